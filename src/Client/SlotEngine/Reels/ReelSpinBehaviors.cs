namespace Cardlume.SlotEngine;

/// <summary>
/// Makers of a reel's motion states: each returns a new state that tweens the reel's local y and ends when the
/// motion is done; every one cancels the reel's tweens when it ends. A spinning reel moves down. Themes derive
/// their own to change a motion. Values come from the client data in force when a state starts, unless said.
/// Each motion keeps its callbacks in the object made with the state, so starting and running it allocates
/// nothing.
/// </summary>
public class ReelSpinBehaviors : Component
{
    /// <summary>Seconds the network wait spin lasts before the spin request counts as timed out.</summary>
    public const float NetworkWaitSeconds = 15f;

    private static readonly Seam<Random> s_randomSeam = new(Random.Shared);

    /// <summary>The source of the network wait spin's random start in the strip.</summary>
    public static Random random
    {
        get => s_randomSeam.Value;
        set => s_randomSeam.Value = value;
    }

    /// <summary>The pre-spin bounce: up by <c>reelPreUpDownOffset</c> over <c>reelPreUpDownDuration</c> (both taken now), then back at rest.</summary>
    public virtual State GetPreUpDownReelState(Reel_Base reel) => new PreUpDown(reel, restsAtEnd: true).State;

    /// <summary>
    /// The spin while the request is out (skippable; it ends only through a skip): from a random strip position
    /// the reel runs down for 15 s; when that runs out the spin request has taken too long. Once it ends the
    /// stop button may cut the spin.
    /// </summary>
    public virtual State GetNetworkDummySpinReelState(Reel_Base reel) => new NetworkSpin(reel, null, TimeOut).State;

    /// <summary>
    /// The reel's run (skippable): aligned down to a whole symbol at the network spin's speed, then on for the
    /// reel's spin duration at its own velocity.
    /// </summary>
    public virtual State GetDummySpinReelState(Reel_Base reel) => new DummySpin(reel).State;

    /// <summary>
    /// The anticipation run of a reel it applies to: down by <c>reelEffectVelocity</c> steps a second for the
    /// effect time, longer for each reel after the first anticipation reel. It becomes skippable only once the
    /// motion has started, so a skip that arrived earlier does not cut it. Elsewhere it ends at once.
    /// </summary>
    public virtual State GetScatterWinState(Reel_Base reel) => new Anticipation(reel).State;

    /// <summary>
    /// The landing (never skipped): aligned to a whole symbol, then the result column is put above the strip
    /// and scrolled into the window, and the strip below it goes back to the pool.
    /// </summary>
    public virtual State GetResultSpinReelState(Reel_Base reel) => new ResultSpin(reel).State;

    /// <summary>
    /// The stop bounce: down by <c>reelLastUpOffset</c>, then back, with the client data's times and eases; a reel
    /// with a <see cref="LastBounceShift"/> ends that far from where it started, its way down at the same speed.
    /// </summary>
    public virtual State GetLastDownUpReelState(Reel_Base reel) => new LastDownUp(reel, this).State;

    /// <summary>How far from its start the stop bounce of <paramref name="reel"/> comes back to rest (0: where it started).</summary>
    protected virtual float LastBounceShift(Reel_Base reel) => 0f;

    /// <summary>The stop bounce of <paramref name="reel"/> is about to move (nothing here; a theme moves its own parts with it).</summary>
    protected virtual void OnLastBounce(Reel_Base reel)
    {
    }

    /// <summary>The network wait spin's time-out: the machine reports that the spin request took too long.</summary>
    protected static readonly Action TimeOut = static () => SlotManager_Base.Instance?.SpinTimeOut();

    /// <summary>
    /// The distance down to the next whole symbol position from <paramref name="y"/> (one full step when already
    /// on one): |y mod h| - h, the remainder taking the sign of y.
    /// </summary>
    public static float AlignmentStep(float y, float h) => h > 0f ? MathF.Abs(y % h) - h : 0f;

    /// <summary>The anticipation applies to the reel: it is on, the reel is at or past its start, and the player released it when the stop button decides it.</summary>
    public static bool AnticipationApplies(Reel_Base reel, int start) =>
        InAnticipation(reel, start) && (!SlotClientDataManager.Get().buttonStopScatterEffect || SlotSpinStateManager.instance!.effectspin_stop_flag);

