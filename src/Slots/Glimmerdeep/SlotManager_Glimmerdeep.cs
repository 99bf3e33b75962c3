using Cardlume.SlotEngine;
using ETYPE_SPIN = Cardlume.Slots.Glimmerdeep.SubGameStateManager_Glimmerdeep.ETYPE_SPIN;

namespace Cardlume.Slots.Glimmerdeep;

/// <summary>
/// Glimmerdeep's slot manager: the newer generation's start-up (which also waits for the wheel, the bonus game and the
/// directing manager), the objects the sub-games switch between and the values that travel between them (the wheel
/// type last switched on, the multiplier carried into free spins and the bonus game, the wheel's finish), the opening
/// of the coming sub-game once the rules are read (the bonus game included), the music by sub-game, the two bought
/// spins of the buy panel (mega free spins, and the mega bonus with the spin parameter 2000), and the reel-stop
/// sounds' ranking. While the bonus game runs the machine rests with its spin button off.
/// </summary>
public sealed class SlotManager_Glimmerdeep : SlotManager_NewGeneration
{
    /// <summary>The spin parameter of the bought bonus game.</summary>
    public const int BonusParam = Consts_Glimmerdeep.BUY_BONUS_PARAM;

    /// <summary>The theme's own sound names (value name = sound name).</summary>
    public enum EXTRA_CLIP
    {
        BgmBasespins, BgmBonusgame, BgmFreespins, BgmMegaspins, EffectBonusCardSelect, EffectBonusCardSelectFail,
        EffectBonusCardSelectWinJackpot, EffectBonusCardSelectWinNormal, EffectBonusPrizeMove, EffectIntroBase,
        EffectPopupBonusIntro, EffectPopupFreespinsIntro, EffectPopupMegaspinIntro, EffectPopupPrizeArrival, EffectPopupTotalwin,
        EffectReelStart, EffectReelStop, EffectSymbolBonusHit, EffectSymbolBonusWaiting1, EffectSymbolBonusWaiting2,
        EffectSymbolBonusWaiting3, EffectSymbolBonusWaiting4, EffectSymbolBonusWaiting5, EffectSymbolFocus, EffectSymbolFreespinsFocus,
        EffectSymbolFreespinsScatterHit, EffectSymbolFreespinsScatterWaiting1, EffectSymbolFreespinsScatterWaiting2,
        EffectSymbolFreespinsScatterWaiting3, EffectSymbolFreespinsScatterWaiting4, EffectSymbolFreespinsScatterWaiting5,
        EffectSymbolScatterHit, EffectSymbolScatterWaiting1, EffectSymbolScatterWaiting2, EffectSymbolScatterWaiting3,
        EffectSymbolScatterWaiting4, EffectSymbolScatterWaiting5, EffectSymbolWildWaiting, EffectWheelgameBonusIntro,
        EffectWheelgameBonusWin, EffectWheelgamePrizeArrival, EffectWheelgamePrizeMove, EffectWheelgamePrizeWin,
        EffectWheelgameScatterIntro, EffectWheelgameScatterIntroEnd, EffectWheelgameScatterWin, EffectWheelgameStart,
        EffectWheelgameStop, EffectWheelgameStopIn, EffectWheelgameStopOut,
    }

    /// <summary>The card-pick bonus game, the wheel and the flights, found under the machine group.</summary>
    public BonusGame_Glimmerdeep? bonusGame;
    public Wheel? wheel;
    public DirectingManager? DM;

    /// <summary>The wheel type last switched on; <see cref="ETYPE_SPIN.NONE"/> after a switch-off.</summary>
    public ETYPE_SPIN SelectWheelType;

    /// <summary>The multiplier carried from the wheel (or the saved reply) into free spins and the bonus game.</summary>
    public long SavedMulti;

    /// <summary>The wheel's turn has finished.</summary>
    public bool IsFinishedWheel;

    /// <summary>The wheel was last switched with its add-on look.</summary>
    public bool IsAdd;

    /// <summary>The layer that takes every touch while the machine opens.</summary>
    public Node? BlockingBGGO;

    /// <summary>Seconds after the manager's start, and after the entry into the base game or free spins or into the bonus game, before the blocking layer hides.</summary>
    public const float BlockingStartTime = 1.5f, BlockingEntryTime = 0.3f, BlockingBonusEntryTime = 0.5f;

    private Action<bool>? _wheelFinished;
    private Action? _offBlocking;

    public static SlotManager_Glimmerdeep? GetInstance() => Instance as SlotManager_Glimmerdeep;

    public ReelMachine_Glimmerdeep? GetReelMachineBaseSpin => reel_machine_base as ReelMachine_Glimmerdeep;

