namespace Cardlume.Engine;

/// <summary>
/// The screen (the window on the desktop). The program is landscape; a request for a portrait
/// orientation swaps width and height, and a landscape request swaps them back. The window host
/// reports resizes with <see cref="SetSize"/> and follows <see cref="Changed"/>.
/// </summary>
public static class Screen
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    private static Rect? s_safeArea;

    public static int Width { get; private set; } = DefaultWidth;

    public static int Height { get; private set; } = DefaultHeight;

    public static ScreenOrientation Orientation { get; private set; } = ScreenOrientation.LandscapeLeft;

    public static bool AutoRotateToPortrait { get; set; }

    public static bool AutoRotateToPortraitUpsideDown { get; set; }

    public static bool AutoRotateToLandscapeLeft { get; set; } = true;

    public static bool AutoRotateToLandscapeRight { get; set; } = true;

    /// <summary>Raised after the size or orientation changed.</summary>
    public static event Action? Changed;

    /// <summary>The part of the screen free of notches and bars; the whole screen unless set.</summary>
    public static Rect SafeArea
    {
        get => s_safeArea ?? new Rect(0, 0, Width, Height);
        set => s_safeArea = value;
    }

    public static bool IsPortrait => Orientation is ScreenOrientation.Portrait or ScreenOrientation.PortraitUpsideDown;

    /// <summary>Called by the window host when the window's client area changed.</summary>
    public static void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == Width && height == Height))
        {
            return;
        }
        Width = width;
        Height = height;
        RaiseChanged();
    }

    /// <summary>
    /// Turns the screen. Between landscape and portrait the width and height swap; automatic
    /// rotation keeps the current shape.
    /// </summary>
    public static void RequestOrientation(ScreenOrientation orientation)
    {
        if (orientation == ScreenOrientation.AutoRotation || orientation == Orientation)
        {
            return;
        }
        bool wasPortrait = IsPortrait;
        Orientation = orientation;
        if (wasPortrait != IsPortrait)
        {
            (Width, Height) = (Height, Width);
            s_safeArea = null;
        }
        RaiseChanged();
    }

    internal static void Reset()
    {
        Width = DefaultWidth;
        Height = DefaultHeight;
        Orientation = ScreenOrientation.LandscapeLeft;
        AutoRotateToPortrait = false;
        AutoRotateToPortraitUpsideDown = false;
        AutoRotateToLandscapeLeft = true;
        AutoRotateToLandscapeRight = true;
        s_safeArea = null;
        Changed = null;
    }

    private static void RaiseChanged()
    {
        try
        {
            Changed?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, "Screen.Changed handler");
        }
    }
}
