/*
 * Keeps sessions as rows of the sessions table, each call opening a connection of its own and
 * running one statement. User ids are text to callers but numbers in the table, so AddSession
 * parses them on the way in and FindSession formats them on the way out.
 */
namespace Cardlume.LocalServer.Store;

public sealed partial class LocalStore
{
    /// <summary>
    /// The creation time is stored in whole Unix seconds, so FindSession gives it back in UTC
    /// without its fraction.
    /// </summary>
    public void AddSession(StoredSession session)
    {
        using var connection = Connect();
        using var insert = Command(connection,
            "INSERT INTO sessions (session_id, user_id, token_hash, next_seq, created_at) " +
            "VALUES ($id, $user, $hash, $next, $created);",
            ("$id", session.SessionId), ("$user", RequireUserId(session.UserId)), ("$hash", session.TokenHash),
            ("$next", session.NextSeq), ("$created", session.CreatedAt.ToUnixTimeSeconds()));
        insert.ExecuteNonQuery();
    }

    public StoredSession? FindSession(string sessionId)
    {
        using var connection = Connect();
        using var select = Command(connection,
            "SELECT session_id, user_id, token_hash, next_seq, created_at FROM sessions WHERE session_id = $id;",
            ("$id", sessionId));
        using var reader = select.ExecuteReader();
        if (!reader.Read())
        {
            return null;
        }

        // Columns are read by position, so this order must match the SELECT list.
        return new StoredSession(
            reader.GetString(0),
            FormatUserId(reader.GetInt64(1)),
            (byte[])reader.GetValue(2),
            reader.GetInt32(3),
            DateTimeOffset.FromUnixTimeSeconds(reader.GetInt64(4)));
    }

    /// <summary>
    /// An unknown id updates no row and raises no error.
    /// </summary>
    public void SetSessionNextSeq(string sessionId, int nextSeq)
    {
        using var connection = Connect();
        using var update = Command(connection,
            "UPDATE sessions SET next_seq = $next WHERE session_id = $id;",
            ("$next", nextSeq), ("$id", sessionId));
        update.ExecuteNonQuery();
    }

    /// <summary>
    /// True when a row was removed, so repeating the call for the same id gives false.
    /// </summary>
    public bool DeleteSession(string sessionId)
    {
        using var connection = Connect();
        using var delete = Command(connection, "DELETE FROM sessions WHERE session_id = $id;", ("$id", sessionId));
        return delete.ExecuteNonQuery() == 1;
    }
}
