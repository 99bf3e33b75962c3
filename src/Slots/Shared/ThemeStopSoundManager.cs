using Cardlume.SlotEngine;

namespace Cardlume.Slots.Shared;

/// <summary>
/// A stop-sound machine's manager (<see cref="SlotManager_StopSound"/>) with its theme's own managers, bottom bar and
/// reel machine as types: the live components of the scene seen as the theme's classes (none where the scene holds
/// another kind).
/// </summary>
public abstract class ThemeStopSoundManager<TClientData, TRule, TResult, TSpinState, TSubGame, TBottom, TMachine> : SlotManager_StopSound,
    ISlotThemeTypes<TClientData, TRule, TResult, TSpinState, TSubGame, TBottom, TMachine>
    where TClientData : SlotClientDataManager
    where TRule : SlotRuleManager
    where TResult : SlotResultManager
    where TSpinState : SlotSpinStateManager
    where TSubGame : SubGameStateManager_Base
    where TBottom : SlotBottomUI
    where TMachine : ReelMachine_Base
{
    private readonly Action _onRuleParse;
    private readonly Action _afterRuleParse;
    private readonly Action _nextFreeSpin;

    protected ThemeStopSoundManager()
    {
        _onRuleParse = OnRuleParse;
        _afterRuleParse = AfterRuleParse;
        _nextFreeSpin = () => SlotSpinData(false);
    }

    /// <summary>The first rule reply has been handled.</summary>
    public bool IsInitSlot { get; set; }

    /// <summary>Blocks input while the machine starts; down once every reel is laid.</summary>
    public Canvas? canvasBlockingBG;

    /// <summary>The next spin plays the free spins.</summary>
    public static bool IsNextFreeSpin => SlotRuleManager.Instance?.nextSlotSubGameKey == SlotRuleManager.GAME_TYPE_FREE_BASIC;

    SlotManager_Base ISlotThemeTypes<TClientData, TRule, TResult, TSpinState, TSubGame, TBottom, TMachine>.Manager => this;

    /// <summary>
    /// How many reels of the base machine and then the free machine are <typeparamref name="TReel"/> and answer
    /// <paramref name="counts"/> (asked of each such reel in turn, so it may act on it).
    /// </summary>
    protected int CountReels<TReel>(Func<TReel, bool> counts)
        where TReel : Reel_Base
    {
        ArgumentNullException.ThrowIfNull(counts);
        return Count(this.ReelMachine_Base) + Count(this.ReelMachine_Free);

        int Count(TMachine? machine)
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
    protected int AllReelCount => (this.ReelMachine_Base?.reelControllList.Count ?? 0) + (this.ReelMachine_Free?.reelControllList.Count ?? 0);

    /// <summary>The theme's answer to a rule parse, followed from <see cref="AddEvent"/> to <see cref="RemoveEvent"/>.</summary>
    protected abstract void OnRuleParse();

    /// <summary>Follows the rule parse and the reels' stop sounds (once each however often it is called); true.</summary>
    public bool AddEvent()
    {
        RemoveEvent();
        SlotRuleManager.OnParseData += _onRuleParse;
        ListenReelStopSounds(true);
        return true;
    }

    public void RemoveEvent()
    {
        SlotRuleManager.OnParseData -= _onRuleParse;
        ListenReelStopSounds(false);
    }

    public void ActiveBlockingBGOn() => SetBlocking(true);

    public void ActiveBlockingBGOff() => SetBlocking(false);

    /// <summary>The reel machine of the coming sub-game shown, the other hidden (with what the theme updates on it).</summary>
    public abstract void SetActiveReelMachine();

    /// <summary>The base game's intro sound, played when a rule reply leaves the machine in the base game.</summary>
    protected abstract void PlayBaseIntro();

    /// <summary>
    /// A rule reply: the free-spin flag as the next sub-game says; at the end of the frame (at once on a hidden
    /// machine when <paramref name="hiddenAtOnce"/>, where no routine runs) the music, the reel machine of the coming
    /// sub-game, and either the resume of an open free-spin round or the base game's intro; the machine is then set up.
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
        StartRoutine(SlotCommonCallback.SetEndOfFrame(_afterRuleParse));
    }

    /// <summary>
    /// A free-spin round left open: the spin state at rest, the counts of the stored previous spin (else of the
    /// previous window), and the next free spin requested after the first-play delay.
    /// </summary>
    public void NextSettingFreeFromOnParseRule()
    {
        SlotSpinStateManager.instance?.SetCurrentState(SlotEngine.SpinState.SPIN);
        var rules = SlotRuleManager.Instance?.SlotRuleData;
        if ((rules?.prevResult?.spin ?? rules?.prevWindow?.spin) is { } record)
        {
            SetFreeSpinCount(record);
        }
        StartRoutine(SlotCommonCallback.SetTimeout(_nextFreeSpin, SlotClientDataManager.Get().freeSpinFirstPlayDelayTime));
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
