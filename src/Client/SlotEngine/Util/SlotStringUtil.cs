using System.Globalization;

namespace Cardlume.SlotEngine;

/// <summary>The money texts of the slot bars (groups of three digits separated by ",") and a few rich-text builders.</summary>
public static class SlotStringUtil
{
    public const string DefaultFirstColor = "#FDD31F";
    public const string DefaultSecondColor = "#71F410";

    /// <summary>The number with "," between groups of three digits; below 1,000 (negatives included) plainly.</summary>
    public static string GetComma(long number) =>
        number < 1000
            ? number.ToString(CultureInfo.InvariantCulture)
            : number.ToString("#,0", CultureInfo.InvariantCulture);

    /// <summary><see cref="GetComma"/>; the size, line-break and alignment arguments do not change the text.</summary>
    public static string GetLastSize(long num, float size, bool lastNextLine, string align) => GetComma(num);

    /// <summary><see cref="GetComma"/>; the size and colour arguments do not change the text.</summary>
    public static string GetLastSizeColor(long num, int size, string color) => GetComma(num);

    /// <summary>Colours the last comma group of a formatted number (the whole text when it has no comma).</summary>
    public static string GetLastColor(string text, string color)
    {
        ArgumentNullException.ThrowIfNull(text);
        int last = text.LastIndexOf(',');
        if (last < 0)
        {
            return "<" + color + ">" + text + "</color>";
        }
        return text[..last] + "<" + color + ">," + text[(last + 1)..] + "</color>";
    }

    /// <summary>The free-spin award text: "Line Bet x " the coloured amount, a line break, "in " the coloured count, " Free Spins".</summary>
    public static string GetColorTextLineBet(long num, string firstColor, int count, string secondColor) =>
        "Line Bet x <" + firstColor + ">" + GetComma(num) + "</color>\nin <" + secondColor + ">"
        + count.ToString(CultureInfo.InvariantCulture) + "</color> Free Spins";

    public static string GetColorTextLineBet(long num, int count) =>
        GetColorTextLineBet(num, DefaultFirstColor, count, DefaultSecondColor);
}
