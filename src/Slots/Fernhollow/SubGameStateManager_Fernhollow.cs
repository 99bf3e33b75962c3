using Cardlume.SlotEngine;

namespace Cardlume.Slots.Fernhollow;

/// <summary>
/// Fernhollow's spin trees: the engine's base tree around the theme's reels, and a free-spin tree of its own with
/// the golden wilds of bought free spins (winning ones loop their win, the others play once and rest), the win
/// display, the extra-spins popup and the round's steps; plus the start of free spins (popup, then free-spin
/// mode behind the transition) and their end (total popup, then the base game with the total counted in).
/// </summary>
public sealed partial class SubGameStateManager_Fernhollow : SubGameStateManager_Base, IFreeSpinGameStates
{
    public const string POP_FREESPIN = "pop_freeSpin_Fernhollow";
    public const string TransitionPath = "Slot_UI/SlotTransFX/Fx_Fh_FS_Transition";
    public const string SoundReelSpin = "EffectReelSpin";
    public const string SoundStopMiss = "EffectSymbolGoldWildMegaspinsStopMiss";

    public static SubGameStateManager_Fernhollow? GetInstance() => Instance as SubGameStateManager_Fernhollow;

    protected override string TransitionEffectPath => TransitionPath;

    /// <summary>A golden wild on a won line loops the win of its multiplier.</summary>
    public override void SymbolWinExtraSetting(Symbol symbol)
    {
        base.SymbolWinExtraSetting(symbol);
        if (symbol is Symbol_Fernhollow { symbol_id: Consts_Fernhollow.SYMBOL_WILD_GOLDEN } golden)
        {
            golden.PlayAnimation(golden.GetAniStateWithMultiLoop(), true);
        }
    }

    /// <summary>The reel sound as the reels start; ends at once.</summary>
    public override State PlayReelSound(bool isPlay) => Make(static state =>
    {
        SlotSoundManager.Instance?.PlaySFX(SoundReelSpin);
        state.setDone();
    });

    /// <summary>A base spin: the engine's tree around the theme's reels and its step into free spins.</summary>
    public SequencialState GetBaseGameState() =>
        BaseSpinTree(ReelSpin(), GetNextSubGameStart_Base());

    /// <summary>A free spin: reels, a wait, the golden wilds, the win display, the extra-spins popup and the round's steps.</summary>
    public SequencialState GetFreeSpinGameState()
    {
        int win = GetCountWinGoldenWild();
        int noWin = GetCountNoWinGoldenWild();
        var tree = new SequencialState();
        tree.insert(0, ReelSpin());
        tree.insert(0, SpinBottomUITextState());
        tree.insert(1, new WaitSecondState(this, SlotClientDataManager.Get().reelStopAfterWaitTime));
        if (GetReelMachine() is { } machine)
        {
            tree.insert(2, machine.Sequence_AddFreeSpinWild(win, noWin));
        }
        tree.insert(3, State_NoWinWild(true));
        tree.insert(4, DrawPayLineState_Freespin());
        tree.insert(5, WinFreeBottomUITextState());
        tree.insert(6, StopDrawPayLineState());
        tree.insert(6, ScatterWinEffectState());
        tree.insert(7, CheckExtraPopState());
        tree.insert(8, WinDelayState());
        tree.insert(9, GetNextSubGameStart_FreeSpin());
        tree.insert(10, CheckLimitCoinState());
        tree.insert(11, SpinEndDelayState());
        return tree;
    }

    public State GetNextSubGameStart_Base() => WhenNextSubGame("free_basic", GetFreeSpinStartState, 0, 1);

    /// <summary>After the last free spin: the face kept with the spin's readiness, then the base game's start.</summary>
    public State GetNextSubGameStart_FreeSpin()
    {
        var sequence = WhenNextSubGame("base", GetBaseStartState, 1, 0);
        if (sequence.subStates.Count > 0)
        {
            sequence.insert(0, State_CachedResultData());
        }
        return sequence;
    }

    /// <summary>Golden wilds (wild records on reels 1 to 3) on a winning cell.</summary>
    public int GetCountWinGoldenWild() => CountGoldenWild(true);

    /// <summary>Golden wilds on reels 1 to 3 not on a winning cell.</summary>
    public int GetCountNoWinGoldenWild() => CountGoldenWild(false);

    /// <summary>The golden wilds shown on the winning wild records of reels 1 to 3.</summary>
    public List<Symbol_Fernhollow> GetListWinGoldenWild() => GetListGoldenWild(true);

    /// <summary>The golden wilds shown on the wild records of reels 1 to 3 that do not win.</summary>
    public List<Symbol_Fernhollow> GetListNoWinGoldenWild() => GetListGoldenWild(false);

