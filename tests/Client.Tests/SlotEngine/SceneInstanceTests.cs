/*
 * Checks the static Instance of three slot scene components: the symbol pool and the two bars. Add
 * puts a component on a node of its own and Instance reads the matching static property, so one
 * theory covers the three kinds. The tests destroy one node, step a frame and see which component,
 * if any, still holds the place.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>
/// The slot scene's one component of a kind (a manager, each bar): the newest that woke, until it goes; an older one
/// going leaves it in place.
/// </summary>
public sealed class SceneInstanceTests : HostTest
{
    public SceneInstanceTests()
    {
        // The scene holds only a root node, so the components a test adds are the only ones there.
        Scenes.Register("Instances", _ => Ui.Canvas("root").Build());
        Host.LoadScene("Instances");
    }

    private static Node Root => Scenes.FindNode("root", includeInactive: true)!;

    public enum Kind
    {
        SymbolPool,
        BottomBar,
        TopBar,
    }

    private static Component Add(Kind kind, string name)
    {
        // Two components of one kind sit on separate nodes, so that destroying one leaves the
        // other alive.
        var node = new Node(name, Root);
        return kind switch
        {
            Kind.SymbolPool => node.AddComponent<SymbolPoolManager>(),
            Kind.BottomBar => node.AddComponent<SlotBottomUI>(),
            _ => node.AddComponent<SlotTopUI>(),
        };
    }

    private static Component? Instance(Kind kind) => kind switch
    {
        Kind.SymbolPool => SymbolPoolManager.Instance,
        Kind.BottomBar => SlotBottomUI.Instance,
        _ => SlotTopUI.Instance,
    };

    [Theory]
    [InlineData(Kind.SymbolPool, false)]
    [InlineData(Kind.SymbolPool, true)]
    [InlineData(Kind.BottomBar, false)]
    [InlineData(Kind.BottomBar, true)]
    [InlineData(Kind.TopBar, false)]
    [InlineData(Kind.TopBar, true)]
    public void The_newest_component_holds_the_place_and_only_its_own_end_gives_it_up(Kind kind, bool newestGoes)
    {
        var older = Add(kind, "older");
        var newer = Add(kind, "newer");
        Assert.Same(newer, Instance(kind));

        EngineObject.Destroy((newestGoes ? newer : older).Node);
        // Destruction is carried out as the frame runs, so the place is read only after a step.
        Host.Step();

        // When the newest goes the place becomes null; it does not fall back to the older
        // component, though that one is still alive.
        Assert.Same(newestGoes ? null : newer, Instance(kind));
    }

    /// <summary>
    /// Guards against the two bars sharing one static place, where the top bar would push out the
    /// bottom one.
    /// </summary>
    [Fact]
    public void The_bottom_and_the_top_bar_each_hold_a_place_of_their_own()
    {
        var bottom = Add(Kind.BottomBar, "bottom");
        var top = Add(Kind.TopBar, "top");

        EngineObject.Destroy(bottom.Node);
        Host.Step();

        Assert.Null(SlotBottomUI.Instance);
        Assert.Same(top, SlotTopUI.Instance);
    }
}
