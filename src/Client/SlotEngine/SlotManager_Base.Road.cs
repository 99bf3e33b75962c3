using System.Collections;

namespace Cardlume.SlotEngine;

public abstract partial class SlotManager_Base
{
    public const string EventEndedToast = "The event has ended.";

    private readonly Action _goLobbyJackpot;
    private readonly Action _returnToRest;
    private readonly Action _freeSpinResume;
    private readonly Action _eventEndWatch;
    private readonly Func<bool> _treeEnded;
    private Routine? _eventWatch;

    /// <summary>
    /// Whether the credit covers one spin at the current stake; when it does not, the common dialog says that the
    /// coins are short (one button that only closes it, and the close button).
    /// </summary>
    public bool CheckCredit()
    {
        long stake = SlotRuleManager.Instance?.TotalBet ?? 0;
        if (credit >= stake)
        {
            return true;
        }
        if (Dialog() is { } dialog)
        {
            dialog.pop_type = "";
            dialog.OpenPop(SlotTextData.noti, SlotTextData.coin_lack, PopSlotCommon.PopButtonType.one);
            dialog.SetOkBtn(SlotTextData.confirm, null, true);
            dialog.setCloseBtn(true, null);
        }
        return false;
    }

    /// <summary>
    /// The placeholder spin ran out: no later result is presented, what the press took is given back on screen,
    /// and the dialog that the network is unstable leads to the lobby.
    /// </summary>
    public virtual void SpinTimeOut()
    {
        is_spin_unable = true;
        RestoreSpinCoin();
        if (Dialog() is { } dialog)
        {
            dialog.pop_type = "";
            dialog.OpenPop(SlotTextData.guide, SlotTextData.error_network_spin_delay, PopSlotCommon.PopButtonType.one);
            dialog.SetOkBtn(SlotTextData.confirm, _goLobbyJackpot, true);
            dialog.setCloseBtn(false, null);
        }
    }

    /// <summary>Leads the player back to the lobby (<see cref="ProcessGoLobbyJackpot"/>).</summary>
    public virtual void GoLobby() => StartRoutine(ProcessGoLobbyJackpot());

    /// <summary>The action that leads to the lobby, for dialogs.</summary>
    public Action GoLobbyAction => _goLobbyJackpot;

    /// <summary>
    /// The way to the lobby: the loading cover, the lobby request (not in a replay), the slot room list, then
    /// the lobby scene in place of the machine.
    /// </summary>
    public IEnumerator ProcessGoLobbyJackpot()
    {
        if (PopupManager.GetInstance() is { } popups && popups.Get(Consts.POP_INGAMELOADING) is not null)
        {
            popups.Open(Consts.POP_INGAMELOADING);
        }
        yield return SlotCommonCallback.WaitForEndOfFrame;
        var web = WebServerManager.GetInstance();
        if (web is null)
        {
            yield break;
        }
        if (!is_replay)
        {
            bool lobbyDone = false;
            var lobby = web.Lobby(false);
            lobby.OnComplete += _ => lobbyDone = true;
            lobby.OnTocError += _ => lobbyDone = true;
            while (!lobbyDone)
            {
                yield return null;
            }
        }
        bool listDone = false;
        web.SendRequestSlotmachineRoomList(() => listDone = true, true);
        while (!listDone)
        {
            yield return null;
        }
        is_replay = false;
        LoungeHooks.SetExitGame(LOUNGE_ENTER_TYPE.SLOTMACHINE);
        web.isLobbyCalled = true;
        Scenes.Load(Consts.SCENE_LOBBY);
    }

    /// <summary>Restarts the client from the start scene: the sessions close and the start scene loads; popups stay as they are.</summary>
    public void GoIntro()
    {
        WebServerManager.ClearTableTasks();
        WebServerManager.GetInstance()?.Close();
        // The community server has no connection in this client.
        GameServerManager.GetInstance().Close();
        Scenes.LoadAsync(WebServerManager.RestartScene);
    }

