namespace Cardlume.Engine;

/// <summary>
/// One animation placed on a track of an <see cref="AnimationState"/>: playing now, or queued to
/// follow the entry before it. Its callbacks run for this entry only, before the state's own.
/// </summary>
public sealed class TrackEntry
{
    internal TrackEntry(AnimationState state, int trackIndex, SkeletonClip animation, bool loop)
    {
        State = state;
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    public AnimationState State { get; }

    public int TrackIndex { get; }

    public SkeletonClip Animation { get; }

    public bool Loop { get; set; }

    /// <summary>Speed of this entry, times the state's.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>
    /// Seconds before it starts: on the track's current entry, of waiting; on a queued entry,
    /// into the entry before it at which this one takes over.
    /// </summary>
    public float Delay { get; set; }

    /// <summary>Seconds this entry has played (not wrapped).</summary>
    public float TrackTime { get; set; }

    /// <summary>The track time at which the entry leaves the track by itself (when nothing is queued).</summary>
    public float TrackEnd { get; set; } = float.MaxValue;

    /// <summary>Seconds of cross-fade from the entry it replaced; 0 switches at once.</summary>
    public float MixDuration { get; set; }

    public float MixTime { get; internal set; }

    /// <summary>The entry being faded out, or null.</summary>
    public TrackEntry? MixingFrom { get; internal set; }

    /// <summary>The entry queued after this one, or null.</summary>
    public TrackEntry? Next { get; internal set; }

    public float AnimationEnd => Animation.Duration;

    /// <summary>The time within the animation: wrapped for a looping entry, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            float duration = Animation.Duration;
            if (duration <= 0f)
            {
                return 0f;
            }
            return Loop ? TrackTime % duration : MathF.Min(TrackTime, duration);
        }
    }

    /// <summary>True once the animation has played to its end at least once.</summary>
    public bool IsComplete => TrackTime >= Animation.Duration;

    public event Action<TrackEntry>? Start;

    public event Action<TrackEntry>? Interrupt;

    public event Action<TrackEntry>? End;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry>? Dispose;

    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>The previous track time at the last step; below 0 before the first step.</summary>
    internal float LastTrackTime { get; set; } = -1f;

    internal bool Ended { get; set; }

    internal void Raise(SkeletonCallback kind, SkeletonEvent? e)
    {
        switch (kind)
        {
            case SkeletonCallback.Start:
                Start?.Invoke(this);
                break;
            case SkeletonCallback.Interrupt:
                Interrupt?.Invoke(this);
                break;
            case SkeletonCallback.End:
                End?.Invoke(this);
                break;
            case SkeletonCallback.Complete:
                Complete?.Invoke(this);
                break;
            case SkeletonCallback.Dispose:
                Dispose?.Invoke(this);
                break;
            default:
                Event?.Invoke(this, e!);
                break;
        }
    }

    public override string ToString() => Animation.Name;
}
