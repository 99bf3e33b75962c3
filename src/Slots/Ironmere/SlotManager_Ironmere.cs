using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// Ironmere's slot manager: the newer generation's start-up, the typed ways to the machine's other managers and
/// reel machines, its music and its sounds by name, the jackpot multiples and the cash values of labels, and the
/// reel-stop sounds' ranking.
/// </summary>
public sealed partial class SlotManager_Ironmere : SlotManager_NewGeneration
{
    public const long JACKPOT_MEGA = 1000;
    public const long JACKPOT_MAJOR = 100;
    public const long JACKPOT_MINI = 30;

    /// <summary>The win of the spin that started the cash respin, added to every respin result's win.</summary>
    public long SavedWinningCoin;

    public static SlotManager_Ironmere? GetInstance => Instance as SlotManager_Ironmere;

    public SlotClientDataManager_Ironmere? ClientDataManager_Ironmere => SlotClientDataManager.Instance as SlotClientDataManager_Ironmere;

    public SlotRuleManager_Ironmere? Rule_Ironmere => SlotRuleManager.Instance as SlotRuleManager_Ironmere;

    public SlotResultManager_Ironmere? Result_Ironmere => SlotResultManager.Instance as SlotResultManager_Ironmere;

    public SlotSpinStateManager_Ironmere? SpinState_Ironmere => SlotSpinStateManager.instance as SlotSpinStateManager_Ironmere;

    public SubGameStateManager_Ironmere? SubGameStateManager_Ironmere => SubGameStateManager_Base.Instance as SubGameStateManager_Ironmere;

    public SlotBottomUI_Ironmere? SlotBottomUI_Ironmere => SlotBottomUI.Instance as SlotBottomUI_Ironmere;

    public ReelMachine_Ironmere? ReelMachine_IronmereBase => reel_machine_base as ReelMachine_Ironmere;

    public ReelMachine_Ironmere? ReelMachine_IronmereFree => reel_machine_freeSpin as ReelMachine_Ironmere;

    public ReelMachine_Ironmere? ReelMachine_IronmereActive => GetReelMachine as ReelMachine_Ironmere;

    protected override IReadOnlyList<string> ReelStopSounds => Consts_Ironmere.ar_reelStopSound;

    protected override SubGameStateManager_NewGeneration? Sequences => SubGameStateManager_Ironmere;

    /// <summary>The constants and both reel machines.</summary>
    protected override void InitTheme()
    {
        Consts_Ironmere.Init();
        ReelMachine_IronmereBase?.Init();
        ReelMachine_IronmereFree?.Init();
        var data = SlotClientDataManager.Get();
        rollingRespin_Ironmere?.Init(data.symbolWidth, data.itemHeight);
        rollingRespinFree_Ironmere?.Init(data.symbolWidth, data.itemHeight);
        rollingRespin_Ironmere?.Node.SetActive(false);
        rollingRespinFree_Ironmere?.Node.SetActive(false);
        FollowTotalBet();
    }

    /// <summary>The music of the coming sub-game, fading in.</summary>
    public override void PlayBgm() =>
        SlotSoundManager.Instance?.PlayBGM(
            IsRespin ? nameof(EXTRA_CLIP.BgmCashrespin) : IsNextFreeSpin ? nameof(EXTRA_CLIP.BgmFreespins) : nameof(EXTRA_CLIP.BgmNormal), true, true);

    /// <summary>A label's value: "MAJOR" 100, "MINI" 30 and "MEGA" 1000 total bets; anything else 0.</summary>
    public static long GetConvertImageCash(string multi, long totalBet) => multi switch
    {
        Consts_Ironmere.MAJOR => JACKPOT_MAJOR * totalBet,
        Consts_Ironmere.MINI => JACKPOT_MINI * totalBet,
        Consts_Ironmere.MEGA => JACKPOT_MEGA * totalBet,
        _ => 0,
    };

    public void SetSavedWinningCoin(long coins) => SavedWinningCoin = coins;

    /// <summary>
    /// No cash anticipation: in free spins or a free board, without a reel to start from, when the spin awards the
    /// free spins, or when the first reel and reel 2 both show a scatter (the scatter anticipation has the reels).
    /// </summary>
    public bool IsCancelExpectCashEffect()
    {
        var state = SpinState_Ironmere;
        var results = Result_Ironmere;
        return state is null || results is null || state.freespin_flag || state.ReSpinFlagFree || !state.ReelCashEffectFlag
            || results.IsScatterWinCheck() || results.IsExistScatter(2);
    }

    public void PlaySFXExtra(EXTRA_CLIP clip, bool isBgmDecrescendo = false, float volume = 1f, bool isLoop = false, float autoStopTime = 10f) =>
        PlayNamed(clip.ToString(), isBgmDecrescendo, volume, isLoop, autoStopTime);

    public void StopSFXExtra(EXTRA_CLIP clip, bool isBgmCrescendo = false) => StopNamed(clip.ToString(), isBgmCrescendo);
}
