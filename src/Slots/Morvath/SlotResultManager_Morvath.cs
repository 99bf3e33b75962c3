using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>
/// Morvath's result reader: the cells of every won line, the winning wilds of the mega-wild reels, the anticipation
/// (from reel 1 when the first reel shows the bonus symbol in the base game or the power symbol in free spins), and
/// the questions the reels and sequences ask about the current window. A window the machine cannot lay (fewer reels,
/// or a column of another length than the reels hold) is not presented: the spin takes the engine's error road.
/// </summary>
public sealed class SlotResultManager_Morvath : SlotResultManager
{
    /// <summary>Winning wilds of reels 1 and 3 (col = reel, row = visible row from the top).</summary>
    public readonly List<Cell> listWinWildCells = new();

    // Reused by the questions: a list handed out per call would be made every spin.
    private readonly Dictionary<int, List<Symbol_Morvath_Wild>> _wildMulti = new();

    public static SlotResultManager_Morvath? GetInstance() => Instance as SlotResultManager_Morvath;

    /// <summary>The client view of the current result.</summary>
    public C_SlotSpinData? ResultSpinInfo => slotResultData.spinResult?.spinInfo;

    /// <summary>The first reel shows the bonus symbol.</summary>
    public bool IsStartBonus => Trim(0)?.Contains(Consts_Morvath.BONUS) == true;

    /// <summary>The first reel shows the power symbol.</summary>
    public bool IsStartPower => Trim(0)?.Contains(Consts_Morvath.POWER) == true;

    public bool IsHaveWildByReelIndex(int reel) => Trim(reel)?.Contains(Consts_Morvath.WILD) == true;

    public bool IsAllWildByReelIndexTrim(int reel) => Consts_Morvath.IsAllWild(Trim(reel) ?? new List<int>());

    /// <summary>A wild of reels 1 to 4 carries a multiplier of 2 or more.</summary>
    public bool IsHaveMulti
    {
        get
        {
            for (int reel = 1; reel <= 4; reel++)
            {
                if (IsHaveMultiByReelIndex(reel))
                {
                    return true;
                }
            }
            return false;
        }
    }

