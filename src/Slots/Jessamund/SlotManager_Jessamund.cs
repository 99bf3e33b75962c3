using Cardlume.SlotEngine;

namespace Cardlume.Slots.Jessamund;

/// <summary>
/// Jessamund's slot manager: the network retry followed, the music and sequence by sub-game, its own spin request
/// and the skip noted (<see cref="TumblingSlotManager"/>), its two bottom bars (the base game's and the free
/// spins'), and its own reading of the rules when the machine opens: the reel set and the dragons of the coming
/// sub-game, and a round left in its free spins resumed with its bar, its counts and its total multiplier; and a
/// developer check that flies every cell's label to the round-win box.
/// </summary>
public sealed class SlotManager_Jessamund : CascadeSlotManager
{
    public SlotBottomUI_Jessamund? base_bottom_ui;
    public SlotBottomUI_Jessamund? free_bottom_ui;

    private readonly Action _resume;

    public SlotManager_Jessamund()
    {
        _resume = () => SlotSpinData(false);
    }

    public static SlotManager_Jessamund? GetInstance() => Instance as SlotManager_Jessamund;

    protected override IFreeSpinGameStates? Sequences => SubGameStateManager_Jessamund.GetInstance();

    /// <summary>The bar in use: the free spins' while they run, else the base game's.</summary>
    public SlotBottomUI? GetBottomUI => SlotSpinStateManager.instance is { freespin_flag: true } ? free_bottom_ui : base_bottom_ui;

    protected override void OnWake()
    {
        base.OnWake();
        FindBars();
    }

    /// <summary>The base game's bar over the free spins'.</summary>
    public void StartBaseBottomUI()
    {
        FindBars();
        free_bottom_ui?.Hide();
        base_bottom_ui?.Show();
    }

    /// <summary>The free spins' bar over the base game's.</summary>
    public void StartFreeBottomUI()
    {
        FindBars();
        base_bottom_ui?.Hide();
        free_bottom_ui?.Show();
    }

    /// <summary>
    /// The rules are read: free-spin mode off, the music, the base bar; the reel set of the coming sub-game shown with
    /// its dragon idling (the other's stopped), the spin state at rest. A round still in its free spins resumes: the
    /// free spins' bar, the total multiplier of the last result, the counts, and the first free spin after the client
    /// data's first-play delay.
    /// </summary>
    public override void CheckFreeSpinMode()
    {
        var spin = SlotSpinStateManager.instance;
        var rules = SlotRuleManager.Instance;
        if (spin is null || rules is null)
        {
            return;
        }
        spin.FreeSpinFlag = false;
        PlayBgm();
        StartBaseBottomUI();
        var free = reel_machine_freeSpin as ReelMachine_Jessamund;
        var main = reel_machine_base as ReelMachine_Jessamund;
        string next = rules.NextSlotSubGameKey;
        if (next == SlotRuleManager.GAME_TYPE_FREE_BASIC)
        {
            free?.SetBgSkeletonAni(Consts_Jessamund.BG_DRAGON_ANI_IDLE, true);
            main?.SetBgSkeletonAni(Consts_Jessamund.BG_DRAGON_ANI_STOP, false);
            ChangeFreeSpin();
        }
        else if (next == SlotRuleManager.GAME_TYPE_BASE)
        {
            free?.SetBgSkeletonAni(Consts_Jessamund.BG_DRAGON_ANI_STOP, false);
            main?.SetBgSkeletonAni(Consts_Jessamund.BG_DRAGON_ANI_IDLE, true);
            ChangeBaseSpin();
        }
        spin.SetCurrentState(SpinState.SPIN);
        if (next != SlotRuleManager.GAME_TYPE_FREE_BASIC)
        {
            return;
        }
        var previous = rules.slotRuleData.prevResult;
        StartFreeBottomUI();
        if (previous?.spinInfo is C_SlotSpinData_Jessamund resumed)
        {
            JessamundTotalMultiplier.instance?.SetTotalWildMulti(resumed.total_multi, true);
        }
        spin.FreeSpinFlag = true;
        spin.SetCurrentState(SpinState.NOSKIPABLE);
        if (previous?.spin is { } last)
        {
            int count = last.leftNum == 0 && last.addFreeSpinNum > 0 ? last.addFreeSpinNum : last.leftNum;
            spin.FreeSpinLeftCount = count;
            spin.TotalFreeSpinCount = count;
        }
        StartRoutine(SlotCommonCallback.SetTimeout(_resume, SlotClientDataManager.Get().freeSpinFirstPlayDelayTime));
    }

    protected override TumblingMultiplierManager? Flights => SlotMultiplierManager_Jessamund.instance;

    private void FindBars()
    {
        if (base_bottom_ui.IsLive() && free_bottom_ui.IsLive())
        {
            return;
        }
        foreach (var bar in Node.Root.GetComponentsInChildren<SlotBottomUI_Jessamund>(true))
        {
            if (bar.isFreeBar)
            {
                free_bottom_ui = bar;
            }
            else
            {
                base_bottom_ui = bar;
            }
        }
    }
}
