namespace Cardlume.SlotEngine;

/// <summary>
/// The slot sounds every theme shares (buttons, reel focus, spin hold, bet steps, win music and effects), in the
/// order of their clip list; a clip plays under the name of its value.
/// </summary>
public enum CommonClip
{
    CoBaseButton, CoReelFocus, CoSpinHoldSelect, CoSpinHoldStart, CoSpinHoldStop, CoSpinHoldTrubospinOn,
    CoTotalBetButton1, CoTotalBetButton10, CoTotalBetButton11, CoTotalBetButton12, CoTotalBetButton13,
    CoTotalBetButton2, CoTotalBetButton3, CoTotalBetButton4, CoTotalBetButton5, CoTotalBetButton6,
    CoTotalBetButton7, CoTotalBetButton8, CoTotalBetButton9,
    CoWinBgmBigWinStart, CoWinBgmBigWinStop, CoWinBgmFreespins1, CoWinBgmFreespins2, CoWinBgmFreespins3,
    CoWinBgmFreespins4, CoWinBgmHugeWinStart, CoWinBgmHugeWinStop, CoWinBgmMassiveWinStart, CoWinBgmMassiveWinStop,
    CoWinBgmMegaWinStart, CoWinBgmMegaWinStop, CoWinBgmSuperMegaWinStart, CoWinBgmSuperMegaWinStop,
    CoWinCoinCountBasicStart, CoWinCoinCountBasicStop, CoWinCoinCountBiggerwinStart, CoWinCoinCountBiggerwinStop,
    CoWinEffectAllHit1, CoWinEffectAllHit2, CoWinEffectAllHit3, CoWinEffectAllHit4, CoWinEffectAllHitTurbospin,
    CoWinEffectBigWinStart, CoWinEffectBigWinStop, CoWinEffectFreespinsWinStart, CoWinEffectFreespinsWinStop,
    CoWinEffectHugeWinStart, CoWinEffectHugeWinStop, CoWinEffectMassiveWinStart, CoWinEffectMassiveWinStop,
    CoWinEffectMegaWinStart, CoWinEffectMegaWinStop, CoWinEffectSuperMegaWinStart, CoWinEffectSuperMegaWinStop,
}

/// <summary>The names the shared slot sounds play under.</summary>
public static class CommonClips
{
    private static readonly string[] s_names = Enum.GetNames<CommonClip>();

    /// <summary>The name <paramref name="clip"/> plays under (the names are made once).</summary>
    public static string Name(CommonClip clip) => s_names[(int)clip];
}
