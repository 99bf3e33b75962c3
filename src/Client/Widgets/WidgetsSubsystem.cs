namespace Cardlume.Widgets;

/// <summary>
/// The common widgets' registration: the lobby's and the widgets' pictures, the common popup "pop_common" (and
/// the base layers' way to it), the waiting dimmer, the server message popup and the two toasts. Every layer
/// above draws with these; the lobby decides where the top toast hangs (<see cref="TopBarAnchor"/>).
/// </summary>
public sealed class WidgetsSubsystem : IClientSubsystem
{
    public string Name => "Widgets";

    public void Register(ClientRegistry registry)
    {
        LobbyArt.Install();
        WidgetArt.Install();
        registry.Template(PopupManager.PATH + PopCommon.TEMPLATE, PopCommonLayout.Build);
        registry.Template(PopupManager.PATH + PopupManager.POP_DIMMED, PopDimmedLayout.Build);
        registry.Template(PopupManager.PATH + ServerPopupManager.POP_SERVER_MSG, PopServerMsgLayout.Build);
        registry.Template(PopupManager.PATH + PopToast.TEMPLATE, PopToastLayout.Build);
        registry.Template(PopupManager.PATH + PopToastMiddle.TEMPLATE, PopToastMiddleLayout.Build);
        registry.ServerPopup(ServerPopupManager.ServerMessagePopup, PopServerMsg.Open);
        CommonPopup.Create = PopCommon.Create;
    }
}
