using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>
/// A move along a spline through the children of a path root: each point an offset from the base position,
/// or fixed on an axis; the ends are doubled because the spline treats its first and last points as controls.
/// </summary>
public class DirPathBase : DirMoveBase, IMovePath
{
    public int CountPath { get; set; }

    public Vector3[]? Vec { get; set; }

    public Spline? Spline { get; set; }

    public PathGO[]? ArrayPathGO { get; set; }

    /// <summary>The object whose children are the path points.</summary>
    public Node? TargetPathRoot { get; set; }

    public string GetRootName() => (dirGo?.Name ?? Node.Name) + "_RootPath";

    public override void InitObject()
    {
        base.InitObject();
        SetPathGO();
        SetVector();
        if (Vec is { Length: > 3 } points)
        {
            Spline = new Spline(points);
        }
        OnOffDirGO(true);
    }

    /// <summary>Rebuilds the points from the root's children when they changed (their flags reset).</summary>
    public virtual void SetPathGO()
    {
        if (TargetPathRoot is not { } root || !Changed(root))
        {
            return;
        }
        if (root.ChildCount > 0)
        {
            var points = new PathGO[root.ChildCount];
            for (int i = 0; i < points.Length; i++)
            {
                points[i] = new PathGO { go = root.GetChild(i) };
            }
            ArrayPathGO = points;
        }
        CountPath = root.ChildCount;
    }

    /// <summary>A usable path: every point has its object (else the path is cleared).</summary>
    public bool CheckPath()
    {
        if (ArrayPathGO is not { Length: > 0 } points)
        {
            Vec = null;
            Spline = null;
            return false;
        }
        foreach (var point in points)
        {
            if (point.go is null || !point.go.IsLive())
            {
                Vec = null;
                Spline = null;
                ArrayPathGO = null;
                return false;
            }
        }
        return true;
    }

    public virtual Vector3 GetBasePos() => StartGO?.Position ?? startPos;

    /// <summary>The spline points: the doubled start, the inner points, the doubled end.</summary>
    public virtual void SetVector()
    {
        if (!CheckPath())
        {
            return;
        }
        var path = ArrayPathGO!;
        var basePos = GetBasePos();
        var vec = new Vector3[CountPath + 2];
        var first = Point(path[0], basePos, offset: false);
        vec[0] = first;
        vec[1] = first;
        var last = Point(path[^1], basePos, offset: true);
        vec[^1] = last;
        vec[^2] = last;
        for (int i = 2; i < CountPath; i++)
        {
            vec[i] = i - 1 < path.Length
                ? Point(path[i - 1], basePos, offset: true)
                : new Vector3(basePos.X - 30f * (Random.Shared.NextSingle() * 6f - 3f), basePos.Y, basePos.Z);
        }
        Vec = vec;
    }

    public override Tween PlayDirection()
    {
        PlayInit(true);
        SetPosDirObject(startPos);
        return dirGo is null || Spline is null ? default : Events(dirGo.TweenPath(Spline, PlayTime));
    }

    private static Vector3 Point(PathGO entry, Vector3 basePos, bool offset)
    {
        var p = entry.go!.Position;
        float x = entry.isFixedX ? p.X : offset ? basePos.X + p.X : basePos.X;
        float y = entry.isFixedY ? p.Y : offset ? basePos.Y + p.Y : basePos.Y;
        return new Vector3(x, y, 0f);
    }

    private bool Changed(Node root)
    {
        if (ArrayPathGO is not { } points || points.Length != root.ChildCount)
        {
            return true;
        }
        for (int i = 0; i < points.Length; i++)
        {
            if (!ReferenceEquals(points[i].go, root.GetChild(i)))
            {
                return true;
            }
        }
        return false;
    }
}
