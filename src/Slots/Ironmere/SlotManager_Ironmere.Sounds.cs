namespace Cardlume.Slots.Ironmere;

/// <summary>Ironmere's sounds by name: a value's name is the sound's name.</summary>
public sealed partial class SlotManager_Ironmere
{
    public enum EXTRA_CLIP
    {
        BgmCashrespin, BgmFreespins, BgmNormal,
        EffectCashrespinReelEnd1, EffectCashrespinReelEnd2, EffectCashrespinReelEnd3, EffectCashrespinReelEnd4, EffectCashrespinReelEnd5, EffectCashrespinReelEnd6,
        EffectCashrespinReelFocus, EffectCashrespinReelFocus2, EffectCashrespinReelHit, EffectCashrespinReelReset, EffectCashrespinReelStart, EffectCashrespinReelWaiting,
        EffectIntroBase, EffectPopupCashrespinEnd, EffectPopupCashrespinIntro, EffectPopupCashrespinMidd, EffectPopupFreespinsExtra, EffectPopupFreespinsIntro,
        EffectPopupJackpotMega, EffectPopupTotalwin, EffectReelCashFocus, EffectReelScatterFocus, EffectReelStart, EffectReelStop, EffectSymbolMegaChange,
        EffectSymbolMegaWaiting, EffectSymbolScatterWaiting1, EffectSymbolScatterWaiting2, EffectSymbolScatterWaiting3, EffectSymbolWildAllHit,
        EffrctSymbolCashHit, EffrctSymbolCashWaiting, EffrctSymbolScatterHit,
    }

    public enum COMMON_CLIP
    {
        CoBaseButton, CoReelFocus, CoSpinHoldSelect, CoSpinHoldStart, CoSpinHoldStop, CoSpinHoldTrubospinOn,
        CoTotalBetButton1, CoTotalBetButton10, CoTotalBetButton11, CoTotalBetButton12, CoTotalBetButton13,
        CoTotalBetButton2, CoTotalBetButton3, CoTotalBetButton4, CoTotalBetButton5, CoTotalBetButton6, CoTotalBetButton7, CoTotalBetButton8, CoTotalBetButton9,
        CoWinBgmBigWinStart, CoWinBgmBigWinStop, CoWinBgmFreespins1, CoWinBgmFreespins2, CoWinBgmFreespins3, CoWinBgmFreespins4,
        CoWinBgmHugeWinStart, CoWinBgmHugeWinStop, CoWinBgmMassiveWinStart, CoWinBgmMassiveWinStop, CoWinBgmMegaWinStart, CoWinBgmMegaWinStop,
        CoWinBgmSuperMegaWinStart, CoWinBgmSuperMegaWinStop, CoWinCoinCountBasicStart, CoWinCoinCountBasicStop, CoWinCoinCountBiggerwinStart, CoWinCoinCountBiggerwinStop,
        CoWinEffectAllHit1, CoWinEffectAllHit2, CoWinEffectAllHit3, CoWinEffectAllHit4, CoWinEffectAllHitTurbospin, CoWinEffectBigWinStart, CoWinEffectBigWinStop,
        CoWinEffectFreespinsWinStart, CoWinEffectFreespinsWinStop, CoWinEffectHugeWinStart, CoWinEffectHugeWinStop, CoWinEffectMassiveWinStart, CoWinEffectMassiveWinStop,
        CoWinEffectMegaWinStart, CoWinEffectMegaWinStop, CoWinEffectSuperMegaWinStart, CoWinEffectSuperMegaWinStop,
    }
}
