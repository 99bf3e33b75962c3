using Cardlume.SlotEngine;

namespace Cardlume.Slots.Calimor;

/// <summary>The reward box of the bonus reel: it counts up to the win before the bubble's multiplier, and hides when the bubble is done.</summary>
public sealed class ViewReward_Calimor : Component
{
    public Node? go;
    public Text? text_count;

    private readonly Action<long> _onShow;
    private readonly Action _onHide;
    private readonly Action<long, bool> _countStep;
    private SlotMoneyCountCallback.MoneyCountRoutine? _count;

    public ViewReward_Calimor()
    {
        _onShow = OnShowReward;
        _onHide = OnHideReward;
        _countStep = CountStep;
    }

    protected override void OnWake()
    {
        go = Node.Find("go");
        text_count = go?.Find("text_count")?.GetComponent<Text>();
        go?.SetActive(false);
        if (text_count is not null)
        {
            text_count.Content = "";
        }
    }

    protected override void OnShow()
    {
        BonusReel_Calimor.OnShowReward += _onShow;
        BonusReel_Calimor.OnHideReward += _onHide;
    }

    protected override void OnHide()
    {
        BonusReel_Calimor.OnShowReward -= _onShow;
        BonusReel_Calimor.OnHideReward -= _onHide;
    }

    /// <summary>Shows the box counting up to <paramref name="reward"/>; 0 or less leaves the box as it is.</summary>
    public void OnShowReward(long reward)
    {
        if (reward <= 0)
        {
            return;
        }
        go?.SetActive(true);
        SlotMoneyCountCallback.Stop(_count);
        _count = SlotMoneyCountCallback.MoneyCount(reward, SlotClientDataManager_Calimor.Config.freespinRewardCountdownDuration, _countStep);
        StartRoutine(_count);
    }

    public void OnHideReward() => go?.SetActive(false);

    private void CountStep(long value, bool last)
    {
        if (text_count is not null)
        {
            text_count.Content = SlotStringUtil.GetComma(value);
        }
    }
}
