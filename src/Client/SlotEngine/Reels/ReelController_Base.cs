namespace Cardlume.SlotEngine;

/// <summary>
/// Builds one reel's state sequences from its motion states: the pre-spin (start symbols, bounce, network
/// wait spin) and the spin (run, anticipation, landing, stop sound, bounce, landing animations). Themes derive
/// their own to play sounds and animations in the hooks, which end at once in the base.
/// </summary>
public class ReelController_Base : Component
{
    public Reel_Base reel = null!;
    public ReelSpinBehaviors spin_behavior = null!;

    private static readonly SessionValue<Action<string>?> s_onReelStopSoundSession = new();

    /// <summary>Raised with the name of the stop sound a theme's reel chose as it landed; the slot manager plays one per frame.</summary>
    public static event Action<string>? OnReelStopSound
    {
        add => s_onReelStopSoundSession.Value += value;
        remove => s_onReelStopSoundSession.Value -= value;
    }

    /// <summary>Reports the stop sound this reel chose.</summary>
    protected static void ReportReelStopSound(string sound) => s_onReelStopSoundSession.Value?.Invoke(sound);

    /// <summary>Creation hook: finds the reel and its motions on the same object. An override must call it.</summary>
    protected override void OnWake()
    {
        reel = Node.GetComponent<Reel_Base>()!;
        spin_behavior = Node.GetComponent<ReelSpinBehaviors>()!;
        if (reel is null || spin_behavior is null)
        {
            Log.Error($"Reel controller \"{Node.GetPath()}\" needs a reel and its motions on the same object.");
        }
    }

    /// <summary>The pre-spin sequence, or none for an inactive reel.</summary>
    public SequencialState? GetPreSpinState()
    {
        if (!Node.ActiveInHierarchy)
        {
            return null;
        }
        var sequence = new SequencialState();
        sequence.insert(0, ReelStartSymbolState());
        sequence.insert(1, spin_behavior.GetPreUpDownReelState(reel));
        sequence.insert(2, spin_behavior.GetNetworkDummySpinReelState(reel));
        return sequence;
    }

    /// <summary>The spin sequence, or none for an inactive reel.</summary>
    public SequencialState? GetSpinState()
    {
        if (!Node.ActiveInHierarchy)
        {
            return null;
        }
        var sequence = new SequencialState();
        sequence.insert(1, spin_behavior.GetDummySpinReelState(reel));
        sequence.insert(2, spin_behavior.GetScatterWinState(reel));
        sequence.insert(2, ReelEffectState(reel.reel_index, true));
        sequence.insert(3, spin_behavior.GetResultSpinReelState(reel));
        sequence.insert(4, ReelStopSoundState());
        sequence.insert(5, spin_behavior.GetLastDownUpReelState(reel));
        sequence.insert(5, ReelEffectState(reel.reel_index, false));
        sequence.insert(5, ReelWatingSymbolState());
        sequence.insert(6, ReelStopSymbolState());
        return sequence;
    }

    /// <summary>Restarts the still pose of every symbol and sets the idle depths; ends.</summary>
    public virtual State ReelStartSymbolState()
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            reel.RefreshSkeletons();
            reel.SetDepthResult(false);
            state.setDone();
        });
        return state;
    }

    /// <summary>The reel-stop sound; ends at once in the base.</summary>
    public virtual State ReelStopSoundState() => Instant();

    /// <summary>The landed symbols' waiting animations; ends at once in the base.</summary>
    public virtual State ReelWatingSymbolState() => Instant();

    /// <summary>The landing animations; ends at once in the base.</summary>
    public virtual State ReelStopSymbolState() => Instant();

    /// <summary>
    /// The anticipation highlight of this reel, on or off, when the anticipation runs from this reel: off hands
    /// the highlight and the focus sound on to the next reel while that one still scrolls. Ends at once.
    /// </summary>
    public virtual State ReelEffectState(int index, bool isOn)
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            HandOverHighlight(index, isOn);
            state.setDone();
        });
        return state;
    }

    /// <summary>A state that ends as soon as it starts.</summary>
    protected static State Instant()
    {
        var state = new State();
        state.addOnStartCallback(state.setDone);
        return state;
    }

    /// <summary>The looping sound of a reel's anticipation highlight; the engine's shared focus sound in the base.</summary>
    protected virtual string FocusSound => SlotSoundNames.CoReelFocus;

    /// <summary>Whether the focus sound loops until the highlight goes off (it does in the base).</summary>
    protected virtual bool FocusSoundLoops => true;

    private void HandOverHighlight(int index, bool isOn)
    {
        var spin = SlotSpinStateManager.instance;
        var results = SlotResultManager.Instance;
        if (spin is not { effectspin_flag: true } || results is null || results.ReelEffectStartIndex != index
            || (SlotClientDataManager.Get().buttonStopScatterEffect && !spin.effectspin_stop_flag))
        {
            return;
        }
        var machine = SlotManager_Base.Instance?.GetReelMachine;
        machine?.ReelFxOnOff(index, isOn);
        var sound = SlotSoundManager.Instance;
        if (isOn)
        {
            sound?.PlaySFX(FocusSound, false, 1f, FocusSoundLoops, 10f);
            return;
        }
        sound?.StopSFX(FocusSound);
        var reels = machine?.reelControllList;
        if (reels is not null && index + 1 < reels.Count && reels[index + 1].reel.isMoveReel)
        {
            sound?.PlaySFX(FocusSound, false, 1f, FocusSoundLoops, 10f);
            machine!.ReelFxOnOff(index + 1, true);
            results.ReelEffectStartIndex = index + 1;
        }
    }
}
