using System.Globalization;
using System.Text.Json;
using Cardlume.LocalServer.Slots;
using Cardlume.LocalServer.Slots.Features;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>Writes the slot records the client reads from a machine's math, its state and a dealt spin.</summary>
internal static class SlotWire
{
    public const string TotalBetKey = "totalBet";
    public const string NextSubGameKey = "nextSubGameKey";

    /// <summary>The rules' slot state of an open free-spin round: the spins the round has in all (retriggers included).</summary>
    public const string FreeSpinTotalKey = "freeSpinTotal";

    /// <summary>The rules' slot state of an open free-spin round: what it has won so far, its starting spin's win included.</summary>
    public const string FreeSpinWinKey = "freeSpinWin";

    public static SlotRuleData Rules(MachineMath machine, MachineState state) => new()
    {
        MaxBetLine = machine.MaxBetLine,
        buyFreeSpinsPriceRate100 = machine.CanBuy ? machine.BuyPriceRate : 0,
        buyFreeSpinsVoucherPriceRate100 = machine.CanBuy ? machine.BuyVoucherRate : 0,
        buyFreeSpinsPrice2Rate100 = SlotPrices.SecondKindRate(machine) is > 0 and var second ? second : null,
        slotState = SlotState(state),
        payLines = machine.PayLines.Select(line => line.ToArray()).ToList(),
        PayTable = PayTable(machine),
        MaxSpinMultiple = machine.MaxSpinMultiple,
        Revision = machine.Revision,
        prevWindow = ReadSpin(state.LastBaseResult),
        prevResult = ReadSpin(state.LastResult),
        misc = RuleMisc.Of(machine, state),
    };

    /// <summary>
    /// The next sub-game, and while a free-spin round is open its count and its win so far, so that a machine entered
    /// again shows the round it resumes as it stands, not as a new round of the spins left.
    /// </summary>
    private static Dictionary<string, string> SlotState(MachineState state)
    {
        var slotState = new Dictionary<string, string> { [NextSubGameKey] = state.NextSubGame };
        if (state.FreeSpinsLeft > 0)
        {
            slotState[FreeSpinTotalKey] = state.FreeSpinsTotal.ToString(CultureInfo.InvariantCulture);
            slotState[FreeSpinWinKey] = state.RoundWin.ToString(CultureInfo.InvariantCulture);
        }

        return slotState;
    }

    /// <summary>The ladder as the client splits it; a machine without a high-roller ladder repeats its own.</summary>
    public static string Ladder(IReadOnlyList<int> bets) => string.Join('|', bets.Select(bet => bet.ToString(CultureInfo.InvariantCulture)));

    public static SlotSpinResultData SpinResult(SpinOutcome outcome, long freeSpinPrice, int freeSpinMethod = 0) => new()
    {
        subGameKey = outcome.SubGame,
        bet = checked((int)outcome.TotalBet),
        freeSpinPrice = (int)Math.Min(freeSpinPrice, int.MaxValue),
        freeSpinMethod = freeSpinMethod > 0 ? freeSpinMethod : null,
        respin = outcome.Respin,
        spin = outcome.Respin is not null ? null : new S_SlotSpinData
        {
            lineBet = outcome.LineBet,
            window = [.. outcome.Window],
            cwindow = outcome.Phases?.Windows.Select(phase => phase.ToList()).ToList(),
            totalWin = outcome.Win,
            winPayLine = outcome.LineWins.Select(Win).ToList(),
            scatterBonus = outcome.ScatterWins.Select(Win).ToList(),
            addFreeSpinNum = outcome.FreeSpinsAwarded,
            addFreeSpinNum2 = 0,
            leftNum = outcome.FreeSpinsLeft,
            selSym = 0,
            option = outcome.Option?.ToDictionary(pair => pair.Key, pair => (object?)pair.Value) ?? [],
            wildMulti = outcome.WildMultipliers is null ? null : [.. outcome.WildMultipliers],
            cWildMulti = outcome.Phases?.Multipliers.Select(phase => phase.ToList()).ToList(),
            windowLabel = outcome.WindowLabels is null ? null : [.. outcome.WindowLabels],
        },
        hood = outcome.Hood ?? [],
        fortune = [],
    };

    /// <summary>The whole result: <paramref name="betCoin"/> is the coins the spin took (the total bet, a coin price, or 0 for a free spin or a voucher buy).</summary>
    public static SlotResultData Result(SpinOutcome outcome, SlotSpinResultData spin, long betCoin) => new()
    {
        betCoin = checked((int)betCoin),
        winningCoin = outcome.Win,
        slotState = new Dictionary<string, object?>
        {
            [TotalBetKey] = outcome.TotalBet.ToString(CultureInfo.InvariantCulture),
            [NextSubGameKey] = outcome.NextSubGame,
        },
        spinResult = spin,
        NewInfo = null,
    };

    public static string Write(object record) => WebJson.Write(record);

    private static SlotSpinResultData? ReadSpin(string? json) =>
        json is null ? null : JsonSerializer.Deserialize<SlotSpinResultData>(json, WebJson.Options);

    private static WinPayLineData Win(WinLine win) => new()
    {
        Symbol = win.Symbol,
        Num = win.Count,
        Earning = win.Earning,
        Multi = win.Multiplier,
        LineIndex = win.LineIndex,
        LineKey = win.Key > 0 ? win.Key.ToString(CultureInfo.InvariantCulture) : null,
        WindowIndex = win.Phase,
        Desc = win.Desc,
    };

    private static SlotPayTable PayTable(MachineMath machine)
    {
        var rows = machine.PayRows().Select(row => new List<long> { row.Symbol }.Concat(row.Pays).ToList()).ToList();
        if (machine.Scatter >= 0 && machine.ScatterPays.Count > 0)
        {
            rows.Add([machine.Scatter, .. machine.ScatterPays]);
        }

        return new SlotPayTable
        {
            Data = rows,
            WildData = machine.WildIds.ToDictionary(
                wild => wild.ToString(CultureInfo.InvariantCulture),
                wild => machine.Features.SelectMany(feature => feature.MultipliersOf(wild)).Distinct().ToList()),
            WildIdList = machine.WildIds.Select(wild => wild.ToString(CultureInfo.InvariantCulture)).ToList(),
        };
    }
}
