namespace Cardlume.SlotEngine;

/// <summary>
/// The slot manager of a tumbling theme: its music, the theme's sequence for the sub-game, its own spin request,
/// the skip the player asked for, the scatters counted by the landings and the flag of a request sent again after
/// a network failure. A press closer than half a second to the last one sends nothing, and a press while the last
/// spin's placeholder still waits for its result (its request being sent again) is ignored, so nothing is charged
/// or sent twice; the network flag never keeps a new spin from starting its placeholder and so its sequence.
/// </summary>
public abstract class TumblingSlotManager : SlotManager_Base
{
    public const string BgmNormal = "BgmNormal";
    public const string BgmFreespins = "BgmFreespins";
    public const string EffectIntroBase = "EffectIntroBase";

    /// <summary>The player asked to skip the current spin's presentation; cleared when the next spin gets ready.</summary>
    public bool spin_skip;

    /// <summary>Scatters counted by the landing sounds of the current spin.</summary>
    public int scatter_count;

    /// <summary>A network failure happened and its request is being sent again; cleared when a result sequence starts.</summary>
    public bool retry_network;

    /// <summary>A spin's placeholder waits for its result.</summary>
    public bool placeholder_waiting;

    private readonly Action _retryNetwork;

    protected TumblingSlotManager()
    {
        _retryNetwork = RetryNetworkCallback;
    }

    public bool SpinSkip
    {
        get => spin_skip;
        set => spin_skip = value;
    }

    public int ScatterCount
    {
        get => scatter_count;
        set => scatter_count = value;
    }

    public bool RetryNetwork
    {
        get => retry_network;
        set => retry_network = value;
    }

    /// <summary>The theme's sequence builder.</summary>
    protected abstract IFreeSpinGameStates? Sequences { get; }

    /// <summary>Follows the network failures.</summary>
    public virtual void InitEvent() => SlotNetworkManager.GetInstance().OnRetryNetwork += _retryNetwork;

    public virtual void RemoveEvent() => SlotNetworkManager.GetInstance().OnRetryNetwork -= _retryNetwork;

    public void RetryNetworkCallback() => retry_network = true;

    /// <summary>"BgmNormal" (and the base intro) before a base spin, "BgmFreespins" before a free spin; nothing for any other sub-game.</summary>
    public override void PlayBgm()
    {
        var sound = SlotSoundManager.Instance;
        switch (SlotRuleManager.Instance?.NextSlotSubGameKey)
        {
            case "base":
                sound?.PlayBGM(BgmNormal, true, true);
                sound?.PlaySFX(EffectIntroBase);
                break;
            case "free_basic":
                sound?.PlayBGM(BgmFreespins, true, true);
                break;
        }
    }

    public override State? GetSlotGameState() => GetSubGameState(Sequences);

    /// <summary>
    /// The spin press: dropped within the press guard of the last one, in a replay, or while the last spin still waits
    /// for its result; otherwise the spin state becomes <see cref="SpinState.EXCEPTION_NOSKIPABLE"/>, the price is
    /// taken, the placeholder starts and the request goes out (to the test harness when one is present).
    /// </summary>
    public override void SlotSpinData(bool buySpin)
    {
        float now = Time.RealtimeSinceStartup;
        if (time_spin != 0f && now - time_spin < PressGuardSeconds)
        {
            return;
        }
        if (is_replay || placeholder_waiting)
        {
            return;
        }
        time_spin = now;
        SlotSpinStateManager.instance?.SetCurrentState(SpinState.EXCEPTION_NOSKIPABLE);
        SetSpinCoin(buySpin);
        placeholder_waiting = true;
        StartFakeSpin();
        string cheatKey = SlotDeveloperMode.IsOn && SlotCheatKey.instance is { } panel ? panel.GetCheatSpinData() : "";
        if (SlotTestManager.Instance is { } harness)
        {
            harness.RequestSlotMachineSpinTestScene(buySpin, cheatKey);
        }
        else
        {
            SlotNetworkManager.GetInstance().RequestSlotMachineSpin(buySpin, cheatKey);
        }
    }

    /// <summary>Notes the skip the player asked for, then hands it to the running tree.</summary>
    public override void StateSkip(bool skip)
    {
        spin_skip = skip;
        base.StateSkip(skip);
    }
}
