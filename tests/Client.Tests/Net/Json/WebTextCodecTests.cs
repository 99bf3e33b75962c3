/*
 * Pins down the text formats that WebTextCodec reads and writes: typed amounts, type and value
 * lists, key and value maps, number lists and id lists. The readers differ in how they treat bad
 * input: the amounts reader throws, the pair readers skip the entry, and the number reader puts
 * zero in its place. The last test joins values and parses them again, so a change to a separator
 * has to be made on both sides.
 */
using Cardlume.Net;

namespace Cardlume.Client.Tests.Net.Json;

public class WebTextCodecTests
{
    /// <summary>
    /// The second row needs the full signed 64-bit range and accepts a negative amount, so a parser
    /// that goes through int or rejects a minus sign fails here.
    /// </summary>
    public static TheoryData<string, Dictionary<string, long>> GoodAmounts => new()
    {
        { "COIN:1000", new() { ["COIN"] = 1000 } },
        { "COIN:9223372036854775807,VOUCHER:5,VOUCHER_F:-3", new() { ["COIN"] = long.MaxValue, ["VOUCHER"] = 5, ["VOUCHER_F"] = -3 } },
    };

    [Theory]
    [MemberData(nameof(GoodAmounts))]
    public void A_money_list_reads_as_amounts_by_type(string text, Dictionary<string, long> expected)
    {
        Assert.Equal(expected, WebTextCodec.ParseTypeAmounts(text));
    }

    [Theory]
    [InlineData("COIN")]
    [InlineData("")]
    [InlineData("COIN:1:2")]
    [InlineData("COIN:abc")]
    [InlineData("COIN:")]
    [InlineData("COIN:5,COIN:6")]
    [InlineData("COIN:5,")]
    [InlineData("COIN:99999999999999999999")]
    public void A_money_list_with_a_bad_entry_is_an_error_for_the_caller(string text)
    {
        // Assert.Throws accepts only this exact exception type. The twenty-digit amount must
        // therefore surface as FormatException too, not as the OverflowException that long.Parse
        // would raise.
        Assert.Throws<FormatException>(() => WebTextCodec.ParseTypeAmounts(text));
    }

    /// <summary>
    /// In the second row "broken" has one part and "A:1:2" has three, so both are dropped, REQ ends
    /// as 4, and ":x" stays because an empty key still makes two parts.
    /// </summary>
    public static TheoryData<string, Dictionary<string, string>> TypeValues => new()
    {
        { "ENTER:1,COUNT:748,MIN:100000,MAX:10000000", new() { ["ENTER"] = "1", ["COUNT"] = "748", ["MIN"] = "100000", ["MAX"] = "10000000" } },
        { "REQ:3,broken,A:1:2,REQ:4,:x", new() { ["REQ"] = "4", [""] = "x" } },
        { "", new() },
    };

    [Theory]
    [MemberData(nameof(TypeValues))]
    public void A_type_and_value_list_skips_entries_without_two_parts_and_keeps_the_last_of_a_repeated_key(
        string text, Dictionary<string, string> expected)
    {
        Assert.Equal(expected, WebTextCodec.ParseTypeValue(text));
    }

    [Fact]
    public void A_key_and_value_map_is_joined_by_ampersands()
    {
        var values = WebTextCodec.ParseKeyValues("ADSPIN=3&ADSPIN_MAX=5&ADSPIN_HISTORY=1,0,2&junk");

        Assert.Equal(new Dictionary<string, string> { ["ADSPIN"] = "3", ["ADSPIN_MAX"] = "5", ["ADSPIN_HISTORY"] = "1,0,2" }, values);
        Assert.Equal([1, 0, 2], WebTextCodec.ParseNumberList(values["ADSPIN_HISTORY"]));
    }

    /// <summary>
    /// A bad or empty piece keeps its position, so "7,x,,-2" yields four numbers, whereas a wholly
    /// empty text yields none rather than a single zero.
    /// </summary>
    [Theory]
    [InlineData("3,14,15", new[] { 3, 14, 15 })]
    [InlineData("7,x,,-2", new[] { 7, 0, 0, -2 })]
    [InlineData("", new int[0])]
    public void A_number_list_reads_a_bad_piece_as_zero(string text, int[] expected)
    {
        Assert.Equal(expected, WebTextCodec.ParseNumberList(text));
    }

    [Theory]
    [InlineData("M01,M02,M03", new[] { "M01", "M02", "M03" })]
    [InlineData("M01", new[] { "M01" })]
    [InlineData("", new string[0])]
    public void An_id_list_splits_at_commas(string text, string[] expected)
    {
        Assert.Equal(expected, WebTextCodec.SplitList(text));
    }

    [Fact]
    public void Written_lists_read_back_as_they_were()
    {
        var amounts = new Dictionary<string, long> { ["COIN"] = long.MinValue, ["RUBY"] = 30 };
        var pairs = new Dictionary<string, string> { ["LIMIT_TYPE"] = "1", ["BLOCK_HOUR"] = "24" };

        // The joined text is compared literally, so the writer must follow the dictionary's own
        // enumeration order; the parsed dictionaries are compared by content.
        Assert.Equal("COIN:-9223372036854775808,RUBY:30", WebTextCodec.JoinPairs(amounts));
        Assert.Equal(amounts, WebTextCodec.ParseTypeAmounts(WebTextCodec.JoinPairs(amounts)));
        Assert.Equal("LIMIT_TYPE=1&BLOCK_HOUR=24", WebTextCodec.JoinKeyValues(pairs));
        Assert.Equal(pairs, WebTextCodec.ParseKeyValues(WebTextCodec.JoinKeyValues(pairs)));
        Assert.Equal("1,0,2", WebTextCodec.JoinList([1, 0, 2]));
    }
}
