using System.Globalization;
using System.Text.Json.Nodes;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.GameHost;
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Baccarat;
using Cardlume.LocalServer.Tests.Support;
using Cardlume.LocalServer.Tests.Tables;
using Cardlume.LocalServer.Tests.Tables.Baccarat;
using Cardlume.LocalServer.Tests.Tables.Blackjack;
using Cardlume.LocalServer.Web;
using Microsoft.Data.Sqlite;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Wallet;

/// <summary>
/// A stand-in server with a few accounts, each signed in twice, driven step by step without sockets:
/// the web API is called in process, table connections are <see cref="FakeTableClient"/>s shown to the
/// table games as the host shows its connections, and the fake clock moves only on a tick. A kill
/// drops the running server without telling the tables anything and starts a new one on the same
/// store. After each step <see cref="Check"/> reads the store as it lies on the disk.
/// </summary>
internal sealed class WalletWorld : IDisposable
{
    public const int Accounts = 6;
    public const int SessionsPerAccount = 2;

    /// <summary>The entries a session asks for: the kind and data of a web table entry.</summary>
    public static readonly (string Type, string Data)[] Entries =
    [
        ("CHANNEL", "POKER7_01"), ("CHANNEL", "BADUKI_01"), ("CHANNEL", "HOLDEM_01"), ("CHANNEL", "BJ_01"),
        ("CHANNEL", "BJP_01"), ("CHANNEL", "BCR_01"), ("CHANNEL", "SBCR_01"), ("Holdem", ""), ("CREATE", "BADUKI_01#!"),
        ("RECONNECT", ""),
    ];

    /// <summary>
    /// A tenth of the client's pace (Blackjack keeps the client's: it has no other with waits): every step
    /// still takes some time, since with no waits at all the bots' rounds a human watches would follow
    /// one another without end within one tick.
    /// </summary>
    private static readonly TablePacing Pacing = new()
    {
        CardDealMs = 10, CardLandMs = 50, RevealMs = 70, ChoiceFlightMs = 50, ExchangeCardMs = 20, ExchangeSettleMs = 110,
        BoardCardsMs = 200, ShowdownMs = 200, ResultMs = 350, BreakMs = 150, StartWaitMs = 300, BotFillMs = 100,
        BotThinkMinMs = 80, BotThinkMaxMs = 260, TurnLimitMs = 2_000, TimeOutGraceMs = 150,
    };

    private static readonly BJActionType[] BlackjackActions =
    [
        BJActionType.Bet, BJActionType.Bet, BJActionType.Bet, BJActionType.Deal, BJActionType.Deal, BJActionType.Hit, BJActionType.Stay,
        BJActionType.DoubleDown, BJActionType.Split, BJActionType.Surrender, BJActionType.Insurance, BJActionType.Reject,
        BJActionType.EvenMoney, BJActionType.PlayerSitIn, BJActionType.PlayerSitOut, BJActionType.Rebet, BJActionType.DoubleBet,
        BJActionType.Pass, BJActionType.BetClear, BJActionType.ExitReserve, BJActionType.ExitCancel,
    ];

    private readonly TempFolder _folder = new();
    private readonly FixedClock _clock = new(TestServer.ClockStart);
    private readonly string[] _users = new string[Accounts];
    private readonly Session[] _sessions = new Session[Accounts * SessionsPerAccount];
    private readonly List<FakeTableClient> _clients = [];
    private readonly MachineMath _machine;
    private SqliteConnection? _read;
    private LocalServerHost? _host;
    private WebApi? _api;
    private long _connections;
    private long _tableNet;
    private long _recordsToday;
    private string _day = "";
    private long _rouletteStakes;
    private long _purchaseCredits;
    private long _orders;
    private readonly HashSet<string> _creditedOnce = new(StringComparer.Ordinal);
    private readonly Dictionary<int, JsonObject> _lastOrders = [];

