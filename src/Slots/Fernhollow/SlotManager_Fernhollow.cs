using Cardlume.SlotEngine;

namespace Cardlume.Slots.Fernhollow;

/// <summary>
/// Fernhollow's slot manager: its music, the tree of each spin by sub-game, the reel-stop sound arbiter (of the stop
/// sounds reported in one frame only the one ranked highest plays), and, when the rules are read, the engine's
/// free-spin check followed by the golden-wild set-up of a bought round entered in its middle.
/// </summary>
public sealed class SlotManager_Fernhollow : SlotManager_StopSound
{
    public const string IntroBase = "EffectIntroBase";
    public const string MusicBase = "BgmBasespins";
    public const string MusicFreeSpins = "BgmFreespins";

    private readonly Action _checkGoldenWildMode;

    public SlotManager_Fernhollow()
    {
        _checkGoldenWildMode = CheckGoldenWildMode;
    }

    public static SlotManager_Fernhollow? GetInstance() => Instance as SlotManager_Fernhollow;

    protected override IReadOnlyList<string> ReelStopSounds => Consts_Fernhollow.ar_reelStopSound;

    // Subscribed after the engine's free-spin check, so it runs once the reel machine of the coming sub-game is shown.
    protected override void OnShow()
    {
        base.OnShow();
        SlotRuleManager.OnParseData -= _checkGoldenWildMode;
        SlotRuleManager.OnParseData += _checkGoldenWildMode;
    }

    protected override void OnHide()
    {
        SlotRuleManager.OnParseData -= _checkGoldenWildMode;
        base.OnHide();
    }

    public override void PlayBgm() => SubGameMusic.Play(IntroBase, MusicBase, MusicFreeSpins);

    /// <summary>The tree of the result's sub-game; a sub-game the theme has no tree for goes the engine's error road.</summary>
    public override State? GetSlotGameState()
    {
        var state = GetSubGameState(SubGameStateManager_Fernhollow.GetInstance());
        if (state is null)
        {
            SlotResultManager.Instance?.ReportUnpresentable($"Fernhollow has no tree for the sub-game \"{SlotRuleManager.Instance?.curSlotSubGamekey}\"");
        }
        return state;
    }

    /// <summary>
    /// A bought round open on the server (its saved spin carries a price): the golden-wild flag goes on and the
    /// free-spin reels between the first and the last show their wilds golden, with their bands.
    /// </summary>
    public void CheckGoldenWildMode()
    {
        var rules = SlotRuleManager.Instance;
        if (rules is null || rules.NextSlotSubGameKey != SlotRuleManager.GAME_TYPE_FREE_BASIC)
        {
            return;
        }
        var saved = rules.slotRuleData.prevResult ?? rules.slotRuleData.prevWindow;
        if (saved is not { freeSpinPrice: >= 1 })
        {
            return;
        }
        if (SlotSpinStateManager_Fernhollow.GetInstance() is { } spin)
        {
            spin.IsFreeSpinGoldenWild = true;
        }
        if (reel_machine_freeSpin is not { } machine)
        {
            return;
        }
        var reels = machine.reelControllList;
        for (int i = 1; i < reels.Count - 1; i++)
        {
            if (reels[i].reel is Reel_Fernhollow reel)
            {
                reel.SetChangeIdGoldenWild();
                reel.SetAllOnGoldWildBG();
            }
        }
    }
}
