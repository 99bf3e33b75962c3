namespace Cardlume.Engine;

/// <summary>
/// A renderer that repaints parts of its kept picture and can also keep an underlay: a copy of the picture as
/// the frame's lowest draws alone paint it. When a screen's changes all lie above the same draws for a while (a
/// glow breathing over a felt, a tile's emblem moving over its frame), the canvases paint a frame whole, with
/// <see cref="KeepUnderlay"/> called after those lowest draws; while they stay the same, each part of the next
/// frames starts from the underlay (<see cref="BeginPartOverUnderlay"/>) and only the draws above them are painted
/// into it, rather than every draw from the background up.
/// </summary>
public interface IUnderlayKeeper : IPartRepainter
{
    /// <summary>
    /// True while the underlay is as it was kept: no frame since was painted whole, and nothing changed how the
    /// pictures under it are drawn (the window's size, a picture readied anew, characters still loading).
    /// </summary>
    bool HoldsUnderlay { get; }

    /// <summary>
    /// Called in a frame painted whole, between draws: keeps a copy of the picture as the draws so far painted it.
    /// False when none can be kept (the frame goes on all the same).
    /// </summary>
    bool KeepUnderlay();

    /// <summary>
    /// Starts a part, as <see cref="IPartRepainter.BeginPart"/> does, but from the underlay instead of the
    /// background: the draws that follow are those above the ones the underlay shows.
    /// </summary>
    Rect BeginPartOverUnderlay(Rect part);
}
