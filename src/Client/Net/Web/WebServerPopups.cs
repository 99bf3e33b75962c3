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

    private static readonly Seam<Action<string, string, string, Action>> s_openCommon = new(DefaultOpenCommon);
    private static readonly Seam<Action> s_showDimmed = new(DefaultShowDimmed);
    private static readonly Seam<Action> s_hideDimmed = new(PopupManager.HideDimmed);
    private static readonly Seam<Action> s_restart = new(DefaultRestart);

    /// <summary>Opens the common popup with these title, message and submit keys; the submit runs the action.</summary>
    public static Action<string, string, string, Action> OpenCommon
    {
        get => s_openCommon.Value;
        set => s_openCommon.Value = value;
    }

    /// <summary>Shows the dimmed waiting screen.</summary>
    public static Action ShowDimmed
    {
        get => s_showDimmed.Value;
        set => s_showDimmed.Value = value;
    }

    /// <summary>Hides the dimmed waiting screen.</summary>
    public static Action HideDimmed
    {
        get => s_hideDimmed.Value;
        set => s_hideDimmed.Value = value;
    }

    /// <summary>The general restart of the client.</summary>
    public static Action Restart
    {
        get => s_restart.Value;
        set => s_restart.Value = value;
    }

    /// <summary>The retry popup of a transport failure: its OK runs <paramref name="retry"/>.</summary>
    public static void NetworkError(Action retry)
    {
        ArgumentNullException.ThrowIfNull(retry);
        OpenCommon(NetworkErrorTitle, NetworkErrorMessage, OkLabel, retry);
    }

    /// <summary>
    /// The answer to a reply that could not be read or handled: the system error popup, whose OK runs the
    /// general restart (which empties the request queue). The description is for the log only.
    /// </summary>
    public static void SystemError(string description)
    {
        OpenCommon(SystemErrorTitle, SystemErrorMessage, OkLabel, static () => Restart());
    }

    private static void DefaultOpenCommon(string title, string message, string submit, Action onSubmit)
    {
        CommonPopup.OpenByKeys(title, message, submit).OnSubmit = onSubmit;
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
