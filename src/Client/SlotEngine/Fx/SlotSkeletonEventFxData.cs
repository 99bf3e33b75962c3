namespace Cardlume.SlotEngine;

/// <summary>An effect restarted by a named animation event; a once entry plays only at the first matching event per showing.</summary>
public sealed class SlotSkeletonEventFxData
{
    public string eventName = "";
    public Node? fx;
    public bool once;
}
