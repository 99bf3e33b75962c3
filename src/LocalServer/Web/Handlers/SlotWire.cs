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

    /// <summary>The spins of the open free-spin round, retriggers included (only while one is open).</summary>
    public const string FreeSpinTotalKey = "freeSpinTotalNum";

    /// <summary>The open free-spin round's win so far, its starting spin's win included (only while one is open).</summary>
    public const string FreeSpinWinKey = "freeSpinTotalWin";

    public static SlotRuleData Rules(MachineMath machine, MachineState state) => new()
    {
        MaxBetLine = machine.MaxBetLine,
        buyFreeSpinsPriceRate100 = machine.CanBuy ? machine.BuyPriceRate : 0,
        buyFreeSpinsVoucherPriceRate100 = machine.CanBuy ? machine.BuyVoucherRate : 0,
        buyFreeSpinsPrice2Rate100 = SlotPrices.SecondKindRate(machine) is > 0 and var second ? second : null,
        slotState = RuleState(state),
        payLines = machine.PayLines.Select(line => line.ToArray()).ToList(),
        PayTable = PayTable(machine),
        MaxSpinMultiple = machine.MaxSpinMultiple,
        Revision = machine.Revision,
        prevWindow = ReadSpin(state.LastBaseResult),
        prevResult = ReadSpin(state.LastResult),
        misc = RuleMisc.Of(machine, state),
    };

    /// <summary>
    /// The next sub-game; while a free-spin round is open, also its spin count and its win so far, so that a
    /// player who left in the middle of it comes back to the round's true counter and total.
    /// </summary>
    private static Dictionary<string, string> RuleState(MachineState state)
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
