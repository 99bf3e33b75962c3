using System.Globalization;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// The developer test road of the table: a connection to a developer game server with fixed settings in place of
/// the sign-in, the lobby and the web table entry. It runs only in developer mode (the client plays against the
/// stand-in server on this machine) and only to a host on loopback; it refuses to start while a live web session
/// is signed in, so it never overwrites that session's credentials; what it puts in place is taken back by
/// <see cref="EndTestRoad"/>, which the test scene runs when it closes. Its keys come from the developer's settings.
/// </summary>
public sealed class BJ_TestManager : cSingletonObject<BJ_TestManager>
{
    private static readonly Seam<Func<BJ_TestSettings?>> s_settings = new(BJ_TestSettings.FromEnvironment);

    /// <summary>The sequence number of the next action message; 1 after each connect.</summary>
    public long seq = 1;

    private bool _wroteCredentials;
    private string? _savedUserId;
    private string? _savedSessionId;
    private string? _savedAccessToken;

    /// <summary>The access token that encrypts the enter-game message to the developer game server (a developer setting).</summary>
    public static string? accessToken => Settings()?.AccessToken;

    /// <summary>The session key of the developer game server's room (a developer setting).</summary>
    public static string? gameRoomKey => Settings()?.GameRoomKey;

    /// <summary>The session's credentials are the ones this road wrote (not a live session's).</summary>
    public bool HoldsTestCredentials => _wroteCredentials;

    /// <summary>Where the developer settings come from (the environment unless a test sets them).</summary>
    public static Func<BJ_TestSettings?> Settings
    {
        get => s_settings.Value;
        set => s_settings.Value = value;
    }

    /// <summary>The client plays against the stand-in server on this machine, which runs in developer mode.</summary>
    public static bool IsDeveloperMode() =>
        Uri.TryCreate(WebServerSettings.HelloUrl, UriKind.Absolute, out var hello) && BJ_TestSettings.IsLoopback(hello.Host);

    /// <summary>Why the test road cannot start now; none when it can.</summary>
    public static string? RefusalReason()
    {
        if (!IsDeveloperMode())
        {
            return "The test login runs only in developer mode.";
        }
        if (WebServerData.GetInstance().authData.IsSignedIn && GetInstance() is not { HoldsTestCredentials: true })
        {
            return "A live session is signed in; the test login would replace its credentials.";
        }
        if (Settings() is not { } settings)
        {
            return "The developer game server's settings are missing.";
        }
        if (!BJ_TestSettings.IsLoopback(settings.Host))
        {
            return "The developer game server must be on this machine.";
        }
        return null;
    }

    /// <summary>Connects to the developer game server; nothing when the road is refused.</summary>
    public bool TestConnect()
    {
        if (RefusalReason() is not null || Settings() is not { } settings)
        {
            Log.Warning("Blackjack test login refused: " + (RefusalReason() ?? "no settings"));
            return false;
        }
        seq = 1;
        SaveCredentials();
        WebServerData.GetInstance().authData.accessToken = settings.AccessToken;
        GameServerManager.connectGame_save = new P_ConnectGame
        {
            host = settings.Host,
            port = settings.Port.ToString(CultureInfo.InvariantCulture),
            key = settings.GameRoomKey,
        };
        GameServerManager.ConnectNew();
        return true;
    }

    /// <summary>The enter-game message of the typed id, with the first voice and no room move.</summary>
    public void BlackjackSendEnter()
    {
        var session = GameServerManager.GetInstance();
        var credential = session.key;
        session.socketio.SendPacket(MessageId.C2GS_EnterGame, MessageBody.Build(builder =>
            C2GS_ENTER_GAME.CreateC2GS_ENTER_GAME(builder, MessageBody.String(builder, credential), VoiceType.VCE_M1, false)));
    }

    /// <summary>An action numbered by the test road's own counter.</summary>
    public void BlackjackSendAction(BJActionType type, int seatIdx, int subIdx)
    {
        long number = seq++;
        GameServerManager.GetInstance().socketio.SendPacket(MessageId.C2GS_BlackJackAction, MessageBody.Build(builder =>
            C2GS_BLACKJACK_ACTION.CreateC2GS_BLACKJACK_ACTION(builder, number, type, seatIdx, subIdx)));
    }

    /// <summary>Ends the test road: the sends go to the game server again, the connection closes and the credentials it wrote are taken back.</summary>
    public void EndTestRoad()
    {
        BJ_NetworkManager.isTest = false;
        GameServerManager.connectGame_save = null;
        GameServerManager.GetInstance().Close();
        if (!_wroteCredentials)
        {
            return;
        }
        _wroteCredentials = false;
        var auth = WebServerData.GetInstance().authData;
        auth.userId = _savedUserId;
        auth.sessionId = _savedSessionId;
        auth.accessToken = _savedAccessToken;
    }

    /// <summary>Remembers the credentials the road is about to write, so that <see cref="EndTestRoad"/> puts them back.</summary>
    internal void SaveCredentials()
    {
        if (_wroteCredentials)
        {
            return;
        }
        _wroteCredentials = true;
        var auth = WebServerData.GetInstance().authData;
        _savedUserId = auth.userId;
        _savedSessionId = auth.sessionId;
        _savedAccessToken = auth.accessToken;
    }
}
