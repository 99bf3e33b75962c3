/*
 * Follows the developer test flag from the ad-spins scene that sets it to the production check
 * that reads it, and tests the wheel that scene opens. Each button prepares a day's spin history
 * in the advertising manager and shows the popup, after which a spin is answered locally. The host
 * is stepped after each action so the popup and the reply can arrive.
 */
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Rewards;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The developer test flag and the ad-spins scene that sets it.</summary>
public sealed class TestFlagTests : LobbyTest
{
    public TestFlagTests() => SlotDeveloperMode.IsOn = true;

    private TestPopAdSpins LoadAdSpins()
    {
        Host.LoadScene(TestPopAdSpins.SceneName);
        Host.Step(2);
        return Scenes.FindFirst<TestPopAdSpins>()!;
    }

    [Fact]
    public void The_flag_is_set_by_its_scene_read_by_production_and_cleared_when_the_scene_is_left()
    {
        // Checked before loading, so a flag left on by an earlier test is noticed here.
        Assert.False(WebServerManager.NamedScreens.IsTest());

        LoadAdSpins();
        Assert.True(WebServerManager.NamedScreens.IsTest());

        Host.LoadScene(SceneIntro.SceneName);
        Host.Step();
        Assert.False(TestManager.isTest);
        Assert.False(WebServerManager.NamedScreens.IsTest());
    }

    /// <summary>
    /// The used count equals the length of the history: button 3 gives three spins that won 6, 3
    /// and 9, and button 5 uses ten.
    /// </summary>
    [Theory]
    [InlineData(1, 1, new[] { 6 })]
    [InlineData(3, 3, new[] { 6, 3, 9 })]
    [InlineData(5, 10, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    public void Each_button_opens_the_wheel_on_its_days_spins(int button, int used, int[] won)
    {
        var scene = LoadAdSpins();

        scene.OnButton(button);
        Host.Step(2);

        var ads = AdvertisingManager.GetInstance;
        Assert.Equal(used, ads.adspin_RwdCnt);
        Assert.Equal(won, ads.list_history);
        Assert.True(PopupManager.GetInstance()!.Get(PopAdSpins.TEMPLATE) is { ActiveInHierarchy: true });
    }

    [Fact]
    public void A_spin_is_answered_by_the_canned_reply_without_a_request()
    {
        var scene = LoadAdSpins();
        scene.OnButton(2);
        Host.Step(2);
        var manager = AdSpinsManager.GetInstance()!;
        ToC_ADVERTISING? rewarded = null;
        // Subscribed before the test reply is triggered, because a reward raised earlier would
        // leave the variable null.
        manager.OnReward += reply => rewarded = reply;

        manager.OnTest!();
        Host.Step(3);

        Assert.Equal("ok", rewarded?.result);
        Assert.Equal(AdSpinsManager.STATE.PLAYING, manager.state);
        // With no advertising request sent, the "ok" can only come from the canned reply.
        Assert.Equal(0, Count("ToS_ADVERTISING"));
    }
}
