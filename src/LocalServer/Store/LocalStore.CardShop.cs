using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// The card lobby's shop and safe. Each operation is one transaction over the player's goods and the named
/// player values it moves (the two safes, the passbook, the membership), so that what leaves one place arrives
/// in the other or nothing moves. Only the goods outside a table's hold are spendable: a seat took the rest.
/// </summary>
public sealed partial class LocalStore
{
    /// <summary>
    /// Applies every goods change or none; with <paramref name="once"/> the trade also sets that mark and is refused
    /// when it is set already; <paramref name="marks"/> are set when not yet set; <paramref name="states"/> computes
    /// named player values from their values before the trade.
    /// </summary>
    public TradeOutcome TryCardShopTrade(
        string userId,
        IReadOnlyList<GoodsChange> changes,
        (string Kind, string Mark)? once,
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

        if (once is { } mark && !InsertMark(connection, transaction, user, mark.Kind, mark.Mark))
        {
            return TradeOutcome.AlreadyDone;
        }

        if (!TotalGoods(connection, transaction, user, changes, out var totals))
        {
            return TradeOutcome.NotEnough;
        }

        foreach (var (kind, text) in marks)
        {
            InsertMark(connection, transaction, user, kind, text);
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

    /// <summary>
    /// Moves <paramref name="toStore"/> (negative to take out) between the spendable goods of <paramref name="kind"/>
    /// and the stored amount under <paramref name="storeKey"/>. Refused, moving nothing, when either side would go
    /// below zero or the stored amount would pass <paramref name="limit"/> on a deposit.
    /// </summary>
    public TradeOutcome TryMoveStored(string userId, GoodsKind kind, string storeKey, long toStore, long limit)
    {
        ArgumentException.ThrowIfNullOrEmpty(storeKey);
        var user = RequireUserId(userId);
        using var connection = Connect();
        using var transaction = connection.BeginTransaction();
        if (!AccountExists(connection, transaction, user))
        {
            return TradeOutcome.NoAccount;
        }

        var stored = StoredAmount(ReadState(connection, transaction, user, storeKey));
        long held = ReadGoods(connection, transaction, user, kind);
        long nextStored;
        long nextHeld;
        try
        {
            nextStored = checked(stored + toStore);
            nextHeld = checked(held - toStore);
        }
        catch (OverflowException)
        {
            return TradeOutcome.NotEnough;
        }

        if (nextStored < 0 || nextHeld < 0 || (toStore > 0 && nextStored > limit))
        {
            return TradeOutcome.NotEnough;
        }

        WriteState(connection, transaction, user, storeKey, nextStored.ToString(CultureInfo.InvariantCulture));
        WriteGoods(connection, transaction, user, kind, nextHeld);
        transaction.Commit();
        return TradeOutcome.Applied;
    }

    /// <summary>A stored amount as written by <see cref="TryMoveStored"/>; 0 when absent or unreadable.</summary>
    public static long StoredAmount(string? text) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount) ? amount : 0;

    private static bool TotalGoods(
        SqliteConnection connection, SqliteTransaction transaction, long user, IReadOnlyList<GoodsChange> changes, out Dictionary<GoodsKind, long> totals)
    {
        totals = [];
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
                return false;
            }

            if (held < 0)
            {
                return false;
            }

            totals[change.Kind] = held;
        }

        return true;
    }
}
