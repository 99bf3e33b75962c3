using System.Numerics;

namespace Cardlume.Engine.Legacy;

/// <summary>
/// Tweens the node's local rotation between two sets of Euler angles (degrees): each angle moves
/// linearly, so a turn from 0 to 360 goes all the way round; with
/// <see cref="QuaternionLerp"/> it takes the shortest way instead.
/// </summary>
public class TweenRotation : UITweener
{
    public Vector3 From { get; set; }

    public Vector3 To { get; set; }

    public bool QuaternionLerp { get; set; }

    public Quaternion Value
    {
        get => Node.LocalRotation;
        set => Node.LocalRotation = value;
    }

    public static TweenRotation Begin(Node node, float duration, Quaternion rotation)
    {
        var tween = Begin<TweenRotation>(node, duration);
        tween.From = Rotation.ToEuler(tween.Value);
        tween.To = Rotation.ToEuler(rotation);
        return tween;
    }

    public void SetStartToCurrentValue() => From = Rotation.ToEuler(Value);

    public void SetEndToCurrentValue() => To = Rotation.ToEuler(Value);

    protected override void OnUpdate(float factor, bool isFinished) =>
        Value = QuaternionLerp
            ? Quaternion.Slerp(Rotation.Euler(From), Rotation.Euler(To), factor)
            : Rotation.Euler(From + (To - From) * factor);
}
