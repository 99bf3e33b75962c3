using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The desktop sign-in's authorization codes and access tokens, in memory. A code is issued for one client
/// id, loopback redirect address and S256 code challenge, lives 5 minutes and is exchanged once, with the
/// code verifier whose SHA-256 is the challenge (RFC 7636); the client is public, so no client secret is
/// asked for. An access token lives an hour and reads its player's profile. Both books are bounded.
/// </summary>
public sealed class DesktopSignInBook
{
    /// <summary>The client id of the desktop application.</summary>
    public const string ClientId = "cardlume-desktop";

    public static readonly TimeSpan CodeLifetime = TimeSpan.FromMinutes(5);
    public static readonly TimeSpan TokenLifetime = TimeSpan.FromHours(1);
    public const int MaxOutstanding = 256;

    private readonly ConcurrentDictionary<string, Grant> _codes = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, (Profile Profile, DateTimeOffset Expiry)> _tokens = new(StringComparer.Ordinal);

    /// <summary>The player a sign-in names: the id is made from the name, so the same name is the same player.</summary>
    public sealed record Profile(string Subject, string Name, string GivenName, string FamilyName);

    private sealed record Grant(string RedirectUri, string Challenge, Profile Profile, DateTimeOffset Expiry);

    public static Profile ProfileOf(string name)
    {
        var trimmed = name.Trim();
        var subject = "desktop-" + Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(trimmed)))[..16];
        var space = trimmed.IndexOf(' ', StringComparison.Ordinal);
        return space < 0
            ? new Profile(subject, trimmed, trimmed, "")
            : new Profile(subject, trimmed, trimmed[..space], trimmed[(space + 1)..].Trim());
    }

    /// <summary>A new code for the grant; null while too many are outstanding.</summary>
    public string? IssueCode(string redirectUri, string challenge, Profile profile, DateTimeOffset now)
    {
        Prune(now);
        if (_codes.Count >= MaxOutstanding)
        {
            return null;
        }

        var code = StoreReceipts.Base64Url(RandomNumberGenerator.GetBytes(32));
        _codes[code] = new Grant(redirectUri, challenge, profile, now + CodeLifetime);
        return code;
    }

    /// <summary>
    /// Exchanges a code once: the redirect address must be the one it was issued for and the verifier's
    /// SHA-256 its challenge. Gives the access token and the profile, or null (the code is spent either way).
    /// </summary>
    public (string AccessToken, Profile Profile)? Exchange(string? code, string? redirectUri, string? verifier, DateTimeOffset now)
    {
        if (string.IsNullOrEmpty(code) || !_codes.TryRemove(code, out var grant)
            || grant.Expiry < now || grant.RedirectUri != redirectUri
            || string.IsNullOrEmpty(verifier) || verifier.Length is < 43 or > 128)
        {
            return null;
        }

        var challenge = StoreReceipts.Base64Url(SHA256.HashData(Encoding.ASCII.GetBytes(verifier)));
        if (!CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(challenge), Encoding.ASCII.GetBytes(grant.Challenge)))
        {
            return null;
        }

        Prune(now);
        if (_tokens.Count >= MaxOutstanding)
        {
            return null;
        }

        var token = StoreReceipts.Base64Url(RandomNumberGenerator.GetBytes(32));
        _tokens[token] = (grant.Profile, now + TokenLifetime);
        return (token, grant.Profile);
    }

    /// <summary>The profile of a live access token; null for any other.</summary>
    public Profile? ProfileOfToken(string? token, DateTimeOffset now) =>
        token is not null && _tokens.TryGetValue(token, out var held) && held.Expiry >= now ? held.Profile : null;

    private void Prune(DateTimeOffset now)
    {
        foreach (var (code, grant) in _codes)
        {
            if (grant.Expiry < now)
            {
                _codes.TryRemove(code, out _);
            }
        }

        foreach (var (token, held) in _tokens)
        {
            if (held.Expiry < now)
            {
                _tokens.TryRemove(token, out _);
            }
        }
    }
}
