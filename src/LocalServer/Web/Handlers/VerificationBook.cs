using System.Collections.Concurrent;
using System.Security.Cryptography;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The identity verifications of the desktop verification page, in memory. Where the server asks for a
/// verification it issues a ticket that names the player and the step the verification is for; the page's
/// confirm spends the ticket and records a verification for that player and step, which the step then spends
/// once. The product account steps are taken before any session, so their tickets name the stand-in's one
/// verified person instead of a player, and the page's confirm hands the client a token for the step instead of
/// recording it: the step's requests carry that token (it also keys the cipher of the new password), and the
/// step's last request spends it. Tickets, records and tokens live 10 minutes; the books are bounded.
/// </summary>
public sealed class VerificationBook
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(10);
    public const int MaxOutstanding = 256;

    /// <summary>A verification: whose, for which step, until when.</summary>
    public sealed record Verification(string UserId, string Action, DateTimeOffset Expiry);

    private readonly ConcurrentDictionary<string, Verification> _tickets = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<(string UserId, string Action), DateTimeOffset> _records = new();
    private readonly ConcurrentDictionary<string, Verification> _tokens = new(StringComparer.Ordinal);

    /// <summary>
    /// The person a product account verification names. The desktop page proves nothing about who sits at the
    /// keyboard, so every such verification is of the same person: the desktop's player.
    /// </summary>
    public const string DesktopPerson = "desktop:Verify:player";

    /// <summary>The steps whose verification is handed to the client as a token rather than recorded.</summary>
    public static bool IsTokenStep(string action) =>
        action is "JOIN_CARDLUME_ACCOUNT" or "RESET_CARDLUME_ACCOUNT";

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

    /// <summary>
    /// Spends a live ticket and records its verification, or for a token step issues its token; null (nothing
    /// recorded) for an unknown or lapsed one, or when too many tokens are outstanding.
    /// </summary>
    public Confirmation? Confirm(string? ticket, DateTimeOffset now)
    {
        if (string.IsNullOrEmpty(ticket) || !_tickets.TryRemove(ticket, out var found) || found.Expiry <= now)
        {
            return null;
        }

        if (IsTokenStep(found.Action))
        {
            return IssueToken(found.UserId, found.Action, now) is { } token ? new Confirmation(found, token) : null;
        }

        Record(found.UserId, found.Action, now);
        return new Confirmation(found, string.Empty);
    }

    /// <summary>A confirmed verification, with the token handed to the client (empty for a recorded one).</summary>
    public sealed record Confirmation(Verification Verification, string Token);

    /// <summary>A new token of a person's verification for a token step; null while too many are outstanding.</summary>
    public string? IssueToken(string person, string action, DateTimeOffset now)
    {
        ArgumentException.ThrowIfNullOrEmpty(person);
        ArgumentException.ThrowIfNullOrEmpty(action);
        Prune(now);
        if (_tokens.Count >= MaxOutstanding)
        {
            return null;
        }

        var token = StoreReceipts.Base64Url(RandomNumberGenerator.GetBytes(32));
        _tokens[token] = new Verification(person, action, now + Lifetime);
        return token;
    }

    /// <summary>The person a live token of the step names, without spending it; null for any other token.</summary>
    public string? TokenPerson(string? token, string action, DateTimeOffset now) =>
        !string.IsNullOrEmpty(token) && _tokens.TryGetValue(token, out var found) && found.Action == action && found.Expiry > now
            ? found.UserId
            : null;

    /// <summary>Spends a live token of the step: true once per token.</summary>
    public bool TrySpendToken(string? token, string action, DateTimeOffset now) =>
        TokenPerson(token, action, now) is not null && _tokens.TryRemove(token!, out _);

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

        foreach (var (token, verification) in _tokens)
        {
            if (verification.Expiry <= now)
            {
                _tokens.TryRemove(token, out _);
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