    /// <summary>The products sold once per account (the first-time deal) or once a day (a hot deal) that the sessions buy.</summary>
    private static readonly string[] OnceProducts = ["cardlume.casino.first", "cardlume.casino.hot1"];

    /// <summary>The roulette's prices the sessions play at.</summary>
    private static readonly string[] RoulettePrices = ["COIN:10000", "COIN:100000", "RUBY:10"];

    public WalletWorld()
    {
        Assert.True(SlotCatalogue.Shipped.TryGet("slot_test", developerMode: true, out var machine));
        _machine = machine;
        Start();
        for (var account = 0; account < Accounts; account++)
        {
            var user = Server.Store.Accounts.GetOrCreateAccount("dev:wallet" + account, out _).UserId;
            _users[account] = user;
            Server.Store.Goods.SetGoods(user, GoodsKind.Coin, 200_000L << account);
            Server.Store.Goods.SetGoods(user, GoodsKind.Voucher, 5);
        }

        OpenSessions();
        StartTotal = Totals().Coins;
        (_day, _recordsToday) = RecordsToday();
    }

    /// <summary>Every account's coins and holds at the start.</summary>
    public long StartTotal { get; }

    public int Steps { get; private set; }

    public int Kills { get; private set; }

    public int Settled { get; private set; }

    /// <summary>Connections the tables took, and those they refused by the refusal's code.</summary>
    public int Seated { get; private set; }

    public Dictionary<string, int> Refusals { get; } = new(StringComparer.Ordinal);

    public int RoulettePlays { get; private set; }

    public int Credits { get; private set; }

    private ServerContext Server => _host!.Server;

    /// <summary>A session asks the web API for a table ticket (entry <paramref name="entry"/> of <see cref="Entries"/>).</summary>
    public void Ticket(int session, int entry)
    {
        var (type, data) = Entries[entry % Entries.Length];
        var (name, reply) = Request(session, "ToS_ENTER_GAME", new JsonObject { ["type"] = type, ["data"] = data });
        _sessions[session].Key = name == "ToC_ENTER_GAME" ? (string?)reply["connectGame"]?["key"] : _sessions[session].Key;
    }

    /// <summary>The session connects with the last ticket it was given and enters the table it names.</summary>
    public void Connect(int session, bool move)
    {
        var own = _sessions[session];
        if (!Server.Tickets.TryMatch(own.Web.SessionId, own.Key, out var ticket) || !Server.TableGames.TryGet(ticket.Game, out var game))
        {
            return;
        }

        var client = new FakeTableClient(++_connections, ticket, session / SessionsPerAccount);
        _clients.Add(client);
        game.OnEnter(client, new TableEntry(0, move));
        Seated += client.Seated ? 1 : 0;
    }

    /// <summary>An open connection sends something: a betting answer it was offered, or a request of its game drawn from the numbers.</summary>
    public void Act(int connection, int a, int b, int c)
    {
        if (Open(connection) is not { } client)
        {
            return;
        }

        var (id, body) = client.Game switch
        {
            CardTableGames.Blackjack => BlackjackAction(client, a, b, c),
            "Baccarat" => (MessageId.C2GS_BaccaratAction, BaccaratAction(a, b, c)),
            _ => CardTableAction(client, a, b, c),
        };
        Game(client).OnMessage(client, (ushort)id, body);
    }

    /// <summary>An open connection ends, as a client that goes away.</summary>
    public void Leave(int connection)
    {
        if (Open(connection) is { } client)
        {
            client.Close();
        }
    }

