using System.Globalization;
using Cardlume.SlotEngine;
using static Cardlume.Slots.Ironmere.SubGameStateManager_Ironmere;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// The end of Ironmere's cash respin: after a respin, the next one while the feature goes on, else the feature's end:
/// the MEGA jackpot when won, every coin's value counted into the bar (the free board's big centre coin expanding),
/// the coins copied onto the reels, the transition back, the win shown, and the base game or the free spins again.
/// The next key and the win's tier are read when a sequence is built.
/// </summary>
public sealed class IronmereRespinEnd(SubGameStateManager_Ironmere states)
{
    /// <summary>After a respin of the base board: the restart while the next key is not "base", else the board's end.</summary>
    public SequencialState Sequence_NextStartBaseFromRespin()
    {
        if (SlotRuleManager.Instance?.nextSlotSubGameKey != SlotRuleManager.GAME_TYPE_BASE)
        {
            return states.Sequence_RestartRespin();
        }
        bool big = Results is { IsBigWin: true };
        int b = big ? 1 : 0;
        var sequence = RespinEndOpening();
        sequence.insert(5, State_StartWinCashSymbol());
        sequence.insert(6, State_BaseSpinSymbolSync());
        sequence.insert(7, states.State_DelayNext(Config.delayTimeEffectPopupCashrespinEnd));
        AddTransitionBack(sequence, 8);
        sequence.insert(10, State_ClearBottomInfoCommon());
        sequence.insert(10, State_ChangeBaseSpinFlag());
        sequence.insert(10, State_ChangeBaseSpin());
        sequence.insert(10, State_ClearListRespinSymbol());
        sequence.insert(11, State_RespinPopBigWin());
        sequence.insert(11 + b, State_ResultRespinBaseBottomUIText());
        sequence.insert(12 + b, State_CheckLimitCoinBonus());
        sequence.insert(13 + b, State_StartBaseSpin());
        return sequence;
    }

    /// <summary>
    /// After a respin of the free board: the restart while the next key is neither "base" nor "free_basic", else the
    /// board's end back to the free spins, and with "base" on through the free spins' end to the base game.
    /// </summary>
    public SequencialState Sequence_NextStartFreeFromRespin()
    {
        string next = SlotRuleManager.Instance?.nextSlotSubGameKey ?? string.Empty;
        bool over = next == SlotRuleManager.GAME_TYPE_BASE;
        if (!over && next != SlotRuleManager.GAME_TYPE_FREE_BASIC)
        {
            return states.Sequence_RestartRespin();
        }
        var sequence = RespinEndOpening();
        sequence.insert(5, State_ExpandDummy());
        sequence.insert(6, states.State_DelayNext(2f));
        sequence.insert(7, State_ProcessWinAndExpandRespin());
        sequence.insert(8, State_WinDirectionWithoutBigCash());
        sequence.insert(9, states.State_DelayNext(Config.timeIntervalCash));
        sequence.insert(10, State_RollingWinCashSymbol());
        sequence.insert(11, states.State_DelayNext(1f));
        sequence.insert(12, State_FreeSpinSymbolSync());
        sequence.insert(13, states.State_DelayNext(Config.delayTimeEffectPopupCashrespinEnd));
        AddTransitionBack(sequence, 14);
        sequence.insert(16, State_ChangeToFreeSpinFlag());
        sequence.insert(16, State_ClearBottomInfoCommon());
        sequence.insert(16, over ? State_ChangeForcedFreeSpin() : State_ChangeFreeSpin());
        sequence.insert(17, State_ClearListRespinFreeSymbol());
        string label = GetBigCashMulti();
        sequence.insert(18, State_ReadyExpandDummyAllCash());
        sequence.insert(19, State_ResultRespinFreePopup());
        sequence.insert(20, states.State_DelayNext(1f));
        if (Iron is not { } manager)
        {
            return sequence;
        }
        sequence.insert(21, label.Length > 0 ? manager.State_PlayExpandDummy(false) : Make(state =>
        {
            manager.OnOffFreeSpinReelCenter(true);
            state.setDone();
        }));
        if (!over)
        {
            sequence.insert(22, manager.State_SlotSpinData());
            return sequence;
        }
        sequence.insert(22, states.Sequence_NextBaseSpinOrRespinStart());
        sequence.insert(23, states.State_DelayNext());
        sequence.insert(24, State_ChangeFreespinFlagFromRespin());
        sequence.insert(25, State_CheckLimitCoinBonus());
        sequence.insert(26, manager.State_ForcedCheckEndSpin());
        return sequence;
    }

