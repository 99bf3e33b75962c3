using System.Text.Json.Nodes;
using System.Text;
using Cardlume.LocalServer.Slots;
using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// Slot machines: the machine each web session entered last, each player's state per machine, the big-win feed,
/// the weekly slot tallies and the statistics of a settled spin. A spin reads and writes all it touches in one
/// immediate transaction. The spins of a free-spin round are kept until the round ends; the round then counts as one
/// win, and its replay record holds every spin of it.
/// </summary>
public sealed class SlotStore : StoreSection
{
    private readonly StakeStore _stakes;
    private readonly MissionStore _missions;
    private readonly StatisticsStore _statistics;

    internal SlotStore(StoreDatabase database, StakeStore stakes, MissionStore missions, StatisticsStore statistics)
        : base(database)
    {
        _stakes = stakes;
        _missions = missions;
        _statistics = statistics;
    }

    /// <summary>Big wins kept for the feed; older ones are dropped as new ones come.</summary>
    public const int SlotBigWinsKept = 50;

    public void SetSlotVisit(string sessionId, string? gameId)
    {
        using var connection = Connect();
        using var write = gameId is null
            ? Command(connection, "DELETE FROM slot_visits WHERE session_id = $session;", ("$session", sessionId))
            : Command(connection,
                "INSERT INTO slot_visits (session_id, game_id) VALUES ($session, $game) " +
                "ON CONFLICT (session_id) DO UPDATE SET game_id = excluded.game_id;",
                ("$session", sessionId), ("$game", gameId));
        write.ExecuteNonQuery();
    }

    /// <summary>The machine the session entered last, or null.</summary>
    public string? GetSlotVisit(string sessionId)
    {
        using var connection = Connect();
        using var select = Command(connection, "SELECT game_id FROM slot_visits WHERE session_id = $session;", ("$session", sessionId));
        return select.ExecuteScalar() as string;
    }

    /// <summary>The player's state on a machine (JSON), or null before the first spin there.</summary>
    public string? GetSlotMachineState(string userId, string gameId)
    {
        using var connection = Connect();
        using var select = Command(connection,
            "SELECT state FROM slot_machines WHERE user_id = $user AND game_id = $game;",
            ("$user", RequireUserId(userId)), ("$game", gameId));
        return select.ExecuteScalar() as string;
    }

    /// <summary>
    /// Settles one spin: reads the ledger, hands it to <paramref name="play"/> and, when that gives
    /// a settlement, writes it; when it gives none (a refusal), nothing is written. Both happen in one
    /// immediate transaction, so no other change of these goods or this machine comes between.
    /// <paramref name="weekRank"/> is the player's rank in <paramref name="week"/> afterwards, and
    /// <paramref name="level"/> the player's level after the experience the coins staked earned (and the
    /// level rewards paid with it, in the same transaction). A settlement with negative goods is a
    /// fault of the caller and writes nothing.
    /// </summary>
    public T SettleSlotSpin<T>(
        string userId, string gameId, string week, Func<SlotLedger, (SlotSettlement? Settlement, T Result)> play, out int weekRank, out LevelProgress level)
    {
        ArgumentNullException.ThrowIfNull(play);
        var user = RequireUserId(userId);
        using var connection = Connect();
        using var transaction = connection.BeginTransaction(deferred: false);
        if (!AccountStore.AccountExists(connection, transaction, user))
        {
            throw new InvalidOperationException($"No account {userId}.");
        }

        var ledger = new SlotLedger(
            GoodsStore.ReadGoods(connection, transaction, user, GoodsKind.Coin),
            GoodsStore.ReadGoods(connection, transaction, user, GoodsKind.Voucher),
            Scalar(connection, transaction, "SELECT state FROM slot_machines WHERE user_id = $user AND game_id = $game;", ("$user", user), ("$game", gameId)) as string,
            Scalar(connection, transaction,
                "SELECT game_id FROM slot_machines WHERE user_id = $user AND round_open = 1 AND game_id <> $game ORDER BY game_id LIMIT 1;",
                ("$user", user), ("$game", gameId)) as string,
            Scalar(connection, transaction, "SELECT value FROM settings WHERE user_id = $user AND key = $key;", ("$user", user), ("$key", Players.PlayerKeys.Nickname)) as string,
            WeekRank(connection, transaction, user, week));

        var (settlement, result) = play(ledger);
        weekRank = ledger.WeekRank;
        level = default;
        if (settlement is null)
        {
            return result;
        }

        if (settlement.Week != week)
        {
            throw new InvalidOperationException("A slot settlement belongs to the week it was read in.");
        }

        if (settlement.Coins < 0 || settlement.Vouchers < 0)
        {
            throw new InvalidOperationException("A slot settlement may not leave negative goods.");
        }

        GoodsStore.WriteGoods(connection, transaction, user, GoodsKind.Coin, settlement.Coins);
        GoodsStore.WriteGoods(connection, transaction, user, GoodsKind.Voucher, settlement.Vouchers);
        _stakes.AddDayLoss(connection, transaction, user, ledger.Coins - settlement.Coins);
        Execute(connection, transaction,
            "INSERT INTO slot_machines (user_id, game_id, state, round_open) VALUES ($user, $game, $state, $open) " +
            "ON CONFLICT (user_id, game_id) DO UPDATE SET state = excluded.state, round_open = excluded.round_open;",
            ("$user", user), ("$game", gameId), ("$state", settlement.MachineState), ("$open", settlement.RoundOpen ? 1 : 0));
        Execute(connection, transaction,
            "INSERT INTO slot_weeks (user_id, week, bet, win) VALUES ($user, $week, $bet, $win) " +
            "ON CONFLICT (user_id, week) DO UPDATE SET bet = bet + excluded.bet, win = win + excluded.win;",
            ("$user", user), ("$week", settlement.Week), ("$bet", settlement.WeekBet), ("$win", settlement.WeekWin));
        StakeStore.AddRewardBet(connection, transaction, user, settlement.WeekBet);
        _stakes.AddPiggyBet(connection, transaction, user, settlement.WeekBet);
        if (settlement.BigWin is { } big)
        {
            Execute(connection, transaction,
                "INSERT INTO slot_big_wins (game_id, nickname, bet, win, created_at) VALUES ($game, $nickname, $bet, $win, $at);",
                ("$game", big.GameId), ("$nickname", big.Nickname), ("$bet", big.Bet), ("$win", big.Win), ("$at", Now()));
            Execute(connection, transaction,
                "DELETE FROM slot_big_wins WHERE id <= (SELECT MAX(id) FROM slot_big_wins) - $kept;",
                ("$kept", SlotBigWinsKept));
        }

        if (settlement.Play is { } played)
        {
            RecordSlotSpin(connection, transaction, user, gameId, played);
        }

        var counted = _missions.CountMissions(connection, transaction, user,
            Content.MissionPlay.Spin(gameId, settlement.WeekBet, settlement.WeekWin, settlement.Play?.TotalBet ?? settlement.WeekBet));
        weekRank = WeekRank(connection, transaction, user, week);
        level = AccountStore.AddExperience(connection, transaction, user, settlement.WeekBet).After(counted);
        transaction.Commit();
        return result;
    }

