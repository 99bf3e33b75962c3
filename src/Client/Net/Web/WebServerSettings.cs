namespace Cardlume.Net;

/// <summary>
/// The web client's addresses that the application configures. Read when the web client is created, so set
/// them before its first use (the application does so at start, with the address of the server it plays
/// against).
/// </summary>
public static class WebServerSettings
{
    /// <summary>The production lobby host, used when the application names no other.</summary>
    public const string DefaultHelloUrl = "https://lobby.cardlume.example/api/";

    private static string _helloUrl = DefaultHelloUrl;

    /// <summary>The base address of the hello request; every later request goes to the address the hello reply names.</summary>
    public static string HelloUrl
    {
        get => _helloUrl;
        set => _helloUrl = string.IsNullOrEmpty(value) ? throw new ArgumentException("The hello address is empty.", nameof(value)) : value;
    }

    /// <summary>Puts the default back.</summary>
    public static void Reset() => _helloUrl = DefaultHelloUrl;
}
