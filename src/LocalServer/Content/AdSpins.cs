using System.Globalization;

namespace Cardlume.LocalServer.Content;

/// <summary>
/// The ad-spins wheel: ten slots, each won once a day, one spin for each. The first spin of a server day is free,
/// every other one is paid for by a watched rewarded video, and after each spin the next one waits a while. The
/// day's spin counts of the streak rewards pay extra.
/// </summary>
public static class AdSpins
{
    /// <summary>The advertising type of the wheel's requests and of its rewarded videos.</summary>
    public const string Type = "ADSPIN";

    /// <summary>The wheel's row of the pick-reward table.</summary>
    public const string TableId = "AD_SPIN";

    public const int SpinsPerDay = 10;

    public static readonly TimeSpan Wait = TimeSpan.FromMinutes(10);

    /// <summary>The slots in board order.</summary>
    public static IReadOnlyList<string> Slots { get; } =
    [
        "COIN:10000", "COIN:20000", "VOUCHER:1", "COIN:50000", "COIN:30000", "VOUCHER:2", "COIN:100000", "COIN:15000", "COIN:25000", "VOUCHER:3",
    ];

    /// <summary>The streak rewards by the day's spin count that pays them.</summary>
    public static IReadOnlyList<(int Spins, string Reward)> Streaks { get; } =
    [
        (3, "COIN:100000"), (6, "VOUCHER:3"), (10, "COIN:500000"),
    ];

    /// <summary>The slots as the table writes them: entries joined by "|".</summary>
    public static string SlotsText => string.Join('|', Slots);

    /// <summary>The streak rewards as the table writes them: a spin count, "/" and the reward, joined by ",".</summary>
    public static string StreaksText => string.Join(',', Streaks.Select(streak => streak.Spins.ToString(CultureInfo.InvariantCulture) + "/" + streak.Reward));

    /// <summary>The streak reward the day's spin count reaches, or null.</summary>
    public static string? StreakAt(int spins) => Streaks.Where(streak => streak.Spins == spins).Select(streak => streak.Reward).FirstOrDefault();
}