    // The golden-wild symbols shown at the wild records of reels 1 to 3 that win (or do not).
    private List<Symbol_Fernhollow> GetListGoldenWild(bool winning)
    {
        var list = new List<Symbol_Fernhollow>();
        if (SlotResultManager_Fernhollow.GetInstance() is not { } results || ReelMachine is not { } machine)
        {
            return list;
        }
        foreach (var info in results.ListAllWildInfos)
        {
            if (info.cell is { col: >= 1 and <= 3 } cell && results.GetIsWinWild(cell.col, cell.row) == winning
                && machine.GetSymbolTrim(cell.col, cell.row) is Symbol_Fernhollow { symbol_id: Consts_Fernhollow.SYMBOL_WILD_GOLDEN } symbol)
            {
                list.Add(symbol);
            }
        }
        return list;
    }

    /// <summary>
    /// The golden wilds that missed (with <paramref name="withWinTest"/>: only on a spin that won nothing): after a
    /// wait they play their one-shot win with the miss sound, then a last wait.
    /// </summary>
    public SequencialState State_NoWinWild(bool withWinTest)
    {
        var sequence = new SequencialState();
        var results = SlotResultManager_Fernhollow.GetInstance();
        if ((withWinTest && results is { WinCheck: true }) || results is null || results.ListAllWildInfos.Count == 0)
        {
            return sequence;
        }
        var config = SlotClientDataManager_Fernhollow.Config;
        sequence.insert(1, new WaitSecondState(this, config.wildNoWinDelayTime));
        sequence.insert(2, Make(state =>
        {
            var symbols = GetListNoWinGoldenWild();
            if (symbols.Count == 0)
            {
                state.setDone();
                return;
            }
            SlotSoundManager.Instance?.PlaySFX(SoundStopMiss);
            float t = 0f;
            foreach (var symbol in symbols)
            {
                var win = symbol.GetAniStateWithMulti();
                symbol.PlayAnimation(win, false);
                symbol.LightExceptBG();
                t = MathF.Max(t, symbol.GetAnimationDuration(win));
            }
            DoneAfter(state, t);
        }));
        sequence.insert(3, new WaitSecondState(this, config.wildWinAfterStopDelayTime));
        return sequence;
    }

    /// <summary>
    /// A free spin's win display (skippable): every winning symbol together, over and over until the pay lines are
    /// stopped, golden wilds on won lines looping their win and the others resting dimmed; ends on the next frame.
    /// </summary>
    public State DrawPayLineState_Freespin() => HeldWinDisplayState(_ =>
    {
        ShowHitEffects();
        foreach (var symbol in GetListNoWinGoldenWild())
        {
            symbol.PlayAnimation(symbol.GetAniStopState(), false);
            symbol.Dimmed();
        }
    });

    /// <summary>The base game's win display, every winning symbol showing its hit effects as it starts.</summary>
    public override State DrawPayLineState()
    {
        var state = base.DrawPayLineState();
        state._onStart.Insert(0, _showHitEffects ??= ShowHitEffects);
        return state;
    }

    private Action? _showHitEffects;

    /// <summary>Every symbol on a cell of a win of the spin shows its hit effects.</summary>
    public void ShowHitEffects()
    {
        if (SlotResultManager_Fernhollow.GetInstance() is not { WinCheck: true } results || ReelMachine is not { } machine
            || (results.slotResultData.spinResult?.spin?.addFreeSpinNum > 0 && results.listWinWindowInfoData.Count == 1))
        {
            return;
        }
        foreach (var win in results.listWinWindowInfoData)
        {
            foreach (var cell in win.listCell)
            {
                (machine.GetSymbolTrim(cell.col, cell.row) as Symbol_Fernhollow)?.OnOffHitEffect(true);
            }
        }
    }

    /// <summary>The win display stops: lines cleared, every visible symbol refreshed.</summary>
    public State StopDrawPayLineState() => StopWinDisplayRefreshingState();

    /// <summary>
    /// Free spins won during free spins: the extra screen for its time and the theme's pause, then the counts
    /// follow the server's (not on the spin that also ends the round). Closing the screen early ends it then.
    /// </summary>
    public State CheckExtraPopState() =>
        ExtraFreeSpinsState(Popup, PopFreeSpin_Fernhollow.ExtraSeconds + SlotClientDataManager_Fernhollow.Config.freeSpinPopupDelayTime);

    private int CountGoldenWild(bool winning)
    {
        int count = 0;
        if (SlotResultManager_Fernhollow.GetInstance() is not { } results)
        {
            return 0;
        }
        foreach (var info in results.ListAllWildInfos)
        {
            if (info.cell is { col: >= 1 and <= 3 } cell && results.GetIsWinWild(cell.col, cell.row) == winning)
            {
                count++;
            }
        }
        return count;
    }

    private State ReelSpin() =>
        GetReelMachine() is { } machine ? machine.GetSpinState_Fernhollow() : ReelSpinTree();

    private static ReelMachine_Fernhollow? GetReelMachine() => SlotManager_Base.Instance?.GetReelMachine as ReelMachine_Fernhollow;

    private static PopFreeSpin_Fernhollow? Popup() =>
        SlotPopupManager.Instance?.GetPopup<PopFreeSpin_Fernhollow>(POP_FREESPIN);
}
