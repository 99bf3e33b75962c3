using System.Numerics;

namespace Cardlume.Engine;

/// <summary>Drawing facet: layers sorted, subtrees walked in sibling order, clips and groups applied.</summary>
public static partial class CanvasSystem
{
    private static readonly List<Canvas> s_layers = new();
    private static readonly List<Node> s_ancestors = new();
    private static readonly UiMesh s_mesh = new();
    private static readonly DrawList s_drawList = new();
    private static Rect[] s_clips = new Rect[16];
    private static int s_clipDepth;
    private static HitEntry[] s_hits = new HitEntry[64];
    private static int s_hitCount;
    private static int s_hitsVersion = -1;
    private static int s_hitsTree = -1;
    private static IRenderer? s_renderer;

    private struct HitEntry
    {
        public Graphic Graphic;
        public Rect Clip;
        public bool HasClip;
    }

    /// <summary>Draws handed to the renderer in the last frame, after culling (none when the last picture was kept; those of the parts when it repainted parts).</summary>
    public static int LastFrameDraws { get; private set; }

    /// <summary>Draws of the last frame that could not be seen and were not handed on.</summary>
    public static int LastFrameCulled { get; private set; }

    /// <summary>Draws of the last frame left out because later opaque draws paint over all of them.</summary>
    public static int LastFrameOccluded { get; private set; }

    /// <summary>True when the last frame left out draws, quads or triangles of draws, or pieces of draws, that later opaque draws paint over.</summary>
    public static bool LastFrameHidTriangles { get; private set; }

    /// <summary>
    /// Whether draws that later opaque draws paint over are left out of the frame (on; the picture is the
    /// same either way, which the pixel tests check by turning it off).
    /// </summary>
    public static bool Occlusion { get; set; } = true;

    /// <summary>True when the last frame painted what the one before it painted and the renderer kept that picture.</summary>
    public static bool LastFrameKept { get; private set; }

    /// <summary>The parts of the screen the last frame repainted over the kept picture; 0 when it was painted whole or kept.</summary>
    public static int LastFrameParts { get; private set; }

    /// <summary>
    /// True when the last frame was painted over the picture the renderer keeps under a full-screen dim
    /// (<see cref="IUnderPictureKeeper"/>): that picture, brought up to date where the dim or what is under it
    /// changed, and then only the draws over the dim.
    /// </summary>
    public static bool LastFrameOverUnder { get; private set; }

    /// <summary>
    /// Lays out and draws the frame: the walk fills the draw list, which drops what cannot be
    /// seen, then hands the rest to the renderer. A renderer that keeps the last picture
    /// (<see cref="IPictureKeeper"/>) is handed nothing when the frame paints exactly what the last one
    /// painted, and one that repaints parts of it (<see cref="IPartRepainter"/>) only the parts of the
    /// screen where the two frames' draws differ, when they are not too large.
    /// </summary>
    internal static void DrawFrame()
    {
        UpdateLayout();
        var renderer = Graphics.Renderer;
        var list = s_drawList;
        list.Occludes = Occlusion;
        list.UnitsPerPixel = renderer is IPixelGrid grid ? grid.UnitsPerPixel : 1f;
        list.SamplesCoarserCopies = renderer is not IPixelGrid { SamplesCoarserCopies: false };
        list.ColorSteps = renderer is IPixelGrid { PaintsColorSteps: true };
        list.KeepsUnder = renderer is IUnderPictureKeeper;
        list.BeginFrame(FrameSize.X, FrameSize.Y, Graphics.Background);
        try
        {
            Walk(list);
        }
        finally
        {
            list.EndFrame();
        }
        LastFrameCulled = list.Culled + list.FirstShown;
        LastFrameOccluded = list.Occluded;
        LastFrameHidTriangles = list.Occluded + list.OccludedTriangles + list.CutDraws > 0;
        LastFrameParts = 0;
        LastFrameOverUnder = false;
        list.TextsChanged = renderer is IPictureKeeper { TextsChanged: true };
        var change = renderer is IPictureKeeper ? list.Compare() : FrameChange.Whole;
        LastFrameKept = change == FrameChange.None && ((IPictureKeeper)renderer).TryKeepPicture();
        if (LastFrameKept)
        {
            LastFrameDraws = 0;
            return;
        }
        // Every picture is readied before anything is painted: readying one may change how it is drawn everywhere.
        bool prepared = true;
        if (list.HasDim && renderer is IUnderPictureKeeper keeper && WantsOverUnder(list, keeper, change, out var under)
            && (prepared = list.Prepare(keeper)) && keeper.TryUnderPicture()
            && (under is not (DrawList.UnderRepaint.OverLastFrame or DrawList.UnderRepaint.OverLastPicture) || keeper.TryRepaintParts()))
        {
            bool parts = change == FrameChange.Parts && under is DrawList.UnderRepaint.None or DrawList.UnderRepaint.Parts
                && (under != DrawList.UnderRepaint.Parts || list.JoinUnderParts()) && keeper.TryRepaintParts();
            LastFrameOverUnder = true;
            LastFrameParts = parts ? list.Parts.Length : 0;
            LastFrameDraws = list.SubmitOverUnder(renderer, keeper, under, frameParts: parts);
        }
        else if (prepared && change == FrameChange.Parts && renderer is IPartRepainter repainter && list.Prepare(repainter) && repainter.TryRepaintParts())
        {
            LastFrameParts = list.Parts.Length;
            LastFrameDraws = list.SubmitParts(renderer, repainter);
        }
        else
        {
            LastFrameDraws = list.Submit(renderer);
        }
        if (renderer is IPictureKeeper { PictureComplete: false })
        {
            list.ForgetFrame();
        }
    }

