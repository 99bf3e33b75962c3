namespace Cardlume.SlotEngine;

/// <summary>
/// Persistent timers on real time (a game time scale of 0 does not stop them), named by handles, with looping
/// and pause. One manager per process, made on first use and kept across scene loads. A timer whose callback
/// throws is logged and removed; the other timers of that frame still run. Main thread only.
/// </summary>
public sealed class TimerManager : Component
{
    private static readonly SessionValue<TimerManager?> s_instanceSession = new();

    private static TimerManager? instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    /// <summary>The timers in creation order.</summary>
    public readonly List<Timer> timers = new();

    /// <summary>The live manager; the first call makes the object "TimerManager", kept across scene loads.</summary>
    public static TimerManager Instance
    {
        get
        {
            if (!instance.IsLive())
            {
                var node = new Node("TimerManager");
                node.KeepAcrossSceneLoads();
                instance = node.AddComponent<TimerManager>();
            }
            return instance!;
        }
    }

    /// <summary>Starts a timer of <paramref name="time"/> seconds (the first period is <paramref name="initialDelay"/> when above 0) and names it by a new handle.</summary>
    public void SetTimer(out TimerHandle handle, Action callback, float time, bool looping = false, float initialDelay = 0f)
    {
        ArgumentNullException.ThrowIfNull(callback);
        handle = new TimerHandle();
        var timer = new Timer(handle, callback, time, looping, initialDelay);
        handle.AssignTimer(timer);
        timers.Add(timer);
    }

    /// <summary>Removes every timer named by the handle.</summary>
    public void ClearTimer(TimerHandle? handle)
    {
        if (handle is null)
        {
            return;
        }
        for (int i = timers.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(timers[i].Handle, handle))
            {
                timers.RemoveAt(i);
            }
        }
    }

    public void PauseTimer(TimerHandle? handle) => Find(handle)?.Pause();

    public void ResumeTimer(TimerHandle? handle) => Find(handle)?.Resume();

    protected override void OnFrame()
    {
        if (timers.Count == 0)
        {
            return;
        }
        float now = Time.RealtimeSinceStartup;
        for (int i = timers.Count - 1; i >= 0; i--)
        {
            if (i >= timers.Count)
            {
                continue;
            }
            var timer = timers[i];
            bool remove;
            try
            {
                remove = timer.UpdateTime(now);
            }
            catch (Exception e)
            {
                // Retrying would throw again every frame for ever.
                Log.Exception(e, "A slot timer's callback failed; the timer is removed");
                remove = true;
            }
            if (remove)
            {
                // The callback may have cleared or added timers: remove that same timer wherever it now stands.
                int at = IndexOf(timer);
                if (at >= 0)
                {
                    timers.RemoveAt(at);
                }
            }
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
        timers.Clear();
    }

    private Timer? Find(TimerHandle? handle)
    {
        if (handle is null)
        {
            return null;
        }
        for (int i = 0; i < timers.Count; i++)
        {
            if (ReferenceEquals(timers[i].Handle, handle))
            {
                return timers[i];
            }
        }
        return null;
    }

    private int IndexOf(Timer timer)
    {
        for (int i = timers.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(timers[i], timer))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>One timer: fires when <see cref="remainingTime"/> seconds of real time have passed since <see cref="startTime"/>.</summary>
    public sealed class Timer
    {
        public Action callback;
        public float interval;
        public float startTime;
        public float remainingTime;
        public bool looping;
        public bool isPaused;
        public float pausedTime;
        public TimerHandle Handle;

        public Timer(TimerHandle handle, Action callback, float interval, bool looping, float initialDelay)
        {
            Handle = handle;
            this.callback = callback;
            this.interval = interval;
            this.looping = looping;
            startTime = Time.RealtimeSinceStartup;
            remainingTime = initialDelay > 0f ? initialDelay : interval;
        }

        /// <summary>Runs the callback when due; true when a one-shot timer has fired and is to be removed. A looping timer's next period starts now.</summary>
        public bool UpdateTime(float currentTime)
        {
            if (isPaused || currentTime - startTime < remainingTime)
            {
                return false;
            }
            if (looping)
            {
                // The next period is set first, so a callback that throws leaves the timer consistent.
                startTime = currentTime;
                remainingTime = interval;
            }
            callback();
            return !looping;
        }

        public void Pause()
        {
            if (!isPaused)
            {
                isPaused = true;
                pausedTime = Time.RealtimeSinceStartup;
            }
        }

        /// <summary>Resumes so that the paused span does not count.</summary>
        public void Resume()
        {
            if (isPaused)
            {
                isPaused = false;
                startTime += Time.RealtimeSinceStartup - pausedTime;
            }
        }
    }
}
