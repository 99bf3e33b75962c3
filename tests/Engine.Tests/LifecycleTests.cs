/*
 * Checks the order in which components get their hooks: wake, show, start, frame, late and hide,
 * then pause, resume and quit. Probe components write "node.hook" entries to a shared journal
 * while the tests switch nodes and components on and off and step the host. Take returns the
 * entries and empties the journal, so each assertion sees only what happened since the last one.
 * Waking and showing happen inside the activating call, whereas starting waits for a step.
 */
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests;

public sealed class LifecycleTests : EngineTest
{
    [Fact]
    public void Component_added_to_active_node_wakes_and_shows_at_once_and_starts_before_first_frame()
    {
        var node = new Node("a");
        node.AddComponent<Probe>();
        Assert.Equal(new[] { "a.wake", "a.show" }, Journal.Take());

        Host.Step();
        Assert.Equal(new[] { "a.start", "a.frame", "a.late" }, Journal.Take());

        Host.Step();
        Assert.Equal(new[] { "a.frame", "a.late" }, Journal.Take());
    }

    [Fact]
    public void Node_created_inactive_wakes_once_at_first_activation_and_shows_at_every_activation()
    {
        var node = new Node("popup");
        // Switched off before the component is added, since adding one to an active node wakes it
        // immediately.
        node.SetActive(false);
        node.AddComponent<QuietProbe>();
        Host.Step();
        Assert.Empty(Journal.Take());

        node.SetActive(true);
        Assert.Equal(new[] { "popup.wake", "popup.show" }, Journal.Take());
        // The first step after waking runs start; the second activation below brings only show,
        // without another wake or start.
        Host.Step();
        node.SetActive(false);
        node.SetActive(true);
        Host.Step();
        node.SetActive(false);

        Assert.Equal(new[] { "popup.start", "popup.hide", "popup.show", "popup.hide" }, Journal.Take());
    }

    [Fact]
    public void Activation_runs_parent_first_with_the_whole_subtree_already_active()
    {
        var root = new Node("root");
        root.SetActive(false);
        var child = new Node("child", root);
        var grandchild = new Node("grandchild", child);
        bool childActiveDuringRootWake = false;
        // Reads the deepest node while the root is still waking, which proves that the whole
        // subtree is marked active before any hook runs.
        root.AddComponent<QuietProbe>().OnWakeAction = _ => childActiveDuringRootWake = grandchild.ActiveInHierarchy;
        child.AddComponent<QuietProbe>();
        grandchild.AddComponent<QuietProbe>();

        root.SetActive(true);

        Assert.True(childActiveDuringRootWake);
        // Each node gets both wake and show before its child gets either.
        Assert.Equal(
            new[] { "root.wake", "root.show", "child.wake", "child.show", "grandchild.wake", "grandchild.show" },
            Journal.Take());

        root.SetActive(false);
        Assert.Equal(new[] { "root.hide", "child.hide", "grandchild.hide" }, Journal.Take());
    }

    [Fact]
    public void A_child_switched_off_on_its_own_stays_asleep_when_its_parent_activates()
    {
        var root = new Node("root");
        root.SetActive(false);
        var child = new Node("child", root);
        // The child's own switch is separate from its parent's, so activating the root leaves it
        // off.
        child.SetActive(false);
        child.AddComponent<QuietProbe>();

        root.SetActive(true);
        Assert.Empty(Journal.Take());
        Assert.False(child.ActiveInHierarchy);
    }

    [Fact]
    public void Disabled_component_gets_no_frame_calls_and_is_shown_again_when_enabled()
    {
        var probe = new Node("a").AddComponent<Probe>();
        Host.Step();
        Journal.Clear();

        // Hide and show come from the change of Enabled, while the three steps in between add no
        // entries.
        probe.Enabled = false;
        Host.Step(3);
        Assert.Equal(new[] { "a.hide" }, Journal.Take());

        probe.Enabled = true;
        Host.Step();
        Assert.Equal(new[] { "a.show", "a.frame", "a.late" }, Journal.Take());
    }

