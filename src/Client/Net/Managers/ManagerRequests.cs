namespace Cardlume.Net;

/// <summary>
/// The road by which the feature managers queue their web requests. It is the web client's own
/// <see cref="WebServerIO.Request"/> unless a test or a developer scene puts another in its place.
/// </summary>
public static class ManagerRequests
{
    private static readonly Func<object, bool, RequestObject> s_webClient =
        static (data, dimmed) => WebServerIO.GetInstance()!.Request(data, dimmed);

    /// <summary>Queues a record (dimmed: with the waiting screen) and returns its request.</summary>
    public static Func<object, bool, RequestObject> Send { get; set; } = s_webClient;

    /// <summary>The web session is open exactly while the sign-in's access token is set.</summary>
    public static bool IsSignedIn => !string.IsNullOrEmpty(WebServerData.GetInstance().authData.accessToken);

    /// <summary>Puts the web client back as the road.</summary>
    public static void Reset() => Send = s_webClient;
}
