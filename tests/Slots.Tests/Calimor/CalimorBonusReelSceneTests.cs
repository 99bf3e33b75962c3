/*
 * Drives the bonus-reel developer scene by invoking its buttons' click handlers and stepping the
 * host's clock, then reads the scene's own fields to see how far its cycle has come. Open must
 * come first in a test, since it registers the engine and theme, loads the scene and subscribes to
 * the reward event. The rewards raised are gathered in a list shared by the test and the event
 * handler.
 */
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Calimor;

namespace Cardlume.Slots.Tests.Calimor;

/// <summary>The bonus-reel developer scene: its cycle of appearance, button, motion and appearance again, and that it exists only in developer mode.</summary>
public sealed class CalimorBonusReelSceneTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();
    private readonly List<long> _rewards = new();

    private void Reward(long reward) => _rewards.Add(reward);

    private TestBonusReel_Calimor Open(bool developer)
    {
        // Set before the scene loads, because the flag decides whether the harness exists in it:
        // with false, the search at the end returns null.
        SlotDeveloperMode.IsOn = developer;
        ArtLibrary.Install();
        var registry = new ClientRegistry();
        new SlotEngineSubsystem().Register(registry);
        new CalimorTheme().Register(registry);
        _host.LoadScene(CalimorTestScenes.SceneBonusReel);
        _host.Step(2);
        BonusReel_Calimor.OnShowReward += Reward;
        return Scenes.FindFirst<TestBonusReel_Calimor>()!;
    }

    public void Dispose()
    {
        // The event and the developer flag are static and outlive the test, so both are put back
        // here or they would leak into later tests.
        BonusReel_Calimor.OnShowReward -= Reward;
        SlotDeveloperMode.IsOn = false;
        _host.Dispose();
    }

    [Fact]
    public void Outside_developer_mode_the_scene_holds_no_harness()
    {
        Assert.Null(Open(developer: false));
    }

    [Fact]
    public void A_button_pressed_before_the_coral_has_settled_does_nothing()
    {
        var scene = Open(developer: true);
        // Forces the unsettled state. Two seconds are ample to catch a wrong reward, as an
        // accepted press yields one within half a second.
        scene.isAppeared = false;
        Press(scene, "btn_disappear");
        _host.StepSeconds(2);

        Assert.Empty(_rewards);
    }

    [Fact]
    public void An_empty_burst_shakes_and_shows_the_fixed_reward_never_moves_and_comes_in_again()
    {
        var scene = Open(developer: true);
        _host.StepSeconds(1);
        Assert.True(scene.isAppeared);
        Press(scene, "btn_disappear");
        Assert.False(scene.isAppeared);
        _host.StepSeconds(0.5);
        Assert.Equal([TestBonusReel_Calimor.FixedReward], _rewards);
        Assert.True(scene.fx1!.ActiveSelf);

        _host.StepSeconds(3);
        Assert.Null(scene.go_symbol);
        Assert.False(scene.fx1.ActiveSelf);
        Assert.True(scene.isAppeared);
    }

    [Fact]
    public void A_trigger_reveals_the_pearl_in_its_multipliers_skin_then_moves_with_its_watermark()
    {
        var scene = Open(developer: true);
        // A fixed seed makes the scene's random choices repeatable from run to run.
        scene.random = new Random(3);
        _host.StepSeconds(1);
        int wild = scene.wild;
        Press(scene, "btn_trigger2");
        bool revealed = false;
        bool moved = false;
        // At most 120 steps of 0.05 s, or 6 seconds. Requiring the move as well as isAppeared
        // keeps the loop from ending before the burst has played.
        for (int i = 0; i < 120 && !(moved && scene.isAppeared); i++)
        {
            // Short steps are needed because the pearl and the move are passing states that one
            // long step could skip.
            _host.StepSeconds(0.05);
            if (scene.go_symbol is { ActiveSelf: true } pearl)
            {
                revealed = true;
                Assert.Equal(Symbol_Calimor.getSkinName(wild), pearl.GetComponent<Symbol_Calimor>()!.skeleton_graphic!.InitialSkinName);
            }
            // Latched with |=, since bubble_motion can change again before the loop ends.
            moved |= scene.bubble_motion == Consts_Calimor.MOTION_MOVE2;
        }

        Assert.True(revealed, "the pearl was never revealed");
        Assert.True(moved, "the pearl never moved");
        Assert.True(scene.isAppeared, "the cycle did not come in again");
    }

    private static void Press(TestBonusReel_Calimor scene, string button) =>
        scene.Node.Find("btns/" + button)!.GetComponent<Button>()!.OnClick.Invoke();
}