    /// <summary>The newest big wins first.</summary>
    public IReadOnlyList<SlotBigWin> GetSlotBigWins(int count)
    {
        using var connection = Connect();
        using var select = Command(connection,
            "SELECT game_id, nickname, bet, win FROM slot_big_wins ORDER BY id DESC LIMIT $count;",
            ("$count", count));
        using var reader = select.ExecuteReader();
        var wins = new List<SlotBigWin>();
        while (reader.Read())
        {
            wins.Add(new SlotBigWin(reader.GetString(0), reader.GetString(1), reader.GetInt64(2), reader.GetInt64(3)));
        }

        return wins;
    }

    /// <summary>The player's place by slot winnings in the week (1 for the most), 0 when they have not played it.</summary>
    public int GetSlotWeekRank(string userId, string week)
    {
        using var connection = Connect();
        using var transaction = connection.BeginTransaction(deferred: true);
        return WeekRank(connection, transaction, RequireUserId(userId), week);
    }

    private static int WeekRank(SqliteConnection connection, SqliteTransaction transaction, long user, string week) =>
        Scalar(connection, transaction,
            "SELECT 1 + (SELECT COUNT(*) FROM slot_weeks AS other WHERE other.week = own.week AND other.win > own.win) " +
            "FROM slot_weeks AS own WHERE own.user_id = $user AND own.week = $week;",
            ("$user", user), ("$week", week)) is long rank
            ? (int)Math.Min(rank, int.MaxValue)
            : 0;


    private void RecordSlotSpin(SqliteConnection connection, SqliteTransaction transaction, long user, string gameId, SlotPlay spin)
    {
        var now = Now();
        var replies = new List<(string Reply, long At)>();
        if (spin.InRound)
        {
            Execute(connection, transaction,
                "INSERT INTO slot_round_spins (user_id, game_id, seq, reply, played_at) " +
                "VALUES ($user, $game, (SELECT COUNT(*) FROM slot_round_spins WHERE user_id = $user AND game_id = $game), $reply, $now);",
                ("$user", user), ("$game", gameId), ("$reply", spin.ReplyJson), ("$now", now));
            if (!spin.RoundEnded)
            {
                _statistics.RecordPlay(connection, transaction, user, spin.Play with { Reward = 0, ReplayData = null });
                return;
            }

            using (var select = Command(connection, "SELECT reply, played_at FROM slot_round_spins WHERE user_id = $user AND game_id = $game ORDER BY seq;",
                ("$user", user), ("$game", gameId)))
            {
                select.Transaction = transaction;
                using var reader = select.ExecuteReader();
                while (reader.Read())
                {
                    replies.Add((reader.GetString(0), reader.GetInt64(1)));
                }
            }

            Execute(connection, transaction, "DELETE FROM slot_round_spins WHERE user_id = $user AND game_id = $game;", ("$user", user), ("$game", gameId));
        }
        else
        {
            replies.Add((spin.ReplyJson, now));
        }

        var win = spin.InRound ? spin.RoundWin : spin.Play.Reward;
        // The replay record is built and packed only when the rankings keep the play, which few spins are.
        _statistics.RecordPlay(connection, transaction, user, spin.Play with
        {
            Reward = win,
            Multiple = spin.TotalBet > 0 ? win / spin.TotalBet : 0,
        }, () => StatisticsStore.CompressRecord(Encoding.UTF8.GetBytes(new JsonObject
        {
            ["betCoin"] = spin.TotalBet,
            ["winningCoin"] = win,
            ["replayDatas"] = new JsonArray(replies.Select(reply => (JsonNode?)JsonValue.Create(reply.Reply)).ToArray()),
            ["replayTimestamp"] = new JsonArray(replies.Select(reply => (JsonNode?)JsonValue.Create(reply.At)).ToArray()),
        }.ToJsonString())));
    }
}
