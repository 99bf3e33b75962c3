using Cardlume.SlotEngine;

namespace Cardlume.Slots.Quorline;

/// <summary>
/// Quorline's ids and counts: the wild and the scatter, the symbols of a reel with and without its buffer rows (set
/// from the base client data by <see cref="Init"/> at every start of the machine), the reel-stop sounds (none: the
/// reels land silently) and the names of its parts.
/// </summary>
public static class Consts_Quorline
{
    public const string MachineId = "quorline";

    /// <summary>The sticky wilds' layer over the reels, under the machine group.</summary>
    public const string WildManagerName = "FreeSpinWildManager";

    /// <summary>The free-spin transition under the scene root.</summary>
    public const string TransitionPath = "Slot_UI/SlotTransFX/fx_Quorline_FreeSpin_Transition";

    /// <summary>The symbol ids of the reels: ten, J, Q, K, A, the six stars of the sky, the wild and the scatter.</summary>
    public static readonly int[] SymbolIds = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 };

    /// <summary>The wild multipliers the wild shows.</summary>
    public static readonly int[] Multipliers = { 2, 3, 5 };

    /// <summary>The reel-stop sounds, highest first: none.</summary>
    public static readonly List<string> ar_reelStopSound = new();

    private static readonly ReelCounts s_counts = new(11, 6, 4);

    public static int WILD => s_counts.Wild;

    public const int SCATER = 12;

    public static int ReelSymbolCount => s_counts.Symbols;

    public static int ReelSymbolTrimCount => s_counts.Visible;

    /// <summary>
    /// From the base client data whatever the mode: the wild is the first of its wild ids (0 when it lists none),
    /// the symbols of a reel its buffer and visible rows, the visible ones its visible rows.
    /// </summary>
    public static void Init() => s_counts.Init();
}
