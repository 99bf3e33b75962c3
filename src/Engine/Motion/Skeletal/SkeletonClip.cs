/*
 * Builds one animation through chained calls: each adding method checks its input, stores a
 * timeline or an event and returns the same clip. Bone and slot names become indices at the moment
 * of the call, so the bone or slot must already exist in the owning skeleton data. Keys are copied
 * and sorted by time, and events are kept in time order as they arrive.
 */
namespace Cardlume.Engine;

/// <summary>
/// A named animation of a skeleton: a duration, timelines on bones and slots, and events at
/// times. Rotations are added to the bone's setup rotation, moves to its setup position; scales
/// multiply its setup scale; colours replace the slot's colour.
/// </summary>
public sealed class SkeletonClip
{
    private readonly List<SkeletonTimeline> _timelines = new();
    private readonly List<SkeletonEvent> _events = new();
    /// <summary>
    /// Null for a clip with no skeleton: it still takes events, but adding a timeline throws
    /// because names cannot be looked up.
    /// </summary>
    private readonly SkeletonData? _data;

    internal SkeletonClip(SkeletonData? data, string name, float duration)
    {
        _data = data;
        Name = name;
        Duration = MathF.Max(0f, duration);
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Duration { get; }

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<SkeletonEvent> Events => _events;

    internal IReadOnlyList<SkeletonTimeline> Timelines => _timelines;

    public SkeletonClip Rotate(string bone, params SkeletonKey[] keys) => Add(SkeletonTimelineKind.Rotate, Bone(bone), keys);

    public SkeletonClip Translate(string bone, params SkeletonKey[] keys) => Add(SkeletonTimelineKind.Translate, Bone(bone), keys);

    public SkeletonClip Scale(string bone, params SkeletonKey[] keys) => Add(SkeletonTimelineKind.Scale, Bone(bone), keys);

    public SkeletonClip Tint(string slot, params SkeletonColorKey[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException("A timeline needs at least one key.", nameof(keys));
        }
        // Sorting a copy leaves the caller's array in its own order. The sort is not stable, so
        // keys with equal times may end up in either order.
        var sorted = (SkeletonColorKey[])keys.Clone();
        Array.Sort(sorted, static (a, b) => a.Time.CompareTo(b.Time));
        _timelines.Add(new SkeletonTimeline(SkeletonTimelineKind.Color, Data.RequireSlot(slot).Index, Array.Empty<SkeletonKey>(), sorted));
        return this;
    }

    public SkeletonClip AddEvent(SkeletonEvent skeletonEvent)
    {
        ArgumentNullException.ThrowIfNull(skeletonEvent);
        int at = _events.Count;
        // The strict comparison puts an event after those already at its time: with events at 0.2
        // and 0.5, another at 0.2 goes in at index 1.
        while (at > 0 && _events[at - 1].Time > skeletonEvent.Time)
        {
            at--;
        }
        _events.Insert(at, skeletonEvent);
        return this;
    }

    public SkeletonClip AddEvent(float time, string name) => AddEvent(new SkeletonEvent(name, time));

    private SkeletonData Data => _data ?? throw new InvalidOperationException("The empty animation has no timelines.");

    private int Bone(string name) => Data.RequireBone(name).Index;

    private SkeletonClip Add(SkeletonTimelineKind kind, int target, SkeletonKey[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException("A timeline needs at least one key.", nameof(keys));
        }
        var sorted = (SkeletonKey[])keys.Clone();
        Array.Sort(sorted, static (a, b) => a.Time.CompareTo(b.Time));
        _timelines.Add(new SkeletonTimeline(kind, target, sorted, Array.Empty<SkeletonColorKey>()));
        return this;
    }
}