    public ReelMachine_Glimmerdeep? GetReelMachineFreeSpin => reel_machine_freeSpin as ReelMachine_Glimmerdeep;

    public Wheel? GetWheel => wheel;

    /// <summary>The base board while free spins are off or the bonus game comes next; otherwise the free board.</summary>
    public override ReelMachine_Base? GetReelMachine =>
        SlotSpinStateManager.instance is not { freespin_flag: true } || SlotRuleManager_Glimmerdeep.IsBonusGame ? reel_machine_base : reel_machine_freeSpin;

    /// <summary>The bonus game is the coming sub-game.</summary>
    public static bool IsNextBonusGame => SlotRuleManager.Instance?.nextSlotSubGameKey == Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS;

    protected override IReadOnlyList<string> ReelStopSounds => Consts_Glimmerdeep.ar_reelStopSound;

    protected override SubGameStateManager_NewGeneration? Sequences => SubGameStateManager_Glimmerdeep.GetInstance();

    /// <summary>Plays a machine sound by name (the names some steps use for clips of other names mapped to them).</summary>
    public static void PlaySound(string name, bool loop = false) =>
        SlotSoundManager.Instance?.PlaySFX(Consts_Glimmerdeep.Clip(name), false, 1f, loop, loop ? 1000f : 10f);

    public static void StopSound(string name) => SlotSoundManager.Instance?.StopSFX(Consts_Glimmerdeep.Clip(name), false);

    protected override void OnWake()
    {
        FindParts();
        base.OnWake();
    }

    /// <summary>Hides the blocking layer when there is one.</summary>
    public void OffBlockingBGGO() => BlockingBGGO?.SetActive(false);

    /// <summary>Hides the blocking layer after <paramref name="t"/> seconds.</summary>
    public void ProcessDelayOffBlockingBGGO(float t)
    {
        _offBlocking ??= OffBlockingBGGO;
        StartRoutine(SlotCommonCallback.SetTimeout(_offBlocking, t));
    }

    protected override bool ScenePartsReady()
    {
        FindParts();
        return base.ScenePartsReady() && bonusGame is not null && wheel is not null && DM is not null;
    }

    /// <summary>Both reel machines, the wheel, the bonus board and the flights.</summary>
    protected override void InitTheme()
    {
        GetReelMachineBaseSpin?.Init();
        GetReelMachineFreeSpin?.Init();
        GetReelMachineFreeSpin?.SetMultiple(string.Empty);
        wheel?.Init();
        DM?.Init();
        var data = SlotClientDataManager.Get();
        bonusGame?.Init(data.symbolWidth, data.itemHeight);
    }

    /// <summary>A machine entered in the bonus game opens it over hidden reels, its board restored.</summary>
    protected override void OnInitEnd()
    {
        // A machine reopened in a feature carries the saved reply's multiplier into it: the round's, else the bonus game's.
        if (SlotRuleManager.Instance?.SlotRuleData?.prevResult?.spin?.option is { } saved)
        {
            long round = SlotResultManager_Glimmerdeep.ReadOption(saved, SlotResultManager_Glimmerdeep.OptionBetX);
            long bonus = SlotResultManager_Glimmerdeep.ReadOption(saved, SlotResultManager_Glimmerdeep.OptionBonusBetX);
            SavedMulti = bonus != 0 ? bonus : round != 0 ? round : SavedMulti;
        }
        if (!IsNextBonusGame)
        {
            bonusGame?.OffBonusGame(false);
            if (IsNextFreeSpin)
            {
                ChangeFreeSpinAfterSetDepth();
                SetFreeSpin();
            }
            else
            {
                ChangeBaseSpinAfterSetDepth();
            }
            ProcessDelayOffBlockingBGGO(BlockingEntryTime);
            return;
        }
        ProcessDelayOffBlockingBGGO(BlockingBonusEntryTime);
        reel_machine_base?.Node.SetActive(false);
        ChangeBonus();
        SetBonus();
        bonusGame?.OnRuleData();
    }

    /// <summary>
    /// A machine entered in the middle of free spins: the buy panel hidden; the saved reply's round pay is the round's
    /// total and the pay reported so far (the next free spin wins only its growth), its multiplier shows on the free
    /// reels. Without a saved reply the bar's counts are empty. The engine then starts the next free spin.
    /// </summary>
    private void SetFreeSpin()
    {
        SlotSpinStateManager.instance?.SetCurrentState(SpinState.NOSKIPABLE);
        var saved = SlotRuleManager.Instance?.SlotRuleData?.prevResult;
        if (saved is null)
        {
            SlotBottomUI_Glimmerdeep.GetInstancce()?.SetEmptyTextCount();
        }
        if (SlotPopupManager.Instance?.GetPopup<PopBuyFeature>(PopBuyFeature.PopupName) is PopBuyFeature_Glimmerdeep { Node.ActiveSelf: true } buy)
        {
            buy.Node.SetActive(false);
        }
        if (saved?.spin?.option is not { } option)
        {
            return;
        }
        long multi = SlotResultManager_Glimmerdeep.ReadOption(option, SlotResultManager_Glimmerdeep.OptionBetX);
        long pay = SlotResultManager_Glimmerdeep.ReadOption(option, SlotResultManager_Glimmerdeep.OptionPay);
        SlotSpinStateManager.instance?.SetFreeSpinTotalWinMoney(pay);
        SlotResultManager_Glimmerdeep.GetInstance()?.SetOldWinningCoin(pay);
        GetReelMachineFreeSpin?.SetMultiple(multi);
    }

