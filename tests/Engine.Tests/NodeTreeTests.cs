using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests;

public sealed class NodeTreeTests : EngineTest
{
    private static Node BuildLogin()
    {
        var root = new Node("root");
        var cc = new Node("CC", root);
        var login = new Node("login", cc);
        login.SetActive(false);
        new Node("btn_test", login);
        new Node("btn_test", login).Name = "btn_test";
        return root;
    }

    [Theory]
    [InlineData("CC/login/btn_test", "btn_test")]
    [InlineData("CC/login", "login")]
    [InlineData("CC//login/", "login")]
    [InlineData("", "root")]
    [InlineData("CC/missing/btn_test", null)]
    [InlineData("login", null)]
    [InlineData("CC/login/btn_test/deeper", null)]
    public void Find_by_relative_path_reaches_inactive_children_and_returns_null_when_missing(string path, string? expected)
    {
        var root = BuildLogin();
        Assert.Equal(expected, root.Find(path)?.Name);
    }

    [Fact]
    public void Find_takes_the_first_child_of_a_name_in_sibling_order()
    {
        var root = BuildLogin();
        var login = root.Find("CC/login")!;
        Assert.Same(login.GetChild(0), root.Find("CC/login/btn_test"));
        login.GetChild(1).SetAsFirstSibling();
        Assert.Same(login.GetChild(0), root.Find("CC/login/btn_test"));
    }

    [Fact]
    public void Absolute_lookup_starts_at_a_scene_root_and_skips_inactive_nodes_unless_asked()
    {
        BuildLogin();
        Assert.Null(Scenes.FindNode("root/CC/login/btn_test"));
        Assert.NotNull(Scenes.FindNode("root/CC/login/btn_test", includeInactive: true));
        Assert.NotNull(Scenes.FindNode("/root/CC"));
        Assert.Null(Scenes.FindNode("CC"));
        Assert.Equal("root/CC/login/btn_test", Host.Get("root/CC/login/btn_test").GetPath());
    }

    [Fact]
    public void Sibling_index_moves_keep_draw_order()
    {
        var root = new Node("root");
        var a = new Node("a", root);
        var b = new Node("b", root);
        var c = new Node("c", root);

        a.SetAsLastSibling();
        Assert.Equal(new[] { "b", "c", "a" }, Names(root));
        c.SetSiblingIndex(0);
        Assert.Equal(new[] { "c", "b", "a" }, Names(root));
        b.SetSiblingIndex(99);
        Assert.Equal(new[] { "c", "a", "b" }, Names(root));
        Assert.Equal(1, a.SiblingIndex);
    }

    [Fact]
    public void Moving_a_node_under_its_own_descendant_is_refused()
    {
        var root = new Node("root");
        var child = new Node("child", root);
        Assert.Throws<InvalidOperationException>(() => root.SetParent(child));
        Assert.Throws<InvalidOperationException>(() => root.SetParent(root));
    }

    [Fact]
    public void Reparenting_under_an_inactive_parent_hides_and_back_shows()
    {
        var hiddenParent = new Node("hidden");
        hiddenParent.SetActive(false);
        var node = new Node("moving");
        node.AddComponent<QuietProbe>();
        Journal.Clear();

        node.SetParent(hiddenParent);
        node.SetParent(null);

        Assert.Equal(new[] { "moving.hide", "moving.show" }, Journal.Take());
        Assert.Same(Scenes.ActiveScene, node.Scene);
    }

    [Fact]
    public void Component_lookups_search_self_children_in_hierarchy_order_and_parents()
    {
        var root = new Node("root");
        var first = new Node("first", root);
        var firstChild = new Node("firstChild", first);
        var second = new Node("second", root);
        var inactiveMarker = firstChild.AddComponent<Marker>();
        firstChild.SetActive(false);
        var activeMarker = second.AddComponent<Marker>();
        var rootPlain = root.AddComponent<Plain>();

        Assert.Same(activeMarker, root.GetComponentInChildren<Marker>());
        Assert.Same(inactiveMarker, root.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.Equal(new[] { activeMarker }, root.GetComponentsInChildren<Marker>());
        Assert.Equal(new[] { inactiveMarker, activeMarker }, root.GetComponentsInChildren<Marker>(includeInactive: true));
        Assert.Same(rootPlain, firstChild.GetComponentInParent<Plain>(includeInactive: true));
        Assert.Null(firstChild.GetComponentInParent<Marker>());
        Assert.Same(inactiveMarker, firstChild.GetComponentInParent<Marker>(includeInactive: true));
        Assert.Same(rootPlain, root.GetComponent<Component>());
    }

    [Fact]
    public void Get_or_add_adds_only_once()
    {
        var node = new Node("a");
        var first = node.GetOrAddComponent<Marker>();
        var second = node.GetOrAddComponent<Marker>();
        Assert.Same(first, second);
        Assert.Equal(1, node.ComponentCount);
        Assert.IsType<Plain>(node.AddComponent(typeof(Plain)));
        Assert.Throws<ArgumentException>(() => node.AddComponent(typeof(string)));
    }

    [Fact]
    public void FindAll_lists_components_on_active_nodes_of_every_loaded_scene_and_kept_nodes()
    {
        Scenes.Register("extra", _ => new Node("extraRoot").AddComponent<Marker>().Value = 2);
        new Node("here").AddComponent<Marker>().Value = 1;
        var kept = new Node("kept");
        kept.AddComponent<Marker>().Value = 3;
        kept.KeepAcrossSceneLoads();
        var off = new Node("off");
        off.AddComponent<Marker>().Value = 99;
        off.SetActive(false);
        Host.LoadScene("extra", LoadSceneMode.Additive);

        var values = Scenes.FindAll<Marker>().Select(m => m.Value);

        Assert.Equal(new[] { 1, 2, 3 }, values);
        Assert.Equal(1, Scenes.FindFirst<Marker>()!.Value);
    }

    [Fact]
    public void Tree_changes_off_the_main_thread_fail_in_debug_builds()
    {
        var node = new Node("a");
        Exception? caught = null;
        var thread = new Thread(() =>
        {
            try
            {
                node.SetActive(false);
            }
            catch (Exception e)
            {
                caught = e;
            }
        });
        thread.Start();
        thread.Join();
#if DEBUG
        Assert.IsType<InvalidOperationException>(caught);
        Assert.True(node.ActiveSelf);
#else
        Assert.Null(caught);
#endif
    }

    private static string[] Names(Node parent)
    {
        var names = new List<string>();
        foreach (var child in parent.Children)
        {
            names.Add(child.Name);
        }
        return names.ToArray();
    }
}
