namespace Cardlume.LocalServer.Store;

public sealed partial class LocalStore
{
    /// <summary>Records that the player sits at a card table; a session start then sends the client back there.</summary>
    public void SetSeat(string userId, TableSeat seat)
    {
        ArgumentNullException.ThrowIfNull(seat);
        ArgumentException.ThrowIfNullOrEmpty(seat.Game);
        ArgumentException.ThrowIfNullOrEmpty(seat.Channel);
        using var connection = Connect();
        using var upsert = Command(connection,
            "INSERT INTO seats (user_id, game, channel) VALUES ($user, $game, $channel) " +
            "ON CONFLICT (user_id) DO UPDATE SET game = excluded.game, channel = excluded.channel;",
            ("$user", RequireUserId(userId)), ("$game", seat.Game), ("$channel", seat.Channel));
        upsert.ExecuteNonQuery();
    }

    public TableSeat? FindSeat(string userId)
    {
        using var connection = Connect();
        using var select = Command(connection, "SELECT game, channel FROM seats WHERE user_id = $user;", ("$user", RequireUserId(userId)));
        using var reader = select.ExecuteReader();
        return reader.Read() ? new TableSeat(reader.GetString(0), reader.GetString(1)) : null;
    }

    public void ClearSeat(string userId)
    {
        using var connection = Connect();
        using var delete = Command(connection, "DELETE FROM seats WHERE user_id = $user;", ("$user", RequireUserId(userId)));
        delete.ExecuteNonQuery();
    }

    /// <summary>Lets go of every seat: the tables they name lived in a server run that has ended.</summary>
    public void ClearSeats()
    {
        using var connection = Connect();
        using var delete = Command(connection, "DELETE FROM seats;");
        delete.ExecuteNonQuery();
    }
}
