using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.Dating;

/// <summary>
/// The invite button over one seat of a card table: its body shows at an empty seat of a friend's room (a room
/// whose number has five digits) and opens the table's friend list. It is judged afresh only when the room index
/// changes, so it stays hidden from its showing until then. While the friend list is open it fades to half and
/// takes no taps.
/// </summary>
public sealed class BtnInvite : Component
{
    public const float FadeTime = 0.25f;
    public const float FadedAlpha = 0.5f;

    /// <summary>The local seat, set in the layout.</summary>
    public int index;

    public Node? go;
    public Text? tf;
    public Image? spr;
    public Graphic? collider;
    public bool isEnable;

    private Action? _onRoom;
    private Action<int, C_PlayerInfo>? _onSeat;
    private Action<Node>? _onClick;
    private Action? _onListOpen;
    private Action? _onListClose;

    public void Display() => go?.SetActive(isEnable && PlayerInfoManager.GetInstance().GetInfo(index) is null);

    public void OnClick() => PopInGameFriendList.Create();

    protected override void OnWake()
    {
        go = Node.Find("go");
        tf = go?.Find("tf")?.GetComponent<Text>();
        spr = go?.Find("spr")?.GetComponent<Image>();
        collider = go?.GetComponent<Graphic>();
    }

    protected override void OnShow()
    {
        isEnable = false;
        _onRoom ??= OnChangeRoom;
        _onSeat ??= OnSeat;
        _onClick ??= _ => OnClick();
        _onListOpen ??= () => Fade(false);
        _onListClose ??= () => Fade(true);
        GameServerData.GetInstance().OnChangeRoomIDX += _onRoom;
        var seats = PlayerInfoManager.GetInstance();
        seats.OnAdd += _onSeat;
        seats.OnRemove += _onSeat;
        PopInGameFriendList.OnOpen += _onListOpen;
        PopInGameFriendList.OnClose += _onListClose;
        if (go is not null)
        {
            EventListenerCanvas.Get(go).onClick += _onClick;
        }
        Display();
    }

    protected override void OnHide()
    {
        GameServerData.GetInstance().OnChangeRoomIDX -= _onRoom;
        var seats = PlayerInfoManager.GetInstance();
        seats.OnAdd -= _onSeat;
        seats.OnRemove -= _onSeat;
        PopInGameFriendList.OnOpen -= _onListOpen;
        PopInGameFriendList.OnClose -= _onListClose;
        if (go?.GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onClick;
        }
    }

    private void OnChangeRoom()
    {
        isEnable = GameServerData.GetInstance().IsFriend();
        Display();
    }

    private void OnSeat(int seat, C_PlayerInfo player)
    {
        if (seat == index)
        {
            Display();
        }
    }

    private void Fade(bool on)
    {
        if (collider is not null)
        {
            collider.RaycastTarget = on;
        }
        float from = on ? FadedAlpha : 1f;
        float to = on ? 1f : FadedAlpha;
        foreach (var graphic in new Graphic?[] { tf, spr })
        {
            if (graphic is null)
            {
                continue;
            }
            Tweens.Kill(graphic);
            graphic.Color = graphic.Color with { A = from };
            graphic.TweenFade(to, FadeTime);
        }
    }
}
