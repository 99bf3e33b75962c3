using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// Ironmere's reading of a spin or respin reply: its own spin view on every result (the cash labels and the respin
/// board), a respin result told apart from a spin result (its win is the saved trigger win plus its own, and it ends
/// the placeholder respin), the wins as cells (the free spins' three middle reels are one big cell) and the cash
/// questions of the sequences. A respin reply whose next sub-game is none the machine plays, or whose start count is
/// not a whole number, cannot be presented: the engine's error road.
/// </summary>
public sealed class SlotResultManager_Ironmere : SlotResultManager
{
    /// <summary>The reel from which the cash anticipation plays in the current spin, -1 for none.</summary>
    public int ReelCashEffectStartIndex = -1;

    /// <summary>The current result's spin view.</summary>
    public C_SlotSpinData_Ironmere? ResultSpinInfo => slotResultData.spinResult?.spinInfo as C_SlotSpinData_Ironmere;

    public bool IsValidSpinResult => slotResultData.spinResult?.spinInfo is not null;

    public static SlotResultManager_Ironmere? GetInstance() => Instance as SlotResultManager_Ironmere;

    private static SlotSpinStateManager_Ironmere? SpinState => SlotSpinStateManager.instance as SlotSpinStateManager_Ironmere;

    /// <summary>Current sub-game the respin and next one the respin, the base game or free spins.</summary>
    public bool IsGameStateRespin()
    {
        var rules = SlotRuleManager.Instance;
        var next = rules?.nextSlotSubGameKey;
        return rules?.curSlotSubGamekey == Consts_Ironmere.GAME_TYPE_BONUS_CASH_RESPIN
            && (next == Consts_Ironmere.GAME_TYPE_BONUS_CASH_RESPIN || next == SlotRuleManager.GAME_TYPE_BASE || next == SlotRuleManager.GAME_TYPE_FREE_BASIC);
    }

    public override void ParseSlotResultData(ToC_SLOTMACHINE_SPIN reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        if (!IsRespinReply(reply.data))
        {
            base.ParseSlotResultData(reply);
            return;
        }
        webData = reply;
        try
        {
            slotResultData = SlotJson.Deserialize<SlotResultData>(reply.data ?? string.Empty) ?? new SlotResultData();
        }
        catch (System.Text.Json.JsonException)
        {
            ReportUnpresentable("the respin reply cannot be read");
            return;
        }
        if (slotResultData.spinResult is { } result)
        {
            result.spinInfo = new C_SlotSpinData_Ironmere(null, reply.data, false, false);
        }
        credit = reply.credit;
        var rules = SlotRuleManager.Instance;
        if (rules is not null)
        {
            rules.NextSlotSubGameKey = slotResultData.GetNextSubGameKey();
            rules.CurSlotSubGameKey = slotResultData.spinResult?.subGameKey ?? string.Empty;
        }
        if (!IsGameStateRespin())
        {
            // The placeholder ends without a result to show, so that nothing waits on it behind the error dialog.
            SM_Iron.Instance?.AbandonFakeRespin();
            ReportUnpresentable($"a respin result leads to the sub-game \"{rules?.nextSlotSubGameKey}\"");
            return;
        }
        long win = slotResultData.winningCoin + (SM_Iron.Instance?.SavedWinningCoin ?? 0);
        creditChange = win;
        SetResultWinState(win);
        SM_Iron.Instance?.StopFakeRespinSetDone();
    }

    /// <summary>The theme's view replaces the engine's; a start count that is not a whole number cannot be presented.</summary>
    public override void InitData()
    {
        if (slotResultData.spinResult is { spin: { } spin } result)
        {
            var view = new C_SlotSpinData_Ironmere(spin, webData?.data, false, false);
            result.spinInfo = view;
            if (view.IsMalformed)
            {
                ReportUnpresentable("the respin start count is not a whole number");
            }
        }
        if (SlotRuleManager.Instance?.nextSlotSubGameKey == Consts_Ironmere.GAME_TYPE_BONUS_CASH_RESPIN && SpinState is { } state)
        {
            if (state.freespin_flag)
            {
                state.SetRespinFlagFree(true);
            }
            else
            {
                state.SetRespinFlag(true);
            }
        }
    }

