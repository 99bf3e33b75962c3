namespace Cardlume.SlotEngine;

/// <summary>A spline move of the direction test scene.</summary>
public sealed class DirTestPath : DirPathBase
{
}
