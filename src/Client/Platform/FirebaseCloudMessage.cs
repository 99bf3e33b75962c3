namespace Cardlume.Platform;

/// <summary>
/// Push messaging: the device's registration token of the messaging service, which the init request carries as
/// "DEVICETOKEN" so that the server can address push messages to the device. The token is asked for once per
/// process; a token that arrives after an init request was built goes with the next one. The desktop has no
/// messaging service: its stand-in answers with a token of this installation, made once and kept in the settings
/// store, which no message is ever sent to.
/// </summary>
public static class FirebaseCloudMessage
{
    /// <summary>Settings key of the desktop stand-in's token.</summary>
    public const string DesktopTokenKey = "DESKTOP_PUSH_TOKEN";

    private static readonly Seam<Func<Task<string?>>> s_requestToken = new(DesktopToken);
    private static readonly EngineValue<string> s_token = new(static () => "");

    private static readonly EngineValue<bool> s_isFirstEngine = new(static () => true);

    /// <summary>True until the token has been asked for in this process.</summary>
    public static bool isFirst
    {
        get => s_isFirstEngine.Value;
        set => s_isFirstEngine.Value = value;
    }

    /// <summary>The registration token last received; empty until one arrives. Written by the token request's completion.</summary>
    public static string token
    {
        get => s_token.Value;
        set => s_token.Value = value ?? "";
    }

    /// <summary>The messaging service's token request (the desktop stand-in answers with none).</summary>
    public static Func<Task<string?>> RequestToken
    {
        get => s_requestToken.Value;
        set => s_requestToken.Value = value;
    }

    /// <summary>On the first call in the process asks the messaging service for the token; later calls do nothing.</summary>
    public static void Init()
    {
        if (!isFirst)
        {
            return;
        }
        isFirst = false;
        // No retry: a failed request leaves the token empty. The completion only stores the text.
        RequestToken().ContinueWith(static request =>
        {
            if (request.IsCompletedSuccessfully && !string.IsNullOrEmpty(request.Result))
            {
                token = request.Result;
            }
        }, TaskScheduler.Default);
    }

    /// <summary>
    /// Would subscribe to the messaging service's token and message events; the desktop service raises none,
    /// and nothing calls it.
    /// </summary>
    public static void InitEvent()
    {
    }

    /// <summary>The desktop stand-in's answer: the installation's token, made on first use; the request is noted in the local record.</summary>
    public static Task<string?> DesktopToken()
    {
        var store = KeyValueStore.Default;
        var desktop = store.GetString(DesktopTokenKey, "");
        if (desktop.Length == 0)
        {
            desktop = "desktop-" + Guid.NewGuid().ToString("N");
            store.SetString(DesktopTokenKey, desktop);
        }
        DesktopServiceLog.Add(DesktopServiceLog.Push, "token", new Dictionary<string, string> { ["token"] = desktop });
        return Task.FromResult<string?>(desktop);
    }

    /// <summary>Adds "DEVICETOKEN" = the token when one is known. Returns the same map.</summary>
    public static Dictionary<string, string> InitParameter(Dictionary<string, string> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        if (token.Length > 0)
        {
            parameters["DEVICETOKEN"] = token;
        }
        return parameters;
    }
}
