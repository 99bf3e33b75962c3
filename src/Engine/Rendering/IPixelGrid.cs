namespace Cardlume.Engine;

/// <summary>
/// A renderer that paints frame units onto a grid of pixels at a known size: how far a clip rounded to whole
/// pixels, or a pixel's centre, can lie from the frame rectangle it was made from. The draw list keeps
/// that far inside a covering draw before it takes what lies under it as hidden.
/// </summary>
public interface IPixelGrid
{
    /// <summary>Frame units a pixel spans.</summary>
    float UnitsPerPixel { get; }

    /// <summary>
    /// Whether a picture shown smaller than it is may be sampled from coarser copies of it (mipmaps), whose
    /// texels reach further than the region shown.
    /// </summary>
    bool SamplesCoarserCopies { get; }

    /// <summary>
    /// Whether every colour it is handed (of vertices, texts, lines) is painted as its premultiplied 8-bit steps
    /// (<see cref="Color.ToPremultiplied32"/>), so that colours of the same steps paint the same pixels: a fade that
    /// moves by less than a step in a frame changes nothing there.
    /// </summary>
    bool PaintsColorSteps => false;
}
