using Cardlume.SlotEngine;

namespace Cardlume.Slots.Alvenor;

/// <summary>
/// Alvenor's reel set (the base one and the free-spin one): the reel part of a spin's tree and, in free spins,
/// the stops of the spinning multiplier wilds after the reels have landed.
/// </summary>
public sealed class ReelMachine_Alvenor : ReelMachine_Base
{
    /// <summary>The scatters of the last result put their effects away at the start of a spin.</summary>
    public override void ResetReelMachine()
    {
        if (SlotResultManager.Instance?.slotResultData.spinResult?.spinInfo is not { } view)
        {
            return;
        }
        for (int col = 0; col < view.windowTrim.Count; col++)
        {
            for (int row = 0; row < view.windowTrim[col].Count; row++)
            {
                if (view.windowTrim[col][row] == Consts_Alvenor.SYMBOL_SCATTER && GetSymbolTrim(col, row) is Symbol_Alvenor scatter)
                {
                    scatter.HideScatterFx();
                }
            }
        }
    }

    /// <summary>
    /// Every reel together (skippable), then the skip reset with the scatter check; in free spins also the wild
    /// stops (reel by reel on a multiplied win, all together otherwise) and a last wait for their landing.
    /// </summary>
    public SequencialState GetSpinState_Alvenor()
    {
        var tree = SpinSequence(ReelsSpinState());
        tree.insert(1, ScatterEffectCheckState());
        if (SlotSpinStateManager.instance is not { freespin_flag: true })
        {
            return tree;
        }
        var config = Config;
        float stopDelay = SlotClientDataManager_Alvenor.GetInstance()?.WildStopDelayTime() ?? 0f;
        if (SlotResultManager_Alvenor.GetInstance() is { isFreeSpinWildWin: true })
        {
            tree.insert(1, WildWinSoundState());
            tree.insert(1, new WaitSecondState(this, config.wildWinReelStopDelayTime));
            tree.insert(2, FreeSpinWildWinState());
            tree.insert(3, new WaitSecondState(this, stopDelay));
            return tree;
        }
        bool wilds = SlotResultManager.Instance?.CheckResultWildSymbol() == true;
        tree.insert(1, new WaitSecondState(this, wilds ? config.wildNoWinReelDelayTime : 0f));
        tree.insert(2, FreeSpinWildNoWinState());
        tree.insert(3, new WaitSecondState(this, wilds ? stopDelay : 0f));
        return tree;
    }

    /// <summary>Without a free-spin award the scatters' stop effects go; with one they stay.</summary>
    public State ScatterEffectCheckState() => Make(state =>
    {
        var results = SlotResultManager.Instance;
        if (results is not null && !results.IsScatterWinCheck() && results.slotResultData.spinResult?.spinInfo is { } view)
        {
            int scatter = SlotClientDataManager.Get().scatterId;
            for (int col = 0; col < view.windowTrim.Count; col++)
            {
                for (int row = 0; row < view.windowTrim[col].Count; row++)
                {
                    if (view.windowTrim[col][row] == scatter && GetSymbolTrim(col, row) is Symbol_Alvenor symbol)
                    {
                        symbol.ScatterWaitingFx(false);
                    }
                }
            }
        }
        state.setDone();
    });

    /// <summary>The focus sounds of a multiplied win, a moment after the reels land; ends at once.</summary>
    public State WildWinSoundState() => Make(state =>
    {
        float delay = Config.wildNoWinReelDelayTime;
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(SlotCommonCallback.SetTimeout(PlayFocus, delay));
        }
        state.setDone();
    });

    /// <summary>The wild reels stop their wilds in reel order, <c>wildWinReelStopInterval</c> apart.</summary>
    public State FreeSpinWildWinState()
    {
        var sequence = new SequencialState();
        var results = SlotResultManager.Instance;
        int order = -1;
        for (int i = 0; i < reelControllList.Count; i++)
        {
            if (results?.CheckResultWildSymbolByIndex(i) != true || reelControllList[i] is not ReelController_Alvenor controller)
            {
                continue;
            }
            sequence.insert(order + 1, controller.GetFreeSpinWildState());
            if (HasWildAfter(i))
            {
                sequence.insert(order + 2, new WaitSecondState(this, Config.wildWinReelStopInterval));
                order += 2;
            }
            else
            {
                order += 1;
            }
        }
        return sequence;
    }

    /// <summary>Every reel stops its wilds together, the first and the last reel included.</summary>
    public State FreeSpinWildNoWinState()
    {
        var sequence = new SequencialState();
        for (int i = 0; i < reelControllList.Count; i++)
        {
            if (reelControllList[i] is ReelController_Alvenor controller)
            {
                sequence.insert(0, controller.GetFreeSpinWildState());
            }
        }
        return sequence;
    }

    /// <summary>A reel after <paramref name="index"/> shows a wild in the current result.</summary>
    public bool HasWildAfter(int index)
    {
        var results = SlotResultManager.Instance;
        for (int i = index + 1; i < reelControllList.Count; i++)
        {
            if (results?.CheckResultWildSymbolByIndex(i) == true)
            {
                return true;
            }
        }
        return false;
    }

    private static ConfigData_Alvenor Config => SlotClientDataManager_Alvenor.GetInstance()?.configData ?? s_defaults;

    private static readonly SessionValue<ConfigData_Alvenor> s_defaultsSession = new(static () => new ConfigData_Alvenor());

    private static ConfigData_Alvenor s_defaults => s_defaultsSession.Value;

    private static void PlayFocus()
    {
        var sound = SlotSoundManager.Instance;
        sound?.PlaySFX(Symbol_Alvenor.FocusWhoosh);
        sound?.PlaySFX(Symbol_Alvenor.Focus, false, 1f, true, 10f);
    }

    private static State Make(Action<State> begin)
    {
        var state = new State();
        state.addOnStartCallback(() => begin(state));
        return state;
    }
}
