namespace Cardlume.SlotEngine;

/// <summary>One speed button of the cheat panel: its name under "Grid" and the time scale it sets.</summary>
public readonly record struct SpeedData(string buttonName, float speed);
