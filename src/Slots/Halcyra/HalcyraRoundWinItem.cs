using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>A row of Halcyra's round-win box.</summary>
public sealed class HalcyraRoundWinItem : TumblingRoundWinItem
{
}
