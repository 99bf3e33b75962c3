/*
 * Turns a theme sound chosen from an enum into the text key that the name-based play and stop
 * calls take, so callers never type the key themselves.
 */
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
        /// <summary>
        /// The member's spelling is the key: ToString yields "EffrctSymbolScatterHit" letter for
        /// letter, so renaming a member changes which sound is requested.
        /// </summary>
        EffrctSymbolScatterHit,
    }

    /// <summary>
    /// Without optional arguments the clip is requested once at volume 1, with 10 as its auto-stop
    /// time.
    /// </summary>
    public void PlaySFXExtra(EXTRA_CLIP clip, bool isBgmDecrescendo = false, float volume = 1f, bool isLoop = false, float autoStopTime = 10f) =>
        PlayNamed(clip.ToString(), isBgmDecrescendo, volume, isLoop, autoStopTime);

    /// <summary>
    /// Only the name identifies what to stop, so pass the same member that was played.
    /// </summary>
    public void StopSFXExtra(EXTRA_CLIP clip, bool isBgmCrescendo = false) => StopNamed(clip.ToString(), isBgmCrescendo);

}
