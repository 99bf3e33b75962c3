namespace Cardlume.Engine;

/// <summary>Settings given when a recycling list is set up.</summary>
public sealed class LoopListViewInitParam
{
    /// <summary>After a drag, snapping starts once the scroll speed (units per second) falls below this.</summary>
    public float SnapVecThreshold { get; set; } = 145f;

    /// <summary>Fastest a snap moves the content, in units per second.</summary>
    public float SnapMoveDefaultMaxAbsVec { get; set; } = 3400f;
}
