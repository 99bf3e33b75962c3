using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// A player's ad-spins wheel on the server day of <paramref name="now"/>. Each spin of the day is two marks of the
/// day's kind, set with its credit in one transaction: "N" and the spin's number, so that a spin is paid once, and
/// "S" and the slot won, so that a slot is won once a day; the slots won, in mark order, are the day's history. A
/// paid spin also marks the watched video it takes. A new server day has no marks: its first spin is free again.
/// </summary>
internal sealed class AdSpinBook(LocalStore store, string userId, DateTimeOffset now)
{
    public const string Watched = Web.Handlers.AdvertisingHandler.WatchedMark;
    public const string Paid = Web.Handlers.AdvertisingHandler.PaidMark;

    private IReadOnlyList<string>? _marks;

    private string Kind => PlayerKeys.AdSpinDay + ServerCalendar.DayKey(now);

    private IReadOnlyList<string> Marks => _marks ??= store.State.GetMarks(userId, Kind);

    /// <summary>Spins rewarded today.</summary>
    public int Count => Marks.Count(mark => mark.StartsWith('N'));

    /// <summary>The slots won today, in the order won.</summary>
    public IReadOnlyList<int> History =>
    [
        .. Marks.Where(mark => mark.StartsWith('S'))
            .Select(mark => int.TryParse(mark.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var slot) ? slot : -1)
            .Where(slot => slot >= 0),
    ];

    /// <summary>From when the next spin may start, Unix seconds; 0 before the day's first spin.</summary>
    public long PlayTime => Count == 0
        ? 0
        : long.TryParse(store.State.GetState(userId, PlayerKeys.AdSpinAt), NumberStyles.None, CultureInfo.InvariantCulture, out var at) ? at : 0;

    public bool IsOver => Count >= AdSpins.SpinsPerDay;

    public bool IsWaiting => PlayTime > now.ToUnixTimeSeconds();

    /// <summary>The player data's "ADVERTISING" entry.</summary>
    public string AdvertisingText =>
        "ADSPIN_RWDCNT=" + Number(Count) + "&ADSPIN_PLAYTIME=" + Number(PlayTime) + "&ADSPIN_HISTORY=" + string.Join(',', History.Select(slot => Number(slot)));

    /// <summary>The slots not won today, in board order.</summary>
    public IReadOnlyList<int> OpenSlots
    {
        get
        {
            var won = History.ToHashSet();
            return [.. Enumerable.Range(0, AdSpins.Slots.Count).Where(slot => !won.Contains(slot))];
        }
    }

    /// <summary>Watched videos of the wheel not paid yet, oldest first.</summary>
    public IReadOnlyList<string> UnpaidVideos()
    {
        var paid = store.State.GetMarks(userId, Paid).ToHashSet(StringComparer.Ordinal);
        return [.. store.State.GetMarks(userId, Watched).Where(mark => mark.StartsWith(AdSpins.Type + ":", StringComparison.Ordinal) && !paid.Contains(mark))];
    }

    /// <summary>
    /// Pays the day's next spin on <paramref name="slot"/> with its streak reward, taking the watched video given (none
    /// for the free spin); false when that spin, that slot or that video was taken meanwhile.
    /// </summary>
    public bool TrySpin(int slot, string? video, out IReadOnlyList<GoodsChange> paid)
    {
        var number = Count + 1;
        var changes = new List<GoodsChange>(GoodsText.Parse(AdSpins.Slots[slot])!);
        if (AdSpins.StreakAt(number) is { } streak)
        {
            changes.AddRange(GoodsText.Parse(streak)!);
        }

        var marks = new List<(string, string)> { (Kind, "N" + Number(number)), (Kind, "S" + Number(slot)) };
        if (video is not null)
        {
            marks.Add((Paid, video));
        }

        paid = changes;
        if (store.Trades.TryClaim(userId, changes, marks) != TradeOutcome.Applied)
        {
            return false;
        }

        store.State.SetState(userId, PlayerKeys.AdSpinAt, Number((now + AdSpins.Wait).ToUnixTimeSeconds()));
        _marks = null;
        return true;
    }

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
