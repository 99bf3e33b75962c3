using System.Globalization;

namespace Cardlume.LocalServer.Content;

/// <summary>
/// The two store packages that come with a reward track, sold once per account in the shop's "LOBBYEVENT" group:
/// the level-up package (rewards at player levels) and the ten-day package (rewards on the days the player signs in
/// after buying it). A package pays its own goods when bought; its track then runs for <see cref="RunDays"/> days.
/// </summary>
public static class PackageEvents
{
    public const string Group = "LOBBYEVENT";
    public const string LevelUp = "EVT_REWARDLEVELUP";
    public const string TenDays = "EVT_REWARD10DAYS";

    /// <summary>Days a bought package's track runs.</summary>
    public const int RunDays = 30;

    public const string LevelUpPicture = "lobby/event_lvup_pkg.png";
    public const string TenDaysPicture = "lobby/event_10day_bg.png";

    public static IReadOnlyList<ProductDefinition> Products { get; } =
    [
        new(Group, "cl_evt_lvup_pkg", Shop.StoreType, "레벨업 패키지", "CASH:3300", 1, "RUBY:100,CHIP:3000000") { Image = "/" + LevelUpPicture, EventId = LevelUp },
        new(Group, "cl_evt_10day_pkg", Shop.StoreType, "10일 패키지", "CASH:5500", 2, "RUBY:150,CHIP:5000000") { Image = "/" + TenDaysPicture, EventId = TenDays },
    ];

    /// <summary>Each track's goals (a player level, or a count of days signed in) with what each pays once.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyList<(int Goal, string Reward)>> Tracks { get; } =
        new Dictionary<string, IReadOnlyList<(int Goal, string Reward)>>(StringComparer.Ordinal)
        {
            [LevelUp] = [(10, "CHIP:1000000"), (20, "CHIP:2000000"), (30, "RUBY:30"), (40, "CHIP:5000000"), (50, "RUBY:60"), (60, "CHIP:10000000")],
            [TenDays] = [.. Enumerable.Range(1, 10).Select(day => (day, day % 5 == 0 ? "RUBY:" + (day * 5).ToString(CultureInfo.InvariantCulture) : "CHIP:" + (day * 300_000).ToString(CultureInfo.InvariantCulture)))],
        };

    /// <summary>The package of an event, or none.</summary>
    public static ProductDefinition? ProductOf(string? eventId) => Products.FirstOrDefault(product => product.EventId == eventId);

    /// <summary>The track as the event record writes it: "goal=reward" entries joined by "&amp;".</summary>
    public static string RewardsText(string eventId) =>
        string.Join('&', Tracks[eventId].Select(step => step.Goal.ToString(CultureInfo.InvariantCulture) + "=" + step.Reward));
}
