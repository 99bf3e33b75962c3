namespace Cardlume.Core;

/// <summary>Registers the popup templates of the application core under their resource paths.</summary>
public static class PopupLayouts
{
    /// <summary>Registers "pop_common", "pop_dimmed", the scene popup root and the shared popups; call after every engine reset.</summary>
    public static void Register()
    {
        Resources.RegisterTemplate(PopupManager.PATH + PopCommon.TEMPLATE, PopCommonLayout.Build);
        Resources.RegisterTemplate(PopupManager.PATH + PopupManager.POP_DIMMED, PopDimmedLayout.Build);
        Resources.RegisterTemplate(ScenePopupManager.SCENE_POPUP_ROOTLEGACY, ScenePopupRootLayout.Build);
        CorePopupLayouts.Register();
        ServerPopupLayouts.Register();
    }
}
