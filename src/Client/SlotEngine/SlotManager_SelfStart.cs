using System.Collections;

namespace Cardlume.SlotEngine;

/// <summary>
/// Base of the theme managers that start their machine themselves instead of through the engine's enable hook:
/// when the manager is made it runs the theme's <see cref="ProcessInitSlot"/> once (the theme waits for its scene
/// parts, prepares them, follows the rule parse with <see cref="AddEvent"/>, asks for the rules and waits for the
/// first reply and every reel's first layout). Its rule hook sets free-spin mode as the next sub-game says and, at
/// the end of the frame, plays the music, shows the coming sub-game's reel machine and either resumes a free-spin
/// round left open or plays the base game's intro. A spin's tree is the sub-game's sequence of the theme's builder;
/// a sub-game the theme has no tree for goes the engine's error road.
/// </summary>
public abstract class SlotManager_SelfStart : SlotManager_StopSound
{
    // The hooks handed to events and timers, made once on first use.
    private Action? _onRuleParse;
    private Action? _afterRuleParse;
    private Action? _nextFreeSpin;
    private bool _initRunning;

    /// <summary>The first rule reply has been handled.</summary>
    public bool IsInitSlot { get; set; }

    /// <summary>Blocks input while the machine starts, where the theme has one; the theme takes it down.</summary>
    public Canvas? canvasBlockingBG;

    /// <summary>The next spin plays the free spins ("free_basic").</summary>
    public bool IsNextFreeSpin => SlotRuleManager.Instance?.nextSlotSubGameKey == SlotRuleManager.GAME_TYPE_FREE_BASIC;

    /// <summary>The next spin plays the base game.</summary>
    public bool IsNextBaseSpin => SlotRuleManager.Instance?.nextSlotSubGameKey == SlotRuleManager.GAME_TYPE_BASE;

    /// <summary>The theme's builder of the spin trees, or none.</summary>
    protected abstract ISpinSequences? Sequences { get; }

    /// <summary>Creation hook: the engine's, then the start-up routine.</summary>
    protected override void OnWake()
    {
        base.OnWake();
        InitSlot();
    }

    /// <summary>Enable hook: empty; the start-up routine follows the rule parse and asks for the rules itself.</summary>
    protected override void OnShow()
    {
    }

    /// <summary>Disable hook: empty; the rule parse and the reels' stop sounds stay followed until the manager is gone.</summary>
    protected override void OnHide()
    {
    }

    /// <summary>The manager is gone: no hook of it stays on the static events the next machine scene raises.</summary>
    protected override void OnDestroy()
    {
        RemoveEvent();
        base.OnDestroy();
    }

    /// <summary>Starts the start-up routine unless it runs or the first rule reply was handled already.</summary>
    public void InitSlot()
    {
        if (IsInitSlot || _initRunning)
        {
            return;
        }
        _initRunning = true;
        StartRoutine(ProcessInitSlot());
    }

    /// <summary>The theme's start-up routine; it calls <see cref="EndInitSlot"/> once the machine is ready.</summary>
    public abstract IEnumerator ProcessInitSlot();

    /// <summary>The start-up routine is over.</summary>
    protected void EndInitSlot() => _initRunning = false;

    /// <summary>Follows the rule parse and the reels' stop sounds (once each, however often it is called).</summary>
    public void AddEvent()
    {
        RemoveEvent();
        SlotRuleManager.OnParseData += _onRuleParse ??= OnRuleParse;
        ListenReelStopSounds(true);
    }

    public void RemoveEvent()
    {
        SlotRuleManager.OnParseData -= _onRuleParse;
        ListenReelStopSounds(false);
    }

    public void ActiveBlockingBGOn() => SetBlocking(true);

    public void ActiveBlockingBGOff() => SetBlocking(false);

    /// <summary>The rule hook (the rule reader raises it before the reels lay themselves); the base's answer in the base.</summary>
    protected virtual void OnRuleParse() => OnRuleParseData_CheckFreeSpinMode();

