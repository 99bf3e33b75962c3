namespace Cardlume.SlotEngine;

/// <summary>
/// The controller of one tumbling reel: builds the reel's part of the fall-out and of each phase's drop as small
/// sequences for the reel machine. The reel and its drop behaviour sit on the same object; the engine's spin
/// behaviours are not used (the drops are the tumbling behaviour's), so <see cref="ReelController_Base.spin_behavior"/>
/// stays empty. A controller whose object is hidden yields no state.
/// </summary>
public abstract class TumblingReelController : ReelController_Base
{
    public TumblingReel tumbling_reel = null!;
    public TumblingDropBehaviors drop_behavior = null!;

    /// <summary>Creation hook: takes the reel and its drop behaviour from the same object.</summary>
    protected override void OnWake()
    {
        tumbling_reel = Node.GetComponent<TumblingReel>()!;
        drop_behavior = Node.GetComponent<TumblingDropBehaviors>()!;
        reel = tumbling_reel;
        if (tumbling_reel is null || drop_behavior is null)
        {
            Log.Error($"Tumbling reel controller \"{Node.GetPath()}\" needs a reel and its drop behaviour on the same object.");
        }
    }

    public override State ReelStopSoundState() => Instant();

    public override State ReelStartSymbolState() => Instant();

    public override State ReelWatingSymbolState() => Instant();

    public override State ReelStopSymbolState() => Instant();

    /// <summary>The reel's fall-out: its start, a wait of its index times <paramref name="delayTime"/>, the fall-out; none when hidden.</summary>
    public SequencialState? GetFakeSpinState(float delayTime)
    {
        if (!Node.ActiveInHierarchy)
        {
            return null;
        }
        var sequence = new SequencialState();
        sequence.insert(0, ReelStartSymbolState());
        sequence.insert(1, new WaitSecondState(this, tumbling_reel.reel_index * delayTime));
        sequence.insert(2, drop_behavior.GetFakeSpin(tumbling_reel));
        return sequence;
    }

    /// <summary>The reel's drop of one phase: a wait of its index times <paramref name="delayTime"/>, the drop, the landing state; none when hidden.</summary>
    public SequencialState? GetDropState(float delayTime)
    {
        if (!Node.ActiveInHierarchy)
        {
            return null;
        }
        var sequence = new SequencialState();
        sequence.insert(0, new WaitSecondState(this, tumbling_reel.reel_index * delayTime));
        sequence.insert(1, drop_behavior.GetMoveSpin(tumbling_reel));
        sequence.insert(2, ReelStopSymbolState());
        return sequence;
    }
}

/// <summary>A theme's tumbling reel controller, which knows its reel and its drop behaviour by the theme's own types.</summary>
public abstract class TumblingReelController<TReel, TDrops> : TumblingReelController
    where TReel : TumblingReel
    where TDrops : TumblingDropBehaviors
{
    /// <summary>The theme's reel on the controller's object; none before it wakes.</summary>
    public TReel? ThemeReel { get; private set; }

    /// <summary>The theme's drop behaviour on the controller's object; none before it wakes.</summary>
    public TDrops? ThemeDrops { get; private set; }

    protected override void OnWake()
    {
        base.OnWake();
        ThemeReel = tumbling_reel as TReel;
        ThemeDrops = drop_behavior as TDrops;
    }
}
