using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>Esparon's free-spin big-win popup: the engine's count over the bottom bar with the tier effects and sounds, under the theme's own name.</summary>
public sealed class PopFreeSpinWin_Esparon : PopFreeSpinWin
{
    public new const string PopupName = "pop_freeSpinBigWin_Esparon";
}
