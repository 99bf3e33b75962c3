/*
 * Pins down what GetInstance returns for the three kinds of singleton: persistent managers,
 * scene-scoped ones and plain objects. Most of the weight is on ProbeManager, whose static Wakes
 * and Hooks counters show whether an instance was woken or created by the accessor. Tests place
 * copies by adding the component to a node, then call Host.Step where a destruction has to take
 * effect before they look again. The constructor loads an empty stage first, so every test starts
 * in a loaded scene with both counters at zero.
 */
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core;

public sealed class SingletonRuleTests : HostTest
{
    /// <summary>
    /// The state set up before the accessor is asked; each value has one row in the theory below.
    /// </summary>
    public enum Before
    {
        Nothing,
        OneCopyInScene,
        TwoCopiesInScene,
        LiveThenCopyWakes,
        LiveThenQuit,
        LiveThenDestroyed,
    }

    /// <summary>
    /// Selects which group of assertions the result must meet.
    /// </summary>
    public enum Outcome
    {
        CreatedNew,
        TheSceneCopy,
        None,
        TheFirstInstance,
    }

    public SingletonRuleTests()
    {
        // The counters are static and outlive a test, while xUnit builds this class anew for each
        // one, so they are zeroed here.
        ProbeManager.ResetCounts();
        Scenes.Register("Stage", _ => new Node("Stage"));
        Host.LoadScene("Stage");
    }

    /// <summary>
    /// The last number counts creation hooks, which run for instances the accessor made and not for
    /// copies placed in a scene. A placed copy therefore gives 0, one created manager gives 1, and
    /// a manager created, destroyed and created again gives 2.
    /// </summary>
    [Theory]
    [InlineData(Before.Nothing, Outcome.CreatedNew, 1)]
    [InlineData(Before.OneCopyInScene, Outcome.TheSceneCopy, 0)]
    [InlineData(Before.TwoCopiesInScene, Outcome.None, 0)]
    [InlineData(Before.LiveThenCopyWakes, Outcome.TheFirstInstance, 1)]
    [InlineData(Before.LiveThenQuit, Outcome.None, 1)]
    [InlineData(Before.LiveThenDestroyed, Outcome.CreatedNew, 2)]
    public void Accessor_follows_the_live_duplicate_quit_and_destruction_rules(Before before, Outcome outcome, int hooksRun)
    {
        ProbeManager? first = null;
        ProbeManager? copy = null;
        switch (before)
        {
            case Before.OneCopyInScene:
                copy = new Node("placed").AddComponent<ProbeManager>();
                break;
            case Before.TwoCopiesInScene:
                new Node("placed 1").AddComponent<ProbeManager>();
                new Node("placed 2").AddComponent<ProbeManager>();
                break;
            case Before.LiveThenCopyWakes:
                first = ProbeManager.GetInstance();
                copy = new Node("late copy").AddComponent<ProbeManager>();
                // The late copy destroys its own object, and this step lets that happen before
                // IsLive is checked.
                Host.Step();
                break;
            case Before.LiveThenQuit:
                first = ProbeManager.GetInstance();
                Host.Quit();
                break;
            case Before.LiveThenDestroyed:
                first = ProbeManager.GetInstance();
                EngineObject.Destroy(first!.Node);
                // Without this step the accessor would be asked before the destruction had been
                // carried out.
                Host.Step();
                break;
        }

        var result = ProbeManager.GetInstance();

        switch (outcome)
        {
            case Outcome.CreatedNew:
                Assert.NotNull(result);
                // Matters for the destroyed case; with nothing set up beforehand, first is null
                // and this holds by itself.
                Assert.NotSame(first, result);
                // The bracketed name and the kept scene mark an object made by the accessor; a
                // placed copy keeps the name of its own node.
                Assert.Equal("[ProbeManager]", result!.Node.Name);
                Assert.Same(Scenes.KeptScene, result.Node.Scene);
                Assert.Same(result, ProbeManager.GetInstance());
                break;
            case Outcome.TheSceneCopy:
                Assert.Same(copy, result);
                break;
            case Outcome.None:
                Assert.Null(result);
                // Asked a second time, because the first refusal must not lead to an instance
                // being made on the next call.
                Assert.Null(ProbeManager.GetInstance());
                break;
            case Outcome.TheFirstInstance:
                Assert.Same(first, result);
                Assert.False(copy.IsLive(), "the late copy destroys its own object");
                break;
        }
        Assert.Equal(hooksRun, ProbeManager.Hooks);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void Two_copies_give_none_until_one_of_them_is_gone()
    {
        new Node("placed 1").AddComponent<ProbeManager>();
        var second = new Node("placed 2").AddComponent<ProbeManager>();
        Assert.Null(ProbeManager.GetInstance());

        EngineObject.Destroy(second.Node);
        Host.Step();

        var remaining = ProbeManager.GetInstance();
        Assert.NotNull(remaining);
        Assert.Equal("placed 1", remaining!.Node.Name);
        // Both placed copies woke, and no third wake means the accessor found the remaining one
        // and did not create its own.
        Assert.Equal(2, ProbeManager.Wakes);
    }

    [Fact]
    public void After_quit_nothing_is_created_even_for_a_type_never_used()
    {
        Host.Quit();

        Assert.Null(UntouchedManager.GetInstance());
        // Searches the scenes as well, since a null result alone would not show that no object had
        // been made.
        Assert.Empty(Scenes.FindAll<UntouchedManager>());
    }

    [Fact]
    public void A_created_manager_survives_a_scene_load()
    {
        var manager = ProbeManager.GetInstance();
        Scenes.Register("Next", _ => new Node("Next"));
        Host.LoadScene("Next");

        Assert.True(manager.IsLive());
        Assert.Same(manager, ProbeManager.GetInstance());
        // Still one wake, so the instance is the one made before the load and not a replacement.
        Assert.Equal(1, ProbeManager.Wakes);
    }

    [Fact]
    public void A_scene_scoped_instance_is_replaced_by_one_in_the_next_scene()
    {
        var first = SceneScopedProbe.GetInstance();
        Assert.Same(first, SceneScopedProbe.GetInstance());
        // No brackets here, unlike a persistent manager, and the object belongs to the active
        // scene, which is why the next load takes it away.
        Assert.Equal("SceneScopedProbe", first.Node.Name);

        Scenes.Register("Next", _ => new Node("Next"));
        Host.LoadScene("Next");

        var second = SceneScopedProbe.GetInstance();
        Assert.False(first.IsLive());
        Assert.NotSame(first, second);
        Assert.Same(Scenes.ActiveScene, second.Node.Scene);
    }

    [Fact]
    public void A_scene_scoped_second_copy_is_neither_registered_nor_destroyed()
    {
        var first = new Node("one").AddComponent<SceneScopedProbe>();
        var second = new Node("two").AddComponent<SceneScopedProbe>();
        // Gives a pending destruction the chance to run, so that the second copy being live
        // afterwards means something. A late copy of a persistent manager would be gone by now.
        Host.Step();

        Assert.Same(first, SceneScopedProbe.GetInstance());
        Assert.True(second.IsLive());
    }

    [Fact]
    public void A_plain_single_object_is_made_once()
    {
        Assert.Same(PlainProbe.GetInstance(), PlainProbe.GetInstance());
    }
}
