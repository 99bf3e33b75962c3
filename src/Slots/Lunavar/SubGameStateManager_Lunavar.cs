using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Lunavar;

/// <summary>
/// Lunavar's spin trees. The base game: the reels, the wilds' multiplier badges and their flights into the fortune
/// counter (only when the server's multiple grew and the spin won), the wins with the big-win popup, the count-ups
/// and the symbol cycle, the scatter award and the free-spin entry. A free spin: the double-up banner when the last
/// spin retriggered or the server ordered one, the reels, the flights, the wins, a retrigger's popup and, on the last
/// spin, the return to the base game with the round's total.
/// </summary>
public sealed partial class SubGameStateManager_Lunavar : SubGameStateManager_NewGeneration
{
    public static SubGameStateManager_Lunavar? GetInstance() => Instance as SubGameStateManager_Lunavar;

    protected override string? TransitionFreePath => Consts_Lunavar.TransitionPath;

    private static SlotManager_Lunavar? Luna => SM_Luna.Instance;

    private static ConfigData_Lunavar Mode => SlotClientDataManager_Lunavar.GetInstance()?.Mode ?? new ConfigData_Lunavar();

    public override SequencialState Sequence_BaseSpin() => GetBaseGameState();

    public override SequencialState Sequence_FreeSpin() => GetFreeSpinGameState();

    /// <summary>
    /// A base spin, by group: 0 the reels and the bottom text; 1 the wilds' badges and the skippable wait; 2 the
    /// flights; 3 the first win display with the big-win popup (and, without a big win, the win count and the spin
    /// button, which a big win gives groups of their own after the popup); then the big win's play-out, the win
    /// delay, the cycling display, the scatter hit, the limit dialog, the free-spin start and the end delay.
    /// </summary>
    public SequencialState GetBaseGameState()
    {
        var data = SlotClientDataManager.Get();
        bool big = Results is { IsBigWin: true };
        return SpinTree(big,
            [
                [Luna?.ReelMachine_Base?.GetSpinState_Lunavar() ?? new SequencialState(), SpinBottomUITextState()],
                [State_ActiveSymbolMultiple(), DelayTimeState(this, data.reelStopAfterWaitTime)],
                [Sequence_SymbolMultiple()],
                [DrawPayLineState_Lunavar(), BaseBigWinCheckState_Lunavar()],
            ],
            WinBaseBottomUITextState(), SpinButtonEnableState(),
            SymbolAniCheckState(), WinDelayState(), DrawPayLineSequenceState_Lunavar(), ScatterWinEffectState_Lunavar(), CheckLimitCoinState(),
            GetNextSubGameStart_Base(), SpinEndDelayState());
    }

    /// <summary>When the free spins come next: their start (popup, transition, mode switch), then the last spin's display cleared; else nothing.</summary>
    public SequencialState GetNextSubGameStart_Base()
    {
        var sequence = new SequencialState();
        if (Luna is { IsNextFreeSpin: true })
        {
            sequence.insert(0, Sequence_NextFreeSpinStart());
            sequence.insert(1, SpinReadyState());
        }
        return sequence;
    }

