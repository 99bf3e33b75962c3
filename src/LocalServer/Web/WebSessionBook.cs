using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Cardlume.LocalServer.Store;

namespace Cardlume.LocalServer.Web;

/// <summary>
/// Opens and checks web sessions. The store keeps each session with only a hash of its access
/// token. The token itself is also the password of the enter-game cipher, so the sessions opened by
/// this run keep it in memory for the game server; a session carried over from an earlier run can
/// still make web requests, but entering a table needs a fresh sign-in.
/// </summary>
public sealed class WebSessionBook
{
    private const string TokenAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    private readonly LocalStore _store;
    private readonly TimeProvider _clock;
    private readonly ConcurrentDictionary<string, string> _liveTokens = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, object> _locks = new(StringComparer.Ordinal);

    internal WebSessionBook(LocalStore store, TimeProvider clock)
    {
        _store = store;
        _clock = clock;
    }

    /// <summary>Opens a session for an existing account; its first accepted sequence number is 1.</summary>
    public NewWebSession Create(string userId)
    {
        var sessionId = RandomNumberGenerator.GetHexString(32, lowercase: true);
        var token = RandomNumberGenerator.GetString(TokenAlphabet, 40);
        _store.AddSession(new StoredSession(sessionId, userId, HashToken(token), 1, _clock.GetUtcNow()));
        _liveTokens[sessionId] = token;
        return new NewWebSession(sessionId, token, userId);
    }

    /// <summary>The access token of a session opened by this run (the game server's cipher password).</summary>
    public bool TryGetAccessToken(string sessionId, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out string token) =>
        _liveTokens.TryGetValue(sessionId, out token);

    public void End(string sessionId)
    {
        _liveTokens.TryRemove(sessionId, out _);
        _store.DeleteSession(sessionId);
    }

    /// <summary>
    /// Checks a session request and, when it passes, gives its session. Sequence rule: a session
    /// start ("ToS_INIT") always carries 1 and restarts the count; any other request must carry at
    /// least the number after the last one answered without error. The client also counts the
    /// replies of before-session requests, which this session never sees, so a higher number is
    /// accepted; a lower one is a replay and refused.
    /// </summary>
    internal WebReply? Check(string sessionId, string? token, int seq, bool isSessionStart, out WebSession? session)
    {
        session = null;
        var stored = _store.FindSession(sessionId);
        if (stored is null)
        {
            return WebErrors.NoSessionReply();
        }

        if (token is null || !CryptographicOperations.FixedTimeEquals(HashToken(token), stored.TokenHash))
        {
            return WebErrors.WrongTokenReply();
        }

        var fresh = isSessionStart ? seq == 1 : seq >= stored.NextSeq;
        if (!fresh)
        {
            return WebErrors.StaleSeqReply();
        }

        session = new WebSession(stored.SessionId, stored.UserId, seq);
        return null;
    }

    /// <summary>Records that the request numbered <paramref name="seq"/> was answered without error.</summary>
    internal void Answered(string sessionId, int seq) =>
        _store.SetSessionNextSeq(sessionId, seq == int.MaxValue ? int.MaxValue : seq + 1);

    /// <summary>Requests of one session are checked and handled one at a time.</summary>
    internal object LockFor(string sessionId) => _locks.GetOrAdd(sessionId, _ => new object());

    private static byte[] HashToken(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));
}
