/*
 * Checks how scenes are loaded, replaced, added and unloaded, and what becomes of their nodes. The
 * constructor registers three small scenes whose builders place a probe, so the journal shows in
 * which order old nodes hide and die and new ones wake. Tests load through the host helper, which
 * returns the loaded scene, or call the scene manager directly and step frames to see when the
 * work is done. Since the journal is static, tests that compare its entries clear it after their
 * setup.
 */
using System.Collections;
using Cardlume.Engine.Tests.Support;

namespace Cardlume.Engine.Tests;

public sealed class SceneTests : EngineTest
{
    /// <summary>
    /// Filled by the SceneLoaded handler as "name:mode", in the order the loads finish.
    /// </summary>
    private readonly List<string> _loaded = new();

    public SceneTests()
    {
        Scenes.Register("SceneIntro", _ => new Node("Intro").AddComponent<QuietProbe>());
        Scenes.Register("SceneLobby", _ =>
        {
            var root = new Node("Lobby");
            // The probe sits on the child and not on the root, so journal entries of this scene
            // begin with "SceneShop".
            new Node("SceneShop", root).AddComponent<QuietProbe>();
        });
        Scenes.Register("SceneOverlay", _ => new Node("Overlay").AddComponent<QuietProbe>());
        Scenes.SceneLoaded += (scene, mode) => _loaded.Add(scene.Name + ":" + mode);
    }

    [Fact]
    public void A_single_load_replaces_the_loaded_scenes_and_becomes_active()
    {
        var intro = Host.LoadScene("SceneIntro");
        // Drops what the first scene wrote while waking, so the journal holds just the
        // replacement.
        Journal.Clear();

        var lobby = Host.LoadScene("SceneLobby");

        Assert.Same(lobby, Scenes.ActiveScene);
        Assert.Equal(1, Scenes.LoadedCount);
        Assert.False(intro.IsLoaded);
        Assert.Null(Host.Find("Intro"));
        Assert.NotNull(Host.Find("Lobby/SceneShop"));
        // The old scene is hidden and destroyed before a node of the new one wakes, so the two
        // never overlap.
        Assert.Equal(new[] { "Intro.hide", "Intro.destroy", "SceneShop.wake", "SceneShop.show", "SceneShop.start" }, Journal.Take());
        Assert.Equal(new[] { "SceneIntro:Single", "SceneLobby:Single" }, _loaded);
    }

    [Fact]
    public void An_additive_load_keeps_the_active_scene_and_its_nodes()
    {
        var lobby = Host.LoadScene("SceneLobby");
        var overlay = Host.LoadScene("SceneOverlay", LoadSceneMode.Additive);

        // An additive load does not take over the active role, which also decides where nodes made
        // outside a builder go.
        Assert.Same(lobby, Scenes.ActiveScene);
        Assert.Equal(2, Scenes.LoadedCount);
        Assert.NotNull(Host.Find("Lobby/SceneShop"));
        Assert.Same(overlay, Host.Find("Overlay")!.Scene);
        Assert.Equal("SceneOverlay:Additive", _loaded[^1]);
    }

    [Fact]
    public void Nodes_made_outside_a_builder_go_to_the_active_scene()
    {
        Host.LoadScene("SceneLobby");
        Host.LoadScene("SceneOverlay", LoadSceneMode.Additive);
        // The overlay was loaded last, yet the node joins the lobby, because the active scene
        // counts and not the newest one.
        Assert.Equal("SceneLobby", new Node("late").Scene!.Name);
    }

    [Fact]
    public void A_synchronous_load_finishes_at_the_end_of_the_frame_it_was_asked_in()
    {
        var probe = new Node("asker").AddComponent<Probe>();
        bool presentInLateFrame = false;
        probe.OnFrameAction = _ =>
        {
            if (Time.FrameCount == 1)
            {
                Scenes.Load("SceneLobby");
            }
        };
        // Runs after the frame phase in which the load was asked for; |= keeps a true once seen,
        // so the lobby must not be there yet at this point.
        Host.OnPhase(FramePhase.LateFrame, () => presentInLateFrame |= Host.Find("Lobby") is not null);

        Host.Step();

        Assert.False(presentInLateFrame);
        Assert.NotNull(Host.Find("Lobby"));
        Assert.Equal("SceneLobby", Scenes.ActiveScene.Name);
    }

