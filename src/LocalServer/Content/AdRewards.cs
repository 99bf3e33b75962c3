namespace Cardlume.LocalServer.Content;

/// <summary>
/// The rewarded videos this server knows, by the advertising type the client names. The ad coin pays its goods for
/// each watched video through the plain reward claim; the ad-spins wheel and the attendance double have requests of
/// their own, and each of their paid claims takes one watched video of its type.
/// </summary>
public static class AdRewards
{
    private static readonly Dictionary<string, string> ByType = new(StringComparer.Ordinal)
    {
        ["ADCOIN"] = "COIN:20000",
    };

    private static readonly HashSet<string> ClaimedElsewhere = new(StringComparer.Ordinal) { AdSpins.Type, Attendance.AdType, AdLottery.Type };

    /// <summary>The goods one watched video of the type earns through the plain reward claim; null for the others.</summary>
    public static string? RewardOf(string? type) => type is not null && ByType.TryGetValue(type, out var reward) ? reward : null;

    /// <summary>Whether the ad network may report a watched video of the type.</summary>
    public static bool IsKnown(string? type) => type is not null && (ByType.ContainsKey(type) || ClaimedElsewhere.Contains(type));
}