    /// <summary>
    /// A free spin, by group: 0 the board's fortune prelude (the reels turning on through a double-up) and the bottom
    /// bar's double-up line; 1 the reels and the bottom text; 2 the badges settled; 3 the wilds' badges and a plain
    /// wait; 4 the flights, or the cap's effect; 5 the first win display and the win count; 6 the end of a big win's
    /// display; 7 the scatter hit; 8 the retrigger's marker and popup; 9 the win delay; 10 the return to the base
    /// game; 11 the limit dialog; 12 the end delays.
    /// </summary>
    public SequencialState GetFreeSpinGameState()
    {
        var data = SlotClientDataManager.Get();
        var machine = Luna?.ReelMachine_Free;
        var tree = new SequencialState();
        if (machine is not null)
        {
            bool doubleUp = Luna is { } manager && (manager.IsDoubleFortunePoints || manager.WinRandomFortune());
            tree.insert(0, machine.Sequence_FakeFortuneSpinReel(doubleUp));
        }
        tree.insert(0, State_DoubleFortunePoints());
        tree.insert(1, machine?.GetSpinState_Lunavar() ?? new SequencialState());
        tree.insert(1, SpinBottomUITextState());
        if (machine is not null)
        {
            tree.insert(2, machine.State_ResetUpdateAllSymbolMultiple());
        }
        tree.insert(3, State_ActiveSymbolMultiple());
        tree.insert(3, State_DelayNext(data.reelStopAfterWaitTime));
        tree.insert(4, Luna is { } luna && luna.IsMaxFortune() ? State_SymbolMultipleMaxFortune() : Sequence_SymbolMultiple());
        tree.insert(5, DrawPayLineState_Lunavar());
        tree.insert(5, WinFreeBottomUITextState_Lunavar());
        tree.insert(6, State_StopDrawPayLineFreeSpin());
        tree.insert(7, ScatterWinEffectState_Lunavar());
        // The retrigger's marker is set here too: a skipped scatter state must not lose the next spin's double-up.
        tree.insert(8, Make(static state =>
        {
            Luna?.SetIsDoubleFortunePoints();
            state.setDone();
        }));
        tree.insert(8, State_CheckExtraFreeSpinPop());
        tree.insert(9, WinDelayState());
        tree.insert(10, Sequence_NextBaseSpin());
        tree.insert(11, CheckLimitCoinState());
        tree.insert(12, State_DelayNext());
        tree.insert(12, SpinEndDelayState());
        return tree;
    }

    /// <summary>
    /// The multipliers of the wilds: when the multiple is not at its cap and a winning spin shows wilds, their badges
    /// show; when also the server's multiple grew in this spin, each wild's multiplier flies to the counter in turn,
    /// then the mode's last delay. The counter ends on the server's multiple whatever the flights accrued.
    /// </summary>
    public SequencialState Sequence_SymbolMultiple()
    {
        var sequence = new SequencialState();
        var manager = Luna;
        var results = SlotResultManager_Lunavar.GetInstance;
        var machine = manager?.ReelMachine_Active;
        bool won = results is { WinCheck: true };
        bool wilds = results?.IsHaveWildSymbol() == true;
        if (manager is null || results is null || machine is null)
        {
            return sequence;
        }
        int order = 0;
        if (wilds && won && manager.GetBetX() > 0)
        {
            foreach (var cell in results.GetAllSymbolWild())
            {
                sequence.insert(order++, State_SymbolMultipleDir(machine, cell));
            }
            sequence.insert(order++, State_DelayWait(Mode.Time_DelayLastSymbolMultiple));
        }
        sequence.insert(order, Make(state =>
        {
            machine.SetTextAccrueMultiple(manager.GetTextCurrentBex());
            state.setDone();
        }));
        return sequence;
    }

    /// <summary>
    /// Below the cap, when the result holds a wild and the spin won: every reel at its result depth, and each wild
    /// cell shows its multiplier badge with its wild raised over the frame; ends at once.
    /// </summary>
    public State State_ActiveSymbolMultiple() => Make(static state =>
    {
        if (Luna is { ReelMachine_Active: { } machine } manager && SlotResultManager_Lunavar.GetInstance is { WinCheck: true } results
            && !manager.IsMaxFortune() && results.IsHaveWildSymbol())
        {
            machine.AllSymbolSetDepthResult(false);
            machine.AllOnOffSymbolMultiple(true);
            foreach (var cell in results.GetAllSymbolWild())
            {
                machine.SetDepthAndDepthType(cell.col, cell.row);
            }
        }
        state.setDone();
    });

    /// <summary>A plain wait of <paramref name="seconds"/>.</summary>
    public State State_DelayWait(float seconds) => Make(state => DoneAfter(state, seconds));

    /// <summary>
    /// At the cap, in place of the flights: without a wild or a win it ends at once; otherwise the shown maximum mark
    /// punches with its glow, every wild plays "waiting1", and it ends the last one's length plus 0.5 s later.
    /// </summary>
    public State State_SymbolMultipleMaxFortune() => Make(state =>
    {
        if (Luna?.ReelMachine_Active is not { } machine || SlotResultManager_Lunavar.GetInstance is not { WinCheck: true } results
            || !results.IsHaveWildSymbol())
        {
            state.setDone();
            return;
        }
        machine.DirPunchScaleMaxMultiple(true);
        float last = 0f;
        foreach (var cell in results.GetAllSymbolWild())
        {
            last = machine.SymbolMultipleAnimation(cell.col, cell.row);
        }
        DoneAfter(state, last + MaxFortuneTailSeconds);
    });

