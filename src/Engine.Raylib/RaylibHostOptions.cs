namespace Cardlume.Engine.Raylib;

/// <summary>How the window host opens its window and when it stops.</summary>
public sealed record RaylibHostOptions
{
    public string Title { get; init; } = "Cardlume";

    public int Width { get; init; } = Screen.DefaultWidth;

    public int Height { get; init; } = Screen.DefaultHeight;

    /// <summary>Quit after this many frames; null runs until the window closes or the program quits.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>Where to save a PNG of the window as the last frame is presented (with <see cref="MaxFrames"/>).</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// Whether the renderer keeps the last picture: a frame that would paint exactly what the last one
    /// painted leaves that picture on screen instead of drawing it again (the engine's frame still runs),
    /// and one that differs only in parts of the screen repaints only those. Off, every frame is painted whole.
    /// </summary>
    public bool KeepUnchangedPictures { get; init; } = true;

    /// <summary>The regular and bold TrueType fonts; the built-in font is used where they are missing.</summary>
    public string? FontPath { get; init; } = RaylibFont.NanumRegularPath;

    public string? BoldFontPath { get; init; } = RaylibFont.NanumBoldPath;
}
