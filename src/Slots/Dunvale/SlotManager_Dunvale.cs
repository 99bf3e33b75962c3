using System.Collections;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Dunvale;

/// <summary>
/// Dunvale's slot manager: the symbols and sounds it readies at start, its music, the tree of each spin by
/// sub-game, and the reel-stop sound arbiter that plays, of the stop sounds reported in one frame, only the one
/// ranked highest.
/// </summary>
public sealed class SlotManager_Dunvale : SlotManager_StopSound
{
    /// <summary>Dunvale's own sounds, in the order of its clip list.</summary>
    public enum EXTRA_CLIP
    {
        BgmBase, BgmFreespins, EffectIntroBase, EffectIntroFreespins, EffectPopupFreespinsExtra, EffectPopupFreespinsIntro,
        EffectPopupTotalwin, EffectReelFocus, EffectReelStart, EffectReelStop, EffectSymbolDunvaleHit, EffectSymbolScatterHit,
        EffectSymbolScatterWaiting1, EffectSymbolScatterWaiting2, EffectSymbolScatterWaiting3, EffectSymbolScatterWaiting4,
        EffectSymbolScatterWaiting5, EffectSymbolWildFreespinsWaiting1, EffectSymbolWildFreespinsWaiting2,
        EffectSymbolWildFreespinsWaiting3, EffectSymbolWildMultiplierChange1, EffectSymbolWildMultiplierChange2,
        EffectSymbolWildMultiplierChange3,
    }

    public static SlotManager_Dunvale? GetInstance() => Instance as SlotManager_Dunvale;

    /// <summary>Plays a sound of the machine once, as every Dunvale effect is played.</summary>
    public static void Play(string name) => SlotSoundManager.Instance?.PlaySFX(name, false, 1f, false, 10f);

    /// <summary>Readies the symbols the presentation shows most (the feature symbol most of all) and a channel for every sound.</summary>
    protected override IEnumerator? OnStart()
    {
        if (SymbolPoolManager.Instance is { } pool)
        {
            pool.PreCachedPoolSymbol(Consts_Dunvale.SYMBOL_DUNVALE, 20);
            pool.PreCachedPoolSymbol(Consts_Dunvale.SYMBOL_SCATTER, 10);
            pool.PreCachedPoolSymbol(Consts_Dunvale.SYMBOL_WILD, 10);
            for (int id = 0; id <= 8; id++)
            {
                pool.PreCachedPoolSymbol(id, 10);
            }
        }
        if (SlotSoundManager.Instance is { } sound)
        {
            foreach (var name in Enum.GetNames<CommonClip>())
            {
                sound.PreCachedPoolSound(name);
            }
            foreach (var name in Enum.GetNames<EXTRA_CLIP>())
            {
                sound.PreCachedPoolSound(name);
            }
        }
        return null;
    }

    protected override IReadOnlyList<string> ReelStopSounds => Consts_Dunvale.ar_reelStopSound;

    public void InitEvent() => ListenReelStopSounds(true);

    public void RemoveEvent() => ListenReelStopSounds(false);

    public override void PlayBgm()
    {
        var sound = SlotSoundManager.Instance;
        switch (SlotRuleManager.Instance?.nextSlotSubGameKey)
        {
            case "base":
                sound?.PlayBGM(nameof(EXTRA_CLIP.BgmBase), true, true);
                Play(nameof(EXTRA_CLIP.EffectIntroBase));
                break;
            case "free_basic":
                sound?.PlayBGM(nameof(EXTRA_CLIP.BgmFreespins), true, true);
                break;
        }
    }

    /// <summary>The base or free-spin tree; a sub-game the machine does not play gets an empty tree that ends at once.</summary>
    public override State? GetSlotGameState()
    {
        var builder = SubGameStateManager_Dunvale.GetInstance();
        return SlotRuleManager.Instance?.curSlotSubGamekey switch
        {
            "base" when builder is not null => builder.Sequence_BaseGame(),
            "free_basic" when builder is not null => builder.Sequence_FreeSpinGame(),
            _ => new SequencialState(),
        };
    }

    /// <summary>
    /// The length of <paramref name="aniName"/> on the symbol at the first cell of the first win of
    /// <paramref name="symbolId"/>; only the feature symbol, the wild and the scatter are measured (0 otherwise).
    /// </summary>
    public float GetDurationSymbolAnimation(int symbolId, string aniName) =>
        symbolId is Consts_Dunvale.SYMBOL_DUNVALE or Consts_Dunvale.SYMBOL_WILD or Consts_Dunvale.SYMBOL_SCATTER
            ? GetWinSymbolAnimationDuration(symbolId, aniName)
            : 0f;

    /// <summary>The length of <paramref name="aniName"/> on the symbol at the first cell of the first win of <paramref name="symbolId"/>; 0 without one.</summary>
    public static float GetWinSymbolAnimationDuration(int symbolId, string aniName)
    {
        var results = SlotResultManager.Instance;
        var machine = Instance?.GetReelMachine;
        if (results is null || machine is null)
        {
            return 0f;
        }
        foreach (var win in results.listWinWindowInfoData)
        {
            if (win.symbolId != symbolId)
            {
                continue;
            }
            return win.listCell.Count > 0 && machine.GetSymbolTrim(win.listCell[0]) is { } symbol ? symbol.GetAnimationDuration(aniName) : 0f;
        }
        return 0f;
    }
}
