/*
 * Moves a node in a straight line from From to To, with WorldSpace choosing which position Value
 * reads and writes.
 */
using System.Numerics;

namespace Cardlume.Engine.Legacy;

/// <summary>Tweens the node's local position (world position with <see cref="WorldSpace"/>).</summary>
public class TweenPosition : UITweener
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    /// <summary>
    /// From and To are read in this space; changing it does not convert them.
    /// </summary>
    public bool WorldSpace { get; set; }

    public Vector3 Value
    {
        get => WorldSpace ? Node.Position : Node.LocalPosition;
        set
        {
            if (WorldSpace)
            {
                Node.Position = value;
            }
            else
            {
                Node.LocalPosition = value;
            }
        }
    }

    public static TweenPosition Begin(Node node, float duration, Vector3 position, bool worldSpace = false)
    {
        var tween = Begin<TweenPosition>(node, duration);
        // Must come before Value is read, since the getter picks its space by this flag and From
        // would otherwise be in the wrong one.
        tween.WorldSpace = worldSpace;
        tween.From = tween.Value;
        tween.To = position;
        return tween;
    }

    public void SetStartToCurrentValue() => From = Value;

    public void SetEndToCurrentValue() => To = Value;

    protected override void OnUpdate(float factor, bool isFinished) => Value = From + (To - From) * factor;
}
