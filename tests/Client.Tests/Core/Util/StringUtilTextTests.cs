/*
 * Covers the StringUtil methods that look up, trim, filter or mark up text. Most cases sit on a
 * boundary: the length at which an id is cut, the 11 to 13 exception in ordinals, and text whose
 * length is an exact multiple of the piece size. None of these tests sets a culture or a hook.
 */
using Cardlume.Core;

namespace Cardlume.Client.Tests.Core.Util;

public class StringUtilTextTests
{
    /// <summary>
    /// The match is case-sensitive, and RUBY and FREE share one icon.
    /// </summary>
    [Theory]
    [InlineData("CHIP", "img_top_chip")]
    [InlineData("COIN", "img_top_coin")]
    [InlineData("RUBY", "img_top_jem")]
    [InlineData("FREE", "img_top_jem")]
    [InlineData("CASH", "")]
    [InlineData("chip", "")]
    public void GetAssetSprite_names_the_top_bar_icon(string type, string expected)
    {
        Assert.Equal(expected, StringUtil.GetAssetSprite(type));
    }

    /// <summary>
    /// Eight characters pass whole; a ninth is replaced by three dots, which makes the result
    /// longer than the id.
    /// </summary>
    [Theory]
    [InlineData("abcdefgh", "abcdefgh")]
    [InlineData("abcdefghi", "abcdefgh...")]
    [InlineData("", "")]
    public void GetShortID_cuts_ids_of_nine_characters_or_more(string id, string expected)
    {
        Assert.Equal(expected, StringUtil.GetShortID(id));
    }

    /// <summary>
    /// U+1F600 is stored as a surrogate pair, so both halves go. The ☺ sign is a single ordinary
    /// character and stays.
    /// </summary>
    [Theory]
    [InlineData("win\U0001F600 big", "win big")]
    [InlineData("카드\uE000룸", "카드룸")]
    [InlineData("plain ☺ text", "plain ☺ text")]
    public void EmojiFilter_drops_surrogates_and_private_use(string text, string expected)
    {
        Assert.Equal(expected, StringUtil.EmojiFilter(text));
    }

    [Fact]
    public void EmojiFilter_drops_a_lone_surrogate()
    {
        Assert.Equal(" lone", StringUtil.EmojiFilter("\uD83D lone"));
    }

    /// <summary>
    /// Only the suffix is returned, except that zero and negatives give the number itself. The last
    /// two digits are checked before the last one: 111 and 1013 take th, while 21 and 101 take st.
    /// </summary>
    [Theory]
    [InlineData(-3, "-3")]
    [InlineData(0, "0")]
    [InlineData(1, "st")]
    [InlineData(2, "nd")]
    [InlineData(3, "rd")]
    [InlineData(4, "th")]
    [InlineData(11, "th")]
    [InlineData(12, "th")]
    [InlineData(13, "th")]
    [InlineData(21, "st")]
    [InlineData(22, "nd")]
    [InlineData(101, "st")]
    [InlineData(111, "th")]
    [InlineData(112, "th")]
    [InlineData(1013, "th")]
    public void GetRankingSuffix_gives_the_ordinal_suffix(int rank, string expected)
    {
        Assert.Equal(expected, StringUtil.GetRankingSuffix(rank));
    }

    /// <summary>
    /// Zero counts as singular here, and the marker is resolved wherever it stands in the text.
    /// </summary>
    [Theory]
    [InlineData("win(s)", 0, "win")]
    [InlineData("win(s)", 1, "win")]
    [InlineData("win(s)", 2, "wins")]
    [InlineData("(s)he has 5 chip(s)", 5, "she has 5 chips")]
    public void Pluralization_resolves_the_plural_marker(string text, int count, string expected)
    {
        Assert.Equal(expected, StringUtil.Pluralization(text, count));
    }

    /// <summary>
    /// An exact multiple of 900 ends with an empty piece, so 1,800 gives 900, 900 and 0.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0 })]
    [InlineData(899, new[] { 899 })]
    [InlineData(900, new[] { 900, 0 })]
    [InlineData(1_800, new[] { 900, 900, 0 })]
    [InlineData(1_801, new[] { 900, 900, 1 })]
    public void CutLongString_cuts_900_character_pieces_and_keeps_the_rest(int length, int[] pieceLengths)
    {
        // The letters repeat every 26, which does not divide 900, so swapped full pieces would
        // change the joined text.
        var text = string.Concat(Enumerable.Range(0, length).Select(i => (char)('a' + i % 26)));

        var pieces = StringUtil.CutLongString(text);

        Assert.Equal(pieceLengths, pieces.Select(p => p.Length));
        Assert.Equal(text, string.Concat(pieces));
    }

    [Fact]
    public void TextColor_wraps_in_colour_markup_and_replaces_highlights()
    {
        Assert.Equal("[ffffff]Win [ffd700]1K[-] now[-]", StringUtil.TextColor("Win [+]1K[-] now", "[ffffff]", "[ffd700]"));
        // With no highlight colour given, the [+] mark stays in the text.
        Assert.Equal("[ffffff]Win [+]1K[-]", StringUtil.TextColor("Win [+]1K", "[ffffff]"));
        // Replaces each [+] and adds no closing tag.
        Assert.Equal("a [ff0000]b [ff0000]c", StringUtil.TextColorHighlight("a [+]b [+]c", "[ff0000]"));
    }
}
