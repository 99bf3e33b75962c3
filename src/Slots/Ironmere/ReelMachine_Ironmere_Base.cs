using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>Ironmere's base board: five reels, a cell of the window is the reel of its column.</summary>
public sealed class ReelMachine_Ironmere_Base : ReelMachine_Ironmere
{
    /// <summary>Reel <paramref name="col"/>, visible row <paramref name="row"/>; none for a column outside the reels.</summary>
    public override Symbol? GetSymbolTrim(int col, int row) => GetSymbolTrimFreeSpin(col, row);
}
