using Cardlume.LocalServer.Slots;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// The server's persistent state in one SQLite file in the data folder, in parts that each hold their own tables:
/// accounts and their seeding and levels, product accounts, second passwords, web sessions, settings, the player's
/// named values, marks and counters, goods, trades (shop, card shop, safe, claims), the stake tallies (the day's
/// loss, the piggy bank, the reward events' bet), statistics and rankings, the inbox, missions and quests, friends,
/// table seats, table settlements and slot machines. The parts share the database (<see cref="StoreSection"/>):
/// what a hand, round or spin moves is written in one transaction across the parts it touches.
/// </summary>
public sealed class LocalStore : IDisposable
{
    public const string FileName = "cardlume.db";

    private readonly StoreDatabase _database;

    private LocalStore(string databasePath, TimeProvider clock)
    {
        _database = new StoreDatabase(databasePath, clock);
        Accounts = new AccountStore(_database);
        ProductAccounts = new ProductAccountStore(_database);
        SecondPasswords = new SecondPasswordStore(_database);
        Sessions = new SessionStore(_database);
        Settings = new SettingStore(_database);
        State = new PlayerStateStore(_database);
        Goods = new GoodsStore(_database);
        Stakes = new StakeStore(_database);
        Trades = new TradeStore(_database, State, Stakes);
        Statistics = new StatisticsStore(_database, State);
        Inbox = new InboxStore(_database, State);
        Missions = new MissionStore(_database, State);
        Friends = new FriendStore(_database, State, Inbox);
        Seats = new SeatStore(_database);
        Tables = new TableStore(_database, State, Stakes, Missions);
        Slots = new SlotStore(_database, Stakes, Missions, Statistics);
    }

    public string DatabasePath => _database.DatabasePath;

    public int SchemaVersion => _database.SchemaVersion;

    public AccountStore Accounts { get; }

    public ProductAccountStore ProductAccounts { get; }

    public SecondPasswordStore SecondPasswords { get; }

    public SessionStore Sessions { get; }

    public SettingStore Settings { get; }

    public PlayerStateStore State { get; }

    public GoodsStore Goods { get; }

    public StakeStore Stakes { get; }

    public TradeStore Trades { get; }

    public StatisticsStore Statistics { get; }

    public InboxStore Inbox { get; }

    public MissionStore Missions { get; }

    public FriendStore Friends { get; }

    public SeatStore Seats { get; }

    public TableStore Tables { get; }

    public SlotStore Slots { get; }

    // The entry points the app, the client's tests and the end-to-end tests call on the store itself; each is its
    // part's method. Code in the server goes to the part.
    public const string FriendStatusFriend = FriendStore.FriendStatusFriend;
    public const string FriendStatusReceived = FriendStore.FriendStatusReceived;
    public const string StatChannelKind = StatisticsStore.StatChannelKind;
    public const string CardRecordKind = TableStore.CardRecordKind;

    public long GetGoods(string userId, GoodsKind kind) =>
        Goods.GetGoods(userId, kind);

    public bool SetGoods(string userId, GoodsKind kind, long amount) =>
        Goods.SetGoods(userId, kind, amount);

    public IReadOnlyDictionary<GoodsKind, long> GetAllGoods(string userId) =>
        Goods.GetAllGoods(userId);

    public bool SetLevel(string userId, int level, long experience) =>
        Accounts.SetLevel(userId, level, experience);

    public Account GetOrCreateAccount(string identity, out bool created) =>
        Accounts.GetOrCreateAccount(identity, out created);

    public string? GetSetting(string userId, string key) =>
        Settings.GetSetting(userId, key);

    public bool HasSecondPassword(string userId) =>
        SecondPasswords.HasSecondPassword(userId);

    public string? GetState(string userId, string key) =>
        State.GetState(userId, key);

    public void SetProgress(string userId, string kind, string item, long progress) =>
        State.SetProgress(userId, kind, item, progress);

    public FriendLink? GetFriendLink(string userId, string otherId) =>
        Friends.GetFriendLink(userId, otherId);

    public bool TryCreateProductAccount(string accountId, string person, string loginForm, Func<Account, AccountSeed>? seedFor = null) =>
        ProductAccounts.TryCreateProductAccount(accountId, person, loginForm, seedFor);

    public long GetHeldCoins(string userId) =>
        Seats.GetHeldCoins(userId);

    public Account? FindAccount(string userId) =>
        Accounts.FindAccount(userId);

    public string AddInboxMessage(string userId, InboxMessage message) =>
        Inbox.AddInboxMessage(userId, message);

    public string? SignInProductAccount(string accountId, string? loginForm) =>
        ProductAccounts.SignInProductAccount(accountId, loginForm);

    public T SettleSlotSpin<T>(string userId, string gameId, string week, Func<SlotLedger, (SlotSettlement? Settlement, T Result)> play, out int weekRank, out LevelProgress level) =>
        Slots.SettleSlotSpin(userId, gameId, week, play, out weekRank, out level);

    public void SetState(string userId, string key, string? value) =>
        State.SetState(userId, key, value);

    public void SetSetting(string userId, string key, string? value) =>
        Settings.SetSetting(userId, key, value);

    public void SetSecondPassword(string userId, string changeForm, string loginForm) =>
        SecondPasswords.SetSecondPassword(userId, changeForm, loginForm);

    public bool ProductAccountExists(string accountId) =>
        ProductAccounts.ProductAccountExists(accountId);

    public IReadOnlyList<string> GetMarks(string userId, string kind) =>
        State.GetMarks(userId, kind);

    public bool CheckSecondPasswordChangeForm(string userId, string? changeForm) =>
        SecondPasswords.CheckSecondPasswordChangeForm(userId, changeForm);

    public TradeOutcome TryTrade(string userId, IReadOnlyList<GoodsChange> changes, string? onceKind = null, string? onceMark = null, long coinsStaked = 0) =>
        Trades.TryTrade(userId, changes, onceKind, onceMark, coinsStaked);

    public void SetVerificationRequired(string userId, bool required) =>
        Accounts.SetVerificationRequired(userId, required);

    public void RecordPlays(IReadOnlyList<(string UserId, PlayRecord Play)> plays) =>
        Statistics.RecordPlays(plays);

    public bool IsVerificationRequired(string userId) =>
        Accounts.IsVerificationRequired(userId);

    public IReadOnlyDictionary<string, string> GetSettings(string userId) =>
        Settings.GetSettings(userId);

    /// <summary>
    /// Opens (creating or migrating when needed) the store in <paramref name="dataFolder"/>. Folders it
    /// creates are private to the user (0700), and so are its files (0600; SQLite gives its journal
    /// files the database file's mode).
    /// </summary>
    public static LocalStore Open(string dataFolder, TimeProvider? clock = null)
    {
        PrivateFiles.CreateFolder(dataFolder);
        var path = Path.Combine(dataFolder, FileName);
        PrivateFiles.CreateFile(path);
        PrivateFiles.Restrict(path + "-wal");
        PrivateFiles.Restrict(path + "-shm");
        var store = new LocalStore(path, clock ?? TimeProvider.System);
        try
        {
            store._database.Migrate();
        }
        catch
        {
            store.Dispose();
            throw;
        }

        return store;
    }

    /// <summary>Releases the pooled connections so that the file is closed.</summary>
    public void Dispose() => _database.ClearPool();
}
