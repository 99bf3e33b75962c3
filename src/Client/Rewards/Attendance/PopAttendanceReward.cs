/*
 * Presents the day's own reward and settles it in one of two ways. The collect button closes at
 * once with the plain amounts. The ad button shows a rewarded ad, whose completion event sends a
 * request to the server; the answer sets is_ad and closes the popup. Both ways end in Close, where
 * FxReward flies the items, doubles the amounts if is_ad is set and starts the count-up, before
 * OnClose runs. ShowItem and Fly also serve the other reward popups of the attendance.
 */
using Cardlume.Lobby;
using Cardlume.Platform;

namespace Cardlume.Rewards;

/// <summary>
/// Today's attendance reward "pop_attendanceReward": collected as it is, or doubled by watching a rewarded ad,
/// which the server pays once. On a bonus day it shows the day's reward without the bonus box's part. Collecting
/// flies the goods to the top bar and counts them up.
/// </summary>
public sealed class PopAttendanceReward : PopupBase
{
    public const string TEMPLATE = "pop_attendanceReward";
    public const string AdName = "ATTENDENCE";

    private static readonly SessionValue<Action?> s_onCloseSession = new();

    /// <summary>Run after each close.</summary>
    public static new Action? OnClose
    {
        get => s_onCloseSession.Value;
        set => s_onCloseSession.Value = value;
    }

    public string reward_text = "";
    public long daily_coin;
    public long daily_voucher;
    public long bonus_coin;
    public long bonus_voucher;
    public bool is_bonus_day;
    /// <summary>
    /// Set only by the server's answer to the ad request, never by the ad alone; FxReward doubles
    /// when it is true.
    /// </summary>
    public bool is_ad;

    private Node? _coin;
    private Node? _voucher;
    private Button? _collect;
    private Button? _ad;
    private Action? _onCollect;
    private Action? _onAd;
    private Action? _onCompleteAd;

    public static PopAttendanceReward? Create(P_Popup entry, bool isBonusDay, int totalAttendance)
    {
        if (PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopAttendanceReward>() is not { } popup)
        {
            return null;
        }
        popup.Init(entry, isBonusDay, totalAttendance);
        AdJustEventManager.GetInstance()?.SendEventOnce(AdJustEventManager.REWARD_ATTEND_DAILY_REWARDPOP_KEY);
        return popup;
    }

    public void Init(P_Popup entry, bool isBonusDay, int totalAttendance)
    {
        _coin?.SetActive(false);
        _voucher?.SetActive(false);
        is_ad = false;
        is_bonus_day = isBonusDay;
        daily_coin = daily_voucher = bonus_coin = bonus_voucher = 0;
        reward_text = entry.options?.GetValueOrDefault("REWARD") ?? "";
        // Worked out before the loop below, which takes these sums off the entry's amounts.
        if (isBonusDay)
        {
            (bonus_coin, bonus_voucher) = AttendanceRewards.Sum(AttendanceRewards.RewardOfDay(totalAttendance));
        }
        foreach (var (type, amount) in AttendanceRewards.Entries(reward_text))
        {
            if (type == PlayerData.COIN)
            {
                // The entry's amount includes the bonus share. With a REWARD of 5,000 coins and a
                // bonus of 3,000, this popup shows 2,000 and PopAttendanceBonusReward the other
                // 3,000.
                daily_coin += amount - bonus_coin;
            }
            else if (type == PlayerData.VOUCHER)
            {
                daily_voucher += amount - bonus_voucher;
            }
        }
        ShowItem(_coin, daily_coin);
        ShowItem(_voucher, daily_voucher);
    }

    public override void Close()
    {
        // Closing comes first and the callback last, so OnClose sees the doubled amounts and a
        // count-up already under way.
        base.Close();
        FxReward();
        OnClose?.Invoke();
    }

