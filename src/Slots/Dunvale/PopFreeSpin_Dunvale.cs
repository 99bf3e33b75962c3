using Cardlume.SlotEngine;

namespace Cardlume.Slots.Dunvale;

/// <summary>
/// Dunvale's free-spin popup "pop_freeSpinDunvale" with three screens: start (the spins won and a start button),
/// end (the round's total counting up, a line of information and a confirm button) and extra (a bare count of
/// added spins, hidden by its caller). Start and end close by their button, by the back key or by themselves
/// after their time, each running its callback once. The screens' state goes by Dunvale's own names.
/// </summary>
public sealed class PopFreeSpin_Dunvale : PopFreeSpin_Screens
{
    public float STARTMODE_DURATION = 10f;
    public float ENDMODE_DURATION = 10f;

    /// <summary>Run once when the start or end screen closes.</summary>
    public Action? EndAction
    {
        get => endAction;
        set => endAction = value;
    }

    public Routine? MoneyCountRoutine
    {
        get => moneyCountRoutine;
        set => moneyCountRoutine = value;
    }

    public float StartModeTime
    {
        get => startModeTime;
        set => startModeTime = value;
    }

    public float EndModeTime
    {
        get => end_mode_time;
        set => end_mode_time = value;
    }

    public bool IsStartMode
    {
        get => isStartMode;
        set => isStartMode = value;
    }

    public bool IsEndMode
    {
        get => is_end_mode;
        set => is_end_mode = value;
    }

    /// <summary>The start button goes to <see cref="PopFreeSpin_Screens.OnClickStart"/>, the confirm button to <see cref="PopFreeSpin_Screens.OnClickConfirm"/>.</summary>
    public void InitEvent() => WireButtons(true);

    /// <summary>Takes both buttons' wiring off.</summary>
    public void EndEvent() => WireButtons(false);

    /// <summary>Shows the extra screen with the added spins; returns the length of its animation.</summary>
    public float InitExtraFreeSpinPopAndDuration(int addCount)
    {
        InitExtraFreeSpinPop(addCount);
        return UtilSlot.GetChildAnimatorMaxTime(objExtra);
    }

    /// <summary>The start screen acts as its button, the end screen as its confirm; the extra screen ignores the key.</summary>
    public override void OnClickBackKey()
    {
        if (objContents is { ActiveSelf: true })
        {
            base.OnClickBackKey();
        }
    }
}
