namespace Cardlume.Engine;

/// <summary>
/// A clip: keyframe tracks on a node and its children, and events at times. A looping clip wraps
/// at its length; a clip that does not loop holds its last pose.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        Name = name ?? throw new ArgumentNullException(nameof(name));
        Length = MathF.Max(0f, length);
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool Loop { get; }

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Changes when tracks are added, so players re-resolve their targets.</summary>
    internal int Version { get; private set; }

    public AnimationClip AddTrack(AnimationTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        _tracks.Add(track);
        Version++;
        return this;
    }

    /// <summary>Adds a curve track driving a property of the node at <paramref name="path"/>.</summary>
    public AnimationClip Curve(string path, ClipProperty property, AnimationCurve curve) =>
        AddTrack(new CurveTrack(path, property, curve));

    /// <summary>Adds a curve track whose values go to a setter of the caller's.</summary>
    public AnimationClip Custom(string path, AnimationCurve curve, Action<Node, float> setter) =>
        AddTrack(new CurveTrack(path, ClipProperty.Custom, curve, setter));

    public AnimationClip Sprites(string path, params SpriteKey[] keys) => AddTrack(new SpriteTrack(path, keys));

    /// <summary>Adds an event, kept in time order (after events already at the same time).</summary>
    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        int at = _events.Count;
        while (at > 0 && _events[at - 1].Time > animationEvent.Time)
        {
            at--;
        }
        _events.Insert(at, animationEvent);
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName, string stringParameter = "") =>
        AddEvent(new AnimationEvent(time, functionName) { StringParameter = stringParameter });
}
