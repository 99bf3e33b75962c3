using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Cardlume.LocalServer.GameHost;

/// <summary>
/// Tickets issued by the web enter-game replies, one live ticket per web session: a new ticket
/// replaces the session's earlier one. A ticket stays valid for reconnects until it is replaced.
/// </summary>
public sealed class TableTicketBook(TimeProvider clock)
{
    private const string KeyAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    private readonly ConcurrentDictionary<string, TableTicket> _bySession = new(StringComparer.Ordinal);

    public TableTicketBook()
        : this(TimeProvider.System)
    {
    }

    public TableTicket Issue(string sessionId, string userId, string game, string channel, int? room = null)
    {
        var ticket = new TableTicket(RandomNumberGenerator.GetString(KeyAlphabet, 32), game, channel, sessionId, userId)
        {
            Room = room,
            IssuedAt = clock.GetUtcNow(),
        };
        _bySession[sessionId] = ticket;
        return ticket;
    }

    /// <summary>The session's live ticket was issued less than <paramref name="within"/> ago and has not been shown at the game server yet.</summary>
    public bool IsAwaitingEntry(string sessionId, TimeSpan within) =>
        _bySession.TryGetValue(sessionId, out var live) && !live.Presented && clock.GetUtcNow() - live.IssuedAt < within;

    public void Revoke(string sessionId) => _bySession.TryRemove(sessionId, out _);

    /// <summary>The session's live ticket when <paramref name="credential"/> is its key.</summary>
    public bool TryMatch(string sessionId, string? credential, [System.Diagnostics.CodeAnalysis.MaybeNullWhen(false)] out TableTicket ticket)
    {
        if (credential is not null
            && _bySession.TryGetValue(sessionId, out var live)
            && CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(live.Key), Encoding.UTF8.GetBytes(credential)))
        {
            if (!live.Presented)
            {
                _bySession.TryUpdate(sessionId, live with { Presented = true }, live);
            }

            ticket = live;
            return true;
        }

        ticket = null;
        return false;
    }
}
