/*
 * Turns a tween's progress into a value on its target, with a Vector4 as the common form for
 * floats, vectors, angles and colours. When a tween begins, Capture takes From through Read and
 * derives Change; after that each render calls Apply with the eased progress. Most kinds write
 * From plus a share of Change, paths evaluate their own curve, and punches and shakes go through
 * ApplyOffset, which adds a fading offset to From. Read and Apply must treat the same property for
 * a kind, or the tween would jump at its start.
 */
using System.Numerics;

namespace Cardlume.Engine;

/// <summary>Reading and writing the tweened value of each kind.</summary>
internal sealed partial class TweenCore
{
    /// <summary>
    /// Runs once, from Begin, when the delay is over rather than at creation, so From reflects what
    /// earlier tweens or sequence parts have done by then. Later passes reuse it.
    /// </summary>
    private void Capture()
    {
        if (!HasPresetFrom)
        {
            From = Read();
        }
        if (IsOffsetKind)
        {
            Change = To;
            // A seed of 0 means none was set. The seed then stays fixed for this tween, so
            // rendering the same progress again gives the same shake.
            if (Seed == 0)
            {
                Seed = Tweens.NextSeed();
            }
            return;
        }
        // From 3 with To 10, the change is 7 when absolute and 10 when relative, ending at 13.
        Change = Relative ? To : To - From;
        if (!Relative && Kind is TweenKind.Rotation or TweenKind.LocalRotation)
        {
            // Absolute turns take the short way round on each axis; relative turns go as far as asked.
            Change = new Vector4(Shortest(Change.X), Shortest(Change.Y), Shortest(Change.Z), 0f);
        }
    }

    private bool IsOffsetKind => Kind is TweenKind.PunchPosition or TweenKind.PunchScale or TweenKind.PunchRotation
        or TweenKind.ShakePosition or TweenKind.ShakeScale or TweenKind.ShakeRotation;

    /// <summary>
    /// Packs the present value into a Vector4, with unused slots 0; single numbers, such as one
    /// axis or an alpha, sit in X, where Apply looks for them.
    /// </summary>
    private Vector4 Read()
    {
        switch (Kind)
        {
            case TweenKind.Position:
            case TweenKind.Path:
                return V(((Node)Target!).Position);
            case TweenKind.LocalPosition:
            case TweenKind.LocalPath:
            // Punches and shakes read local values because ApplyOffset writes local ones.
            case TweenKind.PunchPosition:
            case TweenKind.ShakePosition:
                return V(((Node)Target!).LocalPosition);
            case TweenKind.PositionAxis:
                return new Vector4(Component(((Node)Target!).Position, Axis), 0f, 0f, 0f);
            case TweenKind.LocalPositionAxis:
                return new Vector4(Component(((Node)Target!).LocalPosition, Axis), 0f, 0f, 0f);
            case TweenKind.AnchoredPosition:
            {
                var p = ((Node)Target!).Rect.AnchoredPosition;
                return new Vector4(p.X, p.Y, 0f, 0f);
            }
            case TweenKind.Scale:
            case TweenKind.PunchScale:
            case TweenKind.ShakeScale:
                return V(((Node)Target!).LocalScale);
            case TweenKind.ScaleAxis:
                return new Vector4(Component(((Node)Target!).LocalScale, Axis), 0f, 0f, 0f);
            case TweenKind.Rotation:
                return V(((Node)Target!).EulerAngles);
            case TweenKind.LocalRotation:
            case TweenKind.PunchRotation:
            case TweenKind.ShakeRotation:
                return V(((Node)Target!).LocalEulerAngles);
            case TweenKind.Color:
                return C(((IColorTarget)Target!).Color);
            case TweenKind.Fade:
                return new Vector4(((IColorTarget)Target!).Color.A, 0f, 0f, 0f);
            case TweenKind.Alpha:
                return new Vector4(((IAlphaTarget)Target!).Alpha, 0f, 0f, 0f);
            case TweenKind.Float:
                return new Vector4(((Func<float>)Getter!)(), 0f, 0f, 0f);
            case TweenKind.Int:
                return new Vector4(((Func<int>)Getter!)(), 0f, 0f, 0f);
            case TweenKind.Vector2:
            {
                var v = ((Func<Vector2>)Getter!)();
                return new Vector4(v.X, v.Y, 0f, 0f);
            }
            case TweenKind.Vector3:
                return V(((Func<Vector3>)Getter!)());
            case TweenKind.ColorGetSet:
                return C(((Func<Color>)Getter!)());
            case TweenKind.AccessorFloat:
                return new Vector4(((Func<object, float>)Getter!)(Target!), 0f, 0f, 0f);
            case TweenKind.AccessorColor:
                return C(((Func<object, Color>)Getter!)(Target!));
            case TweenKind.AccessorAlpha:
                return new Vector4(((Func<object, Color>)Getter!)(Target!).A, 0f, 0f, 0f);
            // Reached by kinds with nothing to read, such as Value, whose From is set at creation.
            default:
                return From;
        }
    }

