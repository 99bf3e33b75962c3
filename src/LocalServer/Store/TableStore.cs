using System.Globalization;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Tables.Cards;
using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// The money and records of the table games. A settled hand moves every player's held coins, rake-back
/// and records in one transaction: either all of it is written or none. Records are kept per game as
/// progress items ("TOTAL_WIN", "TODAY_COIN", ...); the day's items start again on a new server day.
/// </summary>
public sealed class TableStore : StoreSection
{
    private readonly PlayerStateStore _state;
    private readonly StakeStore _stakes;
    private readonly MissionStore _missions;

    internal TableStore(StoreDatabase database, PlayerStateStore state, StakeStore stakes, MissionStore missions)
        : base(database)
    {
        _state = state;
        _stakes = stakes;
        _missions = missions;
    }

    public const string CardRecordKind = "CARD_RECORD:";

    private const string RecordDay = "DAY";

    /// <summary>
    /// Applies a balanced settlement to the holds of the players' seats at the settlement's game and
    /// returns what each player (bots excepted) holds afterwards; each player's stake earns experience
    /// (a level's reward goes to the coins outside the hold). Refused, changing nothing, when the
    /// settlement does not balance, names an unknown account or a player without a seat at that game,
    /// or would take a hold below 0: the table staked coins it did not hold, which is a fault of the
    /// table, never a loss to drop.
    /// </summary>
    public IReadOnlyDictionary<string, long> SettleHand(HandSettlement settlement)
    {
        ArgumentNullException.ThrowIfNull(settlement);
        if (!settlement.IsBalanced)
        {
            throw new ArgumentException($"The settlement of hand {settlement.HandId} does not balance.", nameof(settlement));
        }

        var balances = new Dictionary<string, long>(StringComparer.Ordinal);
        var today = Today();
        using var connection = Connect();
        using var transaction = connection.BeginTransaction();
        foreach (var line in settlement.Lines)
        {
            if (line.IsBot)
            {
                continue;
            }

            var user = RequireUserId(line.PlayerId);
            if (!AccountStore.AccountExists(connection, transaction, user))
            {
                throw new ArgumentException($"The settlement of hand {settlement.HandId} names no account {line.PlayerId}.", nameof(settlement));
            }

            if (SeatStore.ReadSeat(connection, transaction, user) is not { } seat || seat.Seat.Game != settlement.Game)
            {
                throw new InvalidOperationException($"The settlement of hand {settlement.HandId} names {line.PlayerId}, who holds no seat at {settlement.Game}.");
            }

            var held = checked(seat.Held + line.Net);
            if (held < 0)
            {
                throw new InvalidOperationException(
                    $"The settlement of hand {settlement.HandId} takes {-line.Net} from {line.PlayerId}, whose seat holds {seat.Held}.");
            }

            SeatStore.WriteHold(connection, transaction, user, held);
            _stakes.AddDayLoss(connection, transaction, user, -line.Net);
            balances[line.PlayerId] = held;
            if (line.Rakeback > 0)
            {
                AddRakeback(connection, transaction, user, line.Rakeback);
            }

            StakeStore.AddRewardBet(connection, transaction, user, line.Stake);
            _stakes.AddPiggyBet(connection, transaction, user, line.Stake);

            CountRecord(connection, transaction, user, settlement.Game, line, today);
            _missions.CountTableRound(connection, transaction, user, settlement, line);
            AccountStore.AddExperience(connection, transaction, user, line.Stake);
        }

        transaction.Commit();
        return balances;
    }

    /// <summary>The player's records of one table game; the day's records read 0 on a new day.</summary>
    public IReadOnlyDictionary<string, long> GetCardRecords(string userId, string game)
    {
        var records = new Dictionary<string, long>(_state.GetProgress(userId, CardRecordKind + game), StringComparer.Ordinal);
        if (records.GetValueOrDefault(RecordDay) != Today())
        {
            records[CardSeat.TodayWin] = records[CardSeat.TodayLose] = records[CardSeat.TodayCoin] = 0;
        }

        records.Remove(RecordDay);
        return records;
    }


    private static void AddRakeback(SqliteConnection connection, SqliteTransaction transaction, long user, long amount)
    {
        using var select = Command(connection, "SELECT value FROM player_state WHERE user_id = $user AND key = $key;", ("$user", user), ("$key", PlayerKeys.Rakeback));
        select.Transaction = transaction;
        var held = long.TryParse(select.ExecuteScalar() as string, NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0;
        using var upsert = Command(connection,
            "INSERT INTO player_state (user_id, key, value) VALUES ($user, $key, $value) ON CONFLICT (user_id, key) DO UPDATE SET value = excluded.value;",
            ("$user", user), ("$key", PlayerKeys.Rakeback), ("$value", checked(held + amount).ToString(CultureInfo.InvariantCulture)));
        upsert.Transaction = transaction;
        upsert.ExecuteNonQuery();
    }

    private static void CountRecord(SqliteConnection connection, SqliteTransaction transaction, long user, string game, SettlementLine line, long today)
    {
        var kind = CardRecordKind + game;
        var items = new Dictionary<string, long>(StringComparer.Ordinal);
        using (var select = Command(connection, "SELECT item, progress FROM player_progress WHERE user_id = $user AND kind = $kind;", ("$user", user), ("$kind", kind)))
        {
            select.Transaction = transaction;
            using var reader = select.ExecuteReader();
            while (reader.Read())
            {
                items[reader.GetString(0)] = reader.GetInt64(1);
            }
        }

        if (items.GetValueOrDefault(RecordDay) != today)
        {
            items[RecordDay] = today;
            items[CardSeat.TodayWin] = items[CardSeat.TodayLose] = items[CardSeat.TodayCoin] = 0;
        }

        var won = line.Won ? (CardSeat.TotalWin, CardSeat.TodayWin) : (CardSeat.TotalLose, CardSeat.TodayLose);
        items[won.Item1] = items.GetValueOrDefault(won.Item1) + 1;
        items[won.Item2] = items.GetValueOrDefault(won.Item2) + 1;
        items[CardSeat.TodayCoin] = items.GetValueOrDefault(CardSeat.TodayCoin) + line.Net;
        foreach (var (item, progress) in items)
        {
            using var upsert = Command(connection,
                "INSERT INTO player_progress (user_id, kind, item, progress) VALUES ($user, $kind, $item, $progress) " +
                "ON CONFLICT (user_id, kind, item) DO UPDATE SET progress = excluded.progress;",
                ("$user", user), ("$kind", kind), ("$item", item), ("$progress", progress));
            upsert.Transaction = transaction;
            upsert.ExecuteNonQuery();
        }
    }
}