    /// <summary>The answer to a rule parse, at the end of the frame (<see cref="FreeSpinModeFromRuleParse"/>).</summary>
    public void OnRuleParseData_CheckFreeSpinMode() => FreeSpinModeFromRuleParse(hiddenAtOnce: false);

    /// <summary>
    /// A rule reply: the free-spin flag as the next sub-game says; at the end of the frame (at once on a hidden
    /// machine when <paramref name="hiddenAtOnce"/>, where no routine runs) the music, the reel machine of the coming
    /// sub-game, and either the resume of an open free-spin round or the base game's intro; the first reply is then handled.
    /// </summary>
    protected void FreeSpinModeFromRuleParse(bool hiddenAtOnce)
    {
        if (SlotSpinStateManager.instance is { } spin)
        {
            spin.FreeSpinFlag = false;
            if (IsNextFreeSpin)
            {
                spin.FreeSpinFlag = true;
            }
        }
        if (hiddenAtOnce && !Node.ActiveInHierarchy)
        {
            AfterRuleParse();
            return;
        }
        StartRoutine(SlotCommonCallback.SetEndOfFrame(_afterRuleParse ??= AfterRuleParse));
    }

    /// <summary>The free-spin machine shown and the base one hidden when the free spins come next; the reverse otherwise.</summary>
    public virtual void SetActiveReelMachine()
    {
        bool free = IsNextFreeSpin;
        reel_machine_freeSpin?.Node.SetActive(free);
        reel_machine_base?.Node.SetActive(!free);
    }

    /// <summary>The base game's intro sound, played when a rule reply leaves the machine in the base game.</summary>
    protected abstract void PlayBaseIntro();

    /// <summary>
    /// A free-spin round left open: the spin state at rest, the counts of the stored previous spin (else of the
    /// previous window), the round's own totals where the theme takes them, and the round's first spin.
    /// </summary>
    public void NextSettingFreeFromOnParseRule()
    {
        SlotSpinStateManager.instance?.SetCurrentState(SpinState.SPIN);
        var rules = SlotRuleManager.Instance?.SlotRuleData;
        if ((rules?.prevResult?.spin ?? rules?.prevWindow?.spin) is { } record)
        {
            SetFreeSpinCount(record);
        }
        // A resumed round takes the rules' total of the round and its win so far, so its counter and end popup tell
        // the whole round; rules without them leave the stored spin's counts.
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
        StartRoutine(SlotCommonCallback.SetTimeout(_nextFreeSpin ??= () => SlotSpinData(false), SlotClientDataManager.Get().freeSpinFirstPlayDelayTime));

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

    /// <summary>
    /// How many reels of the base machine and then the free machine are <typeparamref name="TReel"/> and answer
    /// <paramref name="counts"/> (asked of each such reel in turn, so it may act on it).
    /// </summary>
    protected int CountReels<TReel>(Func<TReel, bool> counts)
        where TReel : Reel_Base
    {
        ArgumentNullException.ThrowIfNull(counts);
        return Count(reel_machine_base) + Count(reel_machine_freeSpin);

        int Count(ReelMachine_Base? machine)
        {
            int count = 0;
            foreach (var controller in machine?.reelControllList ?? [])
            {
                if (controller.reel is TReel reel && counts(reel))
                {
                    count++;
                }
            }
            return count;
        }
    }

    /// <summary>The reels of the base machine and the free machine together.</summary>
    protected int AllReelCount => (reel_machine_base?.reelControllList.Count ?? 0) + (reel_machine_freeSpin?.reelControllList.Count ?? 0);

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
            PlayBaseIntro();
        }
        IsInitSlot = true;
    }

    private void SetBlocking(bool on)
    {
        if (canvasBlockingBG is { } blocking)
        {
            blocking.Node.SetActive(on);
        }
    }
}
