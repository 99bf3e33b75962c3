namespace Cardlume.Engine;

/// <summary>
/// The renderer and font metrics canvases use. Headless by default (a recording renderer and
/// fixed-advance metrics); the window backend installs its own.
/// </summary>
public static class Graphics
{
    public static IRenderer Renderer { get; set; } = new RecordingRenderer();

    public static IFontMetrics FontMetrics { get; set; } = new HeadlessFontMetrics();

    /// <summary>The backend's copies of pictures, which can be made ahead; none headless.</summary>
    public static IPictureCache? Pictures { get; set; }

    /// <summary>The window's clear colour.</summary>
    public static Color Background { get; set; } = Color.Black;

    internal static void Reset()
    {
        Renderer = new RecordingRenderer();
        FontMetrics = new HeadlessFontMetrics();
        Pictures = null;
        Background = Color.Black;
        Sprites.Reset();
    }
}