    public void FxReward()
    {
        // Fly only asks whether an amount is above 0, so it can run before the doubling.
        Fly(_coin, daily_coin, FxRewardAttractor.RewardType.COIN);
        Fly(_voucher, daily_voucher, FxRewardAttractor.RewardType.VOUCHER);
        var player = WebServerData.GetInstance().playerData;
        // With 2,000 daily coins and player.coin at 10,000, daily_coin becomes 4,000 and coinAfter
        // 14,000. The fields themselves are doubled, so this must run only once per Init.
        if (is_ad)
        {
            daily_coin *= 2;
            daily_voucher *= 2;
            player.coinAfter = player.coin + daily_coin;
            player.voucherAfter = player.voucher + daily_voucher;
        }
        GoodsCountManager.GetInstance()?.StartAnimateCount(daily_coin, daily_voucher, 1f, null);
        GoodsCountManager.GoodsAniCount--;
    }

    public void OnClickAd()
    {
        // Without a loaded ad the player gets a message and this popup stays open, so the plain
        // reward can still be collected.
        if (AdmobUtil.GetInstance() is not { } ads || !ads.IsRewardLoaded())
        {
            CommonPopup.Create("", LocalizingManager.GetStr("ad_loading"), LocalizingManager.GetStr("ok"), "", false, false);
            return;
        }
        ads.ShowRewardAD(AdName);
    }

    /// <summary>The ad has paid out: the server doubles the reward, and the doubled amounts fly when it has answered.</summary>
    public void OnCompleteAd()
    {
        // The completion event is not tied to this popup's ad, so ads shown under another name are
        // ignored.
        if (AdmobUtil.GetInstance()?.type != AdName)
        {
            return;
        }
        var player = WebServerData.GetInstance().playerData;
        // The goods are backed up before the request goes out, because the completion handler
        // calls ShowBeforeGoods once the answer is in.
        player.BackUpGoods();
        var request = WebServerIO.GetInstance()?.Request(new ToS_ATTENDANCE_AD_REWARD(), true);
        // No request means no doubling; the popup stays open for a plain collect.
        if (request is null)
        {
            return;
        }
        request.OnComplete = _ =>
        {
            player.ShowBeforeGoods();
            // Must be set before Close, which reads it through FxReward.
            is_ad = true;
            // The player may have collected while the request was under way. Closing again would
            // repeat the flight, the count-up and the callback.
            if (Node.ActiveSelf)
            {
                Close();
            }
        };
    }

    protected override void OnWake()
    {
        _coin = Node.Find("Reward/grid/item");
        _voucher = Node.Find("Reward/grid/item (1)");
        _collect = Node.Find("Btn/btn_m_blue")?.GetComponent<Button>();
        _ad = Node.Find("Btn/btn_m_green")?.GetComponent<Button>();
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onCollect ??= Close;
        _onAd ??= OnClickAd;
        _onCompleteAd ??= OnCompleteAd;
        _collect?.OnClick.AddListener(_onCollect);
        _ad?.OnClick.AddListener(_onAd);
        // Listens only while shown; OnHide removes the same stored delegate, so a hidden popup
        // does not answer an ad.
        if (AdmobUtil.GetInstance() is { } ads)
        {
            ads.OnCompleteReward += _onCompleteAd;
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        _collect?.OnClick.RemoveListener(_onCollect!);
        _ad?.OnClick.RemoveListener(_onAd!);
        if (AdmobUtil.GetInstance() is { } ads)
        {
            ads.OnCompleteReward -= _onCompleteAd;
        }
    }

    internal static void ShowItem(Node? item, long amount)
    {
        // An amount of 0 or less hides the item, though its label is still written. A missing item
        // or label is skipped.
        item?.SetActive(amount > 0);
        if (item?.Find("tf_value")?.GetComponent<Text>() is { } value)
        {
            value.Content = StringUtil.GetComma(amount);
        }
    }

    internal static void Fly(Node? item, long amount, FxRewardAttractor.RewardType type)
    {
        // Nothing flies for an empty amount, which matches the items ShowItem leaves hidden.
        if (amount > 0 && item is not null)
        {
            var at = item.Position;
            FxRewardAttractedFactory.GetInstance()?.CreateFx(at.X, at.Y, type);
        }
    }
}