    /// <summary>
    /// Whether the frame is to be painted over the picture kept under its dim, and how that picture is brought up to
    /// it: held, as it is or repainted in parts, when the dim and what is under it changed at most in parts since
    /// the last frame; made over the last frame's picture when the dim has just appeared over it and what is under
    /// the dim changed from it at most in parts; made over the last frame's picture when that was painted whole with the
    /// same dim, what is under it changed at most in parts and the frame would be painted whole anyway (repainted where
    /// the last frame's draws over the dim reached); else made whole when the frame would be painted whole anyway and
    /// the dim and what is under it stood still since the last frame (for the frames after it).
    /// </summary>
    private static bool WantsOverUnder(DrawList list, IUnderPictureKeeper keeper, FrameChange change, out DrawList.UnderRepaint under)
    {
        var since = list.CompareUnder();
        if (since != FrameChange.Whole && keeper.UnderPictureHeld)
        {
            under = since == FrameChange.Parts ? DrawList.UnderRepaint.Parts : DrawList.UnderRepaint.None;
            return true;
        }
        if (since == FrameChange.Whole && list.CompareUnderToLastFrame() != FrameChange.Whole)
        {
            under = DrawList.UnderRepaint.OverLastFrame;
            return true;
        }
        if (since != FrameChange.Whole && change == FrameChange.Whole && list.JoinLastOverPainted())
        {
            under = DrawList.UnderRepaint.OverLastPicture;
            return true;
        }
        under = DrawList.UnderRepaint.Whole;
        return since != FrameChange.Whole && change == FrameChange.Whole;
    }

    /// <summary>
    /// Hands the last frame's draws, all of them as a whole repaint paints them, to another renderer: what a
    /// frame repainted in parts must look like.
    /// </summary>
    public static void SubmitLastFrame(IRenderer target) => s_drawList.Submit(target);

    /// <summary>Hands the last frame's draws as they came, what occlusion left out included, to another renderer: what the frame must look like.</summary>
    public static void SubmitLastFrameUnoccluded(IRenderer target) => s_drawList.SubmitUnoccluded(target);

    /// <summary>
    /// Walks every layer in draw order, drawing when a renderer is given, and records the
    /// raycast targets in the same order.
    /// </summary>
    private static void Walk(IRenderer? renderer)
    {
        s_renderer = renderer;
        s_hitCount = 0;
        s_clipDepth = 0;
        SortLayers();
        for (int i = 0; i < s_layers.Count; i++)
        {
            WalkLayer(s_layers[i]);
        }
        s_layers.Clear();
        s_renderer = null;
        s_hitsVersion = s_version;
        s_hitsTree = Node.TreeVersion;
    }

    private static void SortLayers()
    {
        s_layers.Clear();
        for (int i = 0; i < s_canvases.Count; i++)
        {
            var canvas = s_canvases[i];
            if (canvas.IsActiveAndEnabled && canvas.IsSortingLayer)
            {
                // Insertion keeps equal keys in hierarchy order and allocates nothing.
                int at = s_layers.Count;
                s_layers.Add(canvas);
                while (at > 0 && CompareLayers(s_layers[at - 1], canvas) > 0)
                {
                    s_layers[at] = s_layers[at - 1];
                    at--;
                }
                s_layers[at] = canvas;
            }
        }
    }

    private static int CompareLayers(Canvas a, Canvas b)
    {
        int order = a.SortingOrder.CompareTo(b.SortingOrder);
        return order != 0 ? order : HierarchyOrder.Compare(a.Node, b.Node);
    }

