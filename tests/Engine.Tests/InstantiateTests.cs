/*
 * Checks what a copy made by EngineObject.Instantiate shares with its source and what it gets for
 * itself. BuildItem makes a small tree whose Item component refers to nodes inside the tree, to a
 * node outside it and to a component on a child. The tests copy the tree and follow those
 * references, and also check names, hooks, active state and placement. Item also uses the OnClone
 * hook to look at the node mapping and to split off a list.
 */
using System.Numerics;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests;

public sealed class InstantiateTests : EngineTest
{
    private sealed class Item : Component
    {
        public Node? Label;
        public Node? Outside;
        public Item? Sibling;
        public Node[] Slots = Array.Empty<Node>();
        public List<Node> Listed = new();
        public List<string> Notes = new();
        public int Count;
        public bool ClonedFromOriginal;

        protected override void OnClone(Component source, CloneContext context)
        {
            // Asks the context for the copy of the source's node and expects this component's own
            // node, so the mapping must already be filled when the hook runs.
            ClonedFromOriginal = ReferenceEquals(context.Map(((Item)source).Node), Node);
            // Builds a new list from the current contents, so that adding notes to the copy cannot
            // change the source's list.
            Notes = new List<string>(Notes);
        }
    }

    private static (Node Root, Item Item, Node Outside) BuildItem()
    {
        var outside = new Node("outside");
        var root = new Node("item_symbol_12");
        var label = new Node("label", root);
        var slot = new Node("slot", root);
        // One inactive child, to show that the copy keeps the active state of each node.
        slot.SetActive(false);
        var item = root.AddComponent<Item>();
        item.Label = label;
        item.Outside = outside;
        // Mixes inner and outer nodes in one array, so references must be mapped element by
        // element and not for the array as a whole.
        item.Slots = new[] { label, slot, outside };
        item.Listed = new List<Node> { slot };
        item.Notes.Add("original");
        item.Count = 7;
        item.Sibling = slot.AddComponent<Item>();
        root.LocalPosition = new Vector3(5, 6, 0);
        return (root, item, outside);
    }

    [Fact]
    public void A_copy_gets_Clone_appended_to_its_root_name_only_and_copies_the_whole_tree()
    {
        var (root, _, _) = BuildItem();

        var copy = EngineObject.Instantiate(root);

        // Only the root is renamed, so the children are still found under their old names below.
        Assert.Equal("item_symbol_12(Clone)", copy.Name);
        Assert.NotNull(copy.Find("label"));
        Assert.False(copy.Find("slot")!.ActiveSelf);
        Assert.Equal(new Vector3(5, 6, 0), copy.LocalPosition);
        Assert.NotSame(root.Find("label"), copy.Find("label"));
    }

    [Fact]
    public void References_into_the_copied_tree_point_at_the_copies_and_others_are_kept()
    {
        var (root, original, outside) = BuildItem();

        // Passing a component copies its whole node tree and returns the matching component on the
        // copy, not the node.
        var item = EngineObject.Instantiate(original);

        Assert.NotSame(original, item);
        Assert.Same(item.Node.Find("label"), item.Label);
        Assert.Same(outside, item.Outside);
        // The sibling sits on the inactive slot node, so references to components are remapped
        // there too.
        Assert.Same(item.Node.Find("slot")!.GetComponent<Item>(), item.Sibling);
        Assert.Equal(new[] { item.Node.Find("label"), item.Node.Find("slot"), outside }, item.Slots);
        Assert.Equal(new[] { item.Node.Find("slot") }, item.Listed);
        Assert.Same(root.Find("label"), original.Label);
        Assert.Equal(7, item.Count);
        Assert.True(item.ClonedFromOriginal);

        item.Notes.Add("copy");
        Assert.Equal(new[] { "original" }, original.Notes);
    }

    [Fact]
    public void A_copy_wakes_as_a_new_component_and_the_original_is_untouched()
    {
        var original = new Node("probe");
        original.AddComponent<QuietProbe>();
        Host.Step();
        // Drops the original's wake, show and start; any further entry of its own would then break
        // the comparison below.
        Journal.Clear();

        var parent = new Node("parent");
        var copy = EngineObject.Instantiate(original, parent);
        Host.Step();

        Assert.Same(parent, copy.Parent);
        Assert.Equal(new[] { "probe(Clone).wake", "probe(Clone).show", "probe(Clone).start" }, Journal.Take());
    }

    [Fact]
    public void A_copy_of_an_inactive_template_child_stays_inactive_until_switched_on()
    {
        var list = new Node("list");
        var template = new Node("row", list);
        template.AddComponent<QuietProbe>();
        template.SetActive(false);
        // The template woke when its probe was added and was hidden when switched off, so those
        // entries are removed first.
        Journal.Clear();

        var row = EngineObject.Instantiate(template, list);
        Assert.Empty(Journal.Take());

        row.SetActive(true);
        // Wake and show run inside SetActive, with no frame in between. Start is absent because it
        // waits for the next frame.
        Assert.Equal(new[] { "row(Clone).wake", "row(Clone).show" }, Journal.Take());
    }

    /// <summary>
    /// The source stands at world (5, 6) and the parent at (-10, -20). Keeping the world place
    /// gives 5 + 10 = 15 and 6 + 20 = 26; otherwise the local (5, 6) is taken over as it is.
    /// </summary>
    [Theory]
    [InlineData(false, 5f, 6f)]
    [InlineData(true, 15f, 26f)]
    public void A_copy_keeps_the_local_or_the_world_placement(bool worldPositionStays, float x, float y)
    {
        var (root, _, _) = BuildItem();
        var parent = new Node("parent") { LocalPosition = new Vector3(-10, -20, 0) };
        root.LocalPosition = new Vector3(5, 6, 0);

        var copy = EngineObject.Instantiate(root, parent, worldPositionStays);

        Assert.Equal(new Vector3(x, y, 0), copy.LocalPosition);
    }
}
