/*
 * Presents the reward of one newbie day and plays its collection. PopAttendanceNewbie sets the
 * static OnClose and then calls Create, which opens the popup and lets Init read the amounts from
 * the entry's REWARD option. Close hides the popup, has FxReward fly the items and start the
 * count-up, and finally runs OnClose, which stamps the day in the popup behind. The goods in the
 * player data are not changed here.
 */
using Cardlume.Lobby;
using Cardlume.Platform;

namespace Cardlume.Rewards;

/// <summary>The newbie day's reward "pop_attendanceNewbieReward": collecting flies the goods to the top bar and counts them up.</summary>
public sealed class PopAttendanceNewbieReward : PopupBase
{
    public const string TEMPLATE = "pop_attendanceNewbieReward";

    /// <summary>
    /// Static, so the callback can be set before an instance exists. It remains set after a close
    /// until another value replaces it.
    /// </summary>
    private static readonly SessionValue<Action?> s_onCloseSession = new();

    /// <summary>Run after each close.</summary>
    public static new Action? OnClose
    {
        get => s_onCloseSession.Value;
        set => s_onCloseSession.Value = value;
    }

    public string reward_text = "";
    public long coin;
    public long voucher;

    private Node? _coin;
    private Node? _voucher;
    private Button? _collect;
    private Action? _onCollect;

    public static PopAttendanceNewbieReward? Create(P_Popup entry)
    {
        if (PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopAttendanceNewbieReward>() is not { } popup)
        {
            return null;
        }
        popup.Init(entry);
        AdJustEventManager.GetInstance()?.SendEventOnce(AdJustEventManager.REWARD_ATTEND_NEWBIEW_KEY);
        return popup;
    }

    public void Init(P_Popup entry)
    {
        // Both items start hidden, so a type that the reward does not list stays out of sight.
        _coin?.SetActive(false);
        _voucher?.SetActive(false);
        coin = voucher = 0;
        // The text is kept because FxReward parses it again to decide which items fly.
        reward_text = entry.options?.GetValueOrDefault("REWARD") ?? "";
        foreach (var (type, amount) in AttendanceRewards.Entries(reward_text))
        {
            if (type == PlayerData.COIN)
            {
                coin = amount;
                PopAttendanceReward.ShowItem(_coin, amount);
                // ShowItem hides an amount of 0; this turns the item back on, so a listed type is
                // visible whatever its amount.
                _coin?.SetActive(true);
            }
            else if (type == PlayerData.VOUCHER)
            {
                voucher = amount;
                PopAttendanceReward.ShowItem(_voucher, amount);
                _voucher?.SetActive(true);
            }
        }
    }

    public override void Close()
    {
        // Order matters: the callback runs after the effects have started, with the popup already
        // closed.
        base.Close();
        FxReward();
        OnClose?.Invoke();
    }

    public void FxReward()
    {
        var entries = AttendanceRewards.Entries(reward_text).ToList();
        // Two or more entries fly both items without a look at their types. A single entry flies
        // only its own item, and no entry flies none.
        if (entries.Count > 1)
        {
            Fly(_coin, FxRewardAttractor.RewardType.COIN);
            Fly(_voucher, FxRewardAttractor.RewardType.VOUCHER);
        }
        else if (entries.Count == 1)
        {
            if (entries[0].Type == PlayerData.COIN)
            {
                Fly(_coin, FxRewardAttractor.RewardType.COIN);
            }
            else if (entries[0].Type == PlayerData.VOUCHER)
            {
                Fly(_voucher, FxRewardAttractor.RewardType.VOUCHER);
            }
        }
        GoodsCountManager.GetInstance()?.StartAnimateCount(coin, voucher, 1f, null);
        // Lowered once per collection; PopAttendanceNewbie.OnBack does the same when this popup
        // was never opened.
        GoodsCountManager.GoodsAniCount--;
    }

    protected override void OnWake()
    {
        _coin = Node.Find("ani_01/ani_02/Reward/grid/item");
        _voucher = Node.Find("ani_01/ani_02/Reward/grid/item (1)");
        _collect = Node.Find("ani_01/ani_02/Btn/btn_m_green")?.GetComponent<Button>();
        // Both title nodes receive the same localized text; a missing node or label is passed
        // over.
        foreach (var path in (string[])["ani_01/ani_02/Title", "ani_01/ani_02/Title/title (1)"])
        {
            if (Node.Find(path)?.GetComponent<Text>() is { } title)
            {
                title.Content = LocalizingManager.GetStr("r_pop_attendance_desc");
            }
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Kept in a field so that OnHide can remove the same delegate.
        _onCollect ??= Close;
        _collect?.OnClick.AddListener(_onCollect);
    }

    protected override void OnHide()
    {
        base.OnHide();
        _collect?.OnClick.RemoveListener(_onCollect!);
    }

    /// <summary>
    /// Has no amount check, unlike PopAttendanceReward.Fly, so the choice of items is entirely
    /// FxReward's.
    /// </summary>
    private static void Fly(Node? item, FxRewardAttractor.RewardType type)
    {
        if (item is not null)
        {
            var at = item.Position;
            FxRewardAttractedFactory.GetInstance()?.CreateFx(at.X, at.Y, type);
        }
    }
}