    /// <summary>The music of the coming sub-game: the base game's (with its intro), the free spins' (bought: the mega music), the bonus game's.</summary>
    public override void PlayBgm()
    {
        var key = SlotRuleManager.Instance?.nextSlotSubGameKey;
        var sound = SlotSoundManager.Instance;
        if (key == SlotRuleManager.GAME_TYPE_BASE)
        {
            PlaySound(nameof(EXTRA_CLIP.EffectIntroBase));
            sound?.PlayBGM(nameof(EXTRA_CLIP.BgmBasespins), true, true);
        }
        else if (key == SlotRuleManager.GAME_TYPE_FREE_BASIC)
        {
            sound?.PlayBGM(SlotRuleManager_Glimmerdeep.IsMegaFreeSpin ? nameof(EXTRA_CLIP.BgmMegaspins) : nameof(EXTRA_CLIP.BgmFreespins), true, true);
        }
        else if (key == Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS)
        {
            sound?.PlayBGM(nameof(EXTRA_CLIP.BgmBonusgame), true, true);
        }
    }

    /// <summary>The engine's end of a spin; when the bonus game comes next the machine rests with its spin button off.</summary>
    public override void CheckEndSpin()
    {
        if (IsNextBonusGame && SlotSpinStateManager.instance is { autospin_flag: true } auto)
        {
            auto.SaveAutoSpinData();
            auto.StopAutoSpin();
        }
        base.CheckEndSpin();
        if (IsNextBonusGame)
        {
            SlotSpinStateManager.instance?.SetCurrentState(SpinState.NOSKIPABLE);
        }
    }

    /// <summary>
    /// The engine's return to rest after a refused spin; a refused pick of a bonus game in play leaves the machine in
    /// the bonus game (spin button off) and opens the board for picks again.
    /// </summary>
    public override void ReturnToRestAfterFailedSpin()
    {
        base.ReturnToRestAfterFailedSpin();
        if (cur_state is null && bonusGame is { Node.ActiveInHierarchy: true } board && IsNextBonusGame)
        {
            SlotSpinStateManager.instance?.SetCurrentState(SpinState.NOSKIPABLE);
            board.OnPickFailed();
        }
    }

    /// <summary>
    /// The buy panel's confirm: <see cref="ETYPE_SPIN.BONUS"/> buys the mega bonus (the spin parameter [2000]), any
    /// other type the mega free spins (no parameter); then the engine's bought spin.
    /// </summary>
    public void SlotSpinDataWithParam(int unused, ETYPE_SPIN type)
    {
        _ = unused;
        var parameters = GetSpinParams(type);
        if (SlotTestManager.Instance is { } harness)
        {
            harness.SetInitParams(parameters);
        }
        else
        {
            SlotNetworkManager.GetInstance().SetInitParams(parameters);
        }
        if (SlotSpinStateManager.instance is { } spin)
        {
            spin.BuySpinFlag = true;
        }
        SlotSpinData(true);
    }

    public static List<int> GetSpinParams(ETYPE_SPIN type) => type == ETYPE_SPIN.BONUS ? [BonusParam] : [];

    /// <summary>
    /// Shows the wheel object and the wheel of <paramref name="type"/> in its default or added look (remembered), or
    /// lets that wheel leave in the matching look; the finish flag is cleared either way.
    /// </summary>
    public void OnOffWheel(ETYPE_SPIN type, bool isActive, bool isAdd)
    {
        IsFinishedWheel = false;
        IsAdd = isAdd;
        if (wheel is null)
        {
            SelectWheelType = isActive ? type : ETYPE_SPIN.NONE;
            return;
        }
        wheel.Node.SetActive(true);
        if (isActive)
        {
            SelectWheelType = type;
            if (isAdd)
            {
                wheel.SetWheelAddOn(type);
            }
            else
            {
                wheel.SetWheelDefaultOn(type);
            }
            return;
        }
        if (isAdd)
        {
            wheel.SetWheelAddOff(type);
        }
        else
        {
            wheel.SetWheelDefaultOff(type);
        }
        SelectWheelType = ETYPE_SPIN.NONE;
    }

