using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The identity verifications of the desktop verification page, in memory. Where the server asks for a
/// verification it issues a ticket that names the player and the step the verification is for; the page's
/// confirm spends the ticket and records a verification for that player and step, which the step then spends
/// once. Tickets and records live 10 minutes; both books are bounded.
/// </summary>
public sealed class VerificationBook
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(10);
    public const int MaxOutstanding = 256;

    /// <summary>A verification: whose, for which step, until when.</summary>
    public sealed record Verification(string UserId, string Action, DateTimeOffset Expiry);

    private readonly ConcurrentDictionary<string, Verification> _tickets = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<(string UserId, string Action), DateTimeOffset> _records = new();

    /// <summary>A new ticket for the player's verification of a step; null while too many are outstanding.</summary>
    public string? Issue(string userId, string action, DateTimeOffset now)
    {
        ArgumentException.ThrowIfNullOrEmpty(userId);
        ArgumentException.ThrowIfNullOrEmpty(action);
        Prune(now);
        if (_tickets.Count >= MaxOutstanding)
        {
            return null;
        }

        var ticket = StoreReceipts.Base64Url(RandomNumberGenerator.GetBytes(32));
        _tickets[ticket] = new Verification(userId, action, now + Lifetime);
        return ticket;
    }

    /// <summary>What a live ticket is for, without spending it; null for an unknown or lapsed one.</summary>
    public Verification? Peek(string? ticket, DateTimeOffset now) =>
        !string.IsNullOrEmpty(ticket) && _tickets.TryGetValue(ticket, out var found) && found.Expiry > now ? found : null;

    /// <summary>Spends a live ticket and records its verification; null (nothing recorded) for an unknown or lapsed one.</summary>
    public Verification? Confirm(string? ticket, DateTimeOffset now)
    {
        if (string.IsNullOrEmpty(ticket) || !_tickets.TryRemove(ticket, out var found) || found.Expiry <= now)
        {
            return null;
        }

        Record(found.UserId, found.Action, now);
        return found;
    }

    /// <summary>Records a verification of the player for a step, as the page's confirm does.</summary>
    public void Record(string userId, string action, DateTimeOffset now)
    {
        Prune(now);
        if (_records.Count < MaxOutstanding)
        {
            _records[(userId, action)] = now + Lifetime;
        }
    }

    /// <summary>Spends the player's recorded verification for the step: true once per verification, while it lives.</summary>
    public bool TrySpend(string userId, string action, DateTimeOffset now) =>
        _records.TryRemove((userId, action), out var expiry) && expiry > now;

    private void Prune(DateTimeOffset now)
    {
        foreach (var (ticket, verification) in _tickets)
        {
            if (verification.Expiry <= now)
            {
                _tickets.TryRemove(ticket, out _);
            }
        }

        foreach (var (key, expiry) in _records)
        {
            if (expiry <= now)
            {
                _records.TryRemove(key, out _);
            }
        }
    }
}
