namespace Cardlume.SlotEngine;

/// <summary>A straight move of the direction test scene.</summary>
public sealed class DirTestMove : DirMoveBase
{
}
