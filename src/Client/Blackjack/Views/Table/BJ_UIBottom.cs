using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// The bottom bar: a seated player sees the player group (betting during the betting step, actions otherwise), a
/// spectator the spectator group. The first change is immediate, later ones slide.
/// </summary>
public sealed class BJ_UIBottom : Component
{
    public const float POS_HIDE = -98f;
    public const float TIME_ANIM = 0.5f;

    public Node? spr_bg;
    public Node? go_watching;
    public Node? go_playing;
    public Node? go_bet;
    public Node? go_action;
    public bool isFirst = true;

    private Action? _onRoomEnter;
    private Action<C_BJGameStatus>? _onStatus;
    private Action<int, C_BJPlayerSeatInfo>? _onSeat;

    /// <summary>Slides in the player group or the spectator group by whether the player holds a main seat.</summary>
    public void DisplaySeat()
    {
        bool seated = BJ_PlayerSeatManager.GetInstance().IsSeatIn(BJ_Me.Id);
        float t = isFirst ? 0f : TIME_ANIM;
        isFirst = false;
        if (go_watching is not null)
        {
            Tweens.Kill(go_watching);
        }
        go_playing?.TweenLocalMoveY(seated ? 0f : POS_HIDE, t);
        if (go_watching is not null)
        {
            go_watching.TweenLocalMoveY(seated ? POS_HIDE : 0f, t).OnComplete(() => spr_bg?.SetActive(seated));
        }
        else
        {
            spr_bg?.SetActive(seated);
        }
    }

    /// <summary>The betting group while bets are taken, the action group at every other status.</summary>
    public void DisplayGroup()
    {
        if (BJ_GameData.GetInstance().data_status is not { } status)
        {
            return;
        }
        bool betting = status.statusType == BJStatusType.SelectBet;
        go_bet?.SetActive(betting);
        go_action?.SetActive(!betting);
    }

    protected override void OnWake()
    {
        spr_bg = Node.Find("spr_bg");
        go_watching = Node.Find("go_watching");
        go_playing = Node.Find("go_playing");
        go_bet = Node.Find("go_playing/go_bet");
        go_action = Node.Find("go_playing/go_action");
    }

    protected override void OnShow()
    {
        _onRoomEnter ??= DisplayGroup;
        _onStatus ??= _ => DisplayGroup();
        _onSeat ??= (_, _) => DisplaySeat();
        var data = BJ_GameData.GetInstance();
        data.OnRoomEnter += _onRoomEnter;
        data.OnGameStatus += _onStatus;
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnAdd += _onSeat;
        seats.OnRemove += _onSeat;
        DisplaySeat();
    }

    protected override void OnHide()
    {
        var data = BJ_GameData.GetInstance();
        data.OnRoomEnter -= _onRoomEnter;
        data.OnGameStatus -= _onStatus;
        var seats = BJ_PlayerSeatManager.GetInstance();
        seats.OnAdd -= _onSeat;
        seats.OnRemove -= _onSeat;
    }
}