    private void Apply(float eased, int increments)
    {
        if (IsOffsetKind)
        {
            ApplyOffset(eased);
            return;
        }
        // With LoopType.Incremental, increments is the pass index, otherwise 0, so each pass goes
        // on from the end of the last: From 0, Change 10, index 2 and eased 0.5 give 25.
        var v = From + Change * (eased + increments);
        switch (Kind)
        {
            case TweenKind.Position:
                ((Node)Target!).Position = V3(v);
                break;
            case TweenKind.LocalPosition:
                ((Node)Target!).LocalPosition = V3(v);
                break;
            case TweenKind.PositionAxis:
            {
                // The other two axes are read afresh at each step, so separate tweens can drive x
                // and y of one node at the same time.
                var node = (Node)Target!;
                node.Position = WithComponent(node.Position, Axis, v.X);
                break;
            }
            case TweenKind.LocalPositionAxis:
            {
                var node = (Node)Target!;
                node.LocalPosition = WithComponent(node.LocalPosition, Axis, v.X);
                break;
            }
            case TweenKind.AnchoredPosition:
                ((Node)Target!).Rect.AnchoredPosition = new Vector2(v.X, v.Y);
                break;
            case TweenKind.Scale:
                ((Node)Target!).LocalScale = V3(v);
                break;
            case TweenKind.ScaleAxis:
            {
                var node = (Node)Target!;
                node.LocalScale = WithComponent(node.LocalScale, Axis, v.X);
                break;
            }
            // The angles are interpolated, not the orientation, so a relative turn of 720 degrees
            // really goes round twice.
            case TweenKind.Rotation:
                ((Node)Target!).Rotation = Engine.Rotation.Euler(V3(v));
                break;
            case TweenKind.LocalRotation:
                ((Node)Target!).LocalRotation = Engine.Rotation.Euler(V3(v));
                break;
            case TweenKind.Color:
                ((IColorTarget)Target!).Color = ToColor(v);
                break;
            case TweenKind.Fade:
            {
                var target = (IColorTarget)Target!;
                // Keeps the red, green and blue the target has now, so a colour change made during
                // the fade is not undone.
                target.Color = target.Color with { A = v.X };
                break;
            }
            case TweenKind.Alpha:
                ((IAlphaTarget)Target!).Alpha = v.X;
                break;
            case TweenKind.Float:
            case TweenKind.Value:
                ((Action<float>)Setter!)(v.X);
                break;
            // Rounds to the nearest whole number, halves away from zero: 2.5 gives 3 and -2.5
            // gives -3. A bare cast would cut 9.99 down to 9.
            case TweenKind.Int:
                ((Action<int>)Setter!)((int)MathF.Round(v.X, MidpointRounding.AwayFromZero));
                break;
            case TweenKind.Vector2:
                ((Action<Vector2>)Setter!)(new Vector2(v.X, v.Y));
                break;
            case TweenKind.Vector3:
                ((Action<Vector3>)Setter!)(V3(v));
                break;
            case TweenKind.ColorGetSet:
                ((Action<Color>)Setter!)(ToColor(v));
                break;
            case TweenKind.AccessorFloat:
                ((Action<object, float>)Setter!)(Target!, v.X);
                break;
            case TweenKind.AccessorColor:
                ((Action<object, Color>)Setter!)(Target!, ToColor(v));
                break;
            case TweenKind.AccessorAlpha:
            {
                var color = ((Func<object, Color>)Getter!)(Target!);
                ((Action<object, Color>)Setter!)(Target!, color with { A = v.X });
                break;
            }
            case TweenKind.Path:
            case TweenKind.LocalPath:
            {
                var point = Path!.Evaluate(eased);
                // A relative path holds offsets from where the node stood when the tween began;
                // otherwise its points are used as they are.
                if (Relative)
                {
                    point += V3(From);
                }
                var node = (Node)Target!;
                if (Kind == TweenKind.Path)
                {
                    node.Position = point;
                }
                else
                {
                    node.LocalPosition = point;
                }
                break;
            }
        }
    }

