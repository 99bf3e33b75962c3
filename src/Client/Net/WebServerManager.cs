namespace Cardlume.Net;

/// <summary>The web session: the requests of the start-up and sign-in road, table entry and the general restart.</summary>
public sealed partial class WebServerManager : cSingletonObject<WebServerManager>
{
    /// <summary>Raised when the web session closes; its listeners empty the request queue and the stores.</summary>
    public static Action? OnWebServerClose;

    /// <summary>Raised after the init reply has been stored.</summary>
    public Action<ToC_INIT>? OnInitComplete;

    /// <summary>Raised when a table entry brought no connection data.</summary>
    public Action? OnEnterGameFail;

    /// <summary>The sign-in credential for the authentication request. Never shown or logged.</summary>
    public string IdpUserId = "";

    /// <summary>The identity provider id for the authentication request.</summary>
    public string Provider_id = "";

    /// <summary>Table entry by channel or room; none when entry is locked.</summary>
    public RequestObject? EnterGame(string type, string str_channel, int room_idx, string str_room_idx)
    {
        NotBuilt.Skip($"WebServerManager.EnterGame({type} {str_channel})", "table entry");
        return null;
    }

    /// <summary>Chooses and loads the table scene for a connection.</summary>
    public void ConnectFunc(P_ConnectGame? connectGame, bool isReconnect)
    {
        NotBuilt.Skip("WebServerManager.ConnectFunc", "table entry");
    }

    private static WebServerIO Io() =>
        WebServerIO.GetInstance() ?? throw new InvalidOperationException("The web client is gone (the application is quitting).");
}
