using System.Globalization;
using System.Text.Json;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// Lunavar's reading of a spin result: the server's fortune multiple ("CURRENT_BET_X") and double-up order
/// ("FORTUNEX2"), the free-spin kind of the round the spin belongs to, the wins as cells (one record per winning
/// symbol, highest id first, the union of its ways' cells read from their keys; the scatter's every scatter), and
/// the reels' questions about wilds, their multipliers and scatters.
/// </summary>
public sealed class SlotResultManager_Lunavar : SlotResultManager
{
    public const string OptionBetX = "CURRENT_BET_X";
    public const string OptionFortuneX2 = "FORTUNEX2";
    public const string RandomDouble = "RANDOM";

    public SlotResultDataExtra slotResultDataExtra = new();

    public static SlotResultManager_Lunavar? GetInstance => Instance as SlotResultManager_Lunavar;

    public C_SlotSpinData? ResultSpinInfo => slotResultData.spinResult?.spinInfo;

    public override void ServerExceptionHandling()
    {
    }

    protected override bool ParseThemeOptions()
    {
        CheckOption();
        SetParseExtra(webData?.data);
        return true;
    }

    /// <summary>The active machine's counter shows the multiple before the wins are mapped.</summary>
    public override void InitData()
    {
        base.InitData();
        SM_Luna.Instance?.ReelMachine_Active?.SetActiveTextAccrueMultiples();
    }

    /// <summary>The server's multiple (0 without the option) and double-up order (empty without it).</summary>
    public void CheckOption()
    {
        if (SM_Luna.Instance is not { } manager || slotResultData.spinResult?.spin is not { } spin)
        {
            return;
        }
        manager.CurrentBetX = ReadLong(spin.option, OptionBetX) ?? 0;
        manager.FortuneX2 = SlotOptionReaders.GetText(spin.option, OptionFortuneX2) ?? "";
    }

    /// <summary>Neither the next nor the current sub-game is the free spins.</summary>
    public bool IsResultBaseSpin()
    {
        var rules = SlotRuleManager.Instance;
        return rules?.nextSlotSubGameKey != SlotRuleManager.GAME_TYPE_FREE_BASIC && rules?.curSlotSubGamekey != SlotRuleManager.GAME_TYPE_FREE_BASIC;
    }

    /// <summary>A base-game result clears the kind; any other sets it: the second kind when bought by method 2, else the first.</summary>
    public void SetParseExtra(string? text)
    {
        if (SM_Luna.Instance is not { } manager)
        {
            return;
        }
        if (IsResultBaseSpin())
        {
            manager.SelectFreeSpinType = SlotManager_Lunavar.ETYPE_FREESPIN.NONE;
            return;
        }
        slotResultDataExtra = new SlotResultDataExtra();
        try
        {
            slotResultDataExtra = string.IsNullOrEmpty(text) ? new SlotResultDataExtra() : SlotJson.Deserialize<SlotResultDataExtra>(text) ?? new SlotResultDataExtra();
        }
        catch (JsonException e)
        {
            Log.Warning($"Lunavar result: the theme's keys cannot be read ({e.Message}).");
        }
        bool second = slotResultData.spinResult is { freeSpinPrice: > 0 } && slotResultDataExtra.spinResult?.freeSpinMethod == SlotManager_Lunavar.SecondKindMethod;
        manager.SelectFreeSpinType = second ? SlotManager_Lunavar.ETYPE_FREESPIN.FREE_EXTRA : SlotManager_Lunavar.ETYPE_FREESPIN.FREE;
    }

    /// <summary>
    /// One record per winning symbol, highest id first: the scatter's holds every visible scatter (once per line of
    /// it), any other the union of its lines' cells from their keys (the first character skipped, then one row digit
    /// per reel). A line without a readable key adds no cell; the other lines keep theirs.
    /// </summary>
    public override void SetWinPayLineCell()
    {
        listWinWindowInfoData = new List<WinWindowInfoData>();
        if (ResultSpinInfo is not { } view || view.listWinPayLineAll.Count == 0)
        {
            return;
        }
        var symbols = new List<int>();
        foreach (var win in view.listWinPayLineAll)
        {
            if (!symbols.Contains(win.Symbol))
            {
                symbols.Add(win.Symbol);
            }
        }
        symbols.Sort(static (a, b) => b.CompareTo(a));
        foreach (int symbol in symbols)
        {
            var cells = new List<Cell>();
            foreach (var win in view.listWinPayLineAll)
            {
                if (win.Symbol != symbol)
                {
                    continue;
                }
                if (symbol == Consts_Lunavar.SYMBOL_SCATTER)
                {
                    AddScatters(view.windowTrim, cells);
                }
                else
                {
                    AddKeyCells(win.LineKey, cells);
                }
            }
            if (symbol >= 0 && cells.Count > 0)
            {
                listWinWindowInfoData.Add(new WinWindowInfoData { symbolId = symbol, payLine = 0, listCell = cells });
            }
        }
    }

    /// <summary>Some visible cell is a wild.</summary>
    public bool IsHaveWildSymbol() => GetAllSymbolWild().Count > 0;

    /// <summary>Every visible wild cell, reel by reel, row by row.</summary>
    public List<Cell> GetAllSymbolWild() => WildCellsOf(ResultSpinInfo);

    public List<Cell> GetWinSymbolWild() => GetAllSymbolWild();

