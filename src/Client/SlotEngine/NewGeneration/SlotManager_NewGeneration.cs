using System.Collections;

namespace Cardlume.SlotEngine;

/// <summary>
/// Base of the slot managers of the newer theme generation. The engine owns the spin road; this manager starts
/// the machine its own way: when it is made it runs <see cref="ProcessInitSlot"/> (wait for the scene parts,
/// prepare the client data and the theme, wire the rule hook and every reel, ask for the rules at the end of a
/// frame, wait for the rule reply and every reel's first layout). Its rule hook
/// (<see cref="OnRuleParseData_CheckFreeSpinMode"/>) shows the reel machine of the coming sub-game and resumes a
/// free-spin round left open; the reels' stop sounds of one frame play once, the one ranked highest. A spin's tree
/// is the sub-game's sequence of the theme's builder; a sub-game the theme has no tree for goes the engine's
/// error road.
/// </summary>
public abstract class SlotManager_NewGeneration : SlotManager_Base
{
    public const string EffectIntroBase = "EffectIntroBase";

    /// <summary>The reel-stop sounds reported in the current frame.</summary>
    public readonly HashSet<string> hash = new(StringComparer.Ordinal);

    /// <summary>The first rule reply has been handled.</summary>
    public bool IsInitSlot;

    private readonly Action _onRuleParse;
    private readonly Action _afterRuleParse;
    private readonly Action<string> _onReelStopSound;
    private readonly Action _nextFreeSpin;
    private ReelStopSoundArbiter? _stopSounds;
    private bool _initRunning;

    protected SlotManager_NewGeneration()
    {
        _onRuleParse = OnRuleParseData_CheckFreeSpinMode;
        _afterRuleParse = AfterRuleParse;
        _onReelStopSound = OnReelStopSound;
        _nextFreeSpin = () => SlotSpinData(false);
    }

    /// <summary>The theme's reel-stop sounds, highest first (empty: the reels play none).</summary>
    protected abstract IReadOnlyList<string> ReelStopSounds { get; }

    /// <summary>The theme's builder of the spin trees, or none.</summary>
    protected abstract SubGameStateManager_NewGeneration? Sequences { get; }

    /// <summary>The next spin plays the free spins ("free_basic").</summary>
    public bool IsNextFreeSpin => SlotRuleManager.Instance?.nextSlotSubGameKey == SlotRuleManager.GAME_TYPE_FREE_BASIC;

    /// <summary>The next spin plays the base game.</summary>
    public bool IsNextBaseSpin => SlotRuleManager.Instance?.nextSlotSubGameKey == SlotRuleManager.GAME_TYPE_BASE;

    private ReelStopSoundArbiter StopSounds => _stopSounds ??= new ReelStopSoundArbiter(this, ReelStopSounds, hash);

    /// <summary>Creation hook: the engine's, then the start-up routine.</summary>
    protected override void OnWake()
    {
        base.OnWake();
        InitSlot();
    }

    /// <summary>Enable hook: empty; the start-up routine asks for the rules and follows their parse itself.</summary>
    protected override void OnShow()
    {
    }

    /// <summary>Disable hook: empty.</summary>
    protected override void OnHide()
    {
    }

    /// <summary>The manager is gone: no hook of it stays on the static events the next machine scene raises.</summary>
    protected override void OnDestroy()
    {
        RemoveEvent();
        base.OnDestroy();
    }

    /// <summary>Starts the start-up routine unless the first rule reply was handled already.</summary>
    public void InitSlot()
    {
        if (IsInitSlot || _initRunning)
        {
            return;
        }
        _initRunning = true;
        StartRoutine(ProcessInitSlot());
    }

    /// <summary>
    /// The start-up: (1) waits for the scene's parts; (2) readies the client data and the theme, then wires the rule
    /// hook and every reel; (3) at the end of a frame asks for the rules; (4) waits until the rule reply is handled
    /// and every reel of both machines has been laid, then the theme's finish.
    /// </summary>
    public IEnumerator ProcessInitSlot()
    {
        while (!ScenePartsReady())
        {
            yield return null;
        }
        (SlotClientDataManager.Instance as SlotClientDataManager_NewGeneration)?.Init();
        InitTheme();
        while (true)
        {
            AddEvent();
            if (AddReelMachineEvent())
            {
                break;
            }
            yield return null;
        }
        yield return SlotCommonCallback.WaitForEndOfFrame;
        SetSlotMachineInfo();
        int totalInitReel = ControllerCount(reel_machine_base) + ControllerCount(reel_machine_freeSpin);
        while (!IsInitSlot || InitReelCount() != totalInitReel)
        {
            yield return null;
        }
        _initRunning = false;
        OnInitEnd();
    }

