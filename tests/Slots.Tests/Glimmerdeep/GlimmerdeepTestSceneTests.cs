/*
 * Drives the theme's developer scenes through their own buttons on a headless host. The
 * constructor turns developer mode on and registers art, slot engine and theme by hand; each test
 * then loads a scene, lets two frames run, finds the scene's component and presses its buttons.
 * Time moves only when the test steps the host, so turns and replies are waited for in bounded
 * loops.
 */
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Glimmerdeep;
using ETYPE_SPIN = Cardlume.Slots.Glimmerdeep.SubGameStateManager_Glimmerdeep.ETYPE_SPIN;

namespace Cardlume.Slots.Tests.Glimmerdeep;

/// <summary>The wheel's developer scenes, in developer mode: the chosen options turn the wheel of the scene's kind to them.</summary>
public sealed class GlimmerdeepTestSceneTests : IDisposable
{
    private readonly HeadlessHost _host = HeadlessHost.Start();

    public GlimmerdeepTestSceneTests()
    {
        SlotDeveloperMode.IsOn = true;
        ArtLibrary.Install();
        var registry = new ClientRegistry();
        new SlotEngineSubsystem().Register(registry);
        new GlimmerdeepTheme().Register(registry);
    }

    /// <summary>
    /// Developer mode is static, so it has to be switched off again for the tests that follow.
    /// </summary>
    public void Dispose()
    {
        SlotDeveloperMode.IsOn = false;
        _host.Dispose();
    }

    /// <summary>
    /// Presses move the choice on from its first option: two on each list give multiplier 3 and 12
    /// spins in the free scene, one on each gives multiplier 2 and 200,000 in the bonus scene.
    /// </summary>
    [Theory]
    [InlineData(GlimmerdeepTestScenes.SceneWheelFree, ETYPE_SPIN.FREE, 2, 2, 3, 12)]
    [InlineData(GlimmerdeepTestScenes.SceneWheelBonus, ETYPE_SPIN.BONUS, 1, 1, 2, 200000)]
    public void The_start_button_turns_the_scenes_wheel_to_the_chosen_multiplier_and_prize(string sceneName, ETYPE_SPIN kind, int multiPresses, int prizePresses, long multi, long prize)
    {
        _host.LoadScene(sceneName);
        _host.Step(2);
        var scene = Scenes.FindFirst<TestSceneGlimmerdeep_Wheel>()!;
        var (multiList, prizeList) = kind == ETYPE_SPIN.FREE
            ? (scene.dropdownFreeSpinMulti, scene.dropdownFreeSpinCount)
            : (scene.dropdownBonusMulti, scene.dropdownBonusPrize);
        // Only the lists of the scene's own kind may be usable, so the other kind's prize list is
        // checked to be hidden.
        Assert.True(multiList.button!.Node.ActiveSelf);
        Assert.False((kind == ETYPE_SPIN.FREE ? scene.dropdownBonusPrize : scene.dropdownFreeSpinCount).button!.Node.ActiveSelf);
        for (int i = 0; i < multiPresses; i++)
        {
            multiList.button.OnClick.Invoke();
        }
        for (int i = 0; i < prizePresses; i++)
        {
            prizeList.button!.OnClick.Invoke();
        }

        scene.btnStart!.OnClick.Invoke();
        var wheel = scene.wheel!;
        Assert.True(wheel.IsTurning);
        // Waits at most 400 x 0.05 s = 20 s, so a wheel that never landed would end the loop
        // instead of hanging the run.
        for (int i = 0; i < 400 && wheel.IsTurning; i++)
        {
            _host.StepSeconds(0.05);
        }

        Assert.Equal(multi, wheel.PointedIn(kind)!.price);
        Assert.Equal(prize, wheel.PointedOut(kind)!.price);
    }

    /// <summary>
    /// The first press opens card 3 with value 2 and closes the board to picks. A press during that
    /// time is ignored, and the next one after the board reopens adds a second card, number 7 with
    /// value 5.
    /// </summary>
    [Fact]
    public void The_bonus_scenes_button_plays_its_replies_from_the_second_on_and_waits_while_the_board_takes_no_picks()
    {
        _host.LoadScene(GlimmerdeepTestScenes.SceneBonusGame);
        _host.Step(2);
        var scene = Scenes.FindFirst<TestBonusGame_Glimmerdeep>()!;
        var board = scene.bonusGame!;
        Assert.True(board.Node.ActiveInHierarchy);
        Assert.True(board.IsClickEnable);

        scene.btnTest!.OnClick.Invoke();
        Assert.Equal(new Dictionary<int, int> { [3] = 2 }, board.dic_data);
        Assert.False(board.IsClickEnable);

        // The reply is still showing: a press now reads nothing.
        var shown = scene.LastResult;
        scene.btnTest.OnClick.Invoke();
        // Same object as before the press: an ignored press must not take the next reply, or the
        // sequence would skip one.
        Assert.Same(shown, scene.LastResult);

        // Up to 200 x 0.05 s = 10 s for the board to take picks again; the next press counts only
        // after that.
        for (int i = 0; i < 200 && !board.IsClickEnable; i++)
        {
            _host.StepSeconds(0.05);
        }
        Assert.False(board.list_go[3].IsBack);
        scene.btnTest.OnClick.Invoke();
        Assert.Equal(2, board.dic_data.Count);
        Assert.Equal(5, board.list_go[7].index);
    }
}
