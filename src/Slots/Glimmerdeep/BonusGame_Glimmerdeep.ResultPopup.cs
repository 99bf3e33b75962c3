using System.Globalization;
using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// The game's result popup at its end: after the pause of its kind of ending, the popup opens on the pay and the
/// multiplier (above 1) shows at the bar and flies into the popup's total; then the popup counts the pay up to the
/// product and the step ends when the player closes it.
/// </summary>
public sealed partial class BonusGame_Glimmerdeep
{
    /// <summary>The pause (a jackpot's or a lost game's), the product on the bar with the multiplier's flight, then the count.</summary>
    public SequencialState Sequence_ResultPopup()
    {
        var config = SlotClientDataManager_Glimmerdeep.GetConfigData;
        long pay = WinPay, multi = Multiplier;
        var sequence = new SequencialState();
        sequence.insert(0, MakeState(state => DoneAfter(state, CompleteIndex < 0 ? config.delayTimeTotalWinPopup_BonusJackpot : config.delayTimeTotalWinPopup_BonusFail)));
        sequence.insert(1, MakeState(state =>
        {
            ShowResult(checked(pay * multi));
            state.setDone();
        }));
        sequence.insert(1, State_EndFreeSpinPop(pay, multi));
        sequence.insert(2, Sequence_LastBosnusMultiDir(pay, multi));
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
        sequence.insert(0, MakeState(state =>
        {
            if (ResultPopup() is PopFreeSpin_Glimmerdeep popup)
            {
                SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(pay), SlotTextData.win);
                popup.InitBeforeEndFreeSpinPop(pay, string.Empty);
            }
            DoneAfter(state, config.GetFindDirPopupFreeSpinDataa(ConfigData_Glimmerdeep.DELAYPOPUPFREESPIN_READYTIME));
        }));
        sequence.insert(1, MakeState(state =>
        {
            if (SM_Glimmerdeep.Instance?.DM is not { } directing)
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
        sequence.insert(2, MakeState(state =>
        {
            if (SM_Glimmerdeep.Instance?.DM is not { } directing || directing.GetDirectingData(9) is not { } entry || ResultPopup() is not { } popup)
            {
                state.setDone();
                return;
            }
            entry.startPos = BonusMultiplierPosition();
            entry.destPos = popup.Node.Find(SubGameStateManager_Glimmerdeep.PopupTotalPath)?.Position ?? popup.Node.Position;
            directing.PlayDirectingData(entry, label, () =>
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

    /// <summary>The game's total (pay times multiplier) counted in the popup from the pay; ends when the popup closes.</summary>
    public State Sequence_LastBosnusMultiDir(long pay, long multi) => MakeState(state =>
    {
        long total = checked(pay * multi);
        SlotSpinStateManager.instance?.SetFreeSpinTotalWinMoney(total);
        SlotBottomUI.Instance?.ChangeBottomInfo(string.Empty, string.Empty);
        if (ResultPopup() is not { } popup)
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

    private static PopFreeSpin_NewGeneration? ResultPopup() =>
        SlotPopupManager.Instance?.GetPopup<PopFreeSpin_NewGeneration>(SubGameStateManager_NewGeneration.PopFreeSpinName);

    private static State MakeState(Action<State> begin)
    {
        var state = new State();
        state.addOnStartCallback(() => begin(state));
        return state;
    }

    // Timed on the sub-game manager, which stays on screen while the board may already be leaving.
    private static void DoneAfter(State state, float seconds)
    {
        if (seconds <= 0f || SubGameStateManager_Glimmerdeep.GetInstance() is not { Node.ActiveInHierarchy: true } sequences)
        {
            state.setDone();
            return;
        }
        sequences.StartRoutine(SlotCommonCallback.SetTimeout(state.setDone, seconds));
    }

    // The bonus multiplier's place: the bar's bonus panel, else the board's bar.
    private Vector3 BonusMultiplierPosition() =>
        SlotBottomUI_Glimmerdeep.GetInstancce()?.bonusText_Multi is { Node.ActiveInHierarchy: true } text
            ? text.Node.Position
            : Node.Position;
}