    [Fact]
    public void An_asynchronous_load_reports_progress_and_is_awaited_in_a_routine_of_a_kept_node()
    {
        var loader = new Node("[SceneLoadManager]");
        // A single load destroys the nodes of the scenes it replaces, and a routine ends with its
        // node; without this the waiting routine would never reach its last line.
        loader.KeepAcrossSceneLoads();
        var runner = loader.AddComponent<Plain>();
        var progress = new List<float>();
        SceneLoadOperation? operation = null;
        bool finished = false;
        runner.StartRoutine(LoadLobby());

        // Already set, because the routine's body runs up to its first yield inside StartRoutine.
        Assert.Equal(0f, operation!.Progress);
        Host.Step();
        progress.Add(operation.Progress);
        Assert.False(operation.IsDone);
        Host.Step();
        progress.Add(operation.Progress);
        Assert.True(operation.IsDone);
        Assert.NotNull(Host.Find("Lobby"));
        // The load is done after two frames; this third one gives the routine time to resume
        // before finished is checked.
        Host.Step();

        Assert.Equal(new[] { 0.5f, 1f }, progress);
        Assert.True(finished);
        Assert.Same(operation.Scene, Scenes.ActiveScene);

        IEnumerator LoadLobby()
        {
            operation = Scenes.LoadAsync("SceneLobby");
            yield return operation;
            finished = true;
        }
    }

    [Fact]
    public void Nodes_kept_across_loads_survive_a_single_load_and_keep_running()
    {
        Host.LoadScene("SceneIntro");
        var manager = new Node("[GameSceneManager]");
        // Unlike the quiet probe, this one also logs its frames, which is how the test sees that
        // the node keeps running after the load.
        manager.AddComponent<Probe>();
        manager.KeepAcrossSceneLoads();
        Journal.Clear();

        Host.LoadScene("SceneLobby");

        Assert.True(manager.IsLive());
        Assert.True(manager.ActiveInHierarchy);
        // A kept node leaves its scene for a separate one that single loads do not clear.
        Assert.Same(Scenes.KeptScene, manager.Scene);
        Assert.Contains("[GameSceneManager].frame", Journal.Take());
        Assert.Same(manager, Host.Find("[GameSceneManager]"));
    }

    [Fact]
    public void A_single_load_tells_of_the_new_scene_after_the_replaced_ones_are_gone_and_before_it_is_built()
    {
        Host.LoadScene("SceneIntro");
        Host.LoadScene("SceneOverlay", LoadSceneMode.Additive);
        Journal.Clear();
        // Writes into the journal itself, so the event can be placed among the probes' entries.
        // Two scenes were loaded before, so a count of 1 with no lobby node means that the old
        // ones are gone and the new one is counted but still empty.
        Scenes.SceneBuilding += (scene, mode) =>
            Journal.Add($"building {scene.Name}:{mode} over {Scenes.LoadedCount} scene, lobby {(Host.Find("Lobby") is null ? "absent" : "there")}");

        Host.LoadScene("SceneLobby");

        Assert.Equal(
            new[] { "Intro.hide", "Intro.destroy", "Overlay.hide", "Overlay.destroy", "building SceneLobby:Single over 1 scene, lobby absent", "SceneShop.wake", "SceneShop.show", "SceneShop.start" },
            Journal.Take());
    }