    /// <summary>The visible wild cells of one reel.</summary>
    public List<Cell> GetAllSymbolWildByIndex(int reel)
    {
        var cells = new List<Cell>();
        if (ResultSpinInfo is { } view && reel >= 0 && reel < view.windowTrim.Count)
        {
            AddWilds(view.windowTrim, reel, cells);
        }
        return cells;
    }

    /// <summary>A visible cell's multiplier; 0 without a result or outside the lists.</summary>
    public int GetResultWildMultiTrim(int reel, int row) =>
        ResultSpinInfo?.wildMultiTrim is { } multipliers && reel >= 0 && reel < multipliers.Count && row >= 0 && row < multipliers[reel].Count
            ? multipliers[reel][row]
            : 0;

    /// <summary>Scatters on the reels before <paramref name="reel"/>; 0 for a reel below 1.</summary>
    public int GetScatterCountByReelInex(int reel)
    {
        int count = 0;
        if (ResultSpinInfo is { } view)
        {
            for (int r = 0; r < reel && r < view.windowTrim.Count; r++)
            {
                foreach (int id in view.windowTrim[r])
                {
                    count += id == Consts_Lunavar.SYMBOL_SCATTER ? 1 : 0;
                }
            }
        }
        return count;
    }

    /// <summary>Scatters in the whole visible window.</summary>
    public int GetCountSymbolScatter() => GetScatterCountByReelInex(int.MaxValue);

    /// <summary>The reel of the <paramref name="n"/>-th scatter, counting reel by reel and row by row; 0 when there are fewer.</summary>
    public int GetReelIndexLastSymbolScatter(int n)
    {
        int seen = 0;
        if (ResultSpinInfo is { } view)
        {
            for (int reel = 0; reel < view.windowTrim.Count; reel++)
            {
                foreach (int id in view.windowTrim[reel])
                {
                    if (id == Consts_Lunavar.SYMBOL_SCATTER && ++seen == n)
                    {
                        return reel;
                    }
                }
            }
        }
        return 0;
    }

    /// <summary>A whole number of a spin's options (a number or its text); none when missing or not one.</summary>
    public static long? ReadLong(IReadOnlyDictionary<string, object?>? option, string key)
    {
        if (option is null || !option.TryGetValue(key, out var value))
        {
            return null;
        }
        return value switch
        {
            long l => l,
            int i => i,
            double d => (long)d,
            string s when long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) => parsed,
            JsonElement { ValueKind: JsonValueKind.Number } e when e.TryGetInt64(out var number) => number,
            JsonElement { ValueKind: JsonValueKind.String } e when long.TryParse(e.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) => parsed,
            _ => null,
        };
    }

    private static void AddScatters(List<List<int>> window, List<Cell> cells)
    {
        for (int reel = 0; reel < window.Count; reel++)
        {
            for (int row = 0; row < window[reel].Count; row++)
            {
                if (window[reel][row] == Consts_Lunavar.SYMBOL_SCATTER)
                {
                    cells.Add(new Cell(reel, row));
                }
            }
        }
    }

    private static void AddKeyCells(string? key, List<Cell> cells)
    {
        if (string.IsNullOrEmpty(key))
        {
            return;
        }
        for (int reel = 0; reel + 1 < key.Length; reel++)
        {
            char c = key[reel + 1];
            if (c is < '0' or > '9')
            {
                return;
            }
            int row = c - '0';
            if (!cells.Exists(cell => cell.col == reel && cell.row == row))
            {
                cells.Add(new Cell(reel, row));
            }
        }
    }

    /// <summary>Every wild cell of a spin view's visible window, reel by reel, row by row; none without a view.</summary>
    public static List<Cell> WildCellsOf(C_SlotSpinData? view)
    {
        var cells = new List<Cell>();
        if (view is not null)
        {
            for (int reel = 0; reel < view.windowTrim.Count; reel++)
            {
                AddWilds(view.windowTrim, reel, cells);
            }
        }
        return cells;
    }

    /// <summary>
    /// The scatter symbols shown on reels 0 to <paramref name="reel"/> where the result's visible window has a
    /// scatter, found on the active board; empty for a reel below 0.
    /// </summary>
    public List<Symbol> GetTrimScatterSymbolByReelInex(int reel) =>
        ScatterSymbols(ResultSpinInfo?.windowTrim, reel, static (machine, col, row) => machine.GetSymbolTrim(col, row));

    /// <summary>The same from the result's whole window (buffer rows included), found by their place in each reel's list.</summary>
    public List<Symbol> GetScatterSymbolByReelInex(int reel) =>
        ScatterSymbols(slotResultData.spinResult?.spin?.window, reel, static (machine, col, index) => machine.GetSymbol(col, index));

    private static List<Symbol> ScatterSymbols(List<List<int>>? window, int reel, Func<ReelMachine_Lunavar, int, int, Symbol?> find)
    {
        var symbols = new List<Symbol>();
        if (window is null || reel < 0 || SM_Luna.Instance?.ReelMachine_Active is not { } machine)
        {
            return symbols;
        }
        for (int col = 0; col <= reel && col < window.Count; col++)
        {
            for (int row = 0; row < window[col].Count; row++)
            {
                if (window[col][row] == Consts_Lunavar.SYMBOL_SCATTER && find(machine, col, row) is { } symbol)
                {
                    symbols.Add(symbol);
                }
            }
        }
        return symbols;
    }

    private static void AddWilds(List<List<int>> window, int reel, List<Cell> cells)
    {
        for (int row = 0; row < window[reel].Count; row++)
        {
            if (window[reel][row] == Consts_Lunavar.SYMBOL_WILD)
            {
                cells.Add(new Cell(reel, row));
            }
        }
    }
}