    private static void WalkLayer(Canvas layer)
    {
        var root = layer.RootCanvas.Node;
        // Groups and masks above a nested layer still apply to it.
        float alpha = 1f;
        bool blocks = true;
        bool groupsDone = false;
        s_ancestors.Clear();
        for (var n = layer.Node.Parent; n is not null; n = n.Parent)
        {
            for (int i = 0; i < n.ComponentCount; i++)
            {
                var c = n.GetComponentAt(i);
                if (!groupsDone && c is CanvasGroup { IsActiveAndEnabled: true } group)
                {
                    alpha *= group.Alpha;
                    blocks &= group.BlocksRaycasts;
                    groupsDone = group.IgnoreParentGroups;
                }
                else if (c is RectMask { IsActiveAndEnabled: true } || c is ISubtreeClip { ClipsSubtree: true })
                {
                    s_ancestors.Add(n);
                }
            }
        }
        int depth = s_clipDepth;
        for (int i = s_ancestors.Count - 1; i >= 0; i--)
        {
            PushClip(ClipRectOf(s_ancestors[i]));
        }
        WalkNode(layer.Node, layer, root, alpha, blocks);
        while (s_clipDepth > depth)
        {
            PopClip();
        }
    }

    private static void WalkNode(Node node, Canvas layer, Node root, float alpha, bool blocks)
    {
        if (!node.ActiveInHierarchy)
        {
            return;
        }
        int count = node.ComponentCount;
        bool masked = false;
        for (int i = 0; i < count; i++)
        {
            var c = node.GetComponentAt(i);
            switch (c)
            {
                case Canvas { IsActiveAndEnabled: true, OverrideSorting: true } canvas when canvas != layer:
                    // Drawn as a layer of its own.
                    if (masked)
                    {
                        PopClip();
                    }
                    return;
                case CanvasGroup { IsActiveAndEnabled: true } group:
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    blocks = group.IgnoreParentGroups ? group.BlocksRaycasts : blocks && group.BlocksRaycasts;
                    break;
                case RectMask { IsActiveAndEnabled: true } when !masked:
                    PushClip(node.Rect.GetWorldRect());
                    masked = true;
                    break;
                case ISubtreeClip { ClipsSubtree: true } clip when !masked:
                    PushClip(clip.SubtreeClipRect);
                    masked = true;
                    break;
            }
        }
        for (int i = 0; i < count; i++)
        {
            if (node.GetComponentAt(i) is Graphic { IsActiveAndEnabled: true } graphic)
            {
                VisitGraphic(graphic, root, alpha, blocks);
            }
        }
        for (int i = 0; i < node.ChildCount; i++)
        {
            WalkNode(node.GetChild(i), layer, root, alpha, blocks);
        }
        if (masked)
        {
            PopClip();
        }
    }

    private static void VisitGraphic(Graphic graphic, Node root, float alpha, bool blocks)
    {
        bool ownClip = graphic.HasRectClipping;
        if (ownClip)
        {
            PushClip(CanvasToFrame(root, graphic.ClipRect));
        }
        if (s_renderer is not null && alpha > 0f)
        {
            var tint = graphic.RendererColor;
            tint = tint with { A = tint.A * alpha };
            if (tint.A > 0f)
            {
                try
                {
                    graphic.Draw(s_renderer, s_mesh, tint);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{graphic.GetType().Name} draw on \"{graphic.Node.GetPath()}\"");
                }
            }
        }
        if (graphic.RaycastTarget && blocks)
        {
            if (s_hitCount == s_hits.Length)
            {
                Array.Resize(ref s_hits, s_hits.Length * 2);
            }
            s_hits[s_hitCount++] = new HitEntry
            {
                Graphic = graphic,
                HasClip = s_clipDepth > 0,
                Clip = s_clipDepth > 0 ? s_clips[s_clipDepth - 1] : default,
            };
        }
        if (ownClip)
        {
            PopClip();
        }
    }

    /// <summary>The clip of an ancestor that masks (a rect mask or another subtree clip).</summary>
    private static Rect ClipRectOf(Node node)
    {
        for (int i = 0; i < node.ComponentCount; i++)
        {
            switch (node.GetComponentAt(i))
            {
                case RectMask { IsActiveAndEnabled: true }:
                    return node.Rect.GetWorldRect();
                case ISubtreeClip { ClipsSubtree: true } clip:
                    return clip.SubtreeClipRect;
            }
        }
        return node.Rect.GetWorldRect();
    }

    /// <summary>A rect in a root canvas's own space as a frame rect.</summary>
    internal static Rect CanvasToFrame(Node root, Rect rect)
    {
        var m = root.LocalToWorld;
        var a = Vector3.Transform(new Vector3(rect.X, rect.Y, 0f), m);
        var b = Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0f), m);
        return Rect.FromMinMax(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
    }

    private static void PushClip(Rect rect)
    {
        if (s_clipDepth > 0)
        {
            rect = Intersect(rect, s_clips[s_clipDepth - 1]);
        }
        if (s_clipDepth == s_clips.Length)
        {
            Array.Resize(ref s_clips, s_clips.Length * 2);
        }
        s_clips[s_clipDepth++] = rect;
        s_renderer?.PushClip(rect);
    }

    private static void PopClip()
    {
        s_clipDepth--;
        s_renderer?.PopClip();
    }

    internal static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.X, b.X), y0 = MathF.Max(a.Y, b.Y);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
