using Cardlume.SlotEngine;

namespace Cardlume.Slots.Kyrelle;

/// <summary>
/// The motions of a Kyrelle reel, each a tween of the reel's local y. The speed of a spin is fixed once by the
/// placeholder spin and reused by the dummy and result spins; the dummy spin moves on from where the reel is; the
/// scatter anticipation of the last reel lasts a fifth of the usual time; the sixth reel gets an extra jackpot
/// anticipation spin with the theme's own timings whenever a five-symbol line has won; the result spin ends with the
/// top visible symbol at height zero; the bounce goes back up along the ease curve when no second ease kind is given.
/// Every state's end cancels the reel's tweens.
/// </summary>
public sealed class ReelSpinBehaviors_Kyrelle : ReelSpinBehaviors
{
    /// <summary>Seconds of the placeholder spin.</summary>
    public const float REEL_INIT_TIME = NetworkWaitSeconds;

    /// <summary>The reel's spin speed in units a second, set by every placeholder spin built; 0 until then.</summary>
    public float ReelInitVelocity { get; set; }

    /// <summary>Seconds to cover the distance at the speed; 0 at no speed (a reel that never took a speed stops at once).</summary>
    public static float GetTime(float distance, float speed) => speed == 0f ? 0f : MathF.Abs(distance / speed);

    /// <summary>The speed that covers the distance in the time; 0 in no time.</summary>
    public static float GetSpeed(float distance, float time) => time == 0f ? 0f : MathF.Abs(distance / time);

    /// <summary>The time and speed of a result spin's first move under the scatter anticipation.</summary>
    public (float Time, float Speed) GetReelEffectTime(Reel_Base reel, float move)
    {
        ArgumentNullException.ThrowIfNull(reel);
        var data = SlotClientDataManager.Get();
        int start = SlotResultManager.Instance?.ReelEffectStartIndex ?? -1;
        float t = data.reelEffectDuration + data.reelEffectDelayTime * (reel.reel_index - start);
        float speed = GetSpeed(data.reelEffectVelocity * data.itemHeight * t, t);
        return (GetTime(move, speed), speed);
    }

    /// <summary>The lift before a spin, to the rest height plus the offset.</summary>
    public override State GetPreUpDownReelState(Reel_Base reel)
    {
        ArgumentNullException.ThrowIfNull(reel);
        var data = SlotClientDataManager.Get();
        float target = reel.origin_pos_y + data.reelPreUpDownOffset;
        float duration = data.reelPreUpDownDuration;
        var ease = data.upDownTweenType;
        var state = Motion(reel, skippable: false);
        state.addOnStartCallback(() => reel.Node.TweenLocalMoveY(target, duration).SetEase(ease).OnComplete(state.setDone));
        return state;
    }

    /// <summary>
    /// The placeholder spin while the request is out: from a random strip place the reel runs down for 15 s at the
    /// speed this spin keeps; running out means the request took too long. Skippable; its end allows the stop button.
    /// </summary>
    public override State GetNetworkDummySpinReelState(Reel_Base reel)
    {
        ArgumentNullException.ThrowIfNull(reel);
        var data = SlotClientDataManager.Get();
        float destination = reel.origin_pos_y - Velocity(reel) * REEL_INIT_TIME * data.itemHeight;
        ReelInitVelocity = MathF.Abs(destination / REEL_INIT_TIME);
        bool started = false;
        var state = new State { flagSkipActive = true };
        state.addOnStartCallback(() =>
        {
            started = true;
            Prepare(reel);
            reel.Node.TweenLocalMoveY(destination, REEL_INIT_TIME).OnComplete(static () => SlotManager_Base.Instance?.SpinTimeOut());
        });
        state.addOnEndCallback(() =>
        {
            Tweens.Kill(reel.Node);
            if (!started)
            {
                Prepare(reel);
            }
            SlotSpinStateManager.instance?.SetCurrentState(SpinState.SKIPABLE);
        });
        return state;
    }

    /// <summary>The run after the result came: to the next symbol boundary below, then down until the reel's stop time.</summary>
    public override State GetDummySpinReelState(Reel_Base reel)
    {
        ArgumentNullException.ThrowIfNull(reel);
        var state = Motion(reel, skippable: true);
        state.addOnStartCallback(() =>
        {
            reel.isResult = false;
            reel.isMoveReel = true;
            float h = SlotClientDataManager.Get().itemHeight;
            float y = reel.Node.LocalPosition.Y;
            float m = AlignmentStep(y, h);
            reel.Node.TweenLocalMoveY(y + m, GetTime(m, ReelInitVelocity)).OnComplete(() =>
            {
                var data = SlotClientDataManager.Get();
                float delta = reel.origin_pos_y - Velocity(reel) * SlotClientDataManager.GetReelDuration(reel.reel_index) * data.itemHeight;
                reel.Node.TweenLocalMoveY(reel.Node.LocalPosition.Y + delta, GetTime(delta, ReelInitVelocity)).OnComplete(state.setDone);
            });
        });
        return state;
    }

    /// <summary>
    /// The scatter anticipation of a reel it reaches: on for a while longer for each reel after its start, the last
    /// reel for a fifth of the usual time. Skippable only once it moves.
    /// </summary>
    public override State GetScatterWinState(Reel_Base reel)
    {
        ArgumentNullException.ThrowIfNull(reel);
        var state = Motion(reel, skippable: false);
        state.addOnStartCallback(() =>
        {
            var data = SlotClientDataManager.Get();
            var spin = SlotSpinStateManager.instance;
            int start = SlotResultManager.Instance?.ReelEffectStartIndex ?? -1;
            if (spin is not { effectspin_flag: true } || reel.reel_index < start || (data.buttonStopScatterEffect && !spin.effectspin_stop_flag))
            {
                state.setDone();
                return;
            }
            float f = reel.reel_index + 1 == Consts_Kyrelle.ReelCount ? 0.2f : 1f;
            float t = data.reelEffectDuration * f + data.reelEffectDelayTime * (reel.reel_index - start);
            float y = reel.Node.LocalPosition.Y;
            reel.Node.TweenLocalMoveY(y - data.reelEffectVelocity * t * data.itemHeight, t).OnComplete(state.setDone);
            state.flagSkipActive = true;
        });
        return state;
    }