    /// <summary>Turns the wheel shown to <paramref name="multi"/> and <paramref name="price"/>; without a shown wheel it is finished at once.</summary>
    public void StartWheel(long multi, long price)
    {
        SavedMulti = multi;
        if (wheel is not { Node.ActiveInHierarchy: true })
        {
            IsFinishedWheel = true;
            return;
        }
        _wheelFinished ??= _ => IsFinishedWheel = true;
        wheel.StartWheel(multi, price, SelectWheelType, _wheelFinished);
    }

    /// <summary>The free-spin wheel's entry and exit points beside the pointer; zero without a wheel.</summary>
    public System.Numerics.Vector3 FreeSpinInDirPos => wheel?.FreeSpinInDirGOPos ?? System.Numerics.Vector3.Zero;

    public System.Numerics.Vector3 FreeSpinOutDirPos => wheel?.FreeSpinOutDirGOPos ?? System.Numerics.Vector3.Zero;

    public void OnOffBonusGame(bool active) => bonusGame?.OffBonusGame(active);

    /// <summary>The base board hidden, the bonus game shown.</summary>
    public void ChangeBonus()
    {
        reel_machine_base?.Node.SetActive(false);
        reel_machine_freeSpin?.Node.SetActive(false);
        OnOffBonusGame(true);
        SlotBottomUI_Glimmerdeep.GetInstancce()?.SetActiveBonusGameUI();
    }

    /// <summary>The running sequence not skippable, the spin state unskippable.</summary>
    public void ReadyBonusSpinCurrent()
    {
        StateSkip(false);
        SlotSpinStateManager.instance?.SetCurrentState(SpinState.NOSKIPABLE);
    }

    /// <summary>The bonus game's look at entry: unskippable, the bar's info empty.</summary>
    public void SetBonus()
    {
        ReadyBonusSpinCurrent();
        SlotBottomUI.Instance?.ChangeBottomInfo("", "");
    }

    /// <summary>The free board hidden, the base board shown; at the end of the frame its result symbols raised.</summary>
    public void ChangeBaseSpinAfterSetDepth() => ChangeAfterSetDepth(free: false);

    /// <summary>The base board hidden, the free board shown; at the end of the frame its result symbols raised.</summary>
    public void ChangeFreeSpinAfterSetDepth() => ChangeAfterSetDepth(free: true);

    private void ChangeAfterSetDepth(bool free)
    {
        reel_machine_base?.Node.SetActive(!free);
        reel_machine_freeSpin?.Node.SetActive(free);
        var machine = free ? reel_machine_freeSpin : reel_machine_base;
        _raiseDepth ??= () =>
        {
            foreach (var controller in _raiseMachine?.reelControllList ?? [])
            {
                controller.reel.SetDepthResult(true);
            }
        };
        _raiseMachine = machine;
        StartRoutine(SlotCommonCallback.SetEndOfFrame(_raiseDepth));
    }

    private Action? _raiseDepth;
    private ReelMachine_Base? _raiseMachine;

    /// <summary>
    /// <paramref name="dirGO"/> placed at the world position (x, y, z), then moved to its parent's origin over
    /// <paramref name="time"/> seconds (easing out), then <paramref name="completion"/>.
    /// </summary>
    public static void SetDirStart(Node dirGO, float x, float y, float z, float time, Action? completion)
    {
        ArgumentNullException.ThrowIfNull(dirGO);
        dirGO.Position = new System.Numerics.Vector3(x, y, z);
        var tween = dirGO.TweenLocalMove(System.Numerics.Vector3.Zero, MathF.Max(0.001f, time)).SetEase(Ease.OutSine);
        if (completion is not null)
        {
            tween.OnComplete(completion);
        }
    }

    /// <summary>The previous credit becomes the current credit.</summary>
    public void PreSetPreCredit() => preCredit = credit;

    private void FindParts()
    {
        wheel ??= Node.Root.Find("machine/" + Consts_Glimmerdeep.WheelName)?.GetComponent<Wheel>();
        bonusGame ??= Node.Root.Find("machine/" + Consts_Glimmerdeep.BonusGameName)?.GetComponent<BonusGame_Glimmerdeep>();
        DM ??= Node.Root.Find("machine/DirectingManager")?.GetComponent<DirectingManager>();
        // The popup layer is built after the managers: the layer's start-up time runs from when it is first found.
        if (BlockingBGGO is null && Node.Root.Find(SlotPopupLayout.LayerName + "/" + Consts_Glimmerdeep.BlockingName) is { } blocking)
        {
            BlockingBGGO = blocking;
            ProcessDelayOffBlockingBGGO(BlockingStartTime);
        }
    }
}
