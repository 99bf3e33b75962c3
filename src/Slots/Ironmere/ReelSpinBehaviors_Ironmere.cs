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

    /// <summary>The index of the last base reel.</summary>
    public const int LastReel = 4;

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