    /// <summary>How long the cap's presentation holds after the last wild's motion.</summary>
    public const float MaxFortuneTailSeconds = 0.5f;

    /// <summary>One wild's multiplier flies to the counter; the state lasts the flight.</summary>
    public State State_SymbolMultipleDir(ReelMachine_Lunavar machine, Cell cell) => Make(state => DoneAfter(state, machine.SymbolMultipleDir(cell)));

    /// <summary>
    /// A free spin after a retrigger, or one the server ordered doubled: the bottom bar's double-up line and the
    /// marker and order cleared; it lasts the fortune set's banner time (at once at the cap). The free board's own
    /// states show the banner and rockets and play their sounds.
    /// </summary>
    public State State_DoubleFortunePoints() => Make(state =>
    {
        var manager = Luna;
        if (manager is null || !(manager.IsDoubleFortunePoints || manager.WinRandomFortune()))
        {
            state.setDone();
            return;
        }
        manager.ResetIsDoubleFortunePoints();
        manager.SetFortuneX2("");
        if (manager.IsMaxFortune())
        {
            state.setDone();
            return;
        }
        var fortune = SlotClientDataManager_Lunavar.GetInstance()?.Fortune_ConfigData ?? new ConfigData_Lunavar_Fortune();
        SlotBottomUI.Instance?.ChangeBottomInfo(DoubleUpText, "");
        DoneAfter(state, fortune.Delay_DoubleFortunePoints + fortune.Duration_DoubleFortunePoints);
    });

    /// <summary>The bottom bar's line while a double-up plays.</summary>
    public const string DoubleUpText = "DOUBLE FORTUNE POINTS!";

    /// <summary>When the spin awarded free spins: the double-up marker set (in free spins), the base music stopped, the scatters' hit and celebration.</summary>
    public State ScatterWinEffectState_Lunavar()
    {
        var sequence = new SequencialState();
        sequence.insert(0, Make(state =>
        {
            if (Results is { } results && results.IsScatterWinCheck())
            {
                Luna?.SetIsDoubleFortunePoints();
                if (Spin is not { freespin_flag: true })
                {
                    SlotSoundManager.Instance?.StopBGM(false);
                }
                Luna?.PlaySFXExtra(SlotManager_Lunavar.EXTRA_CLIP.EffrctSymbolScatterHit);
            }
            state.setDone();
        }));
        sequence.insert(1, State_ScatterWinEffectStat());
        return sequence;
    }

    /// <summary>After a free spin's win: the cycle stops; ends.</summary>
    public State State_StopDrawPayLineFreeSpin() => Make(state =>
    {
        if (Results is { WinCheck: true })
        {
            StopSymbolWinAniRoutine();
        }
        state.setDone();
    });

    /// <summary>
    /// The start of every spin: the engine's reset; the server's multiples back to 1 outside a running round (kept as
    /// the last spin's inside one); the counter on the multiple; outside free spins the accrued multiple 1 and the
    /// badges off (at the cap, once its mark has stopped there, too). The free-spin music starts only in free spins.
    /// </summary>
    public override void ClearState()
    {
        base.ClearState();
        var manager = Luna;
        if (manager is null)
        {
            return;
        }
        bool free = Spin is { freespin_flag: true };
        // Only a result read in this visit starts a round; a round resumed from the rules keeps its multiple.
        bool starting = Rules is { StartFreeSpinMode: true } && Results?.slotResultData.spinResult is not null;
        if (!free || starting)
        {
            manager.ForcedResetBetX();
        }
        else
        {
            manager.ForcedMergeOldBetX();
        }
        var machine = manager.ReelMachine_Active;
        machine?.SetTextAccrueMultiple(manager.GetTextCurrentBex());
        if (!free)
        {
            manager.ResetAccrueMultiple();
            machine?.AllOnOffSymbolMultiple(false);
        }
        else if (manager.IsMaxFortune() && machine is { IsStopDirMaxFortune: true })
        {
            machine.AllOnOffSymbolMultiple(false);
        }
        if (free && SlotSoundManager.Instance is { } sound && !sound.IsPlayingBGM())
        {
            sound.PlayBGM(SlotManager_Lunavar.BgmFreespins, true, true);
        }
    }

