namespace Cardlume.Core;

/// <summary>
/// What the patch and content managers ask of services that other parts of the client provide. The
/// defaults use what exists today; the services replace them as they arrive, and tests watch them.
/// Every engine reset restores the defaults.
/// </summary>
internal static class ContentHooks
{
    private static readonly Seam<Action<Action>> s_networkErrorPopup = new(OpenNetworkErrorPopup);
    private static readonly Seam<Action<string>> s_analytics =
        new(static name => NotBuilt.Skip($"LogManager.Log(\"{name}\")", "the analytics log"));

    /// <summary>
    /// Opens the network error popup with a retry action run when the player confirms it. The default is the
    /// web client's retry popup, which a running slot machine does not show (nothing happens then, no retry follows).
    /// </summary>
    public static Action<Action> NetworkErrorPopup
    {
        get => s_networkErrorPopup.Value;
        set => s_networkErrorPopup.Value = value;
    }

    /// <summary>Sends an analytics event without parameters.</summary>
    public static Action<string> Analytics
    {
        get => s_analytics.Value;
        set => s_analytics.Value = value;
    }

    private static void OpenNetworkErrorPopup(Action retry)
    {
        if (WebServerIO.GetInstance() is { } io)
        {
            io.CreateNetworkErrorPopup(retry);
        }
        else
        {
            Log.Error("The network error popup could not be opened: there is no web client.");
        }
    }

    /// <summary>The common popup with a title, a message, an "ok" button and nothing else.</summary>
    public static void OpenCommon(string titleKey, string messageKey, Action onSubmit)
    {
        if (PopupManager.GetInstance()?.Get("pop_common") is null)
        {
            Log.Error($"The popup \"{messageKey}\" could not be opened: this scene has no common popup.");
            return;
        }
        CommonPopup.OpenByKeys(titleKey, messageKey, "ok").OnSubmit += onSubmit;
    }
}
