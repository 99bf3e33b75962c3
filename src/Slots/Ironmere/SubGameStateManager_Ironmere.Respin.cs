using System.Globalization;
using Cardlume.SlotEngine;

namespace Cardlume.Slots.Ironmere;

/// <summary>
/// The cash respin's states: the entry from a spin that started it (the board shown, free spins paused), and the
/// result of each respin (the board lands, the counter takes the respins left, the next respin or the end of the
/// feature: the MEGA jackpot named, the held values counted on the bar, the credit, and back to the base game or the
/// free spins).
/// </summary>
public sealed partial class SubGameStateManager_Ironmere
{
    /// <summary>The order of the entry step after every other step of a spin's tree.</summary>
    public const int RespinEntryOrder = 40;

    private static SlotManager_Ironmere? Iron => SM_Iron.Instance;

    /// <summary>When the spin starts the cash respin: the board built and shown, free spins paused; done after the entry delay.</summary>
    public State State_EnterRespin() => Make(state =>
    {
        if (SlotRuleManager.Instance?.nextSlotSubGameKey != Consts_Ironmere.GAME_TYPE_BONUS_CASH_RESPIN || Iron is not { } manager)
        {
            state.setDone();
            return;
        }
        if (SlotSpinStateManager.instance is { } spin)
        {
            manager.FreeSpinsPaused = spin.freespin_flag;
            spin.FreeSpinFlag = false;
        }
        manager.StartRespinFromResult();
        manager.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectPopupCashrespinIntro);
        // The cash respin face announces the board; the respins go out once it is closed (after the entry delay without it).
        if (SlotPopupManager.Instance?.GetPopup<PopFreeSpin_Ironmere>(PopFreeSpinName) is { } popup)
        {
            popup.OpenPopFreeSpin_Ironmere(PopFreeSpin_Ironmere.TYPE_IRONMERE.CONTENTS2_CASHRESPIN, string.Empty, () =>
            {
                manager.StopSFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectPopupCashrespinIntro);
                manager.PlayBgm();
                state.setDone();
            });
            return;
        }
        DoneAfter(state, Config.DelayRespinPopup * 0.5f);
    });

    /// <summary>The result of one respin: landing, counter, then the next respin or the end.</summary>
    public SequencialState Sequence_RespinResult()
    {
        var sequence = new SequencialState();
        sequence.insert(0, State_LandRespin());
        sequence.insert(1, State_DelayResultUpdateUI());
        sequence.insert(2, Iron?.ActiveBoard is RollingRespinFree_Ironmere ? Sequence_NextStartFreeFromRespin() : Sequence_NextStartBaseFromRespin());
        return sequence;
    }

    /// <summary>After a respin of the base board: the next respin after the restart delay while the feature goes on, else its end.</summary>
    public SequencialState Sequence_NextStartBaseFromRespin() => NextFromRespin();

    /// <summary>After a respin of the free board: the next respin after the restart delay while the feature goes on, else its end.</summary>
    public SequencialState Sequence_NextStartFreeFromRespin() => NextFromRespin();

    private SequencialState NextFromRespin()
    {
        var sequence = new SequencialState();
        if (SlotRuleManager.Instance?.nextSlotSubGameKey == Consts_Ironmere.GAME_TYPE_BONUS_CASH_RESPIN)
        {
            sequence.insert(0, State_DelayNext(Config.DelayRespinReelRestart * 0.5f));
            sequence.insert(1, State_RespinRestart());
            return sequence;
        }
        sequence.insert(0, State_NextFromRespin());
        return sequence;
    }

    /// <summary>The bar back in respin mode; while respins are left, the next one goes out with its start sound. Done.</summary>
    public State State_RespinRestart() => Make(state =>
    {
        if (Iron is { } manager)
        {
            manager.SlotBottomUI_Ironmere?.ActiveRespinButton();
            if (manager.CountRespin > 0)
            {
                manager.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectCashrespinReelStart);
                manager.OnClickRespin();
            }
        }
        state.setDone();
    });

    /// <summary>
    /// The board's spinning cells stop one after another on the respin's display and labels (any cell left is then
    /// set to the display); the counter takes the respins left (a reset plays its sound).
    /// </summary>
    public State State_LandRespin() => Make(state =>
    {
        var manager = Iron;
        if (manager?.ActiveBoard is not { } board || SlotResultManager_Ironmere.GetInstance()?.ResultSpinInfo is not { } view)
        {
            state.setDone();
            return;
        }
        int before = board.HeldCount;
        var stops = board.Sequence_StartResultSymbolReel();
        stops.addOnEndCallback(() => AfterLanding(state, manager, board, view, before));
        stops.onStart();
    });

    private void AfterLanding(State state, SlotManager_Ironmere manager, RollingRespin_Ironmere board, C_SlotSpinData_Ironmere view, int before)
    {
        board.ResultRespinSymbol(view);
        int landed = board.HeldCount - before;
        manager.SetCountRespin(view.Left);
        var button = manager.SlotBottomUI_Ironmere?.SpinButton_Ironmere;
        button?.ActiveRespinButton();
        button?.OnOffFx_TF_SpinButton(IsResetRespinCount());
        manager.PlaySFXExtra(landed > 0 ? SlotManager_Ironmere.EXTRA_CLIP.EffectCashrespinReelHit : SlotManager_Ironmere.EXTRA_CLIP.EffectCashrespinReelEnd1);
        if (IsResetRespinCount())
        {
            manager.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectCashrespinReelReset);
        }
        DoneAfter(state, landed > 0 ? 0.5f : 0.2f);
    }

    /// <summary>A reset of the counter waits the result delay; any other respin goes on at once.</summary>
    public State State_DelayResultUpdateUI() => Make(state =>
    {
        if (IsResetRespinCount())
        {
            DoneAfter(state, Config.DelayRespinResultUpdateUI * 0.5f);
            return;
        }
        state.setDone();
    });

    /// <summary>The feature goes on (the next respin after the restart delay) or ends.</summary>
    public State State_NextFromRespin() => Make(state =>
    {
        var manager = Iron;
        if (manager is null)
        {
            state.setDone();
            return;
        }
        if (SlotRuleManager.Instance?.nextSlotSubGameKey == Consts_Ironmere.GAME_TYPE_BONUS_CASH_RESPIN)
        {
            manager.RestartRespin(Config.DelayRespinReelRestart * 0.5f);
            state.setDone();
            return;
        }
        var results = SlotResultManager_Ironmere.GetInstance();
        var view = results?.ResultSpinInfo;
        long total = results?.CreditChange ?? 0;
        string main = SlotStringUtil.GetComma(total);
        bool mega = view?.IsWinMegaRespin() == true;
        if (mega)
        {
            manager.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectPopupJackpotMega);
        }
        else
        {
            manager.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectPopupCashrespinEnd);
        }
        manager.SetCreditToResult();
        // A won MEGA jackpot shows its face first (at once without the popup); then every held coin's value flies to
        // the bar, which counts them up from the jackpot; then the board ends with the round's whole win on the bar.
        long start = mega ? (long)view!.Mega : 0;
        Action count = () => CountBoard(manager, start, () =>
        {
            SlotBottomUI.Instance?.ChangeBottomInfo(main, mega ? "MEGA JACKPOT" : SlotTextData.win);
            FinishRespin(state, manager);
        });
        var popup = mega ? SlotPopupManager.Instance?.GetPopup<PopFreeSpin_Ironmere>(PopFreeSpinName) : null;
        if (popup is not null)
        {
            popup.OpenPopFreeSpin_Ironmere(PopFreeSpin_Ironmere.TYPE_IRONMERE.CONTENTS2_MEGAJACKPOT,
                string.Create(CultureInfo.InvariantCulture, $"{view!.Mega}|{Consts_Ironmere.MEGA}"), count);
            return;
        }
        count();
    });

    /// <summary>The money the bar shows while the held coins are counted.</summary>
    public long WinDirMoney { get; private set; }

    /// <summary>
    /// The count of the board's coins from <paramref name="from"/>: on the free board a big centre coin first expands
    /// and its nine values fly to the bar together; then every other held coin one after another.
    /// </summary>
    public void CountBoard(SlotManager_Ironmere manager, long from, Action finished)
    {
        ArgumentNullException.ThrowIfNull(manager);
        if (manager.ActiveBoard is not RollingRespinFree_Ironmere { HasBigCash: true } free)
        {
            CountHeldCoins(manager, from, 0, finished);
            return;
        }
        var bar = manager.SlotBottomUI_Ironmere;
        WinDirMoney = from;
        free.ProcessExpandDummyAndWinDir(bar?.DirectingGO, bar?.DestCashPos ?? default, from, money =>
        {
            WinDirMoney = money;
            SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(money), SlotTextData.win);
            bar?.OnOffSFXCashWinGO(true);
            CountHeldCoins(manager, money, 0, finished, withoutBig: true);
        });
    }

    /// <summary>
    /// The count-up from <paramref name="from"/>: the <paramref name="index"/>-th held coin's value flies to the bar;
    /// after its flight and the interval the bar shows the sum so far; after the last one and the finish delay,
    /// <paramref name="finished"/>. Without a board or coins it finishes at once.
    /// </summary>
    public void CountHeldCoins(SlotManager_Ironmere manager, long from, int index, Action finished, bool withoutBig = false)
    {
        ArgumentNullException.ThrowIfNull(manager);
        ArgumentNullException.ThrowIfNull(finished);
        if (index == 0)
        {
            WinDirMoney = from;
        }
        var bar = manager.SlotBottomUI_Ironmere;
        if (manager.ActiveBoard?.PlayFinished(index, withoutBig) is not { } flying)
        {
            if (index == 0)
            {
                finished();
                return;
            }
            After(Config.delayFinished, () =>
            {
                bar?.OnOffSFXCashWinGO(false);
                finished();
            });
            return;
        }
        manager.PlaySFXExtra(index < 5 ? SlotManager_Ironmere.EXTRA_CLIP.EffectCashrespinReelEnd1 + index : SlotManager_Ironmere.EXTRA_CLIP.EffectCashrespinReelEnd6);
        float flight = bar?.DirectingGO is { } parent ? flying.DirectingMoveCash(parent, bar.DestCashPos) : 0f;
        if (flight == 0f)
        {
            Destroy(flying.Node);
        }
        WinDirMoney += flying.GetWinMoney();
        After(flight + Config.timeIntervalCash, () =>
        {
            SlotBottomUI.Instance?.ChangeBottomInfo(SlotStringUtil.GetComma(WinDirMoney), SlotTextData.win);
            bar?.OnOffSFXCashWinGO(true);
            CountHeldCoins(manager, from, index + 1, finished, withoutBig);
        });
    }

    /// <summary>
    /// After the finish delay: the board closes, the machine rests, the step ends. When the free spins go on, the
    /// free board's big coin merges back as nine coins of its label before the next free spin is asked for.
    /// </summary>
    private void FinishRespin(State state, SlotManager_Ironmere manager) =>
        After(Config.delayTimeFinishedRapidCash * 0.5f, () =>
        {
            bool free = manager.IsNextFreeSpin;
            string bigLabel = manager.ActiveBoard is RollingRespinFree_Ironmere board ? board.GetBigCashMulti() : string.Empty;
            manager.EndRespin();
            var spin = SlotSpinStateManager.instance;
            spin?.SetCurrentState(SpinState.SPIN);
            manager.ManagerState = SlotManagerState.Waiting;
            SlotPopupManager.Instance?.Get(PopBuyFeature.PopupName)?.SetActive(!free);
            SlotManager_Base.RaiseCompleteState();
            if (free)
            {
                Sequence_BackToFreeSpins(manager, bigLabel).onStart();
            }
            state.setDone();
        });

    /// <summary>
    /// The free spins go on after a free board: with a big coin, the grid of nine coins of its label over the centre,
    /// a pause and the merge; then the next free spin after the first-play delay.
    /// </summary>
    public SequencialState Sequence_BackToFreeSpins(SlotManager_Ironmere manager, string bigLabel)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var sequence = new SequencialState();
        if (bigLabel.Length > 0)
        {
            sequence.insert(0, manager.State_ReadyExpandDummyAllCash(bigLabel));
            sequence.insert(1, State_DelayNext(1f));
            sequence.insert(2, manager.State_PlayExpandDummy(false));
        }
        sequence.insert(3, manager.State_SlotSpinData());
        return sequence;
    }

    /// <summary>The respin just read set the respins left back to three (a new coin landed).</summary>
    public bool IsResetRespinCount() => SlotResultManager_Ironmere.GetInstance()?.ResultSpinInfo is { IsVaildReelDisplay: true, Left: COUNT_RESET_RESPIN };

    public const int COUNT_RESET_RESPIN = 3;

    private static ConfigData_Ironmere Config => (SlotClientDataManager.Instance as SlotClientDataManager_Ironmere)?.configData ?? new ConfigData_Ironmere();
}
