using Cardlume.Social;

namespace Cardlume.Dating;

/// <summary>
/// The players the player may ask to be friends: the last recommendation, or the hits of the last nickname search
/// once a search has started. Each showing returns to the recommendation; its recommend button asks for new ones
/// while the recommendation lock allows it. The empty panel's button opens the referral invitation while the
/// referral event runs.
/// </summary>
public sealed class UIFriendListSearchPool : UIFriendListBase
{
    public BtnEnable? btn_recommended;
    public Node? btn_empty;
    public Text? tf_empty;

    private readonly FriendRows _rows = new();
    private Action<Node>? _onRecommend;
    private Action<Node>? _onEmpty;
    private Action? _onSearch;

    internal IReadOnlyList<Node> Rows => _rows.Rows;

    public void SetRecommendedMode()
    {
        type_list = TYPE_STATUS.RECOMMEND;
        type_slot = TYPE_STATUS.RECOMMEND;
    }

    public void SetSearchMode()
    {
        type_list = TYPE_STATUS.SEARCH;
        type_slot = TYPE_STATUS.SEARCH;
    }

    public override void Display() => _rows.Show(GerFriends(), SlotFriend.ParseType((int)type_slot), none, scrollview);

    protected override void OnWake()
    {
        base.OnWake();
        SetRecommendedMode();
        none = Node.Find("empty");
        tf_empty = Node.Find("empty/txt")?.GetComponent<Text>();
        btn_empty = Node.Find("empty/btn");
        btn_recommended = Node.Find("btn_recommended")?.GetComponent<BtnEnable>();
        _rows.Bind(scrollview);
        btn_empty?.SetActive(WebServerData.GetInstance().eventDatas.UseLinkedInvite());
        if (tf_empty is not null)
        {
            tf_empty.Content = LocalizingManager.GetStr("friend_recommended_empty_txt");
        }
        if (btn_recommended?.Node.Find("tf")?.GetComponent<Text>() is { } label)
        {
            label.Content = LocalizingManager.GetStr("newfriend_update_activation_txt");
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        SetRecommendedMode();
        _onRecommend ??= _ => OnClickRecommended();
        _onEmpty ??= _ => PopupManager.GetInstance()?.Open<PopFriendInvite>();
        _onSearch ??= OnSearch;
        if (btn_recommended is not null)
        {
            btn_recommended.OnClick += _onRecommend;
        }
        if (btn_empty is not null)
        {
            Widgets.EventListenerCanvas.Get(btn_empty).onClick += _onEmpty;
        }
        FriendManager.GetInstance().OnSearch += _onSearch;
        Display();
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (btn_recommended is not null)
        {
            btn_recommended.OnClick -= _onRecommend;
        }
        if (btn_empty?.GetComponent<Widgets.EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onEmpty;
        }
        FriendManager.GetInstance().OnSearch -= _onSearch;
    }

    protected override void OnFrame()
    {
        if (btn_recommended is not null)
        {
            bool ready = FriendManager.GetInstance().IsRecommendReady();
            if (btn_recommended.IsEnable != ready)
            {
                btn_recommended.IsEnable = ready;
            }
        }
    }

    /// <summary>Back to the recommendation, and new recommendations asked for.</summary>
    public void OnClickRecommended()
    {
        SetRecommendedMode();
        Display();
        FriendManager.GetInstance().RecommendedFriends();
    }

    private void OnSearch()
    {
        SetSearchMode();
        Display();
    }
}
