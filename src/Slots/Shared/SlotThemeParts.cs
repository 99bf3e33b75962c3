using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>
/// What tells one machine from another in its theme's plain parts: its name, its machine id, its reels, the symbol
/// its lobby tile's emblem shows and its art; and, where the machine has them, the builders of its symbol pool, its
/// free-spin popup, its free-spin transition and its pay table (none given: the engine's or none, as
/// <see cref="SlotTheme"/> has them).
/// </summary>
public sealed record SlotThemeParts(
    string Name, string MachineId, int Reels, int EmblemSymbol, Action RegisterArt,
    Func<Node, SlotClientData, int, SymbolPoolManager>? SymbolPool = null, Func<UiNode>? FreeSpinPopup = null,
    Func<UiNode>? TransitionLayer = null, Func<IReadOnlyList<UiNode>>? PayTable = null)
{
    /// <summary>The parts of a machine whose free-spin popup, transition and pay table come from one <paramref name="Popup"/>.</summary>
    public SlotThemeParts(
        string Name, string MachineId, int Reels, int EmblemSymbol, Action RegisterArt, ThemePopup Popup,
        Func<Node, SlotClientData, int, SymbolPoolManager>? SymbolPool = null)
        : this(Name, MachineId, Reels, EmblemSymbol, RegisterArt, SymbolPool,
            Required(Popup).FreeSpinPopup, Popup.TransitionLayer, Popup.PayTablePages)
    {
    }

    private static ThemePopup Required(ThemePopup popup) => popup ?? throw new ArgumentNullException(nameof(popup));
}
