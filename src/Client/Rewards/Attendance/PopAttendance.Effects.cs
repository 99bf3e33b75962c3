using System.Collections;
using System.Numerics;

namespace Cardlume.Rewards;

// The opening's timed steps: the countdown, today's stamp, the reward stage, then the stamp count and the gauge.
public sealed partial class PopAttendance
{
    public const string StampSound = "EffectLobbyLoginReward";

    /// <summary>The reward stage: the reward popup opens with today's reward; the close button waits for a bonus day's box.</summary>
    public void OpenReward()
    {
        open_reward = true;
        _skip?.SetActive(false);
        if (!is_bonus_day)
        {
            _close?.SetActive(true);
        }
        if (entry is not null)
        {
            PopAttendanceReward.Create(entry, is_bonus_day, total_attendance);
        }
    }

    /// <summary>Today's day is stamped on the week strip.</summary>
    public void WeekCheckEffect()
    {
        if (week_day >= 1 && week_day <= _weeks.Count)
        {
            _weeks[week_day - 1].RewardEffect();
        }
        SoundManager.GetInstance().PlaySFXBundle(StampSound, 1f, false, null);
    }

    /// <summary>Stamps today at once and opens the reward stage a moment later.</summary>
    public void SkipEffect()
    {
        if (_effect is { } running)
        {
            StopRoutine(running);
            _effect = null;
        }
        WeekCheckEffect();
        StartRoutine(CommonCallback.SetTimeout(OpenReward, 0.3f));
    }

    /// <summary>The reward popup closed: the stamp count and the gauge move to today.</summary>
    public void StartProcessEffectBonus()
    {
        if (_effect is { } running)
        {
            StopRoutine(running);
        }
        _effect = StartRoutine(ProcessEffect_Bonus());
    }

    public void StampEffect()
    {
        if (_stamp is null)
        {
            return;
        }
        var stamp = _stamp;
        stamp.LocalScale = new Vector3(1.1f, 1.1f, 1f);
        stamp.TweenScale(new Vector3(0.9f, 0.9f, 1f), 0.3f).SetEase(Ease.InExpo)
            .OnComplete(() => stamp.TweenScale(new Vector3(1f, 1f, 1f), 0.2f).SetEase(Ease.InExpo));
    }

    public void SliderEffect()
    {
        float target = total_attendance / (float)MonthDays;
        if (_gauge is null)
        {
            ArriveAtToday();
            return;
        }
        var gauge = _gauge;
        Tweens.Kill(gauge);
        Tweens.Value(gauge, gauge.Value, target, 0.5f, v => gauge.Value = v).OnComplete(ArriveAtToday);
    }

    /// <summary>On a bonus day the tooltip goes to today's box and shows.</summary>
    public void TooltipEffect()
    {
        MoveTooltipTo(total_attendance);
        _tooltip?.SetActive(true);
    }

    private void ArriveAtToday()
    {
        SetStampCount(total_attendance);
        if (is_bonus_day)
        {
            Month(total_attendance)?.ShowFx();
            TooltipEffect();
        }
    }

    // Every second: the time to the next attendance, as long as the popup is shown (past it, the time since).
    private IEnumerator ProcessTime()
    {
        var now = WebDataServices.Default.LocalNowSource;
        // The server's seconds count from the reply's arrival, not from the opening: the entry may have waited in the queue.
        var end = (WebServerData.GetInstance().popupListData.ReceivedAt(entry) ?? now()).AddSeconds(left_seconds);
        var second = CommonCallback.WaitForSecond(1f);
        while (true)
        {
            SetText(_clock, StringUtil.GetTimeCommaSec((end - now()).Ticks));
            yield return second;
        }
    }

    private IEnumerator ProcessEffect_Week()
    {
        yield return CommonCallback.WaitForSecond(0.4f);
        WeekCheckEffect();
        yield return CommonCallback.WaitForSecond(0.8f);
        _effect = null;
        OpenReward();
    }

    private IEnumerator ProcessEffect_Bonus()
    {
        yield return CommonCallback.WaitForSecond(1f);
        StampEffect();
        SliderEffect();
        yield return CommonCallback.WaitForSecond(1.5f);
        if (is_bonus_day)
        {
            _close?.SetActive(true);
            if (entry is not null)
            {
                PopAttendanceBonusReward.Create(entry, is_bonus_day, total_attendance);
            }
        }
        is_effect_end = true;
        _effect = null;
    }
}
