namespace Cardlume.SlotEngine;

/// <summary>
/// The test machine's own steps: the free-spin round's start (its popup, then free-spin mode with the trigger's
/// win as the round's first winnings, automatic spinning held), the spins a free spin adds, and the round's end
/// (its popup, automatic spinning back as it was, then the round's winnings counted into the credit).
/// </summary>
public sealed class SubGameStateManager_SlotTest : SubGameStateManager_Base
{
    public const string PopupName = "pop_freeSpin_slotTest";

    /// <summary>When free spins start now: the start popup, then the round begins.</summary>
    public State FreeSpinStartState() => Make(state =>
    {
        var rules = Rules;
        var spin = Spin;
        if (rules is not { StartFreeSpinMode: true } || spin is null)
        {
            state.setDone();
            return;
        }
        int count = Results?.slotResultData.spinResult?.spin?.addFreeSpinNum ?? spin.freespin_total_count;
        Show(PopSlotTestFreeSpin.Mode.Start, count, 0, () =>
        {
            HoldAutoSpinForFreeSpins(spin);
            spin.FreeSpinTotalWinMoney = Results?.creditChange ?? 0;
            SlotManager_Base.Instance?.ChangeFreeSpin();
            spin.FreeSpinFlag = true;
            spin.TotalFreeSpinCount = spin.freespin_total_count;
            state.setDone();
        });
    });

    /// <summary>A free spin that adds spins: the counts follow the server's.</summary>
    public State RetriggerState() => Make(state =>
    {
        var add = Results?.slotResultData.spinResult?.spin;
        if (add is { addFreeSpinNum: > 0 } && Spin is { } spin)
        {
            spin.freespin_total_count += add.addFreeSpinNum;
            spin.FreeSpinLeftCount = add.leftNum;
            Show(PopSlotTestFreeSpin.Mode.More, add.addFreeSpinNum, 0, state.setDone);
            return;
        }
        state.setDone();
    });

    /// <summary>When free spins end now: the end popup with the round's winnings, then the credit counts them in.</summary>
    public State FreeSpinEndState() => Make(state =>
    {
        if (Rules is not { StartBaseSpinMode: true } || Spin is not { } spin)
        {
            state.setDone();
            return;
        }
        Show(PopSlotTestFreeSpin.Mode.End, spin.freespin_total_count, spin.freespin_total_winmoney, () =>
        {
            spin.LoadAutoSpinData();
            SlotManager_Base.Instance?.ChangeBaseSpin();
            if (SlotTopUI.Instance is { } top)
            {
                top.WinMoneyFreeSpinCounting(state.setDone);
            }
            else
            {
                SlotManager_Base.Instance?.SetCreditToResult();
                state.setDone();
            }
        });
    });

    private static void Show(PopSlotTestFreeSpin.Mode mode, int count, long amount, Action closed)
    {
        if (SlotPopupManager.Instance?.GetPopup<PopSlotTestFreeSpin>(PopupName) is { } popup)
        {
            popup.Open(mode, count, amount, closed);
        }
        else
        {
            closed();
        }
    }
}
