namespace Cardlume.Slots.Shared;

/// <summary>The ranking of a theme's reel-stop sounds, highest first: of the names reported in one frame only the first listed plays.</summary>
public static class ReelStopRanking
{
    /// <summary>The scatter's waits from the fifth down to the first, then <paramref name="waits"/> in their order, then the plain stop.</summary>
    public static IReadOnlyList<string> ScattersThen(params string[] waits) =>
    [
        "EffectSymbolScatterWaiting5",
        "EffectSymbolScatterWaiting4",
        "EffectSymbolScatterWaiting3",
        "EffectSymbolScatterWaiting2",
        "EffectSymbolScatterWaiting1",
        .. waits,
        "EffectReelStop",
    ];
}