    /// <summary>
    /// Offsets are added to the captured From, not to the present value, so they do not pile up
    /// from step to step. Both waves are 0 at t = 0 and t = 1, which brings the node back exactly
    /// to From. To holds the strength for each axis.
    /// </summary>
    private void ApplyOffset(float t)
    {
        Vector3 offset;
        if (Kind is TweenKind.PunchPosition or TweenKind.PunchScale or TweenKind.PunchRotation)
        {
            offset = V3(To) * PunchWave(t);
        }
        else
        {
            offset = ShakeOffset(t) * V3(To);
        }
        var value = V3(From) + offset;
        var node = (Node)Target!;
        switch (Kind)
        {
            case TweenKind.PunchPosition:
            case TweenKind.ShakePosition:
                node.LocalPosition = value;
                break;
            case TweenKind.PunchScale:
            case TweenKind.ShakeScale:
                node.LocalScale = value;
                break;
            // PunchRotation and ShakeRotation: the sum is a set of local Euler angles.
            default:
                node.LocalRotation = Engine.Rotation.Euler(value);
                break;
        }
    }

    /// <summary>
    /// A decaying swing: out to the full punch first, then back and forth <see cref="Vibrato"/> half
    /// swings in all, the swings past the start scaled by <see cref="Elasticity"/>; 0 at both ends.
    /// </summary>
    private float PunchWave(float t)
    {
        // t is already eased and a curve may take it outside 0 to 1, where the fading factor (1 -
        // t) would grow or change sign.
        if (t <= 0f || t >= 1f)
        {
            return 0f;
        }
        // One half swing per unit of Vibrato, at least one. With Vibrato 4 and Elasticity 0.5, t =
        // 0.125 gives 1 * 0.875 = 0.875, and t = 0.375 gives -1 * 0.5 * 0.625 = -0.3125.
        float wave = MathF.Sin(t * MathF.PI * MathF.Max(1f, Vibrato));
        if (wave < 0f)
        {
            wave *= Elasticity;
        }
        return wave * (1f - t);
    }

    /// <summary>
    /// A random wander: <see cref="Vibrato"/> random points per pass, joined by straight lines,
    /// shrinking to nothing at the end; the same seed always gives the same wander.
    /// </summary>
    private Vector3 ShakeOffset(float t)
    {
        if (t <= 0f || t >= 1f)
        {
            return Vector3.Zero;
        }
        float points = MathF.Max(1f, Vibrato);
        // With 10 points and t = 0.25, at is 2.5: halfway between points 2 and 3, then scaled by
        // 0.75.
        float at = t * points;
        int k = (int)at;
        float f = at - k;
        // Point 0 is no offset at all, so the shake leaves From without a jump.
        var a = k == 0 ? Vector3.Zero : Jitter(k);
        var b = Jitter(k + 1);
        return Vector3.Lerp(a, b, f) * (1f - t);
    }

    private Vector3 Jitter(int k) => new(Noise(k, 0), Noise(k, 1), Noise(k, 2));

    /// <summary>
    /// Hashes seed, point and axis into a number from -1 to about 1. It keeps no state between
    /// calls, so points can be asked for in any order, as backward passes do. The uint products are
    /// meant to wrap.
    /// </summary>
    private float Noise(int k, int axis)
    {
        uint h = (uint)Seed * 0x9E3779B1u ^ (uint)k * 0x85EBCA77u ^ (uint)axis * 0xC2B2AE3Du;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        h *= 0x297A2D39u;
        h ^= h >> 15;
        // Uses the low 24 bits, which a float holds exactly: 0 gives -1 and 0x7FFFFF gives 0.
        return (h & 0xFFFFFF) / (float)0x7FFFFF - 1f;
    }

    /// <summary>
    /// Brings a turn into -180 to 180 degrees. From 350 to 10 the change is -340, which becomes 20,
    /// so the tween ends at 370, the same heading as 10. The remainder keeps its sign, hence both
    /// branches; exactly 180 or -180 stays as it is.
    /// </summary>
    private static float Shortest(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f)
        {
            degrees -= 360f;
        }
        else if (degrees < -180f)
        {
            degrees += 360f;
        }
        return degrees;
    }

    /// <summary>
    /// An axis other than 0 or 1 counts as z, as in WithComponent; the two must match so that the
    /// axis read is the axis written.
    /// </summary>
    private static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static Vector3 WithComponent(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };

    internal static Vector4 V(Vector3 v) => new(v.X, v.Y, v.Z, 0f);

    internal static Vector4 C(Color c) => new(c.R, c.G, c.B, c.A);

    private static Vector3 V3(Vector4 v) => new(v.X, v.Y, v.Z);

    /// <summary>
    /// Reverses C slot for slot, so alpha travels in W, which V3 drops for plain vectors.
    /// </summary>
    private static Color ToColor(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
