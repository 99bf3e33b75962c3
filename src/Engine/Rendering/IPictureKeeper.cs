namespace Cardlume.Engine;

/// <summary>
/// A renderer that can leave the last frame's picture on screen: for a frame whose draws are
/// exactly those of the frame before, the canvases ask it first and draw nothing when it agrees.
/// </summary>
public interface IPictureKeeper
{
    /// <summary>True when the last picture stays on screen for this frame; false when the frame must be drawn (the window changed, the picture is old).</summary>
    bool TryKeepPicture();

    /// <summary>False after a frame in which something could not be drawn yet (a picture or characters still loading): the next frame is drawn again.</summary>
    bool PictureComplete { get; }

    /// <summary>
    /// True when the characters' pictures changed since the kept picture was painted (the font's glyphs were rebuilt
    /// to hold characters met for the first time, which drew blank until then): every text of the frame is then
    /// repainted, as a text that changed is, while what else stands still keeps its pixels.
    /// </summary>
    bool TextsChanged => false;
}
