using Cardlume.SlotEngine;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// Glimmerdeep's big win of a single free spin ("pop_freeSpinBigWin_Glimmerdeep"): the engine's count under the tier's
/// effect (massive to super mega: the effects 1 to 4 and "CoWinBgmFreespins1" to "4"), with its skip, the round's total
/// growing by the spin's win once, and the bar's info restored when it ends.
/// </summary>
public sealed class PopFreeSpinWin_Glimmerdeep : PopFreeSpinWin
{
    public new const string PopupName = "pop_freeSpinBigWin_Glimmerdeep";
}
