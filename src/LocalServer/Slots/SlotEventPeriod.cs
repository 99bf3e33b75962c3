namespace Cardlume.LocalServer.Slots;

/// <summary>
/// The timed slot event of one server day (UTC midnight to midnight): on even days since 1970 the
/// high-roller machines play from their high bet ladder, on odd days the voucher-buy machines sell
/// their feature for vouchers. Which machines take part is in their files.
/// </summary>
public sealed record SlotEventPeriod(DateTimeOffset Start, DateTimeOffset End, IReadOnlyList<string> HighRollers, IReadOnlyList<string> VoucherBuys)
{
    public const string None = "NONE";
    public const string HighRoller = "HIGHROLLER";
    public const string VoucherBuy = "VOUCHERBUY";

    public static SlotEventPeriod At(DateTimeOffset now, IEnumerable<MachineMath> machines)
    {
        var start = new DateTimeOffset(now.UtcDateTime.Date, TimeSpan.Zero);
        var day = (long)(start - DateTimeOffset.UnixEpoch).TotalDays;
        var highRollerDay = day % 2 == 0;
        var listed = machines.OrderBy(machine => machine.Id, StringComparer.Ordinal).ToList();
        return new SlotEventPeriod(
            start,
            start.AddDays(1),
            highRollerDay ? listed.Where(machine => machine.HighRoller).Select(machine => machine.Id).ToList() : [],
            highRollerDay ? [] : listed.Where(machine => machine.VoucherBuy).Select(machine => machine.Id).ToList());
    }

    /// <summary>The event word of a machine, high roller first, as the client computes it.</summary>
    public string EventTypeOf(string gameId) =>
        HighRollers.Contains(gameId) ? HighRoller : VoucherBuys.Contains(gameId) ? VoucherBuy : None;
}
