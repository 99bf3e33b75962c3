using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Dunvale;

/// <summary>Dunvale's bottom bar: an all-ways machine names no line count in its bet text.</summary>
public sealed class SlotBottomUI_Dunvale : SlotBottomUI
{
    public static string TEXT_PLAYING_ALL_WAYS => SlotTextData.playing_all_ways;

    public override void ChangeTotalBet()
    {
        var rules = SlotRuleManager.Instance;
        if (rules is null)
        {
            return;
        }
        text_time = 0f;
        SlotSoundManager.Instance?.StopSFX(CountStart);
        SetCommonWinFx(false);
        StopMoneyCountRoutine();
        SlotTopUI.Instance?.StopTopCounting();
        SubGameStateManager_Base.Instance?.ClearState();
        SlotManager_Base.Instance?.StateSkip(true);
        if (txtCurBet is not null)
        {
            txtCurBet.Content = SlotStringUtil.GetComma(rules.TotalBet);
        }
        if (SlotSpinStateManager.instance is { freespin_flag: true } spin)
        {
            ChangeBottomInfo(SlotStringUtil.GetComma(spin.freespin_total_winmoney), SlotTextData.total_win);
        }
        else
        {
            // An all-ways machine has no line to bet on: the bar names the coins a spin stakes.
            ChangeBottomInfo(TEXT_PLAYING_ALL_WAYS, SpinBetText(rules, AllWaysBetKey));
        }
        betProgress?.SetValue(rules.CurTotalBetIndex + 1);
        bool top = rules.BetLineCount == rules.CurTotalBetIndex + 1;
        Usable(btnMaxBet, !top);
        Usable(btnPlusBet, !top);
        Usable(btnMinusBet, rules.CurTotalBetIndex != 0);
    }

    private static void Usable(Button? button, bool usable)
    {
        if (button is not null)
        {
            button.Interactable = usable;
        }
    }
}
