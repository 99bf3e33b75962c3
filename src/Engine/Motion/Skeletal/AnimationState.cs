namespace Cardlume.Engine;

/// <summary>
/// Plays skeleton animations on numbered tracks; higher tracks are applied over lower ones. On a
/// track one entry plays (fading out the one it replaced over its mix duration) and others may
/// be queued after it. Callbacks: start when an entry begins, interrupt when it is replaced, end
/// when it is no longer applied, complete at the end of each pass (once for an entry that does
/// not loop), and named events as their times pass. Callbacks are delivered after the step that
/// caused them, so a handler may set animations freely.
/// </summary>
public sealed partial class AnimationState
{
    private static readonly SkeletonClip s_empty = new(null, "<empty>", 0f);

    private readonly List<TrackEntry?> _tracks = new();
    private readonly List<Queued> _queue = new(16);
    private float[] _scratchBonesA = Array.Empty<float>();
    private float[] _scratchSlotsA = Array.Empty<float>();
    private float[] _scratchBonesB = Array.Empty<float>();
    private float[] _scratchSlotsB = Array.Empty<float>();
    private bool _draining;

    public AnimationState(SkeletonData data)
    {
        Data = data ?? throw new ArgumentNullException(nameof(data));
    }

    public SkeletonData Data { get; }

    /// <summary>Speed of every track.</summary>
    public float TimeScale { get; set; } = 1f;

    public IReadOnlyList<TrackEntry?> Tracks => _tracks;

    public event Action<TrackEntry>? Start;

    public event Action<TrackEntry>? Interrupt;

    public event Action<TrackEntry>? End;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry>? Dispose;

    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>The animation that plays in its place: nothing, fading the track back to the setup pose.</summary>
    public static SkeletonClip EmptyAnimation => s_empty;

    public TrackEntry? GetCurrent(int trackIndex) => trackIndex >= 0 && trackIndex < _tracks.Count ? _tracks[trackIndex] : null;

    /// <summary>Plays an animation on a track now, replacing what plays and dropping what was queued.</summary>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop) =>
        SetAnimation(trackIndex, Require(animationName), loop);

    public TrackEntry SetAnimation(int trackIndex, SkeletonClip animation, bool loop)
    {
        ArgumentNullException.ThrowIfNull(animation);
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        var current = Expand(trackIndex);
        var entry = new TrackEntry(this, trackIndex, animation, loop) { MixDuration = Data.GetMix(current?.Animation, animation) };
        if (current is not null)
        {
            DropQueue(current);
        }
        SetCurrent(trackIndex, entry);
        Drain();
        return entry;
    }

    /// <summary>
    /// Queues an animation after the last entry of a track. A positive delay starts it that many
    /// seconds after the previous entry starts; 0 or less, when the previous entry completes (its
    /// next loop end, for a looping one), less the mix duration, plus the delay. On an empty
    /// track it becomes the current entry, waiting out its delay.
    /// </summary>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay) =>
        AddAnimation(trackIndex, Require(animationName), loop, delay);

    public TrackEntry AddAnimation(int trackIndex, SkeletonClip animation, bool loop, float delay)
    {
        ArgumentNullException.ThrowIfNull(animation);
        ArgumentOutOfRangeException.ThrowIfNegative(trackIndex);
        var last = Expand(trackIndex);
        while (last?.Next is { } next)
        {
            last = next;
        }
        var entry = new TrackEntry(this, trackIndex, animation, loop) { MixDuration = Data.GetMix(last?.Animation, animation) };
        if (last is null)
        {
            entry.Delay = MathF.Max(0f, delay);
            SetCurrent(trackIndex, entry);
            Drain();
            return entry;
        }
        last.Next = entry;
        if (delay <= 0f)
        {
            delay += TrackComplete(last) - entry.MixDuration;
        }
        entry.Delay = MathF.Max(0f, delay);
        return entry;
    }

    /// <summary>Fades the track out to the setup pose over <paramref name="mixDuration"/>, then leaves it empty.</summary>
    public TrackEntry SetEmptyAnimation(int trackIndex, float mixDuration)
    {
        var entry = SetAnimation(trackIndex, s_empty, false);
        entry.MixDuration = mixDuration;
        entry.TrackEnd = mixDuration;
        return entry;
    }