    /// <summary>
    /// Every reel of the machine in use takes its column of the window, bottom first: a base reel its own column, a
    /// free reel the column it stands for (the big centre reel the big forms of the middle column's visible rows).
    /// </summary>
    public override void SetResultWindowByReel()
    {
        var machine = SlotManager_Base.Instance?.GetReelMachine;
        if (machine is null || SpinInfo is not { } view)
        {
            return;
        }
        foreach (var controller in machine.reelControllList)
        {
            if (controller.reel is not Reel_Ironmere reel)
            {
                continue;
            }
            int col = reel.WindowColumn;
            if (col < 0 || col >= view.windowModify.Count)
            {
                continue;
            }
            var column = reel.ColumnOf(view.windowModify[col]);
            column.Reverse();
            reel.SetResultSymbol(column);
        }
    }

    public override void InitReelEffect()
    {
        base.InitReelEffect();
        if (ResultSpinInfo is not { } view || view.windowTrim.Count == 0)
        {
            ReelEffectStartIndex = -1;
            return;
        }
        var data = SlotClientDataManager.Get();
        if (data.needReelEffectCount >= 1 && !buttonStopScatterEffect)
        {
            int count = view.windowTrim[0].Count(id => id == data.scatterId);
            ReelEffectStartIndex = count >= data.needReelEffectCount - 1 ? 1 : -1;
        }
        InitCashSymbolEffect();
    }

    /// <summary>The reel after the one where the third cash coin stands; moved to reel 3 when reel 0 holds a scatter but reel 2 none.</summary>
    public void InitCashSymbolEffect()
    {
        SetReelCashEffectStartIndex(-1);
        if (ResultSpinInfo is not { } view)
        {
            return;
        }
        int count = 0;
        for (int reel = 0; reel < view.windowTrim.Count; reel++)
        {
            count += view.windowTrim[reel].Count(id => id == Consts_Ironmere.SYMBOL_CASH);
            if (count >= 3)
            {
                SetReelCashEffectStartIndex(reel + 1);
                break;
            }
        }
        if (IsFirstExistScatter() && !IsExistScatter(2) && ReelCashEffectStartIndex <= 2)
        {
            ReelCashEffectStartIndex = 3;
        }
    }

    public void SetReelCashEffectStartIndex(int reelIndex)
    {
        int reels = SlotManager_Base.Instance?.GetReelMachine?.reelControllList.Count ?? 0;
        if (reelIndex < 0 || reelIndex >= reels)
        {
            ReelCashEffectStartIndex = -1;
            SpinState?.SetReelCashEffectFlag(false);
            SpinState?.SetReelCashEffectStop(false);
            return;
        }
        ReelCashEffectStartIndex = reelIndex;
        SpinState?.SetReelCashEffectFlag(true);
    }

    public bool IsResultBaseSpin()
    {
        var rules = SlotRuleManager.Instance;
        return rules?.nextSlotSubGameKey != SlotRuleManager.GAME_TYPE_FREE_BASIC && rules?.curSlotSubGamekey != SlotRuleManager.GAME_TYPE_FREE_BASIC;
    }

    public bool IsFirstExistScatter() => ResultSpinInfo is { windowTrim.Count: > 0 } view && view.windowTrim[0].Contains(Consts_Ironmere.SYMBOL_SCATTER);

    public bool IsExistScatter(int reelIndex) =>
        IsFirstExistScatter() && ResultSpinInfo is { } view && reelIndex >= 0 && reelIndex < view.windowTrim.Count && view.windowTrim[reelIndex].Contains(Consts_Ironmere.SYMBOL_SCATTER);

    /// <summary>
    /// The free spins can still come by reel <paramref name="reelIndex"/>: the first reel shows a scatter and reels 0
    /// to <paramref name="reelIndex"/> show at least one scatter (reels 0 and 1), two (reels 2 and 3) or three (reel 4).
    /// </summary>
    public bool IsRespectWinScatter(int reelIndex)
    {
        if (!IsFirstExistScatter() || ResultSpinInfo is not { } view || reelIndex < 0 || reelIndex >= view.windowTrim.Count)
        {
            return false;
        }
        int count = 0;
        for (int reel = 0; reel <= reelIndex; reel++)
        {
            count += view.windowTrim[reel].Count(id => id == Consts_Ironmere.SYMBOL_SCATTER);
        }
        int needed = reelIndex switch
        {
            0 or 1 => 1,
            2 or 3 => 2,
            _ => 3,
        };
        return count >= needed;
    }