    /// <summary>The anticipation is on and <paramref name="reel"/> is at or past its first reel (the button's release aside).</summary>
    protected static bool InAnticipation(Reel_Base reel, int start) =>
        SlotSpinStateManager.instance is { effectspin_flag: true } && start >= 0 && reel.reel_index >= start;

    private static float Velocity(Reel_Base reel) => ValueAt(SlotClientDataManager.Get().reelVelocity, reel.reel_index);

    private static float Seconds(float distance, float speed) => speed > 0f ? MathF.Abs(distance / speed) : 0f;

    /// <summary>The value at <paramref name="index"/>, or 0 past the list's ends.</summary>
    protected static float ValueAt(List<float> values, int index) => index >= 0 && index < values.Count ? values[index] : 0f;

    /// <summary>One motion of one reel: its state, with the reel's tweens cancelled when it ends.</summary>
    protected abstract class ReelMotion
    {
        protected ReelMotion(Reel_Base reel, bool skippable)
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

    /// <summary>The lift before a spin; <c>restsAtEnd</c> puts the reel back at rest when it ends.</summary>
    protected sealed class PreUpDown : ReelMotion
    {
        private readonly float _target;
        private readonly float _duration;
        private readonly Ease _ease;
        private readonly bool _restsAtEnd;

        public PreUpDown(Reel_Base reel, bool restsAtEnd)
            : base(reel, skippable: false)
        {
            _restsAtEnd = restsAtEnd;
            var data = SlotClientDataManager.Get();
            _target = reel.origin_pos_y + data.reelPreUpDownOffset;
            _duration = data.reelPreUpDownDuration;
            _ease = data.upDownTweenType;
        }

        protected override void Begin() => Reel.Node.TweenLocalMoveY(_target, _duration).SetEase(_ease).OnComplete(Done);

        protected override void End()
        {
            if (_restsAtEnd)
            {
                Reel.ResetReelPosition();
            }
            base.End();
        }
    }

    /// <summary>
    /// The spin while the request is out, towards <c>target</c> (when none, the reel's wait distance at its
    /// velocity, taken as it starts); <c>timeOut</c> runs only if its move completes, that is when no result came
    /// in time.
    /// </summary>
    protected sealed class NetworkSpin : ReelMotion
    {
        private readonly float? _target;
        private readonly Action _timeOut;
        private bool _started;

        public NetworkSpin(Reel_Base reel, float? target, Action timeOut)
            : base(reel, skippable: true)
        {
            _target = target;
            _timeOut = timeOut;
        }

