using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Platform;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The platform service scenes against the desktop stand-ins and canned web replies.</summary>
public sealed class PlatformSceneTests : LobbyTest
{
    public PlatformSceneTests() => SlotDeveloperMode.IsOn = true;

    private T Load<T>(string scene)
        where T : Component
    {
        Host.LoadScene(scene);
        Host.Step(2);
        return Scenes.FindFirst<T>()!;
    }

    [Fact]
    public void The_advertising_scene_initialises_the_ad_service()
    {
        var scene = Load<TestAdmobUtil>(TestAdmobUtil.SceneName);

        scene.OnButton(1);
        Host.Step(3);

        Assert.True(AdmobUtil.GetInstance()!.isInit);
    }

    [Fact]
    public void The_notification_scene_switches_both_push_settings_on()
    {
        Load<TestLocalNotification>(TestLocalNotification.SceneName);

        var settings = PlayerSettingData.GetInstance();
        Assert.True(settings.IsAllowPush);
        Assert.True(settings.IsAllowNightPush);
    }

    [Fact]
    public void The_age_verification_scene_signs_in_with_the_typed_id_then_offers_its_cases()
    {
        var scene = Load<TestAgeverification>(TestAgeverification.SceneName);
        Assert.False(scene.grid!.ActiveSelf);
        scene.tf_input!.Text = "";
        scene.SignIn();
        Assert.Equal(0, Count("ToS_INIT"));

        scene.tf_input.Text = "31";
        scene.SignIn();
        Host.Step(3);
        Assert.Equal(1, Count("ToS_AUTH"));
        Assert.Equal("dev:31", WebServerManager.GetInstance()!.IdpUserId);
        Assert.Equal("31", KeyValueStore.Default.GetString(TestServer.IdKey));

        // The chain's last reply, after the terms the player agrees to.
        WebServerManager.GetInstance()!.OnInitComplete!(new ToC_INIT());
        Assert.True(scene.grid.ActiveSelf);
        Assert.False(scene.login!.ActiveSelf);
    }

    [Fact]
    public void A_failed_verification_shows_the_pages_message()
    {
        Load<TestAgeverification>(TestAgeverification.SceneName);

        TestAgeverification.Run(2);
        Host.Step(2);

        var popup = PopupManager.GetInstance()!.Get(PopCommon.TEMPLATE)!.GetComponent<PopCommon>()!;
        Assert.Equal("본인인증 실패", popup.Message);
    }
}
