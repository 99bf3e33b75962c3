/*
 * Shows cached players in a pool of row objects that grows and is never shrunk. OnShow and
 * OnClickRefresh empty list_request; when they ask for new players they also set is_new_recommend,
 * and the next cache change runs Display, which draws the rows and clears that flag. OnSendRequest
 * notes the players asked in between, so GerFriends can keep them after their status turns to
 * SENTREQ. OnFrame separately follows the recommendation lock and updates the refresh button.
 */
using Cardlume.Core.Art;

namespace Cardlume.Social;

/// <summary>
/// The recommended-friends list: the players of the last recommendation, and the players just asked since it was
/// shown or refreshed (with their done mark), in row objects made as needed and hidden when not needed. Asks for
/// new recommendations when shown or refreshed while the recommendation lock allows it; the refresh button is
/// enabled only then. The counter shows the day's requests sent.
/// </summary>
public sealed class UIFriendListRecommend : UIFriendListBase
{
    public static readonly Color COLOR_DISABLE = ArtColors.Hex(0x363D7B);

    public List<FriendInfoData> list = [];
    /// <summary>
    /// The pids asked from this list; a sent request made elsewhere is not in it and so gets no row
    /// here.
    /// </summary>
    public List<string> list_request = [];
    /// <summary>
    /// True from asking for new players until the next draw. While it is set, GerFriends returns
    /// recommended players only.
    /// </summary>
    public bool is_new_recommend;
    public Text? tf_friend_add;
    public Button? btn_refresh;
    public Image? img_refresh;
    public Color color_disable = COLOR_DISABLE;
    public Node? item_friend;
    /// <summary>
    /// Row i shows entry i of list. There may be more rows than entries, and the extra ones are
    /// switched off.
    /// </summary>
    public List<Node> list_item = [];
    public bool is_first_open;

    private Action<string>? _onSendRequest;
    private Action? _onRefresh;
    /// <summary>
    /// The lock state last applied to the button. It starts as true, so a button that begins
    /// enabled is left alone until the lock is first seen closed.
    /// </summary>
    private bool _refreshReady = true;

    public override List<FriendInfoData> GerFriends()
    {
        var rows = new List<FriendInfoData>();
        foreach (var data in FriendManager.GetInstance().dic.Values)
        {
            var status = data.info?.status;
            if (status == nameof(TYPE_STATUS.RECOMMEND)
                || (!is_new_recommend && status == nameof(TYPE_STATUS.SENTREQ) && list_request.Contains(data.pid)))
            {
                rows.Add(data);
            }
        }
        return rows;
    }

    public override void Display()
    {
        list = GerFriends();
        if (tf_friend_add is not null)
        {
            // The cache holds the requests left, while the text shows those sent: with 7 left of
            // 10 it gets 3 and 10.
            tf_friend_add.Content = LocalizingManager.GetStr("r_scene_friend_add_friend",
                FRIEND_DAILY_ADD_MAX - FriendManager.GetInstance().todayLeftRequestCount, FRIEND_DAILY_ADD_MAX);
            tf_friend_add.Node.SetActive(true);
        }
        var content = scrollview?.Content;
        if (list.Count == 0)
        {
            none?.SetActive(true);
            scrollview?.Node.SetActive(false);
        }
        else
        {
            none?.SetActive(false);
            scrollview?.Node.SetActive(true);
            // Makes only the rows still lacking: with 5 rows and 8 entries, 3 are added. Without a
            // template or a content node the loop ends at once instead of running forever.
            while (item_friend is not null && content is not null && list_item.Count < list.Count)
            {
                var row = EngineObject.Instantiate(item_friend, content, false);
                row.LocalScale = System.Numerics.Vector3.One;
                row.LocalPosition = System.Numerics.Vector3.Zero;
                row.SetActive(true);
                list_item.Add(row);
            }
            // Goes over the whole pool, not just the entries, so rows left from a longer list are
            // hidden: with 8 rows and 5 entries, rows 5 to 7 go off.
            for (int i = 0; i < list_item.Count; i++)
            {
                var shown = i < list.Count;
                list_item[i].SetActive(shown);
                if (shown)
                {
                    list_item[i].GetComponent<FriendListItem>()?.InitData(list[i], TYPE_STATUS.RECOMMEND);
                }
            }
        }
        // Cleared only after GerFriends has read it, so from the next draw on players asked from
        // this list stay visible.
        is_new_recommend = false;
        // Scrolls back to the start on the first draw of a showing only; later redraws, such as
        // after a request, keep the player's place. If the content has no rect yet, the flag stays
        // set for a later draw.
        if (is_first_open && content is { Rect: { } rect })
        {
            rect.AnchoredPosition = System.Numerics.Vector2.Zero;
            is_first_open = false;
        }
    }

