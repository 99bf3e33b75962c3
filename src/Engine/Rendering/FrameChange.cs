namespace Cardlume.Engine;

/// <summary>How a frame's draws differ from the last frame's.</summary>
public enum FrameChange
{
    /// <summary>They paint exactly the same picture.</summary>
    None,

    /// <summary>They differ only in some places: repainting those parts gives the frame's picture.</summary>
    Parts,

    /// <summary>Too much changed (or the last frame is not known): the frame is painted whole.</summary>
    Whole,
}