    [Fact]
    public void Component_disabled_before_waking_wakes_but_is_not_shown_or_started()
    {
        var node = new Node("a");
        node.SetActive(false);
        var probe = node.AddComponent<Probe>();
        probe.Enabled = false;

        node.SetActive(true);
        Host.Step();
        // Waking depends on the node being active, not on the component being enabled. Show and
        // start are held back until it is first enabled.
        Assert.Equal(new[] { "a.wake" }, Journal.Take());

        probe.Enabled = true;
        Host.Step();
        Assert.Equal(new[] { "a.show", "a.start", "a.frame", "a.late" }, Journal.Take());
    }

    [Fact]
    public void Start_runs_once_even_across_reactivation()
    {
        var node = new Node("a");
        node.AddComponent<QuietProbe>();
        Host.Step();
        node.SetActive(false);
        node.SetActive(true);
        Host.Step(2);

        Assert.Single(Journal.Of("start"));
    }

    [Fact]
    public void Start_may_return_a_routine_that_runs_on_the_component()
    {
        var node = new Node("a");
        var steps = new List<int>();
        var probe = node.AddComponent<QuietProbe>();
        // Set before the first step, because start runs there and asks for the routine.
        probe.StartRoutineFactory = () => Counting(steps);
        Host.Step();
        // The routine runs up to its first yield in the same step as start; the null yield resumes
        // it one step later, after which it no longer counts as running.
        Assert.Equal(new[] { 1 }, steps);
        Host.Step();
        Assert.Equal(new[] { 1, 2 }, steps);
        Assert.Equal(0, probe.RunningRoutineCount);

        static IEnumerator<object?> Counting(List<int> steps)
        {
            steps.Add(1);
            yield return null;
            steps.Add(2);
        }
    }

    [Fact]
    public void Component_added_during_a_frame_starts_next_frame()
    {
        var spawner = new Node("spawner").AddComponent<Probe>();
        spawner.OnFrameAction = p =>
        {
            // Spawns during the second step only. The new component wakes and shows right there,
            // but gets no start or frame until the third.
            if (Time.FrameCount == 2)
            {
                new Node("late").AddComponent<Probe>();
            }
        };
        Host.Step(2);
        Assert.Equal(new[] { "late.wake", "late.show" }, Journal.OfNode("late"));
        Journal.Clear();

        Host.Step();
        Assert.Equal(new[] { "late.start", "late.frame", "late.late" }, Journal.OfNode("late"));
    }

    [Fact]
    public void Exception_in_a_hook_is_logged_and_the_frame_goes_on()
    {
        new Node("bad").AddComponent<Throwing>();
        new Node("good").AddComponent<Probe>();
        Journal.Clear();

        Host.Step();

        // The throw ends neither the step nor the other component's frame call; it appears in the
        // host's errors with the type, hook and message.
        Assert.Contains("good.frame", Journal.Take());
        Assert.Contains(Host.Errors, e => e.Message.Contains("Throwing.OnFrame") && e.Message.Contains("boom"));
    }

    [Fact]
    public void Pause_and_quit_reach_shown_components()
    {
        new Node("a").AddComponent<Probe>();
        var hidden = new Node("b");
        hidden.AddComponent<Probe>();
        hidden.SetActive(false);
        Host.Step();
        Journal.Clear();

        Application.SetPaused(true);
        // The repeated pause changes nothing, so only one pause entry is expected. Node b is
        // hidden and gets none of the three calls.
        Application.SetPaused(true);
        Application.SetPaused(false);
        Host.Quit();

        Assert.Equal(new[] { "a.pause", "a.resume", "a.quit" }, Journal.Take());
    }

    /// <summary>
    /// Its type name is part of the logged text that the exception test looks for, so renaming it
    /// means changing that assertion too.
    /// </summary>
    private sealed class Throwing : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }
}
