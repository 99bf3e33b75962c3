/*
 * Advances a playhead over a timeline and applies activations, clip poses and signals to nodes
 * found by path from its own node. OnShow adds the player to TimelineSystem, which then calls
 * Step; Step moves the time, fires the signals passed, calls Evaluate and stops at the end if the
 * wrap mode says so. Evaluate binds paths to nodes on demand and can also be called by itself to
 * show a moment. OnHide ends playback and removes the player from the system.
 */
namespace Cardlume.Engine;

/// <summary>
/// Plays a <see cref="Timeline"/> on its node. <see cref="Play"/> runs it on from <see cref="Time"/>;
/// <see cref="Stop"/> stops it where it is; <see cref="Evaluate"/> applies the moment at
/// <see cref="Time"/> without moving it. With <see cref="PlayOnAwake"/> it plays from the start
/// whenever its node is switched on.
/// </summary>
public sealed class SequencePlayer : Component
{
    /// <summary>
    /// Parallel to the timeline's Activations, as _spans is to its Clips; null marks a path that
    /// found no node.
    /// </summary>
    private Node?[] _activationNodes = Array.Empty<Node?>();
    private ClipPlayback?[] _spans = Array.Empty<ClipPlayback?>();
    private Timeline? _timeline;
    private Timeline? _boundTimeline;
    private bool _registered;
    private bool _fromStart;
    private float _time;

    public Timeline? Timeline
    {
        get => _timeline;
        set
        {
            _timeline = value;
            // Forces the next Evaluate to resolve the paths again, even when the same timeline is
            // assigned.
            _boundTimeline = null;
        }
    }

    public bool PlayOnAwake { get; set; } = true;

    public TimelineWrapMode WrapMode { get; set; } = TimelineWrapMode.None;

    public bool UnscaledTime { get; set; }

    public bool IsPlaying { get; private set; }

    public float Duration => _timeline?.Duration ?? 0f;

    /// <summary>Seconds from the start; setting it moves the playhead without applying anything.</summary>
    public float Time
    {
        get => _time;
        set => _time = Math.Clamp(value, 0f, Duration);
    }

    /// <summary>Raised when playback ends by itself or by <see cref="Stop"/>.</summary>
    public event Action<SequencePlayer>? Stopped;

    public void Play()
    {
        if (_timeline is null)
        {
            return;
        }
        // Playing from the end starts over, except under Hold, which stays on the last moment.
        if (_time >= Duration && WrapMode != TimelineWrapMode.Hold)
        {
            _time = 0f;
        }
        IsPlaying = true;
        // Remembered for the first Step, which must include signals at time 0.
        _fromStart = _time == 0f;
        Evaluate();
    }

    public void Pause() => IsPlaying = false;

    public void Stop()
    {
        // Stopped is raised only if the player was playing, and after IsPlaying is cleared, so a
        // handler may call Play, and a second Stop raises nothing.
        bool was = IsPlaying;
        IsPlaying = false;
        if (was)
        {
            Stopped?.Invoke(this);
        }
    }

    /// <summary>Applies the timeline at <see cref="Time"/>: activations and clip poses (signals only fire while playing).</summary>
    public void Evaluate()
    {
        if (_timeline is not { } timeline || _node is null)
        {
            return;
        }
        Bind(timeline);
        var activations = timeline.Activations;
        for (int i = 0; i < activations.Count; i++)
        {
            if (_activationNodes[i] is not { } node || node._destroyed)
            {
                continue;
            }
            bool on = false;
            // Looks through the activations for any span of this same node, so one ended span does
            // not switch off a node that another keeps on. Spans include their start but not their
            // end: with 0 to 2 and 2 to 4, time 2 belongs to the second and there is no gap.
            for (int j = 0; j < activations.Count; j++)
            {
                var span = activations[j];
                if (ReferenceEquals(_activationNodes[j], node) && _time >= span.Start && _time < span.Start + span.Length)
                {
                    on = true;
                    break;
                }
            }
            if (node.ActiveSelf != on)
            {
                node.SetActive(on);
            }
        }
        var clips = timeline.Clips;
        for (int i = 0; i < clips.Count; i++)
        {
            var span = clips[i];
            // A clip leaves its node alone before its start, and afterwards keeps applying its
            // last moment. With start 1 and length 2, time 5 samples at 2.
            if (_time < span.Start || _spans[i] is not { } playback)
            {
                continue;
            }
            playback.BeginPose();
            playback.Sample(span.Clip, MathF.Min(_time - span.Start, span.Length), 1f);
            playback.ApplyPose();
        }
    }

