/*
 * Runs the client's start from the splash to the sign-in step and checks which scenes load, which
 * parts show and which web requests leave, in what order. Each test first sets its conditions,
 * such as a held reply or a lost network, then loads a scene and steps the engine by frames or
 * seconds. What happened is read back from the lists the base class fills and from the length of
 * the start-up queue.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Platform;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Core;

public sealed class LaunchTests : StartupTest
{
    [Fact]
    public void The_splash_shows_for_one_second_then_the_start_scene_loads_once()
    {
        Host.LoadScene(ClientBootstrap.FirstScene);
        Assert.Equal("SceneGrade", GameSceneManager.sceneName);

        // 0.9 seconds is just short of the splash's one second, so a splash that ends early fails
        // here.
        Host.StepSeconds(0.9);
        Assert.Equal("SceneGrade", Scenes.ActiveScene.Name);

        Assert.True(Host.StepUntil(() => Scenes.ActiveScene.Name == SceneIntro.SceneName, 120));
        // The extra five seconds give a second load time to happen; the exact list below would
        // then hold a repeated name.
        Host.StepSeconds(5);
        Assert.Equal(new[] { "SceneGrade", "SceneEmpty", "SceneIntro" }, Loaded);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void The_start_scene_keeps_the_screen_awake_at_sixty_frames_and_shows_nothing_for_two_seconds()
    {
        // Starts from a rate other than 60, so that the 60 asserted below must come from the start
        // scene.
        Time.TargetFrameRate = 30;
        // The start waits at the client check, so that what shows depends only on the welcome's time.
        WebReplies.Unanswered.Add("ToS_CHECK_CLIENT");
        Host.LoadScene(SceneIntro.SceneName);
        var intro = Intro;

        Assert.True(Time.NeverSleep);
        Assert.Equal(60, Time.TargetFrameRate);
        Assert.Equal(1300, Tweens.Capacity);
        Assert.NotNull(AppManager.GetInstance());
        Assert.Equal(0f, intro.img_gauge.FillAmount);
        Assert.All(new[] { intro.login, intro.notice, intro.loading, intro.sd_assetbundle, intro.download, intro.login_test },
            part => Assert.False(part.ActiveSelf));

        // The start runs through the welcome, which shows nothing of it.
        Assert.Equal(SceneIntro.SceneName, GameSceneManager.sceneName);
        Assert.NotNull(BackManager.GetInstance());
        Assert.NotNull(Host.Find("[PlatformLoginManager]"));
        // 1.9 and then 0.2 seconds step across the two-second mark: both requests are already out
        // before it, and the loading part shows only after it.
        Host.StepSeconds(1.9);
        Assert.Equal(["Web request ToS_HELLO", "Web request ToS_CHECK_CLIENT"], Requests());
        Assert.All(new[] { intro.login, intro.notice, intro.loading }, part => Assert.False(part.ActiveSelf));

        Host.StepSeconds(0.2);
        Assert.True(intro.loading.ActiveSelf);
        Assert.False(intro.login.ActiveSelf);
    }

    [Fact]
    public void The_queue_runs_its_seven_steps_in_order_and_stops_at_the_sign_in_services()
    {
        StartIntro();
        Host.Step(5);

        Assert.Equal(["Web request ToS_HELLO", "Web request ToS_CHECK_CLIENT"], Road);
        Assert.True(FirebaseManager.IsInit);
        // The table patch, the catalogue and the install-time check went to the asset address between them.
        Assert.Equal([.. TableManager.GeTableFileList(), LocalizingManager.csvFilename, "catalog.json", "catalog.json"], Assets.Paths);
        Assert.Equal(Assets.BaseAddress, KeyValueStore.Default.GetString(PatchManager.PATCH_URL));
        // A step stays in the queue until it is done, so of the seven entries the last is still
        // there when the start stops.
        Assert.Single(Intro.queue.queue);
        // The system popup step went on through the dispatcher and left nothing queued there.
        Assert.Equal(0, ServerPopupManager.GetInstance()!.funcManager.GetLength());
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void Each_request_step_waits_for_the_reply_before_the_next_step_starts()
    {
        WebReplies.Unanswered.Add("ToS_HELLO");
        Host.LoadScene(SceneIntro.SceneName);
        Assert.True(Host.StepUntil(() => Requests("ToS_HELLO").Count == 1, 200));
        Host.Step(3);
        Assert.Empty(Requests("ToS_CHECK_CLIENT"));
        Assert.Equal(7, Intro.queue.queue.Count);

        WebReplies.AnswerHeld("ToS_HELLO");
        // One frame after the reply the first entry is gone (7 to 6) and the second request is
        // out. That request has no reply yet, so nothing has been asked of the asset address.
        Host.Step();
        Assert.Single(Requests("ToS_CHECK_CLIENT"));
        Assert.Empty(Assets.Paths);
        Assert.Equal(6, Intro.queue.queue.Count);
    }

    [Fact]
    public void Without_a_network_the_disconnect_popup_is_asked_before_any_request()
    {
        // Set before the start, because StartIntro reads it too: without a network it does not
        // wait for the queue to drain, which here stays at seven.
        Device.Reachability = NetworkReachability.NotReachable;
        StartIntro();
        Host.Step(5);

        Assert.NotNull(Scenes.FindFirst<PopCommon>());
        Assert.Empty(Requests());
        Assert.Equal(7, Intro.queue.queue.Count);
    }
}
