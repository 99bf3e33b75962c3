/*
 * Checks the GameUtils tree helpers against one small scene tree, which BuildTree makes afresh in
 * each test so that a test may move or destroy nodes freely. Search results are joined into
 * comma-separated names or paths, so their order counts as much as their content. The later tests
 * cover null results, validity after destruction, and re-parenting.
 */
using System.Numerics;
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core.Util;

public sealed class GameUtilsTreeTests : HostTest
{
    private sealed class Marker : Component
    {
    }

    // root
    //   a
    //     root   (same name as the start: left out, its children kept)
    //       c
    //   b (inactive)
    //     a
    private static Node BuildTree()
    {
        var root = new Node("root");
        var a = new Node("a", root);
        // The repeated name tells a search that leaves this node out from one that stops at it: c
        // below must still be found.
        var inner = new Node("root", a);
        new Node("c", inner).AddComponent<Marker>();
        var b = new Node("b", root);
        new Node("a", b);
        // With b switched off, the expected lists below also prove that inactive nodes are
        // searched.
        b.SetActive(false);
        return root;
    }

    private static string Names(IEnumerable<Node> nodes) => string.Join(",", nodes.Select(n => n.GetPath()));

    [Fact]
    public void Tree_searches_keep_tree_order_include_inactive_and_skip_the_starting_name()
    {
        var root = BuildTree();

        Assert.Equal("a,b", string.Join(",", GameUtils.GetChildTransforms(root).Select(n => n.Name)));
        Assert.Equal("root/a,root/a/root/c,root/b,root/b/a", Names(GameUtils.GetAllChildTransforms(root)));
        Assert.Equal("root/a,root/b/a", Names(GameUtils.GetAllChildTransformsWithName(root, "a")));
        // Empty although root/a/root bears the name, since the start's own name is filtered out at
        // every depth.
        Assert.Empty(GameUtils.GetAllChildTransformsWithName(root, "root"));
        Assert.Equal("b", string.Join(",", GameUtils.GetChildTransformsExceptName(root, "a").Select(n => n.Name)));
    }

    [Fact]
    public void Lookups_give_none_for_missing_nodes_and_components()
    {
        var root = BuildTree();

        Assert.NotNull(GameUtils.GetComponentAndFindObject<Marker>(root, "a/root/c"));
        Assert.Null(GameUtils.GetComponentAndFindObject<Marker>(root, "a"));
        Assert.Null(GameUtils.GetComponentAndFindObject<Marker>(root, "a/missing"));
        Assert.Null(GameUtils.FindSafe(null, "a"));
        Assert.Same(root.Find("b/a"), GameUtils.FindObjectSafe(root, "b/a"));
        // A leaf has no child to carry the component, so the result is null. Node b has the child
        // a, which receives a new Marker.
        Assert.Null(GameUtils.GetOrAddChildComponent<Marker>(root.Find("a/root/c")));
        var added = GameUtils.GetOrAddChildComponent<Marker>(root.Find("b"));
        Assert.Same(root.Find("b/a"), added!.Node);
        Assert.Same(added, GameUtils.GetOrAddComponent<Marker>(root.Find("b/a")!));
    }

    [Fact]
    public void A_destroyed_object_is_not_valid()
    {
        var root = BuildTree();
        var marker = root.Find("a/root/c")!.GetComponent<Marker>();

        Assert.True(GameUtils.IsValid(marker));
        EngineObject.Destroy(root);
        // The host is stepped after Destroy and before the checks. The marker sits three levels
        // below the destroyed root, so it must become invalid along with its ancestor.
        Host.Step();

        Assert.False(GameUtils.IsValid(marker));
        Assert.False(GameUtils.IsValid(root));
        Assert.False(GameUtils.IsValid(null));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParentActive_places_the_node_at_unit_scale(bool active)
    {
        var root = BuildTree();
        var node = root.Find("a/root/c")!;
        // A scale other than one, so that the unit-scale check cannot pass on an untouched value.
        node.LocalScale = new Vector3(3f, 3f, 3f);

        GameUtils.SetParentActive(node, root.Find("a"), 1f, 2f, 3f, active);

        Assert.Same(root.Find("a"), node.Parent);
        Assert.Equal(new Vector3(1f, 2f, 3f), node.LocalPosition);
        Assert.Equal(Vector3.One, node.LocalScale);
        Assert.Equal(active, node.ActiveSelf);
    }

    [Fact]
    public void SetParentActive_with_an_action_runs_it_first_and_activates()
    {
        var root = BuildTree();
        var node = root.Find("b")!;
        Node? parentSeen = null;

        // The action records the parent it sees: still root, so it ran before the move to a. Node
        // b starts inactive, which makes the ActiveSelf check meaningful.
        GameUtils.SetParentActive(node, root.Find("a"), 0f, 5f, 0f, () => parentSeen = node.Parent);

        Assert.Same(root, parentSeen);
        Assert.True(node.ActiveSelf);
        Assert.Equal(new Vector3(0f, 5f, 0f), node.LocalPosition);
    }
}