    /// <summary>The free machine's big centre symbol (column 1, row 0 of its reels) when it is a coin; none otherwise.</summary>
    public static Symbol_Ironmere_Cash? GetBigCashSymbol() => SM_Iron.Instance?.ReelMachine_IronmereFree?.GetSymbolTrimFreeSpin(1, 0) as Symbol_Ironmere_Cash;

    /// <summary>Base game: six or more cash coins in the window; free spins: the big centre is a coin.</summary>
    public bool IsWinCash()
    {
        if (ResultSpinInfo is not { } view)
        {
            return false;
        }
        if (SlotSpinStateManager.instance is { freespin_flag: true })
        {
            return view.windowTrim.Count > 1 && view.windowTrim[1].Count > 0 && Consts_Ironmere.IsCashSymbol(view.windowTrim[1][0]);
        }
        return view.windowTrim.Sum(column => column.Count(Consts_Ironmere.IsCashSymbol)) >= 6;
    }

    /// <summary>
    /// The wins as cells: every scatter win with every visible scatter, then each line win along its pay line (in free
    /// spins the three middle positions are the big centre cell); a miss before the win's count is reached starts the
    /// run again.
    /// </summary>
    public override void SetWinPayLineCell()
    {
        listWinWindowInfoData = new List<WinWindowInfoData>();
        if (ResultSpinInfo is not { } view)
        {
            return;
        }
        var data = SlotClientDataManager.Get();
        var window = view.windowTrim;
        foreach (var win in view.listWinPayLineAll)
        {
            if (win.Symbol != data.scatterId)
            {
                continue;
            }
            var cells = new List<Cell>();
            for (int reel = 0; reel < window.Count; reel++)
            {
                for (int row = 0; row < window[reel].Count; row++)
                {
                    if (window[reel][row] == data.scatterId)
                    {
                        cells.Add(new Cell(reel, row));
                    }
                }
            }
            listWinWindowInfoData.Add(new WinWindowInfoData { symbolId = win.Symbol, payLine = win.LineIndex, listCell = cells });
        }
        bool baseLayout = IsResultBaseSpin();
        foreach (var win in view.listWinPayLineAll)
        {
            var cells = new List<Cell>();
            if (win.Symbol != data.scatterId && SlotRuleManager.Instance?.GetPayLineByIndex(win.LineIndex) is { } line)
            {
                for (int p = 0; p < line.Count && cells.Count < win.Num; p++)
                {
                    var cell = baseLayout ? new Cell(p, line[p]) : p is >= 1 and <= 3 ? new Cell(1, 0) : p == 4 ? new Cell(2, line[p]) : new Cell(0, line[p]);
                    int id = cell.col < window.Count && cell.row < window[cell.col].Count ? window[cell.col][cell.row] : -1;
                    if (id == win.Symbol || data.listWildIds.Contains(id))
                    {
                        cells.Add(cell);
                    }
                    else if (cells.Count < win.Num)
                    {
                        cells.Clear();
                    }
                }
            }
            listWinWindowInfoData.Add(new WinWindowInfoData { symbolId = win.Symbol, payLine = win.LineIndex, listCell = cells });
        }
    }

    /// <summary>Whether a reply's result holds a respin block and no spin (a respin of the cash board).</summary>
    private static bool IsRespinReply(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }
        try
        {
            using var document = System.Text.Json.JsonDocument.Parse(text);
            return document.RootElement.ValueKind == System.Text.Json.JsonValueKind.Object
                && document.RootElement.TryGetProperty("spinResult", out var result) && result.ValueKind == System.Text.Json.JsonValueKind.Object
                && result.TryGetProperty("respin", out var respin) && respin.ValueKind == System.Text.Json.JsonValueKind.Object
                && (!result.TryGetProperty("spin", out var spin) || spin.ValueKind != System.Text.Json.JsonValueKind.Object);
        }
        catch (System.Text.Json.JsonException)
        {
            return false;
        }
    }
}
