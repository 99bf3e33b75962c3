using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

public sealed partial class SlotManager_Lunavar
{
    /// <summary>The theme's own sounds, played and stopped by the name of their value.</summary>
    public enum EXTRA_CLIP
    {
        BgmFreespins,
        BgmNormal,
        EffectFortunePointMultiDoubleUp,
        EffectFortunePointMultiHit,
        EffectIntroBase,
        EffectIntroFreespins,
        EffectPopupDoubleFortunePoint,
        EffectPopupFreespins,
        EffectPopupFreespinsExtra,
        EffectPopupTotalwin,
        EffectReelStart,
        EffectReelStop,
        EffectSymbolFreespinsFocus,
        EffectSymbolFreespinsFocusFail,
        EffectSymbolScatterFocus,
        EffectSymbolScatterWaiting1,
        EffectSymbolScatterWaiting2,
        EffectSymbolScatterWaiting3,
        EffectSymbolScatterWaiting4,
        EffectSymbolScatterWaiting5,
        EffectSymbolWildWaiting1,
        EffectSymbolWildWaiting2,
        EffectTotalMultiplierSaving,
        EffrctSymbolScatterHit,
    }

    /// <summary>The slot sounds every theme shares, played and stopped by the name of their value.</summary>
    public enum COMMON_CLIP
    {
        CoBaseButton,
        CoReelFocus,
        CoSpinHoldSelect,
        CoSpinHoldStart,
        CoSpinHoldStop,
        CoSpinHoldTrubospinOn,
        CoTotalBetButton1,
        CoTotalBetButton10,
        CoTotalBetButton11,
        CoTotalBetButton12,
        CoTotalBetButton13,
        CoTotalBetButton2,
        CoTotalBetButton3,
        CoTotalBetButton4,
        CoTotalBetButton5,
        CoTotalBetButton6,
        CoTotalBetButton7,
        CoTotalBetButton8,
        CoTotalBetButton9,
        CoWinBgmBigWinStart,
        CoWinBgmBigWinStop,
        CoWinBgmFreespins1,
        CoWinBgmFreespins2,
        CoWinBgmFreespins3,
        CoWinBgmFreespins4,
        CoWinBgmHugeWinStart,
        CoWinBgmHugeWinStop,
        CoWinBgmMassiveWinStart,
        CoWinBgmMassiveWinStop,
        CoWinBgmMegaWinStart,
        CoWinBgmMegaWinStop,
        CoWinBgmSuperMegaWinStart,
        CoWinBgmSuperMegaWinStop,
        CoWinCoinCountBasicStart,
        CoWinCoinCountBasicStop,
        CoWinCoinCountBiggerwinStart,
        CoWinCoinCountBiggerwinStop,
        CoWinEffectAllHit1,
        CoWinEffectAllHit2,
        CoWinEffectAllHit3,
        CoWinEffectAllHit4,
        CoWinEffectAllHitTurbospin,
        CoWinEffectBigWinStart,
        CoWinEffectBigWinStop,
        CoWinEffectFreespinsWinStart,
        CoWinEffectFreespinsWinStop,
        CoWinEffectHugeWinStart,
        CoWinEffectHugeWinStop,
        CoWinEffectMassiveWinStart,
        CoWinEffectMassiveWinStop,
        CoWinEffectMegaWinStart,
        CoWinEffectMegaWinStop,
        CoWinEffectSuperMegaWinStart,
        CoWinEffectSuperMegaWinStop,
    }

    public void PlaySFXExtra(EXTRA_CLIP clip, bool isBgmDecrescendo = false, float volume = 1f, bool isLoop = false, float autoStopTime = 10f) =>
        PlayNamed(clip.ToString(), isBgmDecrescendo, volume, isLoop, autoStopTime);

    public void PlaySFXCommon(COMMON_CLIP clip, bool isBgmDecrescendo = false, float volume = 1f, bool isLoop = false, float autoStopTime = 10f) =>
        PlayNamed(clip.ToString(), isBgmDecrescendo, volume, isLoop, autoStopTime);

    public void StopSFXExtra(EXTRA_CLIP clip, bool isBgmCrescendo = false) => StopNamed(clip.ToString(), isBgmCrescendo);

    public void StopSFXCommon(COMMON_CLIP clip, bool isBgmCrescendo = false) => StopNamed(clip.ToString(), isBgmCrescendo);
}
