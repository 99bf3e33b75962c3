/*
 * Checks the layer that holds scene popups: its root appears some frames after the instance is
 * made, stays hidden until a popup opens, and survives scene loads. OpenLoading is the common
 * start, stepping three frames so that both root and popup exist before it returns. Ending the
 * loading popup starts a fade whose finish the tests trigger through PendingFadeIn; only then does
 * the callback run and everything get hidden.
 */
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core.Popups;

public sealed class ScenePopupManagerTests : PopupScene
{
    private readonly List<string> _ran = new();

    public ScenePopupManagerTests()
    {
        Resources.RegisterTemplate(ScenePopupManager.PATH + "pop_testloading", static () =>
            Ui.SubCanvas("pop_testloading", 0).Stretch().With<PopTestLoading>().Active(false).Build());
    }

    /// <summary>
    /// The first read creates the instance and so starts loading the root; tests must step the host
    /// after it.
    /// </summary>
    private static ScenePopupManager Layer => ScenePopupManager.GetInstance()!;

    /// <summary>
    /// Valid only once the root has loaded, as _popTransform is null until then.
    /// </summary>
    private static Node LayerRoot => Layer._popTransform!;

    private PopTestLoading OpenLoading()
    {
        PopTestLoading? opened = null;
        Layer.OpenScenePopup<PopTestLoading>(popup => opened = popup);
        Host.Step(3);
        return opened!;
    }

    [Fact]
    public void The_root_loads_after_the_instance_is_made_hidden_and_kept_across_scene_loads()
    {
        Assert.Null(Layer._popTransform);

        Host.Step(2);
        Host.LoadScene("SceneTest");

        Assert.Equal(ScenePopupManager.LEGACY_SCENE_ROOT, LayerRoot.Name);
        Assert.Same(Layer.Node, LayerRoot.Parent);
        Assert.False(LayerRoot.ActiveSelf);
        Assert.True(LayerRoot.IsLive());
    }

    [Fact]
    public void Opening_the_loading_popup_waits_for_the_root_then_shows_both()
    {
        PopTestLoading? opened = null;
        Layer.OpenScenePopup<PopTestLoading>(popup => opened = popup);
        Assert.Null(opened);

        Host.Step(3);

        Assert.NotNull(opened);
        Assert.Same(opened.Node, Layer._popInGameLoading);
        Assert.Same(LayerRoot, opened.Node.Parent);
        Assert.True(opened.Node.ActiveInHierarchy);
    }

    [Fact]
    public void Ending_with_no_loading_popup_hides_the_root_and_calls_back_at_once()
    {
        // This read also makes the instance, without which the two steps below would load no root.
        Assert.NotNull(Layer);
        Host.Step(2);
        Layer.OnOffRoot(true);

        Layer.DeActieveGameLoading(() => _ran.Add("end"));

        Assert.Equal(new[] { "end" }, _ran);
        Assert.False(LayerRoot.ActiveSelf);
    }

    [Fact]
    public void Ending_the_loading_popup_plays_its_fade_then_calls_back_and_hides_everything()
    {
        var loading = OpenLoading();
        Host.LoadScene("SceneTest");
        Assert.True(loading.Node.ActiveInHierarchy);

        // The callback notes the root's state at the moment it runs: "end True" proves the root is
        // still active during the callback and is hidden after it.
        Layer.DeActieveGameLoading(() => _ran.Add("end " + LayerRoot.ActiveSelf));
        Assert.Empty(_ran);

        loading.PendingFadeIn!();

        Assert.Equal(new[] { "end True" }, _ran);
        Assert.False(loading.Node.ActiveSelf);
        Assert.False(LayerRoot.ActiveSelf);
        Assert.Null(Layer._popInGameLoading);
    }

    [Fact]
    public void The_held_loading_popup_can_be_shown_again()
    {
        var loading = OpenLoading();
        // Popup and root are both switched off while the layer keeps its reference.
        // ActiveInHierarchy is true again only if ActiveGameLoading turns both back on.
        loading.Node.SetActive(false);
        Layer.OnOffRoot(false);

        Layer.ActiveGameLoading();

        Assert.True(loading.Node.ActiveInHierarchy);
    }
}
