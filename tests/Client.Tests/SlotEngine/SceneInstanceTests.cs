using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The slot scene's one component of a kind: the newest that woke, until it goes; an older one going leaves it in place.</summary>
public sealed class SceneInstanceTests : HostTest
{
    public SceneInstanceTests()
    {
        Scenes.Register("Instances", _ => Ui.Canvas("root").Build());
        Host.LoadScene("Instances");
    }

    private static Node Root => Scenes.FindNode("root", includeInactive: true)!;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_newest_component_holds_the_place_and_only_its_own_end_gives_it_up(bool newestGoes)
    {
        var older = new Node("older", Root).AddComponent<SymbolPoolManager>();
        var newer = new Node("newer", Root).AddComponent<SymbolPoolManager>();
        Assert.Same(newer, SymbolPoolManager.Instance);

        EngineObject.Destroy((newestGoes ? newer : older).Node);
        Host.Step();

        Assert.Same(newestGoes ? null : newer, SymbolPoolManager.Instance);
    }
}
