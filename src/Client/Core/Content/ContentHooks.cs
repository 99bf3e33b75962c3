namespace Cardlume.Core;

/// <summary>
/// What the patch and content managers ask of services that other parts of the client provide.
/// The defaults use what exists today; the services replace them as they arrive, and tests watch
/// them. Every engine reset restores the defaults.
/// </summary>
internal static class ContentHooks
{
    static ContentHooks() => EngineResetHooks.Add(Reset);

    /// <summary>
    /// Opens the network error popup with a retry action run when the player confirms it. The default
    /// is the common popup with the web client's network error texts.
    /// </summary>
    public static Action<Action> NetworkErrorPopup { get; set; } = OpenNetworkErrorPopup;

    /// <summary>Sends an analytics event without parameters.</summary>
    public static Action<string> Analytics { get; set; } = SkipAnalytics;

    private static void Reset()
    {
        NetworkErrorPopup = OpenNetworkErrorPopup;
        Analytics = SkipAnalytics;
    }

    private static void SkipAnalytics(string name) => NotBuilt.Skip($"LogManager.Log(\"{name}\")", "the analytics log");

    private static void OpenNetworkErrorPopup(Action retry) =>
        OpenCommon("pop_networkerror_title", "pop_networkerror_msg", retry);

    /// <summary>The common popup with a title, a message, an "ok" button and nothing else.</summary>
    public static void OpenCommon(string titleKey, string messageKey, Action onSubmit)
    {
        var manager = PopupManager.GetInstance();
        var popup = manager?.Get("pop_common") is null ? null : manager.Open("pop_common").GetComponent<PopCommon>();
        if (popup is null)
        {
            Log.Error($"The popup \"{messageKey}\" could not be opened: this scene has no common popup.");
            return;
        }
        popup.Init(
            LocalizingManager.GetStr(titleKey),
            LocalizingManager.GetStr(messageKey),
            LocalizingManager.GetStr("ok"),
            string.Empty,
            false,
            false);
        popup.OnSubmit += onSubmit;
    }
}
