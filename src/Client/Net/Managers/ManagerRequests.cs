namespace Cardlume.Net;

/// <summary>
/// The road by which the feature managers queue their web requests. It is the web client's own
/// <see cref="WebServerIO.Request"/> unless a test or a developer scene puts another in its place (until the
/// next engine reset).
/// </summary>
public static class ManagerRequests
{
    private static readonly Seam<Func<object, bool, RequestObject>> s_send =
        new(static (data, dimmed) => WebServerIO.GetInstance()!.Request(data, dimmed));

    /// <summary>Queues a record (dimmed: with the waiting screen) and returns its request.</summary>
    public static Func<object, bool, RequestObject> Send
    {
        get => s_send.Value;
        set => s_send.Value = value;
    }

    /// <summary>The web session is open exactly while the sign-in's access token is set.</summary>
    public static bool IsSignedIn => !string.IsNullOrEmpty(WebServerData.GetInstance().authData.accessToken);
}
