/*
 * Checks how the engine's resource registry turns registered builders and texts into loaded
 * assets. The constructor registers one popup template under a fixed path, and the tests load it,
 * copy it or ask for it under the wrong type. A static counter tells how often the builder ran,
 * while the probe on the close button writes to the journal if a node wakes. Both are shared
 * static state, so they are reset before each test.
 */
using System.Collections;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests;

public sealed class ResourceTests : EngineTest
{
    private const string PopupPath = "02_template/Popup/pop_common";

    /// <summary>
    /// Static because the static builder raises it; it outlives a test instance, so the constructor
    /// sets it back to 0.
    /// </summary>
    private static int s_builds;

    private static Node BuildPopup()
    {
        s_builds++;
        var root = new Node("pop_common");
        var close = new Node("btn_close", new Node("frame", root));
        // The probe reports wake and show, so an empty journal shows that the prototype stayed
        // asleep.
        close.AddComponent<QuietProbe>();
        root.AddComponent<Marker>().Value = 5;
        return root;
    }

    public ResourceTests()
    {
        s_builds = 0;
        Resources.RegisterTemplate(PopupPath, BuildPopup);
    }

    [Fact]
    public void A_template_is_built_once_into_a_prototype_that_never_wakes()
    {
        var prototype = Resources.LoadTemplate(PopupPath)!;
        var again = Resources.LoadTemplate(PopupPath);
        // Gives a late wake or start a frame to appear in before the journal is read.
        Host.Step();

        Assert.Same(prototype, again);
        Assert.Equal(1, s_builds);
        Assert.Null(prototype.Scene);
        Assert.False(prototype.ActiveInHierarchy);
        Assert.Empty(Journal.Take());
        Assert.Null(Scenes.FindNode("pop_common", includeInactive: true));
        Assert.Equal(5, Resources.Load<Marker>(PopupPath)!.Value);
    }

    [Fact]
    public void An_instantiated_template_is_a_live_copy_named_with_Clone()
    {
        var popup = Resources.InstantiateTemplate(PopupPath)!;

        Assert.Equal("pop_common(Clone)", popup.Name);
        Assert.Same(Scenes.ActiveScene, popup.Scene);
        // No start entry is expected, because no frame has been stepped since the copy was made.
        Assert.Equal(new[] { "btn_close.wake", "btn_close.show" }, Journal.Take());
        Assert.NotNull(popup.Find("frame/btn_close"));
    }

    [Fact]
    public void Missing_paths_and_wrong_types_give_null()
    {
        Resources.RegisterText("Data/lang", "key,ko\nhello,안녕");

        Assert.Null(Resources.LoadTemplate("02_template/none"));
        Assert.Null(Resources.InstantiateTemplate("02_template/none"));
        // The path exists here but holds a template, so the type decides; two lines down a text is
        // asked for as a template.
        Assert.Null(Resources.Load<TextAsset>(PopupPath));
        Assert.Null(Resources.LoadTemplate("Data/lang"));
        Assert.Equal("lang", Resources.LoadText("Data/lang")!.Name);
        Assert.Equal("key,ko\nhello,안녕", Resources.LoadText("Data/lang")!.Text);
    }

    [Fact]
    public void Text_from_bytes_drops_the_byte_order_mark()
    {
        // EF BB BF is the UTF-8 byte order mark, so five bytes must come out as two characters.
        Resources.RegisterText("Data/table", new byte[] { 0xEF, 0xBB, 0xBF, (byte)'[', (byte)']' });
        Assert.Equal("[]", Resources.LoadText("Data/table")!.Text);
    }

    [Fact]
    public void A_failing_template_builder_is_logged_and_gives_null()
    {
        Resources.RegisterTemplate("broken", () => throw new InvalidOperationException("no art"));
        Assert.Null(Resources.LoadTemplate("broken"));
        Assert.Contains(Host.Errors, e => e.Message.Contains("no art"));
    }

    [Fact]
    public void Asynchronous_loads_and_the_release_of_unused_assets_are_awaited_in_a_routine()
    {
        int releases = 0;
        Resources.ReleasingUnusedAssets += () => releases++;
        Resources.Register<object>("Sprites/chip", () => "chip sprite");
        ResourceRequest? request = null;
        bool done = false;
        Runner().StartRoutine(Load());

        Host.Step(3);

        Assert.True(done);
        Assert.Equal(1, releases);
        Assert.Equal("chip sprite", request!.Asset);
        // An unknown path still gives a request, which finishes within a frame and carries an
        // error instead of throwing.
        var missing = Resources.LoadAsync<TextAsset>("nowhere");
        Host.Step();
        Assert.True(missing.IsDone);
        Assert.NotNull(missing.Error);

        IEnumerator Load()
        {
            yield return Resources.UnloadUnusedAssets();
            request = Resources.LoadAsync<object>("Sprites/chip");
            Assert.False(request.IsDone);
            yield return request;
            done = true;
        }
    }
}
