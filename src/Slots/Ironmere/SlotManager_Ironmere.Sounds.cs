/*
 * Names the clips that PlayBgm, PlaySFXExtra and StopSFXExtra turn into text, by nameof or
 * ToString, to request a sound.
 */
namespace Cardlume.Slots.Ironmere;

/// <summary>Ironmere's sounds by name: a value's name is the sound's name.</summary>
public sealed partial class SlotManager_Ironmere
{
    /// <summary>
    /// Renaming a value together with its uses still compiles, but changes the string handed to the
    /// sound calls.
    /// </summary>
    public enum EXTRA_CLIP
    {
        /// <summary>
        /// PlayBgm tests the respin first, so BgmCashrespin wins over BgmFreespins when both
        /// conditions hold.
        /// </summary>
        BgmCashrespin, BgmFreespins, BgmNormal,
        EffectCashrespinReelEnd1, EffectCashrespinReelEnd2, EffectCashrespinReelEnd3, EffectCashrespinReelEnd4, EffectCashrespinReelEnd5, EffectCashrespinReelEnd6,
        EffectCashrespinReelFocus, EffectCashrespinReelFocus2, EffectCashrespinReelHit, EffectCashrespinReelReset, EffectCashrespinReelStart, EffectCashrespinReelWaiting,
        EffectIntroBase, EffectPopupCashrespinEnd, EffectPopupCashrespinIntro, EffectPopupCashrespinMidd, EffectPopupFreespinsExtra, EffectPopupFreespinsIntro,
        EffectPopupJackpotMega, EffectPopupTotalwin, EffectReelCashFocus, EffectReelScatterFocus, EffectReelStart, EffectReelStop, EffectSymbolMegaChange,
        EffectSymbolMegaWaiting, EffectSymbolScatterWaiting1, EffectSymbolScatterWaiting2, EffectSymbolScatterWaiting3, EffectSymbolWildAllHit,
        /// <summary>
        /// The prefix is spelled unlike the other effects' and is passed on letter for letter.
        /// </summary>
        EffrctSymbolCashHit, EffrctSymbolCashWaiting, EffrctSymbolScatterHit,
    }

}
