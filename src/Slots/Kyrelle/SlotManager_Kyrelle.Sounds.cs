using Cardlume.SlotEngine;

namespace Cardlume.Slots.Kyrelle;

public sealed partial class SlotManager_Kyrelle
{
    /// <summary>Kyrelle's own sounds; a clip plays under the name of its value.</summary>
    public enum EXTRA_CLIP
    {
        BgmFreespins = 0,
        BgmNormal = 1,
        EfeectPopupJackpotGrand = 2,
        EfeectPopupJackpotMajor = 3,
        EfeectPopupJackpotMiniMinor = 4,
        EffectIntroBase = 5,
        EffectIntroFreespins = 6,
        EffectPopupFreespinsExtra = 7,
        EffectPopupFreespinsIntro = 8,
        EffectPopupTotalwin = 9,
        EffectReelJackpotMajorGrand = 10,
        EffectReelJackpotMiniMinor = 11,
        EffectReelStart = 12,
        EffectReelStop = 13,
        EffectSymbolJackpotHitMajorGrand = 14,
        EffectSymbolJackpotHitMiniMinor = 15,
        EffectSymbolJackpotWaitingMajorGrand = 16,
        EffectSymbolJackpotWaitingMiniMinor = 17,
        EffectSymbolJackpotWaitingVoice01 = 18,
        EffectSymbolJackpotWaitingVoice02 = 19,
        EffectSymbolJackpotWaitingVoice03 = 20,
        EffectSymbolJackpotWaitingVoice04 = 21,
        EffectSymbolJackpotWaitingVoice05 = 22,
        EffectSymbolJackpotWaitingVoice06 = 23,
        EffectSymbolJackpotWaitingVoice07 = 24,
        EffectSymbolJackpotWaitingVoice08 = 25,
        EffectSymbolJackpotWaitingVoice09 = 26,
        EffectSymbolJackpotWaitingVoice10 = 27,
        EffectSymbolScatterWaiting = 28,
        EffectSymbolScatterWaiting1 = 29,
        EffectSymbolScatterWaiting2 = 30,
        EffectSymbolScatterWaiting3 = 31,
        EffectSymbolScatterWaiting4 = 32,
        EffectSymbolScatterWaiting5 = 33,
        EffrctSymbolScatterHit = 34,
    }

    /// <summary>Plays one of the theme's sounds once, at full volume, the music left as it is, stopped after 10 s at the latest.</summary>
    public static void PlayEffect(EXTRA_CLIP clip) => SlotSoundManager.Instance?.PlaySFX(ClipName(clip), false, 1f, false, 10f);

    /// <summary>Stops one of the theme's sounds, the music left as it is.</summary>
    public static void StopEffect(EXTRA_CLIP clip) => SlotSoundManager.Instance?.StopSFX(ClipName(clip), false);

    public void PlaySFXExtra(EXTRA_CLIP clip, bool isBgmDecrescendo, float volume, bool isLoop, float autoStopTime) =>
        SlotSoundManager.Instance?.PlaySFX(ClipName(clip), isBgmDecrescendo, volume, isLoop, autoStopTime);

    public void StopSFXExtra(EXTRA_CLIP clip, bool isBgmCrescendo) => SlotSoundManager.Instance?.StopSFX(ClipName(clip), isBgmCrescendo);

    public void PlaySFXCommon(CommonClip clip, bool isBgmDecrescendo, float volume, bool isLoop, float autoStopTime) =>
        SlotSoundManager.Instance?.PlaySFX(ClipName(clip), isBgmDecrescendo, volume, isLoop, autoStopTime);

    public void StopSFXCommon(CommonClip clip, bool isBgmCrescendo) => SlotSoundManager.Instance?.StopSFX(ClipName(clip), isBgmCrescendo);

    /// <summary>
    /// A jackpot-waiting voice, or <see cref="EXTRA_CLIP.BgmFreespins"/> (0) for none: a voice is drawn first, then a
    /// roll from 0 to 99 keeps it unless it is above <paramref name="percent"/>.
    /// </summary>
    public EXTRA_CLIP GetRandomVoiceSound(int percent)
    {
        int index = voiceRandom.Next(0, listVoices.Count);
        int roll = voiceRandom.Next(0, 100);
        return roll > percent ? EXTRA_CLIP.BgmFreespins : listVoices[index];
    }

    /// <summary>The name a theme sound plays under (the names are made once).</summary>
    public static string ClipName(EXTRA_CLIP clip) => s_extraNames[(int)clip];

    public static string ClipName(CommonClip clip) => CommonClips.Name(clip);

    private static readonly string[] s_extraNames = Enum.GetNames<EXTRA_CLIP>();
}
