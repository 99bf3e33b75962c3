/*
 * Builds the phases of a reel's spin as State objects whose start callbacks tween the reel node's
 * Y and whose end callbacks kill that tween. A phase finishes by calling setDone from its last
 * tween, except the network wait, whose tween reports a timeout instead. The pre-spin phase must
 * be built first, since it measures spin_offset, which scales the distances and speeds of the
 * later ones. The isMoveReel and isResult flags set here steer Reel_Esparon.OnFrame, which
 * recycles strips while the reel moves and only updates visibility during the landing.
 */
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Esparon;

/// <summary>
/// The six motion pieces of an Esparon reel. Symbols have no fixed height here, so every distance is measured
/// in quarters of the reel height (<see cref="spin_offset"/>) and every move ends on a multiple of the window
/// height. It stands in for the engine's motions on the reel object (the engine's controller finds it there).
/// </summary>
public sealed class ReelSpinBehaviors_Esparon : ReelSpinBehaviors
{
    /// <summary>
    /// Holds 50 until GetPreUpDownReelState replaces it with a quarter of the truncated reel
    /// height: 803.6 becomes 803, then 200 by integer division.
    /// </summary>
    public int spin_offset = 50;
    public float fake_spin_duration = 15f;

    /// <summary>The next window boundary below <paramref name="y"/> (for 0 it is -H).</summary>
    public static float NextBoundary(float y, float h) => y + (MathF.Abs(y % h) - h);

    public override State GetPreUpDownReelState(Reel_Base reel)
    {
        var esparon = (Reel_Esparon)reel;
        spin_offset = (int)MathF.Truncate(esparon.RectHeight) / 4;
        var data = SlotClientDataManager.Get();
        // Taken from the resting Y rather than the current one, so repeated spins do not
        // accumulate the offset.
        float target = reel.origin_pos_y + data.reelPreUpDownOffset;
        var state = new State();
        state.addOnStartCallback(() => reel.Node.TweenLocalMoveY(target, data.reelPreUpDownDuration).SetEase(data.upDownTweenType).OnComplete(state.setDone));
        state.addOnEndCallback(() =>
        {
            esparon.ResetReelPosition();
            Tweens.Kill(reel.Node);
        });
        return state;
    }

    public override State GetNetworkDummySpinReelState(Reel_Base reel)
    {
        var state = new State { flagSkipActive = true };
        bool started = false;
        state.addOnStartCallback(() =>
        {
            started = true;
            // OnFrame returns early while isResult is set, so it must be cleared or the moving
            // reel would recycle no strips.
            reel.isResult = false;
            reel.isMoveReel = true;
            float v = Velocity(reel.reel_index);
            // Reaching the end of this tween means no result came within fake_spin_duration, so
            // completion calls SpinTimeOut and not setDone.
            reel.Node.TweenLocalMoveY(reel.origin_pos_y - v * fake_spin_duration * spin_offset, fake_spin_duration)
                .OnComplete(static () => SlotManager_Base.Instance?.SpinTimeOut());
        });
        state.addOnEndCallback(() =>
        {
            // A reply read before the spin began skips it unstarted: the reel still counts as spinning.
            if (!started)
            {
                reel.isResult = false;
                reel.isMoveReel = true;
            }
            Tweens.Kill(reel.Node);
            SlotSpinStateManager.instance?.SetCurrentState(SpinState.SKIPABLE);
        });
        return state;
    }

    public override State GetDummySpinReelState(Reel_Base reel)
    {
        var esparon = (Reel_Esparon)reel;
        var state = new State { flagSkipActive = true };
        state.addOnStartCallback(() =>
        {
            reel.isMoveReel = true;
            float v = Velocity(reel.reel_index);
            // With a resting Y of 0 this reduces to velocity times spin_offset: 20 and 200 give
            // 4000 units per second, the network spin's pace.
            float s = MathF.Abs((reel.origin_pos_y - fake_spin_duration * v * spin_offset) / fake_spin_duration);
            float y = reel.Node.LocalPosition.Y;
            // The network spin can stop anywhere, so the reel first runs on to a boundary. For y =
            // -250 and a height of 200, that is -250 + 50 - 200 = -400.
            float to = NextBoundary(y, esparon.RectHeight);
            reel.Node.TweenLocalMoveY(to, Seconds(to - y, s)).OnComplete(() =>
            {
                // Returns the node to its resting Y and lays the symbols out again, so the timed
                // spin below covers exactly t * speed * spin_offset.
                esparon.ResetReelPosition();
                float t = GetReelDuration(reel.reel_index);
                float speed = GetReelVelocity(reel.reel_index);
                reel.Node.TweenLocalMoveY(reel.origin_pos_y - t * speed * spin_offset, t).OnComplete(state.setDone);
            });
        });
        state.addOnEndCallback(() => Tweens.Kill(reel.Node));
        return state;
    }

