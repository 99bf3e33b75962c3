namespace Cardlume.SlotEngine;

public partial class SlotTopUI
{
    /// <summary>The coin burst's sound of a win tier; the empty name for any other value.</summary>
    public static string GetSoundFileName(int winState) => winState switch
    {
        (int)WinState.BIG_WIN => "CoWinEffectBigWinStop",
        (int)WinState.MASSIVE_WIN => "CoWinEffectMassiveWinStop",
        (int)WinState.HUGE_WIN => "CoWinEffectHugeWinStop",
        (int)WinState.MEGA_WIN => "CoWinEffectMegaWinStop",
        (int)WinState.SUPER_MEGA_WIN => "CoWinEffectSuperMegaWinStop",
        _ => "",
    };

    /// <summary>The coin burst of a big win with its sound, hidden again 3 seconds later; nothing in a replay.</summary>
    public void WinCoinFxOn(int winState)
    {
        if (SlotManager_Base.is_replay && !SlotReplayManager.IsTutorialPlay)
        {
            return;
        }
        var sound = GetSoundFileName(winState);
        if (sound.Length > 0)
        {
            SlotSoundManager.Instance?.PlaySFX(sound);
        }
        win_coin_fx?.SetActive(true);
        TimerManager.Instance.ClearTimer(_coinFxTimer);
        TimerManager.Instance.SetTimer(out var handle, _hideCoinFx, CoinFxSeconds);
        _coinFxTimer = handle;
    }

    /// <summary>
    /// The credit counts up from the credit after the stake by the spin's win, over the client data's win time;
    /// at the end it shows the server's credit, then <paramref name="callBack"/>. In a replay only the callback.
    /// </summary>
    public void WinMoneyBaseCounting(Action? callBack)
    {
        if ((SlotManager_Base.is_replay && !SlotReplayManager.IsTutorialPlay) || SlotManager_Base.Instance is not { } manager)
        {
            callBack?.Invoke();
            return;
        }
        _countFrom = manager.preCredit;
        StartCount(SlotResultManager.Instance?.creditChange ?? 0, callBack);
    }

    /// <summary>
    /// As <see cref="WinMoneyBaseCounting"/>, counting the free-spin round's total win. A round resumed after the
    /// player left it was partly paid into the credit shown on entry: the count then covers only the part still to
    /// come, so it rises to the server's credit rather than past it.
    /// </summary>
    public void WinMoneyFreeSpinCounting(Action? callBack)
    {
        if ((SlotManager_Base.is_replay && !SlotReplayManager.IsTutorialPlay) || SlotManager_Base.Instance is not { } manager)
        {
            callBack?.Invoke();
            return;
        }
        _countFrom = manager.preCredit;
        long total = SlotSpinStateManager.instance?.freespin_total_winmoney ?? 0;
        if (SlotResultManager.Instance is { } results && !SlotReplayManager.IsTutorialPlay)
        {
            total = Math.Clamp(results.credit - _countFrom, 0, total);
        }
        StartCount(total, callBack);
    }

    /// <summary>Free spins that end without a big-win count: the credit is the server's at once.</summary>
    public void NoBigWinFreeSpinCounting() => SlotManager_Base.Instance?.SetCreditToResult();

    /// <summary>Cuts the count short; unless free spins are ending the credit shows the credit after the stake plus the win at once.</summary>
    public void StopTopCounting()
    {
        StopMoneyCountRoutine();
        if (SlotRuleManager.Instance is { StartBaseSpinMode: true } || SlotManager_Base.Instance is not { } manager)
        {
            return;
        }
        manager.Credit = manager.preCredit + (SlotResultManager.Instance?.creditChange ?? 0);
    }

    /// <summary>Stops the newest credit count-up, if one runs; an older one it replaced runs on to its end.</summary>
    public override void StopMoneyCountRoutine()
    {
        _counts.StopNewest();
        money_count_routine = null;
    }

    // A count started while another runs takes over the credit; the other keeps running to its own end and callback.
    private void StartCount(long target, Action? callback)
    {
        _counts.Start(target, SlotClientDataManager.Get().winMoneyEffectTime, _creditStep, callback);
        money_count_routine = _counts.NewestRoutine;
    }

    /// <summary>A step of the credit count (of a base or a free spin): the credit stands at the count's start plus
    /// <paramref name="value"/>; the last step sets the credit to the result and runs the newest count's callback.</summary>
    private void CreditStep(long value, bool isEnd)
    {
        var manager = SlotManager_Base.Instance;
        if (manager is null)
        {
            return;
        }
        if (!isEnd)
        {
            manager.Credit = _countFrom + value;
            return;
        }
        var callback = _counts.TakeNewestCallback();
        manager.SetCreditToResult();
        StopMoneyCountRoutine();
        callback?.Invoke();
    }
}
