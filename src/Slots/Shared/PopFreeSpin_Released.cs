using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>
/// A three-screen free-spin popup that never leaves its flow waiting: switched off with a screen still open (closed
/// by something else than its own steps) it stops its count, forgets its timers and runs that screen's callback at
/// once; the back key closes the extra screen, and otherwise acts on the screen shown.
/// </summary>
public abstract class PopFreeSpin_Released : PopFreeSpin_Screens
{
    protected override void OnHide()
    {
        base.OnHide();
        OnHidden();
        StopMoneyCountRoutine();
        isStartMode = false;
        is_end_mode = false;
        startModeTime = 0f;
        end_mode_time = 0f;
        RunOnce(ref endAction);
    }

    /// <summary>The theme's own parts put away as the popup is switched off, before the waiting callback runs.</summary>
    protected virtual void OnHidden()
    {
    }

    /// <summary>The theme's own answer to the back key on the start and end screens; false leaves them to the engine.</summary>
    protected virtual bool OnThemeBackKey() => false;

    /// <summary>
    /// The extra screen closes; otherwise the theme's answer, or start acts as its button and end as its confirm (a
    /// screen left marked shown under the hidden contents is not the one on view).
    /// </summary>
    public override void OnClickBackKey()
    {
        if (IsExtraShown)
        {
            Hide();
        }
        else if (!OnThemeBackKey())
        {
            base.OnClickBackKey();
        }
    }
}