    /// <summary>A session spins the test machine at a bet from its ladder (sometimes off it), now and then buying the feature.</summary>
    public void Spin(int session, int bet, bool buy)
    {
        if (_sessions[session].Machine is null)
        {
            Request(session, "ToS_SLOTMACHINE_INFO", new JsonObject { ["gameId"] = _machine.Id });
            _sessions[session].Machine = _machine.Id;
        }

        var ladder = _machine.BetsFor(false);
        Request(session, "ToS_SLOTMACHINE_SPIN", new JsonObject
        {
            ["betPerLine"] = bet % 7 == 0 ? 15 : ladder[bet % ladder.Count],
            ["autoSpin"] = 0,
            ["buyFreeSpins"] = buy ? _machine.BuyPriceRate : 0,
            ["buyFreeSpinsMethod"] = 0,
            ["eventType"] = "NONE",
            ["options"] = new JsonObject { ["rev"] = _machine.Revision.ToString(CultureInfo.InvariantCulture), ["intParams"] = "[]" },
        });
    }

    /// <summary>A session plays the roulette; an accepted play at a coin price took that stake (its prize is chips).</summary>
    public void Roulette(int session, int price)
    {
        var offer = RoulettePrices[price % RoulettePrices.Length];
        var (name, _) = Request(session, "ToS_PLAY_ROULETTE", new JsonObject { ["price"] = offer });
        if (name == "ToC_PLAY_ROULETTE")
        {
            RoulettePlays++;
            _rouletteStakes += offer.StartsWith("COIN:", StringComparison.Ordinal) ? long.Parse(offer[5..], CultureInfo.InvariantCulture) : 0;
        }
    }

    /// <summary>
    /// A session hands in a desktop store receipt of a product sold once: a new order, or (<paramref name="again"/>)
    /// its last one again. The first credit of a product per account (per day for a hot deal) is what the reply
    /// says it credited; any later credit of it would be coins made from nothing.
    /// </summary>
    public void Purchase(int session, int product, bool again)
    {
        var productId = OnceProducts[product % OnceProducts.Length];
        var user = _users[session / SessionsPerAccount];
        if (!again || !_lastOrders.TryGetValue(session, out var datas))
        {
            var definition = LocalServer.Content.Shop.FindStoreProduct(productId)!;
            var signed = new JsonObject
            {
                ["orderId"] = "WALLET." + (++_orders).ToString(CultureInfo.InvariantCulture),
                ["packageName"] = "cardlume.desktop",
                ["ProductId"] = productId,
                ["purchaseTime"] = _clock.Now.ToUnixTimeMilliseconds(),
                ["purchaseState"] = 0,
                ["obfuscatedAccountId"] = LocalServer.Web.Handlers.StoreReceipts.ObfuscatedAccount(Server.ServiceKeys, user),
                ["priceAmountMicros"] = LocalServer.Content.Shop.StorePrice(definition)!.Value * LocalServer.Web.Handlers.StoreReceipts.MicrosPerHundredth,
                ["priceCurrencyCode"] = LocalServer.Content.Shop.StoreCurrency,
                ["quantity"] = 1,
            }.ToJsonString();
            datas = new JsonObject
            {
                ["signedData"] = signed,
                ["signature"] = Convert.ToBase64String(Server.ServiceKeys.SignStore(signed)),
                ["productId"] = productId,
                ["EVENTID"] = "",
            };
            _lastOrders[session] = datas;
        }

        var (name, reply) = Request(session, "ToS_PAY_STOREPRODUCT", new JsonObject { ["datas"] = datas.DeepClone() });
        if (name != "ToC_PAY_STOREPRODUCT" || (string?)reply["datas"]?["credited"] != "Y")
        {
            return;
        }

        Credits++;
        var once = user + "/" + productId + (product % OnceProducts.Length == 0 ? "" : "@" + _clock.Now.UtcDateTime.ToString("yyyyMMdd", CultureInfo.InvariantCulture));
        if (_creditedOnce.Add(once))
        {
            var coin = ((string?)reply["C_PlayerData"]?["COIN"] ?? "").Split(',').FirstOrDefault(part => part.StartsWith("CHANGED:", StringComparison.Ordinal));
            _purchaseCredits += coin is null ? 0 : long.Parse(coin["CHANGED:".Length..], CultureInfo.InvariantCulture);
        }
    }

