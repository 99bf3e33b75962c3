using Cardlume.SlotEngine;

namespace Cardlume.Slots.Nerevin;

public sealed partial class SlotManager_Nerevin
{
    /// <summary>The theme's own sound clips; a clip plays by its name, which is the sound asset's name.</summary>
    public enum EXTRA_CLIP
    {
        BgmBase = 0,
        BgmFreespins = 1,
        EffectReelStart = 2,
        EffectReelStop = 3,
        EffectSymbolScatterWaiting1 = 4,
        EffectSymbolScatterWaiting2 = 5,
        EffectSymbolScatterWaiting3 = 6,
        EffectSymbolScatterWaiting4 = 7,
        EffectSymbolScatterWaiting5 = 8,
        EffectSymbolFocus = 9,
        EffrctSymbolScatterHit = 10,
        EffectSymbolExpending = 11,
        EffectSymbolSplitting = 12,
        EffectIntroFreespins = 13,
        EffectPopupFreespinsIntro = 14,
        EffectPopupFreespinsBookFlipping = 15,
        EffectPopupFreespinsBookFix = 16,
        EffectPopupFreespinsExtra = 17,
        EffectPopupTotalwin = 18,
        EffectIntroBase = 19,
        EffectSymbolExpendingWinCheck = 20,
        EffectSymbolSplittingMultiplier1 = 21,
        EffectSymbolSplittingMultiplier2 = 22,
        EffectSelectSymbol0 = 23,
        EffectSelectSymbol1 = 24,
        EffectSelectSymbol2 = 25,
        EffectSelectSymbol3 = 26,
        EffectSelectSymbol4 = 27,
        EffectSelectSymbol5 = 28,
        EffectSelectSymbol6 = 29,
        EffectSelectSymbol7 = 30,
        EffectSelectSymbol8 = 31,
    }

    /// <summary>Voice clips to draw from; nothing fills it in this theme.</summary>
    public readonly List<EXTRA_CLIP> listVoices = new();

    public void PlaySFXExtra(EXTRA_CLIP clip, bool isBgmDecrescendo = false, float volume = 1f, bool isLoop = false, float autoStopTime = 10f) =>
        SlotSoundManager.Instance?.PlaySFX(clip.ToString(), isBgmDecrescendo, volume, isLoop, autoStopTime);

    public void StopSFXExtra(EXTRA_CLIP clip, bool isBgmCrescendo = false) => SlotSoundManager.Instance?.StopSFX(clip.ToString(), isBgmCrescendo);

    /// <summary>The selection sound of the spin's special symbol (0 to 8); any other value plays the clip of value 0.</summary>
    public void PlayEndSelectSymbolSFX()
    {
        int symbol = Result?.ResultSpinInfo?.specialExpandingSymbol ?? -1;
        PlaySFXExtra(symbol is >= 0 and <= 8 ? EXTRA_CLIP.EffectSelectSymbol0 + symbol : EXTRA_CLIP.BgmBase);
    }

    /// <summary>
    /// A voice of <see cref="listVoices"/> with a chance of <paramref name="percent"/> in 100, else the clip of value
    /// 0; none when the list is empty (there is nothing to draw).
    /// </summary>
    public EXTRA_CLIP? GetRandomVoiceSound(int percent, Random? random = null)
    {
        if (listVoices.Count == 0)
        {
            return null;
        }
        random ??= Random.Shared;
        int index = random.Next(0, listVoices.Count);
        int roll = random.Next(0, 100);
        return roll > percent ? EXTRA_CLIP.BgmBase : listVoices[index];
    }
}
