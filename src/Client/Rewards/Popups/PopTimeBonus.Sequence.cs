using System.Collections;
using Cardlume.Lobby;

namespace Cardlume.Rewards;

// The collect sequence and the two count-downs.
public sealed partial class PopTimeBonus
{
    public const float LineSeconds = 0.7f;
    public const float VipSeconds = 0.5f;
    public const float TotalSeconds = 0.5f;
    public const float Pause = 0.4f;

    /// <summary>Delay of the top bar's count-up after the total has counted, so that it moves when the coins arrive.</summary>
    public const float GoodsDelay = 1.3f;

    private SlotMoneyCountCallback.MoneyCountRoutine? _lineCount;
    private SlotMoneyCountCallback.MoneyCountRoutine? _totalCount;

    private IEnumerator Collect(ToC_TIMEBONUS_REWARD reply)
    {
        yield return CommonCallback.WaitForSecond(Pause);
        if (reply.rewardBase >= 1)
        {
            yield return CountLine(tf_timebonus, fx_timebonus, reply.rewardBase, LineSeconds);
        }
        if (reply.rewardLevelBonus >= 1)
        {
            yield return CountLine(tf_levelbonus, fx_levelbonus, reply.rewardLevelBonus, LineSeconds);
        }
        if (reply.rewardVipRate >= 1)
        {
            yield return CountLine(tf_vipbonus, fx_vipbonus, reply.rewardVipRate, VipSeconds);
        }
        yield return CommonCallback.WaitForSecond(Pause);
        long total = (long)reply.rewardBase + reply.rewardLevelBonus + reply.rewardVipRate;
        SoundManager.GetInstance().PlaySFXBundle(CountSound, 1f, true, null);
        StartRoutine(CountTotal(total));
        GoodsCountManager.GetInstance()?.StartAnimateCount(GoodsDelay, null);
        yield return CommonCallback.WaitForSecond(GoodsDelay);
        SetActive(btn_close, true);
        SetActive(btn_ok, true);
    }

    // One line counts from 0 to its amount as the slot money figures do, then shows its effect and the exact amount.
    private IEnumerator CountLine(Text? line, Node? effect, long target, float duration)
    {
        SoundManager.GetInstance().PlaySFXBundle(CountSound, 1f, true, null);
        _lineCount = SlotMoneyCountCallback.MoneyCount(target, duration, (value, _) => SetText(line, StringUtil.GetComma(value)));
        yield return _lineCount;
        _lineCount = null;
        SetActive(effect, true);
        SetText(line, StringUtil.GetComma(target));
        SoundManager.GetInstance().StopBundleSFX(CountSound);
    }

    private IEnumerator CountTotal(long total)
    {
        _totalCount = SlotMoneyCountCallback.MoneyCount(total, TotalSeconds, (value, _) => SetTotal(value));
        yield return _totalCount;
        _totalCount = null;
        SetTotal(total);
        if (tf_num1 is not null)
        {
            var at = tf_num1.Node.Position;
            FxRewardAttractedFactory.GetInstance()?.CreateFx(at.X, at.Y, FxRewardAttractor.RewardType.COIN);
        }
        SoundManager.GetInstance().StopBundleSFX(CountSound);
    }

    // Hiding ends the popup's routines: a count cut short gives back its share of the running-count flag.
    private void StopCounts()
    {
        SlotMoneyCountCallback.Stop(_lineCount);
        SlotMoneyCountCallback.Stop(_totalCount);
        _lineCount = null;
        _totalCount = null;
    }

    // Once a second: the time left to the next bonus, until it is ready.
    private IEnumerator BonusCountdown()
    {
        var bonus = WebServerData.GetInstance().timeBonusData;
        var second = CommonCallback.WaitForSecond(1f);
        while (!bonus.IsEnableTimeBonus)
        {
            var left = bonus.dateTime_timeBonus - WebDataServices.Default.LocalNowSource();
            SetText(tf_wait_clock, StringUtil.GetTimeCommaSec(left.Ticks));
            yield return second;
        }
    }

    // Once a second: the time left to the server's next daily reset.
    private IEnumerator ResetCountdown()
    {
        var web = WebServerData.GetInstance();
        var second = CommonCallback.WaitForSecond(1f);
        while (true)
        {
            long target = web.next_init_time;
            long now = web.time_server;
            if (target < now)
            {
                yield return CommonCallback.WaitForEndOfFrame;
                yield break;
            }
            SetText(tf_reset_clock, StringUtil.GetTimeCommaSec(TimeSpan.FromMilliseconds(target - now).Ticks));
            yield return second;
        }
    }
}
