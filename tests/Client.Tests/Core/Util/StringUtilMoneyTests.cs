/*
 * Covers the number side of StringUtil: short money forms, thousands grouping, zero padding, and
 * the parsing of number lists and type-value text. ParseMoney and the 64-bit GetComma follow the
 * current culture, so their tests set one through CultureScope first. The parsers differ in
 * strictness: ParseNumberList turns bad pieces into zero, GetMoneyData throws, and ParseTypeValue
 * skips what does not fit.
 */
using Cardlume.Core;

namespace Cardlume.Client.Tests.Core.Util;

public class StringUtilMoneyTests
{
    /// <summary>
    /// Decimals are cut, not rounded, and trailing zeros go: 1,999 gives 1.99K and 1,005 gives 1K.
    /// Q is the last unit, so long.MaxValue runs to 9223.37Q. long.MinValue has no positive
    /// counterpart in 64 bits and is therefore its own case.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(1L, "1")]
    [InlineData(999L, "999")]
    [InlineData(1_000L, "1K")]
    [InlineData(1_005L, "1K")]
    [InlineData(1_234L, "1.23K")]
    [InlineData(1_900L, "1.9K")]
    [InlineData(1_990L, "1.99K")]
    [InlineData(1_999L, "1.99K")]
    [InlineData(999_999L, "999.99K")]
    [InlineData(1_000_000L, "1M")]
    [InlineData(1_500_000_000L, "1.5B")]
    [InlineData(1_000_000_000_000L, "1T")]
    [InlineData(999_999_999_999_999L, "999.99T")]
    [InlineData(1_000_000_000_000_000L, "1Q")]
    [InlineData(123_456_789_012_345_678L, "123.45Q")]
    [InlineData(long.MaxValue, "9223.37Q")]
    [InlineData(-1L, "-1")]
    [InlineData(-999L, "-999")]
    [InlineData(-1_234L, "-1.23K")]
    [InlineData(-1_500_000_000L, "-1.5B")]
    [InlineData(long.MinValue + 1, "-9223.37Q")]
    [InlineData(long.MinValue, "-9223.37Q")]
    public void ParseMoney_gives_the_short_form_cut_to_two_decimals(long value, string expected)
    {
        // Fixes the decimal separator for this test, whatever the machine's culture is.
        using var _ = CultureScope.Reference();

        Assert.Equal(expected, StringUtil.ParseMoney(value));
    }

    [Theory]
    [InlineData(0L, "0")]
    [InlineData(999L, "999")]
    [InlineData(1_000L, "1,000")]
    [InlineData(1_234_567L, "1,234,567")]
    [InlineData(long.MaxValue, "9,223,372,036,854,775,807")]
    [InlineData(-1_234L, "-1,234")]
    [InlineData(long.MinValue, "-9,223,372,036,854,775,808")]
    public void GetComma_of_64_bit_values_groups_by_thousands(long value, string expected)
    {
        using var _ = CultureScope.Reference();

        Assert.Equal(expected, StringUtil.GetComma(value));
    }

    /// <summary>
    /// 1,050,007 needs zeros in both inner groups; without padding it would read 1,50,7.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(999, "999")]
    [InlineData(1_000, "1,000")]
    [InlineData(1_001, "1,001")]
    [InlineData(1_050_007, "1,050,007")]
    [InlineData(int.MaxValue, "2,147,483,647")]
    [InlineData(-1_000, "-1,000")]
    [InlineData(int.MinValue, "-2,147,483,648")]
    public void GetComma_of_32_bit_values_pads_inner_groups(int value, string expected)
    {
        // The 32-bit form is written digit by digit and does not follow the device's format.
        using var _ = CultureScope.CommaDecimals();

        Assert.Equal(expected, StringUtil.GetComma(value));
    }

