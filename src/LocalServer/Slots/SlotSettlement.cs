namespace Cardlume.LocalServer.Slots;

/// <summary>
/// What a settled spin writes, all in the transaction that read its <see cref="SlotLedger"/>: the
/// coins and vouchers held afterwards, the machine state and whether its free-spin round is open,
/// the week's bet and win to add, a big win for the feed, and the spin as the statistics record it.
/// </summary>
public sealed record SlotSettlement(long Coins, long Vouchers, string MachineState, bool RoundOpen, string Week, long WeekBet, long WeekWin, SlotBigWin? BigWin)
{
    public Store.SlotPlay? Play { get; init; }
}