    internal void Step(MotionTime time)
    {
        if (!IsPlaying || _timeline is not { } timeline)
        {
            return;
        }
        float duration = timeline.Duration;
        // Signals at the very start fire on the first step of a play from the beginning.
        float from = _fromStart ? -1f : _time;
        _fromStart = false;
        float to = _time + time.For(UnscaledTime);
        bool ended = false;
        if (to >= duration)
        {
            switch (WrapMode)
            {
                // Fires the rest of this round, then wraps. With duration 4, a step from 3.5 to
                // 4.5 fires signals after 3.5 up to 4, then those from 0 to 0.5; the -1 lets time
                // 0 count again. A zero duration falls to the default case, since the remainder by
                // zero is not a number.
                case TimelineWrapMode.Loop when duration > 0f:
                    FireSignals(timeline, from, duration);
                    to %= duration;
                    from = -1f;
                    break;
                // Playback stays on, but later steps run from duration to duration, a range that
                // holds no signals.
                case TimelineWrapMode.Hold:
                    to = duration;
                    break;
                default:
                    to = duration;
                    ended = true;
                    break;
            }
        }
        // Stored before the signals below, so their callbacks read the new Time, and a Time they
        // set is what Evaluate applies.
        _time = to;
        FireSignals(timeline, from, to);
        Evaluate();
        // Comes after Evaluate so the last moment is applied before Stopped is raised. If a
        // callback has already stopped playback, this does nothing.
        if (ended)
        {
            Stop();
        }
    }

    protected override void OnShow()
    {
        if (!_registered)
        {
            _registered = true;
            TimelineSystem.Instance.Players.Add(this);
        }
        if (PlayOnAwake && _timeline is not null)
        {
            _time = 0f;
            Play();
        }
    }

    protected override void OnHide()
    {
        // Hiding ends playback without raising Stopped.
        IsPlaying = false;
        if (_registered)
        {
            _registered = false;
            TimelineSystem.Instance.Players.Remove(this);
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        // Clears what belongs to one instance: the clone must find nodes under its own node,
        // register itself in OnShow and start without listeners.
        _spans = Array.Empty<ClipPlayback?>();
        _boundTimeline = null;
        _registered = false;
        IsPlaying = false;
        Stopped = null;
    }

    private void FireSignals(Timeline timeline, float from, float to)
    {
        var signals = timeline.Signals;
        // Signals fire in the order they were added, not by time. A callback that pauses or stops
        // the player keeps the remaining ones from firing.
        for (int i = 0; i < signals.Count && IsPlaying; i++)
        {
            var signal = signals[i];
            if (signal.Time > from && signal.Time <= to)
            {
                // A callback that throws is logged, and the other signals and the step still go
                // on.
                try
                {
                    signal.Callback(this);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "timeline signal");
                }
            }
        }
    }

    private void Bind(Timeline timeline)
    {
        // Bindings are reused until the timeline changes or a clip playback reports itself stale;
        // then all paths are resolved again.
        if (ReferenceEquals(_boundTimeline, timeline) && !IsStale())
        {
            return;
        }
        _boundTimeline = timeline;
        var node = _node!;
        _activationNodes = new Node?[timeline.Activations.Count];
        for (int i = 0; i < _activationNodes.Length; i++)
        {
            _activationNodes[i] = Resolve(node, timeline.Activations[i].Path);
        }
        _spans = new ClipPlayback?[timeline.Clips.Count];
        for (int i = 0; i < _spans.Length; i++)
        {
            var span = timeline.Clips[i];
            if (Resolve(node, span.Path) is { } target)
            {
                var playback = new ClipPlayback();
                playback.Bind(target, new[] { span.Clip });
                _spans[i] = playback;
            }
        }
    }

    private bool IsStale()
    {
        for (int i = 0; i < _spans.Length; i++)
        {
            if (_spans[i] is { IsStale: true })
            {
                return true;
            }
        }
        return false;
    }

    private static Node? Resolve(Node node, string path) => path.Length == 0 ? node : node.Find(path);
}
