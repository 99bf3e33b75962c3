using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>
/// The grid of the cascading themes that pay anywhere (Halcyra, Jessamund): six reels of five rows of 92-high
/// symbols, and the engine's tumbling scatter and multiplier ids.
/// </summary>
public static class CascadeGrid
{
    public const int Columns = 6;
    public const int Rows = TumblingSpinData.Rows;
    public const int SymbolHeight = 92;
    public const int Scatter = TumblingSpinData.ScatterId;
    public const int Multiplier = TumblingSpinData.MultiplierId;
}
