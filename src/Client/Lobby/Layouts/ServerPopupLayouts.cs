namespace Cardlume.Lobby;

/// <summary>Registers the templates of the server message popup and the terms popup under their resource paths.</summary>
public static class ServerPopupLayouts
{
    public static void Register()
    {
        Resources.RegisterTemplate(PopupManager.PATH + ServerPopupManager.POP_SERVER_MSG, PopServerMsgLayout.Build);
        Resources.RegisterTemplate(PopupManager.PATH + PopAgreeR.TEMPLATE, PopAgreeRLayout.Build);
    }
}
