namespace Cardlume.LocalServer.Slots;

/// <summary>The feature prices, computed exactly as the client shows them.</summary>
public static class SlotPrices
{
    /// <summary>Coins: the total bet times the coin rate.</summary>
    public static long CoinPrice(MachineMath machine, long totalBet) => checked(totalBet * machine.BuyPriceRate);

    /// <summary>
    /// Vouchers: the rate in thousandths times the total bet, in single precision and cut toward
    /// zero, as the client computes it (so large prices are rounded to single precision there too).
    /// </summary>
    public static long VoucherPrice(MachineMath machine, long totalBet) =>
        (long)((float)(machine.BuyVoucherRate / 1000f) * (float)totalBet);
}
