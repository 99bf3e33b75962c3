using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// Ironmere's reading of the rule reply: its own views of the previous window and result (their cash labels and
/// respin board), the three fixed jackpots (MEGA 1000, MAJOR 100, MINI 30 total bets) in both jackpot lists, and the
/// buy panel offered only outside free spins and the cash respin.
/// </summary>
public sealed class SlotRuleManager_Ironmere : SlotRuleManager
{
    public const string SpriteMega = "InTopUI_Jackpot_Mega";
    public const string SpriteMajor = "InTopUI_Jackpot_Major";
    public const string SpriteMini = "InTopUI_Jackpot_Mini";

    // The top bar's rows: plates without words, each with its tier's name as a text over it.
    public const string TopPlateMega = "ironmere_top_jackpot_mega";
    public const string TopPlateMajor = "ironmere_top_jackpot_major";
    public const string TopPlateMini = "ironmere_top_jackpot_mini";

    public C_SlotSpinData_Ironmere? RulePreviewSpinInfo => slotRuleData.prevWindow?.spinInfo as C_SlotSpinData_Ironmere;

    public C_SlotSpinData_Ironmere? RulePrevResultSpinInfo => slotRuleData.prevResult?.spinInfo as C_SlotSpinData_Ironmere;

    public bool IsValidPrevWindow => slotRuleData.prevWindow is not null;

    public bool IsValidPrevResult => slotRuleData.prevResult is not null;

    public static SlotRuleManager_Ironmere? GetInstance() => Instance as SlotRuleManager_Ironmere;

    /// <summary>The theme's views of the previous window and result (made before the engine raises its parse event, so the restore finds them) and the jackpots.</summary>
    protected override void InitPreviousResults()
    {
        string? text = webData?.data;
        if (slotRuleData.prevWindow is { } window)
        {
            window.spinInfo = new C_SlotSpinData_Ironmere(window.spin, text, true, false);
        }
        if (slotRuleData.prevResult is { } previous)
        {
            previous.spinInfo = new C_SlotSpinData_Ironmere(previous.spin, text, false, true);
        }
        ProjectClassificationJackpotData();
    }

    public override void CheckBuyFeature()
    {
        if (SlotSpinStateManager.instance is SlotSpinStateManager_Ironmere { freespin_flag: true } or SlotSpinStateManager_Ironmere { ReSpinFlag: true } or SlotSpinStateManager_Ironmere { ReSpinFlagFree: true })
        {
            return;
        }
        base.CheckBuyFeature();
    }

    public override void ProjectClassificationJackpotData()
    {
        base.ProjectClassificationJackpotData();
        foreach (var list in new[] { list_base_jackpot, list_free_jackpot })
        {
            list.Add(new SlotGlobalJackpotData(TopPlateMega, (int)SlotManager_Ironmere.JACKPOT_MEGA, "slotmachine_jackpot_tier_mega"));
            list.Add(new SlotGlobalJackpotData(TopPlateMajor, (int)SlotManager_Ironmere.JACKPOT_MAJOR, "slotmachine_jackpot_tier_major"));
            list.Add(new SlotGlobalJackpotData(TopPlateMini, (int)SlotManager_Ironmere.JACKPOT_MINI, "slotmachine_jackpot_tier_mini"));
        }
    }

    public override long ProjectClassificationJackpotValue(int ratio) => TotalBet * ratio;
}
