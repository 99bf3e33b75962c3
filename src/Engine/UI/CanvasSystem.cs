using System.Numerics;

namespace Cardlume.Engine;

/// <summary>
/// Places, lays out and draws every canvas once per frame (layout-and-draw phase), and answers
/// which graphic the pointer is over. The frame is the design resolution widened or heightened to
/// the window's shape, so it always holds the whole design area; its units are what
/// <see cref="IRenderer"/> and <see cref="InputFrame"/> use.
/// </summary>
public static partial class CanvasSystem
{
    public static readonly Vector2 DefaultDesignResolution = new(1280f, 720f);

    private static readonly List<Canvas> s_canvases = new();
    private static int s_version;

    /// <summary>The landscape design size that the frame is made from.</summary>
    public static Vector2 DesignResolution { get; set; } = DefaultDesignResolution;

    /// <summary>The frame's size in canvas units (the design resolution fitted to the window's shape).</summary>
    public static Vector2 FrameSize { get; private set; } = DefaultDesignResolution;

    /// <summary>Window pixels per frame unit.</summary>
    public static float FramePixelsPerUnit { get; private set; } = 1f;

    /// <summary>The canvases now shown, in the order they were shown.</summary>
    public static IReadOnlyList<Canvas> Canvases => s_canvases;

    /// <summary>A window pixel (origin top-left, y down) as a frame point (origin lower-left, y up).</summary>
    public static Vector2 WindowToFrame(Vector2 windowPixel)
    {
        float s = FramePixelsPerUnit <= 0 ? 1f : FramePixelsPerUnit;
        return new Vector2(windowPixel.X / s, (Screen.Height - windowPixel.Y) / s);
    }

    /// <summary>Window pixels per canvas unit for a window, a reference size and a matching rule.</summary>
    public static float ScaleFor(Vector2 window, Vector2 reference, ScreenMatchMode mode, float match)
    {
        if (reference.X <= 0 || reference.Y <= 0 || window.X <= 0 || window.Y <= 0)
        {
            return 1f;
        }
        float sx = window.X / reference.X;
        float sy = window.Y / reference.Y;
        return mode switch
        {
            ScreenMatchMode.Expand => MathF.Min(sx, sy),
            ScreenMatchMode.Shrink => MathF.Max(sx, sy),
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(sx), MathF.Log2(sy), Math.Clamp(match, 0f, 1f))),
        };
    }

    internal static void Add(Canvas canvas)
    {
        if (!s_canvases.Contains(canvas))
        {
            s_canvases.Add(canvas);
        }
        s_version++;
    }

    internal static void Remove(Canvas canvas)
    {
        s_canvases.Remove(canvas);
        s_version++;
    }

    /// <summary>Something that hit testing depends on changed (flags, clips, canvases).</summary>
    internal static void MarkChanged() => s_version++;

    /// <summary>Places the root canvases on the frame, then runs the dirty layouts.</summary>
    internal static void UpdateLayout()
    {
        var window = new Vector2(Screen.Width, Screen.Height);
        float frameScale = ScaleFor(window, DesignResolution, ScreenMatchMode.Expand, 0f);
        FramePixelsPerUnit = frameScale;
        FrameSize = window / frameScale;
        for (int i = 0; i < s_canvases.Count; i++)
        {
            var canvas = s_canvases[i];
            if (canvas.IsActiveAndEnabled && canvas.IsRootCanvas)
            {
                PlaceRoot(canvas, window, frameScale);
            }
        }
        LayoutRebuilder.Run();
    }

    private static void PlaceRoot(Canvas canvas, Vector2 window, float frameScale)
    {
        var node = canvas.Node;
        var scaler = node.GetComponent<CanvasScaler>();
        float pixelsPerUnit = scaler is { Enabled: true } ? scaler.PixelsPerUnit(window) : frameScale;
        float k = pixelsPerUnit / frameScale;
        var size = window / pixelsPerUnit;
        var rect = node.Rect;
        if (rect.Pivot != new Vector2(0.5f))
        {
            rect.Pivot = new Vector2(0.5f);
        }
        if (!Near(rect.SizeDelta, size))
        {
            rect.SizeDelta = size;
        }
        var scale = new Vector3(k, k, 1f);
        if (!Near(node.LocalScale, scale))
        {
            node.LocalScale = scale;
        }
        var centre = new Vector3(FrameSize * 0.5f, 0f);
        if (!Near(node.Position, centre))
        {
            node.Position = centre;
        }
    }

    private static bool Near(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < 1e-3f && MathF.Abs(a.Y - b.Y) < 1e-3f;

    private static bool Near(Vector3 a, Vector3 b) =>
        MathF.Abs(a.X - b.X) < 1e-3f && MathF.Abs(a.Y - b.Y) < 1e-3f && MathF.Abs(a.Z - b.Z) < 1e-3f;

    internal static void Reset()
    {
        s_drawList.Reset();
        Occlusion = true;
        s_canvases.Clear();
        s_version++;
        s_hitCount = 0;
        s_hitsVersion = -1;
        DesignResolution = DefaultDesignResolution;
        FrameSize = DefaultDesignResolution;
        FramePixelsPerUnit = 1f;
    }
}
