/*
 * Scales a node by writing a per-axis blend of From and To to its local scale, starting in Begin
 * from the scale it has then.
 */
using System.Numerics;

namespace Cardlume.Engine.Legacy;

/// <summary>Tweens the node's local scale.</summary>
public class TweenScale : UITweener
{
    public Vector3 From { get; set; } = Vector3.One;

    public Vector3 To { get; set; } = Vector3.One;

    public Vector3 Value
    {
        get => Node.LocalScale;
        set => Node.LocalScale = value;
    }

    public static TweenScale Begin(Node node, float duration, Vector3 scale)
    {
        var tween = Begin<TweenScale>(node, duration);
        tween.From = tween.Value;
        tween.To = scale;
        return tween;
    }

    public void SetStartToCurrentValue() => From = Value;

    public void SetEndToCurrentValue() => To = Value;

    /// <summary>
    /// An axis going from 1 to 3 is at 1.5 when the factor is 0.25.
    /// </summary>
    protected override void OnUpdate(float factor, bool isFinished) => Value = From + (To - From) * factor;
}
