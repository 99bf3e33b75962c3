using Cardlume.CardRooms;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Poker;

/// <summary>
/// The kick vote of the current card table. In an ordinary room a player the server marks as kickable starts a
/// vote on one target and may cancel it; in a lounge room the room master spends kick-out tickets, and while a game
/// runs the kicks are only reserved, sent when the game ends or when the reserved player folds. A friend's room has
/// no kicking. One for the session; the card tables and the Hold'em table share it.
/// </summary>
public sealed class KickManager
{
    public enum STATE
    {
        NONE = 0,
        KICK = 1,
        CANCEL_KICK = 2,
    }

    private static readonly SessionValue<KickManager?> s_instance = new();

    public bool kickable;
    public string id_target = "";
    public readonly List<int> list_reserve_kick = new();
    public readonly List<int> list_reserve_exit = new();
    public readonly Dictionary<string, string> dic_nickname = new();

    private readonly Action<int, C_PlayerInfo> _onAdd;
    private readonly Action<int, C_PlayerInfo> _onRemove;
    private readonly Action<int, C_PlayerInfo> _onUpdate;
    private readonly Action<GS2C_NOTI_ACTION> _onAction;
    private GameServerIO? _io;
    private bool _listening;

    // The instance a reset forgets lets go of the seat model first: a table left without its exit step would
    // otherwise leave it following the seats for good.

    private KickManager()
    {
        _onAdd = OnAdd;
        _onRemove = OnRemove;
        _onUpdate = OnUpdate;
        _onAction = OnNotiAction;
    }

    public static KickManager GetInstance() => s_instance.Value ??= new KickManager();

    private static bool IsLounge => LoungeGameManager.GetInstance()?.ingameLounge ?? false;

    private static PlayerInfoManager Seats => PlayerInfoManager.GetInstance();

    /// <summary>A table starts: no vote, no reservations; the seat model and the action notices are followed.</summary>
    public void Init()
    {
        Remove();
        list_reserve_kick.Clear();
        list_reserve_exit.Clear();
        kickable = false;
        id_target = "";
        dic_nickname.Clear();
        var seats = Seats;
        seats.OnAdd += _onAdd;
        seats.OnRemove += _onRemove;
        seats.OnUpdate += _onUpdate;
        _io = GameServerIO.GetInstance();
        _io.Subscribe(MessageId.GS2C_NotiAction, _onAction);
        _listening = true;
    }

    /// <summary>The table ends: nothing is followed any more and the nicknames are forgotten.</summary>
    public void Remove()
    {
        if (_listening)
        {
            var seats = Seats;
            seats.OnAdd -= _onAdd;
            seats.OnRemove -= _onRemove;
            seats.OnUpdate -= _onUpdate;
            if (_io.IsLive())
            {
                _io!.Unsubscribe(MessageId.GS2C_NotiAction, _onAction);
            }
            _io = null;
            _listening = false;
        }
        dic_nickname.Clear();
    }

    public void Kick(int seat) => GameServerManager.GetInstance().SendActionKick(ActionType.KickOut, TargetOf(seat));

    public void CancelKick(int seat) => GameServerManager.GetInstance().SendActionKick(ActionType.CancelKickOut, TargetOf(seat));

    public void AddReserveKick(int seat) => list_reserve_kick.Add(seat);

    public void RemoveReserveKick(int seat) => list_reserve_kick.Remove(seat);

    public bool AlreadyReserve(int seat) => list_reserve_kick.Contains(seat);

    public int GetReserveCount() => list_reserve_kick.Count;

    public void AddReserveExit(int seat) => list_reserve_exit.Add(seat);

    public void RemoveReserveExit(int seat) => list_reserve_exit.Remove(seat);

    public bool isAlreadyTarget(string? playerId) => (playerId ?? "") == id_target;

    /// <summary>No kicking in a friend's room.</summary>
    public bool IsEnable() => !GameServerData.GetInstance().IsFriend();

    /// <summary>What the kick button of a seat offers.</summary>
    public STATE GetState(int seat)
    {
        if (IsLounge)
        {
            return AlreadyReserve(seat) ? STATE.CANCEL_KICK : STATE.KICK;
        }
        if (!IsEnable() || !kickable)
        {
            return STATE.NONE;
        }
        if (id_target.Length == 0)
        {
            return STATE.KICK;
        }
        return Seats.GetPlayerId(seat) == id_target ? STATE.CANCEL_KICK : STATE.NONE;
    }

    /// <summary>
    /// The end of a game: a seat that is leaving anyway keeps no kick reservation; the other reserved seats are
    /// kicked in the order reserved; both lists are emptied.
    /// </summary>
    public void EndGameKickOutTicket()
    {
        foreach (int seat in list_reserve_exit)
        {
            list_reserve_kick.Remove(seat);
        }
        foreach (int seat in list_reserve_kick)
        {
            Kick(seat);
        }
        list_reserve_kick.Clear();
        list_reserve_exit.Clear();
    }

    /// <summary>A reserved player who folds is kicked at once.</summary>
    public void KickOutTicketByDie(int seat)
    {
        if (list_reserve_kick.Remove(seat))
        {
            Kick(seat);
        }
    }

    private static string? TargetOf(int seat)
    {
        string id = Seats.GetPlayerId(seat);
        return id.Length == 0 ? null : id;
    }

    private void OnAdd(int seat, C_PlayerInfo player)
    {
        if (!string.IsNullOrEmpty(player.PlayerId) && !string.IsNullOrEmpty(player.Nickname))
        {
            dic_nickname[player.PlayerId] = player.Nickname;
        }
    }

    private void OnRemove(int seat, C_PlayerInfo player)
    {
        if (IsEnable() && id_target.Length > 0 && player.PlayerId == id_target)
        {
            id_target = "";
            kickable = false;
        }
    }

    private void OnUpdate(int seat, C_PlayerInfo player)
    {
        if (seat != 0 || !IsEnable() || player.PlayerId != WebServerData.GetInstance().authData.userId || player.Kickable == kickable)
        {
            return;
        }
        kickable = player.Kickable;
        if (kickable && !IsLounge)
        {
            PopToast.AddList(LocalizingManager.GetStr("kick_banticket_toast_msg"));
        }
    }

    private void OnNotiAction(GS2C_NOTI_ACTION message)
    {
        if (!IsEnable() || !message.Result)
        {
            return;
        }
        string target = message.TargetId ?? "";
        switch (message.Action)
        {
            case ActionType.CancelKickOut:
                if (target == id_target)
                {
                    id_target = "";
                }
                break;
            case ActionType.KickOut:
                id_target = target;
                dic_nickname.TryGetValue(target, out var nickname);
                PopToast.AddList(LocalizingManager.GetStr(IsLounge ? "kick_lounge_msg" : "kick_toast_msg", nickname ?? ""));
                WebServerData.GetInstance().playerData.kickOutTicket = message.ActionInfo;
                break;
        }
    }
}