    /// <summary>A friend request of this list was sent: its player stays in view until the list is shown or refreshed again.</summary>
    public void OnSendRequest(string pid) => list_request.Add(pid);

    public void OnClickRefresh()
    {
        // The list and the flag are set before the request, so a draw caused by the call already
        // sees the new state. The lock is not tested here; OnFrame keeps the button disabled while
        // it is closed.
        list_request.Clear();
        is_new_recommend = true;
        FriendManager.GetInstance().RecommendedFriends();
        SoundManager.GetInstance().PlaySFXBundle("EffectLobbyRefresh", 1f, false, null);
    }

    protected override void OnWake()
    {
        base.OnWake();
        type_list = TYPE_STATUS.RECOMMEND;
        tf_friend_add = Node.Find("friend_num")?.GetComponent<Text>();
        btn_refresh = Node.Find("icon_refresh")?.GetComponent<Button>();
        img_refresh = btn_refresh?.Node.GetComponent<Image>();
        // The row template lies inside the scroll content itself, so it is hidden and only its
        // copies are shown.
        item_friend = scrollview?.Content?.Find(UIFriendListFriend.ItemTemplate);
        item_friend?.SetActive(false);
        LocalizedLabel.Set(tf_none, "r_scene_friend_no_recommend_friend");
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onSendRequest ??= OnSendRequest;
        _onRefresh ??= OnClickRefresh;
        FriendManager.GetInstance().OnSendReq += _onSendRequest;
        btn_refresh?.OnClick.AddListener(_onRefresh);
        is_first_open = true;
        list_request.Clear();
        var friends = FriendManager.GetInstance();
        // If the lock is open, the counter stays hidden until the new players are drawn. Otherwise
        // nothing is asked or drawn here: the scroll view that OnHide switched off comes back with
        // its earlier rows until the next cache change.
        if (friends.IsRecommendReady())
        {
            tf_friend_add?.Node.SetActive(false);
            is_new_recommend = true;
            friends.RecommendedFriends();
        }
        else
        {
            is_new_recommend = false;
            scrollview?.Node.SetActive(true);
        }
    }

    protected override void OnFrame()
    {
        bool ready = FriendManager.GetInstance().IsRecommendReady();
        // Runs every frame, but touches the button and its color only when the lock state changes.
        // A lock that opened while the list was hidden is picked up on the first frame after it is
        // shown.
        if (ready == _refreshReady)
        {
            return;
        }
        _refreshReady = ready;
        if (btn_refresh is not null)
        {
            btn_refresh.Interactable = ready;
        }
        if (img_refresh is not null)
        {
            img_refresh.Color = ready ? Color.White : color_disable;
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        FriendManager.GetInstance().OnSendReq -= _onSendRequest;
        btn_refresh?.OnClick.RemoveListener(_onRefresh!);
        scrollview?.Node.SetActive(false);
        // The list switches off its own node as well, so it has to be activated again before it
        // can be shown.
        Node.SetActive(false);
    }
}
