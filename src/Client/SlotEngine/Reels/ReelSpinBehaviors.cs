namespace Cardlume.SlotEngine;

/// <summary>
/// Makers of a reel's motion states: each returns a new state that tweens the reel's local y and ends when the
/// motion is done; every one cancels the reel's tweens when it ends. A spinning reel moves down. Themes derive
/// their own to change a motion. Values come from the client data in force when a state starts, unless said.
/// </summary>
public class ReelSpinBehaviors : Component
{
    /// <summary>Seconds the network wait spin lasts before the spin request counts as timed out.</summary>
    public const float NetworkWaitSeconds = 15f;

    /// <summary>The source of the network wait spin's random start in the strip.</summary>
    public static Random random = Random.Shared;

    /// <summary>The pre-spin bounce: up by <c>reelPreUpDownOffset</c> over <c>reelPreUpDownDuration</c> (both taken now), then back at rest.</summary>
    public virtual State GetPreUpDownReelState(Reel_Base reel)
    {
        var data = SlotClientDataManager.Get();
        float target = reel.origin_pos_y + data.reelPreUpDownOffset;
        float duration = data.reelPreUpDownDuration;
        var ease = data.upDownTweenType;
        var state = new State();
        Action done = state.setDone;
        state.addOnStartCallback(() => reel.Node.TweenLocalMoveY(target, duration).SetEase(ease).OnComplete(done));
        state.addOnEndCallback(() =>
        {
            reel.ResetReelPosition();
            Tweens.Kill(reel.Node);
        });
        return state;
    }

    /// <summary>
    /// The spin while the request is out (skippable; it ends only through a skip): from a random strip position
    /// the reel runs down for 15 s; when that runs out the spin request has taken too long. Once it ends the
    /// stop button may cut the spin.
    /// </summary>
    public virtual State GetNetworkDummySpinReelState(Reel_Base reel)
    {
        var state = new State { flagSkipActive = true };
        bool started = false;
        Action timeOut = static () => SlotManagerLink.SpinTimeOut();
        state.addOnStartCallback(() =>
        {
            started = true;
            BeginNetworkSpin(reel);
            float v = Velocity(reel);
            float h = SlotClientDataManager.Get().itemHeight;
            reel.Node.TweenLocalMoveY(reel.origin_pos_y - NetworkWaitSeconds * v * h, NetworkWaitSeconds).OnComplete(timeOut);
        });
        state.addOnEndCallback(() =>
        {
            if (!started)
            {
                BeginNetworkSpin(reel);
            }
            Tweens.Kill(reel.Node);
            SlotSpinStateManager.instance?.SetCurrentState(SpinState.SKIPABLE);
        });
        return state;
    }

    /// <summary>
    /// The reel's run (skippable): aligned down to a whole symbol at the network spin's speed, then on for the
    /// reel's spin duration at its own velocity.
    /// </summary>
    public virtual State GetDummySpinReelState(Reel_Base reel)
    {
        var state = new State { flagSkipActive = true };
        Action done = state.setDone;
        state.addOnStartCallback(() =>
        {
            reel.isResult = false;
            reel.isMoveReel = true;
            var data = SlotClientDataManager.Get();
            float v = Velocity(reel);
            float h = data.itemHeight;
            float d = SlotClientDataManager.GetReelDuration(reel.reel_index);
            float speed = MathF.Abs((reel.origin_pos_y - NetworkWaitSeconds * v * h) / NetworkWaitSeconds);
            float y = reel.Node.LocalPosition.Y;
            float step = AlignmentStep(y, h);
            reel.Node.TweenLocalMoveY(y + step, Seconds(step, speed)).OnComplete(() =>
            {
                reel.ResetReelPosition();
                reel.Node.TweenLocalMoveY(reel.origin_pos_y - v * d * h, d).OnComplete(done);
            });
        });
        state.addOnEndCallback(() => Tweens.Kill(reel.Node));
        return state;
    }

    /// <summary>
    /// The anticipation run of a reel it applies to: down by <c>reelEffectVelocity</c> steps a second for the
    /// effect time, longer for each reel after the first anticipation reel. It becomes skippable only once the
    /// motion has started, so a skip that arrived earlier does not cut it. Elsewhere it ends at once.
    /// </summary>
    public virtual State GetScatterWinState(Reel_Base reel)
    {
        var state = new State();
        Action done = state.setDone;
        state.addOnStartCallback(() =>
        {
            int start = SlotResultManager.Instance?.ReelEffectStartIndex ?? -1;
            if (!AnticipationApplies(reel, start))
            {
                state.setDone();
                return;
            }
            var data = SlotClientDataManager.Get();
            float t = data.reelEffectDuration + data.reelEffectDelayTime * (reel.reel_index - start);
            float y = reel.Node.LocalPosition.Y;
            state.flagSkipActive = true;
            reel.Node.TweenLocalMoveY(y - data.reelEffectVelocity * t * data.itemHeight, t).OnComplete(done);
        });
        state.addOnEndCallback(() => Tweens.Kill(reel.Node));
        return state;
    }