    /// <summary>
    /// Asks for the machine's rules (from the test harness when one is present) and makes the machine ready for
    /// a press. The machine's timed event is read first, so that the rules take the bet steps the event gives
    /// and the spins name it (no casino layer shows itself over the machine to do so).
    /// </summary>
    public void SetSlotMachineInfo()
    {
        BrimsteadEventChange();
        if (SlotTestManager.Instance is { } harness)
        {
            harness.RequestSlotMachineInfoTestScene();
        }
        else
        {
            SlotNetworkManager.GetInstance().RequestSlotMachineInfo();
        }
        SlotSpinStateManager.instance?.SetCurrentState(SpinState.SPIN);
    }

    /// <summary>
    /// A rule record was parsed: free-spin mode off, the music, the reel machine of the coming sub-game, the spin
    /// state at rest; when a free-spin round is still open on the server, it resumes after the client data's
    /// first-play delay with the counts of the previous result.
    /// </summary>
    public virtual void CheckFreeSpinMode()
    {
        var spin = SlotSpinStateManager.instance;
        var rules = SlotRuleManager.Instance;
        if (spin is null || rules is null)
        {
            return;
        }
        spin.FreeSpinFlag = false;
        PlayBgm();
        string next = rules.NextSlotSubGameKey;
        if (reel_machine_freeSpin is not null && reel_machine_base is not null)
        {
            reel_machine_freeSpin.Node.SetActive(next == SlotRuleManager.GAME_TYPE_FREE_BASIC);
            reel_machine_base.Node.SetActive(next == SlotRuleManager.GAME_TYPE_BASE);
        }
        spin.SetCurrentState(SpinState.SPIN);
        if (next != SlotRuleManager.GAME_TYPE_FREE_BASIC)
        {
            return;
        }
        spin.FreeSpinFlag = true;
        spin.SetCurrentState(SpinState.NOSKIPABLE);
        if (rules.slotRuleData.prevResult?.spin is { } previous)
        {
            int count = previous.leftNum != 0 ? previous.leftNum : previous.addFreeSpinNum > 0 ? previous.addFreeSpinNum : 0;
            spin.FreeSpinLeftCount = count;
            spin.TotalFreeSpinCount = count;
        }
        ResumeFreeSpinRound(rules.slotRuleData, spin);
        StartRoutine(SlotCommonCallback.SetTimeout(_freeSpinResume, SlotClientDataManager.Get().freeSpinFirstPlayDelayTime));
    }

    /// <summary>
    /// A round resumed with the server's word on it: the counter's total is the round's spins (retriggers included),
    /// not only those still to play, and the round's total win starts from what it won before the player left, so
    /// the counter and the end popup tell the whole round. Rules that say nothing keep the counts of the previous result.
    /// </summary>
    public static void ResumeFreeSpinRound(SlotRuleData rules, SlotSpinStateManager spin)
    {
        ArgumentNullException.ThrowIfNull(rules);
        ArgumentNullException.ThrowIfNull(spin);
        if (rules.GetFreeSpinTotalCount() is { } total && total >= spin.freespin_left_count)
        {
            spin.TotalFreeSpinCount = total;
        }
        if (rules.GetFreeSpinTotalWin() is { } won)
        {
            spin.SetFreeSpinTotalWinMoney(won);
        }
    }

    /// <summary>Shows the play-time notice; nothing calls it.</summary>
    public void GameTimeEvent(int hour)
    {
        if (SlotPopupManager.Instance?.GetPopup<PopSlotGameTimeMsg>(PopSlotGameTimeMsg.PopupName) is { } notice)
        {
            notice.Node.SetActive(true);
        }
    }

    /// <summary>
    /// Plays one recorded spin: the placeholder spin when a reel machine is shown, then at the end of the frame
    /// the reply is parsed exactly as a live one; no request, no deduction.
    /// </summary>
    public virtual void SlotReplay(ToC_SLOTMACHINE_SPIN data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (reel_machine_base is { Node.ActiveSelf: true } || reel_machine_freeSpin is { Node.ActiveSelf: true })
        {
            StartFakeSpin();
        }
        StartRoutine(SlotCommonCallback.SetEndOfFrame(() => SlotResultManager.Instance?.ParseSlotResultData(data)));
    }

