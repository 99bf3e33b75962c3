/*
 * Pins down the arithmetic and text of ShopAmounts with fixed inputs and no host or shared state.
 * Bonus amounts are whole-number sums written with thousands separators, prices are cents behind a
 * "CASH:" prefix, and entries are a kind and an amount joined by a colon. The culture is set for
 * the length of a test where the text could depend on it.
 */
using Cardlume.CasinoShop;
using Cardlume.Client.Tests.Core.Util;
using Cardlume.Rewards;

namespace Cardlume.Client.Tests.CasinoShop;

/// <summary>The shop's amounts: the bonus of a percentage and the store price, as every row, widget and deal writes them.</summary>
public sealed class ShopAmountsTests
{
    /// <summary>
    /// Dividing first drops the remainder: 12,345 / 100 = 123, times 10 is 1,230, giving 13,575,
    /// where multiplying first would give 13,579. An amount under 100, such as 99, gets no bonus.
    /// </summary>
    [Theory]
    [InlineData(12_345L, 10, "13,575")]
    [InlineData(150L, 15, "165")]
    [InlineData(99L, 15, "99")]
    [InlineData(1_000_000L, 15, "1,150,000")]
    [InlineData(1_500_000L, 20, "1,800,000")]
    [InlineData(3_000_000L, 0, "3,000,000")]
    [InlineData(9_000_000_000_000_000L, 2, "9,180,000,000,000,000")]
    public void A_bonus_adds_the_percentage_of_the_amount_divided_by_100_first(long amount, int percent, string shown)
    {
        using var culture = CultureScope.Reference();

        Assert.Equal(shown, ShopAmounts.Comma(ShopAmounts.BonusAmount(amount, percent)));
    }

    [Theory]
    [InlineData("CASH:499", "$4.99")]
    [InlineData("CASH:1000", "$10")]
    [InlineData("CASH:1990", "$19.90")]
    [InlineData("CASH:1250", "$12.50")]
    [InlineData("CASH:1200", "$12")]
    [InlineData("CASH:199", "$1.99")]
    [InlineData("CASH:five", "$0")]
    [InlineData("CASH", "$0")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void A_store_price_shows_whole_dollars_whole_and_cents_with_both_digits_whatever_the_culture(string? price, string label)
    {
        // A culture with decimal commas would turn $4.99 into $4,99 if the price were formatted
        // with the current culture.
        using var culture = CultureScope.CommaDecimals();

        Assert.Equal(label, ShopAmounts.CashPrice(price));
    }

    [Theory]
    [InlineData("COIN:1000000", true, 1_000_000L)]
    [InlineData("COIN:1000,VOUCHER:5", true, 1_000L)]
    [InlineData("VOUCHER:50000", true, 50_000L)]
    [InlineData("COIN", false, 0L)]
    [InlineData("COIN:lots", false, 0L)]
    [InlineData("", false, 0L)]
    public void The_amount_of_an_entry_is_its_second_part(string value, bool has, long amount)
    {
        // Tuple parts are evaluated from left to right, so read is already set by TryAmount when
        // it is compared.
        Assert.Equal((has, amount), (ShopAmounts.TryAmount(value, out var read), read));
    }
}
