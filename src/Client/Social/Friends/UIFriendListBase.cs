namespace Cardlume.Social;

/// <summary>
/// The base of every friend list: its empty-list panel and scroll view, the status whose entries it shows, and a
/// redraw (<see cref="Display"/>) on every change of the friend cache while it is shown. It listens from the moment
/// it is shown, so that a reply that arrives before the frame ends is drawn too.
/// </summary>
public class UIFriendListBase : Component
{
    /// <summary>The relation of a cached player to the player; the names are also the wire values.</summary>
    public enum TYPE_STATUS
    {
        FRIEND = 0,
        LINKED = 1,
        SENTREQ = 2,
        RCVDREQ = 3,
        RECOMMEND = 4,
        SEARCH = 5,
    }

    /// <summary>Friends plus sent requests a player may hold.</summary>
    public const int FRIEND_MAX = 50;

    /// <summary>Gifts a player may send a day.</summary>
    public const int FRIEND_DAILY_GIFT_MAX = 10;

    /// <summary>Friend requests a player may send a day.</summary>
    public const int FRIEND_DAILY_ADD_MAX = 10;

    public Node? none;
    public Text? tf_none;
    public ScrollRect? scrollview;
    public TYPE_STATUS type_list;

    /// <summary>The row mode the card lobby's lists give their rows; this base never reads it.</summary>
    public TYPE_STATUS type_slot;

    private Action? _onChange;
    private bool _subscribed;

    /// <summary>The entries to show: the cached entries of <see cref="type_list"/>.</summary>
    public virtual List<FriendInfoData> GerFriends() => FriendManager.GetInstance().GetList(type_list);

    /// <summary>Draws the list; the base draws nothing.</summary>
    public virtual void Display() => GerFriends();

    /// <summary>The row factory of a recycling list view; the base makes none.</summary>
    public virtual LoopListViewItem? OnGetItemByIndex(LoopListView listView, int index) => null;

    protected override void OnWake()
    {
        scrollview = Node.Find("Scroll View")?.GetComponent<ScrollRect>();
        none = Node.Find("none");
        tf_none = none?.Find("text")?.GetComponent<Text>();
        none?.SetActive(false);
    }

    protected override void OnShow() => Subscribe();

    protected override void OnHide()
    {
        if (_subscribed)
        {
            FriendManager.GetInstance().OnChange -= _onChange;
            _subscribed = false;
        }
    }

    private void Subscribe()
    {
        if (_subscribed)
        {
            return;
        }
        _onChange ??= Display;
        FriendManager.GetInstance().OnChange += _onChange;
        _subscribed = true;
    }
}
