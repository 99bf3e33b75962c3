using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// Trades of goods: the plain trade, the casino shop's and the card lobby's shop trades, the safe, and claims that
/// must be taken once under several marks at a time. Each operation is one transaction over the player's goods and
/// the marks and named player values it moves (the two safes, the passbook, the membership, the VIP points), so that
/// what leaves one place arrives in the other or nothing moves, and a product sold once is credited once. Only the
/// goods outside a table's hold are spendable: a seat took the rest.
/// </summary>
public sealed class TradeStore : StoreSection
{
    private readonly PlayerStateStore _state;
    private readonly StakeStore _stakes;

    internal TradeStore(StoreDatabase database, PlayerStateStore state, StakeStore stakes)
        : base(database)
    {
        _state = state;
        _stakes = stakes;
    }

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
        if (!AccountStore.AccountExists(connection, transaction, user))
        {
            return TradeOutcome.NoAccount;
        }

        if (onceKind is not null && onceMark is not null && !_state.InsertMark(connection, transaction, user, onceKind, onceMark))
        {
            return TradeOutcome.AlreadyDone;
        }

        if (!TotalGoods(connection, transaction, user, changes, out var totals))
        {
            return TradeOutcome.NotEnough;
        }

        WriteTotals(connection, transaction, user, totals);

        _stakes.AddDayLoss(connection, transaction, user, coinsStaked);
        transaction.Commit();
        return TradeOutcome.Applied;
    }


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
        if (!AccountStore.AccountExists(connection, transaction, user))
        {
            return TradeOutcome.NoAccount;
        }

        if (!_state.InsertMark(connection, transaction, user, onceKind, onceMark))
        {
            return TradeOutcome.AlreadyDone;
        }

        foreach (var (kind, mark) in marks)
        {
            if (!_state.InsertMark(connection, transaction, user, kind, mark))
            {
                return TradeOutcome.Taken;
            }
        }

        if (!TotalGoods(connection, transaction, user, changes, out var totals))
        {
            return TradeOutcome.NotEnough;
        }

        WriteStates(connection, transaction, user, states);

        WriteTotals(connection, transaction, user, totals);

        transaction.Commit();
        return TradeOutcome.Applied;
    }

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
        if (!AccountStore.AccountExists(connection, transaction, user))
        {
            return TradeOutcome.NoAccount;
        }

        if (once is { } mark && !_state.InsertMark(connection, transaction, user, mark.Kind, mark.Mark))
        {
            return TradeOutcome.AlreadyDone;
        }

        if (!TotalGoods(connection, transaction, user, changes, out var totals))
        {
            return TradeOutcome.NotEnough;
        }

        foreach (var (kind, text) in marks)
        {
            _state.InsertMark(connection, transaction, user, kind, text);
        }

        WriteStates(connection, transaction, user, states);

        WriteTotals(connection, transaction, user, totals);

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
        if (!AccountStore.AccountExists(connection, transaction, user))
        {
            return TradeOutcome.NoAccount;
        }

        var stored = StoredAmount(PlayerStateStore.ReadState(connection, transaction, user, storeKey));
        long held = GoodsStore.ReadGoods(connection, transaction, user, kind);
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

        PlayerStateStore.WriteState(connection, transaction, user, storeKey, nextStored.ToString(CultureInfo.InvariantCulture));
        GoodsStore.WriteGoods(connection, transaction, user, kind, nextHeld);
        transaction.Commit();
        return TradeOutcome.Applied;
    }

    /// <summary>A stored amount as written by <see cref="TryMoveStored"/>; 0 when absent or unreadable.</summary>
    public static long StoredAmount(string? text) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount) ? amount : 0;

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
        if (!AccountStore.AccountExists(connection, transaction, user))
        {
            return TradeOutcome.NoAccount;
        }

        foreach (var (kind, mark) in marks)
        {
            if (!_state.InsertMark(connection, transaction, user, kind, mark))
            {
                return TradeOutcome.AlreadyDone;
            }
        }

        if (!TotalGoods(connection, transaction, user, changes, out var totals))
        {
            return TradeOutcome.NotEnough;
        }

        WriteTotals(connection, transaction, user, totals);

        if (betUsed > 0)
        {
            var held = StakeStore.ReadRewardBet(connection, transaction, user);
            StakeStore.WriteRewardBet(connection, transaction, user, Math.Max(0, held - betUsed));
        }

        transaction.Commit();
        return TradeOutcome.Applied;
    }

    // The named player values a trade computes from their values before it.
    private static void WriteStates(
        SqliteConnection connection, SqliteTransaction transaction, long user, Func<Func<string, string?>, IReadOnlyDictionary<string, string>>? states)
    {
        if (states is null)
        {
            return;
        }
        foreach (var (key, value) in states(key => PlayerStateStore.ReadState(connection, transaction, user, key)))
        {
            PlayerStateStore.WriteState(connection, transaction, user, key, value);
        }
    }

    private static void WriteTotals(SqliteConnection connection, SqliteTransaction transaction, long user, Dictionary<GoodsKind, long> totals)
    {
        foreach (var (kind, amount) in totals)
        {
            GoodsStore.WriteGoods(connection, transaction, user, kind, amount);
        }
    }

    // What each kind of goods comes to after the changes; false when one would go below 0 or overflow.
    private static bool TotalGoods(
        SqliteConnection connection, SqliteTransaction transaction, long user, IReadOnlyList<GoodsChange> changes, out Dictionary<GoodsKind, long> totals)
    {
        totals = [];
        foreach (var change in changes)
        {
            if (!totals.TryGetValue(change.Kind, out var held))
            {
                held = GoodsStore.ReadGoods(connection, transaction, user, change.Kind);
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
