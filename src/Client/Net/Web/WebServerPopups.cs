using Cardlume.Engine;

namespace Cardlume.Net;

/// <summary>
/// The screens the web client asks for, each behind a settable seam until the popup framework and the web
/// session wire them at start-up (on the main thread, before the first request):
/// <see cref="OpenCommon"/> to the common popup "pop_common" (title, message and submit label by language-file
/// key, no cancel and no close button, the submit running the given action), <see cref="ShowDimmed"/> and
/// <see cref="HideDimmed"/> to the popup manager's waiting dimmer. Until then the popup seams only write a log
/// line, so nothing here blocks by itself. <see cref="Restart"/> is the general restart of the web session
/// (<see cref="WebServerManager.Restart"/>); tests replace it to see it asked.
/// </summary>
public static class WebServerPopups
{
    public const string NetworkErrorTitle = "pop_networkerror_title";
    public const string NetworkErrorMessage = "pop_networkerror_msg";
    public const string SystemErrorTitle = "pop_system_error_title";
    public const string SystemErrorMessage = "pop_system_msg";
    public const string OkLabel = "ok";

    private static Action<string, string, string, Action> _openCommon = DefaultOpenCommon;
    private static Action _showDimmed = NoDimmer;
    private static Action _hideDimmed = NoDimmer;
    private static Action _restart = DefaultRestart;

    /// <summary>Opens the common popup with these title, message and submit keys; the submit runs the action.</summary>
    public static Action<string, string, string, Action> OpenCommon
    {
        get => _openCommon;
        set => _openCommon = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Shows the dimmed waiting screen.</summary>
    public static Action ShowDimmed
    {
        get => _showDimmed;
        set => _showDimmed = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>Hides the dimmed waiting screen.</summary>
    public static Action HideDimmed
    {
        get => _hideDimmed;
        set => _hideDimmed = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The general restart of the client.</summary>
    public static Action Restart
    {
        get => _restart;
        set => _restart = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The retry popup of a transport failure: its OK runs <paramref name="retry"/>.</summary>
    public static void NetworkError(Action retry)
    {
        ArgumentNullException.ThrowIfNull(retry);
        _openCommon(NetworkErrorTitle, NetworkErrorMessage, OkLabel, retry);
    }

    /// <summary>
    /// The answer to a reply that could not be read or handled: the system error popup, whose OK runs the
    /// general restart (which empties the request queue). The description is for the log only.
    /// </summary>
    public static void SystemError(string description)
    {
        _openCommon(SystemErrorTitle, SystemErrorMessage, OkLabel, static () => _restart());
    }

    /// <summary>Puts every seam back to its unwired default.</summary>
    public static void Reset()
    {
        _openCommon = DefaultOpenCommon;
        _showDimmed = NoDimmer;
        _hideDimmed = NoDimmer;
        _restart = DefaultRestart;
    }

    private static void DefaultOpenCommon(string title, string message, string submit, Action onSubmit) =>
        Log.Warning("Web: popup \"" + title + "\" asked before popups were wired.");

    private static void NoDimmer()
    {
    }

    private static void DefaultRestart() => WebServerManager.GetInstance()?.Restart();
}