    /// <summary>The clock moves on: every table's tick comes due.</summary>
    public void Tick(int milliseconds) => _clock.Advance(TimeSpan.FromMilliseconds(milliseconds));

    /// <summary>The server ends without a word to anybody, and a new one starts on the same store.</summary>
    public void Kill()
    {
        _host!.StopAsync().GetAwaiter().GetResult();
        _clients.Clear();
        Kills++;
        Start();
        OpenSessions();
    }

    /// <summary>
    /// Ends the connections the tables closed (as the host does once a closed connection's last
    /// message is out), then checks the store: no account's coins or hold below 0; every account's
    /// coins and holds together are the start, plus what the tables' records and the slots' tallies
    /// say was won; every seat names the room its player is placed in, and nobody is placed without
    /// one; no table was closed for a fault.
    /// </summary>
    public void Check()
    {
        for (var i = 0; i < _clients.Count; i++)
        {
            if (_clients[i].Closed)
            {
                var closed = _clients[i];
                _clients.RemoveAt(i--);
                Game(closed).OnLeave(closed);
                if (closed.Refusal is { } code)
                {
                    Refusals[code] = Refusals.GetValueOrDefault(code) + 1;
                }
            }
        }

        Steps++;
        var totals = Totals();
        Assert.True(totals.Negative == 0, $"Step {Steps}: {totals.Negative} balances or holds are below 0.");

        var (day, records) = RecordsToday();
        _tableNet += day == _day ? records - _recordsToday : records;
        if (records != _recordsToday || day != _day)
        {
            Settled++;
        }

        (_day, _recordsToday) = (day, records);
        var made = StartTotal + _tableNet + totals.SlotNet + totals.LevelRewards - _rouletteStakes + _purchaseCredits;
        Assert.True(totals.Coins == made,
            $"Step {Steps}: the accounts and holds hold {totals.Coins}, but the start {StartTotal}, the tables' {_tableNet}, the slots' {totals.SlotNet}, the levels' {totals.LevelRewards}, the roulette's stakes -{_rouletteStakes} and the purchases' first credits {_purchaseCredits} make {made}.");

        var seats = Seats();
        foreach (var definition in CardTableGames.All)
        {
            var runner = CardTableGames.Runner(Server, definition.Game);
            Assert.True(runner.Faults == 0, $"Step {Steps}: {runner.Faults} {definition.Game} rooms were closed for a fault.");
            foreach (var user in _users)
            {
                var seat = seats.GetValueOrDefault(user);
                var placed = runner.RoomOf(user);
                var expected = seat?.Game == definition.Game && seat.Room is { } room ? (seat.Channel, room) : ((string, int)?)null;
                Assert.True(placed == expected, $"Step {Steps}: {user} is placed in {definition.Game} room {placed}, the store's seat names {seat}.");
            }
        }
    }

    /// <summary>The hands and rounds each game settled with accounts in them (each account's won and lost ones counted).</summary>
    public IReadOnlyDictionary<string, long> HandsByGame()
    {
        var hands = new SortedDictionary<string, long>(StringComparer.Ordinal);
        using var command = Read().CreateCommand();
        command.CommandText = "SELECT kind, SUM(progress) FROM player_progress WHERE item IN ('TOTAL_WIN', 'TOTAL_LOSE') GROUP BY kind;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            hands[reader.GetString(0)[TableStore.CardRecordKind.Length..]] = reader.GetInt64(1);
        }