    /// <summary>The parts the start-up waits for: the client-data holder and both reel machines (a theme adds its own).</summary>
    protected virtual bool ScenePartsReady() =>
        SlotClientDataManager.Instance is not null && reel_machine_base is not null && reel_machine_freeSpin is not null;

    /// <summary>Readies the theme once the client data is: its constants, both machines' <c>Init</c> and its own parts.</summary>
    protected abstract void InitTheme();

    /// <summary>The start-up is over; nothing in the base.</summary>
    protected virtual void OnInitEnd()
    {
    }

    /// <summary>Follows the rule parse and the reels' stop sounds (once each, however often it is called).</summary>
    public void AddEvent()
    {
        RemoveEvent();
        SlotRuleManager.OnParseData += _onRuleParse;
        ReelController_Base.OnReelStopSound += _onReelStopSound;
    }

    public void RemoveEvent()
    {
        SlotRuleManager.OnParseData -= _onRuleParse;
        ReelController_Base.OnReelStopSound -= _onReelStopSound;
    }

    /// <summary>
    /// Wires every reel of the base machine, then of the free-spin machine; true when all of them were reached (a
    /// machine that has not yet gathered its reels, as the scene's parts wake one after another, is not ready).
    /// </summary>
    public bool AddReelMachineEvent()
    {
        int reached = AddReelEvents(reel_machine_base) + AddReelEvents(reel_machine_freeSpin);
        int total = ControllerCount(reel_machine_base) + ControllerCount(reel_machine_freeSpin);
        bool gathered = ControllerCount(reel_machine_base) > 0 && (reel_machine_freeSpin is null || ControllerCount(reel_machine_freeSpin) > 0);
        return gathered && reached == total;
    }

    /// <summary>
    /// The rule hook (the rule reader raises it before the reels lay themselves): free-spin mode as the next
    /// sub-game says; at the end of the frame the music, the reel machine of the coming sub-game, and a resumed
    /// free-spin round (or the base game's intro effect); the first rule reply is then handled.
    /// </summary>
    public void OnRuleParseData_CheckFreeSpinMode()
    {
        if (SlotSpinStateManager.instance is { } spin)
        {
            spin.FreeSpinFlag = false;
            spin.FreeSpinFlag = IsNextFreeSpin;
        }
        StartRoutine(SlotCommonCallback.SetEndOfFrame(_afterRuleParse));
    }

    private void AfterRuleParse()
    {
        PlayBgm();
        SetActiveReelMachine();
        if (SlotSpinStateManager.instance is { freespin_flag: true })
        {
            NextSettingFreeFromOnParseRule();
        }
        else
        {
            SlotSoundManager.Instance?.PlaySFX(EffectIntroBase, false, 1f, false, 10f);
        }
        IsInitSlot = true;
    }

    /// <summary>The free-spin machine shown and the base one hidden when the free spins come next; the reverse otherwise.</summary>
    public void SetActiveReelMachine()
    {
        bool free = IsNextFreeSpin;
        reel_machine_freeSpin?.Node.SetActive(free);
        reel_machine_base?.Node.SetActive(!free);
    }

    /// <summary>
    /// A free-spin round left open: the spin state at rest, the counts of the last result (or of the last base
    /// window) with the round's own total and win when the rules give them, and the next free spin asked for after
    /// the client data's first-play delay.
    /// </summary>
    public void NextSettingFreeFromOnParseRule()
    {
        SlotSpinStateManager.instance?.SetCurrentState(SpinState.SPIN);
        var rules = SlotRuleManager.Instance?.SlotRuleData;
        var record = rules?.prevResult?.spin ?? rules?.prevWindow?.spin;
        if (record is not null)
        {
            SetFreeSpinCount(record);
        }
        if (rules is not null && SlotSpinStateManager.instance is { } spin)
        {
            ResumeFreeSpinRound(rules, spin);
        }
        StartResumedFreeSpins();
    }

    /// <summary>
    /// The first spin of a resumed free-spin round, once its counts are set: asked for after the client data's
    /// first-play delay. A theme whose free board dresses itself first (a merge, an intro) plays that before.
    /// </summary>
    protected virtual void StartResumedFreeSpins() =>
        StartRoutine(SlotCommonCallback.SetTimeout(_nextFreeSpin, SlotClientDataManager.Get().freeSpinFirstPlayDelayTime));

