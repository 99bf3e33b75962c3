using System.Globalization;
using System.Numerics;
using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.Dating;

/// <summary>
/// A friend's invitation to a card table, sliding in from the top of the lobby screens: the inviter, the room, and
/// the accept and refuse buttons. Every invitation is answered once: accepting enters the inviter's room and
/// reports the acceptance only when the entry request went out (a refusal otherwise); leaving the invitation
/// screens, entering a game or a newer invitation refuses a shown one.
/// </summary>
public sealed class PopInviteNotice : PopupBase
{
    public const string TEMPLATE = "pop_inviteNotice";
    public const float SlideTime = 0.5f;
    public const string MessageFormat = "[3762F5]{0}[-] [000000]님이 초대하셨습니다.[-]";
    public const string RoomFormat = "{0} / {1}게임방";

    public const float MOVE = 100f;

    private static readonly SessionValue<Action<int>?> s_onEnter = new();
    private static readonly SessionValue<Action<string, bool>?> s_onAnswer = new();

    /// <summary>Raised with the inviter and the answer as the answer goes to the community server.</summary>
    public static event Action<string, bool>? OnAnswer
    {
        add => s_onAnswer.Value += value;
        remove => s_onAnswer.Value -= value;
    }

    /// <summary>Raised with the room index when an invitation is accepted.</summary>
    public static event Action<int>? OnEnter
    {
        add => s_onEnter.Value += value;
        remove => s_onEnter.Value -= value;
    }

    public Node? go;
    public Text? tf_msg;
    public Text? tf_info;
    public RawImage? texture;
    public Node? btn_accept;
    public Node? btn_reject;

    public string player_id = "";
    public string str_channel = "";
    public int room_idx;
    public string id_avatar = "";
    public string nickname = "";
    public bool isOpend;

    /// <summary>True once the shown invitation has been accepted or refused.</summary>
    public bool answered { get; private set; } = true;

    private Action<Node>? _onAccept;
    private Action<Node>? _onReject;
    private Action? _onScene;
    private Action? _onEntered;

    /// <summary>Shows an invitation; one still waiting for its answer is refused first.</summary>
    public static PopInviteNotice? Create(string player_id, string str_channel, int room_idx, string id_avatar, string nickname)
    {
        if (PopupManager.GetInstance()?.Get(TEMPLATE)?.GetComponent<PopInviteNotice>() is { } shown && shown.Node.ActiveSelf && !shown.answered)
        {
            shown.Answer(false);
        }
        if (PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopInviteNotice>() is not { } popup)
        {
            return null;
        }
        popup.Init(player_id, str_channel, room_idx, id_avatar, nickname);
        popup.Open();
        return popup;
    }

    public void Init(string player, string channel, int room, string avatar, string name)
    {
        player_id = player ?? "";
        str_channel = channel ?? "";
        room_idx = room;
        id_avatar = avatar ?? "";
        nickname = name ?? "";
        isOpend = false;
        answered = false;
        if (tf_msg is not null)
        {
            tf_msg.Content = string.Format(CultureInfo.InvariantCulture, MessageFormat, nickname);
        }
        if (tf_info is not null)
        {
            tf_info.Content = string.Format(CultureInfo.InvariantCulture, RoomFormat, ChannelData.GetInstance().GetRoomInfoString(str_channel), room_idx);
        }
        if (texture is not null)
        {
            StartRoutine(BundleManager.ProcessDisplayTexture(texture, ViewAvatarCircle.GetFile(id_avatar), null));
        }
    }

    public void Open()
    {
        if (isOpend || go is null)
        {
            return;
        }
        isOpend = true;
        Tweens.Kill(go);
        var at = go.LocalPosition;
        go.LocalPosition = new Vector3(at.X, MOVE, at.Z);
        go.TweenLocalMoveY(0f, SlideTime).SetEase(Ease.InOutCubic);
    }

    public override void Close()
    {
        if (!isOpend || go is null)
        {
            return;
        }
        isOpend = false;
        Tweens.Kill(go);
        var at = go.LocalPosition;
        go.LocalPosition = new Vector3(at.X, 0f, at.Z);
        go.TweenLocalMoveY(MOVE, SlideTime).SetEase(Ease.InOutCubic).OnComplete(base.Close);
    }

    public void OnClickAccept() => Answer(true);

    public void OnClickReject() => Answer(false);

    protected override void OnWake()
    {
        go = Node.Find("TC/go");
        tf_msg = go?.Find("tf_msg")?.GetComponent<Text>();
        tf_info = go?.Find("tf_info")?.GetComponent<Text>();
        texture = go?.Find("profile/texture")?.GetComponent<RawImage>();
        btn_accept = go?.Find("btn_accept");
        btn_reject = go?.Find("btn_reject");
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onAccept ??= _ => OnClickAccept();
        _onReject ??= _ => OnClickReject();
        _onScene ??= OnSceneChange;
        _onEntered ??= OnEntered;
        EventListenerCanvas.Wire(btn_accept, _onAccept, true);
        EventListenerCanvas.Wire(btn_reject, _onReject, true);
        GameSceneManager.OnSChangeceneName += _onScene;
        if (WebServerManager.GetInstance() is { } web)
        {
            web.OnEnterGameComplete += _onEntered;
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        EventListenerCanvas.Wire(btn_accept, _onAccept, false);
        EventListenerCanvas.Wire(btn_reject, _onReject, false);
        GameSceneManager.OnSChangeceneName -= _onScene;
        if (WebServerManager.GetInstance() is { } web)
        {
            web.OnEnterGameComplete -= _onEntered;
        }
        isOpend = false;
    }

    private void Answer(bool accept)
    {
        if (answered)
        {
            return;
        }
        answered = true;
        if (!accept)
        {
            Send(false);
            Close();
            return;
        }
        Close();
        s_onEnter.Value?.Invoke(room_idx);
        var popups = PopupManager.GetInstance();
        popups?.Open(PopupManager.POP_DIMMED);
        // A locked entry sends nothing: the inviter then hears a refusal, not an acceptance no entry follows.
        bool sent = WebServerManager.GetInstance()?.EnterGame("FRIEND", "", room_idx, "") is not null;
        Send(sent);
        if (!sent)
        {
            popups?.Close(PopupManager.POP_DIMMED);
        }
    }

    private void Send(bool accept)
    {
        CommunicationServerManager.GetInstance().SendActionInvite(player_id, accept);
        s_onAnswer.Value?.Invoke(player_id, accept);
    }

    private void OnSceneChange()
    {
        // The sub-screen counts: the lobby scene stays loaded under its mini-game and other sub-screens.
        if (!FriendCommunicationManager.IsInviteScene() || !FriendCommunicationManager.IsInviteScreen(GameSceneManager.sceneName))
        {
            Answer(false);
        }
    }

    private void OnEntered()
    {
        CommunicationServerManager.GetInstance().SendUpdateStatus("GR");
        Answer(false);
    }

}
