using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// Table seats and the coins they hold. An account holds at most one seat, across all games. Taking a
/// seat moves all the account's coins into the seat's hold in one transaction: what the table plays
/// with is the hold, and everything else (slots, the shop, another table) sees only the coins left
/// outside it. Hands settle into the hold; leaving the seat moves the hold back. Tables live in one
/// server run: at start every seat is let go and its hold returned (a hand that never settled moved
/// nothing).
/// </summary>
public sealed class SeatStore : StoreSection
{
    internal SeatStore(StoreDatabase database)
        : base(database)
    {
    }

    /// <summary>
    /// Claims a seat in a room: kept when the player already sits in that room, refused when the
    /// player sits anywhere else; otherwise taken, when the player's coins are within
    /// [<paramref name="minCoins"/>, <paramref name="maxCoins"/>) (a maximum of 0 or less: none), by
    /// moving them all into the seat's hold. A seat recorded without a room is taken up by any room of
    /// its game.
    /// </summary>
    public SeatClaim ClaimSeat(string userId, TableSeat seat, long minCoins, long maxCoins)
    {
        ArgumentNullException.ThrowIfNull(seat);
        ArgumentException.ThrowIfNullOrEmpty(seat.Game);
        ArgumentException.ThrowIfNullOrEmpty(seat.Channel);
        if (seat.Room is null)
        {
            throw new ArgumentException("A claimed seat names its room.", nameof(seat));
        }

        var user = RequireUserId(userId);
        using var connection = Connect();
        using var transaction = connection.BeginTransaction();
        if (!AccountStore.AccountExists(connection, transaction, user))
        {
            throw new ArgumentException($"No account {userId}.", nameof(userId));
        }

        if (ReadSeat(connection, transaction, user) is { } held)
        {
            if (held.Seat.Game == seat.Game && held.Seat.Room == seat.Room)
            {
                return new SeatClaim(SeatClaimResult.Kept, held.Held);
            }

            if (held.Seat.Game != seat.Game || held.Seat.Room is not null)
            {
                return new SeatClaim(SeatClaimResult.Elsewhere, 0, held.Seat);
            }
        }

        var coins = GoodsStore.ReadGoods(connection, transaction, user, GoodsKind.Coin);
        if (coins < minCoins || (maxCoins > 0 && coins >= maxCoins))
        {
            return new SeatClaim(SeatClaimResult.OutsideLimits, 0);
        }

        Execute(connection, transaction,
            "INSERT INTO seats (user_id, game, channel, room, held) VALUES ($user, $game, $channel, $room, $held) " +
            "ON CONFLICT (user_id) DO UPDATE SET game = excluded.game, channel = excluded.channel, room = excluded.room, held = excluded.held;",
            ("$user", user), ("$game", seat.Game), ("$channel", seat.Channel), ("$room", seat.Room), ("$held", coins));
        GoodsStore.WriteGoods(connection, transaction, user, GoodsKind.Coin, 0);
        transaction.Commit();
        return new SeatClaim(SeatClaimResult.Taken, coins);
    }

    /// <summary>
    /// Lets go of the player's seat in that room and moves its hold back to the player's coins; a seat
    /// elsewhere is left alone. Returns the coins moved back.
    /// </summary>
    public long ReleaseSeat(string userId, string game, int room)
    {
        var user = RequireUserId(userId);
        using var connection = Connect();
        using var transaction = connection.BeginTransaction();
        if (ReadSeat(connection, transaction, user) is not { } held || held.Seat.Game != game || held.Seat.Room != room)
        {
            return 0;
        }

        var released = ReturnHold(connection, transaction, user, held.Held);
        transaction.Commit();
        return released;
    }

    /// <summary>Records that the player sits at a card table without holding coins for it (a seat a restarted client is sent back to).</summary>
    public void SetSeat(string userId, TableSeat seat)
    {
        ArgumentNullException.ThrowIfNull(seat);
        ArgumentException.ThrowIfNullOrEmpty(seat.Game);
        ArgumentException.ThrowIfNullOrEmpty(seat.Channel);
        using var connection = Connect();
        using var upsert = Command(connection,
            "INSERT INTO seats (user_id, game, channel, room) VALUES ($user, $game, $channel, $room) " +
            "ON CONFLICT (user_id) DO UPDATE SET game = excluded.game, channel = excluded.channel, room = excluded.room;",
            ("$user", RequireUserId(userId)), ("$game", seat.Game), ("$channel", seat.Channel), ("$room", seat.Room));
        upsert.ExecuteNonQuery();
    }

    public TableSeat? FindSeat(string userId)
    {
        using var connection = Connect();
        using var transaction = connection.BeginTransaction(deferred: true);
        return ReadSeat(connection, transaction, RequireUserId(userId))?.Seat;
    }

    /// <summary>The coins the player's seat holds; 0 without a seat.</summary>
    public long GetHeldCoins(string userId)
    {
        using var connection = Connect();
        using var transaction = connection.BeginTransaction(deferred: true);
        return ReadSeat(connection, transaction, RequireUserId(userId))?.Held ?? 0;
    }

    /// <summary>Lets go of the player's seat, wherever it is, and moves its hold back.</summary>
    public void ClearSeat(string userId)
    {
        var user = RequireUserId(userId);
        using var connection = Connect();
        using var transaction = connection.BeginTransaction();
        if (ReadSeat(connection, transaction, user) is { } held)
        {
            ReturnHold(connection, transaction, user, held.Held);
        }

        transaction.Commit();
    }

    /// <summary>Lets go of every seat and moves every hold back: the tables they name lived in a server run that has ended.</summary>
    public void ClearSeats()
    {
        using var connection = Connect();
        using var transaction = connection.BeginTransaction();
        Execute(connection, transaction,
            "INSERT INTO goods (user_id, kind, amount) SELECT user_id, $coin, held FROM seats WHERE held > 0 " +
            "ON CONFLICT (user_id, kind) DO UPDATE SET amount = amount + excluded.amount;",
            ("$coin", GoodsStore.KindName(GoodsKind.Coin)));
        Execute(connection, transaction, "DELETE FROM seats;");
        transaction.Commit();
    }

    internal static (TableSeat Seat, long Held)? ReadSeat(SqliteConnection connection, SqliteTransaction transaction, long user)
    {
        using var select = Command(connection, "SELECT game, channel, room, held FROM seats WHERE user_id = $user;", ("$user", user));
        select.Transaction = transaction;
        using var reader = select.ExecuteReader();
        if (!reader.Read())
        {
            return null;
        }

        return (new TableSeat(reader.GetString(0), reader.GetString(1), reader.IsDBNull(2) ? null : reader.GetInt32(2)), reader.GetInt64(3));
    }

    internal static long ReturnHold(SqliteConnection connection, SqliteTransaction transaction, long user, long held)
    {
        if (held > 0)
        {
            GoodsStore.WriteGoods(connection, transaction, user, GoodsKind.Coin, checked(GoodsStore.ReadGoods(connection, transaction, user, GoodsKind.Coin) + held));
        }

        Execute(connection, transaction, "DELETE FROM seats WHERE user_id = $user;", ("$user", user));
        return held;
    }

    internal static void WriteHold(SqliteConnection connection, SqliteTransaction transaction, long user, long held) =>
        Execute(connection, transaction, "UPDATE seats SET held = $held WHERE user_id = $user;", ("$user", user), ("$held", held));
}
