using System.Globalization;
using Cardlume.LocalServer.Store;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// What a player holds for a time: avatars owned until a moment (beside the level avatars, which are kept for
/// good) and a membership grade with its end and its daily renewal. Times are Unix seconds in the player's
/// state; what has run out is dropped when the player asks for a refresh, and never shown as still held.
/// </summary>
internal sealed class BagBook(LocalStore store, string userId, DateTimeOffset now)
{
    public const string TimedAvatarsKey = "TIMED_AVATARS";
    public const string MembershipKey = "MEMBERSHIP";
    public const string NoMembership = "NONE";

    /// <summary>The time between two membership renewals.</summary>
    public static readonly TimeSpan RenewEvery = TimeSpan.FromDays(1);

    private long Now => now.ToUnixTimeSeconds();

    /// <summary>The timed avatars still held, id to seconds left (above 0).</summary>
    public IReadOnlyDictionary<string, long> TimedAvatars()
    {
        var held = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var (id, until) in ReadAvatars())
        {
            if (until > Now)
            {
                held[id] = until - Now;
            }
        }

        return held;
    }

    /// <summary>Gives an avatar for that long; one already held is held that much longer.</summary>
    public void GrantAvatar(string avatarId, TimeSpan length)
    {
        ArgumentException.ThrowIfNullOrEmpty(avatarId);
        var avatars = ReadAvatars();
        var from = avatars.TryGetValue(avatarId, out var until) && until > Now ? until : Now;
        avatars[avatarId] = from + (long)length.TotalSeconds;
        WriteAvatars(avatars);
    }

    /// <summary>Drops the avatars whose time ran out; true when one was dropped.</summary>
    public bool DropExpiredAvatars()
    {
        var avatars = ReadAvatars();
        var dropped = 0;
        foreach (var (id, until) in avatars.ToArray())
        {
            if (until <= Now)
            {
                avatars.Remove(id);
                dropped++;
            }
        }

        if (dropped > 0)
        {
            WriteAvatars(avatars);
        }

        return dropped > 0;
    }

    /// <summary>The membership: its grade ("NONE" when none runs), seconds to its end and to its next renewal.</summary>
    public (string Grade, long? LeftSec, long? RenewSec) Membership()
    {
        if (ReadMembership() is not { } held || held.End <= Now)
        {
            return (NoMembership, null, null);
        }

        var period = (long)RenewEvery.TotalSeconds;
        var next = held.Start + (((Now - held.Start) / period) + 1) * period;
        return (held.Grade, held.End - Now, next < held.End ? next - Now : null);
    }

    /// <summary>Starts a membership of that grade (or lengthens the running one of the same grade).</summary>
    public void GrantMembership(string grade, TimeSpan length)
    {
        ArgumentException.ThrowIfNullOrEmpty(grade);
        var held = ReadMembership();
        var (start, end) = held is { } running && running.End > Now && running.Grade == grade
            ? (running.Start, running.End)
            : (Now, Now);
        store.SetState(userId, MembershipKey, string.Join('|', grade, Number(start), Number(end + (long)length.TotalSeconds)));
    }

    /// <summary>Forgets a membership whose end has passed.</summary>
    public void DropExpiredMembership()
    {
        if (ReadMembership() is { } held && held.End <= Now)
        {
            store.SetState(userId, MembershipKey, null);
        }
    }

    private (string Grade, long Start, long End)? ReadMembership()
    {
        var parts = store.GetState(userId, MembershipKey)?.Split('|');
        return parts is { Length: 3 } && parts[0].Length > 0
            && long.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var start)
            && long.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var end)
                ? (parts[0], start, end)
                : null;
    }

    private Dictionary<string, long> ReadAvatars()
    {
        var avatars = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var entry in (store.GetState(userId, TimedAvatarsKey) ?? "").Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var pair = entry.Split('=');
            if (pair.Length == 2 && pair[0].Length > 0 && long.TryParse(pair[1], NumberStyles.None, CultureInfo.InvariantCulture, out var until))
            {
                avatars[pair[0]] = until;
            }
        }

        return avatars;
    }

    private void WriteAvatars(Dictionary<string, long> avatars) =>
        store.SetState(userId, TimedAvatarsKey, avatars.Count == 0 ? null : string.Join('&', avatars.Select(a => a.Key + "=" + Number(a.Value))));

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
