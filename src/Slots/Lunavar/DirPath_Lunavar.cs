using System.Numerics;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// A path flight for the scene: the kit's spline through the children of a path root, its inner points shifted a
/// little sideways on every rebuild (x by ±<see cref="Delta"/>, y by up to <see cref="Delta"/>), each point fixed on
/// an axis by <see cref="ArrayIsFixed"/>, the object turned along the path, its images faded in on request, and a
/// hand-over to a next start target (<see cref="SetStartTarget"/>) undone by <see cref="OnCallBackNextFinished"/>.
/// </summary>
public sealed class DirPath_Lunavar : DirPathBase
{
    /// <summary>The seconds the images take to fade in.</summary>
    public const float AlphaSeconds = 0.3f;

    public float offSetX;
    public float offSetY;
    public bool isRotate;

    /// <summary>The largest sideways shift of the inner points.</summary>
    public float Delta = 0.1f;

    /// <summary>One pair of fixed-axis flags per path point.</summary>
    public IsFixed[] ArrayIsFixed = [];

    /// <summary>The images of the path's object (its active child images when started).</summary>
    public Image[] ArrayImages = [];

    public bool CachedIsRotate;

    /// <summary>Set by a scene that chains this path into a next one; nothing here reads it.</summary>
    public bool IsNextDir;

    public Node? CachedStartGO;

    /// <summary>The path root the flight goes back to after a hand-over.</summary>
    public Node? StartTargetPathRoot;

    /// <summary>A next path root a scene may chain to; cleared when a hand-over finishes.</summary>
    public Node? NextTargetPathRoot;

    public Action? OnCallBackNextSetDone;

    /// <summary>The draws of the sideways shift (replaceable for a fixed sequence).</summary>
    public Random Random { get; set; } = Random.Shared;

    private readonly List<Image> _images = new();
    private Vector3 _last;

    protected override System.Collections.IEnumerator? OnStart()
    {
        CachedStartGO = StartGO;
        CachedIsRotate = isRotate;
        _images.Clear();
        Node.GetComponentsInChildren(false, _images);
        ArrayImages = _images.ToArray();
        SetImagesAlpha(0f);
        OnOffDirGO(false);
        return null;
    }

    /// <summary>
    /// The kit's rebuild of the points from the root's children; then, with one flag pair per point, each point
    /// takes its flags and the sideways shift is drawn anew; with another count the flags are cleared to the count.
    /// </summary>
    public override void SetPathGO()
    {
        base.SetPathGO();
        if (ArrayPathGO is not { } points || ArrayIsFixed.Length != points.Length)
        {
            ArrayIsFixed = new IsFixed[ArrayPathGO?.Length ?? CountPath];
            return;
        }
        for (int i = 0; i < points.Length; i++)
        {
            points[i].isFixedX = ArrayIsFixed[i].isFixedX;
            points[i].isFixedY = ArrayIsFixed[i].isFixedY;
        }
        offSetX = Draw() > 0f ? -Delta : Delta;
        offSetY = Draw();
    }

    /// <summary>The kit's spline points, then every point but the two first and two last shifted sideways (from five points on).</summary>
    public override void SetVector()
    {
        base.SetVector();
        if (Vec is not { Length: >= 5 } points)
        {
            return;
        }
        var shift = new Vector3(offSetX, offSetY, 0f);
        for (int i = 2; i < points.Length - 2; i++)
        {
            points[i] += shift;
        }
    }

    /// <summary>The kit's move along the spline, the object turned in the plane to face where it goes.</summary>
    public override Tween PlayDirection()
    {
        PlayInit(true);
        SetPosDirObject(startPos);
        if (dirGo is not { } target || Spline is null)
        {
            return default;
        }
        _last = target.Position;
        return Events(target.TweenPath(Spline, PlayTime).OnUpdate(() => FaceAlong(target)));
    }

    /// <summary>Stores the flag and turns the path root half a turn about the vertical axis when set (back to none otherwise).</summary>
    public void SetRotate(bool rotate)
    {
        isRotate = rotate;
        if (TargetPathRoot is { } root)
        {
            root.LocalEulerAngles = rotate ? new Vector3(0f, 180f, 0f) : Vector3.Zero;
        }
    }

    /// <summary>The object shown and the flight starting from <paramref name="startTarget"/> from now on.</summary>
    public void SetStartTarget(Node startTarget)
    {
        ArgumentNullException.ThrowIfNull(startTarget);
        OnOffDirGO(true);
        StartGO = startTarget;
        CachedStartGO = startTarget;
    }

    /// <summary>
    /// A hand-over finished: the start back to the cached one with the object there, the path root back to
    /// <see cref="StartTargetPathRoot"/> with its flags cleared, the hand-over's callback and next root cleared, the
    /// object hidden and the images transparent.
    /// </summary>
    public void OnCallBackNextFinished()
    {
        StartGO = CachedStartGO;
        if (dirGo is not null && StartGO is not null)
        {
            SetPosDirObject(StartGO.Position);
        }
        TargetPathRoot = StartTargetPathRoot;
        ArrayIsFixed = new IsFixed[TargetPathRoot?.ChildCount ?? 0];
        OnCallBackNextSetDone = null;
        NextTargetPathRoot = null;
        OnOffDirGO(false);
        SetImagesAlpha(0f);
    }

    /// <summary>The images fade in from transparent over <see cref="AlphaSeconds"/>.</summary>
    public void TweenAlpha()
    {
        for (int i = 0; i < ArrayImages.Length; i++)
        {
            Tweens.Value(ArrayImages[i], 0f, 1f, AlphaSeconds, SetImagesAlpha);
        }
    }

    private void SetImagesAlpha(float alpha)
    {
        foreach (var image in ArrayImages)
        {
            if (image.IsLive())
            {
                image.Color = image.Color with { A = alpha };
            }
        }
    }

    private float Draw() => (Random.NextSingle() * 2f - 1f) * Delta;

    private void FaceAlong(Node target)
    {
        var now = target.Position;
        var step = now - _last;
        if (step.X * step.X + step.Y * step.Y > 1e-8f)
        {
            target.EulerAngles = new Vector3(0f, 0f, MathF.Atan2(step.Y, step.X) * 180f / MathF.PI);
        }
        _last = now;
    }
}