        protected override void Begin()
        {
            _started = true;
            Prepare();
            float target = _target ?? Reel.origin_pos_y - NetworkWaitSeconds * Velocity(Reel) * SlotClientDataManager.Get().itemHeight;
            Reel.Node.TweenLocalMoveY(target, NetworkWaitSeconds).OnComplete(_timeOut);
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

    private sealed class DummySpin : ReelMotion
    {
        private readonly Action _run;
        private float _velocity;
        private float _duration;
        private float _step;

        public DummySpin(Reel_Base reel)
            : base(reel, skippable: true)
        {
            _run = Run;
        }

        protected override void Begin()
        {
            Reel.isResult = false;
            Reel.isMoveReel = true;
            _velocity = Velocity(Reel);
            _step = SlotClientDataManager.Get().itemHeight;
            _duration = SlotClientDataManager.GetReelDuration(Reel.reel_index);
            float speed = MathF.Abs((Reel.origin_pos_y - NetworkWaitSeconds * _velocity * _step) / NetworkWaitSeconds);
            float y = Reel.Node.LocalPosition.Y;
            float align = AlignmentStep(y, _step);
            Reel.Node.TweenLocalMoveY(y + align, Seconds(align, speed)).OnComplete(_run);
        }

        private void Run()
        {
            Reel.ResetReelPosition();
            Reel.Node.TweenLocalMoveY(Reel.origin_pos_y - _velocity * _duration * _step, _duration).OnComplete(Done);
        }
    }

    /// <summary>The anticipation run of a reel it applies to; it becomes skippable once it moves.</summary>
    private sealed class Anticipation : ReelMotion
    {
        public Anticipation(Reel_Base reel)
            : base(reel, skippable: false)
        {
        }

        protected override void Begin()
        {
            int start = SlotResultManager.Instance?.ReelEffectStartIndex ?? -1;
            if (!AnticipationApplies(Reel, start))
            {
                State.setDone();
                return;
            }
            var data = SlotClientDataManager.Get();
            float t = data.reelEffectDuration + data.reelEffectDelayTime * (Reel.reel_index - start);
            float y = Reel.Node.LocalPosition.Y;
            State.flagSkipActive = true;
            Reel.Node.TweenLocalMoveY(y - data.reelEffectVelocity * t * data.itemHeight, t).OnComplete(Done);
        }
    }

    private sealed class ResultSpin : ReelMotion
    {
        private readonly Action _land;
        private readonly Action _landed;
        private float _speed;
        private float _lastMoveY;

        public ResultSpin(Reel_Base reel)
            : base(reel, skippable: false)
        {
            _land = Land;
            _landed = Landed;
        }

        protected override void Begin()
        {
            var data = SlotClientDataManager.Get();
            float v = Velocity(Reel);
            float h = data.itemHeight;
            float d = SlotClientDataManager.GetReelDuration(Reel.reel_index);
            int start = SlotResultManager.Instance?.ReelEffectStartIndex ?? -1;
            _speed = AnticipationApplies(Reel, start)
                ? data.reelEffectVelocity * h
                : d > 0f ? MathF.Abs((Reel.origin_pos_y - d * v * h) / d) : v * h;
            _lastMoveY = h * Reel.list_result_data.Count - Reel.origin_pos_y;
            float y = Reel.Node.LocalPosition.Y;
            float align = AlignmentStep(y, h);
            Reel.Node.TweenLocalMoveY(y + align, Seconds(align, _speed)).OnComplete(_land);
        }

        private void Land()
        {
            Reel.symbol_index = 0;
            Reel.isResult = true;
            Reel.isMoveReel = false;
            Reel.ResetReelPosition();
            Reel.CreateResultSymbol();
            Reel.Node.TweenLocalMoveY(-_lastMoveY, Seconds(_lastMoveY, _speed)).OnComplete(_landed);
        }

        private void Landed()
        {
            Reel.RemoveReelStopSymbol();
            Done();
        }
    }

    private sealed class LastDownUp : ReelMotion
    {
        private readonly ReelSpinBehaviors _owner;
        private readonly Action _back;
        private float _y;
        private float _shift;

        public LastDownUp(Reel_Base reel, ReelSpinBehaviors owner)
            : base(reel, skippable: false)
        {
            _owner = owner;
            _back = Back;
        }

        protected override void Begin()
        {
            Reel.isResult = false;
            Reel.isMoveReel = false;
            var data = SlotClientDataManager.Get();
            _y = Y;
            float target = _y - data.reelLastUpOffset;
            float downTime = ValueAt(data.reelLastUpDuration, 0);
            _shift = _owner.LastBounceShift(Reel);
            if (_shift != 0f)
            {
                float speed = downTime != 0f ? MathF.Abs((target - _y) / downTime) : 0f;
                target += _shift;
                downTime = Seconds(target - _y, speed);
            }
            var eases = data.lastTweenType;
            var down = eases is { Count: > 0 } ? eases[0] : Ease.Linear;
            _owner.OnLastBounce(Reel);
            Reel.Node.TweenLocalMoveY(target, downTime).SetEase(down).OnComplete(_back);
        }

        protected override void End()
        {
            base.End();
            Reel.ResetReelPosition();
        }

        private void Back()
        {
            var data = SlotClientDataManager.Get();
            var back = Reel.Node.TweenLocalMoveY(_y + _shift, ValueAt(data.reelLastUpDuration, 1)).OnComplete(Done);
            if (data.lastTweenType is { Count: > 1 } eases)
            {
                back.SetEase(eases[1]);
            }
            else if (data.lastAniCurve is { } curve)
            {
                back.SetEase(curve);
            }
        }
    }
}
