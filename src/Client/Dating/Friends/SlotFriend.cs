/*
 * Draws one friend entry as a row and turns clicks on its buttons into friend requests or popups.
 * Init stores the entry and fills the summary; setting Type afterwards picks the visible buttons
 * through Display. OnShow attaches the click handlers and redraws, and OnHide detaches them and
 * stops the gift timer. Clicks go to OnClick by button name, which sends the action through
 * FriendManager, in some cases after a confirmation. While the row is of the friend type, a
 * routine refreshes the gift button's state each second.
 */
using System.Collections;
using Cardlume.Lobby;
using Cardlume.Social;
using Cardlume.Widgets;

namespace Cardlume.Dating;

/// <summary>
/// A friend row of the card lobby's friend pages: the friend's summary and the actions its type offers (gift and
/// delete for a friend, accept and refuse for a request received, cancel for a request sent, a friend request for
/// a recommended or searched player). The info button asks for the friend's profile and shows it in the friend
/// information popup.
/// </summary>
public sealed class SlotFriend : Component
{
    public enum TYPE
    {
        NONE = 0,
        FRIEND = 1,
        RCVDREQ = 2,
        SENTREQ = 3,
        RECOMMEND = 4,
        SEARCH = 5,
    }

    /// <summary>
    /// Indexed by status number, whose order differs from TYPE's own: status 2 gives SENTREQ (3)
    /// and status 3 gives RCVDREQ (2). A plain cast would swap the two and put accept and refuse on
    /// a request the player sent.
    /// </summary>
    private static readonly TYPE[] ByStatus = [TYPE.FRIEND, TYPE.NONE, TYPE.SENTREQ, TYPE.RCVDREQ, TYPE.RECOMMEND, TYPE.SEARCH];

    public Node? btn_info;
    public Node? btn_invite;
    public Node? btn_cancel;
    public Node? btn_accept;
    public Node? btn_reject;
    public Node? btn_del;
    public BtnEnable? btn_gift;
    public ViewFriendInfo? viewFriendInfo;
    public FriendInfoData? data;

    private TYPE _type;
    private Action<Node>? _onButton;
    private Action<Node>? _onGift;
    private Routine? _giftTimer;

    /// <summary>
    /// Setting it redraws the buttons even when the value is unchanged, so callers use it to finish
    /// binding a row after Init.
    /// </summary>
    public TYPE Type
    {
        get => _type;
        set
        {
            _type = value;
            Display();
        }
    }

    /// <summary>
    /// Status 1 and numbers outside 0 to 5 give NONE, which shows no action button.
    /// </summary>
    public static TYPE ParseType(int status) => status >= 0 && status < ByStatus.Length ? ByStatus[status] : TYPE.NONE;

    /// <summary>
    /// Updates the summary only. The buttons still follow the previous type until Type is set.
    /// </summary>
    public void Init(FriendInfoData? entry)
    {
        data = entry;
        viewFriendInfo?.Init(entry);
    }

    public void Display()
    {
        // Without an entry the buttons keep whatever state they had.
        if (data is null)
        {
            return;
        }
        // Rows are reused for other entries and types, so the buttons are all cleared first and
        // the switch only has to turn on its own. The info button is not in this list and stays as
        // it is for every type.
        foreach (var button in new[] { btn_invite, btn_cancel, btn_accept, btn_reject, btn_del, btn_gift?.Node })
        {
            button?.SetActive(false);
        }
        switch (_type)
        {
            case TYPE.FRIEND:
                btn_gift?.Node.SetActive(true);
                btn_del?.SetActive(true);
                DisplayGift();
                break;
            case TYPE.RCVDREQ:
                btn_accept?.SetActive(true);
                btn_reject?.SetActive(true);
                break;
            case TYPE.SENTREQ:
                btn_cancel?.SetActive(true);
                break;
            case TYPE.RECOMMEND:
            case TYPE.SEARCH:
                btn_invite?.SetActive(true);
                break;
        }
    }

    /// <summary>The action of the button of that name, for this row's friend.</summary>
    public void OnClick(string button)
    {
        if (data is null)
        {
            return;
        }
        // The confirmations below capture this id and not the row's data, so they act on the
        // friend who was clicked even if the row has since been bound to another.
        var id = data.pid;
        var friends = FriendManager.GetInstance();
        switch (button)
        {
            case "btn_info":
                // Copied before sending because the reply comes later, when this row may already
                // hold another entry or type.
                var entry = data;
                var type = _type;
                ManagerRequests.Send(new ToS_PLAYER_INFO { type = "FRIEND", friendId = id }, true).OnComplete = reply =>
                {
                    if (reply is ToC_PLAYER_INFO info)
                    {
                        // Opens with a null record when the reply has none of the common type; the
                        // popup's Init accepts that.
                        PopFriendInfo.Create(info.playerInfo?.Find(record => record?.type == ScenePlayerProfile.Common), entry, type);
                    }
                };
                break;
            // Comes before the plain case: with no requests left today the player gets a notice
            // and nothing is sent.
            case "btn_invite" when friends.todayLeftRequestCount < 1:
                PopCommon.Create(LocalizingManager.GetStr("friend_pop_limit_request_title"), LocalizingManager.GetStr("friend_pop_limit_request_msg"),
                    LocalizingManager.GetStr("btn_yes"), "", false, false);
                break;
            case "btn_invite":
                Confirm("friend_pop_request_title", "friend_pop_request_msg", () => FriendManager.GetInstance().FriendAction("REQUEST", id));
                break;
            case "btn_cancel":
                friends.FriendAction("CANCEL", id);
                break;
            case "btn_accept":
                friends.FriendAction("ACCEPT", id);
                break;
            case "btn_reject":
                friends.FriendAction("REFUSE", id);
                break;
            case "btn_del":
                Confirm("friend_pop_delete_title", "friend_pop_delete_msg", () => FriendManager.GetInstance().FriendAction("DELETE", id));
                break;
            case "btn_gift":
                friends.FriendAction("SENDGIFT", id);
                break;
        }
    }

