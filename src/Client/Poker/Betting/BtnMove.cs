using Cardlume.CardRooms;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// The room-move button of the card tables: it asks the server for another room of the same channel and decides
/// when that is allowed (a watcher with enough money and no seat reserved; a seated player outside a friend room
/// once the hand has ended, while not playing it, or after folding). The server's answer moves the table.
/// </summary>
public class BtnMove : Component
{
    public const float DisabledAlpha = 0.5f;

    public Text? txt;
    public Image? spr_move;
    public Image? spr_btn;
    public BtnDelay? btnDelay;

    /// <summary>A click is acted on.</summary>
    public bool isEnable;

    /// <summary>The current hand has ended.</summary>
    public bool isGameFinish;

    public bool isObserver;
    public bool isEnableMoney;
    public bool isAttendReserve;

    private bool _bound;
    private bool _boundMessages;
    private GameServerIO? _io;
    private Action<Node>? _onClick;
    private Action? _onChangeRoom;
    private Action<int, BettingType>? _onBetting;
    private Action<int, C_PlayerInfo>? _onAdd;
    private Action<int, C_PlayerInfo>? _onUpdate;
    private Action<GS2C_NOTI_GAME_START>? _onStart;
    private Action<GS2C_NOTI_GAME_END>? _onEnd;
    private Action<GS2C_NOTI_BREAK_TIME>? _onBreak;

    /// <summary>Whether a move is allowed now.</summary>
    public bool GetEnable()
    {
        if (isObserver)
        {
            return isEnableMoney && !isAttendReserve;
        }
        if (GameServerData.GetInstance().IsFriend())
        {
            return false;
        }
        if (PlayerInfoManager.GetInstance().GetInfo(0) is not { } me)
        {
            return false;
        }
        return isGameFinish || !me.IsStatePlaying();
    }

    public void InitData() => isEnable = GetEnable();

    /// <summary>The watcher's flags, set by the tables that watch.</summary>
    public void SetObserver(bool isObserve, bool enableMoney, bool attendReserve)
    {
        isObserver = isObserve;
        isEnableMoney = enableMoney;
        isAttendReserve = attendReserve;
        InitData();
    }

    /// <summary>Sets the flag and the look: the text and both images half transparent while disabled.</summary>
    public void SetDisable(bool enable)
    {
        isEnable = enable;
        float alpha = enable ? 1f : DisabledAlpha;
        if (txt is not null)
        {
            txt.Alpha = alpha;
        }
        if (spr_move is not null)
        {
            spr_move.Alpha = alpha;
        }
        if (spr_btn is not null)
        {
            spr_btn.Alpha = alpha;
        }
    }

    public void SetNotiGameStart() => isGameFinish = false;

    public void SetNotiGameEnd()
    {
        isGameFinish = true;
        InitData();
    }

    public void SetNotiBreakTime()
    {
        isGameFinish = true;
        InitData();
    }

    /// <summary>Handler of 5011: the hand is on; the flag changes only at the next recomputation.</summary>
    protected virtual void OnNotiGameStart(GS2C_NOTI_GAME_START message) => SetNotiGameStart();

    protected override void OnWake()
    {
        txt = Node.Find("txt")?.GetComponent<Text>();
        spr_move = Node.Find("spr_move")?.GetComponent<Image>();
        spr_btn = Node.Find("spr_btn")?.GetComponent<Image>();
        btnDelay = GetComponent<BtnDelay>() ?? Node.AddComponent<BtnDelay>();
    }

    protected override void OnShow()
    {
        InitEvent();
        isEnable = GetEnable();
    }

    protected override void OnHide() => RemoveEvent();

    private void InitEvent()
    {
        if (_bound)
        {
            return;
        }
        _bound = true;
        _onClick ??= OnClickMove;
        _onChangeRoom ??= InitData;
        _onBetting ??= OnBetting;
        _onAdd ??= OnAddPlayerInfo;
        _onUpdate ??= OnUpdatePlayerInfo;
        btnDelay!.OnClick += _onClick;
        GameServerData.GetInstance().OnChangeRoomIDX += _onChangeRoom;
        ViewBet.OnBetting += _onBetting;
        var seats = PlayerInfoManager.GetInstance();
        seats.OnAdd += _onAdd;
        seats.OnUpdate += _onUpdate;
        if (GameServerData.GetInstance().game_type == GameType.Holdem)
        {
            return;
        }
        _onStart ??= OnNotiGameStart;
        _onEnd ??= _ => SetNotiGameEnd();
        _onBreak ??= _ => SetNotiBreakTime();
        _io = GameServerIO.GetInstance();
        _io.Subscribe(MessageId.GS2C_NotiGameStart, _onStart);
        _io.Subscribe(MessageId.GS2C_NotiGameEnd, _onEnd);
        _io.Subscribe(MessageId.GS2C_NotiBreakTime, _onBreak);
        _boundMessages = true;
    }

    private void RemoveEvent()
    {
        if (!_bound)
        {
            return;
        }
        _bound = false;
        btnDelay!.OnClick -= _onClick;
        GameServerData.GetInstance().OnChangeRoomIDX -= _onChangeRoom;
        ViewBet.OnBetting -= _onBetting;
        var seats = PlayerInfoManager.GetInstance();
        seats.OnAdd -= _onAdd;
        seats.OnUpdate -= _onUpdate;
        if (_boundMessages && _io.IsLive())
        {
            _io!.Unsubscribe(MessageId.GS2C_NotiGameStart, _onStart!);
            _io.Unsubscribe(MessageId.GS2C_NotiGameEnd, _onEnd!);
            _io.Unsubscribe(MessageId.GS2C_NotiBreakTime, _onBreak!);
        }
        _boundMessages = false;
    }

    private void OnAddPlayerInfo(int seat, C_PlayerInfo player)
    {
        if (seat == 0)
        {
            InitData();
        }
    }

    private void OnUpdatePlayerInfo(int seat, C_PlayerInfo player)
    {
        if (seat == 0)
        {
            InitData();
        }
    }

    /// <summary>A seated player who folds may move at once.</summary>
    private void OnBetting(int seat, BettingType type)
    {
        if (seat == 0 && type == BettingType.Die && !isObserver)
        {
            isEnable = true;
        }
    }

    private void OnClickMove(Node button)
    {
        if (!isEnable)
        {
            return;
        }
        var lounge = LoungeGameManager.GetInstance();
        if (lounge is not null && lounge.ingameLounge)
        {
            lounge.LoungeGameMoveRoom();
            return;
        }
        GameServerManager.GetInstance().SendAction(ActionType.MoveRoom);
    }
}
