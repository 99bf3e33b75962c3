namespace Cardlume.Core;

/// <summary>
/// Registers the popup templates of the application core under their resource paths: the scene popup root,
/// the shared popups, the loading cover and the screen-switch fade. The common popup and the waiting dimmer
/// are the lobby's (its entry registers them).
/// </summary>
public static class PopupLayouts
{
    public static void Register(ClientRegistry registry)
    {
        registry.Template(ScenePopupManager.SCENE_POPUP_ROOTLEGACY, ScenePopupRootLayout.Build);
        registry.Template(PopupManager.PATH + PopBigCommon.TEMPLATE, PopBigCommonLayout.Build);
        registry.Template(PopupManager.PATH + PopMaxAlert.TEMPLATE, PopMaxAlertLayout.Build);
        registry.Template(PopupManager.PATH + PopSlider.TEMPLATE, PopSliderLayout.Build);
        registry.Template(ScenePopupManager.PATH + Consts.POP_INGAMELOADING, PopInGameLoadingLayout.Build);
        registry.Template(SceneTransition.TEMPLATE, SceneTransitionLayout.Build);
    }
}
