namespace Cardlume.Slots.Dunvale;

/// <summary>The ids and counts of Dunvale and the priority of its reel-stop sounds.</summary>
public static class Consts_Dunvale
{
    public const string MachineId = "dunvale";

    public const int SYMBOL_DUNVALE = 10;
    public const int SYMBOL_WILD = 11;
    public const int SYMBOL_SCATTER = 12;

    public const int BASE_BONUS_SCATTER_COUNT = 3;

    /// <summary>Two scatters already retrigger during free spins.</summary>
    public const int FREESPIN_BONUS_SCATTER_COUNT = 2;

    /// <summary>The reel-stop sounds, highest priority first: of the names reported in one frame only the first listed plays.</summary>
    public static readonly IReadOnlyList<string> ar_reelStopSound = ReelStopRanking.ScattersThen("EffectSymbolWildFreespinsWaiting3", "EffectSymbolWildFreespinsWaiting2", "EffectSymbolWildFreespinsWaiting1");
}
