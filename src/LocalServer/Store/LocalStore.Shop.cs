using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

public sealed partial class LocalStore
{
    /// <summary>
    /// A shop trade in one transaction: the goods changes (every one or none), the mark that makes it once-only
    /// (refused as <see cref="TradeOutcome.AlreadyDone"/> when set already), the marks of what may be had once per
    /// account (refused as <see cref="TradeOutcome.Taken"/> when any is set already, so that two orders of a product
    /// sold once credit it once however they interleave), and named player values that <paramref name="states"/> computes from their values before the trade (VIP
    /// points and grade, the pass's end), so that a purchase and what it moves are whole or absent.
    /// </summary>
    public TradeOutcome TryShopTrade(
        string userId,
        IReadOnlyList<GoodsChange> changes,
        string onceKind,
        string onceMark,
        IReadOnlyList<(string Kind, string Mark)> marks,
        Func<Func<string, string?>, IReadOnlyDictionary<string, string>>? states)
    {
        ArgumentNullException.ThrowIfNull(changes);
        ArgumentNullException.ThrowIfNull(marks);
        var user = RequireUserId(userId);
        using var connection = Connect();
        using var transaction = connection.BeginTransaction();
        if (!AccountExists(connection, transaction, user))
        {
            return TradeOutcome.NoAccount;
        }

        if (!InsertMark(connection, transaction, user, onceKind, onceMark))
        {
            return TradeOutcome.AlreadyDone;
        }

        foreach (var (kind, mark) in marks)
        {
            if (!InsertMark(connection, transaction, user, kind, mark))
            {
                return TradeOutcome.Taken;
            }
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

        if (states is not null)
        {
            foreach (var (key, value) in states(key => ReadState(connection, transaction, user, key)))
            {
                WriteState(connection, transaction, user, key, value);
            }
        }

        foreach (var (kind, amount) in totals)
        {
            WriteGoods(connection, transaction, user, kind, amount);
        }

        transaction.Commit();
        return TradeOutcome.Applied;
    }
}
