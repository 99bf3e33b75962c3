namespace Cardlume.Engine;

/// <summary>
/// The application's life as a whole: pause and resume (the window minimised and restored),
/// quit, opening web addresses.
/// </summary>
public static class Application
{
    public static bool IsPaused { get; private set; }

    /// <summary>Set by <see cref="Quit"/>; the window host ends its loop when it sees it.</summary>
    public static bool IsQuitRequested { get; private set; }

    /// <summary>True once <see cref="RunQuit"/> ran.</summary>
    public static bool HasQuit { get; private set; }

    /// <summary>Asks the host to end the program after the current frame.</summary>
    public static void Quit()
    {
        IsQuitRequested = true;
    }

    /// <summary>
    /// Called by the window host when the window is minimised (true) or restored (false): every
    /// shown component is told <c>OnPause</c>; on pause the settings store is saved.
    /// </summary>
    public static void SetPaused(bool paused)
    {
        MainThread.AssertMainThread("Application.SetPaused");
        if (IsPaused == paused)
        {
            return;
        }
        IsPaused = paused;
        LifecycleDriver.BroadcastPause(paused);
        if (paused)
        {
            KeyValueStore.SaveDefault();
        }
    }

    /// <summary>
    /// Called by the host once when the program ends: every shown component is told
    /// <c>OnQuit</c>, then the settings store is saved.
    /// </summary>
    public static void RunQuit()
    {
        MainThread.AssertMainThread("Application.RunQuit");
        if (HasQuit)
        {
            return;
        }
        HasQuit = true;
        LifecycleDriver.BroadcastQuit();
        KeyValueStore.SaveDefault();
    }

    /// <summary>
    /// Opens an http or https address with <see cref="Device.UrlOpener"/>. Any other address
    /// (another scheme, a relative or malformed one) is refused and logged; the result says which.
    /// </summary>
    public static bool OpenUrl(string? url)
    {
        if (url is null
            || !Uri.TryCreate(url, UriKind.Absolute, out var uri)
            || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(uri.Host))
        {
            Log.Warning($"Refused to open \"{url}\": only http and https addresses are opened.");
            return false;
        }
        try
        {
            Device.UrlOpener.Open(url);
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(e, "Opening " + url);
            return false;
        }
    }

    internal static void Reset()
    {
        IsPaused = false;
        IsQuitRequested = false;
        HasQuit = false;
    }
}
