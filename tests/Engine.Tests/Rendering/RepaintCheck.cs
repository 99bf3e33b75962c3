namespace Cardlume.Engine.Tests.Rendering;

/// <summary>
/// Checks, frame by frame, that the picture a renderer keeps and repaints in parts is exactly the picture of
/// the whole frame: the canvases draw into <see cref="Kept"/>, which keeps its picture and repaints the parts
/// the canvases hand it, and at the end of each frame the same frame is handed whole to <see cref="Whole"/>,
/// which paints every frame from nothing; the two pictures are compared pixel for pixel. The same frame is
/// also handed to <see cref="Unoccluded"/> as it came, with the draws that later opaque draws hide painted too,
/// and compared with the whole frame: leaving out what is hidden changes no pixel.
/// </summary>
public sealed class RepaintCheck
{
    private RepaintCheck(PixelRenderer kept)
    {
        Kept = kept;
        // Colours painted as the kept renderer paints them.
        Whole = new PixelRenderer { KeepsPictures = false, PaintsColorSteps = kept.PaintsColorSteps };
        Unoccluded = new PixelRenderer { KeepsPictures = false, PaintsColorSteps = kept.PaintsColorSteps };
    }

    public PixelRenderer Kept { get; }

    public PixelRenderer Whole { get; }

    public PixelRenderer Unoccluded { get; }

    /// <summary>Frames that left out draws, or quads of draws, that later opaque draws hide.</summary>
    public int OccludedFrames { get; private set; }

    /// <summary>Frames whose whole picture differs from the picture of the same frame with nothing left out as hidden.</summary>
    public int OcclusionMismatches { get; private set; }

    /// <summary>The first frame whose picture occlusion changed.</summary>
    public string? FirstOcclusionMismatch { get; private set; }

    public int Frames { get; private set; }

    /// <summary>Frames painted in parts over the kept picture.</summary>
    public int PartFrames { get; private set; }

    /// <summary>Frames painted over the picture kept under a full-screen dim.</summary>
    public int OverUnderFrames { get; private set; }

    /// <summary>Frames that kept the last picture as it was.</summary>
    public int KeptFrames { get; private set; }

    /// <summary>Frames whose kept picture differs from the whole frame's.</summary>
    public int Mismatches { get; private set; }

    /// <summary>The first mismatch: which frame, how many pixels, the first pixel.</summary>
    public string? FirstMismatch { get; private set; }

    /// <summary>Installs the kept renderer as the canvases' renderer and checks every frame the host steps from now on.</summary>
    public static RepaintCheck Install(HeadlessHost host, PixelRenderer? kept = null)
    {
        var check = new RepaintCheck(kept ?? new PixelRenderer());
        Graphics.Renderer = check.Kept;
        host.OnPhase(FramePhase.EndOfFrame, check.Compare, order: int.MinValue);
        return check;
    }

    public string Summary =>
        $"{Frames} frames: {PartFrames} in parts, {KeptFrames} kept, {OverUnderFrames} over the picture kept under a dim, {Mismatches} differing from the whole frame{(FirstMismatch is null ? "" : " (first: " + FirstMismatch + ")")}; "
        + $"{OccludedFrames} leaving out hidden draws, {OcclusionMismatches} differing from the frame with nothing left out{(FirstOcclusionMismatch is null ? "" : " (first: " + FirstOcclusionMismatch + ")")}";

    private void Compare()
    {
        if (!ReferenceEquals(Graphics.Renderer, Kept))
        {
            return;
        }
        Frames++;
        PartFrames += CanvasSystem.LastFrameParts > 0 ? 1 : 0;
        KeptFrames += CanvasSystem.LastFrameKept ? 1 : 0;
        OverUnderFrames += CanvasSystem.LastFrameOverUnder ? 1 : 0;
        Whole.TextLook = Kept.TextLook;
        Unoccluded.TextLook = Kept.TextLook;
        CanvasSystem.SubmitLastFrame(Whole);
        var (count, x, y) = Kept.Differences(Whole);
        if (count > 0)
        {
            Mismatches++;
            FirstMismatch ??= $"frame {Time.FrameCount}, {count} pixels, the first at ({x}, {y})";
        }
        OccludedFrames += CanvasSystem.LastFrameHidTriangles ? 1 : 0;
        CanvasSystem.SubmitLastFrameUnoccluded(Unoccluded);
        var (hidden, hx, hy) = Unoccluded.Differences(Whole);
        if (hidden > 0)
        {
            OcclusionMismatches++;
            FirstOcclusionMismatch ??= $"frame {Time.FrameCount}, {hidden} pixels, the first at ({hx}, {hy})";
        }
    }
}
