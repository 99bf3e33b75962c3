namespace Cardlume.LocalServer.Content;

/// <summary>The coupon codes this server honours, each once per player, with their goods.</summary>
public static class Coupons
{
    private static readonly Dictionary<string, string> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["WELCOME"] = "COIN:100000,VOUCHER:5",
        ["CARDLUME"] = "COIN:50000",
    };

    public static string? RewardOf(string? code) =>
        code is not null && ByCode.TryGetValue(code.Trim(), out var reward) ? reward : null;

    /// <summary>The code as it is marked used: trimmed and in upper case, so a code counts once however it was typed.</summary>
    public static string Normalise(string code) => code.Trim().ToUpperInvariant();
}
