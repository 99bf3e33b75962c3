namespace Cardlume.SlotEngine;

/// <summary>The fixed-axis flags of a path point, kept beside rebuilt path arrays.</summary>
public readonly record struct IsFixed(bool isFixedX, bool isFixedY);
