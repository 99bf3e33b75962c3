using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Cardlume.LocalServer.GameHost;

/// <summary>
/// Tickets issued by the web enter-game replies, one live ticket per web session: a new ticket
/// replaces the session's earlier one. A ticket stays valid for reconnects until it is replaced.
/// </summary>
public sealed class TableTicketBook
{
    private const string KeyAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    private readonly ConcurrentDictionary<string, TableTicket> _bySession = new(StringComparer.Ordinal);

    public TableTicket Issue(string sessionId, string userId, string game, string channel)
    {
        var ticket = new TableTicket(RandomNumberGenerator.GetString(KeyAlphabet, 32), game, channel, sessionId, userId);
        _bySession[sessionId] = ticket;
        return ticket;
    }

    public void Revoke(string sessionId) => _bySession.TryRemove(sessionId, out _);

    /// <summary>The session's live ticket when <paramref name="credential"/> is its key.</summary>
    public bool TryMatch(string sessionId, string? credential, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out TableTicket ticket)
    {
        if (credential is not null
            && _bySession.TryGetValue(sessionId, out var live)
            && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(live.Key), Encoding.UTF8.GetBytes(credential)))
        {
            ticket = live;
            return true;
        }

        ticket = null;
        return false;
    }
}
