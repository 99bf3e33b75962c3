namespace Cardlume.SlotEngine;

/// <summary>
/// The price of the feature round, as the buy panel shows it and the spin road deducts it. Both prices are
/// whole numbers in 64 bits: coins are the total bet times the coin rate; vouchers are the voucher rate in
/// thousandths of the total bet, multiplied before the division so that a rate below 1000 does not come out
/// as nothing and a large stake is not rounded to single precision.
/// </summary>
public static class SlotBuyPrice
{
    public static long Coins(long totalBet, long priceRate) => totalBet * priceRate;

    public static long Vouchers(long totalBet, long voucherRate) => voucherRate * totalBet / 1000L;

    /// <summary>The price of the running machine's feature at its current stake: vouchers during its voucher event, else coins.</summary>
    public static long Current(bool voucher)
    {
        var rules = SlotRuleManager.Instance;
        if (rules is null)
        {
            return 0;
        }
        return voucher
            ? Vouchers(rules.TotalBet, rules.slotRuleData.buyFreeSpinsVoucherPriceRate100)
            : Coins(rules.TotalBet, rules.slotRuleData.buyFreeSpinsPriceRate100);
    }
}
