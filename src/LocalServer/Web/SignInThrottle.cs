using System.Net;

namespace Cardlume.LocalServer.Web;

/// <summary>
/// Limits failed guesses of a secret (the product account's password, the second password): an account id with <see cref="MaxFailuresPerId"/> failures,
/// or an address with <see cref="MaxFailuresPerAddress"/>, within <see cref="Window"/> of the first of
/// them is refused without a password check until that window has passed. Ids count whether or not
/// they exist, so a refusal tells nothing about existence. The record is bounded: past
/// <see cref="MaxEntries"/> keys the expired ones go first, then the oldest.
/// </summary>
public sealed class SignInThrottle(TimeProvider clock)
{
    public const int MaxFailuresPerId = 5;
    public const int MaxFailuresPerAddress = 20;
    public const int MaxEntries = 10_000;
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(15);

    private const int MaxKeyLength = 64;

    private readonly Lock _gate = new();
    private readonly Dictionary<string, (int Failures, DateTimeOffset Since)> _entries = new(StringComparer.Ordinal);

    public bool IsLocked(string accountId, IPAddress? address)
    {
        lock (_gate)
        {
            return Reached(IdKey(accountId), MaxFailuresPerId) || (address is not null && Reached(AddressKey(address), MaxFailuresPerAddress));
        }
    }

    public void Failed(string accountId, IPAddress? address)
    {
        lock (_gate)
        {
            Count(IdKey(accountId));
            if (address is not null)
            {
                Count(AddressKey(address));
            }
        }
    }

    /// <summary>
    /// Counts one guess before it is checked, in the same step as the lock test, so that guesses sent at once
    /// cannot slip past the limit between the test and the count: false, counting nothing, while locked. A right
    /// guess is then given back with <see cref="Succeeded(string, IPAddress?)"/>.
    /// </summary>
    public bool TryGuess(string accountId, IPAddress? address)
    {
        lock (_gate)
        {
            if (Reached(IdKey(accountId), MaxFailuresPerId) || (address is not null && Reached(AddressKey(address), MaxFailuresPerAddress)))
            {
                return false;
            }

            Count(IdKey(accountId));
            if (address is not null)
            {
                Count(AddressKey(address));
            }

            return true;
        }
    }

    /// <summary>The end of the lock on the id or the address, or none when neither is locked.</summary>
    public DateTimeOffset? LockedUntil(string accountId, IPAddress? address)
    {
        lock (_gate)
        {
            DateTimeOffset? until = null;
            foreach (var (key, limit) in new[] { (IdKey(accountId), MaxFailuresPerId), (address is null ? null : AddressKey(address), MaxFailuresPerAddress) })
            {
                if (key is not null && Reached(key, limit) && _entries[key].Since + Window is var end && (until is null || end > until))
                {
                    until = end;
                }
            }

            return until;
        }
    }

    /// <summary>A right guess counted by <see cref="TryGuess"/>: the id's failures are cleared and the address's count given back.</summary>
    public void Succeeded(string accountId, IPAddress? address)
    {
        lock (_gate)
        {
            _entries.Remove(IdKey(accountId));
            if (address is not null && _entries.TryGetValue(AddressKey(address), out var entry) && entry.Failures > 0)
            {
                _entries[AddressKey(address)] = (entry.Failures - 1, entry.Since);
            }
        }
    }

    /// <summary>A good sign-in clears the id's failures (the address keeps its own).</summary>
    public void Succeeded(string accountId)
    {
        lock (_gate)
        {
            _entries.Remove(IdKey(accountId));
        }
    }

    private bool Reached(string key, int limit) =>
        _entries.TryGetValue(key, out var entry) && clock.GetUtcNow() - entry.Since < Window && entry.Failures >= limit;

    private void Count(string key)
    {
        var now = clock.GetUtcNow();
        if (!_entries.TryGetValue(key, out var entry) || now - entry.Since >= Window)
        {
            MakeRoom(now);
            entry = (0, now);
        }

        _entries[key] = (entry.Failures + 1, entry.Since);
    }

    private void MakeRoom(DateTimeOffset now)
    {
        if (_entries.Count < MaxEntries)
        {
            return;
        }

        foreach (var (key, entry) in _entries)
        {
            if (now - entry.Since >= Window)
            {
                _entries.Remove(key);
            }
        }

        if (_entries.Count >= MaxEntries)
        {
            _entries.Remove(_entries.MinBy(pair => pair.Value.Since).Key);
        }
    }

    private static string IdKey(string accountId) =>
        "id:" + (accountId.Length > MaxKeyLength ? accountId[..MaxKeyLength] : accountId).ToLowerInvariant();

    private static string AddressKey(IPAddress address) => "address:" + address;
}
