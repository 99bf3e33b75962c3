/*
 * Checks the Animator component: clips written onto nodes, time and state reports, events, state
 * callbacks, transitions, cross fades and restarts. Rig makes a node with an animator, and
 * Controller turns named clips into states, the first of which is where the animator starts. Tests
 * then either call Update with an exact step or let Seconds and Host.Step run frames, which also
 * brings in the time scale and node activity. Receiver, Tint and Group are small components that
 * let clips and events reach something a test can read, and Recorder logs the state callbacks.
 */
using System.Numerics;

namespace Cardlume.Engine.Tests.Motion;

public sealed class AnimatorTests : MotionTest
{
    [Fact]
    public void A_state_plays_its_clip_on_the_node_and_its_children()
    {
        var (root, animator) = Rig();
        // The path "fx/glow" is followed from the animator's node downwards, without that node's
        // own name, and the empty path means the node itself. The root is also called "fx", so a
        // lookup that counted the root would land on the wrong node.
        var glow = new Node("glow", new Node("fx", root)).AddComponent<Tint>();
        var group = root.AddComponent<Group>();
        // The linear curves are at their midpoints after 0.5, for example 100 * 0.5 = 50 for Y and
        // 1 + 0.5 = 1.5 for the scale. The infinite tangent on the later Active key holds 1 until
        // 0.75, so the child is still on at 0.5 and off at 1. The custom curve hands its value, 5,
        // to the callback.
        var clip = new AnimationClip("pop", 1f)
            .Curve("", ClipProperty.PositionY, AnimationCurve.Linear(0, 0, 1, 100))
            .Curve("", ClipProperty.ScaleX, AnimationCurve.Linear(0, 1, 1, 2))
            .Curve("", ClipProperty.RotationZ, AnimationCurve.Linear(0, 0, 1, 90))
            .Curve("", ClipProperty.Alpha, AnimationCurve.Linear(0, 1, 1, 0))
            .Curve("fx/glow", ClipProperty.ColorG, AnimationCurve.Linear(0, 1, 1, 0))
            .Curve("fx", ClipProperty.Active, new AnimationCurve(new Keyframe(0, 1), new Keyframe(0.75f, 0, float.PositiveInfinity, 0)))
            .Custom("", AnimationCurve.Linear(0, 0, 1, 10), (node, v) => node.Name = "v" + v);
        animator.Controller = Controller(("pop", clip));

        animator.Update(0.5f);

        Assert.Equal(50f, root.LocalPosition.Y, 3);
        Assert.Equal(1.5f, root.LocalScale.X, 3);
        Assert.Equal(45f, root.LocalEulerAngles.Z, 2);
        Assert.Equal(0.5f, group.Alpha, 3);
        Assert.Equal(0.5f, glow.Color.G, 3);
        Assert.Equal("v5", root.Name);
        Assert.True(root.Find("fx")!.ActiveSelf);
        animator.Update(0.5f);
        Assert.False(root.Find("fx")!.ActiveSelf);
    }

    [Fact]
    public void Zero_delta_applies_the_first_pose_at_once()
    {
        var (root, animator) = Rig();
        animator.Controller = Controller(("in", new AnimationClip("in", 1f).Curve("", ClipProperty.ScaleY, AnimationCurve.Linear(0, 0.2f, 1, 1))));

        // A zero step moves no time but still writes the pose, so the scale takes the first key's
        // 0.2 without waiting for a later frame.
        animator.Update(0f);

        Assert.Equal(0.2f, root.LocalScale.Y, 4);
        Assert.Equal(0f, animator.GetCurrentStateInfo().NormalizedTime);
    }

    [Fact]
    public void The_animator_steps_in_the_motion_phase_on_game_time()
    {
        var (root, animator) = Rig();
        animator.Controller = Controller(("move", new AnimationClip("move", 2f).Curve("", ClipProperty.PositionX, AnimationCurve.Linear(0, 0, 2, 20))));
        Time.TimeScale = 0.5f;

        // One second at half time scale is 0.5 of game time: 10 units per second give X = 5, and
        // 0.5 of a 2 second clip is 0.25.
        Seconds(1f);

        Assert.Equal(5f, root.LocalPosition.X, 3);
        Assert.Equal(0.25f, animator.GetCurrentStateInfo().NormalizedTime, 4);
    }

