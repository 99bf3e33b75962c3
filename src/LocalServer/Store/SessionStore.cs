/*
 * Reads and writes the rows of the sessions table, with a separate connection and a single SQL
 * statement for each call. A request passes through a row in two steps: SetSessionPending notes
 * its number and fingerprint, then SetSessionServed stores them as the last served, adds the reply
 * and clears the mark. FindSession gives both pairs but not the reply text, which
 * GetSessionServedReply reads separately. Both clean-up deletions judge a session by used_at,
 * which is set when the row is added and moved on by SetSessionServed.
 */
using Microsoft.Data.Sqlite;

namespace Cardlume.LocalServer.Store;

/// <summary>
/// Web sessions: the token's digest, the last request served (its number, fingerprint and reply, for retries) and
/// the one being handled.
/// </summary>
public sealed class SessionStore : StoreSection
{
    internal SessionStore(StoreDatabase database)
        : base(database)
    {
    }

    /// <summary>
    /// Times are kept as whole Unix seconds, so a session created at 12:00:00.9 reads back as
    /// 12:00:00 in UTC. The pending pair of the given session is not written.
    /// </summary>
    public void AddSession(StoredSession session)
    {
        using var connection = Connect();
        using var insert = Command(connection,
            "INSERT INTO sessions (session_id, user_id, token_hash, last_seq, last_request, created_at, used_at) " +
            "VALUES ($id, $user, $hash, $last, $request, $created, $used);",
            ("$id", session.SessionId), ("$user", RequireUserId(session.UserId)), ("$hash", session.TokenHash),
            ("$last", session.LastSeq), ("$request", session.LastRequest),
            ("$created", session.CreatedAt.ToUnixTimeSeconds()), ("$used", session.UsedAt.ToUnixTimeSeconds()));
        insert.ExecuteNonQuery();
    }

    public StoredSession? FindSession(string sessionId)
    {
        using var connection = Connect();
        using var select = Command(connection,
            "SELECT session_id, user_id, token_hash, last_seq, last_request, created_at, used_at, pending_seq, pending_request " +
            "FROM sessions WHERE session_id = $id;",
            ("$id", sessionId));
        using var reader = select.ExecuteReader();
        if (!reader.Read())
        {
            return null;
        }

        // Columns are read by position, so the numbers here must follow the order of the SELECT
        // list. The nullable ones are tested with IsDBNull first because the typed getters throw
        // on NULL.
        return new StoredSession(
            reader.GetString(0),
            FormatUserId(reader.GetInt64(1)),
            (byte[])reader.GetValue(2),
            reader.GetInt32(3),
            reader.IsDBNull(4) ? null : (byte[])reader.GetValue(4),
            DateTimeOffset.FromUnixTimeSeconds(reader.GetInt64(5)),
            DateTimeOffset.FromUnixTimeSeconds(reader.GetInt64(6)))
        {
            PendingSeq = reader.IsDBNull(7) ? null : reader.GetInt32(7),
            PendingRequest = reader.IsDBNull(8) ? null : (byte[])reader.GetValue(8),
        };
    }

    /// <summary>Marks a request as being handled (or, with nulls, clears the mark).</summary>
    public void SetSessionPending(string sessionId, int? seq, byte[]? request)
    {
        using var connection = Connect();
        // The last served number, fingerprint, reply and used_at stay as they are, so the previous
        // reply can still be read while a new request is handled, and marking a request does not
        // count as use. An unknown id changes nothing and raises no error.
        using var update = Command(connection,
            "UPDATE sessions SET pending_seq = $seq, pending_request = $request WHERE session_id = $id;",
            ("$seq", seq), ("$request", request), ("$id", sessionId));
        update.ExecuteNonQuery();
    }

