using Cardlume.SlotEngine;

namespace Cardlume.Slots.Pazmire;

/// <summary>
/// Pazmire's ids and counts: the wild (set from the base client data by <see cref="Init"/> at every start of the
/// machine), its dummy, the scatter and the mystery box, the symbols of a reel with and without its padding rows,
/// the reels, the first high symbol, the reel-stop sounds by rank and the symbols' names in the bottom bar.
/// </summary>
public static class Consts_Pazmire
{
    public const string MachineId = "pazmire";

    /// <summary>The walking wilds' layer over the reels, under the machine group.</summary>
    public const string WildManagerName = "WildPazmManager";

    /// <summary>The free-spin transition under the scene root.</summary>
    public const string TransitionPath = "Slot_UI/SlotTransFX/fx_Pazmire_FreeSpin_Transition";

    /// <summary>The symbol ids the pool holds: J, Q, K, A, the four circus folk, the wild, the scatter, the mystery box and the wild dummy.</summary>
    public static readonly int[] SymbolIds = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 88 };

    /// <summary>The reel-stop sounds, highest first.</summary>
    public static readonly List<string> ar_reelStopSound = new()
    {
        "EffectSymbolScatterWaiting1", "EffectSymbolScatterWaiting2", "EffectSymbolScatterWaiting3", "EffectSymbolScatterWaiting4", "EffectReelStop",
    };

    private static readonly string[] s_names = { "JACK", "QUEEN", "KING", "ACE", "JUGGLER", "CLOWN", "MONKEY", "RINGMASTER", "SCATTER", "SCATTER" };

    private static readonly ReelCounts s_counts = new(8, 6, 4);

    public static int WILD => s_counts.Wild;

    public const int WILD_DUMMY = 88;

    public const int SCATTER = 9;

    public const int MYSTERY = 10;

    public static int ReelSymbolCount => s_counts.Symbols;

    public static int ReelSymbolTrimCount => s_counts.Visible;

    public const int ReelCount = 6;

    public const int HIGH_SYMBOL_STARTID = 4;

    /// <summary>
    /// From the base client data whatever the mode: the wild is the first of its wild ids (0 when it lists none),
    /// the symbols of a reel its padding and visible rows, the visible ones its visible rows.
    /// </summary>
    public static void Init() => s_counts.Init();

    public static bool IsWildSymbol(Symbol symbol) => symbol is not null && symbol.symbol_id == WILD;

    public static bool IsScatterSymbol(Symbol symbol) => symbol is not null && symbol.symbol_id == SCATTER;

    /// <summary>The symbol's name in the bottom bar, in the client's language; empty for the mystery box, the dummy and unknown ids.</summary>
    public static string GetNameSymbol(int id) => id >= 0 && id < s_names.Length ? SlotStringUtil.SymbolName(s_names[id]) : "";
}
