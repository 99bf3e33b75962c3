/*
 * Drives SceneLoadManager through real scene loads on the headless host and checks the order of
 * what happens. The constructor registers three bare scenes and writes each SceneLoaded event into
 * _log; completions and pre-steps write into the same list, so one comparison proves both order
 * and count. A test asks for a load, steps frames or seconds, then compares the log. Loads go by
 * way of SceneEmpty, where an optional pre-step coroutine runs before the target is loaded.
 */
using System.Collections;
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core;

public sealed class SceneLoadManagerTests : HostTest
{
    private readonly List<string> _log = new();

    public SceneLoadManagerTests()
    {
        TestClient.Register();
        Scenes.Register("Start", _ => new Node("Start"));
        Scenes.Register("Target", _ => new Node("Target"));
        Scenes.Register("Other", _ => new Node("Other"));
        Scenes.SceneLoaded += (scene, _) => _log.Add("loaded " + scene.Name);
        Host.LoadScene("Start");
        // Loading Start has already logged "loaded Start", so the log is emptied to let each test
        // compare it from its first entry.
        _log.Clear();
    }

    private static SceneLoadManager Loader => SceneLoadManager.GetInstance()!;

    /// <summary>
    /// The active scene is read when the completion runs, not when it is made, so "done in Target"
    /// proves that the target was already active.
    /// </summary>
    private Action Completion(string name) => () => _log.Add(name + " in " + Scenes.ActiveScene.Name);

    [Fact]
    public void A_load_passes_through_the_transit_scene_and_completes_once_after_the_target_has_loaded()
    {
        Loader.LoadScene("Target", Completion("done"), null);
        Assert.True(SceneLoadManager.IsLoading);

        Assert.True(Host.StepUntil(() => !SceneLoadManager.IsLoading && Scenes.ActiveScene.Name == "Target"));
        // The extra 30 frames give a repeated completion time to show up as a second entry in the
        // log.
        Host.Step(30);

        Assert.Equal(new[] { "loaded SceneEmpty", "loaded Target", "done in Target" }, _log);
        Assert.Equal("Target", SceneLoadManager.GetCurrScene());
    }

    [Fact]
    public void A_load_asked_during_another_is_dropped_and_its_completion_never_runs()
    {
        Loader.LoadScene("Target", Completion("first"), null);
        // Three frames in, the first load is still under way, so both entry points, LoadScene and
        // NextLoadScene, are tried against a busy loader. Neither "Other" nor their completions
        // may reach the log.
        Host.Step(3);
        Loader.LoadScene("Other", Completion("second"), null);
        Loader.NextLoadScene("Other", Completion("direct"), null);

        Host.StepSeconds(2);

        Assert.Equal(new[] { "loaded SceneEmpty", "loaded Target", "first in Target" }, _log);
    }

    [Fact]
    public void The_pre_step_runs_to_its_end_before_the_target_loads()
    {
        IEnumerator PreStep()
        {
            _log.Add("pre start in " + Scenes.ActiveScene.Name);
            yield return null;
            yield return null;
            _log.Add("pre end");
        }

        Loader.LoadScene("Target", Completion("done"), PreStep());
        Host.StepSeconds(2);

        Assert.Equal(new[] { "loaded SceneEmpty", "pre start in SceneEmpty", "pre end", "loaded Target", "done in Target" }, _log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_transit_runs_its_frames_unpaced_until_the_target_shows_unless_a_pre_step_waits(bool withPreStep)
    {
        IEnumerator Hold()
        {
            // This wait depends on game time, which is why a load with a pre-step has to keep its
            // frames paced.
            yield return new WaitForSeconds(0.5f);
        }
        var unpacedIn = new HashSet<string>();
        // Noting at each scene load as well as in the stepping condition also catches an unpaced
        // stretch that begins and ends between two checks.
        Scenes.SceneLoaded += (_, _) => Note();
        void Note()
        {
            if (Time.RunsUnpaced)
            {
                unpacedIn.Add(Scenes.ActiveScene.Name);
            }
        }

        Loader.LoadScene("Target", null, withPreStep ? Hold() : null);
        // Pacing is decided inside the LoadScene call itself, before any frame is stepped.
        Assert.Equal(!withPreStep, Time.RunsUnpaced);
        Assert.True(Host.StepUntil(() =>
        {
            Note();
            return Scenes.ActiveScene.Name == "Target" && !SceneLoadManager.IsLoading;
        }));

        Assert.Equal(!withPreStep, unpacedIn.Contains("SceneEmpty"));
        Assert.False(Time.RunsUnpaced);
    }

    [Fact]
    public void An_empty_name_loads_nothing()
    {
        Loader.LoadScene("", Completion("never"), null);
        Assert.False(SceneLoadManager.IsLoading);
        // Ten frames would reveal a load that was only queued, since IsLoading alone covers just
        // the moment of the call.
        Host.Step(10);
        Assert.Empty(_log);
    }

    [Fact]
    public void A_second_load_after_the_first_has_finished_runs_only_its_own_completion()
    {
        Loader.LoadScene("Target", Completion("first"), null);
        Host.StepSeconds(2);
        Loader.LoadScene("Other", Completion("second"), null);
        Host.StepSeconds(2);

        Assert.Equal(
            new[] { "loaded SceneEmpty", "loaded Target", "first in Target", "loaded SceneEmpty", "loaded Other", "second in Other" },
            _log);
    }

    [Fact]
    public void The_back_key_is_inert_in_the_transit_scene()
    {
        var input = ScriptedInput.Install();
        // The template makes pop_common available, so finding no PopCommon later means that the
        // key did nothing, not that there was nothing to build.
        Resources.RegisterTemplate(PopupManager.PATH + "pop_common", () => new Node("pop_common"));
        Scenes.Register("Slow", _ => new Node("Slow"));
        IEnumerator Hold()
        {
            yield return new WaitForSeconds(1f);
        }
        // The one-second pre-step holds the transit scene open long enough for the key press to
        // land in it.
        Loader.LoadScene("Slow", null, Hold());
        Assert.True(Host.StepUntil(() => Scenes.ActiveScene.Name == "SceneEmpty"));
        Host.Step();
        var back = BackManager.GetInstance()!;
        // The transit scene puts one entry on the back list, and that entry takes the key. It must
        // be gone once Slow is active, as the last assertion checks.
        Assert.Single(back.list);

        input.Tap(Key.Escape);
        Host.Step(2);

        Assert.Null(Scenes.FindFirst<Cardlume.Widgets.PopCommon>());
        Assert.True(Host.StepUntil(() => Scenes.ActiveScene.Name == "Slow"));
        Assert.Empty(back.list);
    }
}
