using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// Ironmere's reel motions: the generation's, landing the first visible row (list index 1, under the upper buffer
/// row); and two runs of its own before the landing: the cash anticipation (the reels from the one after the third
/// coin spin on while their cash frame is lit) and the last reel's longer run when the first reel and reel 2 both
/// show a scatter.
/// </summary>
public sealed class ReelSpinBehaviors_Ironmere : ReelSpinBehaviors_NewGeneration
{
    protected override int LandingIndex => 1;

    /// <summary>Seconds the network wait spin lasts: with no result by then the spin has timed out.</summary>
    public float m_reelInitTime = NetworkWaitSeconds;

    /// <summary>Where the network wait spin would end, set each time one is built.</summary>
    public float m_reelInitDeltaPos;

    /// <summary>The spin speed in units a second, set each time a network wait spin is built; the run and the landing move at it.</summary>
    public float m_reelInitVelocity;

    /// <summary>
    /// The spin while the request is out: the reel runs <c>reelVelocity</c> rows a second below its resting height for
    /// <see cref="m_reelInitTime"/>; its target and speed are kept for the run and the landing. The big centre reel's
    /// rows are laid one item height apart (its holder draws them three rows tall), so it counts in item heights too.
    /// </summary>
    public override State GetNetworkDummySpinReelState(Reel_Base reel)
    {
        ArgumentNullException.ThrowIfNull(reel);
        var data = SlotClientDataManager.Get();
        int r = reel.reel_index;
        float v = r >= 0 && r < data.reelVelocity.Count ? data.reelVelocity[r] : 0f;
        m_reelInitDeltaPos = reel.origin_pos_y - v * m_reelInitTime * data.itemHeight;
        m_reelInitVelocity = GetSpeed(m_reelInitDeltaPos, m_reelInitTime);
        ReelInitVelocity = m_reelInitVelocity;
        return NetworkDummySpinState(reel, m_reelInitDeltaPos);
    }

