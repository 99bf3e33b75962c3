namespace Cardlume.Slots.Nerevin;

/// <summary>One group of pages of the symbol-choice book: the pages' speed, how many turn, and the pause between two.</summary>
public readonly record struct TransFxPageData(float timeScale, int repeat, float nextpagedelay);