    /// <summary>Records the request served last, with its fingerprint and the reply text a retry of it gets, and clears the pending mark.</summary>
    public void SetSessionServed(string sessionId, int seq, byte[] request, string reply)
    {
        using var connection = Connect();
        // Number, fingerprint, reply and cleared mark change in one statement, so a reader never
        // finds a request both served and still pending, or a new number beside an old reply.
        using var update = Command(connection,
            "UPDATE sessions SET last_seq = $seq, last_request = $request, last_reply = $reply, used_at = $now, " +
            "pending_seq = NULL, pending_request = NULL WHERE session_id = $id;",
            ("$seq", seq), ("$request", request), ("$reply", reply), ("$now", Now()), ("$id", sessionId));
        update.ExecuteNonQuery();
    }

    /// <summary>The reply text of the request the session served last; null before the first.</summary>
    public string? GetSessionServedReply(string sessionId)
    {
        using var connection = Connect();
        using var select = Command(connection, "SELECT last_reply FROM sessions WHERE session_id = $id;", ("$id", sessionId));
        // The cast gives null both when there is no such session and when the column is NULL, so
        // callers cannot tell the two apart.
        return select.ExecuteScalar() as string;
    }

    /// <summary>
    /// True only when a row was removed; a second call for the same id gives false.
    /// </summary>
    public bool DeleteSession(string sessionId)
    {
        using var connection = Connect();
        using var delete = Command(connection, "DELETE FROM sessions WHERE session_id = $id;", ("$id", sessionId));
        return delete.ExecuteNonQuery() == 1;
    }

    public int CountSessions()
    {
        using var connection = Connect();
        using var count = Command(connection, "SELECT COUNT(*) FROM sessions;");
        return Convert.ToInt32(count.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Removes every session last used before <paramref name="cutoff"/>; gives their ids.</summary>
    public IReadOnlyList<string> DeleteSessionsUsedBefore(DateTimeOffset cutoff)
    {
        using var connection = Connect();
        // RETURNING yields the ids from the deletion itself, so the list matches what was removed.
        // The comparison is strict and in whole seconds: a cutoff of 1000.9 becomes 1000, and a
        // session used at 1000 stays.
        using var delete = Command(connection,
            "DELETE FROM sessions WHERE used_at < $cutoff RETURNING session_id;", ("$cutoff", cutoff.ToUnixTimeSeconds()));
        return ReadIds(delete);
    }

    /// <summary>Keeps the <paramref name="keep"/> most recently used sessions of the player and removes the rest; gives their ids.</summary>
    public IReadOnlyList<string> DeleteSessionsBeyond(string userId, int keep)
    {
        // SQLite treats a negative OFFSET as zero, which would remove all the player's sessions.
        ArgumentOutOfRangeException.ThrowIfNegative(keep);
        using var connection = Connect();
        // SQLite takes OFFSET only after a LIMIT, and -1 means no limit. With keep 2 and use times
        // 50, 40, 40, 30, the 50 and the 40 with the higher rowid stay; the other two go. A keep
        // of 0 removes all of them.
        using var delete = Command(connection,
            "DELETE FROM sessions WHERE session_id IN (SELECT session_id FROM sessions WHERE user_id = $user " +
            "ORDER BY used_at DESC, rowid DESC LIMIT -1 OFFSET $keep) RETURNING session_id;",
            ("$user", RequireUserId(userId)), ("$keep", keep));
        return ReadIds(delete);
    }

    /// <summary>The ids of the player's sessions.</summary>
    public IReadOnlyList<string> GetSessionIds(string userId)
    {
        // An id that does not parse gives an empty list before any connection is opened.
        if (!TryParseUserId(userId, out var user))
        {
            return [];
        }

        using var connection = Connect();
        using var select = Command(connection, "SELECT session_id FROM sessions WHERE user_id = $user;", ("$user", user));
        return ReadIds(select);
    }

    /// <summary>
    /// Expects session_id as the first column. The ids are copied into a list because the caller
    /// disposes its command and connection on return.
    /// </summary>
    private static List<string> ReadIds(SqliteCommand command)
    {
        var ids = new List<string>();
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            ids.Add(reader.GetString(0));
        }

        return ids;
    }
}
