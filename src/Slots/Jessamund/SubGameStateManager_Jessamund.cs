using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>
/// Jessamund's spin sequences (<see cref="TumblingSubGameStateManager"/>), their texts on the bar in use: the start
/// popup's close sends the base dragon flying; into free spins behind its transition (3 s later the free-spin reels,
/// the free spins' bar, the counts and the mode, the free-spin dragon's arrival; the step ends at 4 s, the transition
/// at 4.5 s); back to the base game with the base dragon's arrival and the base bar; a free spin's big win counted
/// in its own popup; the base scatters' "win1" at the end of free spins.
/// </summary>
public sealed class SubGameStateManager_Jessamund : TumblingSubGameStateManager
{
    public const string PopupName = "pop_freeSpin_Jessamund";
    public const string TransitionPath = "Slot_UI/SlotTransFX/Fx_S10_Jessamund_To_Freespin";

    public static SubGameStateManager_Jessamund? GetInstance() => Instance as SubGameStateManager_Jessamund;

    protected override string TransitionEffectPath => TransitionPath;

    protected override string FreeSpinPopupName => PopupName;

    protected override string FreeSpinBigWinPopupName => PopFreeSpinWin_Jessamund.PopupName;

    protected override float ScatterEffectLeast => 0.5f;

    protected override float ExtraPopupSeconds => 1.5f;

    protected override string EndScatterAnimation => Consts_Common.MOTION_WIN1;

    private static SlotManager_Jessamund? Manager => SlotManager_Jessamund.GetInstance();

    /// <summary>The spin's bottom text on the bar in use.</summary>
    public State SpinBottomUITextState_Jessamund() => SpinBottomUITextState();

    /// <summary>The base game's win text on the bar in use.</summary>
    public State WinBaseBottomUITextState_Jessamund() => WinBaseBottomUITextState();

    /// <summary>A free spin's win text on the bar in use; a big win counted in "pop_freeSpinBigWin_Jessamund".</summary>
    public State WinFreeBottomUITextState_Jessamund() => WinFreeTextOn(PopFreeSpinWin_Jessamund.PopupName);

    protected override State SpinBottomText() => SpinBottomUITextState_Jessamund();

    protected override State WinBaseText() => WinBaseBottomUITextState_Jessamund();

    protected override State WinFreeText() => WinFreeBottomUITextState_Jessamund();

    /// <summary>The start popup has closed: the free-spin music, the base dragon flies, and the step ends 1.5 s later.</summary>
    protected override void FreeSpinPopupClosed(State state)
    {
        ArgumentNullException.ThrowIfNull(state);
        SlotManager_Base.Instance?.PlayBgm();
        (SlotManager_Base.Instance?.GetReelMachine as ReelMachine_Jessamund)?.SetBgSkeletonAni(Consts_Jessamund.BG_DRAGON_ANI_FLY, false);
        After(1.5f, state.setDone);
    }

    protected override void FreeSpinModeStep(State state)
    {
        BeginFreeSpinMode();
        if (Spin is { } spin)
        {
            spin.TurboSpinFlag = false;
            spin.BuySpinFlag = false;
            spin.FreeSpinTotalWinMoney = Results?.creditChange ?? 0;
        }
        int added = Results?.slotResultData.spinResult?.spin?.addFreeSpinNum ?? 0;
        After(3f, () =>
        {
            var manager = Manager;
            manager?.ChangeFreeSpin();
            manager?.StartFreeBottomUI();
            manager?.free_bottom_ui?.HideBetProgressBar();
            if (Spin is { } now)
            {
                now.TotalFreeSpinCount = added;
                now.FreeSpinLeftCount = added;
                now.FreeSpinFlag = true;
                now.SetCurrentState(SpinState.NOSKIPABLE);
                SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(now.freespin_total_winmoney), SlotTextData.total_win);
            }
            (SlotManager_Base.Instance?.GetReelMachine as ReelMachine_Jessamund)?.SetBgSkeletonAni(Consts_Jessamund.BG_DRAGON_ANI_ARRIVED, false);
        });
        After(4f, state.setDone);
        After(4.5f, () => bgTransitionFx?.SetActive(false));
    }

    /// <summary>Before the round's big win: the base dragon stops and arrives, the free-spin box and multipliers rest, the base bar with the round's total.</summary>
    protected override void BeforeBigWin()
    {
        var manager = Manager;
        if (manager?.reel_machine_base is ReelMachine_Jessamund main)
        {
            main.SetBgSkeletonAni(Consts_Jessamund.BG_DRAGON_ANI_STOP, false);
            main.SetBgSkeletonAni(Consts_Jessamund.BG_DRAGON_ANI_ARRIVED, false);
        }
        if (manager?.reel_machine_freeSpin is ReelMachine_Jessamund free)
        {
            free.RoundBox?.Refresh();
            free.RefreshMultiplier();
        }
        manager?.StartBaseBottomUI();
        manager?.base_bottom_ui?.HideBetProgressBar();
        Spin?.SetCurrentState(SpinState.NOSKIPABLE);
        SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(Spin?.freespin_total_winmoney ?? 0), SlotTextData.win);
    }
}
