using Cardlume.SlotEngine;

namespace Cardlume.Slots.Morvath;

/// <summary>
/// Morvath's motion states of one reel, each a tween of the reel's local y: the lift before a spin, the placeholder
/// spin while the request is out (which fixes the reel's speed for the spin), the dummy spin, the bonus-and-power
/// anticipation, the result spin and the last bounce. All-wild free-spin reels take the mega-wild timings, reels 1
/// and 3 wholly wild in a powered free spin cut the dummy spin of the reel to their right short, and the first reel
/// bounces deeper by its offset. Each motion keeps its callbacks in the object made with its state.
/// </summary>
public sealed class ReelSpinBehaviors_Morvath : ReelSpinBehaviors_NewGeneration
{
    /// <summary>Morvath's result column lands with its second symbol on the window's top row.</summary>
    protected override int LandingIndex => 1;

    /// <summary>The time and speed of an anticipation reel's first result-spin move of <paramref name="m"/>.</summary>
    public static new (float Time, float Speed) GetReelEffectTime(Reel_Base reel, float m)
    {
        ArgumentNullException.ThrowIfNull(reel);
        var data = SlotClientDataManager.Get();
        var config = SlotClientDataManager_Morvath.Config;
        int s = SlotResultManager.Instance?.reelEffectStartIndex ?? 0;
        int i = reel.reel_index;
        float h = data.itemHeight;
        float t, speed;
        if (SM_Morvath.Instance?.SubGameStateManager?.IsAllHaveWild(i) == true)
        {
            t = config.reelMegaWildDuration + config.reelMegaWildDelayTime * (i - s);
            speed = GetSpeed(config.reelMegaWildVelocity * h * t, t);
        }
        else
        {
            t = data.reelEffectDuration + data.reelEffectDelayTime * (i - s);
            speed = GetSpeed(data.reelEffectVelocity * h * t, t);
        }
        return (GetTime(m, speed), speed);
    }

    public override State GetNetworkDummySpinReelState(Reel_Base reel) => new NetworkSpin(reel, this).State;

    /// <summary>The run of the generation; a wholly wild reel 1 or 3 of a powered free spin cuts the run of the reel to its right short when its own ends.</summary>
    public override State GetDummySpinReelState(Reel_Base reel)
    {
        var state = base.GetDummySpinReelState(reel);
        state.addOnEndCallback(() => CutNextDummySpin(reel));
        return state;
    }

    /// <summary>The bonus-and-power anticipation drop of a reel at or right of the anticipation start; ends at once elsewhere.</summary>
    public State State_ExpectedBonusAndPower(Reel_Base reel) => new Expected(reel).State;

    public override State GetResultSpinReelState(Reel_Base reel) => new ResultSpin(reel, this).State;

    public override State GetLastDownUpReelState(Reel_Base reel) => new LastDownUp(reel).State;

    private static float At(List<float> values, int index) => index >= 0 && index < values.Count ? values[index] : 0f;

    private static void CutNextDummySpin(Reel_Base reel)
    {
        int i = reel.reel_index;
        if (reel.isFreeSpinReel && i is 1 or 3 && SlotResultManager_Morvath.GetInstance() is { IsStartPower: true } && IsAllHaveWild(i)
            && SM_Morvath.Instance?.ReelMachine_Free?.reelControllList is { } controllers && i + 1 < controllers.Count
            && controllers[i + 1] is ReelController_Morvath { DummySpinReelState: { } next })
        {
            next.setDone();
        }
    }

    private static bool IsAllHaveWild(int reel) => SM_Morvath.Instance?.SubGameStateManager?.IsAllHaveWild(reel) == true;

