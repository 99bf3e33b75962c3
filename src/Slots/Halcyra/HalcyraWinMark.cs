using Cardlume.SlotEngine;

namespace Cardlume.Slots.Halcyra;

/// <summary>A Halcyra win mark: a phase's amount floating up over its cell.</summary>
public sealed class HalcyraWinMark : TumblingWinMark
{
}
