namespace Cardlume.SlotEngine;

/// <summary>Events raised when the named animation starts and completes.</summary>
public sealed class SkeletonExtraData
{
    public string aniName = "";
    public Action? onStartEvent;
    public Action? onEndEvent;
}