    /// <summary>
    /// The sixth reel's jackpot anticipation when a five-symbol line has won, with the theme's timings of the free
    /// spins (a free-spin reel), of turbo, or of the base game. Skippable only once it moves.
    /// </summary>
    public State State_AddSpinExpectReelJackpot(Reel_Base reel)
    {
        ArgumentNullException.ThrowIfNull(reel);
        var state = Motion(reel, skippable: false);
        state.addOnStartCallback(() =>
        {
            if (reel.reel_index < 5 || SlotResultManager_Kyrelle.GetInstance() is not { IsExpectJackpot: true })
            {
                state.setDone();
                return;
            }
            var config = SlotClientDataManager_Kyrelle.Config;
            var (t0, delay, velocity) = reel.isFreeSpinReel
                ? (config.reelEffectDurationJackpotFree, config.reelEffectDelayTimeJackpotFree, config.reelEffectVelocityJackpotFree)
                : SlotSpinStateManager.instance is { turbospin_flag: true }
                    ? (config.reelEffectDurationJackpotTurbo, config.reelEffectDelayTimeJackpotTurbo, config.reelEffectVelocityJackpotTurbo)
                    : (config.reelEffectDurationJackpotBase, config.reelEffectDelayTimeJackpotBase, config.reelEffectVelocityJackpotBase);
            float t = t0 + delay * (reel.reel_index - 1);
            float h = SlotClientDataManager.Get().itemHeight;
            reel.Node.TweenLocalMoveY(reel.Node.LocalPosition.Y - velocity * t * h, t).OnComplete(state.setDone);
            SlotSpinStateManager.instance?.SetCurrentState(SpinState.SKIPABLE);
            state.flagSkipActive = true;
        });
        return state;
    }

    /// <summary>
    /// The landing (never skipped): to the next symbol boundary (at the anticipation's speed under it), the result
    /// symbols laid out above, then down until the top visible one stands at height zero; the symbols below go.
    /// </summary>
    public override State GetResultSpinReelState(Reel_Base reel)
    {
        ArgumentNullException.ThrowIfNull(reel);
        var state = Motion(reel, skippable: false);
        state.addOnStartCallback(() =>
        {
            float h = SlotClientDataManager.Get().itemHeight;
            float speed = ReelInitVelocity;
            float y = reel.Node.LocalPosition.Y;
            float m = AlignmentStep(y, h);
            float t = GetTime(m, ReelInitVelocity);
            int start = SlotResultManager.Instance?.ReelEffectStartIndex ?? -1;
            if (SlotSpinStateManager.instance is { effectspin_flag: true } && reel.reel_index >= start)
            {
                (t, speed) = GetReelEffectTime(reel, m);
            }
            reel.Node.TweenLocalMoveY(y + m, t).OnComplete(() =>
            {
                reel.isResult = true;
                reel.isMoveReel = false;
                reel.CreateResultSymbol();
                float now = reel.Node.LocalPosition.Y;
                float y1 = reel.GetSymbol(1)?.Node.LocalPosition.Y ?? 0f;
                reel.Node.TweenLocalMoveY(-y1, GetTime(now + y1, speed)).OnComplete(() =>
                {
                    reel.RemoveReelStopSymbol();
                    state.setDone();
                });
            });
        });
        return state;
    }

    /// <summary>The bounce: down by the offset, then back; the reel rests at its origin afterwards.</summary>
    public override State GetLastDownUpReelState(Reel_Base reel)
    {
        ArgumentNullException.ThrowIfNull(reel);
        var state = Motion(reel, skippable: false);
        state.addOnStartCallback(() =>
        {
            reel.isResult = false;
            reel.isMoveReel = false;
            var data = SlotClientDataManager.Get();
            float y0 = reel.Node.LocalPosition.Y;
            var eases = data.lastTweenType;
            var down = reel.Node.TweenLocalMoveY(y0 - data.reelLastUpOffset, At(data.reelLastUpDuration, 0));
            if (eases is { Count: > 0 })
            {
                down.SetEase(eases[0]);
            }
            down.OnComplete(() =>
            {
                var back = reel.Node.TweenLocalMoveY(y0, At(data.reelLastUpDuration, 1)).OnComplete(state.setDone);
                if (eases is { Count: > 1 })
                {
                    back.SetEase(eases[1]);
                }
                else if (data.lastAniCurve is { } curve)
                {
                    back.SetEase(curve);
                }
            });
        });
        state.addOnEndCallback(reel.ResetReelPosition);
        return state;
    }

    private static State Motion(Reel_Base reel, bool skippable)
    {
        var state = new State { flagSkipActive = skippable };
        state.addOnEndCallback(() => Tweens.Kill(reel.Node));
        return state;
    }

    private static void Prepare(Reel_Base reel)
    {
        int count = reel.ReelSymbolCount;
        reel.symbol_index = count > 1 ? random.Next(0, count - 1) : 0;
        reel.isResult = false;
        reel.isMoveReel = true;
    }

    private static float Velocity(Reel_Base reel) => At(SlotClientDataManager.Get().reelVelocity, reel.reel_index);

    private static float At(List<float> values, int index) => index >= 0 && index < values.Count ? values[index] : 0f;
}
