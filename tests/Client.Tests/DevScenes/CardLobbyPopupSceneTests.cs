using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The popup manager and notice scenes of the card lobby: each button opens its popup on its fabricated record.</summary>
public sealed class CardLobbyPopupSceneTests : LobbyTest
{
    public CardLobbyPopupSceneTests() => SlotDeveloperMode.IsOn = true;

    private T Load<T>(string scene)
        where T : Component
    {
        Host.LoadScene(scene);
        Host.Step(2);
        return Scenes.FindFirst<T>()!;
    }

    public static TheoryData<string, Type> Openings() => new()
    {
        { "Grid/btn_test3", typeof(PopCommon) },
        { "Grid/btn_test4", typeof(PopServerMsg) },
        { "Grid/btn_test6", typeof(PopServerMsg) },
        { "Grid/btn_test7", typeof(PopMaxAlert) },
        { "Grid2/btn_slider", typeof(PopSlider) },
        { "Grid2/btn_toast1", typeof(PopToast) },
        { "Grid2/btn_toast3", typeof(PopToastMiddle) },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void A_popup_manager_button_opens_its_popup(string path, Type popup)
    {
        var scene = Load<TestPopupManager2>(TestPopupManager2.SceneName);
        Assert.Equal(TestPopupManager2.ChipLimit, WebServerData.GetInstance().playerData.chipMax);
        Assert.True(scene.Press(path));
        Host.Step(2);
        Assert.Contains(Scenes.FindAll<Component>(), c => c.GetType() == popup && c.Node.ActiveInHierarchy);
    }

    [Fact]
    public void The_canned_holding_limit_alert_reads_although_its_strings_are_single_quoted()
    {
        var alert = TestPopupManager2.ReadSingleQuoted(TestPopupManager2.MaxAlert);
        Assert.Equal(("MAX_ALERT", "70000000", "PREMIUM"), (alert.type, alert.options!["LIMIT"], alert.options["MEMBERSHIP"]));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(8)]
    public void A_notice_button_shows_its_notice(int button)
    {
        var scene = Load<TestPopNotice>(TestPopNotice.SceneName);
        Assert.True(scene.Press("Grid/btn_test" + button));
        Host.Step(2);
        Assert.True(Scenes.FindFirst<PopNotice>()!.Node.ActiveInHierarchy);
    }
}
