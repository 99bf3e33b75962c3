using System.Numerics;

namespace Cardlume.Engine.Raylib;

/// <summary>
/// Where the design-resolution canvas sits in the window: scaled uniformly to the largest size
/// that fits and centred, with bars on the two sides (or above and below) that are left over.
/// Canvas units have their origin at the lower-left corner with y up; window pixels have theirs
/// at the top-left corner with y down.
/// </summary>
public readonly struct Letterbox
{
    public Letterbox(float windowWidth, float windowHeight, float designWidth, float designHeight)
    {
        if (designWidth <= 0 || designHeight <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(designWidth), "The design size must be positive.");
        }
        DesignWidth = designWidth;
        DesignHeight = designHeight;
        // A minimised window reports no size; mapping through a zero scale would divide by zero,
        // so an empty window maps one to one until it comes back.
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            windowWidth = designWidth;
            windowHeight = designHeight;
        }
        WindowWidth = windowWidth;
        WindowHeight = windowHeight;
        Scale = MathF.Min(windowWidth / designWidth, windowHeight / designHeight);
        OffsetX = (windowWidth - designWidth * Scale) * 0.5f;
        OffsetY = (windowHeight - designHeight * Scale) * 0.5f;
    }

    public float WindowWidth { get; }

    public float WindowHeight { get; }

    public float DesignWidth { get; }

    public float DesignHeight { get; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; }

    /// <summary>Width of the bar on the left (pixels).</summary>
    public float OffsetX { get; }

    /// <summary>Height of the bar at the top (pixels).</summary>
    public float OffsetY { get; }

    /// <summary>The canvas's area in the window, in whole pixels.</summary>
    public PixelRect Viewport => ToWindow(new Rect(0, 0, DesignWidth, DesignHeight));

    public Vector2 ToWindow(Vector2 canvas) =>
        new(OffsetX + canvas.X * Scale, OffsetY + (DesignHeight - canvas.Y) * Scale);

    public Vector2 ToCanvas(Vector2 window) =>
        new((window.X - OffsetX) / Scale, DesignHeight - (window.Y - OffsetY) / Scale);

    /// <summary>
    /// The window pixels a canvas rectangle covers, edges rounded to the nearest pixel so that
    /// rectangles sharing an edge in canvas units share it in pixels too.
    /// </summary>
    public PixelRect ToWindow(Rect canvas)
    {
        var topLeft = ToWindow(new Vector2(canvas.X, canvas.YMax));
        var bottomRight = ToWindow(new Vector2(canvas.XMax, canvas.Y));
        int x0 = (int)MathF.Round(topLeft.X), y0 = (int)MathF.Round(topLeft.Y);
        int x1 = (int)MathF.Round(bottomRight.X), y1 = (int)MathF.Round(bottomRight.Y);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }
}
