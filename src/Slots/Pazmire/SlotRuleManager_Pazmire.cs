using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>
/// Pazmire's reading of the rules and of the boards its results carry: the multipliers after the walking wilds have
/// moved ("MULT2"), the visible window after it ("WINDOW2") and the moves of a free spin ("MOVEPATH"). On entry it
/// builds its views of the previous window and result, reads the boards of the previous spin (so the machine
/// reopens showing the board as it was left) and, inside free spins, puts a walking wild with its multiplier on
/// every wild of the free-spin reels.
/// </summary>
public sealed class SlotRuleManager_Pazmire : SlotRuleManager
{
    public const string Mult2Key = "MULT2";
    public const string Window2Key = "WINDOW2";
    public const string MovePathKey = "MOVEPATH";

    /// <summary>The "MULT2" board: per reel, the multiplier of each visible row; empty when the last option read had none.</summary>
    public List<List<int>> ListMult2 = new();

    /// <summary>The "WINDOW2" board: per reel, the symbol of each visible row; empty when none.</summary>
    public List<List<int>> ListWindows2 = new();

    /// <summary>The moves of the last result, in the order of its text: each start cell [col, row] with its target cell (two entries with equal cells stay two).</summary>
    public readonly List<KeyValuePair<List<int>, List<int>>> DicMoves = new();

    private readonly Action<Cell> _wildPlaced;

    public SlotRuleManager_Pazmire()
    {
        _wildPlaced = OnRuleWildPlaced;
    }

    /// <summary>The views of the previous window and result (their reels' strips drawn anew), then the boards of the spin left last.</summary>
    protected override void InitPreviousResults()
    {
        string? text = webData?.data;
        foreach (var previous in new[] { slotRuleData.prevWindow, slotRuleData.prevResult })
        {
            if (previous is not null)
            {
                previous.spinInfo = previous.spin is null ? null : new C_SlotSpinData_Pazmire(previous.spin, text, true);
            }
        }
        SetParseOptionRule();
    }

    /// <summary>
    /// The boards at entry: the previous window's option when it holds any key (a spin of the base game carries none,
    /// so inside free spins the boards are those of the last free spin), else the previous result's. A "WINDOW2"
    /// board becomes the visible rows of the previous result's window, which its reels lay.
    /// </summary>
    public void SetParseOptionRule()
    {
        var window = slotRuleData.prevWindow?.spin?.option;
        var option = window is { Count: > 0 } ? window : slotRuleData.prevResult?.spin?.option;
        SetParseOption(option);
        if (ListWindows2.Count == 0 || slotRuleData.prevResult is not { spin: { } spin } previous)
        {
            return;
        }
        var columns = spin.window;
        var padded = previous.spinInfo?.windowModify;
        for (int i = 0; i < ListWindows2.Count; i++)
        {
            for (int j = 0; j < ListWindows2[i].Count; j++)
            {
                Put(columns, i, j + 1, ListWindows2[i][j]);
                if (!ReferenceEquals(padded, columns))
                {
                    Put(padded, i, j + 1, ListWindows2[i][j]);
                }
            }
        }
    }

    /// <summary>
    /// A result's boards (empty without them) and its moves; false for a "MOVEPATH" that is not a list of moves
    /// "c,r=c,r" separated by "/" (<paramref name="fault"/> says why), whose moves are then none.
    /// </summary>
    public bool SetParseOptionResult(IReadOnlyDictionary<string, object?>? option, out string fault)
    {
        fault = "";
        SetParseOption(option);
        DicMoves.Clear();
        if (SlotOptionReaders.GetText(option, MovePathKey) is not { } text)
        {
            return true;
        }
        foreach (var part in text.Split('/'))
        {
            var sides = part.Split('=');
            if (sides.Length != 2 || ReadCell(sides[0]) is not { } start || ReadCell(sides[1]) is not { } target)
            {
                DicMoves.Clear();
                fault = "the move \"" + part + "\" of \"" + text + "\" is not a start cell and a target cell";
                return false;
            }
            DicMoves.Add(new KeyValuePair<List<int>, List<int>>(start, target));
        }
        return true;
    }

