/*
 * Loads the lobby's developer scenes one by one, presses their buttons by node path and checks
 * which popup or record results. The scenes work on shared managers such as WebServerData,
 * RouletteManager and SavePopupManager, so several tests first bring the manager into a known
 * state. Popups are looked for after two host frames, because a press does not have to show them
 * at once. The remaining tests read the records that the buttons fill in or change.
 */
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The popup manager and notice scenes of the card lobby: each button opens its popup on its fabricated record.</summary>
public sealed class CardLobbyPopupSceneTests : DevSceneTest
{
    /// <summary>
    /// Pairs a button's node path with the component type its popup must have. Two buttons share
    /// PopServerMsg, so the type alone does not tell their contents apart.
    /// </summary>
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
        // Loading the scene has already put its own chip limit into the shared player data, before
        // any button is pressed.
        Assert.Equal(TestPopupManager2.ChipLimit, WebServerData.GetInstance().playerData.chipMax);
        Assert.True(scene.Press(path));
        Host.Step(2);
        // The type is compared exactly, so a derived popup would not count, and the node must be
        // active through its parents too, which rules out a popup that is loaded but hidden.
        Assert.Contains(Scenes.FindAll<Component>(), c => c.GetType() == popup && c.Node.ActiveInHierarchy);
    }

    [Fact]
    public void The_canned_holding_limit_alert_reads_although_its_strings_are_single_quoted()
    {
        // The canned text uses single quotes, which strict JSON does not allow for strings, so it
        // goes through the scene's own reader. The limit comes back as text, not as a number.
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

    [Fact]
    public void The_first_roulette_press_only_sets_up_and_a_press_while_playing_is_ignored()
    {
        var scene = Load<TestMinigame2>(TestMinigame2.SceneName);
        var roulette = RouletteManager.GetInstance();
        // The manager is shared, and a flag left true would make the presses below be ignored.
        roulette.isPlaying = false;
        var played = new List<string?>();
        roulette.OnPlayRoulette += reply => played.Add(reply.grade);

        Assert.True(scene.Press("btn_test2"));
        Assert.True(scene.isInit);
        // The first press sets isInit and the fabricated balances but raises no play event.
        Assert.Empty(played);
        Assert.Equal((11_111L, 22_222L, 33_333L), (WebServerData.GetInstance().playerData.chip, WebServerData.GetInstance().playerData.coin, WebServerData.GetInstance().playerData.ruby));

        scene.Press("btn_test3");
        // The play begun by the previous press has not ended, as no host frame has run in between,
        // so this one adds no second grade to the list.
        scene.Press("btn_test4");
        Assert.Equal(["G3"], played);
    }

    [Fact]
    public void An_offer_saved_again_replaces_its_entry_and_deleting_an_unsaved_one_does_nothing()
    {
        var scene = Load<TestOffer>(TestOffer.SceneName);
        var saved = SavePopupManager.GetInstance();
        // Clears an entry that may already be in the shared store, so the single match below comes
        // from the two presses.
        saved.DeleteSavedPopup("PRDMADE");

        scene.Press("btn3");
        scene.Press("btn3");
        Assert.Single(saved.GetSavedPopup(), p => p.options!["POPUP_ID"] == "PRDMADE");
        scene.Press("btn7");
        Assert.Null(saved.GetSavedPopup("PRDMADE"));
        // Deletes an entry that is already gone; the press must neither throw nor bring it back.
        scene.Press("btn7");
        Assert.Null(saved.GetSavedPopup("PRDMADE"));
    }

    [Fact]
    public void The_load_test_makes_a_thousand_objects_and_the_second_button_destroys_them()
    {
        var scene = Load<TestOffer>(TestOffer.SceneName);
        scene.Press("btn1");
        Assert.Equal(TestOffer.LoadTest, scene.list.Count);
        scene.Press("btn2");
        // One frame is run before checking that the list and the "dummy" node are gone.
        Host.Step();
        Assert.Empty(scene.list);
        Assert.Null(scene.Node.Find("dummy"));
    }

    [Theory]
    [InlineData("btnCoin")]
    [InlineData("btnText")]
    public void A_middle_toast_button_shows_its_list(string button)
    {
        var scene = Load<TestPopToastMiddle>(TestPopToastMiddle.SceneName);
        Assert.True(scene.Press(button));
        Host.Step(2);
        Assert.True(Scenes.FindFirst<PopToastMiddle>()!.Node.ActiveInHierarchy);
    }

    [Fact]
    public void Each_attendance_press_moves_the_day_on_and_opens_the_popup()
    {
        var scene = Load<TestMission>(TestMission.SceneName);
        // This reference is taken before the press and read again after it, so the button has to
        // change the record in place; a replacement object would leave these values old.
        var record = WebServerData.GetInstance().eventDatas.attenance!;
        Assert.Contains("D5=CHIP:5000000000", record["REWARDS"], StringComparison.Ordinal);
        // Rewards are joined with '&', one part for each day, which makes 30 parts.
        Assert.Equal(30, record["REWARDS"].Split('&').Length);

        scene.Press("btn_test1");
        Host.Step(2);
        Assert.Equal(("4", "4"), (record["DAYS"], record["FEVER"]));
        Assert.NotNull(Scenes.FindFirst<Cardlume.CardLobby.Events.PopupAttendance>());

        scene.Press("btn_test2");
        Host.Step(2);
        // The special attendance record is fetched only after its press, unlike the one above, so
        // it may be created by the button.
        Assert.Equal("1", WebServerData.GetInstance().eventDatas.evt_SpecialAttend!["DAYS"]);
        Assert.True(Scenes.FindFirst<Cardlume.CardLobby.Events.PopupAttendanceSpecial>()!.Node.ActiveInHierarchy);
    }
}
