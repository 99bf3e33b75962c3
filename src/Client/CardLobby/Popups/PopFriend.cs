/*
 * Acts as a menu that leads to two further popups and holds no room data itself. OnWake looks up
 * the nodes once, OnShow wires the three buttons and sets the message, and OnHide unwires them, so
 * the handlers are attached only between showing and hiding.
 */
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.CardLobby;

/// <summary>
/// The friend room popup ("pop_friend"): create opens the creation popup and enter the room-number popup, each on
/// top of this one, which stays open.
/// </summary>
public sealed class PopFriend : PopupBase
{
    public const string TEMPLATE = "pop_friend";

    public Node? btn_create;
    public Node? btn_enter;
    public Node? btn_close;
    public Text? tf_msg;

    private Action<Node>? _onCreate;
    private Action<Node>? _onEnter;
    private Action<Node>? _onClose;

    protected override void OnWake()
    {
        btn_create = Node.Find("grid_btn/btn_create");
        btn_enter = Node.Find("grid_btn/btn_enter");
        btn_close = Node.Find("title/btn_close");
        tf_msg = Node.Find("tf_msg")?.GetComponent<Text>();
    }

    protected override void OnShow()
    {
        base.OnShow();
        // Kept in fields because two lambdas written separately are not equal: OnHide must pass
        // the very instance wired here. Without a popup manager the press opens nothing.
        _onCreate ??= _ => PopupManager.GetInstance()?.Open(PopFriendCreate.TEMPLATE);
        _onEnter ??= _ => PopupManager.GetInstance()?.Open(PopFriendEnter.TEMPLATE);
        _onClose ??= _ => Close();
        EventListenerCanvas.Wire(btn_create, _onCreate, true);
        EventListenerCanvas.Wire(btn_enter, _onEnter, true);
        EventListenerCanvas.Wire(btn_close, _onClose, true);
        if (tf_msg is not null)
        {
            // Set on every showing, so the text is looked up anew each time.
            tf_msg.Content = LocalizingManager.GetStr("friend_create_room_info_txt");
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        EventListenerCanvas.Wire(btn_create, _onCreate, false);
        EventListenerCanvas.Wire(btn_enter, _onEnter, false);
        EventListenerCanvas.Wire(btn_close, _onClose, false);
    }

}
