namespace Cardlume.Slots.Fernhollow;

/// <summary>The ids and counts of Fernhollow and the priority of its reel-stop sounds.</summary>
public static class Consts_Fernhollow
{
    public const string MachineId = "fernhollow";

    /// <summary>The wild in the server's window; one with a multiplier above 0 is a golden wild.</summary>
    public const int SYMBOL_WILD = 9;
    public const int SYMBOL_SCATTER = 10;

    /// <summary>The golden wild as the reels show it (the server never sends this id).</summary>
    public const int SYMBOL_WILD_GOLDEN = 11;

    /// <summary>Scatters of the visible window that make a scatter win.</summary>
    public const int FREESPIN_BONUS_SCATTER_COUNT = 3;

    /// <summary>The server's column: two rows above the reel's five, the five, two rows below.</summary>
    public const int SERVER_COLUMN = 9;

    /// <summary>The reel-stop sounds, highest priority first: of the names reported in one frame only the first listed plays.</summary>
    public static readonly IReadOnlyList<string> ar_reelStopSound = ReelStopRanking.ScattersThen("EffectSymbolGoldWildMegaspinsWaiting3", "EffectSymbolGoldWildMegaspinsWaiting2", "EffectSymbolGoldWildMegaspinsWaiting1");
}
