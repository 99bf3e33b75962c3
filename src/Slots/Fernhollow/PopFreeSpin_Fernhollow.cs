using Cardlume.SlotEngine;

namespace Cardlume.Slots.Fernhollow;

/// <summary>
/// Fernhollow's free-spin popup "pop_freeSpin_Fernhollow" in three modes: start (the spins won and a start button),
/// end (the round's total counting up, a line of information and a confirm button) and extra (a bare count of
/// added spins, hidden by its caller). Start and end close by their button, by the back key or by themselves
/// after their time; the extra screen by its caller or the back key. However the popup closes (switched off
/// included), the callback of the screen opened last runs once, so the flow waiting for it always goes on.
/// </summary>
public sealed class PopFreeSpin_Fernhollow : PopFreeSpin_Screens
{
    /// <summary>How long the extra screen stands before its caller's own pause.</summary>
    public const float ExtraSeconds = 1f;

    protected override string TransitionPath => "contents/Fx_Fh_FS_Transition";

    /// <summary>Switched off with a screen still waiting (closed by something else than its own steps): its callback runs now.</summary>
    protected override void OnHide()
    {
        base.OnHide();
        StopMoneyCountRoutine();
        isStartMode = false;
        is_end_mode = false;
        startModeTime = 0f;
        end_mode_time = 0f;
        RunOnce(ref endAction);
    }

    /// <summary>The extra screen; <paramref name="closed"/> runs once when it closes before its caller hides it (the back key).</summary>
    public void InitExtraFreeSpinPop(int addCount, Action? closed)
    {
        isStartMode = false;
        is_end_mode = false;
        InitExtraFreeSpinPop(addCount);
        endAction = closed;
    }

    /// <summary>The extra screen, shown by its caller, hides without running its callback again.</summary>
    public void CloseExtra()
    {
        endAction = null;
        if (IsExtraShown)
        {
            Hide();
        }
    }

    /// <summary>The extra screen is up (the start and end screens are under the hidden contents).</summary>
    public bool IsExtraShown => Node.ActiveSelf && objExtra is { ActiveSelf: true } && objContents is not { ActiveSelf: true };

    /// <summary>The screen shown decides: the extra screen closes, start acts as its button, end as its confirm.</summary>
    public override void OnClickBackKey()
    {
        if (IsExtraShown)
        {
            Hide();
        }
        else
        {
            base.OnClickBackKey();
        }
    }
}
