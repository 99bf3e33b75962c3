namespace Cardlume.Core;

/// <summary>
/// Puts the popups in place at start-up: registers the popup templates and connects the popup seams of the
/// game-server connection (the connect-error popup and the waiting dimmer). Once, on the main thread, after
/// the engine is reset.
/// </summary>
public static class PopupServices
{
    public static void Register()
    {
        PopupLayouts.Register();
        GameServerPopups.ConnectError = ShowConnectError;
        GameServerPopups.HideDimmed = PopupManager.HideDimmed;
    }

    // The common error popup with the given text: no title, one "ok" button that runs the given action.
    private static void ShowConnectError(string text, Action onOk)
    {
        var popup = PopCommon.Create("", text, LocalizingManager.GetStr("ok"), "", false, false);
        popup.OnSubmit += onOk;
    }
}
