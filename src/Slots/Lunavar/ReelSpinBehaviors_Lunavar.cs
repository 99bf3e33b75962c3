using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// Lunavar's reel motions: the generation's, landing the first visible row (list index 1, under the upper buffer
/// row), an anticipation that shortens once the third scatter has landed, and the fortune prelude of a free spin that
/// keeps the reel turning through a double-up.
/// </summary>
public sealed class ReelSpinBehaviors_Lunavar : ReelSpinBehaviors_NewGeneration
{
    /// <summary>The spin-speed rows of the prelude's speed (the distance the reel covers in as many seconds).</summary>
    public const float FakeSpinSpanSeconds = 15f;

    protected override int LandingIndex => 1;

    /// <summary>
    /// The anticipation run (the generation's in turbo spin). It runs on a reel at or after the anticipation's
    /// start while the anticipation is on and the stop button allows it, for the anticipation time; once the third
    /// scatter lies on an earlier reel past the second, the reels after it take one reel duration each from there
    /// instead of a further anticipation delay. Skippable once it moves; its end cancels the reel's tweens.
    /// </summary>
    public override State GetScatterWinState(Reel_Base reel)
    {
        ArgumentNullException.ThrowIfNull(reel);
        if (SlotSpinStateManager.instance is { turbospin_flag: true })
        {
            return base.GetScatterWinState(reel);
        }
        var state = new State();
        state.addOnStartCallback(() =>
        {
            var spin = SlotSpinStateManager.instance;
            var data = SlotClientDataManager.Get();
            int start = SlotResultManager.Instance?.ReelEffectStartIndex ?? -1;
            if (spin is not { effectspin_flag: true } || reel.reel_index < start || (data.buttonStopScatterEffect && !spin.effectspin_stop_flag))
            {
                state.setDone();
                return;
            }
            float t = AnticipationSeconds(reel.reel_index, start, ThirdScatterReel());
            float y = reel.Node.LocalPosition.Y;
            reel.Node.TweenLocalMoveY(y - data.reelEffectVelocity * t * data.itemHeight, t).OnComplete(state.setDone);
            state.flagSkipActive = true;
        });
        state.addOnEndCallback(() => Tweens.Kill(reel.Node));
        return state;
    }

    /// <summary>
    /// The anticipation time of reel <paramref name="reel"/> from the start reel <paramref name="start"/>: the
    /// anticipation duration plus one delay per reel from the start; with the third scatter on reel
    /// <paramref name="third"/> (past the second, before this one) the delays stop there and each reel after it adds
    /// its reel duration.
    /// </summary>
    public static float AnticipationSeconds(int reel, int start, int third)
    {
        var data = SlotClientDataManager.Get();
        if (third > 1 && third < reel)
        {
            float step = reel >= 0 && reel < data.reelDuration.Count ? data.reelDuration[reel] : 0f;
            return data.reelEffectDuration + data.reelEffectDelayTime * (third - start) + step * (reel - third);
        }
        return data.reelEffectDuration + data.reelEffectDelayTime * (reel - start);
    }

    /// <summary>The reel of the result's third visible scatter (reels left to right, rows top to bottom); 0 with fewer.</summary>
    public static int ThirdScatterReel()
    {
        var window = SlotResultManager.Instance?.slotResultData.spinResult?.spinInfo?.windowTrim;
        int found = 0;
        for (int reel = 0; window is not null && reel < window.Count; reel++)
        {
            foreach (int id in window[reel])
            {
                if (id == Consts_Lunavar.SYMBOL_SCATTER && ++found == 3)
                {
                    return reel;
                }
            }
        }
        return 0;
    }

    /// <summary>
    /// The fortune prelude of <paramref name="reel"/> (skippable; its end cancels the reel's tweens): the reel turns
    /// on to the next row boundary at its spin speed, then, on a <paramref name="doubleUp"/> spin below the cap, on
    /// for the double-up's whole time (banner delay and time, the scale-up and the multiple's delay); without one it
    /// ends at the boundary.
    /// </summary>
    public State GetFakeFortuneSpinReelState(Reel_Base reel, bool doubleUp)
    {
        ArgumentNullException.ThrowIfNull(reel);
        var state = new State { flagSkipActive = true };
        state.addOnStartCallback(() =>
        {
            var data = SlotClientDataManager.Get();
            float v = reel.reel_index >= 0 && reel.reel_index < data.reelVelocity.Count ? data.reelVelocity[reel.reel_index] : 0f;
            float h = data.itemHeight;
            float speed = MathF.Abs((reel.origin_pos_y - v * h * FakeSpinSpanSeconds) / FakeSpinSpanSeconds);
            reel.isResult = false;
            reel.isMoveReel = true;
            float y = reel.Node.LocalPosition.Y;
            float step = h > 0f ? MathF.Abs(y % h) - h : 0f;
            reel.Node.TweenLocalMoveY(y + step, GetTime(step, speed)).OnComplete(() =>
            {
                int count = reel.ReelSymbolCount;
                reel.symbol_index = count > 1 ? random.Next(0, count - 1) : 0;
                float t = doubleUp && SM_Luna.Instance is { } manager && !manager.IsMaxFortune() ? DoubleUpSeconds() : 0f;
                if (t <= 0f)
                {
                    state.setDone();
                    return;
                }
                // A move by the run's distance from where the reel stands, as the engine's run does.
                float here = reel.Node.LocalPosition.Y;
                reel.Node.TweenLocalMoveY(here + reel.origin_pos_y - t * v * h, t).OnComplete(state.setDone);
            });
        });
        state.addOnEndCallback(() => Tweens.Kill(reel.Node));
        return state;
    }

    /// <summary>The double-up's whole time from the fortune set: the banner's delay and time, the scale-up and the multiple's delay.</summary>
    public static float DoubleUpSeconds()
    {
        var fortune = SlotClientDataManager_Lunavar.GetInstance()?.Fortune_ConfigData ?? new ConfigData_Lunavar_Fortune();
        return fortune.Delay_DoubleFortunePoints + fortune.Duration_DoubleFortunePoints + fortune.Duration_PlayFreeScaleUp + fortune.Delay_FortuneMulti;
    }
}
