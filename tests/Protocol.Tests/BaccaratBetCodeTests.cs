/*
 * Checks the packing of a baccarat chip and betting area into one number, and the reading of it
 * back. Chip and TryReadChip are tested as inverses, then each with input it must refuse: Chip
 * throws, while TryReadChip returns false.
 */
using Quenzor.Protocol;

namespace Cardlume.Protocol.Tests;

public class BaccaratBetCodeTests
{
    [Theory]
    [InlineData(1, BaccaratBettingType.PP, 10)]
    [InlineData(2, BaccaratBettingType.BW, 23)]
    [InlineData(6, BaccaratBettingType.S6, 65)]
    [InlineData(12, BaccaratBettingType.TIE, 122)]
    public void ChipCodeIsChipTimesTenPlusAreaAndReadsBack(int chip, BaccaratBettingType area, int code)
    {
        Assert.Equal(code, BaccaratBetCode.Chip(chip, area));

        Assert.True(BaccaratBetCode.TryReadChip(code, out var readChip, out var readArea));
        Assert.Equal((chip, area), (readChip, readArea));
    }

    /// <summary>
    /// 9 would split into chip 0, and 16 into chip 1 with area 6, one past S6 at 5. Negative
    /// numbers are refused too.
    /// </summary>
    [Theory]
    [InlineData(BaccaratBetCode.BET_CANCEL)]
    [InlineData(BaccaratBetCode.BET_FINISH)]
    [InlineData(BaccaratBetCode.BET_AGAIN)]
    [InlineData(BaccaratBetCode.BET_DOUBLEUP)]
    [InlineData(9)]
    [InlineData(16)]
    [InlineData(-15)]
    public void BarCommandsAndUnknownNumbersAreNoChip(int code)
    {
        Assert.False(BaccaratBetCode.TryReadChip(code, out _, out _));
    }

    [Theory]
    [InlineData(0, BaccaratBettingType.PP)]
    [InlineData(1, (BaccaratBettingType)6)]
    public void ChipOutsideTheChipListOrAreaIsRefused(int chip, BaccaratBettingType area)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => BaccaratBetCode.Chip(chip, area));
    }
}
