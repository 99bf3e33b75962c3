/*
 * Checks the loading cover's fades: which clip plays, when the end action runs and what name is
 * kept in _animationName. Tests start a fade and then step the headless host, since the clip
 * advances only with frames. They separate a normal end, a missing clip, a hidden node, an
 * animation with no clips and a cancel, because the end action runs in only the first two.
 */
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core.Popups.Core;

public sealed class PopSceneLoadingTests : PopupScene
{
    /// <summary>
    /// Builds the popup straight from its template under the root canvas, without the popup
    /// manager, so the test alone decides whether the node is active.
    /// </summary>
    private PopSceneLoading MakeLoading(bool active = true)
    {
        var node = Resources.InstantiateTemplate(ScenePopupManager.PATH + Consts.POP_INGAMELOADING, Host.Get(Root))!;
        node.SetActive(active);
        return node.GetComponent<PopSceneLoading>()!;
    }

    private static float Alpha(PopSceneLoading loading) => loading.GetComponent<CanvasGroup>()!.Alpha;

    /// <summary>
    /// Fading out ends at alpha 1, with the screen covered, and fading in ends at 0.
    /// </summary>
    [Theory]
    [InlineData(PopSceneLoading.FadeOutClip, 1f)]
    [InlineData(PopSceneLoading.FadeInClip, 0f)]
    public void A_fade_plays_its_clip_then_runs_the_end_action(string clip, float endAlpha)
    {
        var loading = MakeLoading();
        var ended = 0;

        if (clip == PopSceneLoading.FadeOutClip)
        {
            loading.FadeOut(() => ended++);
        }
        else
        {
            loading.FadeIn(() => ended++);
        }
        Host.Step();
        Assert.Equal(clip, loading._animationName);
        // Half the fade time lands in the middle of the clip; the full fade time added below makes
        // one and a half, safely past the end.
        Host.StepSeconds(PopInGameLoadingLayout.FadeSeconds / 2);
        Assert.Equal(0, ended);
        Assert.InRange(Alpha(loading), 0.2f, 0.8f);
        Host.StepSeconds(PopInGameLoadingLayout.FadeSeconds);

        Assert.Equal(1, ended);
        Assert.Equal(endAlpha, Alpha(loading), 3);
        Assert.Equal("", loading._animationName);
    }

    [Fact]
    public void A_missing_clip_ends_at_once()
    {
        var loading = MakeLoading();
        var ended = false;

        // No frame is stepped before the check, so the end action must run inside this call.
        loading.PlayAnimation("SceneLoading_Spin", () => ended = true);

        Assert.True(ended);
    }

    [Fact]
    public void While_hidden_the_clip_is_only_remembered()
    {
        var loading = MakeLoading(active: false);
        var ended = false;

        loading.FadeOut(() => ended = true);
        Host.StepSeconds(1);

        Assert.False(ended);
        Assert.Equal(PopSceneLoading.FadeOutClip, loading._animationName);
    }

    [Fact]
    public void Without_clips_nothing_plays_and_the_end_never_comes()
    {
        var node = new Node("bare", Host.Get(Root));
        // The animation component has no clips at all. Unlike one unknown name among existing
        // clips, this drops the end action and keeps no name.
        node.AddComponent<LegacyAnimation>();
        var loading = node.AddComponent<PopSceneLoading>();
        var ended = false;

        loading.FadeIn(() => ended = true);
        Host.StepSeconds(1);

        Assert.False(ended);
        Assert.Equal("", loading._animationName);
    }

    [Fact]
    public void Cancelling_stops_the_clip_and_forgets_it()
    {
        var loading = MakeLoading();
        var ended = false;
        loading.FadeOut(() => ended = true);
        // One frame gets the clip going, so the cancel acts on a fade in progress.
        Host.Step();

        loading.CancelAnimation();
        Host.StepSeconds(1);

        Assert.False(ended);
        Assert.False(loading.GetComponent<LegacyAnimation>()!.IsPlaying);
        Assert.Equal("", loading._animationName);
    }
}