    /// <summary>Free-spin mode: the free board's counter from 1, its marks and maximum stop reset.</summary>
    protected override void OnFreeSpinReady()
    {
        if (Luna is not { } manager)
        {
            return;
        }
        manager.PlaySFXExtra(SlotManager_Lunavar.EXTRA_CLIP.EffectIntroFreespins);
        manager.ResetAccrueMultiple();
        manager.ReelMachine_Free?.ReSetTextAccrueMultiple();
        manager.ReelMachine_Free?.ResetStopDirMaxFortune();
        manager.ReelMachine_Free?.SymbolMultipleAllActiveAlpha();
        manager.ReelMachine_Free?.AllOnOffSymbolMultiple(false);
    }

    protected override void OnFreeSpinPopupOpen() => Luna?.PlaySFXExtra(SlotManager_Lunavar.EXTRA_CLIP.EffectPopupFreespins);

    /// <summary>The free board takes the base board's column.</summary>
    protected override void CopyToFreeReel(Reel_NewGeneration reel, List<int> column) => (reel as Reel_Lunavar)?.ChangeSymbolByBase(column);

    /// <summary>The base game back: no kind, the multiples at 1, the base counter reset.</summary>
    protected override void OnReturnToBase()
    {
        if (Luna is not { } manager)
        {
            return;
        }
        manager.SelectFreeSpinType = SlotManager_Lunavar.ETYPE_FREESPIN.NONE;
        manager.ForcedResetBetX();
        manager.ResetAccrueMultiple();
        manager.ResetIsDoubleFortunePoints();
        manager.ReelMachine_Base?.ReSetTextAccrueMultiple();
    }

    /// <summary>Every base reel's visible scatters play "win"; the longest, at least one second.</summary>
    protected override float FreeSpinEndCelebration()
    {
        float longest = 1f;
        if (Luna?.ReelMachine_Base is { } machine)
        {
            foreach (var controller in machine.reelControllList)
            {
                if (controller.reel is Reel_Lunavar reel)
                {
                    longest = MathF.Max(longest, reel.PlayWinScatterSymbolTrim());
                }
            }
        }
        return longest;
    }

    /// <summary>
    /// One symbol's line in the bottom bar (<see cref="SlotStringUtil.WaysWinLine"/>): the count of its first way, its name, its ways for two ways or more,
    /// and the sum of its ways' earnings times the accrued multiple (with "X multiple" once it is 2 or more).
    /// </summary>
    protected override string MakeEntryText(SlotResultManager results, WinWindowInfoData win)
    {
        ArgumentNullException.ThrowIfNull(results);
        ArgumentNullException.ThrowIfNull(win);
        return UpdateBottomUIEachSymbol(results, win, Luna?.AccrueMultiple ?? 1);
    }

    /// <summary>The sub text of one symbol's record; empty when no won line is of its symbol.</summary>
    public static string UpdateBottomUIEachSymbol(SlotResultManager results, WinWindowInfoData win, long multiple)
    {
        ArgumentNullException.ThrowIfNull(results);
        ArgumentNullException.ThrowIfNull(win);
        var lines = new List<WinPayLineData>();
        foreach (var line in results.slotResultData.spinResult?.spinInfo?.listWinPayLineAll ?? [])
        {
            if (line.Symbol == win.symbolId)
            {
                lines.Add(line);
            }
        }
        if (lines.Count == 0)
        {
            return "";
        }
        long earning = 0;
        foreach (var line in lines)
        {
            earning += line.Earning;
        }
        long amount = earning * Math.Max(1, multiple);
        return SlotStringUtil.WaysWinLine(lines[0].Num, SlotStringUtil.SymbolName(Consts_Lunavar.GetNameSymbol(win.symbolId)), lines.Count, amount, multiple);
    }
}
