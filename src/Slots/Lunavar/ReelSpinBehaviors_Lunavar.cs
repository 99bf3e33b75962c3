using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// Lunavar's reel motions: the generation's, landing the first visible row (list index 1, under the upper buffer
/// row), and the fortune prelude of a free spin that keeps the reel turning through a double-up.
/// </summary>
public sealed class ReelSpinBehaviors_Lunavar : ReelSpinBehaviors_NewGeneration
{
    /// <summary>The spin-speed rows of the prelude's speed (the distance the reel covers in as many seconds).</summary>
    public const float FakeSpinSpanSeconds = 15f;

    protected override int LandingIndex => 1;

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
