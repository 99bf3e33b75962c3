namespace Cardlume.Engine;

/// <summary>
/// How a picture's native copy is made: the size it is kept at (a multiple of its own: 1, or 2 for a drawing
/// shown larger than it is), whether it has its mipmaps (shown smaller than it is), and the window pixels per
/// canvas unit it was made for (a copy made for another window size would be made otherwise).
/// </summary>
public readonly record struct PictureMaking(int KeptScale, bool Mipmaps, float PixelsPerUnit);

/// <summary>What <see cref="IPictureCache.MakeAhead"/> did.</summary>
public enum MadeAhead
{
    /// <summary>The copy was made now.</summary>
    Made,

    /// <summary>There was a copy already, or the picture is gone, or the copy is for another window size: nothing made.</summary>
    Skipped,

    /// <summary>Not yet: the drawing's characters are still loading (asked for now, in by the next frame), or the window's scale is not known yet.</summary>
    NotYet,
}

/// <summary>
/// The backend's copies of pictures (its textures), which it makes the first time a picture is drawn. Pictures a
/// screen is known to show can be made ahead, in frames that have time to spare, so that the screen's first frame
/// finds them made: the same copy, made the same way, as that frame would have made.
/// </summary>
public interface IPictureCache
{
    /// <summary>
    /// Raised the first time a picture's copy is drawn (or readied for a draw), whether it was made for that draw or
    /// ahead; again if it is made again after being freed.
    /// </summary>
    event Action<Texture>? FirstDrawn;

    /// <summary>How the picture's copy is made now, or null when it has none.</summary>
    PictureMaking? MakingOf(Texture texture);

    /// <summary>Makes the picture's copy as <paramref name="making"/> says, unless it has one. Main thread, between frames' draws.</summary>
    MadeAhead MakeAhead(Texture texture, PictureMaking making);
}
