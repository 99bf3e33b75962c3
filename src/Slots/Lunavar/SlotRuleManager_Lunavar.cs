using System.Text.Json;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// Lunavar's reading of the rules: the second kind's price, the free-spin kind and the fortune multiple of a round
/// left open, and the fortune counters set from them. The kind is restored only when the rules name the free spins
/// as the next sub-game, so a plain press after a finished round is never charged as a purchase.
/// </summary>
public sealed class SlotRuleManager_Lunavar : SlotRuleManager
{
    public SlotRuleDataExtra slotRuleDataExtra = new();

    public static SlotRuleManager_Lunavar? GetInstance => Instance as SlotRuleManager_Lunavar;

    /// <summary>The second kind's price in total bets; 0 without the theme's record.</summary>
    public int BuyFreeSpinsPrice2Rate100 => slotRuleDataExtra.buyFreeSpinsPrice2Rate100;

    /// <summary>The previous window has wild multipliers.</summary>
    public bool IsPrevWindowData => slotRuleData.prevWindow?.spinInfo?.wildMultiTrim is not null;

    /// <summary>The previous result has wild multipliers.</summary>
    public bool IsPrevResultData => slotRuleData.prevResult?.spinInfo?.wildMultiTrim is not null;

    public override void ParseSlotRuleData(ToC_SLOTMACHINE_INFO reply)
    {
        ArgumentNullException.ThrowIfNull(reply);
        SetParseExtra(reply.data);
        base.ParseSlotRuleData(reply);
    }

    /// <summary>Before the parse event (which restores an open round): the kind and the server's multiple of the last spin.</summary>
    protected override void InitPreviousResults()
    {
        base.InitPreviousResults();
        SetParseOption();
        RestoreKind();
    }

    /// <summary>After the parse event: the counters show the restored multiple, which the accrual then starts from.</summary>
    protected override void AfterParseData()
    {
        var manager = SM_Luna.Instance;
        if (manager is null)
        {
            return;
        }
        manager.ReelMachine_Base?.ReSetTextAccrueMultiple();
        manager.ReelMachine_Free?.ReSetTextAccrueMultiple();
        manager.ReelMachine_Free?.ResetStopDirMaxFortune();
        manager.ResetAccrueMultiple();
        manager.ReelMachine_Active?.SetTextAccrueMultiple(manager.GetTextCurrentBex());
        manager.AccrueMultiple = (int)manager.CurrentBetX;
    }

    /// <summary>
    /// "CURRENT_BET_X" of the previous window's spin, else of the previous result's; else 0. A previous result that is
    /// itself a free spin goes first: the server's previous window is the base spin that started the round, whose
    /// multiple is not the round's.
    /// </summary>
    public void SetParseOption()
    {
        if (SM_Luna.Instance is not { } manager)
        {
            return;
        }
        long? window = SlotResultManager_Lunavar.ReadLong(slotRuleData.prevWindow?.spin?.option, SlotResultManager_Lunavar.OptionBetX);
        long? result = SlotResultManager_Lunavar.ReadLong(slotRuleData.prevResult?.spin?.option, SlotResultManager_Lunavar.OptionBetX);
        bool resultInRound = slotRuleData.prevResult?.subGameKey == GAME_TYPE_FREE_BASIC;
        manager.CurrentBetX = (resultInRound ? result ?? window : window ?? result) ?? 0;
    }

    /// <summary>Reads the theme's record of the rules text; an unreadable or missing record leaves a price of 0.</summary>
    public void SetParseExtra(string? text)
    {
        slotRuleDataExtra = new SlotRuleDataExtra();
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        try
        {
            slotRuleDataExtra = SlotJson.Deserialize<SlotRuleDataExtra>(text) ?? new SlotRuleDataExtra();
        }
        catch (JsonException e)
        {
            Log.Warning($"Lunavar rules: the theme's keys cannot be read ({e.Message}).");
        }
    }

    /// <summary>
    /// The kind of a round left open: from the previous window (the method of the theme's record, the price of the
    /// engine's), else from the previous result; the second kind when bought by method 2, else the first. Rules whose
    /// next sub-game is not the free spins restore nothing.
    /// </summary>
    public void RestoreKind()
    {
        if (SM_Luna.Instance is not { } manager || nextSlotSubGameKey != GAME_TYPE_FREE_BASIC)
        {
            return;
        }
        (int Method, int Price)? pair = null;
        if (slotRuleDataExtra.prevWindow is { } extraWindow && slotRuleData.prevWindow is { } window)
        {
            pair = (extraWindow.freeSpinMethod, window.freeSpinPrice);
        }
        else if (slotRuleDataExtra.prevResult is { } extraResult && slotRuleData.prevResult is { } result)
        {
            pair = (extraResult.freeSpinMethod, result.freeSpinPrice);
        }
        if (pair is { } found)
        {
            manager.SelectFreeSpinType = found.Price > 0 && found.Method == SlotManager_Lunavar.SecondKindMethod
                ? SlotManager_Lunavar.ETYPE_FREESPIN.FREE_EXTRA
                : SlotManager_Lunavar.ETYPE_FREESPIN.FREE;
        }
    }

    /// <summary>Outside free spins, the theme's two-kind buy popup.</summary>
    public override void CheckBuyFeature()
    {
        if (SlotSpinStateManager.instance is { freespin_flag: true })
        {
            return;
        }
        SlotPopupManager.Instance?.GetPopup<PopBuyFeature_Lunavar>(PopBuyFeature.PopupName)?.OpenPop();
    }

    /// <summary>A cell's multiplier in the previous window, else in the previous result, else 1; 0 outside the lists.</summary>
    /// <summary>Some visible cell of <paramref name="info"/> is a wild.</summary>
    public static bool IsRuleHaveWildSymbol(C_SlotSpinData? info) => GetAllRuleSymbolWild(info).Count > 0;

    /// <summary>Every visible wild cell of <paramref name="info"/>, reel by reel, row by row.</summary>
    public static List<Cell> GetAllRuleSymbolWild(C_SlotSpinData? info) => SlotResultManager_Lunavar.WildCellsOf(info);

    public int GetRuleWildMultiTrim(int reel, int row)
    {
        var multipliers = slotRuleData.prevWindow?.spinInfo?.wildMultiTrim ?? slotRuleData.prevResult?.spinInfo?.wildMultiTrim;
        if (multipliers is null)
        {
            return 1;
        }
        return reel >= 0 && reel < multipliers.Count && row >= 0 && row < multipliers[reel].Count ? multipliers[reel][row] : 0;
    }
}
