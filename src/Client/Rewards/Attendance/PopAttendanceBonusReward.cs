/*
 * Shows the bonus share of an attendance day apart from the day's own reward, which
 * PopAttendanceReward shows after taking the same sums off. Create opens the popup and Init works
 * out the amounts; the collect button or any other call of Close then flies the items, starts the
 * count-up and runs the OnClose callback. ShowItem and Fly are borrowed from PopAttendanceReward,
 * so changing them there changes this popup too.
 */
using Cardlume.Lobby;
using Cardlume.Platform;

namespace Cardlume.Rewards;

/// <summary>The bonus box's reward "pop_attendanceReward02" of a bonus day, after the month gauge has filled; collecting flies and counts it up.</summary>
public sealed class PopAttendanceBonusReward : PopupBase
{
    public const string TEMPLATE = "pop_attendanceReward02";

    private static readonly SessionValue<Action?> s_onCloseSession = new();

    /// <summary>Run after each close.</summary>
    public static new Action? OnClose
    {
        get => s_onCloseSession.Value;
        set => s_onCloseSession.Value = value;
    }

    public long bonus_coin;
    public long bonus_voucher;
    public bool is_bonus_day;

    private Node? _coin;
    private Node? _voucher;
    private Button? _collect;
    private Action? _onCollect;

    public static PopAttendanceBonusReward? Create(P_Popup entry, bool isBonusDay, int totalAttendance)
    {
        if (PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopAttendanceBonusReward>() is not { } popup)
        {
            return null;
        }
        popup.Init(isBonusDay, totalAttendance);
        AdJustEventManager.GetInstance()?.SendEventOnce(AdJustEventManager.REWARD_ATTEND_DAILY_REWARDPOP_KEY);
        return popup;
    }

    public void Init(bool isBonusDay, int totalAttendance)
    {
        _coin?.SetActive(false);
        _voucher?.SetActive(false);
        is_bonus_day = isBonusDay;
        bonus_coin = bonus_voucher = 0;
        // On any other day both amounts stay 0, so ShowItem hides both items and Fly later skips
        // them.
        if (isBonusDay)
        {
            (bonus_coin, bonus_voucher) = AttendanceRewards.Sum(AttendanceRewards.RewardOfDay(totalAttendance));
        }
        PopAttendanceReward.ShowItem(_coin, bonus_coin);
        PopAttendanceReward.ShowItem(_voucher, bonus_voucher);
    }

    public override void Close()
    {
        // The popup closes first, and FxReward then still reads the item positions. OnClose comes
        // last, so its callback finds the count-up already started.
        base.Close();
        FxReward();
        OnClose?.Invoke();
    }

    public void FxReward()
    {
        PopAttendanceReward.Fly(_coin, bonus_coin, FxRewardAttractor.RewardType.COIN);
        PopAttendanceReward.Fly(_voucher, bonus_voucher, FxRewardAttractor.RewardType.VOUCHER);
        GoodsCountManager.GetInstance()?.StartAnimateCount(bonus_coin, bonus_voucher, 1f, null);
        GoodsCountManager.GoodsAniCount--;
    }

    protected override void OnWake()
    {
        _coin = Node.Find("Reward/grid/item");
        _voucher = Node.Find("Reward/grid/item (1)");
        _collect = Node.Find("Btn/btn_m_blue")?.GetComponent<Button>();
    }

    protected override void OnShow()
    {
        base.OnShow();
        // The delegate is created once and kept, so that OnHide removes the very one added here.
        _onCollect ??= Close;
        _collect?.OnClick.AddListener(_onCollect);
    }

    protected override void OnHide()
    {
        base.OnHide();
        _collect?.OnClick.RemoveListener(_onCollect!);
    }
}
