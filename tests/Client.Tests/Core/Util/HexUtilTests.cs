/*
 * Pins both ToHex overloads, for an array and for a single byte, to lower-case digits in array
 * order, with the leading zero kept for small values: 0x0B gives 0b.
 */
using Cardlume.Core;

namespace Cardlume.Client.Tests.Core.Util;

public class HexUtilTests
{
    [Theory]
    [InlineData(new byte[] { 0x0A, 0xFF }, "0aff")]
    [InlineData(new byte[] { 0x00, 0x01, 0xAB }, "0001ab")]
    [InlineData(new byte[0], "")]
    public void ToHex_writes_two_lower_case_digits_per_byte(byte[] bytes, string expected)
    {
        Assert.Equal(expected, HexUtil.ToHex(bytes));
    }

    [Theory]
    [InlineData(0x0B, "0b")]
    [InlineData(0xC0, "c0")]
    public void ToHex_of_one_byte(byte value, string expected)
    {
        Assert.Equal(expected, HexUtil.ToHex(value));
    }
}
