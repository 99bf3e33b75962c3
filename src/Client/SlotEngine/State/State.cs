namespace Cardlume.SlotEngine;

/// <summary>
/// One step of a slot presentation: start callbacks do its work, <see cref="setDone"/> ends it and runs the
/// end callbacks once. Containers (<see cref="ConcurrentState"/>, <see cref="SequencialState"/>) build trees of
/// steps; a skip request walks down the running path and ends every running skippable step on it. A tree is
/// built fresh for each run and never started twice: groups judge completion by their children's done flags.
/// Nothing times a state out; a step that never ends is reported once in the log (<see cref="StateWatch"/>).
/// Main thread only.
/// </summary>
public class State
{
    /// <summary>The state has ended.</summary>
    public bool done;

    /// <summary>The last skip flag that reached the state.</summary>
    public bool isSkip;

    /// <summary>The skip handler; each class sets its own, builders may replace it.</summary>
    public Action<bool> setSkipFlagDuringPlay;

    /// <summary>A skip may cut the state short. Read by a plain state and a timed wait only.</summary>
    public bool flagSkipActive;

    /// <summary>Start callbacks, run in the order added.</summary>
    public readonly List<Action> _onStart = new();

    /// <summary>Action callbacks kept for themes that split a step's work; the kit itself never runs them.</summary>
    public readonly List<Action> _onDoAction = new();

    /// <summary>End callbacks, run once per start in the order added.</summary>
    public readonly List<Action> _onEnd = new();

    /// <summary>A label for diagnostics.</summary>
    public string name = "";

    // Bookkeeping of the hang report: when the state started and whether it has been reported.
    internal float _startedAt;
    internal int _watchIndex = -1;
    internal bool _hangReported;
    internal Scene? _scene;

    public State()
    {
        setSkipFlagDuringPlay = SkipDuringPlay;
    }

    /// <summary>Behaviour that reports completion through <see cref="setDone"/>; the kit's hang report watches such states.</summary>
    protected virtual bool IsWatched => true;

    public void addOnStartCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _onStart.Add(callback);
    }

    public void addOnEndCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _onEnd.Add(callback);
    }

    /// <summary>
    /// Starts the state. A present true flag marks it skipped, and a skippable state then ends at once without
    /// running its start callbacks; otherwise the start callbacks run. Roots are started with the flag absent.
    /// </summary>
    public virtual void onStart(bool? isFlagSkip = null)
    {
        BeginRun();
        if (isFlagSkip == true)
        {
            isSkip = true;
            if (flagSkipActive)
            {
                setDone();
                return;
            }
        }
        RunStartCallbacks();
    }

    /// <summary>Ends the state: the first call runs the end callbacks in order, every later one does nothing.</summary>
    public void setDone()
    {
        if (done)
        {
            return;
        }
        done = true;
        StateWatch.Forget(this);
        var callbacks = _onEnd;
        for (int i = 0; i < callbacks.Count; i++)
        {
            callbacks[i]();
        }
    }

    public bool isDone() => done;

    /// <summary>Marks the state running (done cleared) and, for a state with behaviour, watched for a hang.</summary>
    protected void BeginRun()
    {
        done = false;
        if (IsWatched)
        {
            StateWatch.Watch(this);
        }
    }

    protected void RunStartCallbacks()
    {
        var callbacks = _onStart;
        for (int i = 0; i < callbacks.Count; i++)
        {
            callbacks[i]();
        }
    }

    /// <summary>Default skip handler: keeps the flag and ends a running skippable state, whatever the flag's value.</summary>
    private void SkipDuringPlay(bool flag)
    {
        isSkip = flag;
        if (flagSkipActive && !done)
        {
            setDone();
        }
    }
}
