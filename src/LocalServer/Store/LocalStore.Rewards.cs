using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// The reward events' count of the coins a player has bet at the slots and tables (raised in the same transaction
/// as the spin or hand that staked them), and claims that must be taken once under several marks at a time.
/// </summary>
public sealed partial class LocalStore
{
    /// <summary>The progress kind and item of the bet count.</summary>
    public const string RewardBetKind = "REWARD_EVENT";
    public const string RewardBetItem = "BET_MONEY";

    /// <summary>The coins bet since the count last started again.</summary>
    public long GetRewardBet(string userId) => GetProgress(userId, RewardBetKind).GetValueOrDefault(RewardBetItem);

    /// <summary>
    /// Sets every mark and applies every change, or nothing: refused (<see cref="TradeOutcome.AlreadyDone"/>) when any
    /// mark is set already, so that a claim taken under those marks is paid once even when two sessions claim at the
    /// same time. <paramref name="betUsed"/> is taken off the bet count (never below 0) in the same transaction.
    /// </summary>
    public TradeOutcome TryClaim(string userId, IReadOnlyList<GoodsChange> changes, IReadOnlyList<(string Kind, string Mark)> marks, long betUsed = 0)
    {
        ArgumentNullException.ThrowIfNull(changes);
        ArgumentNullException.ThrowIfNull(marks);
        ArgumentOutOfRangeException.ThrowIfNegative(betUsed);
        var user = RequireUserId(userId);
        using var connection = Connect();
        using var transaction = connection.BeginTransaction();
        if (!AccountExists(connection, transaction, user))
        {
            return TradeOutcome.NoAccount;
        }

        foreach (var (kind, mark) in marks)
        {
            if (!InsertMark(connection, transaction, user, kind, mark))
            {
                return TradeOutcome.AlreadyDone;
            }
        }

        var totals = new Dictionary<GoodsKind, long>();
        foreach (var change in changes)
        {
            var held = totals.TryGetValue(change.Kind, out var known) ? known : ReadGoods(connection, transaction, user, change.Kind);
            if (change.Delta < 0 && held + change.Delta < 0 || change.Delta > 0 && held > long.MaxValue - change.Delta)
            {
                return TradeOutcome.NotEnough;
            }

            totals[change.Kind] = held + change.Delta;
        }

        foreach (var (kind, amount) in totals)
        {
            WriteGoods(connection, transaction, user, kind, amount);
        }

        if (betUsed > 0)
        {
            var held = ReadRewardBet(connection, transaction, user);
            WriteRewardBet(connection, transaction, user, Math.Max(0, held - betUsed));
        }

        transaction.Commit();
        return TradeOutcome.Applied;
    }

    private static void AddRewardBet(SqliteConnection connection, SqliteTransaction transaction, long user, long amount)
    {
        if (amount <= 0)
        {
            return;
        }

        var held = ReadRewardBet(connection, transaction, user);
        WriteRewardBet(connection, transaction, user, held > long.MaxValue - amount ? long.MaxValue : held + amount);
    }

    private static long ReadRewardBet(SqliteConnection connection, SqliteTransaction transaction, long user)
    {
        using var select = Command(connection,
            "SELECT progress FROM player_progress WHERE user_id = $user AND kind = $kind AND item = $item;",
            ("$user", user), ("$kind", RewardBetKind), ("$item", RewardBetItem));
        select.Transaction = transaction;
        return select.ExecuteScalar() is long value ? value : 0;
    }

    private static void WriteRewardBet(SqliteConnection connection, SqliteTransaction transaction, long user, long amount)
    {
        using var upsert = Command(connection,
            "INSERT INTO player_progress (user_id, kind, item, progress) VALUES ($user, $kind, $item, $progress) " +
            "ON CONFLICT (user_id, kind, item) DO UPDATE SET progress = excluded.progress;",
            ("$user", user), ("$kind", RewardBetKind), ("$item", RewardBetItem), ("$progress", amount));
        upsert.Transaction = transaction;
        upsert.ExecuteNonQuery();
    }
}