    public TrackEntry AddEmptyAnimation(int trackIndex, float mixDuration, float delay)
    {
        var entry = AddAnimation(trackIndex, s_empty, false, delay <= 0f ? delay + mixDuration : delay);
        entry.MixDuration = mixDuration;
        entry.TrackEnd = mixDuration;
        return entry;
    }

    /// <summary>Removes everything from a track (end for what played, dispose for what was queued).</summary>
    public void ClearTrack(int trackIndex)
    {
        if (GetCurrent(trackIndex) is not { } current)
        {
            return;
        }
        _tracks[trackIndex] = null;
        DropQueue(current);
        var entry = current;
        while (entry is not null)
        {
            var from = entry.MixingFrom;
            entry.MixingFrom = null;
            QueueEnd(entry);
            entry = from;
        }
        Drain();
    }

    public void ClearTracks()
    {
        for (int i = 0; i < _tracks.Count; i++)
        {
            ClearTrack(i);
        }
        _tracks.Clear();
    }

    private SkeletonClip Require(string name) =>
        Data.FindAnimation(name) ?? throw new ArgumentException($"The skeleton \"{Data.Name}\" has no animation \"{name}\".", nameof(name));

    private TrackEntry? Expand(int trackIndex)
    {
        while (_tracks.Count <= trackIndex)
        {
            _tracks.Add(null);
        }
        return _tracks[trackIndex];
    }

    private void SetCurrent(int trackIndex, TrackEntry entry)
    {
        var from = _tracks[trackIndex];
        _tracks[trackIndex] = entry;
        if (from is not null)
        {
            Enqueue(SkeletonCallback.Interrupt, from, null);
            // One fade at a time: whatever the replaced entry was still fading out ends now.
            if (from.MixingFrom is { } older)
            {
                from.MixingFrom = null;
                QueueEnd(older);
            }
            if (from.LastTrackTime < 0f && from.TrackTime == 0f)
            {
                // Replaced before it ever played: nothing of it shows, so nothing fades from it.
                QueueEnd(from);
            }
            else
            {
                entry.MixingFrom = from;
                entry.MixTime = 0f;
            }
        }
        Enqueue(SkeletonCallback.Start, entry, null);
    }

    private void DropQueue(TrackEntry entry)
    {
        var next = entry.Next;
        entry.Next = null;
        while (next is not null)
        {
            Enqueue(SkeletonCallback.Dispose, next, null);
            next = next.Next;
        }
    }

    private void QueueEnd(TrackEntry entry)
    {
        if (entry.Ended)
        {
            return;
        }
        entry.Ended = true;
        Enqueue(SkeletonCallback.End, entry, null);
        Enqueue(SkeletonCallback.Dispose, entry, null);
    }

    private static float TrackComplete(TrackEntry entry)
    {
        float duration = entry.Animation.Duration;
        if (duration > 0f)
        {
            if (entry.Loop)
            {
                return duration * (MathF.Floor(entry.TrackTime / duration) + 1f);
            }
            if (entry.TrackTime < duration)
            {
                return duration;
            }
        }
        return entry.TrackTime;
    }

    private void Enqueue(SkeletonCallback kind, TrackEntry entry, SkeletonEvent? e) => _queue.Add(new Queued(kind, entry, e));

    private void Drain()
    {
        if (_draining)
        {
            return;
        }
        _draining = true;
        try
        {
            for (int i = 0; i < _queue.Count; i++)
            {
                var q = _queue[i];
                try
                {
                    q.Entry.Raise(q.Kind, q.Event);
                    RaiseOwn(q);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, "skeleton animation callback");
                }
            }
        }
        finally
        {
            _queue.Clear();
            _draining = false;
        }
    }

    private void RaiseOwn(in Queued q)
    {
        switch (q.Kind)
        {
            case SkeletonCallback.Start:
                Start?.Invoke(q.Entry);
                break;
            case SkeletonCallback.Interrupt:
                Interrupt?.Invoke(q.Entry);
                break;
            case SkeletonCallback.End:
                End?.Invoke(q.Entry);
                break;
            case SkeletonCallback.Complete:
                Complete?.Invoke(q.Entry);
                break;
            case SkeletonCallback.Dispose:
                Dispose?.Invoke(q.Entry);
                break;
            default:
                Event?.Invoke(q.Entry, q.Event!);
                break;
        }
    }

    private readonly record struct Queued(SkeletonCallback Kind, TrackEntry Entry, SkeletonEvent? Event);
}
