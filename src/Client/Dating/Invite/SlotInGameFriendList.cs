using System.Collections;
using System.Globalization;
using Cardlume.Lobby;
using Cardlume.Widgets;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Dating;

/// <summary>
/// One friend of the table's friend list: name, picture and presence; a friend in the lobby offers the invite
/// button, then the five-minute wait after an invitation, the refused mark a second after the friend refused, or
/// the accepted mark once the friend sits down at this table.
/// </summary>
public sealed class SlotInGameFriendList : Component
{
    public const string TEMPLATE = "02_template/friend/slot_inGameFriendList";
    public const string LOBBY = "LB";
    public const string GAME_ROOM = "GR";
    public const string OFFLINE = "OFF";

    private static readonly WaitForSeconds OneSecond = new(1f);

    public Text? tf_name;
    public Node? btn_invite;
    public Node? ui_wait;
    public Text? tf_time;
    public Node? ui_accept;
    public Node? ui_reject;
    public Node? state_lb;
    public Node? state_off;
    public Node? state_gr;
    public RawImage? texture;
    public PlayerStatusInfo? data;
    public bool isAccept;

    private Action<Node>? _onInvite;
    private Action<ByteBuffer>? _onAnswer;
    private Action<ByteBuffer>? _onEnter;
    private CommunicationServerIO? _community;
    private GameServerIO? _game;

    public static SlotInGameFriendList? Create(Node parent) =>
        Resources.InstantiateTemplate(TEMPLATE, parent)?.GetComponent<SlotInGameFriendList>();

    private string PlayerId => data?.PlayerId ?? "";

    public void Init(PlayerStatusInfo entry)
    {
        data = entry;
        isAccept = false;
        if (entry.Status is OFFLINE or GAME_ROOM)
        {
            FriendCommunicationManager.GetInstance().ResetTime(PlayerId);
        }
        Display();
    }

    public void Display()
    {
        if (data is not { } entry)
        {
            return;
        }
        if (tf_name is not null)
        {
            tf_name.Content = entry.Nickname ?? "";
        }
        if (texture is not null && Node.ActiveInHierarchy)
        {
            StartRoutine(BundleManager.ProcessDisplayTexture(texture, ViewAvatarCircle.GetFile(entry.Avatar), null));
        }
        foreach (var mark in new[] { state_lb, state_off, state_gr, ui_wait, ui_accept, ui_reject, btn_invite })
        {
            mark?.SetActive(false);
        }
        switch (entry.Status)
        {
            case OFFLINE:
                state_off?.SetActive(true);
                break;
            case GAME_ROOM:
                state_gr?.SetActive(true);
                break;
            case LOBBY:
                DisplayInvitable();
                break;
        }
    }

    /// <summary>The lobby friend's marks: accepted, refused, waiting with the time left, or the invite button.</summary>
    public void DisplayInvitable()
    {
        state_lb?.SetActive(true);
        var friends = FriendCommunicationManager.GetInstance();
        if (isAccept)
        {
            ui_wait?.SetActive(false);
            ui_accept?.SetActive(true);
            return;
        }
        if (friends.IsReject(PlayerId))
        {
            ui_wait?.SetActive(false);
            ui_reject?.SetActive(true);
            return;
        }
        float left = friends.GetTimeRemaining(PlayerId);
        if (left > 0)
        {
            btn_invite?.SetActive(false);
            ui_wait?.SetActive(true);
            if (tf_time is not null)
            {
                tf_time.Content = WaitText(left);
            }
            return;
        }
        btn_invite?.SetActive(true);
        ui_wait?.SetActive(false);
    }

    /// <summary>Minutes and seconds of the wait left, two digits each: 300 s read 05:00, 299.7 s 04:59.</summary>
    public static string WaitText(float seconds)
    {
        int whole = (int)seconds;
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1}", StringUtil.GetZeroNum(whole / 60), StringUtil.GetZeroNum(whole % 60));
    }

    public void OnClickInvite()
    {
        if (data is null)
        {
            return;
        }
        FriendCommunicationManager.GetInstance().Invite(PlayerId);
        Display();
    }

    protected override void OnWake()
    {
        tf_name = Node.Find("tf_name")?.GetComponent<Text>();
        btn_invite = Node.Find("btn_invite");
        ui_wait = Node.Find("ui_wait");
        tf_time = Node.Find("ui_wait/tf_time")?.GetComponent<Text>();
        ui_accept = Node.Find("ui_accept");
        ui_reject = Node.Find("ui_reject");
        state_lb = Node.Find("viewState/LB");
        state_off = Node.Find("viewState/OFF");
        state_gr = Node.Find("viewState/GR");
        texture = Node.Find("profile/texture")?.GetComponent<RawImage>();
    }

    protected override void OnShow()
    {
        _onInvite ??= _ => OnClickInvite();
        _onAnswer ??= OnActionInvite;
        _onEnter ??= OnPlayerEnter;
        if (btn_invite is not null)
        {
            EventListenerCanvas.Get(btn_invite).onClick += _onInvite;
        }
        _community = CommunicationServerIO.GetInstance();
        _community.AddEventListener(MessageId.CS2C_ActionInvite, _onAnswer);
        _game = GameServerIO.GetInstance();
        _game.AddEventListener(MessageId.GS2C_NotiPlayerEnter, _onEnter);
        StartRoutine(Tick());
    }

    protected override void OnHide()
    {
        if (btn_invite?.GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onInvite;
        }
        if (_community.IsLive())
        {
            _community!.RemoveEventListener(MessageId.CS2C_ActionInvite, _onAnswer!);
        }
        if (_game.IsLive())
        {
            _game!.RemoveEventListener(MessageId.GS2C_NotiPlayerEnter, _onEnter!);
        }
        _community = null;
        _game = null;
    }

    private IEnumerator Tick()
    {
        while (true)
        {
            yield return OneSecond;
            if (data?.Status == LOBBY)
            {
                DisplayInvitable();
            }
        }
    }

    private void OnActionInvite(ByteBuffer buffer)
    {
        var answer = CS2C_ACTION_INVITE.GetRootAsCS2C_ACTION_INVITE(buffer);
        if (data is null || answer.PlayerId != PlayerId || answer.Accept)
        {
            return;
        }
        StartRoutine(Refused(PlayerId));
    }

    private static IEnumerator Refused(string playerId)
    {
        yield return OneSecond;
        var friends = FriendCommunicationManager.GetInstance();
        friends.SetReject(playerId);
        friends.ResetTime(playerId);
        friends.LoadFriendList();
    }

    private void OnPlayerEnter(ByteBuffer buffer)
    {
        var enter = GS2C_NOTI_PLAYER_ENTER.GetRootAsGS2C_NOTI_PLAYER_ENTER(buffer);
        if (data is null || enter.PlayerInfo is not { } player || player.PlayerId != PlayerId)
        {
            return;
        }
        isAccept = true;
        FriendCommunicationManager.GetInstance().ResetTime(PlayerId);
        DisplayInvitable();
    }
}
