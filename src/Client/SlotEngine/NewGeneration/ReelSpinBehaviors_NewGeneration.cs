namespace Cardlume.SlotEngine;

/// <summary>
/// The reel motions of the newer theme generation: the lift before the spin, the network wait spin, the run to
/// the reel's stop time, the anticipation, the landing and the last bounce, each a new state per spin that
/// tweens the reel's local y (down is smaller) and cancels the reel's tweens when it ends. The themes of the
/// family differ only in <see cref="LandingIndex"/>, the list index of the symbol the landing brings to the
/// window's top row. Settings come from the client data in force when a state is built or started, as each
/// motion says.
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

    public override State GetPreUpDownReelState(Reel_Base reel) => new Lift(reel).State;

    public override State GetNetworkDummySpinReelState(Reel_Base reel)
    {
        ArgumentNullException.ThrowIfNull(reel);
        float v = At(SlotClientDataManager.Get().reelVelocity, reel.reel_index);
        float target = reel.origin_pos_y - v * NetworkWaitSeconds * SlotClientDataManager.Get().itemHeight;
        ReelInitVelocity = MathF.Abs(target / NetworkWaitSeconds);
        return NetworkDummySpinState(reel, target);
    }

    /// <summary>The network wait spin of <paramref name="reel"/> towards <paramref name="target"/> (a theme that computes its own target and speed builds it here).</summary>
    protected static State NetworkDummySpinState(Reel_Base reel, float target)
    {
        ArgumentNullException.ThrowIfNull(reel);
        return new NetworkSpin(reel, target).State;
    }

    public override State GetDummySpinReelState(Reel_Base reel) => new Run(reel, this).State;

    public override State GetScatterWinState(Reel_Base reel) => new Anticipation(reel).State;

    public override State GetResultSpinReelState(Reel_Base reel) => new Landing(reel, this).State;

    public override State GetLastDownUpReelState(Reel_Base reel) => new Bounce(reel).State;

    /// <summary>The anticipation moves this reel: it is on, the reel is at or after its start, and the stop button's condition holds.</summary>
    private static bool AnticipationMoves(Reel_Base reel)
    {
        var spin = SlotSpinStateManager.instance;
        int start = SlotResultManager.Instance?.ReelEffectStartIndex ?? -1;
        return spin is { effectspin_flag: true } && reel.reel_index >= start
            && (!SlotClientDataManager.Get().buttonStopScatterEffect || spin.effectspin_stop_flag);
    }

    private static float At(List<float> values, int index) => index >= 0 && index < values.Count ? values[index] : 0f;

    /// <summary>One motion of one reel: its state, with the reel's tweens cancelled when it ends.</summary>
    private abstract class Motion
    {
        protected Motion(Reel_Base reel, bool skippable)
        {
            ArgumentNullException.ThrowIfNull(reel);
            Reel = reel;
            State = new State { flagSkipActive = skippable };
            Done = State.setDone;
            State.addOnStartCallback(Begin);
            State.addOnEndCallback(End);
        }

        public State State { get; }

        protected Reel_Base Reel { get; }

        protected Action Done { get; }

        protected float Y => Reel.Node.LocalPosition.Y;

        protected abstract void Begin();

        protected virtual void End() => Tweens.Kill(Reel.Node);
    }

    private sealed class Lift : Motion
    {
        private readonly float _target;
        private readonly float _duration;
        private readonly Ease _ease;

        public Lift(Reel_Base reel)
            : base(reel, skippable: false)
        {
            var data = SlotClientDataManager.Get();
            _target = reel.origin_pos_y + data.reelPreUpDownOffset;
            _duration = data.reelPreUpDownDuration;
            _ease = data.upDownTweenType;
        }

        protected override void Begin() => Reel.Node.TweenLocalMoveY(_target, _duration).SetEase(_ease).OnComplete(Done);
    }

    /// <summary>The spin while the request is out; its move completes only when no result came in time.</summary>
    private sealed class NetworkSpin : Motion
    {
        // Every reel's wait runs out in the same frame: the machine reports the time-out once.
        private static readonly Action s_timeOut = static () =>
        {
            if (SlotManager_Base.Instance is { is_spin_unable: false } manager)
            {
                manager.SpinTimeOut();
            }
        };

        private readonly float _target;
        private bool _started;

        public NetworkSpin(Reel_Base reel, float target)
            : base(reel, skippable: true)
        {
            _target = target;
        }

        protected override void Begin()
        {
            _started = true;
            Prepare();
            Reel.Node.TweenLocalMoveY(_target, NetworkWaitSeconds).OnComplete(s_timeOut);
        }

        protected override void End()
        {
            if (!_started)
            {
                Prepare();
            }
            base.End();
            SlotSpinStateManager.instance?.SetCurrentState(SpinState.SKIPABLE);
        }

        private void Prepare()
        {
            int count = Reel.ReelSymbolCount;
            Reel.symbol_index = count > 1 ? random.Next(0, count - 1) : 0;
            Reel.isResult = false;
            Reel.isMoveReel = true;
        }
    }

    /// <summary>The run: to the next row boundary, then on for the reel's stop time at the spin speed.</summary>
    private sealed class Run : Motion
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
            float v = At(data.reelVelocity, Reel.reel_index);
            float d = Reel.origin_pos_y - v * SlotClientDataManager.GetReelDuration(Reel.reel_index) * data.itemHeight;
            Reel.Node.TweenLocalMoveY(Y + d, GetTime(d, _owner.ReelInitVelocity)).OnComplete(Done);
        }
    }

    /// <summary>The anticipation run of a reel it applies to; it becomes skippable once it moves.</summary>
    private sealed class Anticipation : Motion
    {
        public Anticipation(Reel_Base reel)
            : base(reel, skippable: false)
        {
        }

        protected override void Begin()
        {
            if (!AnticipationMoves(Reel))
            {
                State.setDone();
                return;
            }
            var data = SlotClientDataManager.Get();
            int start = SlotResultManager.Instance?.ReelEffectStartIndex ?? -1;
            float t = data.reelEffectDuration + data.reelEffectDelayTime * (Reel.reel_index - start);
            Reel.Node.TweenLocalMoveY(Y - data.reelEffectVelocity * t * data.itemHeight, t).OnComplete(Done);
            State.flagSkipActive = true;
        }
    }

    /// <summary>The landing (never skipped): to a row boundary, then the result column above the top, scrolled down until the landing symbol stands on the top row.</summary>
    private sealed class Landing : Motion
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
            var spin = SlotSpinStateManager.instance;
            int start = SlotResultManager.Instance?.ReelEffectStartIndex ?? -1;
            if (spin is { effectspin_flag: true } && Reel.reel_index >= start)
            {
                (time, _speed) = GetReelEffectTime(Reel, m);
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

    /// <summary>The last bounce: down by <c>reelLastUpOffset</c> and back; its end rests the reel.</summary>
    private sealed class Bounce : Motion
    {
        private readonly Action _back;
        private float _c;

        public Bounce(Reel_Base reel)
            : base(reel, skippable: false)
        {
            _back = Back;
        }

        protected override void Begin()
        {
            Reel.isResult = false;
            Reel.isMoveReel = false;
            _c = Y;
            var data = SlotClientDataManager.Get();
            var down = data.lastTweenType is { Count: > 0 } eases ? eases[0] : Ease.Linear;
            Reel.Node.TweenLocalMoveY(_c - data.reelLastUpOffset, At(data.reelLastUpDuration, 0)).SetEase(down).OnComplete(_back);
        }

        protected override void End()
        {
            base.End();
            Reel.ResetReelPosition();
        }

        private void Back()
        {
            var data = SlotClientDataManager.Get();
            var up = Reel.Node.TweenLocalMoveY(_c, At(data.reelLastUpDuration, 1)).OnComplete(Done);
            if (data.lastTweenType is { Count: > 1 } eases)
            {
                up.SetEase(eases[1]);
            }
            else if (data.lastAniCurve is { } curve)
            {
                up.SetEase(curve);
            }
        }
    }
}
