using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Players;

/// <summary>
/// One player's reward-track packages: whether each was bought (once per account, marked in the transaction that
/// credits the purchase, with the time it was bought), its event record while its track runs, and the claims. A
/// claim pays the goal named and every reached goal before it not yet received, each goal once (a mark of its own),
/// so that two sessions claiming at once never pay a goal twice.
/// </summary>
internal sealed class PackageEventBook(LocalStore store, string userId, DateTimeOffset now, int level)
{
    public const string BoughtKind = "PACKAGE_BOUGHT";
    public const string StartKeyPrefix = "PACKAGE_START:";
    public const string ReceivedKind = "PACKAGE_RCVD:";

    public static string StartKey(ProductDefinition package) => StartKeyPrefix + package.Id;

    public bool Bought(ProductDefinition package) => store.State.HasMark(userId, BoughtKind, package.Id);

    /// <summary>When the package was bought, in Unix seconds; none when it was not.</summary>
    public long? StartedAt(ProductDefinition package) =>
        Bought(package) && long.TryParse(store.State.GetState(userId, StartKey(package)), NumberStyles.None, CultureInfo.InvariantCulture, out var at) ? at : null;

    /// <summary>The seconds the package's track still runs; 0 when it was not bought or has ended.</summary>
    public long SecondsLeft(ProductDefinition package) =>
        StartedAt(package) is { } at ? Math.Max(0, at + (long)PackageEvents.RunDays * 86_400 - now.ToUnixTimeSeconds()) : 0;

    /// <summary>
    /// The days the player has signed in since the package was bought: the day of the purchase (the player was
    /// signed in to buy it) and each later day whose attendance was taken.
    /// </summary>
    public int Days(ProductDefinition package)
    {
        if (StartedAt(package) is not { } at)
        {
            return 0;
        }

        var first = ServerCalendar.DayKey(DateTimeOffset.FromUnixTimeSeconds(at));
        return 1 + store.State.GetMarks(userId, PlayerKeys.AttendanceClaimed).Count(day => string.CompareOrdinal(day, first) > 0);
    }

    /// <summary>The count a goal of the event is measured against: the player's level or the days signed in.</summary>
    public int Progress(ProductDefinition package) => package.EventId == PackageEvents.LevelUp ? level : Days(package);

    /// <summary>The highest goal received, 0 when none.</summary>
    public int Received(string eventId)
    {
        int received = 0;
        foreach (var (goal, _) in PackageEvents.Tracks[eventId])
        {
            if (store.State.HasMark(userId, ReceivedKind + eventId, Number(goal)))
            {
                received = goal;
            }
        }

        return received;
    }

    /// <summary>The records of the packages whose tracks run, as the event block carries them.</summary>
    public IEnumerable<(string Id, P_Event Record)> Records()
    {
        foreach (var package in PackageEvents.Products)
        {
            if (SecondsLeft(package) <= 0)
            {
                continue;
            }

            var eventId = package.EventId!;
            yield return (eventId, new P_Event
            {
                ["LEFTSEC"] = Number(SecondsLeft(package)),
                ["DAYS"] = Number(Days(package)),
                ["RCVD"] = Number(Received(eventId)),
                ["IMAGE"] = package.Image ?? "",
                ["TITLE"] = package.Name,
                ["REWARDS"] = PackageEvents.RewardsText(eventId),
                ["REWARD"] = package.Reward,
                ["NOTICE"] = eventId,
            });
        }
    }

    /// <summary>
    /// Claims the goal named and every reached goal before it not yet received; the goods paid, or null when the
    /// package was not bought, its track has ended, or the goal is unknown, not reached or already received.
    /// </summary>
    public List<GoodsChange>? Claim(string? eventId, string? goalText)
    {
        if (PackageEvents.ProductOf(eventId) is not { } package || SecondsLeft(package) <= 0
            || !int.TryParse(goalText, NumberStyles.None, CultureInfo.InvariantCulture, out var goal))
        {
            return null;
        }

        var track = PackageEvents.Tracks[eventId!];
        int received = Received(eventId!);
        if (!track.Any(step => step.Goal == goal) || goal <= received || Progress(package) < goal)
        {
            return null;
        }

        var paid = new List<GoodsChange>();
        foreach (var (stepGoal, rewardText) in track)
        {
            if (stepGoal <= received || stepGoal > goal)
            {
                continue;
            }

            var reward = GoodsText.Parse(rewardText)!;
            if (store.Trades.TryTrade(userId, reward, ReceivedKind + eventId, Number(stepGoal)) == TradeOutcome.Applied)
            {
                paid.AddRange(reward);
            }
        }

        return paid.Count > 0 ? paid : null;
    }

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
