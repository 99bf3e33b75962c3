using System.Globalization;
using System.Text;

namespace Cardlume.Core;

public static partial class StringUtil
{
    private const int LongStringPiece = 900;

    /// <summary>Display name of an asset type from the language file; empty for unknown types.</summary>
    public static string ParseAsset(string type) => type switch
    {
        "CHIP" => UtilHooks.LocalText("asset_format_chip"),
        "COIN" => UtilHooks.LocalText("asset_format_coin"),
        "RUBY" => UtilHooks.LocalText("asset_format_ruby"),
        "CASH" => UtilHooks.LocalText("asset_format_cash"),
        _ => "",
    };

    /// <summary>Sprite name of an asset type's top-bar icon; empty for unknown types.</summary>
    public static string GetAssetSprite(string type) => type switch
    {
        "CHIP" => "img_top_chip",
        "COIN" => "img_top_coin",
        "RUBY" or "FREE" => "img_top_jem",
        _ => "",
    };

    /// <summary>
    /// Display name of a card game type from the language file, as the game's table names it in lists
    /// (<see cref="TableGameTerms.ListedNameKey"/>); empty for the others.
    /// </summary>
    public static string ParseGameType(short type) =>
        type >= 0 && TableGameTerms.Of((Quenzor.Protocol.GameType)type).ListedNameKey is { } key ? UtilHooks.LocalText(key) : "";

    /// <summary>The application's version without its last part ("1.2.3" gives "1.2").</summary>
    public static string GetShortVersion()
    {
        var version = UtilHooks.ApplicationVersion();
        var last = version.LastIndexOf('.');
        return last < 0 ? version : version[..last];
    }

    /// <summary>Ids of 9 characters or more shortened to their first 8 and "...".</summary>
    public static string GetShortID(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        return id.Length < 9 ? id : id[..8] + "...";
    }

    /// <summary>
    /// Removes every surrogate code unit (every character above U+FFFF, which covers most emoji) and
    /// every private-use character, which the fonts cannot draw.
    /// </summary>
    public static string EmojiFilter(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var kept = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (!char.IsSurrogate(c) && char.GetUnicodeCategory(c) != UnicodeCategory.PrivateUse)
            {
                kept.Append(c);
            }
        }

        return kept.ToString();
    }

    /// <summary>The language file's key of a place: the grouped rank and its English suffix go into it ("{0}위", "{0}{1}").</summary>
    public const string PlaceKey = "r_ingame_rank_place";

    /// <summary>A rank of 1 or more as the client's language writes a place, with grouping: "1위", "1,001위"; "1st", "22nd".</summary>
    public static string GetPlace(long rank) =>
        string.Format(CultureInfo.InvariantCulture, LocalizingManager.GetStr(PlaceKey), GetComma(rank), GetRankingSuffix((int)Math.Min(rank, int.MaxValue)));

    /// <summary>English ordinal suffix written after the rank; a rank below 1 gives the rank itself.</summary>
    public static string GetRankingSuffix(int rank)
    {
        if (rank < 1)
        {
            return rank.ToString(CultureInfo.InvariantCulture);
        }

        if (rank % 100 is 11 or 12 or 13)
        {
            return "th";
        }

        return (rank % 10) switch
        {
            1 => "st",
            2 => "nd",
            3 => "rd",
            _ => "th",
        };
    }

    /// <summary>"(s)" in the text becomes "s" for a count of 2 or more and disappears otherwise.</summary>
    public static string Pluralization(string text, int count)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text.Replace("(s)", count >= 2 ? "s" : "");
    }

    /// <summary>Pieces of 900 characters and the rest as the last piece (empty on an exact multiple).</summary>
    public static List<string> CutLongString(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var pieces = new List<string>(text.Length / LongStringPiece + 1);
        var start = 0;
        for (; start + LongStringPiece <= text.Length; start += LongStringPiece)
        {
            pieces.Add(text.Substring(start, LongStringPiece));
        }

        pieces.Add(text[start..]);
        return pieces;
    }

    /// <summary>Colour markup around the text, each "[+]" inside turned into the highlight colour.</summary>
    public static string TextColor(string text, string color, string highlight)
    {
        ArgumentNullException.ThrowIfNull(text);
        return color + TextColorHighlight(text, highlight) + "[-]";
    }

    /// <summary>Colour markup around the text.</summary>
    public static string TextColor(string text, string color)
    {
        ArgumentNullException.ThrowIfNull(text);
        return color + text + "[-]";
    }

    /// <summary>Every "[+]" in the text replaced by the colour markup.</summary>
    public static string TextColorHighlight(string text, string color)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text.Replace("[+]", color);
    }
}
