using System.Globalization;

namespace Cardlume.Core;

public static partial class GameUtils
{
    /// <summary>
    /// True with the given chance: the percent clamped to 0..100 against a uniform draw in 0..100 (both ends
    /// included); 100 always succeeds, 0 only on a draw of exactly 0.
    /// </summary>
    public static bool IsSuccessByPercent(float percent) => IsSuccessByPercent(percent, () => UtilHooks.RandomValue() * 100f);

    internal static bool IsSuccessByPercent(float percent, Func<float> drawPercent)
    {
        var clamped = Math.Clamp(percent, 0f, 100f);
        return drawPercent() <= clamped;
    }

    /// <summary>
    /// Whether the application is new enough for a slot machine that needs <paramref name="required"/>: true when
    /// the text is empty or is not a version of two to four dot-separated numbers, else when the application's
    /// short version is not lower. Components compare as numbers; a missing component is lower than 0.
    /// </summary>
    public static bool CheckSlotDownloadVersion(string? required)
    {
        if (string.IsNullOrEmpty(required) || !TryParseVersion(required, out var needed))
        {
            return true;
        }
        // An application version of another form cannot be compared; it is not held against the player.
        if (!TryParseVersion(StringUtil.GetShortVersion(), out var current))
        {
            return true;
        }
        return Compare(current, needed) >= 0;
    }

    /// <summary>The language-file text of "store_url_ios", the address of the application's store page.</summary>
    public static string GetMarketUrl() => LocalizingManager.GetStr("store_url_ios");

    private static bool TryParseVersion(string text, out long[] parts)
    {
        var pieces = text.Split('.');
        parts = new long[pieces.Length];
        if (pieces.Length is < 2 or > 4)
        {
            return false;
        }
        for (var i = 0; i < pieces.Length; i++)
        {
            if (pieces[i].Length == 0 || !pieces[i].All(char.IsAsciiDigit)
                || !long.TryParse(pieces[i], NumberStyles.None, CultureInfo.InvariantCulture, out parts[i]))
            {
                return false;
            }
        }
        return true;
    }

    private static int Compare(long[] a, long[] b)
    {
        for (var i = 0; i < Math.Min(a.Length, b.Length); i++)
        {
            if (a[i] != b[i])
            {
                return a[i].CompareTo(b[i]);
            }
        }
        return a.Length.CompareTo(b.Length);
    }
}
