using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>
/// Jessamund's big win of a single free spin ("pop_freeSpinBigWin_Jessamund"): the engine's count-up under the tier's
/// effect and music, skippable, ending with the round's total on the bar in use (the free spins' bar, which the
/// engine's bar of the scene is while free spins run).
/// </summary>
public sealed class PopFreeSpinWin_Jessamund : PopFreeSpinWin
{
    public new const string PopupName = "pop_freeSpinBigWin_Jessamund";
}