    /// <summary>One motion of one reel: its state, with the reel's tweens cancelled when it ends.</summary>
    private abstract class Motion
    {
        protected Motion(Reel_Base reel, bool skippable)
        {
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

    private sealed class NetworkSpin : Motion
    {
        private static readonly Action s_timeOut = static () => SlotManager_Base.Instance?.SpinTimeOut();
        private readonly float _target;
        private bool _started;

        public NetworkSpin(Reel_Base reel, ReelSpinBehaviors_Morvath owner)
            : base(reel, skippable: true)
        {
            var data = SlotClientDataManager.Get();
            float v = At(data.reelVelocity, reel.reel_index);
            _target = reel.origin_pos_y - v * owner.REEL_INIT_TIME * data.itemHeight;
            owner.ReelInitVelocity = MathF.Abs(_target / owner.REEL_INIT_TIME);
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

    private sealed class Expected : Motion
    {
        public Expected(Reel_Base reel)
            : base(reel, skippable: false)
        {
        }

        protected override void Begin()
        {
            var spin = SlotSpinStateManager.instance;
            var results = SlotResultManager.Instance;
            int s = results?.reelEffectStartIndex ?? -1;
            int i = Reel.reel_index;
            var data = SlotClientDataManager.Get();
            if (spin is not { effectspin_flag: true } || results is null || i < s || (data.buttonStopScatterEffect && !spin.effectspin_stop_flag))
            {
                State.setDone();
                return;
            }
            var config = SlotClientDataManager_Morvath.Config;
            float t = data.reelEffectDuration, l = data.reelEffectDelayTime, v = data.reelEffectVelocity, c = 0f;
            bool f = false;
            if (Reel.isFreeSpinReel)
            {
                if (i > 2)
                {
                    c = data.reelEffectDuration + data.reelEffectDelayTime * (1 - s);
                    f = IsAllHaveWild(1);
                }
                if (IsAllHaveWild(i))
                {
                    t = config.reelMegaWildDuration;
                    l = config.reelMegaWildDelayTime;
                    v = config.reelMegaWildVelocity;
                }
            }
            t += l * (i - s);
            if (Reel.isFreeSpinReel && i > 2)
            {
                bool w = IsAllHaveWild(i);
                if (f && !w)
                {
                    t -= c;
                }
                else if (!f && w)
                {
                    t += c;
                }
            }
            Reel.Node.TweenLocalMoveY(Y - v * t * data.itemHeight, t).OnComplete(Done);
            State.flagSkipActive = true;
        }
    }

    private sealed class ResultSpin : Motion
    {
        private readonly ReelSpinBehaviors_Morvath _owner;
        private readonly Action _land;
        private readonly Action _landed;
        private float _speed;

        public ResultSpin(Reel_Base reel, ReelSpinBehaviors_Morvath owner)
            : base(reel, skippable: false)
        {
            _owner = owner;
            _land = Land;
            _landed = Landed;
        }

        protected override void Begin()
        {
            float h = SlotClientDataManager.Get().itemHeight;
            _speed = _owner.ReelInitVelocity;
            float m = AlignmentStep(Y, h);
            float t = GetTime(m, _speed);
            int s = SlotResultManager.Instance?.reelEffectStartIndex ?? -1;
            if (SlotSpinStateManager.instance is { effectspin_flag: true } && s >= 0 && Reel.reel_index >= s)
            {
                (t, _speed) = GetReelEffectTime(Reel, m);
            }
            Reel.Node.TweenLocalMoveY(Y + m, t).OnComplete(_land);
        }

        private void Land()
        {
            Reel.isResult = true;
            Reel.isMoveReel = false;
            Reel.CreateResultSymbol();
            float y1 = Reel.GetSymbol(1)?.Node.LocalPosition.Y ?? 0f;
            Reel.Node.TweenLocalMoveY(-y1, GetTime(Y + y1, _speed)).OnComplete(_landed);
        }

        private void Landed()
        {
            Reel.RemoveReelStopSymbol();
            Done();
        }
    }

    private sealed class LastDownUp : Motion
    {
        private readonly Action _back;
        private float _y0;
        private float _upTime;

        public LastDownUp(Reel_Base reel)
            : base(reel, skippable: false)
        {
            _back = Back;
        }

        protected override void Begin()
        {
            var data = SlotClientDataManager.Get();
            Reel.isResult = false;
            Reel.isMoveReel = false;
            _y0 = Y;
            float target = _y0 - data.reelLastUpOffset;
            float downTime = At(data.reelLastUpDuration, 0);
            _upTime = At(data.reelLastUpDuration, 1);
            if (Reel.reel_index == 0)
            {
                float speed = downTime != 0f ? MathF.Abs((target - _y0) / downTime) : 0f;
                target += Reel_Morvath.OFFSETY_FIRSTREEL;
                downTime = GetTime(target - _y0, speed);
            }
            var down = data.lastTweenType is { Count: > 0 } eases ? eases[0] : Ease.Linear;
            int i = Reel.reel_index;
            if (SlotSpinStateManager.instance is { freespin_flag: true } && i is 1 or 3 && IsAllHaveWild(i))
            {
                SM_Morvath.Instance?.Dir_MegaWildUpDown(i);
            }
            Reel.Node.TweenLocalMoveY(target, downTime).SetEase(down).OnComplete(_back);
        }

        private void Back()
        {
            var data = SlotClientDataManager.Get();
            float up = Reel.reel_index == 0 ? _y0 + Reel_Morvath.OFFSETY_FIRSTREEL : _y0;
            var tween = Reel.Node.TweenLocalMoveY(up, _upTime).OnComplete(Done);
            if (data.lastTweenType is { Count: > 1 } eases)
            {
                tween.SetEase(eases[1]);
            }
            else if (data.lastAniCurve is { } curve)
            {
                tween.SetEase(curve);
            }
        }

        protected override void End()
        {
            base.End();
            Reel.ResetReelPosition();
        }
    }
}