    /// <summary>
    /// The minus sign counts towards the length. Up to 15 characters the number stays whole, 16 to
    /// 18 drop three digits for K, and from 19 on six digits go for M. So 123,456,789,012,345 stays
    /// whole, while its negative has 16 characters and becomes -123,456,789,012K.
    /// </summary>
    [Theory]
    [InlineData(123_456_789_012_345L, "123,456,789,012,345")]
    [InlineData(1_234_567_890_123_456L, "1,234,567,890,123K")]
    [InlineData(-123_456_789_012_345L, "-123,456,789,012K")]
    [InlineData(999_999_999_999_999_999L, "999,999,999,999,999K")]
    [InlineData(1_000_000_000_000_000_000L, "1,000,000,000,000M")]
    [InlineData(long.MaxValue, "9,223,372,036,854M")]
    [InlineData(long.MinValue, "-9,223,372,036,854M")]
    [InlineData(-5L, "-5")]
    public void GetCommaCustom_shortens_by_the_length_of_the_decimal_text(long value, string expected)
    {
        using var _ = CultureScope.Reference();

        Assert.Equal(expected, StringUtil.GetCommaCustom(value));
    }

    [Fact]
    public void Grouping_and_decimals_follow_the_device_format()
    {
        // This culture swaps the signs: a comma before decimals and a dot between groups.
        using var _ = CultureScope.CommaDecimals();

        Assert.Equal("1,23K", StringUtil.ParseMoney(1_234));
        Assert.Equal("999,99K", StringUtil.ParseMoney(999_999));
        Assert.Equal("1.234.567", StringUtil.GetComma(1_234_567L));
    }

    [Theory]
    [InlineData(0, "00")]
    [InlineData(9, "09")]
    [InlineData(10, "10")]
    [InlineData(123, "123")]
    public void GetZeroNum_pads_single_digits(int value, string expected)
    {
        Assert.Equal(expected, StringUtil.GetZeroNum(value));
    }

    /// <summary>
    /// A trailing comma leaves an empty last piece, which counts as another zero, and a number too
    /// large for int also reads as zero.
    /// </summary>
    [Theory]
    [InlineData("1,2,3", new[] { 1, 2, 3 })]
    [InlineData("4,x,-6,", new[] { 4, 0, -6, 0 })]
    [InlineData("", new[] { 0 })]
    [InlineData("99999999999", new[] { 0 })]
    public void ParseNumberList_reads_bad_pieces_as_zero(string text, int[] expected)
    {
        Assert.Equal(expected, StringUtil.ParseNumberList(text));
    }

    [Fact]
    public void GetMoneyData_maps_types_to_amounts()
    {
        var money = StringUtil.GetMoneyData("CHIP:9223372036854775807,RUBY:-5");

        Assert.Equal(new Dictionary<string, long> { ["CHIP"] = long.MaxValue, ["RUBY"] = -5 }, money);
    }

    /// <summary>
    /// A repeated type raises ArgumentException rather than overwriting; a bad amount or a missing
    /// colon raises FormatException.
    /// </summary>
    [Theory]
    [InlineData("CHIP:1,CHIP:2", typeof(ArgumentException))]
    [InlineData("CHIP:lots", typeof(FormatException))]
    [InlineData("CHIP", typeof(FormatException))]
    [InlineData("", typeof(FormatException))]
    public void GetMoneyData_passes_bad_lists_to_the_caller(string text, Type error)
    {
        Assert.Throws(error, () => StringUtil.GetMoneyData(text));
    }

    [Fact]
    public void ParseTypeValue_keeps_pairs_of_exactly_two_parts_and_the_last_repeat()
    {
        // The piece c has one part and d=4=5 has three, so both are dropped. The later a=9
        // replaces a=1, and an empty key is accepted.
        var map = StringUtil.ParseTypeValue("a=1&b=2&c&d=4=5&a=9&=e", '&', '=');

        Assert.Equal(new Dictionary<string, string> { ["a"] = "9", ["b"] = "2", [""] = "e" }, map);
    }
}
