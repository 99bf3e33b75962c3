using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

public sealed partial class SlotManager_Morvath
{
    /// <summary>The theme's own clips; a value's name is the clip's name.</summary>
    public enum EXTRA_CLIP
    {
        BgmBase = 0,
        BgmFreespins = 1,
        EffctSymbolWildPowerChange = 2,
        EffctSymbolWildPowerChange2x = 3,
        EffctSymbolWildPowerChange3x = 4,
        EffctSymbolWildPowerChange5x = 5,
        EffctSymbolWildPowerChangeVoice2x = 6,
        EffctSymbolWildPowerChangeVoice3x = 7,
        EffctSymbolWildPowerChangeVoice5x = 8,
        EffectIntroBase = 9,
        EffectIntroFreespins = 10,
        EffectPopupFreespins = 11,
        EffectPopupTotalwin = 12,
        EffectReelFrameFocus = 13,
        EffectReelStart = 14,
        EffectReelStop = 15,
        EffectSymbolBonusFocus = 16,
        EffectSymbolBonusHit = 17,
        EffectSymbolBonusPass = 18,
        EffectSymbolBonusPowerFocusEnd = 19,
        EffectSymbolBonusWaiting = 20,
        EffectSymbolPowerFocus = 21,
        EffectSymbolPowerPass = 22,
        EffectSymbolPowerWaiting = 23,
        EffectSymbolWildBonusFocusWaiting = 24,
        EffectSymbolWildFullshot = 25,
        EffectSymbolWildPowerChangeMiss = 26,
        EffectSymbolWildTwin = 27,
    }

    // The names, made once: a sound played in a frame makes no new text.
    private static readonly string[] s_extraNames = Enum.GetNames<EXTRA_CLIP>();

    /// <summary>Every clip name of the theme, for its client data's sound list.</summary>
    public static IReadOnlyList<string> ExtraClipNames => s_extraNames;

    public static string ExtraName(EXTRA_CLIP clip) => s_extraNames[(int)clip];

    public static string CommonName(CommonClip clip) => CommonClips.Name(clip);

    /// <summary>Plays a theme clip by its name (music not lowered, full volume, a looped clip stopping itself after 10 s, unless given).</summary>
    public static void PlaySFXExtra(EXTRA_CLIP extraClip, bool isBgmDecrescendo = false, float volume = 1f, bool isLoop = false, float autoStopTime = 10f) =>
        SlotSoundManager.Instance?.PlaySFX(ExtraName(extraClip), isBgmDecrescendo, volume, isLoop, autoStopTime);

    public static void PlaySFXCommon(CommonClip commonClip, bool isBgmDecrescendo = false, float volume = 1f, bool isLoop = false, float autoStopTime = 10f) =>
        SlotSoundManager.Instance?.PlaySFX(CommonName(commonClip), isBgmDecrescendo, volume, isLoop, autoStopTime);

    public static void StopSFXExtra(EXTRA_CLIP extraClip, bool isBgmCrescendo = false) =>
        SlotSoundManager.Instance?.StopSFX(ExtraName(extraClip), isBgmCrescendo);

    public static void StopSFXCommon(CommonClip commonClip, bool isBgmCrescendo = false) =>
        SlotSoundManager.Instance?.StopSFX(CommonName(commonClip), isBgmCrescendo);
}
