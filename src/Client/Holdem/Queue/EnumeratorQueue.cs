using System.Collections;

namespace Cardlume.Holdem;

/// <summary>
/// Plays the Hold'em table's game flow back one routine at a time, in arrival order, so that a deal, a betting
/// turn or a showdown is never cut by the next message. While routines wait, the engine's time scale rises (up to
/// 1.5) so that the waits and motions of the queued steps play faster until the table has caught up. The waiting
/// routines and the running one are process-wide, so they outlive the component; every road that leaves the table
/// clears them first. Main thread only.
/// </summary>
public sealed class EnumeratorQueue : cSingletonDestroyObject<EnumeratorQueue>
{
    /// <summary>The highest catch-up scale.</summary>
    public const float TIME_SCALE_MAX = 1.5f;

    /// <summary>Waiting routines per whole step of the scale (each adds 0.2).</summary>
    public const float TIME_SCALE_DIVISOR = 5f;

    private static readonly SessionValue<Queue<IEnumerator>> s_queueSession = new(static () => new());

    /// <summary>The routines waiting to run, oldest first.</summary>
    public static Queue<IEnumerator> queue => s_queueSession.Value;

    private static readonly SessionValue<IEnumerator?> s_currSession = new();

    /// <summary>The routine now running, or none.</summary>
    public static IEnumerator? curr
    {
        get => s_currSession.Value;
        set => s_currSession.Value = value;
    }

    // The running routine's handle and the component it runs on: a component that goes with its scene takes the
    // routine with it, and the queue must not wait on it for ever.
    private static readonly SessionValue<Routine?> s_running = new();
    private static readonly SessionValue<EnumeratorQueue?> s_owner = new();

    /// <summary>The number of routines waiting (the running one not counted).</summary>
    public static int Count => queue.Count;

    /// <summary>Appends a routine; the scale is worked out first, from the routines already waiting.</summary>
    public void Add(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        TimeScale();
        queue.Enqueue(routine);
    }

    /// <summary>Scale 1, the running routine stopped and forgotten, the waiting ones dropped unrun.</summary>
    public static void Clear()
    {
        Time.TimeScale = 1f;
        var running = s_running.Value;
        s_running.Value = null;
        s_owner.Value = null;
        curr = null;
        running?.Stop();
        queue.Clear();
    }

    /// <summary>
    /// The catch-up scale: with a routine running or at least two waiting, 1 plus a fifth per waiting routine, at
    /// most 1.5; otherwise 1.
    /// </summary>
    public static void TimeScale()
    {
        int waiting = queue.Count;
        Time.TimeScale = curr is not null || waiting >= 2
            ? MathF.Min(waiting / TIME_SCALE_DIVISOR + 1f, TIME_SCALE_MAX)
            : 1f;
    }

    protected override void OnFrame()
    {
        if (curr is null && queue.Count > 0)
        {
            StartRoutine(Next());
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(s_owner.Value, this))
        {
            s_owner.Value = null;
            s_running.Value = null;
            curr = null;
        }
    }

    /// <summary>
    /// The runner: the oldest routine runs to its end (a routine that fails counts as ended). Stopping the running
    /// routine stops this runner with it, so a stopped runner never forgets a routine started after it.
    /// </summary>
    private IEnumerator Next()
    {
        curr = queue.Dequeue();
        s_owner.Value = this;
        s_running.Value = StartRoutine(curr);
        yield return s_running.Value;
        TimeScale();
        curr = null;
        s_running.Value = null;
        s_owner.Value = null;
    }
}
