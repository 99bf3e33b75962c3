using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>A Jessamund win mark: a phase's amount floating up over its cell.</summary>
public sealed class JessamundWinMark : TumblingWinMark
{
}