    /// <summary>A reel reported its stop sound: the frame's sounds are played at its end, only the one ranked highest.</summary>
    public void OnReelStopSound(string sound) => StopSounds.Report(sound);

    /// <summary>Plays the first name of the ranking that <paramref name="sounds"/> holds; nothing when it holds none.</summary>
    public void OnReelStopSoundHash(HashSet<string> sounds) => StopSounds.PlayFirst(sounds);

    /// <summary>
    /// The base game's tree for "base", the free spins' for "free_basic"; any other sub-game cannot be presented: the
    /// spin goes the engine's error road (no tree).
    /// </summary>
    public override State? GetSlotGameState()
    {
        var key = SlotRuleManager.Instance?.curSlotSubGamekey;
        var builder = Sequences;
        if (builder is not null && key == SlotRuleManager.GAME_TYPE_BASE)
        {
            return builder.Sequence_BaseSpin();
        }
        if (builder is not null && key == SlotRuleManager.GAME_TYPE_FREE_BASIC)
        {
            return builder.Sequence_FreeSpin();
        }
        SlotResultManager.Instance?.ReportUnpresentable($"the sub-game \"{key}\" has no presentation on this machine");
        return null;
    }

    /// <summary>Plays one of the shared slot sounds by its name (music not lowered, full volume, stopping itself after 10 s, unless given).</summary>
    public void PlaySFXCommon(CommonClip clip, bool isBgmDecrescendo = false, float volume = 1f, bool isLoop = false, float autoStopTime = 10f) =>
        PlayNamed(CommonClips.Name(clip), isBgmDecrescendo, volume, isLoop, autoStopTime);

    /// <summary>Stops one of the shared slot sounds (the music not raised, unless given).</summary>
    public void StopSFXCommon(CommonClip clip, bool isBgmCrescendo = false) => StopNamed(CommonClips.Name(clip), isBgmCrescendo);

    /// <summary>Plays a sound of the machine by name (see the four sound operations of each theme).</summary>
    protected static void PlayNamed(string name, bool isBgmDecrescendo, float volume, bool isLoop, float autoStopTime) =>
        SlotSoundManager.Instance?.PlaySFX(name, isBgmDecrescendo, volume, isLoop, autoStopTime);

    /// <summary>Stops a sound of the machine by name.</summary>
    protected static void StopNamed(string name, bool isBgmCrescendo) => SlotSoundManager.Instance?.StopSFX(name, isBgmCrescendo);

    private static int ControllerCount(ReelMachine_Base? machine) => machine?.reelControllList.Count ?? 0;

    private static int AddReelEvents(ReelMachine_Base? machine)
    {
        int reached = 0;
        if (machine is null)
        {
            return reached;
        }
        foreach (var controller in machine.reelControllList)
        {
            if (controller.reel is Reel_NewGeneration reel && reel.AddEvent())
            {
                reached++;
            }
        }
        return reached;
    }

    private int InitReelCount()
    {
        return InitReelCount(reel_machine_base) + InitReelCount(reel_machine_freeSpin);
    }

    private static int InitReelCount(ReelMachine_Base? machine)
    {
        int count = 0;
        if (machine is null)
        {
            return count;
        }
        foreach (var controller in machine.reelControllList)
        {
            if (controller.reel is Reel_NewGeneration { IsInitReelBase: true })
            {
                count++;
            }
        }
        return count;
    }
}

/// <summary>
/// A newer machine's manager with its theme's own managers, bottom bar and reel machine as types: the live
/// components of the scene seen as the theme's classes (none where the scene holds another kind).
/// </summary>
public abstract class SlotManager_NewGeneration<TClientData, TRule, TResult, TSpinState, TSubGame, TBottom, TMachine> : SlotManager_NewGeneration,
    ISlotThemeTypes<TClientData, TRule, TResult, TSpinState, TSubGame, TBottom, TMachine>
    where TClientData : SlotClientDataManager
    where TRule : SlotRuleManager
    where TResult : SlotResultManager
    where TSpinState : SlotSpinStateManager
    where TSubGame : SubGameStateManager_NewGeneration
    where TBottom : SlotBottomUI
    where TMachine : ReelMachine_Base
{
    SlotManager_Base ISlotThemeTypes<TClientData, TRule, TResult, TSpinState, TSubGame, TBottom, TMachine>.Manager => this;

    protected override SubGameStateManager_NewGeneration? Sequences => this.SubGameStateManager;
}