    /// <summary>
    /// The stop bounce: the generation's, except on the free spins' big centre reel, which dips by the theme's
    /// <c>megaReelLastUpOffset</c> over <c>megaReelLastUpDuration[0]</c> and comes back over its second entry (the big
    /// reel's own timing, its dip drawn three rows tall by its holder). Not skippable; its end rests the reel.
    /// </summary>
    public override State GetLastDownUpReelState(Reel_Base reel)
    {
        ArgumentNullException.ThrowIfNull(reel);
        if (reel is not Reel_Ironmere { IsCenterBigReel: true, isFreeSpinReel: true })
        {
            return base.GetLastDownUpReelState(reel);
        }
        var state = new State { flagSkipActive = false, name = nameof(GetLastDownUpReelState) };
        state.addOnStartCallback(() =>
        {
            reel.isResult = false;
            reel.isMoveReel = false;
            float c = reel.Node.LocalPosition.Y;
            var data = SlotClientDataManager.Get();
            var config = (SlotClientDataManager.Instance as SlotClientDataManager_Ironmere)?.configData ?? new ConfigData_Ironmere();
            var down = data.lastTweenType is { Count: > 0 } eases ? eases[0] : Ease.Linear;
            reel.Node.TweenLocalMoveY(c - config.megaReelLastUpOffset, MegaDuration(config, 0)).SetEase(down).OnComplete(() =>
            {
                var up = reel.Node.TweenLocalMoveY(c, MegaDuration(config, 1)).OnComplete(state.setDone);
                if (data.lastTweenType is { Count: > 1 } upEases)
                {
                    up.SetEase(upEases[1]);
                }
                else if (data.lastAniCurve is { } curve)
                {
                    up.SetEase(curve);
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

    private static float MegaDuration(ConfigData_Ironmere config, int index) =>
        config.megaReelLastUpDuration is { Length: > 0 } durations ? durations[Math.Min(index, durations.Length - 1)] : 0f;

    /// <summary>The index of the last base reel.</summary>
    public const int LastReel = 4;

    /// <summary>d + delay × (reel − start): one reel's share of an anticipation.</summary>
    public static float CalculateSpinDuration(int reelIndex, int startIndex, float dataDuration, float dataDelayTime) =>
        dataDuration + dataDelayTime * (reelIndex - startIndex);

    /// <summary>Where a run at <paramref name="dataVelocity"/> rows a second for <paramref name="spinDuration"/> takes a reel from <paramref name="curPosY"/>.</summary>
    public static float CalculateDestHeightY(float curPosY, float dataVelocity, float spinDuration, float itemHeight) =>
        curPosY - dataVelocity * spinDuration * itemHeight;

    /// <summary>
    /// The scatter anticipation's length on reel <paramref name="reel"/> from <paramref name="start"/>: the reel's own
    /// share before the centre reel; on the centre reel (2) the first two shares and the centre's own time; after it,
    /// the centre's time with the reel's share in place of the centre's (reel 3's share for the last reel when the
    /// first reel and reel 2 show a scatter, as its longer run comes after).
    /// </summary>
    public static float ScatterAnticipationTime(int reel, int start, float duration, float delay, float centreDuration, float centreDelay, bool scatterOnReel2)
    {
        float T(int k) => CalculateSpinDuration(k, start, duration, delay);
        float centre = T(0) + T(1) + centreDuration + centreDelay;
        return reel switch
        {
            < 2 => T(reel),
            2 => centre,
            _ => centre - T(2) + (scatterOnReel2 ? T(3) : T(reel)),
        };
    }

    /// <summary>
    /// The scatter anticipation's run of a reel it applies to (on, at or after its start, and the stop button's
    /// condition): down at the anticipation speed for <see cref="ScatterAnticipationTime"/>; skippable once it moves.
    /// A skip of reel 3's run also ends the last reel's pending scatter run.
    /// </summary>
    public override State GetScatterWinState(Reel_Base reel)
    {
        ArgumentNullException.ThrowIfNull(reel);
        var state = new State();
        state.addOnStartCallback(() =>
        {
            var spin = SlotSpinStateManager.instance;
            var results = SlotResultManager_Ironmere.GetInstance();
            int start = results?.ReelEffectStartIndex ?? -1;
            var data = SlotClientDataManager.Get();
            if (spin is not { effectspin_flag: true } || results is null || start < 0 || reel.reel_index < start
                || (data.buttonStopScatterEffect && !spin.effectspin_stop_flag))
            {
                state.setDone();
                return;
            }
            var config = Config;
            float t = ScatterAnticipationTime(reel.reel_index, start, data.reelEffectDuration, data.reelEffectDelayTime,
                config.centerReelEffectDuration, config.centerReelEffectDelayTime, results.IsExistScatter(2));
            float y = reel.Node.LocalPosition.Y;
            reel.Node.TweenLocalMoveY(CalculateDestHeightY(y, data.reelEffectVelocity, t, data.itemHeight), t).SetEase(Ease.Linear).OnComplete(state.setDone);
            state.flagSkipActive = true;
        });
        if (reel.reel_index == LastReel - 1)
        {
            var skip = state.setSkipFlagDuringPlay;
            state.setSkipFlagDuringPlay = flag =>
            {
                bool running = !state.done && state.flagSkipActive;
                skip(flag);
                if (running && SM_Iron.Instance?.ReelMachine_IronmereBase is { } machine && LastReel < machine.reelControllList.Count
                    && machine.reelControllList[LastReel] is ReelController_Ironmere { GetLastScatterWinState: { } last })
                {
                    last.isSkip = true;
                    last.setDone();
                }
            };
        }
        state.addOnEndCallback(() => Tweens.Kill(reel.Node));
        return state;
    }

    /// <summary>
    /// The cash anticipation's run of <paramref name="reel"/>: none when the machine cancels it or the reel comes before
    /// its start; else down at the cash speed for the cash duration plus the delay per reel after the start. Skippable.
    /// </summary>
    public State State_AddSpinExpectReelCash(Reel_Base reel)
    {
        ArgumentNullException.ThrowIfNull(reel);
        var state = new State();
        state.addOnStartCallback(() =>
        {
            int start = SlotResultManager_Ironmere.GetInstance()?.ReelCashEffectStartIndex ?? -1;
            if (SM_Iron.Instance is not { } manager || manager.IsCancelExpectCashEffect() || start < 0 || reel.reel_index < start)
            {
                state.setDone();
                return;
            }
            var config = Config;
            float t = config.reelEffectDurationCash + config.reelEffectDelayTimeCash * (reel.reel_index - start);
            float y = reel.Node.LocalPosition.Y;
            SlotSpinStateManager.instance?.SetCurrentState(SpinState.SKIPABLE);
            state.flagSkipActive = true;
            reel.Node.TweenLocalMoveY(y - config.reelEffectVelocityCash * t * SlotClientDataManager.Get().itemHeight, t).OnComplete(state.setDone);
        });
        state.addOnEndCallback(() => Tweens.Kill(reel.Node));
        return state;
    }

    /// <summary>
    /// The last reel's longer run when the scatter anticipation reaches it and the first reel and reel 2 both show a
    /// scatter; for any other reel (or without those scatters) nothing. Skippable.
    /// </summary>
    public State State_LastReelWinScatter(Reel_Base reel, ReelController_Ironmere controller)
    {
        ArgumentNullException.ThrowIfNull(reel);
        ArgumentNullException.ThrowIfNull(controller);
        var state = new State { flagSkipActive = true };
        state.addOnStartCallback(() =>
        {
            if (state.isSkip)
            {
                // Reel 3's anticipation was skipped before this run began.
                state.setDone();
                return;
            }
            var spin = SlotSpinStateManager.instance;
            var results = SlotResultManager_Ironmere.GetInstance();
            int start = results?.ReelEffectStartIndex ?? -1;
            bool applies = spin is { effectspin_flag: true } && start >= 0 && reel.reel_index >= start
                && (!SlotClientDataManager.Get().buttonStopScatterEffect || spin.effectspin_stop_flag);
            if (!applies || reel.reel_index != LastReel)
            {
                controller.ClearLastScatterWinState();
                state.setDone();
                return;
            }
            if (results is null || !results.IsExistScatter(2))
            {
                state.setDone();
                return;
            }
            var config = Config;
            float t = config.lastReelEffectDelayTime + config.lastReelEffectDuration;
            float y = reel.Node.LocalPosition.Y;
            reel.Node.TweenLocalMoveY(y - t * config.lastReelEffectVelocity * SlotClientDataManager.Get().itemHeight, t).OnComplete(state.setDone);
        });
        state.addOnEndCallback(() => Tweens.Kill(reel.Node));
        return state;
    }

    private static ConfigData_Ironmere Config => (SlotClientDataManager.Instance as SlotClientDataManager_Ironmere)?.configData ?? new ConfigData_Ironmere();
}
