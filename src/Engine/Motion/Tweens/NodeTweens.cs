using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// Tween shortcuts on nodes. Every tween made here belongs to its node: <c>Tweens.Kill(node)</c>
/// finds it, and it stops quietly once the node is destroyed. Positions, scales and rotations are
/// read when the tween starts (after its delay).
/// </summary>
public static class NodeTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tween TweenMove(this Node node, Vector3 to, float duration) => Make(node, TweenKind.Position, TweenCore.V(to), duration);

    public static Tween TweenLocalMove(this Node node, Vector3 to, float duration) => Make(node, TweenKind.LocalPosition, TweenCore.V(to), duration);

    public static Tween TweenMoveX(this Node node, float to, float duration) => Axis(node, TweenKind.PositionAxis, 0, to, duration);

    public static Tween TweenMoveY(this Node node, float to, float duration) => Axis(node, TweenKind.PositionAxis, 1, to, duration);

    public static Tween TweenMoveZ(this Node node, float to, float duration) => Axis(node, TweenKind.PositionAxis, 2, to, duration);

    public static Tween TweenLocalMoveX(this Node node, float to, float duration) => Axis(node, TweenKind.LocalPositionAxis, 0, to, duration);

    public static Tween TweenLocalMoveY(this Node node, float to, float duration) => Axis(node, TweenKind.LocalPositionAxis, 1, to, duration);

    public static Tween TweenLocalMoveZ(this Node node, float to, float duration) => Axis(node, TweenKind.LocalPositionAxis, 2, to, duration);

    /// <summary>Moves a canvas node's anchored position.</summary>
    public static Tween TweenAnchorPos(this Node node, Vector2 to, float duration) =>
        Make(node, TweenKind.AnchoredPosition, new Vector4(to.X, to.Y, 0f, 0f), duration);

    /// <summary>Tweens the local scale.</summary>
    public static Tween TweenScale(this Node node, Vector3 to, float duration) => Make(node, TweenKind.Scale, TweenCore.V(to), duration);

    /// <summary>Tweens the local scale to the same value on every axis.</summary>
    public static Tween TweenScale(this Node node, float to, float duration) => node.TweenScale(new Vector3(to), duration);

    public static Tween TweenScaleX(this Node node, float to, float duration) => Axis(node, TweenKind.ScaleAxis, 0, to, duration);

    public static Tween TweenScaleY(this Node node, float to, float duration) => Axis(node, TweenKind.ScaleAxis, 1, to, duration);

    public static Tween TweenScaleZ(this Node node, float to, float duration) => Axis(node, TweenKind.ScaleAxis, 2, to, duration);

    /// <summary>
    /// Turns to world Euler angles (degrees) the short way round on each axis; with
    /// <c>SetRelative()</c> the angles are added as given, so -360 is a whole turn.
    /// </summary>
    public static Tween TweenRotate(this Node node, Vector3 to, float duration) => Make(node, TweenKind.Rotation, TweenCore.V(to), duration);

    /// <summary>As <see cref="TweenRotate"/>, in local Euler angles.</summary>
    public static Tween TweenLocalRotate(this Node node, Vector3 to, float duration) => Make(node, TweenKind.LocalRotation, TweenCore.V(to), duration);

    /// <summary>Moves along a path in world space (with <c>SetRelative()</c>: the path is offset by the start position).</summary>
    public static Tween TweenPath(this Node node, IPath path, float duration)
    {
        ArgumentNullException.ThrowIfNull(path);
        var tween = Make(node, TweenKind.Path, default, duration);
        tween.Core!.Path = path;
        return tween;
    }

    /// <summary>Moves along a path in the parent's space.</summary>
    public static Tween TweenLocalPath(this Node node, IPath path, float duration)
    {
        ArgumentNullException.ThrowIfNull(path);
        var tween = Make(node, TweenKind.LocalPath, default, duration);
        tween.Core!.Path = path;
        return tween;
    }

    /// <summary>Moves along a Catmull-Rom curve through the points, in world space.</summary>
    public static Tween TweenPath(this Node node, Vector3[] points, float duration) => node.TweenPath(Spline.Through(points), duration);

    /// <summary>Kicks the local position by <paramref name="punch"/> and swings back to where it was.</summary>
    public static Tween TweenPunchPosition(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Offset(node, TweenKind.PunchPosition, punch, duration, vibrato, elasticity);

    public static Tween TweenPunchScale(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Offset(node, TweenKind.PunchScale, punch, duration, vibrato, elasticity);

    /// <summary>Kicks the local rotation by <paramref name="punch"/> degrees and swings back.</summary>
    public static Tween TweenPunchRotation(this Node node, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Offset(node, TweenKind.PunchRotation, punch, duration, vibrato, elasticity);

    /// <summary>Shakes the local position up to <paramref name="strength"/> per axis, dying out to where it was.</summary>
    public static Tween TweenShakePosition(this Node node, Vector3 strength, float duration, int vibrato = 10) =>
        Offset(node, TweenKind.ShakePosition, strength, duration, vibrato, 0f);

    /// <summary>Shakes the local position up to <paramref name="strength"/> on x and y.</summary>
    public static Tween TweenShakePosition(this Node node, float strength, float duration, int vibrato = 10) =>
        node.TweenShakePosition(new Vector3(strength, strength, 0f), duration, vibrato);

    public static Tween TweenShakeScale(this Node node, Vector3 strength, float duration, int vibrato = 10) =>
        Offset(node, TweenKind.ShakeScale, strength, duration, vibrato, 0f);

    public static Tween TweenShakeRotation(this Node node, Vector3 strength, float duration, int vibrato = 10) =>
        Offset(node, TweenKind.ShakeRotation, strength, duration, vibrato, 0f);

    /// <summary>Runs a number from one value to another on behalf of the node, handing each step's value to <paramref name="onValue"/>.</summary>
    public static Tween TweenValue(this Node node, float from, float to, float duration, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(node);
        return Tweens.Value(node, from, to, duration, onValue);
    }

    private static Tween Make(Node node, TweenKind kind, Vector4 to, float duration)
    {
        ArgumentNullException.ThrowIfNull(node);
        var core = Tweens.Create(kind, node, duration);
        core.To = to;
        return new Tween(core);
    }

    private static Tween Axis(Node node, TweenKind kind, int axis, float to, float duration)
    {
        var tween = Make(node, kind, new Vector4(to, 0f, 0f, 0f), duration);
        tween.Core!.Axis = axis;
        return tween;
    }

    private static Tween Offset(Node node, TweenKind kind, Vector3 amount, float duration, int vibrato, float elasticity)
    {
        var tween = Make(node, kind, TweenCore.V(amount), duration);
        tween.Core!.Vibrato = vibrato;
        tween.Core.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        return tween;
    }
}
