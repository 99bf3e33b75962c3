namespace Cardlume.Core;

/// <summary>
/// The root of the scene popup layer: a canvas of its own above every scene's popups, under which the
/// full-screen loading popup is made so that it survives scene changes.
/// </summary>
public static class ScenePopupRootLayout
{
    /// <summary>Above the depths that the scene's popup manager hands out.</summary>
    public const int SortingOrder = 20000;

    public static Node Build() => Ui.Canvas("ScenePopupRootLegacy", SortingOrder).Build();
}
