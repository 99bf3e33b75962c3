using System.Collections;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Fernhollow;

/// <summary>
/// Fernhollow's reel set (the base one and the free-spin one): the reel part of a spin's tree (every reel together,
/// then a wait until every reel has laid out its result), the golden wilds' win sequence of bought free spins (the
/// middle reels' golden wilds shown reel by reel with their own sounds and pauses), and the reset of the visible
/// symbols before a spin.
/// </summary>
public sealed partial class ReelMachine_Fernhollow : ReelMachine_Base
{
    public const string SoundFocus = "EffectSymbolGoldWildMegaspinsFocus";
    /// <summary>The sound of the first, second and third golden-wild reel of a win (a later one plays the first's).</summary>
    public static readonly IReadOnlyList<string> SoundStops = ["EffectSymbolGoldWildMegaspinsStop1", "EffectSymbolGoldWildMegaspinsStop2", "EffectSymbolGoldWildMegaspinsStop3"];

    /// <summary>Every reel together (skippable), then the wait for the laid-out results.</summary>
    public SequencialState GetSpinState_Fernhollow() => SpinSequence(ReelsSpinState());

    /// <summary>The engine's skip reset, then a wait (checked once a frame) until every reel has laid out its result symbols.</summary>
    public override State ChangeSpinState() => SkipClearedState(state =>
    {
        if (IsAllFinishResultSymbol())
        {
            state.setDone();
            return;
        }
        StartRoutine(WaitForResults(state));
    });

    public bool IsAllFinishResultSymbol()
    {
        foreach (var controller in reelControllList)
        {
            if (controller.reel is Reel_Fernhollow { IsCreatedResultSymbol: false })
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Every visible symbol back to rest, and the reels marked as not laid out.</summary>
    public override void ResetReelMachine()
    {
        int rows = SlotClientDataManager.Get().visibleRow;
        foreach (var controller in reelControllList)
        {
            for (int row = 0; row < rows; row++)
            {
                (controller.reel.GetSymbolTrim(row) as Symbol_Fernhollow)?.ResetSymbol();
            }
            if (controller.reel is Reel_Fernhollow reel)
            {
                reel.IsCreatedResultSymbol = false;
            }
        }
    }

    /// <summary>A golden wild's record on this column whose cell wins.</summary>
    public bool IsWinWildByReel(int reelIndex)
    {
        if (SlotResultManager_Fernhollow.GetInstance() is not { } results)
        {
            return false;
        }
        foreach (var info in results.GetAllWildInfoByReel(reelIndex))
        {
            if (info.multiple >= 1 && info.cell is { } cell && results.GetIsWinWild(cell.col, cell.row))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// The golden wilds' win sequence: only in bought free spins that won through a cell that can carry a
    /// multiplier. Golden wilds that all missed give the no-win step; otherwise the focus loop, a wait, then each
    /// middle reel's golden wilds with its numbered stop sound, a pause between two reels, and an end wait.
    /// </summary>
    public SequencialState Sequence_AddFreeSpinWild(int countWinGoldenWild, int countNoWinGoldenWild)
    {
        var sequence = new SequencialState();
        var results = SlotResultManager_Fernhollow.GetInstance();
        if (SlotSpinStateManager.instance is not { freespin_flag: true } || SlotSpinStateManager_Fernhollow.GetInstance() is not { IsFreeSpinGoldenWild: true }
            || results is null || !results.WinCheck || !results.IsFreeSpinWildWin)
        {
            return sequence;
        }
        if (countWinGoldenWild <= 0 && countNoWinGoldenWild >= 1)
        {
            if (SubGameStateManager_Fernhollow.GetInstance() is { } subGame)
            {
                sequence.insert(0, subGame.State_NoWinWild(false));
            }
            return sequence;
        }
        var reels = GetListStateWinGoldenWild();
        int r = reels.Count(list => list.Count > 0);
        if (r == 0)
        {
            return sequence;
        }
        var config = SlotClientDataManager_Fernhollow.Config;
        sequence.insert(1, State_SoundPlay(SoundFocus, true));
        sequence.insert(2, new WaitSecondState(this, config.wildWinReelStopDelayTime));
        int o = 2, k = 0;
        for (int i = 0; i < reels.Count; i++)
        {
            if (reels[i].Count == 0)
            {
                continue;
            }
            bool last = k == r - 1;
            if (last)
            {
                sequence.insert(++o, State_SoundStop(SoundFocus));
            }
            o++;
            sequence.insert(o, State_SoundPlay(SoundStops[k is >= 0 and <= 2 ? k : 0], false));
            foreach (var state in reels[i])
            {
                sequence.insert(o, state);
            }
            k++;
            if (r >= 2 && !last)
            {
                sequence.insert(++o, new WaitSecondState(this, config.wildWinReelStopInterval));
            }
        }
        sequence.insert(o + 1, new WaitSecondState(this, config.wildWinAfterStopDelayTime));
        return sequence;
    }

    /// <summary>Per middle reel (1 to the one before the last), the presentation of each of its golden wilds.</summary>
    public List<List<State>> GetListStateWinGoldenWild()
    {
        var lists = new List<List<State>>();
        var results = SlotResultManager_Fernhollow.GetInstance();
        for (int i = 1; i < reelControllList.Count - 1; i++)
        {
            var states = new List<State>();
            if (results is not null && reelControllList[i] is ReelController_Fernhollow controller)
            {
                foreach (var info in results.GetAllWildInfoByReel(i))
                {
                    if (info.multiple >= 1)
                    {
                        states.Add(controller.State_FreeSpinWild(info));
                    }
                }
            }
            lists.Add(states);
        }
        return lists;
    }

    /// <summary>A state that plays a theme sound once at full volume (a loop stops by itself after 10 seconds) and ends.</summary>
    public static State State_SoundPlay(string clip, bool isLoop)
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            SlotSoundManager.Instance?.PlaySFX(clip, false, 1f, isLoop, 10f);
            state.setDone();
        });
        return state;
    }

    public static State State_SoundStop(string clip)
    {
        var state = new State();
        state.addOnStartCallback(() =>
        {
            SlotSoundManager.Instance?.StopSFX(clip, false);
            state.setDone();
        });
        return state;
    }

    private IEnumerator WaitForResults(State state)
    {
        while (!IsAllFinishResultSymbol())
        {
            yield return null;
        }
        state.setDone();
    }
}