    protected override void OnWake()
    {
        btn_info = Node.Find("btn_info");
        btn_invite = Node.Find("btn_invite");
        btn_cancel = Node.Find("btn_cancel");
        btn_accept = Node.Find("btn_accept");
        btn_reject = Node.Find("btn_reject");
        btn_del = Node.Find("btn_del");
        btn_gift = Node.Find("btn_gift")?.GetComponent<BtnEnable>();
        viewFriendInfo = Node.Find("viewFriendInfo")?.GetComponent<ViewFriendInfo>();
    }

    protected override void OnShow()
    {
        // The clicked node's name selects the case in OnClick, so these node names are part of the
        // logic. The gift button raises its click through BtnEnable and needs a handler of its
        // own. Both are cached so that OnHide can remove the same instances.
        _onButton ??= node => OnClick(node.Name);
        _onGift ??= _ => OnClick("btn_gift");
        foreach (var button in new[] { btn_info, btn_invite, btn_cancel, btn_accept, btn_reject, btn_del })
        {
            if (button is not null)
            {
                EventListenerCanvas.Get(button).onClick += _onButton;
            }
        }
        if (btn_gift is not null)
        {
            btn_gift.OnClick += _onGift;
        }
        // Brings back the gift timer that OnHide stopped, if the row already holds a friend.
        Display();
    }

    protected override void OnHide()
    {
        foreach (var button in new[] { btn_info, btn_invite, btn_cancel, btn_accept, btn_reject, btn_del })
        {
            if (button?.GetComponent<EventListenerCanvas>() is { } listener)
            {
                listener.onClick -= _onButton;
            }
        }
        if (btn_gift is not null)
        {
            btn_gift.OnClick -= _onGift;
        }
        _giftTimer?.Stop();
        _giftTimer = null;
    }

    /// <summary>
    /// The action runs only when the popup raises OnSubmit; closing it in another way sends
    /// nothing.
    /// </summary>
    private static void Confirm(string title, string message, Action submit)
    {
        var popup = PopCommon.Create(LocalizingManager.GetStr(title), LocalizingManager.GetStr(message),
            LocalizingManager.GetStr("btn_yes"), LocalizingManager.GetStr("btn_no"), false, false);
        popup.OnSubmit += submit;
    }

    private void DisplayGift()
    {
        if (GiftLabel is { } label)
        {
            label.Content = FriendManager.GetInstance().friendGift_text;
            FitOnButton(label);
        }
        // Display can run several times while the row is shown, so the earlier timer is stopped
        // first; otherwise several would run side by side.
        _giftTimer?.Stop();
        _giftTimer = StartRoutine(GiftTimer());
    }

    private Text? GiftLabel => btn_gift?.Node.Find("tf")?.GetComponent<Text>();

    /// <summary>The smallest size the gift label is drawn at.</summary>
    public const float GiftLabelMinSize = 10f;

    // The label is the server's text: drawn at its laid-out size when it fits the button, smaller until it does.
    private static void FitOnButton(Text label)
    {
        var box = label.Node.Rect.Size;
        float size = SlotFriendLayout.GiftLabelSize;
        // Starts again from the full size each time, so a short text after a long one is not left
        // small.
        label.FontSize = size;
        // Goes down from 18 in steps of 1 and measures again after each, for at most eight steps.
        // At 10 it stops even if the text still does not fit.
        while (size > GiftLabelMinSize && (label.PreferredHeight > box.Y || label.PreferredWidth > box.X))
        {
            size -= 1f;
            label.FontSize = size;
        }
    }

    // The button is lit while a gift may be sent and greyed, its label dimmed, while the friend waits for the next.
    private IEnumerator GiftTimer()
    {
        // Has no end of its own and runs until the routine is stopped.
        while (true)
        {
            if (btn_gift is not null)
            {
                // Reads the entry afresh on each pass, so the button lights up within about a
                // second of the wait reaching 0. A row without an entry stays greyed.
                btn_gift.IsEnable = data is not null && data.GetTimeLeft() <= 0;
                if (GiftLabel is { } label)
                {
                    label.Color = btn_gift.IsEnable ? LobbyUi.Cream : LobbyUi.Muted with { A = 0.6f };
                }
            }
            yield return new WaitForSeconds(1f);
        }
    }
}
