using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

public sealed partial class LocalStore
{
    /// <summary>
    /// Applies every change or none, in one transaction. With <paramref name="onceKind"/> and
    /// <paramref name="onceMark"/> the trade also sets that mark and is refused when the mark is
    /// already set, so that a reward can be taken only once even by two sessions at the same time.
    /// <paramref name="coinsStaked"/> is the coin stake of a game of chance the trade plays (the roulette's), counted
    /// into the day's loss with the coins it moves.
    /// </summary>
    public TradeOutcome TryTrade(string userId, IReadOnlyList<GoodsChange> changes, string? onceKind = null, string? onceMark = null, long coinsStaked = 0)
    {
        ArgumentNullException.ThrowIfNull(changes);
        var user = RequireUserId(userId);
        using var connection = Connect();
        using var transaction = connection.BeginTransaction();
        if (!AccountExists(connection, transaction, user))
        {
            return TradeOutcome.NoAccount;
        }

        if (onceKind is not null && onceMark is not null && !InsertMark(connection, transaction, user, onceKind, onceMark))
        {
            return TradeOutcome.AlreadyDone;
        }

        var totals = new Dictionary<GoodsKind, long>();
        foreach (var change in changes)
        {
            if (!totals.TryGetValue(change.Kind, out var held))
            {
                held = ReadGoods(connection, transaction, user, change.Kind);
            }

            try
            {
                held = checked(held + change.Delta);
            }
            catch (OverflowException)
            {
                return TradeOutcome.NotEnough;
            }

            if (held < 0)
            {
                return TradeOutcome.NotEnough;
            }

            totals[change.Kind] = held;
        }

        foreach (var (kind, amount) in totals)
        {
            WriteGoods(connection, transaction, user, kind, amount);
        }

        AddDayLoss(connection, transaction, user, coinsStaked);
        transaction.Commit();
        return TradeOutcome.Applied;
    }

    private static long ReadGoods(SqliteConnection connection, SqliteTransaction transaction, long user, GoodsKind kind)
    {
        using var select = Command(connection,
            "SELECT amount FROM goods WHERE user_id = $user AND kind = $kind;",
            ("$user", user), ("$kind", KindName(kind)));
        select.Transaction = transaction;
        return select.ExecuteScalar() is long value ? value : 0;
    }
}
