namespace Cardlume.Engine;

/// <summary>
/// A timed arrangement played by a <see cref="SequencePlayer"/>: nodes switched on for spans of
/// time, clips played on nodes from given times, and signals (callbacks) at times. Paths are
/// child paths from the player's node ("" for the node itself).
/// </summary>
public sealed class Timeline
{
    private readonly List<ActivationSpan> _activations = new();
    private readonly List<ClipSpan> _clips = new();
    private readonly List<Signal> _signals = new();
    private float? _duration;

    /// <summary>Seconds: as set, else the end of the latest span or signal.</summary>
    public float Duration
    {
        get
        {
            if (_duration is { } set)
            {
                return set;
            }
            float end = 0f;
            foreach (var a in _activations)
            {
                end = MathF.Max(end, a.Start + a.Length);
            }
            foreach (var c in _clips)
            {
                end = MathF.Max(end, c.Start + c.Length);
            }
            foreach (var s in _signals)
            {
                end = MathF.Max(end, s.Time);
            }
            return end;
        }
        set => _duration = MathF.Max(0f, value);
    }

    internal IReadOnlyList<ActivationSpan> Activations => _activations;

    internal IReadOnlyList<ClipSpan> Clips => _clips;

    internal IReadOnlyList<Signal> Signals => _signals;

    /// <summary>
    /// The node at the path is on from <paramref name="start"/> for <paramref name="length"/>
    /// seconds and off at other times (a node with several spans is on during any of them).
    /// </summary>
    public Timeline Activation(string path, float start, float length)
    {
        ArgumentNullException.ThrowIfNull(path);
        _activations.Add(new ActivationSpan(path, MathF.Max(0f, start), MathF.Max(0f, length)));
        return this;
    }

    /// <summary>Plays a clip on the node at the path from <paramref name="start"/>, for the clip's length unless given.</summary>
    public Timeline Animation(string path, AnimationClip clip, float start, float? length = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(clip);
        _clips.Add(new ClipSpan(path, clip, MathF.Max(0f, start), MathF.Max(0f, length ?? clip.Length)));
        return this;
    }

    /// <summary>Calls back when playback passes the time.</summary>
    public Timeline AddSignal(float time, Action<SequencePlayer> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _signals.Add(new Signal(MathF.Max(0f, time), callback));
        return this;
    }

    internal sealed record ActivationSpan(string Path, float Start, float Length);

    internal sealed record ClipSpan(string Path, AnimationClip Clip, float Start, float Length);

    internal sealed record Signal(float Time, Action<SequencePlayer> Callback);
}