    public override State GetScatterWinState(Reel_Base reel)
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            int start = SlotResultManager.Instance?.ReelEffectStartIndex ?? -1;
            if (!AnticipationApplies(reel, start))
            {
                state.setDone();
                return;
            }
            var data = SlotClientDataManager.Get();
            // Each reel after the starting one spins longer: with duration 2, delay 0.5 and start
            // 2, reel 4 gets 3 seconds.
            float t = data.reelEffectDuration + data.reelEffectDelayTime * (reel.reel_index - start);
            float y = reel.Node.LocalPosition.Y;
            state.flagSkipActive = true;
            // Measured from the current Y, so the reel carries on from where the previous phase
            // left it, without a jump.
            reel.Node.TweenLocalMoveY(y - data.reelEffectVelocity * t * spin_offset, t).OnComplete(state.setDone);
        });
        state.addOnEndCallback(() => Tweens.Kill(reel.Node));
        return state;
    }

    public override State GetResultSpinReelState(Reel_Base reel)
    {
        var esparon = (Reel_Esparon)reel;
        var state = new State();
        state.addOnStartCallback(() =>
        {
            var data = SlotClientDataManager.Get();
            float v = GetReelVelocity(reel.reel_index);
            float t = GetReelDuration(reel.reel_index);
            float y = reel.Node.LocalPosition.Y;
            float h = esparon.RectHeight;
            float target = NextBoundary(y, h);
            float d = target - y;
            float preDest = reel.origin_pos_y - t * v * spin_offset;
            float r = t > 0f ? MathF.Abs(preDest / t) : 0f;
            // Time to the boundary at normal speed. It stands only if the effect spin covers this
            // reel but its scatter timing is held back by the button-stop setting; otherwise a
            // branch below replaces it.
            float m = Seconds(d, r);
            int start = SlotResultManager.Instance?.ReelEffectStartIndex ?? -1;
            var spin = SlotSpinStateManager.instance;
            if (spin is not { effectspin_flag: true } || reel.reel_index < start || start < 0)
            {
                // Only the approach to the boundary is cut short; r keeps the normal speed for the
                // landing scroll.
                m = spin is { turbospin_flag: true } ? 0.01f : 0.03f;
            }
            else if (!data.buttonStopScatterEffect || spin.effectspin_stop_flag)
            {
                // The anticipation's time and velocity replace the normal ones, so both the
                // approach and the landing scroll run at the effect speed.
                t = data.reelEffectDuration + data.reelEffectDelayTime * (reel.reel_index - start);
                preDest = t * data.reelEffectVelocity * spin_offset;
                r = t > 0f ? MathF.Abs(preDest / t) : 0f;
                m = Seconds(d, r);
            }
            reel.Node.TweenLocalMoveY(target, m).OnComplete(() =>
            {
                // Set before CreateResultSymbol, which advances the index by one before it picks
                // the strip above the result. With 5 strips, a draw of 0 to 3 therefore uses strip
                // 1 to 4.
                reel.symbol_index = LandingStripIndex(esparon.GetDummySymbolCnt);
                esparon.ResetReelPosition();
                // From here OnFrame recycles nothing, so the result column cannot be removed
                // during the landing scroll.
                reel.isResult = true;
                reel.isMoveReel = false;
                // Needs the reset above: it drops the strip below the window, then
                // CreateResultSymbol finds the shown column by the node's resting Y and stacks the
                // result on top.
                esparon.RemoveBufferSymbol();
                esparon.CreateResultSymbol();
                reel.Node.TweenLocalMoveY(-h, Seconds(h, r)).OnComplete(() =>
                {
                    // Restores four window-heights, with two strips above the result and the old
                    // column below, the order ResetReelPosition lays out from 2H down.
                    esparon.CreateDummySymbol();
                    state.setDone();
                });
            });
        });
        state.addOnEndCallback(() =>
        {
            reel.isResult = false;
            Tweens.Kill(reel.Node);
        });
        return state;
    }

    public override State GetLastDownUpReelState(Reel_Base reel)
    {
        var esparon = (Reel_Esparon)reel;
        var state = new State();
        state.addOnStartCallback(() =>
        {
            var data = SlotClientDataManager.Get();
            // The reel's Y after landing, kept so that the bounce returns exactly there.
            float c = reel.Node.LocalPosition.Y;
            var eases = data.lastTweenType;
            var down = eases is { Count: > 0 } ? eases[0] : Ease.Linear;
            reel.Node.TweenLocalMoveY(c - data.reelLastUpOffset, At(data.reelLastUpDuration, 0)).SetEase(down).OnComplete(() =>
            {
                var back = reel.Node.TweenLocalMoveY(c, At(data.reelLastUpDuration, 1)).OnComplete(state.setDone);
                // A second ease wins over the curve, which serves only when fewer than two eases
                // are set.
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
        state.addOnEndCallback(() =>
        {
            Tweens.Kill(reel.Node);
            // The landing left the node one window down. The reset raises it to its resting Y and
            // lays the result column one window lower, so the picture stays put. The tween is
            // killed first so it cannot move the node afterwards.
            esparon.ResetReelPosition();
        });
        return state;
    }

    /// <summary>The strip index the landing starts from: 0 to <paramref name="strips"/> - 2, and 0 for a single strip.</summary>
    public static int LandingStripIndex(int strips) => Reel_Esparon.Draw(0, Math.Max(1, strips - 1));

    /// <summary>
    /// The reel's spin time: the settings' outside heat free spins; in heat free spins the theme's, lengthened so
    /// that every wild of the result is revealed while the reels still spin.
    /// </summary>
    public static float GetReelDuration(int index)
    {
        if (!SlotManager_Esparon.IsHeatChiliWild || SlotClientDataManager_Esparon.GetInstance()?.configData is not { } config)
        {
            return SlotClientDataManager.GetReelDuration(index);
        }
        float c = config.GetReelDuration(index);
        int w = SlotResultManager_Esparon.GetInstance()?.wild_count ?? 0;
        // The wild part is the same for each reel, so the stagger between reels is kept. With c =
        // 3, a base of 1, appear 0.5, between 0.4 and 3 wilds: 3 - 1 + 0.5 + 1.2 = 3.7 seconds.
        return w == 0 ? c : c - SlotClientDataManager.GetReelDuration(0) + config.wild_appear_time + config.wild_between_time * w;
    }

    public static float GetReelVelocity(int index)
    {
        if (!SlotManager_Esparon.IsHeatChiliWild || SlotClientDataManager_Esparon.GetInstance()?.configData is not { } config)
        {
            return At(SlotClientDataManager.Get().reelVelocity, index);
        }
        int w = SlotResultManager_Esparon.GetInstance()?.wild_count ?? 0;
        // Each wild adds 2 to the velocity, so 20 with 3 wilds becomes 26.
        return At(config.reelVelocity, index) + (w > 0 ? 2f * w : 0f);
    }

    /// <summary>
    /// Ignores the heat free-spin settings, unlike GetReelVelocity; it paces the network spin and
    /// the run to the boundary after it.
    /// </summary>
    private static float Velocity(int index) => At(SlotClientDataManager.Get().reelVelocity, index);

    /// <summary>
    /// The sign of the distance is dropped because the reel travels towards negative Y. A speed of
    /// 0 gives 0 seconds instead of a division by zero.
    /// </summary>
    private static float Seconds(float distance, float speed) => speed > 0f ? MathF.Abs(distance / speed) : 0f;

    /// <summary>
    /// A settings list shorter than the reel count yields 0 rather than throwing.
    /// </summary>
    private static float At(List<float> values, int index) => index >= 0 && index < values.Count ? values[index] : 0f;
}
