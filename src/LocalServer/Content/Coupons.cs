namespace Cardlume.LocalServer.Content;

/// <summary>
/// The coupon codes this server honours, each once per player, with their goods and the end of their use
/// (Unix seconds; none: no end). A code is 1 to <see cref="MaxLength"/> letters, digits, "-" and "_", in any case.
/// </summary>
public static class Coupons
{
    public const int MaxLength = 20;

    private static readonly Dictionary<string, (string Reward, long? EndsAt)> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["WELCOME"] = ("COIN:100000,VOUCHER:5", null),
        ["CARDLUME"] = ("COIN:50000", null),
        // Ended on 2021-01-01 00:00 UTC.
        ["NEWYEAR2020"] = ("COIN:2020000", 1_609_459_200),
    };

    public static string? RewardOf(string? code) =>
        code is not null && ByCode.TryGetValue(code.Trim(), out var coupon) ? coupon.Reward : null;

    /// <summary>Whether the coupon's use has ended by the time given; false for an unknown code or one without an end.</summary>
    public static bool HasEnded(string code, DateTimeOffset now) =>
        ByCode.TryGetValue(code.Trim(), out var coupon) && coupon.EndsAt is { } end && now.ToUnixTimeSeconds() >= end;

    /// <summary>Whether the text has the form of a code (after trimming): it need not be a known one.</summary>
    public static bool IsWellFormed(string? code) =>
        code is not null && code.Trim() is { Length: > 0 and <= MaxLength } trimmed && trimmed.All(static c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');

    /// <summary>The code as it is marked used: trimmed and in upper case, so a code counts once however it was typed.</summary>
    public static string Normalise(string code) => code.Trim().ToUpperInvariant();
}
