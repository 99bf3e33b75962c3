using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Cardlume.LocalServer.GameHost;
using Cardlume.LocalServer.Store;

namespace Cardlume.LocalServer.Web;

/// <summary>
/// Opens, checks and ends web sessions. The store keeps each session with only a hash of its access
/// token. The token itself is also the password of the enter-game cipher, so the sessions opened by
/// this run keep it in memory for the game server; a session carried over from an earlier run can
/// still make web requests, but entering a table needs a fresh sign-in.
/// <para>
/// Sessions are bounded: one that has served nothing for <see cref="LocalServerOptions.SessionIdleLifetime"/>
/// has ended, an account keeps its <see cref="LocalServerOptions.MaxSessionsPerAccount"/> most recently
/// used sessions, and a sign-in is refused while <see cref="LocalServerOptions.MaxSessions"/> are open.
/// </para>
/// </summary>
public sealed class WebSessionBook
{
    private const string TokenAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    private const int LockStripes = 64;

    private readonly LocalStore _store;
    private readonly TableTicketBook _tickets;
    private readonly LocalServerOptions _options;
    private readonly ConcurrentDictionary<string, string> _liveTokens = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, byte> _noticesGiven = new(StringComparer.Ordinal);
    private readonly object[] _locks = [.. Enumerable.Range(0, LockStripes).Select(_ => new object())];

    internal WebSessionBook(LocalStore store, TableTicketBook tickets, LocalServerOptions options)
    {
        _store = store;
        _tickets = tickets;
        _options = options;
    }

    private TimeProvider Clock => _options.Clock;

    /// <summary>Opens a session for an existing account; throws when the server holds its most sessions.</summary>
    public NewWebSession Create(string userId) =>
        TryCreate(userId) ?? throw new InvalidOperationException("The server holds as many sessions as it keeps.");

    /// <summary>
    /// Opens a session for an existing account (its first accepted sequence number is 1); null when the
    /// server holds its most sessions even after ending the expired ones.
    /// </summary>
    public NewWebSession? TryCreate(string userId)
    {
        PruneExpired();
        if (_store.Sessions.CountSessions() >= _options.MaxSessions)
        {
            return null;
        }

        var sessionId = RandomNumberGenerator.GetHexString(32, lowercase: true);
        var token = RandomNumberGenerator.GetString(TokenAlphabet, 40);
        var now = Clock.GetUtcNow();
        _store.Sessions.AddSession(new StoredSession(sessionId, userId, HashToken(token), 0, null, now, now));
        _liveTokens[sessionId] = token;
        Forget(_store.Sessions.DeleteSessionsBeyond(userId, _options.MaxSessionsPerAccount));
        if (_liveTokens.Count > _options.MaxSessions)
        {
            ForgetTokensWithoutSession();
        }

        return new NewWebSession(sessionId, token, userId);
    }

    /// <summary>The access token of a session opened by this run (the game server's cipher password).</summary>
    public bool TryGetAccessToken(string sessionId, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out string token) =>
        _liveTokens.TryGetValue(sessionId, out token);

    /// <summary>
    /// True once per session: the lobby's entry notices belong to the first lobby reply after a sign-in, so that a
    /// return to the lobby (from a machine, a table or another screen) does not show them again.
    /// </summary>
    public bool TakeLobbyNotices(string sessionId)
    {
        if (_noticesGiven.Count > _options.MaxSessions)
        {
            foreach (var given in _noticesGiven.Keys)
            {
                if (_store.Sessions.FindSession(given) is null)
                {
                    _noticesGiven.TryRemove(given, out _);
                }
            }
        }
        return _noticesGiven.TryAdd(sessionId, 0);
    }

    /// <summary>The number of access tokens held in memory.</summary>
    public int LiveTokenCount => _liveTokens.Count;

    public void End(string sessionId)
    {
        _store.Sessions.DeleteSession(sessionId);
        Forget([sessionId]);
    }

    /// <summary>Ends every session of the player (before the account goes).</summary>
    public void EndAllOf(string userId)
    {
        foreach (var sessionId in _store.Sessions.GetSessionIds(userId))
        {
            End(sessionId);
        }
    }

    /// <summary>Ends the sessions that have served nothing for the idle lifetime.</summary>
    public void PruneExpired() => Forget(_store.Sessions.DeleteSessionsUsedBefore(Clock.GetUtcNow() - _options.SessionIdleLifetime));

