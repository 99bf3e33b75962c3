namespace Cardlume.Lobby;

/// <summary>
/// The casino lobby's registration: the lobby scene, the common popup, the waiting dimmer and the server message
/// popup, and the openers through which the base layers show them.
/// </summary>
public sealed class LobbySubsystem : IClientSubsystem
{
    public string Name => "Lobby";

    public void Register(ClientRegistry registry)
    {
        registry.Scene(SceneLobbyLayout.SceneName, SceneLobbyLayout.Build);
        registry.Template(PopupManager.PATH + PopCommon.TEMPLATE, PopCommonLayout.Build);
        registry.Template(PopupManager.PATH + PopupManager.POP_DIMMED, PopDimmedLayout.Build);
        registry.Template(PopupManager.PATH + ServerPopupManager.POP_SERVER_MSG, PopServerMsgLayout.Build);
        registry.ServerPopup(ServerPopupManager.ServerMessagePopup, PopServerMsg.Open);
        CommonPopup.Create = PopCommon.Create;
        GameServerPopups.ConnectError = ShowConnectError;
    }

    // The common error popup with the given text: no title, one "ok" button that runs the given action.
    private static void ShowConnectError(string text, Action onOk)
    {
        var popup = PopCommon.Create("", text, LocalizingManager.GetStr("ok"), "", false, false);
        popup.OnSubmit += onOk;
    }
}
