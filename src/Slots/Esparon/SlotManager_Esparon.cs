using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>
/// Esparon's slot manager, one code for both machine ids: the music of each sub-game, the opening of a machine
/// left inside free spins, the tree of each spin by sub-game, and the reel-stop sound arbiter (of the stop
/// sounds reported in one frame only the one ranked highest plays).
/// </summary>
public sealed class SlotManager_Esparon : SlotManager_StopSound
{
    public const string MusicBase = "BgmBase";
    public const string IntroBase = "EffectIntroBase";
    public const string MusicFreeGooey = "BgmFreespinsGooey";
    public const string MusicFreeHeat = "BgmFreespinsHeat";

    public string free_spin_key = "";

    private readonly Action _checkFreeSpinMode;
    private readonly Action _requestInfo;
    private readonly Action _freeSpinResume;

    public SlotManager_Esparon()
    {
        _checkFreeSpinMode = CheckFreeSpinMode;
        _requestInfo = SetSlotMachineInfo;
        _freeSpinResume = () => SlotSpinData(false);
    }

    public string FreeSpinKey => free_spin_key;

    public static SlotManager_Esparon? GetInstance() => Instance as SlotManager_Esparon;

    /// <summary>Free spins of the gooey machine: the wilds stay on the overlay reel.</summary>
    public static bool IsGooeyChiliWild => SlotSpinStateManager.instance is { freespin_flag: true } && game_id == Consts_Esparon.GOOEY_GAMEID;

    /// <summary>Free spins of the heat machine: the wilds are revealed one by one.</summary>
    public static bool IsHeatChiliWild => SlotSpinStateManager.instance is { freespin_flag: true } && game_id == Consts_Esparon.HEAT_GAMEID;

    // Replaces the engine's hook: this machine follows the rule parse with its own free-spin check.
    protected override void OnShow()
    {
        SlotRuleManager.OnParseData += _checkFreeSpinMode;
        StartRoutine(SlotCommonCallback.SetEndOfFrame(_requestInfo));
        ListenReelStopSounds(true);
    }

    protected override void OnHide()
    {
        SlotRuleManager.OnParseData -= _checkFreeSpinMode;
        ListenReelStopSounds(false);
    }

    /// <summary>A rule record was parsed: music and reel set of the coming sub-game; a round left open resumes with its counts.</summary>
    public new void CheckFreeSpinMode()
    {
        var spin = SlotSpinStateManager.instance;
        var rules = SlotRuleManager.Instance;
        if (spin is null || rules is null)
        {
            return;
        }
        spin.FreeSpinFlag = false;
        reel_machine_base?.Node.SetActive(false);
        reel_machine_freeSpin?.Node.SetActive(false);
        spin.SetCurrentState(SpinState.SPIN);
        switch (rules.nextSlotSubGameKey)
        {
            case "base":
                PlayBgm();
                reel_machine_base?.Node.SetActive(true);
                break;
            case "free_basic":
                PlayBgm();
                reel_machine_freeSpin?.Node.SetActive(true);
                spin.FreeSpinFlag = true;
                spin.SetCurrentState(SpinState.NOSKIPABLE);
                (GetReelMachine as ReelMachine_Esparon)?.FreeSpinEffectFrame();
                if (rules.slotRuleData.prevResult?.spin is { } previous)
                {
                    int count = previous.leftNum == 0 && previous.addFreeSpinNum > 0 ? previous.addFreeSpinNum : previous.leftNum;
                    spin.FreeSpinLeftCount = count;
                    spin.TotalFreeSpinCount = count;
                }
                StartRoutine(SlotCommonCallback.SetTimeout(_freeSpinResume, SlotClientDataManager.Get().freeSpinFirstPlayDelayTime));
                break;
        }
    }

    public override void PlayBgm()
    {
        var sound = SlotSoundManager.Instance;
        switch (SlotRuleManager.Instance?.nextSlotSubGameKey)
        {
            case "base":
                sound?.PlayBGM(MusicBase, true, true);
                sound?.PlaySFX(IntroBase, false, 1f, false, 10f);
                break;
            case "free_basic":
                sound?.PlayBGM(game_id == Consts_Esparon.HEAT_GAMEID ? MusicFreeHeat : MusicFreeGooey, true, true);
                break;
        }
    }

    public override State? GetSlotGameState() => GetSubGameState(SubGameStateManager_Esparon.GetInstance());

    protected override IReadOnlyList<string> ReelStopSounds => Consts_Esparon.ar_reelStopSound;
}
