using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// Lunavar's fixed values: the symbol ids, the reel count, the caps of the fortune multiple by free-spin kind, the
/// scatters that start free spins, the symbol motions, the reel-stop sounds by precedence, the symbols' names in the
/// bottom bar's win text and the names of the machine's parts.
/// </summary>
public static class Consts_Lunavar
{
    public const string MachineId = "lunavar";

    public const int SYMBOL_WILD = 11;
    public const int SYMBOL_SCATTER = 12;
    public const int REEL_COUNT = 5;

    /// <summary>The cap of the fortune multiple in free spins of the first kind.</summary>
    public const int MAX88 = 88;

    /// <summary>The cap of the fortune multiple in free spins of the second kind.</summary>
    public const int MAX888 = 888;

    public const int BONUS_SCATTER_COUNT = 3;

    public const string MOTION_STOP = "stop";
    public const string MOTION_WAITING = "waiting";
    public const string MOTION_WAITING1 = "waiting1";
    public const string MOTION_IDLE = "idle";

    /// <summary>The free-spin transition under the scene root.</summary>
    public const string TransitionPath = "Slot_UI/SlotTransFX/fx_Lunavar_FreeSpin_Transition";

    /// <summary>The symbol ids of the reels: nine to ace, coin, gold, turtle, fish, dragon, the moon wild and the lantern scatter.</summary>
    public static readonly int[] SymbolIds = { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 };

    /// <summary>The multipliers a wild may carry (doubled ones included), for the pictures of their badges.</summary>
    public static readonly int[] Multipliers = { 1, 2, 3, 4, 5, 6, 8, 10, 16 };

    /// <summary>The reel-stop sounds, highest precedence first: of the names reported in one frame only the first listed plays.</summary>
    public static readonly IReadOnlyList<string> ar_reelStopSound = new[]
    {
        "EffectSymbolScatterWaiting1",
        "EffectSymbolScatterWaiting2",
        "EffectSymbolScatterWaiting3",
        "EffectSymbolScatterWaiting4",
        "EffectSymbolScatterWaiting5",
        "EffectSymbolWildWaiting1",
        "EffectSymbolWildWaiting2",
        "EffectReelStop",
    };

    /// <summary>The symbols of a reel with its buffer rows, and without (set from the base client data by <see cref="Init"/>).</summary>
    private static readonly SessionValue<int> s_reelSymbolCount = new(static () => 5);

    public static int ReelSymbolCount
    {
        get => s_reelSymbolCount.Value;
        private set => s_reelSymbolCount.Value = value;
    }

    private static readonly SessionValue<int> s_reelSymbolTrimCount = new(static () => 3);

    public static int ReelSymbolTrimCount
    {
        get => s_reelSymbolTrimCount.Value;
        private set => s_reelSymbolTrimCount.Value = value;
    }

    public static void Init()
    {
        var data = SlotClientDataManager.Instance?.spinBaseData ?? SlotClientDataManager.Get();
        ReelSymbolCount = data.bufferRow + data.visibleRow;
        ReelSymbolTrimCount = data.visibleRow;
    }

    /// <summary>The symbol's name in the bottom bar's win text; the wild and unknown ids have none.</summary>
    public static string GetNameSymbol(int symbolId) => symbolId switch
    {
        6 => "COIN",
        7 => "GOLD",
        8 => "TURTLE",
        9 => "FISH",
        10 => "DRAGON",
        12 => "SCATTER",
        _ => SlotRankArt.NameFromNine(symbolId),
    };
}
