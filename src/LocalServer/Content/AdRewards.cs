namespace Cardlume.LocalServer.Content;

/// <summary>The rewarded videos this server knows, by the advertising type the client names, with the goods one watched video earns.</summary>
public static class AdRewards
{
    private static readonly Dictionary<string, string> ByType = new(StringComparer.Ordinal)
    {
        ["ADSPIN"] = "COIN:20000",
    };

    public static string? RewardOf(string? type) => type is not null && ByType.TryGetValue(type, out var reward) ? reward : null;
}