    /// <summary>
    /// The landing (never skipped): aligned to a whole symbol, then the result column is put above the strip
    /// and scrolled into the window, and the strip below it goes back to the pool.
    /// </summary>
    public virtual State GetResultSpinReelState(Reel_Base reel)
    {
        var state = new State();
        Action done = state.setDone;
        state.addOnStartCallback(() =>
        {
            var data = SlotClientDataManager.Get();
            float v = Velocity(reel);
            float h = data.itemHeight;
            float d = SlotClientDataManager.GetReelDuration(reel.reel_index);
            int start = SlotResultManager.Instance?.ReelEffectStartIndex ?? -1;
            float e = AnticipationApplies(reel, start)
                ? data.reelEffectVelocity * h
                : d > 0f ? MathF.Abs((reel.origin_pos_y - d * v * h) / d) : v * h;
            float lastMoveY = h * reel.list_result_data.Count - reel.origin_pos_y;
            float y = reel.Node.LocalPosition.Y;
            float step = AlignmentStep(y, h);
            reel.Node.TweenLocalMoveY(y + step, Seconds(step, e)).OnComplete(() =>
            {
                reel.symbol_index = 0;
                reel.isResult = true;
                reel.isMoveReel = false;
                reel.ResetReelPosition();
                reel.CreateResultSymbol();
                reel.Node.TweenLocalMoveY(-lastMoveY, Seconds(lastMoveY, e)).OnComplete(() =>
                {
                    reel.RemoveReelStopSymbol();
                    done();
                });
            });
        });
        state.addOnEndCallback(() => Tweens.Kill(reel.Node));
        return state;
    }

    /// <summary>The stop bounce: down by <c>reelLastUpOffset</c>, then back, with the client data's times and eases.</summary>
    public virtual State GetLastDownUpReelState(Reel_Base reel)
    {
        var state = new State();
        Action done = state.setDone;
        state.addOnStartCallback(() =>
        {
            reel.isResult = false;
            reel.isMoveReel = false;
            var data = SlotClientDataManager.Get();
            float y = reel.Node.LocalPosition.Y;
            float down = At(data.reelLastUpDuration, 0);
            float up = At(data.reelLastUpDuration, 1);
            var eases = data.lastTweenType;
            var downEase = eases is { Count: > 0 } ? eases[0] : Ease.Linear;
            var curve = data.lastAniCurve;
            reel.Node.TweenLocalMoveY(y - data.reelLastUpOffset, down).SetEase(downEase).OnComplete(() =>
            {
                var back = reel.Node.TweenLocalMoveY(y, up).OnComplete(done);
                if (eases is { Count: > 1 })
                {
                    back.SetEase(eases[1]);
                }
                else if (curve is not null)
                {
                    back.SetEase(curve);
                }
            });
        });
        state.addOnEndCallback(() =>
        {
            Tweens.Kill(reel.Node);
            reel.ResetReelPosition();
        });
        return state;
    }

    /// <summary>
    /// The distance down to the next whole symbol position from <paramref name="y"/> (one full step when already
    /// on one): |y mod h| - h, the remainder taking the sign of y.
    /// </summary>
    public static float AlignmentStep(float y, float h) => h > 0f ? MathF.Abs(y % h) - h : 0f;

    /// <summary>The anticipation applies to the reel: it is on, the reel is at or past its start, and the player released it when the stop button decides it.</summary>
    protected static bool AnticipationApplies(Reel_Base reel, int start)
    {
        var spin = SlotSpinStateManager.instance;
        return spin is { effectspin_flag: true } && start >= 0 && reel.reel_index >= start
            && (!SlotClientDataManager.Get().buttonStopScatterEffect || spin.effectspin_stop_flag);
    }

    private static void BeginNetworkSpin(Reel_Base reel)
    {
        int count = reel.ReelSymbolCount;
        reel.symbol_index = count > 1 ? random.Next(0, count - 1) : 0;
        reel.isResult = false;
        reel.isMoveReel = true;
    }

    private static float Velocity(Reel_Base reel) => At(SlotClientDataManager.Get().reelVelocity, reel.reel_index);

    private static float Seconds(float distance, float speed) => speed > 0f ? MathF.Abs(distance / speed) : 0f;

    private static float At(List<float> values, int index) => index >= 0 && index < values.Count ? values[index] : 0f;
}