    [Fact]
    public void A_kept_node_unloaded_at_once_is_hidden_and_destroyed_before_the_call_returns()
    {
        var manager = new Node("[GameSceneManager]");
        manager.AddComponent<QuietProbe>();
        new Node("child", manager).AddComponent<QuietProbe>();
        manager.KeepAcrossSceneLoads();
        var scene = new Node("in the scene");
        Journal.Clear();

        Scenes.UnloadKept(manager);
        // This node was not kept, so the call must leave it alone.
        Scenes.UnloadKept(scene);

        // The hide entries of parent and child both come before the first destroy, and they are
        // there without a frame having been stepped.
        Assert.Equal(new[] { "[GameSceneManager].hide", "child.hide", "[GameSceneManager].destroy", "child.destroy" }, Journal.Take());
        Assert.False(manager.IsLive());
        Assert.Null(Host.Find("[GameSceneManager]"));
        Assert.True(scene.IsLive());
    }

    [Fact]
    public void Reloading_the_current_scene_gives_a_fresh_instance()
    {
        var first = Host.LoadScene("SceneLobby");
        var oldShop = Host.Get("Lobby/SceneShop");
        Journal.Clear();

        // Loads by the name of the active scene, so the name stays the same and the instances must
        // be told apart by reference and handle.
        var second = Host.LoadScene(Scenes.ActiveScene.Name);

        Assert.NotSame(first, second);
        Assert.NotEqual(first.Handle, second.Handle);
        Assert.False(oldShop.IsLive());
        Assert.True(Host.Get("Lobby/SceneShop").IsLive());
        Assert.Equal(new[] { "SceneShop.hide", "SceneShop.destroy", "SceneShop.wake", "SceneShop.show", "SceneShop.start" }, Journal.Take());
    }

    [Fact]
    public void Unloading_a_scene_hides_then_destroys_its_nodes()
    {
        Host.LoadScene("SceneLobby");
        var overlay = Host.LoadScene("SceneOverlay", LoadSceneMode.Additive);
        var unloaded = new List<string>();
        Scenes.SceneUnloaded += scene => unloaded.Add(scene.Name);
        Journal.Clear();

        var operation = Scenes.UnloadAsync(overlay);
        // The unload is only requested here; the nodes go during the next step.
        Assert.False(operation.IsDone);
        Host.Step();

        Assert.True(operation.Succeeded);
        Assert.Equal(new[] { "Overlay.hide", "Overlay.destroy" }, Journal.Take());
        Assert.Equal(new[] { "SceneOverlay" }, unloaded);
        Assert.Equal(1, Scenes.LoadedCount);
    }

    [Fact]
    public void Unloading_the_active_scene_passes_the_role_on_and_the_last_scene_stays()
    {
        var lobby = Host.LoadScene("SceneLobby");
        var overlay = Host.LoadScene("SceneOverlay", LoadSceneMode.Additive);

        Scenes.UnloadAsync(lobby);
        Host.Step();
        Assert.Same(overlay, Scenes.ActiveScene);

        // The overlay is now the last scene. The refusal shows as a finished operation with an
        // error, and the scene stays loaded.
        var refused = Scenes.UnloadAsync(overlay);
        Host.Step();
        Assert.True(refused.IsDone);
        Assert.NotNull(refused.Error);
        Assert.True(overlay.IsLoaded);
    }

    [Fact]
    public void Loading_an_unknown_scene_is_an_error_that_changes_nothing()
    {
        var lobby = Host.LoadScene("SceneLobby");

        Scenes.Load("SceneNowhere");
        var operation = Scenes.LoadAsync("SceneNowhere");
        Host.Step(2);

        Assert.True(operation.IsDone);
        Assert.NotNull(operation.Error);
        Assert.Same(lobby, Scenes.ActiveScene);
        // One error for each of the two calls; neither throws to its caller.
        Assert.Equal(2, Host.Errors.Count);
    }

    [Fact]
    public void A_builder_that_throws_still_loads_what_it_built_and_logs_the_error()
    {
        Scenes.Register("SceneBroken", _ =>
        {
            // Made before the exception, so it must survive in the loaded scene while the error
            // goes to the log.
            new Node("half");
            throw new InvalidOperationException("builder failed");
        });

        Host.LoadScene("SceneBroken");

        Assert.NotNull(Host.Find("half"));
        Assert.Contains(Host.Errors, e => e.Message.Contains("builder failed"));
    }
}
