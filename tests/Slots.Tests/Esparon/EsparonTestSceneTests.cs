/*
 * Loads the developer scenes in a headless host and works them as a developer would, through their
 * buttons or their bounce routine. The constructor turns developer mode on and registers the art,
 * the slot engine and the theme before a test loads its scene. Motion only advances when the host
 * is stepped, so each test steps it between an action and its check.
 */
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Esparon;

namespace Cardlume.Slots.Tests.Esparon;

/// <summary>Esparon's developer scenes: the reels spun and stopped by their own motions, the bounce, and developer mode only.</summary>
public sealed class EsparonTestSceneTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public EsparonTestSceneTests()
    {
        SlotDeveloperMode.IsOn = true;
        ArtLibrary.Install();
        var registry = new ClientRegistry();
        new SlotEngineSubsystem().Register(registry);
        new EsparonTheme().Register(registry);
    }

    public void Dispose()
    {
        // The switch is static and would otherwise stay on for tests that run later.
        SlotDeveloperMode.IsOn = false;
        _host.Dispose();
    }

    [Fact]
    public void The_test_reels_spin_until_stopped_and_land_at_rest_with_full_columns()
    {
        _host.LoadScene(EsparonTestScenes.SceneReel);
        _host.Step(2);
        var scene = Scenes.FindFirst<TestEspaReel>()!;
        Assert.Equal(6, scene.reelEspa.Count);

        scene.btn_spin!.OnClick.Invoke();
        _host.StepSeconds(1);
        // The current state is set while a spin runs and is null again once the reels have landed.
        Assert.NotNull(scene.cur_state);
        Assert.Contains(scene.reelEspa, reel => reel.isMoveReel);
        scene.btn_stop!.OnClick.Invoke();
        _host.StepSeconds(2);

        Assert.Null(scene.cur_state);
        Assert.All(scene.reelEspa, reel =>
        {
            Assert.Equal(reel.origin_pos_y, reel.Node.LocalPosition.Y, 2);
            Assert.InRange(reel.GetResultSymbolCnt, 2, 7);
            // The list holds more than the 2 to 7 result symbols: all its heights together make
            // four reel heights, whatever the count of each column.
            Assert.Equal(4 * Symbol_Esparon.ReelHeight, reel.list_symbol.Sum(Reel_Esparon.Height), 2);
        });
    }

    [Fact]
    public void The_bounce_ends_at_scale_one()
    {
        _host.LoadScene(EsparonTestScenes.SceneSkeleton);
        _host.Step(2);
        var scene = Scenes.FindFirst<TestEspaSkeleton>()!;
        var routine = scene.OnBound();
        var picture = scene.trImgAni!;
        bool squashed = false;
        // The routine is advanced by hand, one step per host frame; the limit of 120 keeps an
        // endless bounce from hanging the test.
        for (int frame = 0; frame < 120 && routine.MoveNext(); frame++)
        {
            _host.Step();
            // Checked in every frame, because the final scale alone would also be right if the
            // picture had never moved.
            squashed |= picture.LocalScale.X > 1.01f;
        }
        Assert.True(squashed);
        // The comparison is exact, so the bounce has to finish on one and not merely near it.
        Assert.Equal(System.Numerics.Vector3.One, picture.LocalScale);
    }

    [Fact]
    public void Outside_developer_mode_a_test_scene_only_says_so()
    {
        // The constructor switched the mode on, so it has to go off before the scene loads.
        SlotDeveloperMode.IsOn = false;
        _host.LoadScene(EsparonTestScenes.SceneReel);
        _host.Step(2);
        Assert.Null(Scenes.FindFirst<TestEspaReel>());
    }
}
