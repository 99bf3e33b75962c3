/*
 * Checks the full-screen cover used for switching scenes: it fades in, runs an action while the
 * screen is covered, then fades out and hides. Tests call Run on the shared instance and step the
 * host in fractions of a second to look at each phase. The cover must outlive scene loads, survive
 * a failing action and lose no action when runs overlap.
 */
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core.Popups.Core;

public sealed class SceneTransitionTests : PopupScene
{
    private static float Alpha(SceneTransition transition) => transition.GetComponent<CanvasGroup>()!.Alpha;

    [Fact]
    public void The_single_instance_sits_under_the_transition_canvas_and_survives_scene_loads()
    {
        var transition = SceneTransition.GetInstance();

        Assert.Equal("[SceneTransition]", transition.Node.Name);
        Assert.Equal("[CANVAS_TRANSITION]/Canvas/[SceneTransition]", transition.Node.GetPath());
        Assert.False(transition.Node.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), transition.Node.Find("spr")!.Rect.AnchorMin);
        Host.LoadScene("SceneTest");
        Host.Step();

        Assert.True(transition.Node.IsLive());
        Assert.Same(transition, SceneTransition.GetInstance());
    }

    [Fact]
    public void Run_fades_in_runs_the_action_at_full_cover_then_fades_out_and_hides()
    {
        var transition = SceneTransition.GetInstance();
        // Stays null until the action runs, which tells "not run yet" from "run at alpha 0".
        float? alphaAtAction = null;

        transition.Run(() => alphaAtAction = Alpha(transition));
        Assert.True(transition.Node.ActiveSelf);
        Host.StepSeconds(0.05);
        Assert.InRange(Alpha(transition), 0.2f, 0.8f);
        Assert.Null(alphaAtAction);
        // At 0.11 seconds the cover is complete and the action has run; at 0.23 the fade out is
        // over and the node hidden.
        Host.StepSeconds(0.06);
        Assert.Equal(1f, alphaAtAction);
        Assert.True(transition.Node.ActiveSelf);
        Host.StepSeconds(0.12);

        Assert.False(transition.Node.ActiveSelf);
        Assert.Equal(0f, Alpha(transition), 3);
    }

    [Fact]
    public void A_failing_action_still_uncovers_the_screen()
    {
        var transition = SceneTransition.GetInstance();

        // The exception must not reach the stepping code or end the sequence, or the cover would
        // stay over the screen.
        transition.Run(() => throw new InvalidOperationException("switch failed"));
        Host.StepSeconds(0.3);

        Assert.False(transition.Node.ActiveSelf);
        Assert.Equal(0f, Alpha(transition), 3);
    }

    /// <summary>
    /// The delays put the second run in different phases of the first: before its action at 0 and
    /// 0.05, during the fade out at 0.12 and 0.18, and after the end at 0.3. In the early cases the
    /// first action is still pending and must not be dropped or run out of order.
    /// </summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.05)]
    [InlineData(0.12)]
    [InlineData(0.18)]
    [InlineData(0.3)]
    public void Two_runs_in_a_row_each_run_their_action_and_end_hidden(double secondsBetween)
    {
        var transition = SceneTransition.GetInstance();
        var ran = new List<string>();

        transition.Run(() => ran.Add("first"));
        Host.StepSeconds(secondsBetween);
        transition.Run(() => ran.Add("second"));
        Host.StepSeconds(0.5);

        Assert.Equal(["first", "second"], ran);
        Assert.False(transition.Node.ActiveSelf);
    }
}
