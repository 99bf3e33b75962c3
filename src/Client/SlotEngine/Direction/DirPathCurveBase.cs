/*
 * Tweens an object along a curve computed from the start and destination positions that the base
 * class resolves. PlayInit reaches InitObject through InitDirData, which sets those positions
 * before the path is built from them. PlayDirection then puts the object at the start and computes
 * the path again for the tween.
 */
using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>A move along an arcing cubic Bezier curve: the object rises over its start and drops onto its destination.</summary>
public class DirPathCurveBase : DirMoveBase, IMovePathCurve
{
    public static readonly Vector3[] DefaultPath = { new(0f, 0f, 0f), new(-3f, 2.01f, 0f), new(0.3f, 7.2f, 0f), new(-6f, 3f, 0f) };

    public float AdjustX { get; set; }

    public float AdjustY { get; set; } = 1f;

    public Vector3[]? Vec { get; set; }

    public BezierPath? TweenPath { get; set; }

    public override void InitObject()
    {
        base.InitObject();
        if (Vec is not { Length: > 3 })
        {
            // Cloned so that the shared default array is not exposed through Vec; SetPathPoint
            // below replaces these points.
            Vec = (Vector3[])DefaultPath.Clone();
        }
        TweenPath = new BezierPath(Vec);
        SetPathPoint();
        OnOffDirGO(true);
    }

    /// <summary>The curve's four points from the start and destination, the height clamped to 3.7 to 5.</summary>
    public void SetPathPoint()
    {
        if (TweenPath is null)
        {
            return;
        }
        float sx = startPos.X, sy = startPos.Y, dx = destPos.X, dy = destPos.Y;
        float ax = AdjustX, ay = AdjustY;
        float h = Math.Clamp(MathF.Abs(dy - sy), 3.7f, 5f);
        bool left = sx > dx;
        var endHandle = new Vector3(left ? (dx + ax) * ay : dx + ax, (dy + 0.6f * h) * ay, 0f);
        float k = left ? -2.5f : 2.5f;
        var startHandle = new Vector3(sx + MathF.Abs(dx - sx) / k + ax, (sy + h) * ay, 0f);
        // The handle over the destination precedes the one over the start. From (0, 0) to (4, 1)
        // with AdjustX 0 and AdjustY 1, h is 3.7 and the handles are (4, 3.22) and (1.6, 3.7).
        Vec = new[] { new Vector3(sx, sy, 0f), endHandle, startHandle, new Vector3(dx, dy, 0f) };
        TweenPath = new BezierPath(Vec);
    }

    public override Tween PlayDirection()
    {
        PlayInit(true);
        SetPosDirObject(startPos);
        SetPathPoint();
        return dirGo is null || TweenPath is null ? default : Events(dirGo.TweenPath(TweenPath, PlayTime));
    }
}
