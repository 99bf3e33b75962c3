namespace Cardlume.SlotEngine;

/// <summary>
/// The reel motions of the newer theme generation: the lift before the spin (which leaves the reel where it
/// ended), the network wait spin (which fixes the spin speed), the run to the reel's stop time and the landing at
/// that speed; the anticipation and the last bounce are the engine's. Each is a new state per spin that tweens the
/// reel's local y (down is smaller) and cancels the reel's tweens when it ends. The themes of the family differ
/// in <see cref="LandingIndex"/>, the list index of the symbol the landing brings to the window's top row, and
/// may answer their own anticipation speed (<see cref="ReelEffectTime"/>). Settings come from the client data in
/// force when a state is built or started, as each motion says.
/// </summary>
public abstract class ReelSpinBehaviors_NewGeneration : ReelSpinBehaviors
{
    /// <summary>The symbol list index that lands on the top row of the window (0 for a reel without an upper buffer row).</summary>
    protected abstract int LandingIndex { get; }

    /// <summary>Seconds the network wait spin lasts: with no result by then the spin has timed out.</summary>
    public float REEL_INIT_TIME => NetworkWaitSeconds;

    /// <summary>The spin speed in units a second, set each time a network wait spin is built; the run and the landing read it.</summary>
    public float ReelInitVelocity { get; set; }

    /// <summary>|distance / speed|; 0 for a speed of 0.</summary>
    public static float GetTime(float distance, float speed) => speed == 0f ? 0f : MathF.Abs(distance / speed);

    /// <summary>|distance / time|; 0 for a time of 0.</summary>
    public static float GetSpeed(float distance, float time) => time == 0f ? 0f : MathF.Abs(distance / time);

    /// <summary>The time and speed of a move of <paramref name="moveY"/> at the anticipation speed (<c>reelEffectVelocity</c> rows a second).</summary>
    public static (float Time, float Speed) GetReelEffectTime(Reel_Base reel, float moveY)
    {
        ArgumentNullException.ThrowIfNull(reel);
        var data = SlotClientDataManager.Get();
        int start = SlotResultManager.Instance?.ReelEffectStartIndex ?? -1;
        float d = data.reelEffectDuration + data.reelEffectDelayTime * (reel.reel_index - start);
        float speed = GetSpeed(data.reelEffectVelocity * data.itemHeight * d, d);
        return (GetTime(moveY, speed), speed);
    }

    /// <summary>The lift before a spin; it leaves the reel where the lift ended.</summary>
    public override State GetPreUpDownReelState(Reel_Base reel) => new PreUpDown(reel, restsAtEnd: false).State;

    /// <summary>The network wait spin; its speed becomes the spin speed the run and the landing read.</summary>
    public override State GetNetworkDummySpinReelState(Reel_Base reel)
    {
        ArgumentNullException.ThrowIfNull(reel);
        float v = ValueAt(SlotClientDataManager.Get().reelVelocity, reel.reel_index);
        float target = reel.origin_pos_y - v * NetworkWaitSeconds * SlotClientDataManager.Get().itemHeight;
        ReelInitVelocity = MathF.Abs(target / NetworkWaitSeconds);
        return NetworkDummySpinState(reel, target);
    }

    /// <summary>The network wait spin of <paramref name="reel"/> towards <paramref name="target"/> (a theme that computes its own target and speed builds it here).</summary>
    protected static State NetworkDummySpinState(Reel_Base reel, float target)
    {
        ArgumentNullException.ThrowIfNull(reel);
        return new NetworkSpin(reel, target, TimeOutOnce).State;
    }

    public override State GetDummySpinReelState(Reel_Base reel) => new Run(reel, this).State;

    public override State GetResultSpinReelState(Reel_Base reel) => new Landing(reel, this).State;

    /// <summary>The time and speed of an anticipation reel's first landing move of <paramref name="moveY"/> (a theme with its own anticipation speeds answers its own).</summary>
    protected virtual (float Time, float Speed) ReelEffectTime(Reel_Base reel, float moveY) => GetReelEffectTime(reel, moveY);

    // Every reel's wait runs out in the same frame: the machine reports the time-out once.
    private static readonly Action TimeOutOnce = static () =>
    {
        if (SlotManager_Base.Instance is { is_spin_unable: false } manager)
        {
            manager.SpinTimeOut();
        }
    };

    /// <summary>The run: to the next row boundary, then on for the reel's stop time at the spin speed.</summary>
    private sealed class Run : ReelMotion
    {
        private readonly ReelSpinBehaviors_NewGeneration _owner;
        private readonly Action _leg2;

        public Run(Reel_Base reel, ReelSpinBehaviors_NewGeneration owner)
            : base(reel, skippable: true)
        {
            _owner = owner;
            _leg2 = Leg2;
        }

        protected override void Begin()
        {
            Reel.isResult = false;
            Reel.isMoveReel = true;
            float m = AlignmentStep(Y, SlotClientDataManager.Get().itemHeight);
            Reel.Node.TweenLocalMoveY(Y + m, GetTime(m, _owner.ReelInitVelocity)).OnComplete(_leg2);
        }

        private void Leg2()
        {
            var data = SlotClientDataManager.Get();
            float v = ValueAt(data.reelVelocity, Reel.reel_index);
            float d = Reel.origin_pos_y - v * SlotClientDataManager.GetReelDuration(Reel.reel_index) * data.itemHeight;
            Reel.Node.TweenLocalMoveY(Y + d, GetTime(d, _owner.ReelInitVelocity)).OnComplete(Done);
        }
    }

    /// <summary>The landing (never skipped): to a row boundary, then the result column above the top, scrolled down until the landing symbol stands on the top row.</summary>
    private sealed class Landing : ReelMotion
    {
        private readonly ReelSpinBehaviors_NewGeneration _owner;
        private readonly Action _land;
        private readonly Action _landed;
        private float _speed;

        public Landing(Reel_Base reel, ReelSpinBehaviors_NewGeneration owner)
            : base(reel, skippable: false)
        {
            _owner = owner;
            _land = Land;
            _landed = Landed;
        }

        protected override void Begin()
        {
            _speed = _owner.ReelInitVelocity;
            float m = AlignmentStep(Y, SlotClientDataManager.Get().itemHeight);
            float time = GetTime(m, _speed);
            if (InAnticipation(Reel, SlotResultManager.Instance?.ReelEffectStartIndex ?? -1))
            {
                (time, _speed) = _owner.ReelEffectTime(Reel, m);
            }
            Reel.Node.TweenLocalMoveY(Y + m, time).OnComplete(_land);
        }

        private void Land()
        {
            Reel.isResult = true;
            Reel.isMoveReel = false;
            Reel.CreateResultSymbol();
            float b = Reel.GetSymbol(_owner.LandingIndex)?.Node.LocalPosition.Y ?? 0f;
            Reel.Node.TweenLocalMoveY(-b, GetTime(Y + b, _speed)).OnComplete(_landed);
        }

        private void Landed()
        {
            Reel.RemoveReelStopSymbol();
            Done();
        }
    }
}