        return hands;
    }

    public void Dispose()
    {
        _read?.Dispose();
        _host?.StopAsync().GetAwaiter().GetResult();
        _folder.Dispose();
    }

    /// <summary>Mostly what a player at the table would do (sit, bet on the own seat, deal, hit, stand); now and then anything.</summary>
    private static (MessageId, byte[]) BlackjackAction(FakeTableClient client, int a, int b, int c)
    {
        if (a % 40 == 0)
        {
            return (MessageId.C2GS_Action, BlackjackClient.TableAction(ActionType.ExitGame));
        }

        if (client.MainSeat is not { } seat || a % 10 == 9)
        {
            var action = client.MainSeat is null && a % 2 == 0 ? BJActionType.PlayerSitIn : BlackjackActions[a % BlackjackActions.Length];
            return (MessageId.C2GS_BlackJackAction, BlackjackClient.Action(action, b % 6 - 1, c % 9 - 1));
        }

        return (MessageId.C2GS_BlackJackAction, (a % 10) switch
        {
            < 4 => BlackjackClient.Action(BJActionType.Bet, seat, c % 3),
            < 6 => BlackjackClient.Action(BJActionType.Deal, seat),
            6 => BlackjackClient.Action(BJActionType.Hit, seat, b % 2),
            7 => BlackjackClient.Action(BJActionType.Stay, seat, b % 2),
            _ => BlackjackClient.Action(b % 2 == 0 ? BJActionType.DoubleDown : BJActionType.Insurance, seat),
        });
    }

    private static byte[] BaccaratAction(int a, int b, int c) => (a % 40) switch
    {
        0 => BaccaratFixtures.Action(BaccaratActionType.ExitGame),
        1 => BaccaratFixtures.Action(BaccaratActionType.CancelExit),
        2 => BaccaratFixtures.Action(BaccaratActionType.PlayerSitOut),
        < 10 => BaccaratFixtures.Action(BaccaratActionType.PlayerSitIn, b % 9 - 1),
        < 16 => BaccaratFixtures.Action(BaccaratActionType.Betting, b % 5 - 1),
        < 24 => BaccaratFixtures.Action(BaccaratActionType.Betting, BaccaratBetCode.BET_FINISH),
        _ => BaccaratFixtures.Action(BaccaratActionType.Betting, c % 10 == 0 ? b - 50 : BaccaratBetCode.Chip(1 + b % 3, (BaccaratBettingType)(c % 6))),
    };

    private static (MessageId, byte[]) CardTableAction(FakeTableClient client, int a, int b, int c)
    {
        if (client.Turn is { } turn && a % 10 != 0)
        {
            return (MessageId.C2GS_Betting, ClientMessages.Betting(turn.Offers[b % turn.Offers.Length], turn.Step, turn.Round));
        }

        return (a % 40) switch
        {
            0 => (MessageId.C2GS_Action, ClientMessages.Action(ActionType.ExitGame)),
            1 => (MessageId.C2GS_Action, ClientMessages.Action(ActionType.MoveRoom)),
            2 => (MessageId.C2GS_Action, ClientMessages.Action(ActionType.CancelExitGame)),
            < 8 => (MessageId.C2GS_Betting, ClientMessages.Betting((BettingType)(b % 12), c % 8, c % 4)),
            _ => (MessageId.C2GS_Action, ClientMessages.Action(ActionType.DecideStartGame)),
        };
    }

    private FakeTableClient? Open(int connection)
    {
        for (var i = 0; i < _clients.Count; i++)
        {
            var client = _clients[(connection + i) % _clients.Count];
            if (!client.Closed)
            {
                return client;
            }
        }

        return null;
    }

    private ITableGame Game(FakeTableClient client) =>
        Server.TableGames.TryGet(client.Game, out var game) ? game : throw new InvalidOperationException("No game " + client.Game);

    private void Start()
    {
        _host = new LocalServerHost(new LocalServerOptions
        {
            DataFolder = _folder.Path,
            DeveloperMode = true,
            Clock = _clock,
            ProvideAssetContent = false,
        });
        _host.StartAsync().GetAwaiter().GetResult();
        _api = new WebApi(_host.WebHandlers, _host.Server);
        foreach (var definition in CardTableGames.All)
        {
            CardTableGames.Runner(Server, definition.Game).Pacing = Pacing;
        }
    }

    private void OpenSessions()
    {
        for (var i = 0; i < _sessions.Length; i++)
        {
            _sessions[i] = new Session(Server.Sessions.Create(_users[i / SessionsPerAccount]));
        }
    }

    private (string Name, JsonObject Json) Request(int session, string command, JsonObject fields)
    {
        var own = _sessions[session];
        fields["seq"] = own.Seq;
        fields["accessToken"] = own.Web.AccessToken;
        var text = _api!.Handle(command, own.Web.SessionId, fields.ToJsonString());
        var split = text.IndexOf('|', StringComparison.Ordinal);
        var name = text[..split];
        if (name != "ToC_ERROR")
        {
            own.Seq++;
        }

        return (name, JsonNode.Parse(text[(split + 1)..])!.AsObject());
    }

    /// <summary>
    /// Every account's coins and holds, the balances and holds below 0, the slots' winnings less their
    /// stakes, and the rewards of the levels the accounts have reached (all start at level 1).
    /// </summary>
    private (long Coins, long Negative, long SlotNet, long LevelRewards) Totals()
    {
        var connection = Read();
        long rewards = 0;
        using (var levels = connection.CreateCommand())
        {
            levels.CommandText = "SELECT level FROM accounts;";
            using var reader = levels.ExecuteReader();
            while (reader.Read())
            {
                for (var level = 2; level <= reader.GetInt32(0); level++)
                {
                    rewards += Levels.RewardFor(level);
                }
            }
        }

        return (
            Scalar(connection, "SELECT (SELECT COALESCE(SUM(amount), 0) FROM goods WHERE kind = 'COIN') + (SELECT COALESCE(SUM(held), 0) FROM seats);"),
            Scalar(connection, "SELECT (SELECT COUNT(*) FROM goods WHERE amount < 0) + (SELECT COUNT(*) FROM seats WHERE held < 0);"),
            Scalar(connection, "SELECT COALESCE(SUM(win - bet), 0) FROM slot_weeks;"),
            rewards);
    }

    /// <summary>What the tables' records say the accounts won today (the day's coin record of every game).</summary>
    private (string Day, long Won) RecordsToday()
    {
        var day = _clock.Now.UtcDateTime.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        using var command = Read().CreateCommand();
        command.CommandText =
            "SELECT COALESCE(SUM(coin.progress), 0) FROM player_progress AS coin JOIN player_progress AS day " +
            "ON day.user_id = coin.user_id AND day.kind = coin.kind AND day.item = 'DAY' " +
            "WHERE coin.kind LIKE 'CARD_RECORD:%' AND coin.item = 'TODAY_COIN' AND day.progress = $day;";
        command.Parameters.AddWithValue("$day", long.Parse(day, CultureInfo.InvariantCulture));
        return (day, (long)command.ExecuteScalar()!);
    }

    /// <summary>A connection of its own to the store's file, which sees every committed transaction.</summary>
    private SqliteConnection Read()
    {
        if (_read is null)
        {
            _read = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = Path.Combine(_folder.Path, LocalStore.FileName),
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString());
            _read.Open();
        }

        return _read;
    }

    /// <summary>The seats the store holds, by player.</summary>
    private Dictionary<string, TableSeat> Seats()
    {
        var seats = new Dictionary<string, TableSeat>(StringComparer.Ordinal);
        using var command = Read().CreateCommand();
        command.CommandText = "SELECT user_id, game, channel, room FROM seats;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            seats[reader.GetInt64(0).ToString(CultureInfo.InvariantCulture)] =
                new TableSeat(reader.GetString(1), reader.GetString(2), reader.IsDBNull(3) ? null : reader.GetInt32(3));
        }

        return seats;
    }

    private static long Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return (long)command.ExecuteScalar()!;
    }

    private sealed class Session(NewWebSession web)
    {
        public NewWebSession Web { get; } = web;

        public int Seq { get; set; } = 1;

        public string? Key { get; set; }

        public string? Machine { get; set; }
    }
}
