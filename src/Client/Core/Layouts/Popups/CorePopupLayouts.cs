namespace Cardlume.Core;

/// <summary>Registers the shared popups, the loading cover and the screen-switch fade under their resource paths.</summary>
public static class CorePopupLayouts
{
    public static void Register()
    {
        Resources.RegisterTemplate(PopupManager.PATH + PopBigCommon.TEMPLATE, PopBigCommonLayout.Build);
        Resources.RegisterTemplate(PopupManager.PATH + PopMaxAlert.TEMPLATE, PopMaxAlertLayout.Build);
        Resources.RegisterTemplate(PopupManager.PATH + PopSlider.TEMPLATE, PopSliderLayout.Build);
        Resources.RegisterTemplate(ScenePopupManager.PATH + Consts.POP_INGAMELOADING, PopInGameLoadingLayout.Build);
        Resources.RegisterTemplate(SceneTransition.TEMPLATE, SceneTransitionLayout.Build);
    }
}
