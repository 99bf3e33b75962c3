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
