namespace Cardlume.SlotEngine;

/// <summary>
/// Base of every theme's free-spin start and end popups: the two times after which those popups close by
/// themselves (10 seconds, 1 second in a replay). Each theme popup counts its open time against them. It also
/// runs the end popup's counting total and the popups' one-shot close callback, which every theme shares.
/// </summary>
public class PopFreeSpin_base : PopSlotBase
{
    public const float DefaultDuration = 10f;
    public const float ReplayDuration = 1f;

    public float start_mode_duration = DefaultDuration;
    public float end_mode_duration = DefaultDuration;

    /// <summary>Shown step: in a replay both times are one second. An override must call it.</summary>
    protected override void OnShow()
    {
        if (SlotManager_Base.is_replay)
        {
            start_mode_duration = ReplayDuration;
            end_mode_duration = ReplayDuration;
        }
    }

    private SlotMoneyCountCallback.MoneyCountRoutine? _count;

    /// <summary>Starts counting the shown total up to <paramref name="money"/> over <paramref name="seconds"/>,
    /// stopping a count still running; <paramref name="step"/> gets each value and whether it is the last.</summary>
    protected Routine StartMoneyCount(ref Routine? routine, long money, float seconds, Action<long, bool> step)
    {
        StopMoneyCount(ref routine);
        _count = SlotMoneyCountCallback.MoneyCount(money, seconds, step);
        routine = StartRoutine(_count);
        return routine;
    }

    /// <summary>Stops the running count and its routine (nothing when none runs).</summary>
    protected void StopMoneyCount(ref Routine? routine)
    {
        SlotMoneyCountCallback.Stop(_count);
        _count = null;
        if (routine is { } running)
        {
            running.Stop();
            routine = null;
        }
    }

    /// <summary>Runs the callback once: it is cleared before it runs, so a callback that reopens the popup
    /// keeps its new one.</summary>
    protected static void RunOnce(ref Action? callback)
    {
        var action = callback;
        callback = null;
        action?.Invoke();
    }

    protected static void SetLabel(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}
