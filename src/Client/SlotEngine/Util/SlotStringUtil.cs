using System.Globalization;
using Cardlume.Core;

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

    /// <summary>
    /// The free-spin award text from the language file: the line-bet multiple (coloured) and, on the next line, the
    /// round's spins (coloured), in the client's language ("Line Bet x 1,500" / "in 10 Free Spins" in English).
    /// </summary>
    public static string GetColorTextLineBet(long num, string firstColor, int count, string secondColor) =>
        LocalizingManager.GetStr("slotmachine_freespin_line_bet",
            "<" + firstColor + ">" + GetComma(num) + "</color>",
            "<" + secondColor + ">" + count.ToString(CultureInfo.InvariantCulture) + "</color>");

    public static string GetColorTextLineBet(long num, int count) =>
        GetColorTextLineBet(num, DefaultFirstColor, count, DefaultSecondColor);

    /// <summary>
    /// A symbol's name in a win line in the client's language: the text of its key "slot_symbol_" and the name in
    /// lower case, the name as it stands when the language file has no such key (a brand name) or it is empty.
    /// </summary>
    public static string SymbolName(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (name.Length == 0)
        {
            return name;
        }
        string key = "slot_symbol_" + name.ToLowerInvariant();
        string text = LocalizingManager.GetStr(key);
        return text.Length == 0 || text == "#" + key ? name : text;
    }

    /// <summary>
    /// The all-ways bar's win line of one symbol: its count, its <paramref name="name"/>, the ways' note for two ways
    /// or more and the <paramref name="amount"/> (and the multiple, when it is 2 or more), in the client's language;
    /// the gap a missing ways' note leaves is closed.
    /// </summary>
    public static string WaysWinLine(int count, string name, int ways, long amount, long multiple = 1)
    {
        string note = ways >= 2 ? string.Format(CultureInfo.InvariantCulture, SlotTextData.BOTTOM_TEXT_WAYS, ways) : "";
        string line = multiple < 2
            ? string.Format(CultureInfo.InvariantCulture, SlotTextData.BOTTOM_TEXT_INFO, GetComma(count), name, note, GetComma(amount))
            : string.Format(CultureInfo.InvariantCulture, SlotTextData.BOTTOM_TEXT_INFO_MULTI, GetComma(count), name, note, multiple, GetComma(amount));
        return CollapseSpaces(line);
    }

    private static string CollapseSpaces(string text)
    {
        while (text.Contains("  ", StringComparison.Ordinal))
        {
            text = text.Replace("  ", " ", StringComparison.Ordinal);
        }
        return text.Trim();
    }
}
