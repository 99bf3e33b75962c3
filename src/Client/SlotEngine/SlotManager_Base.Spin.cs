namespace Cardlume.SlotEngine;

public abstract partial class SlotManager_Base
{
    /// <summary>Presses closer together than this (real seconds, whatever the time scale) are dropped.</summary>
    public const float PressGuardSeconds = 0.5f;

    private readonly Action _spinEnded;
    private readonly Action _fakeSpinEnded;
    private readonly Action _clearBottomInfo;
    private readonly Action _continueSpin;
    private readonly Action _spinPress;

    // What the running spin took, given back when it fails.
    private long _spinCoins;
    private long _spinVouchers;

    /// <summary>
    /// The spin press: dropped within <see cref="PressGuardSeconds"/> of the last accepted one; nothing more in
    /// a replay; otherwise the spin state becomes <see cref="SpinState.NOSKIPABLE"/>, the price is taken, the
    /// placeholder spin starts and the request goes out (to the test harness when one is present), with the
    /// developer cheat key when the developer tools exist.
    /// </summary>
    public virtual void SlotSpinData(bool buySpin)
    {
        float now = Time.RealtimeSinceStartup;
        if (time_spin != 0f && now - time_spin < PressGuardSeconds)
        {
            return;
        }
        time_spin = now;
        if (is_replay)
        {
            return;
        }
        SlotSpinStateManager.instance?.SetCurrentState(SpinState.NOSKIPABLE);
        SetSpinCoin(buySpin);
        StartFakeSpin();
        string cheatKey = SlotDeveloperMode.IsOn && SlotCheatKey.instance is { } panel ? panel.GetCheatSpinData() : "";
        if (SlotTestManager.Instance is { } harness)
        {
            harness.RequestSlotMachineSpinTestScene(buySpin, cheatKey);
        }
        else
        {
            SlotNetworkManager.GetInstance().RequestSlotMachineSpin(buySpin, cheatKey);
        }
    }

    /// <summary>
    /// The local deduction of one spin's price: nothing during free spins; the total bet for an ordinary spin; the
    /// feature price for a bought spin, in vouchers during the machine's voucher event, else in coins. Then
    /// <see cref="preCredit"/> is the credit.
    /// </summary>
    public virtual void SetSpinCoin(bool buySpin)
    {
        _spinCoins = 0;
        _spinVouchers = 0;
        var rules = SlotRuleManager.Instance;
        if (SlotSpinStateManager.instance is not { freespin_flag: true } && rules is not null)
        {
            if (!buySpin)
            {
                _spinCoins = rules.TotalBet;
            }
            else if (is_voucher)
            {
                _spinVouchers = SlotBuyPrice.Vouchers(rules.TotalBet, rules.slotRuleData.buyFreeSpinsVoucherPriceRate100);
            }
            else
            {
                _spinCoins = SlotBuyPrice.Coins(rules.TotalBet, rules.slotRuleData.buyFreeSpinsPriceRate100);
            }
            if (_spinVouchers != 0)
            {
                Voucher = voucher - _spinVouchers;
            }
            else
            {
                Credit = credit - _spinCoins;
            }
        }
        preCredit = credit;
    }

    /// <summary>
    /// A theme's own local charge of a spin press (a price the engine does not know): taken from the credit and
    /// remembered, so that a failed spin gives it back as it does the engine's own charge.
    /// </summary>
    protected void TakeSpinCoins(long coins)
    {
        _spinCoins = coins;
        _spinVouchers = 0;
        Credit = credit - coins;
    }

    /// <summary>The server answered the spin: what it took is no longer the client's to give back.</summary>
    public void SettleSpinCoin()
    {
        _spinCoins = 0;
        _spinVouchers = 0;
    }

    /// <summary>An ordinary spin press, for timers and buttons.</summary>
    public Action SpinPressAction => _spinPress;

    /// <summary>The credit the server reported after the last spin.</summary>
    public void SetCreditToResult()
    {
        if (SlotResultManager.Instance is { } results)
        {
            Credit = results.credit;
        }
    }

    /// <summary>A spin that failed gives back on screen what its press took.</summary>
    public void RestoreSpinCoin()
    {
        if (_spinCoins != 0)
        {
            Credit = credit + _spinCoins;
            preCredit = credit;
        }
        if (_spinVouchers != 0)
        {
            Voucher = voucher + _spinVouchers;
        }
        SettleSpinCoin();
    }

    /// <summary>
    /// The placeholder spin while the server is asked: the base sequence's placeholder tree (or, without a
    /// sequence builder, the reel machine's pre-spin) becomes the running tree; when it ends the presentation
    /// starts unless the spin became unable.
    /// </summary>
    public void StartFakeSpin()
    {
        var tree = new SequencialState();
        State? fake = SubGameStateManager_Base.Instance is { } builder ? builder.FakeSpinState() : GetReelMachine?.GetFakeSpinState();
        if (fake is not null)
        {
            tree.insert(0, fake);
        }
        tree.addOnEndCallback(_fakeSpinEnded);
        Run(tree);
    }

    /// <summary>The presentation of the parsed result: the theme's tree; its end is <see cref="CheckEndSpin"/>.</summary>
    public void StartSpin()
    {
        var tree = new SequencialState();
        if (GetSlotGameState() is { } game)
        {
            tree.insert(0, game);
        }
        tree.addOnEndCallback(_spinEnded);
        Run(tree);
    }

