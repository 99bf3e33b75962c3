namespace Cardlume.Core;

/// <summary>
/// The full-screen loading cover: a black backdrop under a canvas group with a loading line, and the clips that
/// fade it in ("SceneLoading_FadeOut": the scene goes dark) and out ("SceneLoading_FadeIn"). Stored inactive.
/// </summary>
public static class PopInGameLoadingLayout
{
    /// <summary>Seconds of each fade clip.</summary>
    public const float FadeSeconds = 0.3f;

    public static Node Build() =>
        Ui.SubCanvas(Consts.POP_INGAMELOADING, 1).Stretch().With<CanvasGroup>().Children(
            Ui.Image("bg").Stretch().Color(0f, 0f, 0f, 1f),
            Ui.Text("tf_loading", LocalizingManager.GetStr("r_loading"), 30f).Anchor(0.5f, 0f).Pos(0f, 80f).Size(600f, 50f))
        .With<LegacyAnimation>(static a =>
        {
            a.PlayAutomatically = false;
            a.AddClip(new AnimationClip(PopSceneLoading.FadeOutClip, FadeSeconds)
                .Curve("", ClipProperty.Alpha, AnimationCurve.Linear(0f, 0f, FadeSeconds, 1f)));
            a.AddClip(new AnimationClip(PopSceneLoading.FadeInClip, FadeSeconds)
                .Curve("", ClipProperty.Alpha, AnimationCurve.Linear(0f, 1f, FadeSeconds, 0f)));
        })
        .With<PopSceneLoading>()
        .Active(false)
        .Build();
}
