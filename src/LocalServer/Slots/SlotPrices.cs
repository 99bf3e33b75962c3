namespace Cardlume.LocalServer.Slots;

/// <summary>The feature prices, computed exactly as the client shows them.</summary>
public static class SlotPrices
{
    /// <summary>Coins: the total bet times the coin rate.</summary>
    public static long CoinPrice(MachineMath machine, long totalBet) => checked(totalBet * machine.BuyPriceRate);

    /// <summary>The rate in total bets of the round sold by the second buy method; 0 when the machine sells none.</summary>
    public static int SecondKindRate(MachineMath machine) =>
        machine.CanBuy ? machine.Features.Select(feature => feature.SecondKindPriceRate).DefaultIfEmpty(0).Max() : 0;

    /// <summary>
    /// Vouchers: the rate in thousandths times the total bet, in single precision and cut toward
    /// zero, as the client computes it (so large prices are rounded to single precision there too).
    /// </summary>
    public static long VoucherPrice(MachineMath machine, long totalBet) =>
        (long)((float)(machine.BuyVoucherRate / 1000f) * (float)totalBet);
}
