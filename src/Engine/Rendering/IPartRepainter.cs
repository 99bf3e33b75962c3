namespace Cardlume.Engine;

/// <summary>
/// A renderer that keeps the last frame's picture and can repaint parts of it. For a frame whose
/// draws differ from the last frame's only in some places, the canvases call <see cref="Prepare"/> for every
/// textured draw of the frame, then <see cref="TryRepaintParts"/>, then, between the renderer's begin and
/// end, <see cref="BeginPart"/> before each part's draws: every draw of the frame that reaches into the
/// part, in draw order. Outside the parts the kept picture stays as it is.
/// </summary>
public interface IPartRepainter : IPictureKeeper
{
    /// <summary>True when this frame may be painted in parts over the kept picture; false when it must be painted whole (nothing kept yet, the window changed, a full repaint asked for).</summary>
    bool TryRepaintParts();

    /// <summary>
    /// Readies the picture of one of the frame's draws before anything is painted. False when readying it
    /// changed how the picture is drawn (made sharper, given its mipmaps) or it can no longer be drawn, so
    /// that what the kept picture shows of it is out of date: the frame is then painted whole.
    /// </summary>
    bool Prepare(Texture texture, ReadOnlySpan<Vertex> vertices);

    /// <summary>
    /// Starts a part (frame units): until the next part or the frame's end, draws paint only inside it, over the
    /// frame's background, which the part is cleared to first. Returns the area it will paint (frame units): the
    /// part reached out to whole pixels, or more; every draw that reaches into that area must follow.
    /// </summary>
    Rect BeginPart(Rect part);
}
