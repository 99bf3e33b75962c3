namespace Cardlume.Net;

/// <summary>The web session: the requests of the start-up and sign-in road, table entry and the general restart.</summary>
public sealed partial class WebServerManager : cSingletonObject<WebServerManager>
{
    private static readonly SessionValue<Action?> s_onWebServerClose = new();

    /// <summary>Raised when the web session closes; its listeners empty the request queue and the stores.</summary>
    public static Action? OnWebServerClose
    {
        get => s_onWebServerClose.Value;
        set => s_onWebServerClose.Value = value;
    }

    /// <summary>Raised after the init reply has been stored.</summary>
    public Action<ToC_INIT>? OnInitComplete;

    /// <summary>The sign-in credential for the authentication request. Never shown or logged.</summary>
    public string IdpUserId = "";

    /// <summary>The identity provider id for the authentication request.</summary>
    public string Provider_id = "";

    private static WebServerIO Io() =>
        WebServerIO.GetInstance() ?? throw new InvalidOperationException("The web client is gone (the application is quitting).");
}
