/*
 * Presses the buttons of the step queue scene and measures how far its sprite has travelled after
 * a given stretch of host time. The constructor loads the scene once per test, Press calls a
 * button's click handler directly, and Moved turns the sprite's position into whole steps.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The step queue scene: what each button queues, on the plain and the safe queue.</summary>
public sealed class CoreSceneTests : HostTest
{
    private readonly TestActionQueue _scene;

    public CoreSceneTests()
    {
        ArtLibrary.Install();
        TestClient.Register();
        SlotDeveloperMode.IsOn = true;
        Host.LoadScene(TestActionQueue.SceneName);
        Host.Step(2);
        _scene = Scenes.FindFirst<TestActionQueue>()!;
    }

    private void Press(string path)
    {
        var button = _scene.Node.Find(path)!;
        button.GetComponent<EventListenerCanvas>()!.onClick!(button);
    }

    /// <summary>
    /// The sprite's resting x is -400, so adding 400 and dividing by one step's length gives the
    /// number of moves made: 0 at rest, 2 after two.
    /// </summary>
    private float Moved() => (_scene.spr!.LocalPosition.X + 400f) / TestActionQueue.Step;

    [Fact]
    public void The_plain_queue_runs_a_move_at_once_and_holds_the_next_one_behind_a_seconds_wait()
    {
        // Order matters: the wait comes from the first press, so at 0.5 s nothing has moved and by
        // 1.1 s two steps have.
        Press("grid/btn_test2");
        Press("grid/btn_test1");
        Host.StepSeconds(0.5);
        Assert.Equal(0f, Moved());

        Host.StepSeconds(0.6);
        Assert.Equal(2f, Moved());
    }

    [Fact]
    public void The_safe_queue_delays_an_item_by_a_second()
    {
        Press("grid2/btn_test2");
        Host.StepSeconds(0.8);
        Assert.Equal(0f, Moved());

        Host.StepSeconds(0.4);
        Assert.Equal(1f, Moved());
    }

    [Fact]
    public void The_routines_end_lifts_the_pause_long_before_its_ten_seconds()
    {
        Press("grid2/btn_test3");
        Press("grid2/btn_test1");
        Host.StepSeconds(1);

        // At least three steps after one second means the queue is running again; a pause still in
        // force would leave fewer.
        float moved = Moved();
        Assert.InRange(moved, 3f, 6f);
    }
}
