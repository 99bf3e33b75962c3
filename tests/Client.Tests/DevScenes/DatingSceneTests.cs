using Cardlume.Client.Tests.Lobby;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The dating inventory scene's canned character and dating records.</summary>
public sealed class DatingSceneTests : LobbyTest
{
    public DatingSceneTests() => SlotDeveloperMode.IsOn = true;

    [Fact]
    public void The_scene_installs_its_records_and_the_buttons_replace_them()
    {
        Host.LoadScene(TestDating.SceneName);
        Host.Step(2);
        var scene = Scenes.FindFirst<TestDating>()!;
        var data = WebServerData.GetInstance();
        Assert.NotNull(scene.uiDatingInventory);
        Assert.Equal(TestDating.Girl, data.settingData.girlchar);
        Assert.Equal(["GCR00"], data.girlCharData.dic.Keys);
        Assert.Equal((0L, 0L), (data.datingData.dic["CMGCR00B"].prog, data.datingData.dic["CMGCR00B"].rcvd));

        scene.Press("btn_test1");
        Assert.Equal(4, data.girlCharData.dic.Count);
        Assert.Equal(16, data.datingData.dic.Count);
        Assert.Equal((10L, 1L), (data.datingData.dic["CMGCR02C"].prog, data.datingData.dic["CMGCR02C"].rcvd));

        scene.Press("btn_test2");
        Assert.Equal(-1, data.girlCharData.dic["GCR03"].leftSec);
        Assert.Single(data.datingData.dic);

        scene.Press("btn_test3");
        Assert.Empty(data.girlCharData.dic);
        Assert.Single(data.datingData.dic);
    }
}
