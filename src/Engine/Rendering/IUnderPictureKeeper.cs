namespace Cardlume.Engine;

/// <summary>
/// A renderer that keeps, beside its picture, a second one: everything a frame draws up to and including a
/// full-screen translucent draw (a popup's dimmed backdrop), so that while that draw and what lies under it stand
/// still, a frame is that picture copied as it is and then only the draws over it. The canvases, for a frame with
/// such a draw, call <see cref="TryUnderPicture"/> before the renderer's begin; then, between its begin and end,
/// bring the under picture up to this frame when it is not held or parts under the dim changed: the draws up to the
/// dim between <see cref="BeginUnderPicture"/> and <see cref="EndUnderPicture"/> (in parts after
/// <see cref="IPartRepainter.BeginPart"/> when not whole), painted into the frame as any draw and kept from there;
/// and then paint the frame from <see cref="DrawUnderPicture"/> (unless the under picture was just painted whole
/// into it) and the draws over the dim, whole or in parts. A frame drawn without <see cref="TryUnderPicture"/> lets
/// the under picture go.
/// </summary>
public interface IUnderPictureKeeper : IPartRepainter
{
    /// <summary>
    /// True when the under picture is what the last drawn frame's draws up to its dim painted, and still shows
    /// them as they would be drawn now (the window is the same size, nothing was still loading, nothing it shows
    /// was disposed).
    /// </summary>
    bool UnderPictureHeld { get; }

    /// <summary>
    /// True when this frame may use an under picture (one can be had); false when it must be painted as any other
    /// frame. A frame that starts from the held under picture is not cleared first: its copy replaces every pixel.
    /// </summary>
    bool TryUnderPicture();

    /// <summary>
    /// The draws until <see cref="EndUnderPicture"/> are those of the under picture: when <paramref name="whole"/>,
    /// all of them, over the frame's background, or, in a frame repainting parts of the kept picture (the dim has
    /// just appeared over the last frame's picture), those of each part begun and then, after <see cref="EndParts"/>,
    /// the dim over the whole frame; else those of each part begun, over the part cleared to the background. They
    /// paint into the frame, and what they painted (the whole frame when <paramref name="whole"/>) is kept as the
    /// under picture at the end. A frame whose under picture is kept whole is shown whole.
    /// </summary>
    void BeginUnderPicture(bool whole);

    /// <summary>After the parts begun: the draws that follow paint over the whole frame again, nothing cleared.</summary>
    void EndParts();

    /// <summary>
    /// Keeps what the under picture's draws painted as the under picture; the frame's clip is the whole frame again.
    /// <paramref name="overPainted"/> (frame units), when not empty and the under picture was painted whole, holds every
    /// pixel the draws over the dim that follow in this frame paint: a renderer whose picture stays from frame to frame
    /// may keep only those pixels now and the rest, which the frame leaves showing the under picture, before anything
    /// is painted in its next frame.
    /// </summary>
    void EndUnderPicture(ReadOnlySpan<Rect> overPainted = default);

    /// <summary>
    /// Paints the under picture into the frame as it is (no blending, pixel for pixel): the whole window when no part
    /// is begun, else inside the part. <paramref name="covered"/> (frame units) is where the draws over the dim that
    /// follow paint over everything in opaque colours: the copy may leave out the pixels wholly inside it.
    /// <paramref name="lastPainted"/> (frame units), when not empty, holds every pixel the last frame's draws over its
    /// dim painted: where the last frame was painted over the under picture into a picture the renderer keeps, that
    /// picture still shows the under picture everywhere else, and the copy may leave that out too.
    /// </summary>
    void DrawUnderPicture(ReadOnlySpan<Rect> covered, ReadOnlySpan<Rect> lastPainted = default);
}