    [Fact]
    public void Playing_a_state_at_a_normalised_time_reports_name_time_and_length()
    {
        var (_, animator) = Rig();
        animator.Controller = Controller(("idle", new AnimationClip("idle", 1f, loop: true)), ("win", new AnimationClip("win", 4f)));

        // Starting halfway into 4 seconds puts the state at 2; one more second makes 3 / 4 = 0.75.
        animator.Play("win", 0.5f);
        animator.Update(1f);

        var info = animator.GetCurrentStateInfo();
        Assert.True(info.IsName("win"));
        Assert.Equal(0.75f, info.NormalizedTime, 4);
        Assert.Equal(4f, info.Length);
        // Without a start time, playing the state that is already current leaves its time alone
        // rather than sending it back to zero.
        animator.Play("win");
        Assert.Equal(0.75f, animator.GetCurrentStateInfo().NormalizedTime, 4);
    }

    [Fact]
    public void An_event_fires_once_per_pass_of_its_time_also_when_a_step_jumps_over_it()
    {
        var (root, animator) = Rig();
        var receiver = root.AddComponent<Receiver>();
        var loop = new AnimationClip("loop", 1f, loop: true).AddEvent(0.5f, "Hit", "a");
        animator.Controller = Controller(("loop", loop));

        // The steps reach 0.25, 0.5 and 0.75, so landing exactly on the event's time counts once
        // and the step after it does not repeat it.
        for (int i = 0; i < 3; i++)
        {
            animator.Update(0.25f);
        }
        Assert.Single(receiver.Seen);

        // From 0.75 to 1.65 the step jumps over the loop end and the event at 1.5.
        animator.Update(0.9f);
        Assert.Equal(2, receiver.Seen.Count);

        // From 1.65 to 3.65 it passes 2.5 and 3.5, so a single step has to fire the event twice.
        animator.Update(2f);
        Assert.Equal(4, receiver.Seen.Count);
        Assert.All(receiver.Seen, e => Assert.Equal("Hit:a", e));
    }

    [Fact]
    public void An_event_at_the_end_of_a_clip_that_does_not_loop_fires_once()
    {
        var (root, animator) = Rig();
        var receiver = root.AddComponent<Receiver>();
        // The two events sit on the clip's edges, where they are easiest to lose or repeat.
        // Running for 2 seconds, far beyond the 0.5 length, shows that the end event does not fire
        // again while the state rests there.
        var clip = new AnimationClip("open", 0.5f).AddEvent(0f, "Begin").AddEvent(0.5f, "_OnAnimationComplete", "open");
        animator.Controller = Controller(("open", clip));

        Seconds(2f);

        Assert.Equal(new[] { "Begin:", "_OnAnimationComplete:open" }, receiver.Seen);
    }

    [Fact]
    public void State_callbacks_come_enter_then_updates_then_exit()
    {
        var (_, animator) = Rig();
        var log = new List<string>();
        var controller = Controller(("a", new AnimationClip("a", 1f)), ("b", new AnimationClip("b", 1f)));
        controller.FindState("a")!.AddBehaviour(new Recorder("a", log));
        controller.FindState("b")!.AddBehaviour(new Recorder("b", log));
        animator.Controller = controller;

        animator.Update(0.1f);
        animator.Update(0.1f);
        animator.Play("b");
        animator.Update(0.1f);
        animator.Update(0.1f);

        // Recorder folds repeated updates into one line, so this fixes the order of the callbacks
        // and not how many updates ran. The old state's exit has to come before the new state's
        // enter.
        Assert.Equal(new[] { "a.enter", "a.update", "a.exit", "b.enter", "b.update" }, log);
    }

    [Fact]
    public void Transitions_follow_triggers_bools_and_exit_times()
    {
        var (_, animator) = Rig();
        var controller = Controller(("idle", new AnimationClip("idle", 1f, loop: true)), ("win", new AnimationClip("win", 1f)), ("rest", new AnimationClip("rest", 1f)));
        controller.AddParameter("Win", AnimatorParameterType.Trigger).AddParameter("Tired", AnimatorParameterType.Bool);
        controller.FindState("idle")!.AddTransition("win").When("Win");
        // This transition needs both the bool and the exit time. Tired is already true when win
        // begins, so only the clip's progress holds it back: the first 0.5 step leaves win current
        // and the second brings it to its end.
        controller.FindState("win")!.AddTransition("rest").When("Tired").AtExitTime(1f);
        animator.Controller = controller;
        animator.Update(0.1f);

        animator.SetTrigger("Win");
        animator.SetBool("Tired", true);
        animator.Update(0.1f);
        Assert.True(animator.GetCurrentStateInfo().IsName("win"));

        animator.Update(0.5f);
        Assert.True(animator.GetCurrentStateInfo().IsName("win"));
        animator.Update(0.5f);
        Assert.True(animator.GetCurrentStateInfo().IsName("rest"));
        // Going back to idle shows that the trigger was used up by the first transition; had it
        // stayed set, the next Update would have moved on to win again.
        animator.Play("idle");
        animator.Update(0.1f);
        Assert.True(animator.GetCurrentStateInfo().IsName("idle"));
    }