    /// <summary>
    /// The machine's timed casino event, when it runs for this machine: its flags, and a watch for its end.
    /// Called when the casino layer is shown over the machine.
    /// </summary>
    public void BrimsteadEventChange()
    {
        var events = WebServerData.GetInstance().slotEventData;
        if (EventEnded(events) || EventType(events) == "NONE")
        {
            return;
        }
        BrimsteadCheckEvent();
        if (_eventWatch is not { IsRunning: true })
        {
            _eventWatch = StartRoutine(BrimsteadEventEndTime());
        }
    }

    /// <summary>The voucher and high-roller flags from the event lists (an ended event counts as none).</summary>
    public void BrimsteadCheckEvent()
    {
        var events = WebServerData.GetInstance().slotEventData;
        bool running = !EventEnded(events);
        // A replay plays a recorded round at its recorded stake, outside any event's prices and ladder.
        is_voucher = running && !is_replay && events.dic_voucherbuy.Contains(game_id);
        is_highroller = running && !is_replay && events.dic_highroller.Contains(game_id);
    }

    /// <summary>Once a second, whether the event has ended; then the toast, the flags again, <see cref="OnEventEnd"/>.</summary>
    public IEnumerator BrimsteadEventEndTime()
    {
        var second = SlotCommonCallback.WaitForSecond(1f);
        while (!EventEnded(WebServerData.GetInstance().slotEventData))
        {
            yield return second;
        }
        _eventEndWatch();
    }

    /// <summary>The machine's event type as a spin request names it: "HIGHROLLER", "VOUCHERBUY" or "NONE".</summary>
    public static string EventType(SlotmachineEventData events)
    {
        ArgumentNullException.ThrowIfNull(events);
        if (EventEnded(events))
        {
            return "NONE";
        }
        if (events.dic_highroller.Contains(game_id))
        {
            return "HIGHROLLER";
        }
        return events.dic_voucherbuy.Contains(game_id) ? "VOUCHERBUY" : "NONE";
    }

    /// <summary>The event's end time (Unix seconds) has passed.</summary>
    public static bool EventEnded(SlotmachineEventData events)
    {
        ArgumentNullException.ThrowIfNull(events);
        return new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds() >= events.end_time;
    }

    /// <summary>
    /// After a failed spin's dialog: the machine is at rest again, ready for a press (automatic and turbo
    /// spinning stop, a bought spin is given up and the buy panel rests).
    /// </summary>
    public virtual void ReturnToRestAfterFailedSpin()
    {
        if (cur_state is not null)
        {
            // The cut placeholder has not ended yet: the machine rests once it has (still unable, so nothing is presented).
            StateSkip(true);
            StartRoutine(SlotCommonCallback.SetWaitUntil(_treeEnded, _returnToRest));
            return;
        }
        is_spin_unable = false;
        if (SlotSpinStateManager.instance is { } spin)
        {
            if (spin.autospin_flag)
            {
                spin.StopAutoSpin();
            }
            spin.turbospin_flag = false;
            spin.touch_turbospin_flag = false;
            if (spin.buy_spin_flag)
            {
                spin.buy_spin_flag = false;
                SlotPopupManager.Instance?.GetPopup<PopBuyFeature>(PopBuyFeature.PopupName)?.Active();
            }
            spin.SetCurrentState(SpinState.SPIN);
        }
        if (GetReelMachine is { } machine)
        {
            foreach (var controller in machine.reelControllList)
            {
                controller.reel.RestOnLastResult();
            }
        }
        ManagerState = SlotManagerState.Waiting;
    }

    /// <summary>The action that returns the machine to rest after a failed spin, for dialogs.</summary>
    public Action ReturnToRestAction => _returnToRest;

    private void BrimsteadEventEndTimeStep()
    {
        ManagerHooks.ShowToast(EventEndedToast);
        BrimsteadCheckEvent();
        RaiseEventEnd();
    }

    private static PopSlotCommon? Dialog() => SlotPopupManager.Instance?.GetPopup<PopSlotCommon>(PopSlotCommon.PopupName);
}
