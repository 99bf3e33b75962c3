namespace Cardlume.Engine;

/// <summary>A track that drives one number along a keyframe curve.</summary>
public sealed class CurveTrack : AnimationTrack
{
    public CurveTrack(string path, ClipProperty property, AnimationCurve curve, Action<Node, float>? setter = null)
        : base(path)
    {
        Curve = curve ?? throw new ArgumentNullException(nameof(curve));
        Property = property;
        if (property == ClipProperty.Custom && setter is null)
        {
            throw new ArgumentException("A custom track needs its setter.", nameof(setter));
        }
        Setter = setter;
    }

    public ClipProperty Property { get; }

    public AnimationCurve Curve { get; }

    /// <summary>For <see cref="ClipProperty.Custom"/>: called with the node at the path and the value.</summary>
    public Action<Node, float>? Setter { get; }
}
