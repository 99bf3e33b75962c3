/*
 * Exercises four developer scenes: a scrolling score grid, a numbered list item, a glyph-row
 * amount and a content-bundle panel. The constructor installs the art, the client registrations
 * and developer mode, and each test then calls Load, which steps two frames before looking the
 * scene's component up. From there the tests call the scene's own methods directly and read the
 * result back from its node tree or from the channel singleton.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The canvas, list item, glyph-row and content-bundle scenes.</summary>
public sealed class CoreComponentSceneTests : HostTest
{
    public CoreComponentSceneTests()
    {
        ArtLibrary.Install();
        TestClient.Register();
        SlotDeveloperMode.IsOn = true;
    }

    private T Load<T>(string scene)
        where T : Component
    {
        Host.LoadScene(scene);
        Host.Step(2);
        return Scenes.FindFirst<T>()!;
    }

    [Fact]
    public void The_score_view_fills_with_fifty_named_copies_two_units_apart_and_widens_to_hold_them()
    {
        var scene = Load<CanvasTest>(CanvasTest.SceneName);
        float w = scene.Image!.Rect.SizeDelta.X, h = scene.Image.Rect.SizeDelta.Y;
        scene.DrawScore();

        // A copy's name is its column and row. With a gap of 2 before each cell, column 2 starts
        // at 2 + 2(w + 2) = 2w + 6 and row 3 at 2 + 3(h + 2) = 3h + 8, negated because rows run
        // downwards.
        var content = scene.ScoreView!.Content!;
        Assert.Equal(System.Numerics.Vector3.Zero with { X = w * 2 + 6, Y = -(h * 3 + 8) }, content.Find("2-3")!.LocalPosition);
        Assert.True(content.Find("4-9")!.ActiveSelf);
        // Just the copies carry a dash in their name, so the filter leaves other children out of
        // the count: 5 columns of 10 rows.
        Assert.Equal(50, Enumerable.Range(0, content.ChildCount).Select(content.GetChild).Count(n => n.Name.Contains('-')));
        // Five columns with six gaps of 2, the outer two included, give 5w + 12.
        Assert.Equal(5 * w + 12, content.Rect.SizeDelta.X);
    }

    [Fact]
    public void The_list_item_writes_its_number()
    {
        var scene = Load<CanvasItemTest>(CanvasItemTest.SceneName);
        scene.Init(-42);
        Assert.Equal("-42", scene.label!.Content);
    }

    [Theory]
    [InlineData("CPP10K")]
    [InlineData("CPN2K")]
    public void A_glyph_button_makes_its_channel_current_and_shows_a_signed_short_amount(string channel)
    {
        var scene = Load<TestViewImageFont>(TestViewImageFont.SceneName);
        string text = scene.Show(channel);
        Assert.Equal(channel, ChannelData.GetInstance().GetChannelName());
        Assert.StartsWith("+", text, StringComparison.Ordinal);
        Assert.All(Enumerable.Range(0, 200).Select(_ => TestViewImageFont.GetRandomMoney()), m => Assert.InRange(m, 10_000L, 10_000_000_000_000L));
    }

    [Fact]
    public void The_bundle_scene_marks_installed_content_and_draws_progress_only_for_its_two_keys()
    {
        var scene = Load<TestBundleManager>(TestBundleManager.SceneName);

        TestBundleManager.DisplayProgress(scene.slot_bar!, 0.25f);
        Assert.True(scene.slot_bar!.ActiveSelf);
        // The right edge is pulled in by the part still to come: at 0.25 that is 0.75 of 100
        // units, hence -75.
        Assert.Equal(-75f, scene.slot_bar.Find("progress")!.Rect.OffsetMax.X);

        scene.OnChangeInstalled(TestBundleManager.KEY_SLOT, true);
        Assert.True(scene.slot_btn_complete!.ActiveSelf);
        Assert.False(scene.slot_btn_download!.ActiveSelf);
        Assert.False(scene.slot_bar.ActiveSelf);

        scene.OnChangeInstalled(Cardlume.Core.BundleManager.INSTALL_TIME_CONTENT, false);
        Assert.True(scene.game_btn_download!.ActiveSelf);
        Assert.False(scene.game_btn_complete!.ActiveSelf);

        // A key that is neither of the scene's two must leave the game bar hidden.
        scene.OnProgress("someone_else", 0.5f);
        Assert.False(scene.game_bar!.ActiveSelf);
    }
}