    public bool IsHaveMultiByReelIndex(int reel)
    {
        if (ResultSpinInfo?.wildMultiTrim is not { } multipliers || reel < 0 || reel >= multipliers.Count)
        {
            return false;
        }
        foreach (int value in multipliers[reel])
        {
            if (value >= 2)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The visible column of a reel; none outside the window.</summary>
    public List<int>? GetResultSymbolByReelIndexTrim(int reel) => Trim(reel);

    /// <summary>The whole column of a reel, buffer rows included; none outside the window.</summary>
    public List<int>? GetResultSymbolByReelIndex(int reel) =>
        slotResultData.spinResult?.spin?.window is { } window && reel >= 0 && reel < window.Count ? window[reel] : null;

    /// <summary>The base machine's symbol of the first bonus row of reel 0, when the first reel shows the bonus; else none.</summary>
    public Symbol? GetResultBonusSymbol() => IsStartBonus ? FirstOf(SM_Morvath.Instance?.ReelMachine_Base, Consts_Morvath.BONUS) : null;

    /// <summary>The free-spin machine's symbol of the first power row of reel 0, when the first reel shows the power symbol; else none.</summary>
    public Symbol? GetResultPowerSymbol() => IsStartPower ? FirstOf(SM_Morvath.Instance?.ReelMachine_Free, Consts_Morvath.POWER) : null;

    /// <summary>
    /// For each reel 1 to 4, the wild symbols of the free-spin machine's visible rows, each given its multiplier from
    /// the result (every reel has an entry, empty without a wild). The map is the reader's own, refilled at each call.
    /// </summary>
    public Dictionary<int, List<Symbol_Morvath_Wild>> GetWildMultiSymbols()
    {
        var machine = SM_Morvath.Instance?.ReelMachine_Free;
        var multipliers = ResultSpinInfo?.wildMultiTrim;
        for (int reel = 1; reel <= 4; reel++)
        {
            if (!_wildMulti.TryGetValue(reel, out var list))
            {
                list = new List<Symbol_Morvath_Wild>();
                _wildMulti[reel] = list;
            }
            list.Clear();
            var column = Trim(reel);
            if (column is null || machine is null)
            {
                continue;
            }
            for (int row = 0; row < column.Count; row++)
            {
                if (machine.GetSymbolTrim(reel, row) is Symbol_Morvath_Wild wild)
                {
                    wild.SetMulti(multipliers is not null && reel < multipliers.Count && row < multipliers[reel].Count ? multipliers[reel][row] : 0);
                    list.Add(wild);
                }
            }
        }
        return _wildMulti;
    }

    public bool IsWinWild(int reel, int row)
    {
        foreach (var cell in listWinWildCells)
        {
            if (cell.col == reel && cell.row == row)
            {
                return true;
            }
        }
        return false;
    }

    public int GetCountWinWild => listWinWildCells.Count;

    public bool IsHaveWinWild => listWinWildCells.Count > 0;

    /// <summary>
    /// A window the reels cannot lay (not one column per reel, or a column of another length than bufferRow +
    /// visibleRow) is malformed: its spin is dropped, so the engine reports the result as a server fault instead of
    /// presenting it.
    /// </summary>
    public override void ServerExceptionHandling()
    {
        var spin = slotResultData.spinResult?.spin;
        if (spin is null || SM_Morvath.Instance?.GetReelMachine is not { } machine)
        {
            return;
        }
        var data = SlotClientDataManager.Get();
        int rows = data.bufferRow + data.visibleRow;
        var window = spin.window;
        bool malformed = window is null || window.Count < machine.reelControllList.Count;
        for (int reel = 0; !malformed && reel < window!.Count; reel++)
        {
            malformed = window[reel] is null || window[reel].Count != rows;
        }
        if (malformed)
        {
            Log.Warning($"Morvath result: the window is not {machine.reelControllList.Count} columns of {rows} symbols and cannot be presented.");
            slotResultData.spinResult!.spin = null;
        }
    }

    /// <summary>
    /// The cells of every won line: along its pay line, the first run of its symbol or wilds as long as the win; the
    /// wilds of reels 1 and 3 met on the way (before the run's last cell) are the winning wilds. A scatter win has no cells.
    /// </summary>
    public override void SetWinPayLineCell()
    {
        listWinWindowInfoData.Clear();
        listWinWildCells.Clear();
        if (ResultSpinInfo is not { } view)
        {
            return;
        }
        var data = SlotClientDataManager.Get();
        var wilds = data.GetWildIds();
        var rules = SlotRuleManager.Instance;
        foreach (var line in view.listWinPayLineAll)
        {
            var cells = new List<Cell>();
            if (line.Symbol != data.scatterId && rules?.GetPayLineByIndex(line.LineIndex) is { } payLine)
            {
                for (int col = 0; col < payLine.Count && col < view.windowTrim.Count; col++)
                {
                    int row = payLine[col];
                    var column = view.windowTrim[col];
                    if (row < 0 || row >= column.Count)
                    {
                        break;
                    }
                    int id = column[row];
                    bool wild = wilds.Contains(id);
                    if (id != line.Symbol && !wild)
                    {
                        if (cells.Count < line.Num)
                        {
                            cells.Clear();
                        }
                        continue;
                    }
                    cells.Add(new Cell(col, row));
                    if (cells.Count == line.Num)
                    {
                        break;
                    }
                    if (wild && col is 1 or 3 && !IsWinWild(col, row))
                    {
                        listWinWildCells.Add(new Cell(col, row));
                    }
                }
            }
            listWinWindowInfoData.Add(new WinWindowInfoData { symbolId = line.Symbol, payLine = line.LineIndex, listCell = cells });
        }
    }

    /// <summary>The anticipation runs from reel 1 when the first reel shows the bonus (base game) or the power symbol (free spins).</summary>
    public override void InitReelEffect()
    {
        buttonStopScatterEffect = SlotClientDataManager.Get().buttonStopScatterEffect;
        bool free = SlotSpinStateManager.instance is { freespin_flag: true };
        ReelEffectStartIndex = (free && IsStartPower) || (!free && IsStartBonus) ? 1 : -1;
    }

    private List<int>? Trim(int reel) =>
        ResultSpinInfo?.windowTrim is { } trim && reel >= 0 && reel < trim.Count ? trim[reel] : null;

    private Symbol? FirstOf(ReelMachine_Morvath? machine, int id)
    {
        var column = Trim(0);
        if (column is null || machine is null)
        {
            return null;
        }
        int row = column.IndexOf(id);
        return row < 0 ? null : machine.GetSymbolTrim(0, row);
    }
}
