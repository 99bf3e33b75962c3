using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// The bonus game's result in the total-win popup: the popup stands on the game's pay, the game's multiplier shows at
/// the bar's multiplier and flies into the popup's total, which then counts up to the pay times the multiplier; the
/// state ends when the popup closes (its confirm, or its own timer). A multiplier of 1 skips the flight.
/// </summary>
public sealed partial class SubGameStateManager_Glimmerdeep
{
    /// <summary>The end's result popup: the multiplier's flight (above 1), then the count; <paramref name="pay"/> and <paramref name="multi"/> the game's.</summary>
    public SequencialState Sequence_ResultPopup(long pay, long multi)
    {
        var sequence = new SequencialState();
        sequence.insert(0, State_EndFreeSpinPop(pay, multi));
        sequence.insert(1, Sequence_LastBosnusMultiDir(pay, multi));
        return sequence;
    }

    /// <summary>Above a multiplier of 1: the popup on the pay, the multiplier shown at the bar, then flown into the popup's total.</summary>
    public SequencialState State_EndFreeSpinPop(long pay, long multi)
    {
        var sequence = new SequencialState();
        if (multi <= 1)
        {
            return sequence;
        }
        var config = SlotClientDataManager_Glimmerdeep.GetConfigData;
        string label = string.Format(CultureInfo.InvariantCulture, "X{0}", multi);
        sequence.insert(0, Make(state =>
        {
            if (FreeSpinPopup() is PopFreeSpin_Glimmerdeep popup)
            {
                SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(pay), SlotTextData.win);
                popup.InitBeforeEndFreeSpinPop(pay, string.Empty);
            }
            DoneAfter(state, config.GetFindDirPopupFreeSpinDataa(ConfigData_Glimmerdeep.DELAYPOPUPFREESPIN_READYTIME));
        }));
        sequence.insert(1, Make(state =>
        {
            if (Glimmer?.DM is not { } directing)
            {
                state.setDone();
                return;
            }
            var from = BonusMultiplierPosition();
            SlotManager_Glimmerdeep.PlaySound("EffectWheelgameBonusWin");
            var appear = directing.GetDirectingData(9)?.Clone() ?? new DirectingManager.DirectingData();
            appear.startGO = null;
            appear.destGO = null;
            appear.startPos = from;
            appear.destPos = from;
            appear.isBezierPath = false;
            appear.time = config.GetFindDirPopupFreeSpinDataa(ConfigData_Glimmerdeep.DELAYPOPUPFREESPIN_STARTTIME);
            directing.PlayDirectingData(appear, label, state.setDone);
        }));
        sequence.insert(2, Make(state =>
        {
            if (Glimmer?.DM?.GetDirectingData(9) is not { } entry || FreeSpinPopup() is not { } popup)
            {
                state.setDone();
                return;
            }
            entry.startPos = BonusMultiplierPosition();
            entry.destPos = popup.Node.Find(PopupTotalPath)?.Position ?? popup.Node.Position;
            Glimmer!.DM!.PlayDirectingData(entry, label, () =>
            {
                SlotManager_Glimmerdeep.PlaySound("EffectPopupPrizeArrival");
                if (popup is PopFreeSpin_Glimmerdeep own)
                {
                    own.OnOffSFX(true);
                    own.OnOffEndModeSFX(true);
                }
                DoneAfter(state, 0.1f);
            });
            // The stored entry flies the popup's time from its next play.
            entry.time = config.GetFindDirPopupFreeSpinDataa(ConfigData_Glimmerdeep.DURINGPOPUPFREESPIN_DIRTIME);
        }));
        return sequence;
    }

    /// <summary>The round's total (pay times multiplier) counted in the popup from the pay; ends when the popup closes.</summary>
    public State Sequence_LastBosnusMultiDir(long pay, long multi) => Make(state =>
    {
        long total = checked(pay * multi);
        Spin?.SetFreeSpinTotalWinMoney(total);
        SlotBottomUI.Instance?.ChangeBottomInfo(string.Empty, string.Empty);
        if (FreeSpinPopup() is not { } popup)
        {
            SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(total), SlotTextData.win);
            state.setDone();
            return;
        }
        string text = total.ToString(CultureInfo.InvariantCulture) + "||" + pay.ToString(CultureInfo.InvariantCulture);
        popup.OpenPopFreeSpin(PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_ENDMODE, text, () =>
        {
            if (popup is PopFreeSpin_Glimmerdeep own)
            {
                own.OnOffSFX(false);
                own.OnOffEndModeSFX(false);
            }
            SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(total), SlotTextData.win);
            state.setDone();
        });
    });

    // The bonus multiplier's place: the bar's bonus panel, else the board's bar.
    private static Vector3 BonusMultiplierPosition() =>
        SlotBottomUI_Glimmerdeep.GetInstancce()?.bonusText_Multi is { Node.ActiveInHierarchy: true } text
            ? text.Node.Position
            : Glimmer?.bonusGame?.Node.Position ?? Vector3.Zero;
}
