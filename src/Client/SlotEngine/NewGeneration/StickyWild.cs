using System.Numerics;

namespace Cardlume.SlotEngine;

/// <summary>
/// A wild object that stands over the free-spin reels on one cell from spin to spin (a newer-generation free-spin
/// feature): its skeletal animation (the first under it, inactive ones included), its own canvas, whose sorting
/// order puts lower rows over upper ones, and every drawn part for lighting and dimming. It lives in a
/// <see cref="StickyWildPool{TWild}"/>; a theme names its animations.
/// </summary>
public abstract class StickyWild : Component
{
    /// <summary>The sorting order of a wild on row 0.</summary>
    public int DefaultCanvasOrder = 500;

    public readonly List<CanvasRenderer> CanvasRenderers = new();
    public SkeletonGraphic? skeleton_graphic;
    public Canvas? MyCanvas;
    public int Col = -1;
    public int Row = -1;
    public int Multi = -1;

    /// <summary>Creation hook: the skeleton (initialised, white), the canvas and every drawn part.</summary>
    protected override void OnWake()
    {
        skeleton_graphic = Node.GetComponentInChildren<SkeletonGraphic>(includeInactive: true);
        if (skeleton_graphic is not null)
        {
            skeleton_graphic.Initialize(false);
            if (skeleton_graphic.AnimationState is not null)
            {
                skeleton_graphic.Color = Color.White;
            }
        }
        MyCanvas = Node.GetComponent<Canvas>();
        Node.GetComponentsInChildren(true, CanvasRenderers);
    }

    /// <summary>Back in the pool: no multiplier; the theme clears its own parts.</summary>
    public virtual void OnRestore() => Multi = -1;

    /// <summary>Takes the cell and stands on it at once; lower rows draw over upper ones.</summary>
    public void SetPosition(int col, int row, Vector3? position)
    {
        Col = col;
        Row = row;
        if (position is { } p)
        {
            Node.Position = p;
        }
        SetSortOrder();
    }

    /// <summary>The sorting order of its row.</summary>
    public void SetSortOrder()
    {
        if (MyCanvas is not null)
        {
            MyCanvas.SortingOrder = Row + DefaultCanvasOrder;
        }
    }

    /// <summary>Over the wilds standing still (a wild on its way).</summary>
    public void HighSortOrder()
    {
        if (MyCanvas is not null)
        {
            MyCanvas.SortingOrder = Row + DefaultCanvasOrder + 10;
        }
    }

    public void Light() => Tint(Consts_Common.COLOR_WHITE);

    public void Dimmed() => Tint(SlotClientDataManager.Get().symbolDimmedColor.ToColor32());

    /// <summary>Plays <paramref name="name"/> once on track 0, at once (no mixing); its length, 0 when the skeleton lacks it.</summary>
    protected float PlayOnce(string name, Action? completed = null)
    {
        if (skeleton_graphic?.AnimationState is not { } state || skeleton_graphic.SkeletonData?.FindAnimation(name) is not { } clip)
        {
            return 0f;
        }
        var entry = state.SetAnimation(0, clip, false);
        entry.MixDuration = 0f;
        if (completed is not null)
        {
            void OnComplete(TrackEntry done)
            {
                done.Complete -= OnComplete;
                completed();
            }
            entry.Complete += OnComplete;
        }
        return clip.Duration;
    }

    private void Tint(Color32 color)
    {
        Color tint = color;
        for (int i = 0; i < CanvasRenderers.Count; i++)
        {
            CanvasRenderers[i].SetColor(tint);
        }
    }
}
