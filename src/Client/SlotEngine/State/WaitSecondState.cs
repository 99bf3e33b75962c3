namespace Cardlume.SlotEngine;

/// <summary>
/// Ends after <see cref="waitSecond"/> seconds of scaled game time, timed by a routine on <see cref="mono"/>
/// (deactivating or destroying that object stops the timer, and the state then does not end). Not skippable
/// until a builder sets <see cref="State.flagSkipActive"/>; a skippable one ends at once on a true skip.
/// </summary>
public class WaitSecondState : State
{
    /// <summary>The component whose object runs the timer routine.</summary>
    public Component mono;

    public float waitSecond;

    /// <summary>The running timer routine, or none.</summary>
    public Routine? routine;

    private readonly Action _end;

    public WaitSecondState(Component mono, float waitSecond)
    {
        ArgumentNullException.ThrowIfNull(mono);
        this.mono = mono;
        this.waitSecond = waitSecond;
        setSkipFlagDuringPlay = SkipDuringPlay;
        _end = setDone;
    }

    /// <summary>Runs the start callbacks (also when about to be skipped), then either ends at once on a true skip or starts the timer.</summary>
    public override void onStart(bool? isFlagSkip = null)
    {
        BeginRun();
        if (isFlagSkip.HasValue)
        {
            isSkip = isFlagSkip.Value;
        }
        RunStartCallbacks();
        if (isFlagSkip == true && flagSkipActive)
        {
            StopTimer();
            setDone();
            return;
        }
        routine = mono.StartRoutine(SlotCommonCallback.SetTimeout(_end, waitSecond));
    }

    private void SkipDuringPlay(bool flag)
    {
        isSkip = flag;
        if (flag && flagSkipActive)
        {
            StopTimer();
            setDone();
        }
    }

    private void StopTimer()
    {
        if (routine is not null)
        {
            routine.Stop();
            routine = null;
        }
    }
}
