namespace Cardlume.Slots.Alvenor;

/// <summary>The ids and counts of Alvenor and the priority of its reel-stop sounds.</summary>
public static class Consts_Alvenor
{
    public const string MachineId = "alvenor";

    public const int SYMBOL_TIGER = 10;
    public const int SYMBOL_WILD = 11;
    public const int SYMBOL_SCATTER = 12;

    /// <summary>Skin ids of the multiplier wilds; x2 is 32, not 22.</summary>
    public const int SYMBOL_WILD_2 = 32;
    public const int SYMBOL_WILD_3 = 23;
    public const int SYMBOL_WILD_4 = 24;
    public const int SYMBOL_WILD_5 = 25;

    public const int BASE_BONUS_SCATTER_COUNT = 3;
    public const int FREESPIN_BONUS_SCATTER_COUNT = 2;

    /// <summary>The reel-stop sounds, highest priority first: of the names reported in one frame only the first listed plays.</summary>
    public static readonly IReadOnlyList<string> ar_reelStopSound = ReelStopRanking.ScattersThen("EffectSymbolWildFreespinsWaiting3", "EffectSymbolWildFreespinsWaiting2", "EffectSymbolWildFreespinsWaiting1");
}