    [Fact]
    public void A_cross_fade_blends_the_old_pose_into_the_new_one()
    {
        var (root, animator) = Rig();
        // Constant curves make the position depend on the fade weight alone: halfway, -10 and 10
        // average to 0, and once the fade is over only 10 remains.
        animator.Controller = Controller(
            ("left", new AnimationClip("left", 1f, loop: true).Curve("", ClipProperty.PositionX, AnimationCurve.Constant(0, 1, -10))),
            ("right", new AnimationClip("right", 1f, loop: true).Curve("", ClipProperty.PositionX, AnimationCurve.Constant(0, 1, 10))));
        animator.Update(0.1f);

        animator.CrossFade("right", 0.5f);
        animator.Update(0.25f);

        Assert.True(animator.IsInTransition);
        Assert.Equal(0f, root.LocalPosition.X, 3);
        animator.Update(0.25f);
        Assert.False(animator.IsInTransition);
        Assert.Equal(10f, root.LocalPosition.X, 3);
    }

    [Fact]
    public void Switching_the_node_off_and_on_starts_over_from_the_default_state()
    {
        var (root, animator) = Rig();
        var controller = Controller(("idle", new AnimationClip("idle", 1f, loop: true)), ("win", new AnimationClip("win", 1f)));
        controller.AddParameter("Count", AnimatorParameterType.Int, 3f);
        animator.Controller = controller;
        animator.Play("win");
        animator.SetInteger("Count", 7);
        Host.Step();

        // The node goes off and on with no frame in between, so the restart must come from the
        // switch itself. It also puts parameters back to their defaults, Count from 7 to 3, and
        // not just the state.
        root.SetActive(false);
        root.SetActive(true);
        Host.Step();

        Assert.True(animator.GetCurrentStateInfo().IsName("idle"));
        Assert.Equal(3, animator.GetInteger("Count"));
    }

    [Fact]
    public void A_missing_state_or_parameter_is_warned_about_and_changes_nothing()
    {
        var (_, animator) = Rig();
        animator.Controller = Controller(("idle", new AnimationClip("idle", 1f)));

        animator.Play("nope");
        animator.SetBool("nope", true);

        // The failed Play leaves the starting state current, which can be read before any Update.
        // Two warnings are expected, one for the state and one for the parameter.
        Assert.True(animator.GetCurrentStateInfo().IsName("idle"));
        Assert.Equal(2, Host.Warnings.Count);
    }

    private static (Node Root, Animator Animator) Rig()
    {
        var root = new Node("fx");
        return (root, root.AddComponent<Animator>());
    }

    /// <summary>
    /// The order of the arguments matters: tests that never call Play rely on the first state being
    /// the one that starts.
    /// </summary>
    private static AnimatorController Controller(params (string Name, AnimationClip Clip)[] states)
    {
        var controller = new AnimatorController();
        foreach (var (name, clip) in states)
        {
            controller.AddState(name, clip);
        }
        return controller;
    }

    /// <summary>
    /// Writes callbacks under a state's name into a list that several recorders can share, which is
    /// what makes the order between states visible.
    /// </summary>
    private sealed class Recorder(string name, List<string> log) : AnimatorStateBehaviour
    {
        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo) => log.Add(name + ".enter");

        public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo)
        {
            // Adds an update only when the last line is not this state's own update, so tests
            // don't depend on the number of frames. The count is checked first because reading the
            // last item of an empty list would throw.
            if (log.Count == 0 || log[^1] != name + ".update")
            {
                log.Add(name + ".update");
            }
        }

        public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo) => log.Add(name + ".exit");
    }
}

/// <summary>
/// Keeps the events it receives in order, as function name and string parameter joined by a colon,
/// so tests can check both with one text.
/// </summary>
public sealed class Receiver : Component, IAnimationEventReceiver
{
    public List<string> Seen { get; } = new();

    public void OnAnimationEvent(AnimationEvent animationEvent) =>
        Seen.Add(animationEvent.FunctionName + ":" + animationEvent.StringParameter);
}

/// <summary>
/// A bare colour holder: the clip's colour curves reach it through IColorTarget, with no canvas
/// graphic needed.
/// </summary>
public sealed class Tint : Component, IColorTarget
{
    public Color Color { get; set; } = Color.White;
}

/// <summary>
/// The same for alpha curves, reached through IAlphaTarget.
/// </summary>
public sealed class Group : Component, IAlphaTarget
{
    public float Alpha { get; set; } = 1f;
}
