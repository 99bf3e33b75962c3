namespace Cardlume.Core;

/// <summary>The screen-switch fade: a full-screen black cover under a canvas group, and the centred image "spr". Stored inactive.</summary>
public static class SceneTransitionLayout
{
    public static Node Build() =>
        Ui.Node("SceneTransition").Stretch().With<CanvasGroup>().Children(
            Ui.Image("bg").Stretch().Color(0f, 0f, 0f, 1f),
            Ui.Image("spr").Anchor(0.5f, 0.5f).Size(160f, 160f).Color(1f, 1f, 1f, 0.9f).NoRaycast())
        .With<SceneTransition>()
        .Active(false)
        .Build();
}