    /// <summary>Both boards emptied, then read from <paramref name="option"/> (empty when it has none or they are of another form).</summary>
    public void SetParseOption(IReadOnlyDictionary<string, object?>? option)
    {
        ListMult2 = new List<List<int>>();
        ListWindows2 = new List<List<int>>();
        ListMult2 = GetListListByJson(option, Mult2Key);
        ListWindows2 = GetListListByJson(option, Window2Key);
    }

    public static List<List<int>> GetListListByJson(IReadOnlyDictionary<string, object?>? option, string key) =>
        SlotOptionReaders.GetListListByJson<int>(option, key);

    public static void GetSplitByJSon(IReadOnlyDictionary<string, object?>? option, string key, Action<object?> onParse) =>
        SlotOptionReaders.GetSplitByJSon(option, key, onParse);

    public static T? GetDataByJSon<T>(IReadOnlyDictionary<string, object?>? option, string key) =>
        SlotOptionReaders.GetDataByJSon<T>(option, key);

    /// <summary>The "MULT2" multiplier of a cell; 0 without the board or outside it.</summary>
    public int GetListMult2(int col, int row) => At(ListMult2, col, row);

    /// <summary>
    /// The multiplier a walking wild takes at entry: the "MULT2" board's when there is one, else the wild multiplier
    /// of the previous result (or of the previous window without one), else 0.
    /// </summary>
    public int GetMulti(int col, int row)
    {
        if (ListMult2.Count > 0)
        {
            return At(ListMult2, col, row);
        }
        var previous = slotRuleData.prevResult ?? slotRuleData.prevWindow;
        return At(previous?.spinInfo?.wildMultiTrim, col, row);
    }

    /// <summary>Inside free spins: every wild of the free-spin reels plays "stop" and hides, and a walking wild with the rule multiplier stands on its cell.</summary>
    protected override void AfterParseData()
    {
        if (SlotSpinStateManager.instance is not { freespin_flag: true } || SM_Pazmire.Instance is not { } manager || manager.ReelMachine_Free is not { } free)
        {
            return;
        }
        var wilds = free.GetSymbols(Consts_Pazmire.WILD);
        foreach (var wild in wilds)
        {
            wild.SetAnimation(Consts_Common.MOTION_STOP, false);
        }
        foreach (var wild in wilds)
        {
            wild.Node.SetActive(false);
        }
        manager.SubGameStateManager?.InitCreateWildPazm(Consts_Pazmire.WILD, true, _wildPlaced, null);
    }

    private static void OnRuleWildPlaced(Cell cell)
    {
        var manager = SM_Pazmire.Instance;
        if (manager?.ReelMachine_Free is not { } free || manager.ReelMachine_Active?.GetSymbolTrim(cell) is not Symbol_Pazmire symbol)
        {
            return;
        }
        symbol.ForcedChangeDummy(SlotManager_Pazmire.GetDummySymbolId(free.GetListSymbolTrim(cell.col), cell.row));
    }

    private static List<int>? ReadCell(string side)
    {
        var numbers = side.Split(',');
        if (numbers.Length != 2
            || !int.TryParse(numbers[0], NumberStyles.None, CultureInfo.InvariantCulture, out int col)
            || !int.TryParse(numbers[1], NumberStyles.None, CultureInfo.InvariantCulture, out int row))
        {
            return null;
        }
        return new List<int> { col, row };
    }

    private static int At(List<List<int>>? board, int col, int row) =>
        board is not null && col >= 0 && col < board.Count && row >= 0 && row < board[col].Count ? board[col][row] : 0;

    private static void Put(List<List<int>>? columns, int col, int entry, int id)
    {
        if (columns is not null && col < columns.Count && entry < columns[col].Count)
        {
            columns[col][entry] = id;
        }
    }
}
