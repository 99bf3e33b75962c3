using Cardlume.Engine;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Net;

/// <summary>
/// The community-server session. This client never opens that connection: connect, log-in, status,
/// friend-status, invitation, heartbeat and close do nothing, though screens call them all the same.
/// </summary>
public sealed class CommunicationServerManager : Component
{
    public const string ObjectName = "[CommunicationServerManager]";

    private const float HeartbeatSeconds = 10f;
    private static readonly SessionValue<CommunicationServerManager?> s_instanceSession = new();

    private static CommunicationServerManager? s_instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    public CommunicationServerIO? socketio;

    public bool isLogin;

    /// <summary>Game-clock seconds of the next heartbeat deadline.</summary>
    public float time_heartBeat;

    public string status = "";

    private Action? _onConnect;
    private Action? _onClose;
    private Action<ByteBuffer>? _onLogin;
    private Action<ByteBuffer>? _onHeartbeat;
    private Action<ByteBuffer>? _onError;

    private static readonly Seam<Action<long>> s_setPotMoneySeam = new(static _ => { });

    /// <summary>The jackpot ticker: the pot amount, then each win's notice.</summary>
    public static Action<long> SetPotMoney
    {
        get => s_setPotMoneySeam.Value;
        set => s_setPotMoneySeam.Value = value;
    }

    private static readonly Seam<Action<JackpotInfo>> s_addJackpotNoticeSeam = new(static _ => { });

    /// <inheritdoc cref="SetPotMoney"/>
    public static Action<JackpotInfo> AddJackpotNotice
    {
        get => s_addJackpotNoticeSeam.Value;
        set => s_addJackpotNoticeSeam.Value = value;
    }

    public static CommunicationServerManager GetInstance()
    {
        if (!s_instance.IsLive())
        {
            var node = new Node(ObjectName);
            ClientSession.Keep(node);
            s_instance = node.AddComponent<CommunicationServerManager>();
        }
        return s_instance!;
    }

    public void Connect()
    {
    }

    public void SendLogin()
    {
    }

    public void SendUpdateStatus(string status)
    {
    }

    public void SendGetFriendStatus()
    {
    }

    public void SendInviteGame(string playerId, string channelId, int roomIdx)
    {
    }

    public void SendActionInvite(string playerId, bool accept)
    {
    }

    public void SendHeartBeat()
    {
    }

    public void Close()
    {
    }

    /// <summary>Takes the socket client and subscribes the session to it.</summary>
    public void InitSocket()
    {
        RemoveEvent();
        socketio = CommunicationServerIO.GetInstance();
        _onConnect = static () => { };
        _onClose = () => isLogin = false;
        _onLogin = _ => isLogin = true;
        _onHeartbeat = OnHeartbeat;
        _onError = static buffer => CS2C_ERROR.GetRootAsCS2C_ERROR(buffer);
        socketio.OnConnect += _onConnect;
        socketio.OnClose += _onClose;
        socketio.AddEventListener(MessageId.CS2C_Login, _onLogin);
        socketio.AddEventListener(MessageId.CS2C_Heartbeat, _onHeartbeat);
        socketio.AddEventListener(MessageId.CS2C_Error, _onError);
    }

    public void RemoveEvent()
    {
        if (socketio is null || _onLogin is null)
        {
            return;
        }
        socketio.OnConnect -= _onConnect;
        socketio.OnClose -= _onClose;
        socketio.RemoveEventListener(MessageId.CS2C_Login, _onLogin);
        socketio.RemoveEventListener(MessageId.CS2C_Heartbeat, _onHeartbeat!);
        socketio.RemoveEventListener(MessageId.CS2C_Error, _onError!);
        _onLogin = null;
    }

    private static void OnHeartbeat(ByteBuffer buffer)
    {
        var heartbeat = CS2C_HEARTBEAT.GetRootAsCS2C_HEARTBEAT(buffer);
        SetPotMoney(heartbeat.JackpotChip);
        for (int i = 0; i < heartbeat.JackpotInfosLength; i++)
        {
            if (heartbeat.JackpotInfos(i) is { } info)
            {
                AddJackpotNotice(info);
            }
        }
    }

    public void InitData() => isLogin = false;

    public bool IsEnable() => (socketio?.IsConnected ?? false) && isLogin;

    public void UpdateTimeHeatbeat() => time_heartBeat = Time.TotalTime + HeartbeatSeconds;

    /// <summary>Moves the heartbeat deadline on once passed; nothing is sent.</summary>
    protected override void OnFrame()
    {
        if (Time.TotalTime > time_heartBeat)
        {
            UpdateTimeHeatbeat();
        }
    }

    protected override void OnDestroy()
    {
        RemoveEvent();
        if (ReferenceEquals(s_instance, this))
        {
            s_instance = null;
        }
        base.OnDestroy();
    }
}
