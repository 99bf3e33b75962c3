/*
 * Checks when a destroy request takes effect and which hooks it runs. A request only marks the
 * object: the tests call Destroy, step the host by a frame, and then look at IsLive, at lookups
 * and at the Journal, where probe components record their hooks. Because waking and showing are
 * journalled too, tests that care only about destruction clear the Journal first.
 */
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests;

public sealed class DestroyTests : EngineTest
{
    [Fact]
    public void Destroy_is_carried_out_at_the_end_of_the_frame()
    {
        var root = new Node("root");
        var child = new Node("child", root);
        var probe = child.AddComponent<QuietProbe>();
        // Lets the child's probe wake and start now, so that after the Journal is cleared only its
        // hide and destroy remain to be recorded.
        Host.Step();
        var liveAt = new List<string>();
        var destroyer = new Node("destroyer").AddComponent<Probe>();
        // Asks for the destroy from inside a frame; the entries after it show that the root stays
        // live through every later phase sampled, up to EndOfFrame.
        destroyer.OnFrameAction = _ =>
        {
            EngineObject.Destroy(root);
            liveAt.Add("frame:" + root.IsLive());
        };
        Host.OnPhase(FramePhase.LateFrame, () => liveAt.Add("late:" + root.IsLive()));
        Host.OnPhase(FramePhase.EndOfFrame, () => liveAt.Add("end:" + root.IsLive()));
        Journal.Clear();

        Host.Step();

        Assert.Equal(new[] { "frame:True", "late:True", "end:True" }, liveAt);
        Assert.False(root.IsLive());
        Assert.False(child.IsLive());
        Assert.False(probe.IsLive());
        Assert.Equal(new[] { "child.hide", "child.destroy" }, Journal.OfNode("child"));
        Assert.Null(Scenes.FindNode("root", includeInactive: true));
    }

    [Fact]
    public void IsLive_is_false_for_null()
    {
        Node? nothing = null;
        Component? none = null;
        Assert.False(nothing.IsLive());
        Assert.False(none.IsLive());
    }

    /// <summary>
    /// Hiding finishes for the whole subtree before the first destroy hook runs, so a hook in
    /// OnDestroy never meets a sibling or child that is still shown. Within each pass the parent
    /// comes before the child.
    /// </summary>
    [Fact]
    public void Destroying_a_subtree_hides_everything_before_destroying_anything_parent_first()
    {
        var root = new Node("root");
        root.AddComponent<QuietProbe>();
        new Node("child", root).AddComponent<QuietProbe>();
        Host.Step();
        Journal.Clear();

        EngineObject.Destroy(root);
        Host.Step();

        Assert.Equal(new[] { "root.hide", "child.hide", "root.destroy", "child.destroy" }, Journal.Take());
    }

    [Fact]
    public void Destroying_a_component_leaves_its_node_alive()
    {
        var node = new Node("a");
        var probe = node.AddComponent<QuietProbe>();
        var other = node.AddComponent<Marker>();
        EngineObject.Destroy(probe);
        // The request is still pending here, so the lookup finds the component until the step
        // carries it out.
        Assert.Same(probe, node.GetComponent<QuietProbe>());

        Host.Step();

        Assert.False(probe.IsLive());
        Assert.True(node.IsLive());
        Assert.Null(node.GetComponent<QuietProbe>());
        Assert.Same(other, node.GetComponent<Marker>());
        // The Journal was not cleared, so it holds the whole life. The start entry shows that a
        // component with a pending destroy still starts in that frame before it is hidden and
        // destroyed.
        Assert.Equal(new[] { "a.wake", "a.show", "a.start", "a.hide", "a.destroy" }, Journal.Take());
    }

    [Fact]
    public void A_node_that_never_woke_is_destroyed_without_hooks()
    {
        var node = new Node("asleep");
        // Has to come before AddComponent: on an active node the probe would wake at once and
        // later get its hide and destroy hooks.
        node.SetActive(false);
        var probe = node.AddComponent<Probe>();

        EngineObject.Destroy(node);
        Host.Step();

        Assert.Empty(Journal.Take());
        Assert.False(probe.IsLive());
    }

    /// <summary>
    /// The second node is requested only while the first is being destroyed, so one step is enough
    /// only if the destroy phase also takes up requests made during its own run.
    /// </summary>
    [Fact]
    public void A_destroy_asked_for_by_OnDestroy_is_carried_out_in_the_same_frame()
    {
        var second = new Node("second");
        var first = new Node("first");
        first.AddComponent<DestroysOnDestroy>().Target = second;

        EngineObject.Destroy(first);
        Host.Step();

        Assert.False(second.IsLive());
    }

    [Fact]
    public void Destroyed_node_refuses_new_children_and_components()
    {
        var node = new Node("gone");
        EngineObject.Destroy(node);
        Host.Step();

        Assert.Throws<InvalidOperationException>(() => new Node("child", node));
        Assert.Throws<InvalidOperationException>(() => node.AddComponent<Marker>());
    }

    private sealed class DestroysOnDestroy : Component
    {
        /// <summary>
        /// Must be set before the owner is destroyed, as OnDestroy reads it then.
        /// </summary>
        public Node? Target;

        protected override void OnDestroy() => Destroy(Target);
    }
}
