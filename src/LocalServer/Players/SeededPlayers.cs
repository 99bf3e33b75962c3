using System.Globalization;
using System.Runtime.CompilerServices;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Tables;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// The house's regulars: one account for each name the table bots play under (<see cref="BotRoster"/>), with that
/// nickname, an avatar, a level, coins, a time of last connection and a history of play (the records of the three
/// casino games, coins used and play time), so that the friend screens have other players to recommend, find and
/// compare with. They are made the first time a friend screen asks for other players, each from its name alone, so
/// every server seeds the same regulars; an account already there is left as it is.
/// </summary>
internal static class SeededPlayers
{
    public const string IdentityPrefix = "seed:";

    private static readonly ConditionalWeakTable<LocalStore, object> s_seeded = new();

    /// <summary>Makes the regulars that are missing, once per store and process.</summary>
    public static void Ensure(ServerContext server)
    {
        ArgumentNullException.ThrowIfNull(server);
        var store = server.Store;
        if (s_seeded.TryGetValue(store, out _))
        {
            return;
        }

        lock (s_seeded)
        {
            if (s_seeded.TryGetValue(store, out _))
            {
                return;
            }

            var now = server.Clock.GetUtcNow().ToUnixTimeSeconds();
            foreach (var name in BotRoster.PlayerNames)
            {
                Seed(store, name, now);
            }

            s_seeded.Add(store, new object());
        }
    }

    private static void Seed(LocalStore store, string name, long now)
    {
        if (store.Accounts.FindAccountByIdentity(IdentityPrefix + name) is not null)
        {
            return;
        }

        var random = new Random(Stable(name));
        var avatar = "AVT0" + random.Next(10).ToString(CultureInfo.InvariantCulture);
        var seed = new AccountSeed(
            [new GoodsChange(GoodsKind.Coin, 200_000 + random.Next(500) * 100_000L), new GoodsChange(GoodsKind.Voucher, random.Next(5, 200))],
            new Dictionary<string, string>(StringComparer.Ordinal) { [PlayerKeys.Nickname] = name, [PlayerKeys.Avatar] = avatar },
            new Dictionary<string, string>(StringComparer.Ordinal)
            {
                [FriendBook.SeenAtKey] = (now - random.Next(60, 3 * 24 * 60 * 60)).ToString(CultureInfo.InvariantCulture),
            });
        var account = store.Accounts.SignInAccount(IdentityPrefix + name, _ => seed, out _);
        store.Accounts.SetLevel(account.UserId, random.Next(3, 60), 0);
        var id = account.UserId;

        var slotSpins = random.Next(200, 5000);
        var baccaratRounds = random.Next(20, 800);
        var blackjackHands = random.Next(20, 800);
        Progress(store, id, StatisticsStore.StatCommon, new()
        {
            [StatisticsStore.UseItem + "SLOTMACHINE"] = slotSpins * 20_000L,
            [StatisticsStore.UseItem + "BACCARAT"] = baccaratRounds * 25_000L,
            [StatisticsStore.UseItem + "BLACKJACK"] = blackjackHands * 20_000L,
            [StatisticsStore.TimeItem + "SLOTMACHINE"] = slotSpins * 4L,
            [StatisticsStore.TimeItem + "BACCARAT"] = baccaratRounds * 30L,
            [StatisticsStore.TimeItem + "BLACKJACK"] = blackjackHands * 30L,
            [StatisticsStore.MaxCoinItem] = 5_000_000L + random.Next(100) * 1_000_000L,
        });
        Progress(store, id, "SLOTMACHINE", new()
        {
            ["TOTAL_SPIN_COUNT"] = slotSpins,
            ["VELMORA_SPIN_COUNT"] = slotSpins,
            ["BIG_WIN_CNT"] = slotSpins / 40,
            ["MASSIVE_WIN_CNT"] = slotSpins / 90,
            ["HUGE_WIN_CNT"] = slotSpins / 200,
            ["MEGA_WIN_CNT"] = slotSpins / 900,
            ["SUPER_MEGA_WIN_CNT"] = slotSpins / 2500,
        });
        var (won, drawn) = (baccaratRounds * random.Next(40, 55) / 100, baccaratRounds / 10);
        Progress(store, id, "BACCARAT", new()
        {
            ["TOTAL_ROUND"] = baccaratRounds,
            ["BET_COUNT"] = baccaratRounds + baccaratRounds / 3,
            ["WIN"] = won,
            ["DRAW"] = drawn,
            ["LOSE"] = baccaratRounds - won - drawn,
            ["CONSUME_COIN"] = baccaratRounds * 25_000L,
            ["RESULT_COIN"] = random.Next(0, 50) * 10_000L,
            [StatisticsStore.StraightWinItem] = random.Next(2, 9),
            ["PLAYER_HANDS_WIN"] = won / 2,
            ["PLAYER_HANDS_BET"] = baccaratRounds / 2,
            ["BANKER_HANDS_WIN"] = won / 2,
            ["BANKER_HANDS_BET"] = baccaratRounds / 2,
            ["TIE_WIN"] = drawn / 3,
            ["TIE_BET"] = drawn,
        });
        Channels(store, id, "BACCARAT", "BCR_01", won, drawn, baccaratRounds - won - drawn);
        (won, drawn) = (blackjackHands * random.Next(40, 50) / 100, blackjackHands / 12);
        Progress(store, id, "BLACKJACK", new()
        {
            ["HAND_CNT"] = blackjackHands,
            ["WIN"] = won,
            ["DRAW"] = drawn,
            ["LOSE"] = blackjackHands - won - drawn,
            ["CONSUME_COIN"] = blackjackHands * 20_000L,
            ["RESULT_COIN"] = random.Next(0, 50) * 10_000L,
            ["BLACKJACK_CNT"] = blackjackHands / 21,
            ["DOUBLE_DOWN"] = blackjackHands / 10,
            ["DOUBLE_DOWN_WIN"] = blackjackHands / 18,
            [StatisticsStore.StraightWinItem] = random.Next(2, 9),
        });
        Channels(store, id, "BLACKJACK", "BJ_01", won, drawn, blackjackHands - won - drawn);
    }

    private static void Progress(LocalStore store, string userId, string game, Dictionary<string, long> items)
    {
        foreach (var (item, value) in items)
        {
            store.State.SetProgress(userId, StatisticsStore.StatKind + game, item, value);
        }
    }

    private static void Channels(LocalStore store, string userId, string game, string channel, long won, long drawn, long lost)
    {
        store.State.SetProgress(userId, StatisticsStore.StatChannelKind + game, channel + "|W", won);
        store.State.SetProgress(userId, StatisticsStore.StatChannelKind + game, channel + "|D", drawn);
        store.State.SetProgress(userId, StatisticsStore.StatChannelKind + game, channel + "|L", lost);
    }

    // A seed of the name that every process computes alike (string hashes are randomised per process).
    private static int Stable(string name)
    {
        var hash = 17;
        foreach (var c in name)
        {
            hash = unchecked(hash * 31 + c);
        }

        return hash;
    }
}
