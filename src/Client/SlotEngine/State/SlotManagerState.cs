namespace Cardlume.SlotEngine;

/// <summary>The slot manager's phase: before the first spin, while a spin plays, and at rest after one.</summary>
public enum SlotManagerState
{
    Init = 0,
    Playing = 1,
    Waiting = 2,
}
