namespace Cardlume.Engine;

/// <summary>
/// A renderer that repaints parts of its kept picture and can also keep an underlay: a copy of parts of the picture
/// as the frame's lowest draws alone paint them. When a screen's changes all lie above the same draws for a while (a
/// glow breathing over a felt, a tile's emblem moving over its frame), each part the canvases repaint either starts
/// from the underlay, where the underlay holds all of it, and only the draws above the underlay's are painted into
/// it; or starts from the background as usual, and the part is copied into the underlay once the underlay's draws
/// are painted (<see cref="KeepUnderlayPart"/>), before the draws above them.
/// </summary>
public interface IUnderlayKeeper : IPartRepainter
{
    /// <summary>
    /// Starts a part, as <see cref="IPartRepainter.BeginPart"/> does (<paramref name="area"/> is what it returns): true
    /// when the part starts from the underlay, which holds all of it, and the draws above the underlay's follow;
    /// false when it starts from the background, and every draw follows, <see cref="KeepUnderlayPart"/> between the
    /// underlay's draws and those above them.
    /// </summary>
    bool BeginPartOverUnderlay(Rect part, out Rect area);

    /// <summary>Copies the part begun last, as painted so far, into the underlay, which then holds it.</summary>
    void KeepUnderlayPart();

    /// <summary>Forgets every part the underlay holds (the draws it shows are no longer the frame's). A frame painted whole forgets them too.</summary>
    void DropUnderlay();
}