    /// <summary>
    /// The end of a spin: the next automatic spin, the next free spin, the next turbo spin while the frame is
    /// held, the buy panel back after a bought round, or rest. Then <see cref="OnCompleteState"/>.
    /// </summary>
    public virtual void CheckEndSpin()
    {
        cur_state = null;
        end_state = true;
        var spin = SlotSpinStateManager.instance;
        if (spin is null)
        {
            ManagerState = SlotManagerState.Waiting;
        }
        else if (spin.autospin_flag)
        {
            CheckEndAutoSpin();
        }
        else if (spin.freespin_flag)
        {
            ManagerState = SlotManagerState.Waiting;
            ContinueSpin();
        }
        else if (spin.turbospin_flag)
        {
            EndTurboSpin(spin);
        }
        else if (spin.buy_spin_flag)
        {
            spin.buy_spin_flag = false;
            SlotPopupManager.Instance?.Get(PopBuyFeature.PopupName)?.SetActive(true);
            SlotPopupManager.Instance?.GetPopup<PopBuyFeature>(PopBuyFeature.PopupName)?.Active();
            ManagerState = SlotManagerState.Waiting;
            spin.SetCurrentState(SpinState.SPIN);
        }
        else
        {
            ManagerState = SlotManagerState.Waiting;
            spin.SetCurrentState(SpinState.SPIN);
        }
        RaiseCompleteState();
    }

    /// <summary>Automatic spinning goes on unless held or a tree runs: it ends at the chosen count or when the credit is short.</summary>
    public void CheckEndAutoSpin()
    {
        if (autospin_pause || !end_state || SlotSpinStateManager.instance is not { } spin)
        {
            return;
        }
        if ((spin.autospin_total_count != 0 && spin.autospin_count >= spin.autospin_total_count) || !CheckCredit())
        {
            EndAutoSpin();
        }
        else
        {
            ContinueSpin();
        }
    }

    /// <summary>Automatic spinning stops; the machine rests; 3 seconds later the bottom bar's info is cleared unless a spin runs by then.</summary>
    public void EndAutoSpin()
    {
        if (SlotSpinStateManager.instance is { } spin)
        {
            spin.StopAutoSpin();
            spin.SetCurrentState(SpinState.SPIN);
        }
        ManagerState = SlotManagerState.Waiting;
        StartRoutine(SlotCommonCallback.SetTimeout(_clearBottomInfo, 3f));
    }

    /// <summary>Holds or releases automatic spinning (only while it is on); a release follows up a spin that ended meanwhile.</summary>
    public virtual void AutoSpinPause(bool pause)
    {
        if (SlotSpinStateManager.instance is not { autospin_flag: true })
        {
            return;
        }
        autospin_pause = pause;
        if (!pause)
        {
            CheckEndAutoSpin();
        }
    }

    /// <summary>
    /// A spin that follows by itself (automatic, free or turbo): it starts now, or, when the press guard would
    /// drop it (a spin shorter than the guard, as at a high time scale), as soon as the guard has passed.
    /// </summary>
    protected void ContinueSpin()
    {
        float wait = time_spin == 0f ? 0f : PressGuardSeconds - (Time.RealtimeSinceStartup - time_spin);
        if (wait <= 0f)
        {
            SlotSpinData(false);
        }
        else
        {
            StartRoutine(CommonCallback.SetTimeoutRealtime(_continueSpin, wait));
        }
    }

    private void EndTurboSpin(SlotSpinStateManager spin)
    {
        if (!spin.touch_turbospin_flag)
        {
            spin.turbospin_flag = false;
            ManagerState = SlotManagerState.Waiting;
            spin.SetCurrentState(SpinState.SPIN);
            if (!SlotClientDataManager.Get().winSymbolDimmedUse)
            {
                GetReelMachine?.AllSymbolLight();
            }
        }
        else if (CheckCredit())
        {
            ContinueSpin();
        }
        else
        {
            spin.turbospin_flag = false;
            spin.touch_turbospin_flag = false;
            ManagerState = SlotManagerState.Waiting;
            spin.SetCurrentState(SpinState.SPIN);
        }
    }

    private void Run(SequencialState tree)
    {
        cur_state = tree;
        end_state = false;
        tree.onStart();
        if (!tree.isDone())
        {
            ManagerState = SlotManagerState.Playing;
        }
    }

    private void OnFakeSpinEnded()
    {
        cur_state = null;
        end_state = true;
        if (!is_spin_unable)
        {
            StartSpin();
        }
    }

    private void OnSpinTreeEnded() => CheckEndSpin();

    private void ClearBottomInfoWhenResting()
    {
        if (ManagerState != SlotManagerState.Playing)
        {
            SlotBottomUI.Instance?.ChangeBottomInfo("", "");
        }
    }

    /// <summary>Free spins left and in total: the record's left count, or its award when none are left yet.</summary>
    public void SetFreeSpinCount(S_SlotSpinData spin)
    {
        ArgumentNullException.ThrowIfNull(spin);
        if (SlotSpinStateManager.instance is not { } state)
        {
            return;
        }
        int count = spin.leftNum == 0 && spin.addFreeSpinNum > 0 ? spin.addFreeSpinNum : spin.leftNum;
        state.FreeSpinLeftCount = count;
        state.TotalFreeSpinCount = count;
    }
}
