using System.Collections;
using Cardlume.Lobby;

namespace Cardlume.Rewards;

// The spin's presentation, its reward and the two countdowns.
public sealed partial class PopAdSpins
{
    public const float StepSeconds = 0.05f;
    public const float BlinkSeconds = 0.2f;

    // The daily reset already cleared: the counters stay cleared until a reply names a later reset, instead of
    // clearing them again at every frame.
    private static readonly SessionValue<long> s_clearedResetSession = new();

    private static long s_clearedReset
    {
        get => s_clearedResetSession.Value;
        set => s_clearedResetSession.Value = value;
    }

    private Routine? _spin;

    /// <summary>The slot of a step: the step counted round the board.</summary>
    public ItemAdSpins? GetItem(int step) => _items.Count == 0 ? null : _items[step % _items.Count];

    /// <summary>The slot of the step before loses the highlight; the slot of the step takes it.</summary>
    public void UpdateSelection(int step)
    {
        if (step > 0 && GetItem(step - 1) is { } before)
        {
            before.IsSelect = false;
        }
        if (GetItem(step) is { } now)
        {
            now.IsSelect = true;
        }
    }

    /// <summary>The streak reward the day's count reaches, kept so that the wheel's own count-up leaves it to the gauge.</summary>
    public void BonusCheck()
    {
        if (AdSpinsManager.GetInstance() is not { } manager)
        {
            return;
        }
        int count = AdvertisingManager.GetInstance.adspin_RwdCnt;
        foreach (var (steps, type, amount) in manager.list_streak)
        {
            if (steps != count)
            {
                continue;
            }
            if (type == PlayerData.COIN)
            {
                bonus_coin = amount;
            }
            else if (type == PlayerData.VOUCHER)
            {
                bonus_voucher = amount;
            }
            return;
        }
    }

    /// <summary>The won slot's goods fly to the top bar, which counts up the spin's gain without the streak reward.</summary>
    public void FxReward(int step)
    {
        BonusCheck();
        is_reward_animation = true;
        if (GetItem(step) is not { } item)
        {
            return;
        }
        var player = WebServerData.GetInstance().playerData;
        var at = item.Node.Position;
        switch (item.type)
        {
            case PlayerData.COIN:
                FxRewardAttractedFactory.GetInstance()?.CreateFx(at.X, at.Y, FxRewardAttractor.RewardType.COIN);
                GoodsCountManager.GetInstance()?.StartAnimateCount(player.coinAfter - player.coinBefore - bonus_coin, 0, 0.7f, null);
                break;
            case PlayerData.VOUCHER:
                FxRewardAttractedFactory.GetInstance()?.CreateFx(at.X, at.Y, FxRewardAttractor.RewardType.VOUCHER);
                GoodsCountManager.GetInstance()?.StartAnimateCount(0, player.voucherAfter - player.voucherBefore - bonus_voucher, 0.7f, null);
                break;
        }
    }

    private IEnumerator StartSpin(ToC_ADVERTISING? reply)
    {
        var ads = AdvertisingManager.GetInstance;
        int n = _items.Count;
        int result = reply is not null && ads.list_history.Count > 0 ? ads.list_history[^1] : 0;
        SetLights(true);
        var second = CommonCallback.WaitForSecond(1f);
        if (n == 0 || ads.adspin_RwdCnt >= (AdSpinsManager.GetInstance()?.list_reward.Count ?? 0))
        {
            UpdateSelection(result);
            FxReward(result);
            yield return second;
            _spin = null;
            AdSpinsManager.GetInstance()?.RaiseChange();
            yield break;
        }
        SoundManager.GetInstance().PlaySFXBundle(RollingSound, 1f, true, null);
        var pause = CommonCallback.WaitForSecond(StepSeconds);
        int step = 0;
        for (; step < 2 * n; step++)
        {
            UpdateSelection(step);
            yield return pause;
        }
        for (; step % n < result; step++)
        {
            UpdateSelection(step);
            yield return pause;
        }
        yield return WinEffect(step);
        FxReward(step);
        yield return second;
        _spin = null;
        AdSpinsManager.GetInstance()?.RaiseChange();
    }

    private IEnumerator WinEffect(int step)
    {
        SetLights(false);
        var sound = SoundManager.GetInstance();
        sound.StopBundleSFX(RollingSound);
        sound.PlaySFXBundle(RollingEndSound, 1f, false, null);
        if (step > 0 && GetItem(step - 1) is { } before)
        {
            before.IsSelect = false;
        }
        var item = GetItem(step)!;
        item.IsWinFx = true;
        var blink = CommonCallback.WaitForSecond(BlinkSeconds);
        for (int i = 0; i < 7; i++)
        {
            item.IsSelect = i % 2 == 0;
            yield return blink;
        }
        item.IsWinFx = false;
        yield return null;
    }

    // Once a second while the next spin waits: the time left, then the free or ad button.
    private IEnumerator ProcessSpinTimer()
    {
        var ads = AdvertisingManager.GetInstance;
        var web = WebServerData.GetInstance();
        var second = CommonCallback.WaitForSecond(1f);
        while (!ads.IsEnableTime)
        {
            if (_spinClock is not null)
            {
                var left = TimeUtil.ConvertFromUnixTimestamp(ads.adspin_playTime) - TimeUtil.ConvertFromUnixTimestamp(web.time_server);
                _spinClock.Content = StringUtil.GetTimeCommaSec(left.Ticks);
            }
            yield return second;
        }
        yield return CommonCallback.WaitForEndOfFrame;
        _spinTimer = null;
        InitData();
        Display();
    }

    // Once a second: the time to the daily reset; when it comes, the day's counters are cleared once for that reset.
    private IEnumerator ProcessResetTimer()
    {
        var web = WebServerData.GetInstance();
        var second = CommonCallback.WaitForSecond(1f);
        while (true)
        {
            long reset = web.next_init_time;
            long now = web.time_server;
            if (reset > now)
            {
                if (_resetClock is not null)
                {
                    _resetClock.Content = StringUtil.GetTimeCommaSec((TimeUtil.ConvertFromUnixTimestamp(reset) - TimeUtil.ConvertFromUnixTimestamp(now)).Ticks);
                }
                yield return second;
                continue;
            }
            if (reset == s_clearedReset)
            {
                yield return second;
                continue;
            }
            yield return CommonCallback.WaitForEndOfFrame;
            s_clearedReset = reset;
            _resetTimer = null;
            AdvertisingManager.GetInstance.ResetData();
            OnChange();
            yield break;
        }
    }

    private void StopSpin()
    {
        if (_spin is { } running)
        {
            StopRoutine(running);
        }
        _spin = null;
    }
}