    /// <summary>
    /// The opening both boards' respin ends share (orders 0 to 4): a pause, the middle sound, the rapid-cash delay, and
    /// the mega popup's wait and check.
    /// </summary>
    private SequencialState RespinEndOpening()
    {
        var sequence = new SequencialState();
        sequence.insert(0, states.State_DelayNext(2f));
        sequence.insert(1, State_SoundEffectPopupCashRespinMidd());
        sequence.insert(2, states.State_DelayNext(Config.delayTimeFinishedRapidCash));
        sequence.insert(3, State_DelayPopupMega());
        sequence.insert(4, State_CheckPopupMega());
        return sequence;
    }

    /// <summary>The end sound and the transition back at <paramref name="order"/>, the transition's wait after it.</summary>
    private void AddTransitionBack(SequencialState sequence, int order)
    {
        sequence.insert(order, State_SoundEffectPopupCashRespinEnd());
        sequence.insert(order, State_RespinTrasitionBackCommon());
        sequence.insert(order + 1, State_RespinTrasitionBackDelayCommon());
    }

    /// <summary>The music stops; the board's middle sound plays. Done.</summary>
    public State State_SoundEffectPopupCashRespinMidd() => Make(state =>
    {
        SlotSoundManager.Instance?.StopBGM(false);
        Iron?.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectPopupCashrespinMidd);
        state.setDone();
    });

    /// <summary>The board's end sound. Done.</summary>
    public State State_SoundEffectPopupCashRespinEnd() => Make(state =>
    {
        Iron?.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectPopupCashrespinEnd);
        state.setDone();
    });

    /// <summary>The transition back restarted and hidden once played. Done at once.</summary>
    public State State_RespinTrasitionBackCommon() => Make(state =>
    {
        states.OnOffTransitionRespinBack(false);
        float t = states.OnOffTransitionRespinBack(true);
        states.After(t, () => states.OnOffTransitionRespinBack(false));
        state.setDone();
    });

    /// <summary>Done after the transition-back delay (read as the state is built).</summary>
    public State State_RespinTrasitionBackDelayCommon()
    {
        float delay = Config.DelayTransitionRespinBack;
        return Make(state => states.DoneAfter(state, delay));
    }

    /// <summary>The bar's texts emptied. Done.</summary>
    public State State_ClearBottomInfoCommon() => Make(state =>
    {
        SlotBottomUI.Instance?.ChangeBottomInfo(string.Empty, string.Empty);
        state.setDone();
    });

    /// <summary>The bar leaves respin mode; free spins and the board's flag off; no skipping; the machine waiting; auto spin restored. Done.</summary>
    public State State_ChangeBaseSpinFlag() => Make(state =>
    {
        var manager = Iron;
        manager?.SlotBottomUI_Ironmere?.DeActiveRespinButton();
        if (Spin is { } spin)
        {
            spin.FreeSpinFlag = false;
            spin.SetCurrentState(SpinState.NOSKIPABLE);
            spin.LoadAutoSpinData();
        }
        manager?.SpinState_Ironmere?.SetRespinFlag(false);
        if (manager is not null)
        {
            manager.ManagerState = SlotManagerState.Waiting;
        }
        state.setDone();
    });

    /// <summary>The base machine shown, the machine waiting; at the end of the frame the reels drop their lifted symbols; done then.</summary>
    public State State_ChangeBaseSpin() => Make(state =>
    {
        if (Iron is { } manager)
        {
            manager.ShowSurfaceOfNext();
            manager.ManagerState = SlotManagerState.Waiting;
        }
        DropLiftedAtEndOfFrame(state);
    });

    /// <summary>The base board's cells back to rest (the surfaces of the next game have put the board away). Done.</summary>
    public State State_ClearListRespinSymbol() => Make(state =>
    {
        Iron?.rollingRespin_Ironmere?.ClearListRespinSymbol();
        state.setDone();
    });

    /// <summary>The free board's cells back to rest (the surfaces of the free spins have put the board away). Done.</summary>
    public State State_ClearListRespinFreeSymbol() => Make(state =>
    {
        Iron?.rollingRespinFree_Ironmere?.ClearListRespinSymbol();
        state.setDone();
    });

    /// <summary>The big-win popup of the feature's win (at once without a big win).</summary>
    public State State_RespinPopBigWin() => states.BaseBigWinCheckState();

    /// <summary>The feature's win counted on the bar and then into the credit (skippable).</summary>
    public State State_ResultRespinBaseBottomUIText() => states.WinBaseBottomUITextState();

    /// <summary>
    /// A pending limit notice: the dialog opens (leave goes to the lobby, confirm ends the state); without one, or
    /// without the dialog, done at once.
    /// </summary>
    public State State_CheckLimitCoinBonus() => Make(state =>
    {
        if (!states.OpenLimitAlert(state))
        {
            state.setDone();
        }
    });

    /// <summary>
    /// The base game again: its music, the transitions hidden, the saved trigger win cleared, the buy panel back, the
    /// auto spin's end checked, the machine waiting and the spin button usable. Done.
    /// </summary>
    public State State_StartBaseSpin() => Make(state =>
    {
        if (Iron is { } manager)
        {
            manager.PlayBgm();
            manager.SetSavedWinningCoin(0);
            manager.SetCountRespin(0);
            manager.FreeSpinsPaused = false;
        }
        states.AllOffTransition();
        SlotPopupManager.Instance?.Get(PopBuyFeature.PopupName)?.SetActive(true);
        if (Spin is { autospin_flag: true })
        {
            Iron?.CheckEndAutoSpin();
        }
        if (Iron is { } now)
        {
            now.ManagerState = SlotManagerState.Waiting;
        }
        Spin?.SetCurrentState(SpinState.SPIN);
        state.setDone();
    });

    /// <summary>
    /// The base board's coins copied onto the base reels, so that the base machine comes back showing them: every cell
    /// of the respin display holding cash that the reel does not already show as a coin gets a pooled coin with its
    /// respin label in place of its symbol (which goes back to the pool); then the reels' coin halos off. Only for a
    /// reply carrying a display. Done.
    /// </summary>
    public State State_BaseSpinSymbolSync() => Make(state =>
    {
        var machine = Iron?.ReelMachine_IronmereBase;
        if (machine is not null && SlotResultManager_Ironmere.GetInstance()?.ResultSpinInfo is { IsVaildReelDisplay: true } respin)
        {
            var display = respin.listReelDisplay;
            for (int col = 0; col < display.Count; col++)
            {
                for (int row = 0; row < display[col].Count; row++)
                {
                    if (!Consts_Ironmere.IsCashSymbol(display[col][row]) || machine.GetSymbolTrim(col, row) is not { } old || old is Symbol_Ironmere_Cash)
                    {
                        continue;
                    }
                    ReplaceWithCoin(machine, col, row, old, Consts_Ironmere.SYMBOL_CASH, respin.GetWindowLabelRespin(col, row));
                }
            }
        }
        HalosOff(machine);
        state.setDone();
    });

    /// <summary>
    /// The free board's coins copied onto the free reels, column for column (the centre onto the big reel): a reel
    /// already showing a coin there takes the respin label, any other symbol gives way to a pooled coin (the big form on
    /// the big centre reel) with the label and its halo; then the reels' coin halos off. Done.
    /// </summary>
    public State State_FreeSpinSymbolSync() => Make(state =>
    {
        var machine = Iron?.ReelMachine_IronmereFree;
        var board = Iron?.rollingRespinFree_Ironmere;
        if (machine is not null && board is not null && SlotResultManager_Ironmere.GetInstance()?.ResultSpinInfo is { IsVaildReelDisplay: true } respin)
        {
            var display = respin.listReelDisplay;
            foreach (var column in board.listRollingReels)
            {
                int col = column.RollingReel_Index;
                for (int row = 0; col < display.Count && row < display[col].Count; row++)
                {
                    if (!Consts_Ironmere.IsCashSymbol(display[col][row]) || machine.GetSymbolTrimFreeSpin(col, row) is not { } old)
                    {
                        continue;
                    }
                    string label = respin.GetWindowLabelRespin(col, row);
                    if (old is Symbol_Ironmere_Cash held)
                    {
                        held.ResetOffImageAndActiveSkeleton();
                        held.SetCashText(label);
                        continue;
                    }
                    bool big = col < machine.reelControllList.Count && machine.reelControllList[col].reel is Reel_Ironmere { isFreeSpinReel: true, IsCenterBigReel: true };
                    ReplaceWithCoin(machine, col, row, old, big ? Consts_Ironmere.SYMBOL_CASH_BIG : Consts_Ironmere.SYMBOL_CASH, label)?.SetOnOffEffectCashSymbol(true, 0f);
                }
            }
        }
        HalosOff(machine);
        state.setDone();
    });

    /// <summary>A pooled coin of <paramref name="id"/> takes <paramref name="old"/>'s place and the machine's list slot with <paramref name="label"/>; the old symbol goes back to the pool. None when the pool has no coin.</summary>
    private static Symbol_Ironmere_Cash? ReplaceWithCoin(ReelMachine_Ironmere machine, int col, int row, Symbol old, int id, string label)
    {
        if (SymbolPoolManager.Instance is not { } pool || pool.GetSymbolOff(id) is not Symbol_Ironmere_Cash coin)
        {
            return null;
        }
        coin.Node.SetParent(old.Node.Parent, false);
        coin.Node.LocalPosition = old.Node.LocalPosition;
        coin.Node.SetActive(true);
        coin.Light();
        coin.ResetOffImageAndActiveSkeleton();
        coin.SetCashText(label);
        old.ResetAnimation();
        pool.ReleaseSymbol(old.symbol_id, old);
        machine.ChangeListSymbolTrim(col, row, coin);
        return coin;
    }

    private static void HalosOff(ReelMachine_Ironmere? machine)
    {
        if (machine is null)
        {
            return;
        }
        foreach (var controller in machine.reelControllList)
        {
            (controller.reel as Reel_Ironmere)?.OnOffEffectCashSymbol(false);
        }
    }

    /// <summary>The bar leaves respin mode; both board flags off and free spins on again; turbo and buy off; the machine waiting. Done.</summary>
    public State State_ChangeToFreeSpinFlag() => Make(state =>
    {
        var manager = Iron;
        manager?.SlotBottomUI_Ironmere?.DeActiveRespinButton();
        if (manager?.SpinState_Ironmere is { } flags)
        {
            flags.SetRespinFlag(false);
            flags.SetRespinFlagFree(false);
        }
        if (Spin is { } spin)
        {
            spin.FreeSpinFlag = true;
            spin.turbospin_flag = false;
            spin.buy_spin_flag = false;
            spin.SetCurrentState(SpinState.SPIN);
            spin.SetCurrentState(SpinState.NOSKIPABLE);
        }
        if (manager is not null)
        {
            manager.FreeSpinsPaused = false;
            manager.SetCountRespin(0);
            manager.ManagerState = SlotManagerState.Waiting;
        }
        state.setDone();
    });

    /// <summary>
    /// The free spins' last board: free spins on, the current game taken as free spins (so that their end runs), the
    /// free machine alone in view; at the end of the frame the reels drop their lifted symbols; done then.
    /// </summary>
    public State State_ChangeForcedFreeSpin() => Make(state =>
    {
        if (Spin is { } spin)
        {
            spin.FreeSpinFlag = true;
        }
        if (SlotRuleManager.Instance is { } rules)
        {
            rules.CurSlotSubGameKey = SlotRuleManager.GAME_TYPE_FREE_BASIC;
        }
        Iron?.ForcedActiveReelMachineFree();
        DropLiftedAtEndOfFrame(state);
    });

    /// <summary>Free spins on, the free machine shown without its centre reel; at the end of the frame the reels drop their lifted symbols; done then.</summary>
    public State State_ChangeFreeSpin() => Make(state =>
    {
        if (Spin is { } spin)
        {
            spin.FreeSpinFlag = true;
        }
        if (Iron is { } manager)
        {
            manager.OnOffFreeSpinReelCenter(false);
            manager.ShowSurfaceOfNext();
        }
        DropLiftedAtEndOfFrame(state);
    });

    /// <summary>
    /// The grid of nine coins of the big coin's label (read as the sequence is built). Without a big coin there is
    /// nothing to merge back: done at once, the centre reel shown as it was.
    /// </summary>
    public State State_ReadyExpandDummyAllCash()
    {
        string label = GetBigCashMulti();
        return label.Length > 0 && Iron is { } manager ? manager.State_ReadyExpandDummyAllCash(label) : Instant();
    }

    /// <summary>
    /// The free board's win: none, done at once; a plain win counted on the bar into the round's total; a big win in
    /// the free-spin big-win popup. Done when the count ends.
    /// </summary>
    public State State_ResultRespinFreePopup()
    {
        var counting = states.WinFreeBottomUITextState();
        return Make(state =>
        {
            if (Results is not { WinCheck: true })
            {
                state.setDone();
                return;
            }
            counting.addOnEndCallback(state.setDone);
            counting.onStart();
        });
    }

    /// <summary>Free spins off (skippable). Done.</summary>
    public State State_ChangeFreespinFlagFromRespin() => Make(state =>
    {
        if (Spin is { } spin)
        {
            spin.FreeSpinFlag = false;
        }
        state.setDone();
    }, skippable: true);

    /// <summary>The big coin of the free board's first coins: its label, or "" without one or without a free board in use.</summary>
    public string GetBigCashMulti() => Iron?.ActiveBoard is RollingRespinFree_Ironmere board ? board.GetBigCashMulti() : string.Empty;

    private void DropLiftedAtEndOfFrame(State state)
    {
        void Drop()
        {
            states.SetDepthResult(false);
            state.setDone();
        }
        if (!states.Node.ActiveInHierarchy)
        {
            Drop();
            return;
        }
        states.StartRoutine(SlotCommonCallback.SetEndOfFrame(Drop));
    }

    // The count of a board's coins at its end: the MEGA face when the jackpot is won, the free board's big centre
    // coin expanding, and every other coin's value flying to the bar one after another while the bar adds it up.

    /// <summary>The money the bar shows while the coins are counted.</summary>
    public long WinDirMoney { get; private set; }

    /// <summary>The number of the last count-up sound played (1 to 5 their own, 6 for every coin after).</summary>
    public int IndexSound { get; private set; }

    /// <summary>Raised as the free board's big centre coin expands.</summary>
    public event Action? OnResultExpandBigSymbol;

    public void SetWinDirMoney(long value) => WinDirMoney = value;

    /// <summary>The respin won the MEGA jackpot (a board shown and a jackpot amount).</summary>
    public static bool IsWinMegaRespin() => SlotResultManager_Ironmere.GetInstance()?.ResultSpinInfo is { IsVaildReelDisplay: true } view && view.IsWinMegaRespin();

    /// <summary>With the MEGA jackpot, done two seconds later; otherwise at once.</summary>
    public State State_DelayPopupMega() => Make(state => states.DoneAfter(state, IsWinMegaRespin() ? 2f : 0f));

    /// <summary>
    /// The count starts from nothing, or from the MEGA jackpot (a thousand total bets): its sound, its face with the
    /// amount; when the face closes the bar shows it; done then (at once without the face).
    /// </summary>
    public State State_CheckPopupMega() => Make(state =>
    {
        WinDirMoney = 0;
        IndexSound = 0;
        if (!IsWinMegaRespin())
        {
            state.setDone();
            return;
        }
        long mega = SlotManager_Ironmere.GetConvertImageCash(Consts_Ironmere.MEGA, SlotRuleManager.Instance?.TotalBet ?? 0);
        WinDirMoney = mega;
        void Shown()
        {
            SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(mega), SlotTextData.win);
            state.setDone();
        }
        Iron?.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectPopupJackpotMega);
        if (SlotPopupManager.Instance?.GetPopup<PopFreeSpin_Ironmere>(SubGameStateManager_NewGeneration.PopFreeSpinName) is not { } popup)
        {
            Shown();
            return;
        }
        popup.OpenPopFreeSpin_Ironmere(PopFreeSpin_Ironmere.TYPE_IRONMERE.CONTENTS2_MEGAJACKPOT,
            string.Create(CultureInfo.InvariantCulture, $"{mega}|{Consts_Ironmere.MEGA}"), Shown);
    });

    /// <summary>The base board's coins counted: those that landed in the feature, then those it started with. Done when the count ends.</summary>
    public State State_StartWinCashSymbol() => Make(state => ProcessPlayFinished(0, int.MaxValue, withoutBig: false, state.setDone));

    /// <summary>The free board's big centre coin expands (the event). Done.</summary>
    public State State_ExpandDummy() => Make(state =>
    {
        OnResultExpandBigSymbol?.Invoke();
        state.setDone();
    });

    /// <summary>
    /// The free board's big coin expands into nine coins whose values fly to the bar together; the bar then shows the
    /// count so far; done then. At once without a big coin.
    /// </summary>
    public State State_ProcessWinAndExpandRespin() => Make(state =>
    {
        if (Iron?.ActiveBoard is not RollingRespinFree_Ironmere { HasBigCash: true } free)
        {
            state.setDone();
            return;
        }
        var bar = Iron.SlotBottomUI_Ironmere;
        free.BigCash!.ProcessExpandDummyAndWinDir(bar?.DirectingGO, bar?.DestCashPos ?? default, WinDirMoney, _ => state.setDone());
    });

    /// <summary>The free board's other coins it started with counted (the count-up sounds from the second). Done when the count ends.</summary>
    public State State_WinDirectionWithoutBigCash() => Make(state =>
    {
        if (Iron?.SpinState_Ironmere is { ReSpinFlagFree: true })
        {
            IndexSound = 1;
        }
        ProcessPlayFinished(0, FirstCoinsWithoutBig(), withoutBig: true, state.setDone);
    });

    /// <summary>The free board's coins that landed in the feature counted (the big coin aside). Done when the count ends.</summary>
    public State State_RollingWinCashSymbol() => Make(state =>
        ProcessPlayFinished(FirstCoinsWithoutBig(), int.MaxValue, withoutBig: true, state.setDone));

    /// <summary>
    /// The count-up of <paramref name="count"/> coins of the board in use from its <paramref name="first"/>-th in count
    /// order (the big centre coin skipped when <paramref name="withoutBig"/>): each plays its count-up sound, its value
    /// flies to the bar and is added to <see cref="WinDirMoney"/>; after its flight and the interval the bar shows the
    /// sum with its glow restarted. After the last one and the finish delay (the glow then off), <paramref name="onFinished"/>;
    /// at once without a board or coins.
    /// </summary>
    public void ProcessPlayFinished(int first, int count, bool withoutBig, Action onFinished)
    {
        ArgumentNullException.ThrowIfNull(onFinished);
        CountNext(first, first, count, withoutBig, onFinished);
    }

    private void CountNext(int index, int first, int count, bool withoutBig, Action onFinished)
    {
        var manager = Iron;
        var bar = manager?.SlotBottomUI_Ironmere;
        var flying = index - first < count ? manager?.ActiveBoard?.PlayFinished(index, withoutBig) : null;
        if (manager is null || flying is null)
        {
            if (index == first)
            {
                onFinished();
                return;
            }
            states.After(Config.delayFinished, () =>
            {
                bar?.OnOffSFXCashWinGO(false);
                onFinished();
            });
            return;
        }
        IndexSound++;
        Symbol_Ironmere_Cash.PlaySoundFinished(IndexSound);
        float flight = bar?.DirectingGO is { } parent ? flying.DirectingMoveCash(parent, bar.DestCashPos) : 0f;
        if (flight == 0f)
        {
            EngineObject.Destroy(flying.Node);
        }
        WinDirMoney += flying.GetWinMoney();
        states.After(flight + Config.timeIntervalCash, () =>
        {
            SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(WinDirMoney), SlotTextData.win);
            bar?.OnOffSFXCashWinGO(true);
            CountNext(index + 1, first, count, withoutBig, onFinished);
        });
    }

    /// <summary>How many of the free board's coins it started with are not the big centre coin.</summary>
    private static int FirstCoinsWithoutBig()
    {
        if (Iron?.ActiveBoard is not RollingRespinFree_Ironmere free)
        {
            return 0;
        }
        int n = 0;
        foreach (var cell in free.CountOrder())
        {
            n += cell.IsInitial && cell.Col != 1 ? 1 : 0;
        }
        return n;
    }
}