    /// <summary>
    /// Checks a session request. Sequence rule: the last request served without error has a number;
    /// a request with a higher number is fresh (the client also counts the replies of before-session
    /// requests, which this session never sees, so numbers may skip). An exact retry of the request
    /// served last (same number, command and body, as the client sends after a transport failure)
    /// gets that request's stored reply, and its handler does not run again. Any other number at or
    /// below the last served is a replay and refused. The session start ("ToS_INIT") carries 1 and is
    /// taken only as the session's first served request, or as the retry of it. A retry of a request
    /// that was being handled when the process ended is refused ("INTERRUPTED"): its effects may or may
    /// not have been stored, and running it again could apply them twice.
    /// </summary>
    internal SessionCheck Check(string sessionId, string? token, int seq, bool isSessionStart, byte[] fingerprint)
    {
        var stored = _store.Sessions.FindSession(sessionId);
        if (stored is null)
        {
            return SessionCheck.Refuse(WebErrors.NoSessionReply());
        }

        if (token is null || !CryptographicOperations.FixedTimeEquals(HashToken(token), stored.TokenHash))
        {
            return SessionCheck.Refuse(WebErrors.WrongTokenReply());
        }

        if (Clock.GetUtcNow() - stored.UsedAt > _options.SessionIdleLifetime)
        {
            End(sessionId);
            return SessionCheck.Refuse(WebErrors.NoSessionReply());
        }

        if (seq == stored.PendingSeq && stored.PendingRequest is { } pending && CryptographicOperations.FixedTimeEquals(pending, fingerprint))
        {
            // The process ended while handling this very request: what it changed is not known, so it
            // is neither run again nor answered as if it had not happened.
            return SessionCheck.Refuse(WebErrors.InterruptedReply());
        }

        if (seq == stored.LastSeq && stored.LastRequest is { } last && CryptographicOperations.FixedTimeEquals(last, fingerprint)
            && _store.Sessions.GetSessionServedReply(sessionId) is { } reply)
        {
            return SessionCheck.Retry(reply);
        }

        var fresh = isSessionStart ? seq == 1 && stored.LastSeq == 0 : seq > stored.LastSeq;
        return fresh
            ? SessionCheck.Fresh(new WebSession(stored.SessionId, stored.UserId, seq))
            : SessionCheck.Refuse(WebErrors.StaleSeqReply());
    }

    /// <summary>Marks a fresh request as being handled, until <see cref="Served"/> or <see cref="Refused"/>.</summary>
    internal void Handling(string sessionId, int seq, byte[] fingerprint) => _store.Sessions.SetSessionPending(sessionId, seq, fingerprint);

    /// <summary>The request being handled was answered with an error: nothing is recorded.</summary>
    internal void Refused(string sessionId) => _store.Sessions.SetSessionPending(sessionId, null, null);

    /// <summary>Records that the request numbered <paramref name="seq"/> was served, with the reply its retry gets.</summary>
    internal void Served(string sessionId, int seq, byte[] fingerprint, string reply) =>
        _store.Sessions.SetSessionServed(sessionId, seq, fingerprint, reply);

    /// <summary>
    /// Requests of one session are checked and handled one at a time. The locks are a fixed set shared
    /// by hash, so that made-up session ids cannot grow them.
    /// </summary>
    internal object LockFor(string sessionId) =>
        _locks[(int)((uint)StringComparer.Ordinal.GetHashCode(sessionId) % LockStripes)];

    /// <summary>The fingerprint of a request: SHA-256 of its command and body text.</summary>
    internal static byte[] Fingerprint(string command, string body) => SHA256.HashData(Encoding.UTF8.GetBytes(command + "\n" + body));

    private void Forget(IEnumerable<string> sessionIds)
    {
        foreach (var sessionId in sessionIds)
        {
            _liveTokens.TryRemove(sessionId, out _);
            _noticesGiven.TryRemove(sessionId, out _);
            _tickets.Revoke(sessionId);
        }
    }

    private void ForgetTokensWithoutSession()
    {
        foreach (var sessionId in _liveTokens.Keys)
        {
            if (_store.Sessions.FindSession(sessionId) is null)
            {
                Forget([sessionId]);
            }
        }
    }

    private static byte[] HashToken(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
