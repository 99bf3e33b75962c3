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
        DoneAfter(state, Config.DelayRespinPopup * 0.5f);
    });

    /// <summary>The result of one respin: landing, counter, then the next respin or the end.</summary>
    public SequencialState Sequence_RespinResult()
    {
        var sequence = new SequencialState();
        sequence.insert(0, State_LandRespin());
        sequence.insert(1, State_DelayResultUpdateUI());
        sequence.insert(2, State_NextFromRespin());
        return sequence;
    }

    /// <summary>The board lands the respin's display and labels; the counter takes the respins left (a reset plays its sound).</summary>
    public State State_LandRespin() => Make(state =>
    {
        var manager = Iron;
        if (manager?.ActiveBoard is not { } board || SlotResultManager_Ironmere.GetInstance()?.ResultSpinInfo is not { } view)
        {
            state.setDone();
            return;
        }
        int landed = board.ResultRespinSymbol(view);
        manager.SetCountRespin(view.Left);
        manager.PlaySFXExtra(landed > 0 ? SlotManager_Ironmere.EXTRA_CLIP.EffectCashrespinReelHit : SlotManager_Ironmere.EXTRA_CLIP.EffectCashrespinReelEnd1);
        if (IsResetRespinCount())
        {
            manager.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectCashrespinReelReset);
        }
        DoneAfter(state, landed > 0 ? 0.5f : 0.2f);
    });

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
        if (view?.IsWinMegaRespin() == true)
        {
            manager.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectPopupJackpotMega);
            SlotBottomUI.Instance?.ChangeBottomInfo(main, "MEGA JACKPOT");
        }
        else
        {
            manager.PlaySFXExtra(SlotManager_Ironmere.EXTRA_CLIP.EffectPopupCashrespinEnd);
            SlotBottomUI.Instance?.ChangeBottomInfo(main, SlotTextData.win);
        }
        manager.SetCreditToResult();
        After(Config.delayTimeFinishedRapidCash * 0.5f, () =>
        {
            bool free = manager.IsNextFreeSpin;
            manager.EndRespin();
            var spin = SlotSpinStateManager.instance;
            spin?.SetCurrentState(SpinState.SPIN);
            manager.ManagerState = SlotManagerState.Waiting;
            SlotPopupManager.Instance?.Get(PopBuyFeature.PopupName)?.SetActive(!free);
            SlotManager_Base.RaiseCompleteState();
            if (free)
            {
                manager.SlotSpinData(false);
            }
            state.setDone();
        });
    });

    /// <summary>The respin just read set the respins left back to three (a new coin landed).</summary>
    public bool IsResetRespinCount() => SlotResultManager_Ironmere.GetInstance()?.ResultSpinInfo is { IsVaildReelDisplay: true, Left: COUNT_RESET_RESPIN };

    public const int COUNT_RESET_RESPIN = 3;

    private static ConfigData_Ironmere Config => (SlotClientDataManager.Instance as SlotClientDataManager_Ironmere)?.configData ?? new ConfigData_Ironmere();
}
