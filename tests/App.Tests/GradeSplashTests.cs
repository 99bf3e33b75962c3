/*
 * Runs the app's first scene on a headless host and inspects the draw commands that its recording
 * renderer kept. Each test starts the app, steps the host twice and then looks up the rating mark
 * and the texts among the recorded commands, comparing their bounds with the frame.
 */
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;

namespace Cardlume.App.Tests;

public sealed class GradeSplashTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_first_scene_is_the_rating_splash_with_its_mark_and_notice()
    {
        CardlumeApp.Start(new AppOptions { ServerAddress = "127.0.0.1:9000" });
        _host.Step(2);

        Assert.Equal(SceneGrade.SceneName, Scenes.ActiveScene.Name);
        Assert.Equal("127.0.0.1:9000", CardlumeApp.Options.ServerAddress);
        var drawn = (RecordingRenderer)Graphics.Renderer;
        var mark = Assert.Single(drawn.WithTexture(ArtNames.Rating("18")));
        // The union of all command bounds must be exactly the frame: a smaller one would leave an
        // edge bare, a larger one would draw outside it.
        Assert.Equal(new Rect(0, 0, 1280, 720), Rect.FromMinMax(Vector2Min(drawn), Vector2Max(drawn)));
        Assert.True(new Rect(0, 0, 1280, 720).Overlaps(mark.Bounds));
        Assert.Single(drawn.TextsContaining(SceneGradeLayout.Notice));
        Assert.Single(drawn.TextsContaining(SceneGradeLayout.Warning));
        Assert.DoesNotContain(drawn.Commands, c => c.Texture?.Name.StartsWith("placeholder:", StringComparison.Ordinal) == true);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void The_splash_fits_a_wider_window()
    {
        // The size is set before the app starts, so the scene is laid out for the wide window from
        // its first frame.
        Screen.SetSize(1920, 720);
        CardlumeApp.Start(new AppOptions());
        _host.Step(2);

        var drawn = (RecordingRenderer)Graphics.Renderer;
        var mark = Assert.Single(drawn.WithTexture(ArtNames.Rating("18"))).Bounds;
        var notice = Assert.Single(drawn.TextsContaining(SceneGradeLayout.Notice)).Bounds;
        // The frame widens to 1920 x 720 units; the content stays whole around its middle.
        Assert.Equal(new System.Numerics.Vector2(1920, 720), drawn.FrameSize);
        // A 1280-wide layout centred in 1920 spans 320 to 1600, since (1920 - 1280) / 2 = 320.
        Assert.True(mark.X > 320 && notice.XMax < 1600, $"mark {mark}, notice {notice}");
    }

    /// <summary>
    /// The minimum is taken per component, so X and Y may come from different commands.
    /// </summary>
    private static System.Numerics.Vector2 Vector2Min(RecordingRenderer drawn) =>
        drawn.Commands.Select(c => c.Bounds.Min).Aggregate(System.Numerics.Vector2.Min);

    private static System.Numerics.Vector2 Vector2Max(RecordingRenderer drawn) =>
        drawn.Commands.Select(c => c.Bounds.Max).Aggregate(System.Numerics.Vector2.Max);
}
