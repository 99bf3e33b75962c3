namespace Cardlume.Net;

/// <summary>
/// The screens the web client asks for, each a settable seam so that tests can see it asked:
/// <see cref="OpenCommon"/> opens the common popup "pop_common" with title, message and submit label looked up
/// by language-file key, no cancel and no close button, its submit replaced by the given action;
/// <see cref="ShowDimmed"/> and <see cref="HideDimmed"/> are the popup manager's waiting dimmer;
/// <see cref="Restart"/> is the general restart of the web session (<see cref="WebServerManager.Restart"/>).
/// </summary>
public static class WebServerPopups
{
    public const string NetworkErrorTitle = "pop_networkerror_title";
    public const string NetworkErrorMessage = "pop_networkerror_msg";
    public const string SystemErrorTitle = "pop_system_error_title";
    public const string SystemErrorMessage = "pop_system_msg";
    public const string OkLabel = "ok";

    private static Action<string, string, string, Action> _openCommon = DefaultOpenCommon;
    private static Action _showDimmed = DefaultShowDimmed;
    private static Action _hideDimmed = PopupManager.HideDimmed;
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
        _showDimmed = DefaultShowDimmed;
        _hideDimmed = PopupManager.HideDimmed;
        _restart = DefaultRestart;
    }

    private static void DefaultOpenCommon(string title, string message, string submit, Action onSubmit)
    {
        var popup = PopCommon.Create(LocalizingManager.GetStr(title), LocalizingManager.GetStr(message),
            LocalizingManager.GetStr(submit), "", false, false);
        popup.OnSubmit = onSubmit;
    }

    // A request is not held up by a scene that has no popup manager to show the dimmer in.
    private static void DefaultShowDimmed()
    {
        if (PopupManager.GetInstance() is not null)
        {
            PopupManager.ShowDimmed();
        }
    }

    private static void DefaultRestart() => WebServerManager.GetInstance()?.Restart();
}
