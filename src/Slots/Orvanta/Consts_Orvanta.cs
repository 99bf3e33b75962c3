using Cardlume.SlotEngine;

namespace Cardlume.Slots.Orvanta;

/// <summary>
/// Orvanta's ids and counts: the wild and the scatter, the symbols of a reel with and without its buffer rows (set
/// from the base client data by <see cref="Init"/> at every start of the machine), and the names of its parts.
/// </summary>
public static class Consts_Orvanta
{
    public const string MachineId = "orvanta";

    /// <summary>The free-spin transition under the scene root.</summary>
    public const string TransitionPath = "Slot_UI/SlotTransFX/fx_Orvanta_FreeSpin_Transition";

    /// <summary>The symbol ids of the reels: five gem cuts, the six treasures of the vault, the wild and the scatter.</summary>
    public static readonly int[] SymbolIds = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 };

    private static readonly ReelCounts s_counts = new(11);

    public static int WILD => s_counts.Wild;

    public const int SCATER = 12;

    public static int ReelSymbolCount => s_counts.Symbols;

    public static int ReelSymbolTrimCount => s_counts.Visible;

    /// <summary>From the base client data whatever the mode: the wild is the first of its wild ids (0 when it lists none).</summary>
    public static void Init() => s_counts.Init();

    public static bool IsWildSymbol(Symbol symbol) => symbol is not null && symbol.symbol_id == WILD;

    public static bool IsScatterSymbol(Symbol symbol) => symbol is not null && symbol.symbol_id == SCATER;
}
