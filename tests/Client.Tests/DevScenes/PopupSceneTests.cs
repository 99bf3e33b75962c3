/*
 * Opens the reward, ranking, shop and profile popups from test scenes that supply their own
 * replies. Most scenes share a controller type whose buttons are pressed by path, so a single
 * table-driven test covers the plain openings. The other tests look at what a scene puts into the
 * popup or the stores. Posted holds the messages sent out and is used to show that a popup did not
 * ask the server for data the scene already supplies.
 */
using Cardlume.CasinoShop;
using Cardlume.Client.Tests.Lobby;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Platform;
using Cardlume.Rewards;
using Cardlume.SlotEngine;
using Cardlume.Social;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The canned-reply popup scenes: each button opens its popup on its fabricated data, and no request goes out.</summary>
public sealed class PopupSceneTests : DevSceneTest
{
    /// <summary>
    /// Fails at once on a path the scene does not know, then steps two frames so the popup is there
    /// to be found.
    /// </summary>
    private void Press(NamedButtons scene, string path)
    {
        Assert.True(scene.Press(path));
        Host.Step(2);
    }

    /// <summary>
    /// A row holds the scene, the button's path in it and the popup type expected. A new scene can
    /// be added here if its controller is a NamedButtons, since the test loads it as that type.
    /// </summary>
    public static TheoryData<string, string, Type> Openings() => new()
    {
        { TestPopAttend.SceneName, "attend", typeof(PopAttendance) },
        { TestPopAttend.SceneName, "attendNewbie", typeof(PopAttendanceNewbie) },
        { TestPopAttend.SceneName, "attendBonusReward", typeof(PopAttendanceBonusReward) },
        { TestPopFacebook.SceneName, "facebookConnect", typeof(PopFacebookConnect) },
        { TestPopFacebook.SceneName, "facebookComplete", typeof(PopFacebookComplete) },
        { TestPopRewardEvent.SceneName, "Daily", typeof(PopRewardDaily) },
        { TestPopRewardEvent.SceneName, "Instant", typeof(PopRewardInstant) },
        { TestPopRewardEvent.SceneName, "Turbo", typeof(PopRewardTurbo) },
        { TestPopRankingWinner.SceneName, "btns/btn_test4", typeof(PopRankingWinner) },
        { TestPopTimeBonus.SceneName, "btns/btn_test2", typeof(PopTimeBonus) },
        { TestPopShopHealing.SceneName, "Healing1", typeof(PopShopHealing) },
        { TestPopShopEvent.SceneName, "1timeDeal", typeof(PopShopEvent1stTimeDeal) },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void A_button_opens_its_popup_without_a_request(string scene, string path, Type popup)
    {
        var controller = Load<NamedButtons>(scene);
        // Counted after the load, so messages sent while the scene was starting are not blamed on
        // the popup.
        int posted = Posted.Count;
        Press(controller, path);

        // Types are compared exactly, so a popup derived from the expected one does not pass for
        // it.
        Assert.Contains(Scenes.FindAll<Component>(), c => c.GetType() == popup && c.Node.ActiveInHierarchy);
        Assert.DoesNotContain(Posted.Skip(posted), p => p is "ToS_PLAYER_INFO" or "ToS_GET_SELECTED_DATA");
    }

    [Theory]
    [InlineData(1, "BJ", "1")]
    [InlineData(4, "SLTX", "101")]
    public void The_ranking_scene_sets_the_test_flag_and_opens_the_rank_it_names(int button, string tag, string rank)
    {
        var scene = Load<TestPopRankingWinner>(TestPopRankingWinner.SceneName);
        Assert.True(TestManager.isTest);
        Press(scene, "btns/btn_test" + button);
        var popup = Scenes.FindFirst<PopRankingWinner>()!;
        Assert.Equal((tag, rank), (popup.data!.options!["TAG"], popup.data.options["RANK"]));
    }

    /// <summary>
    /// The reply carries the phase after the button's own: button 1 leaves the store at 2 and
    /// button 4 at 5.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(4, 5)]
    public void A_time_bonus_button_takes_the_replys_next_phase_into_the_store(int button, long phase)
    {
        var scene = Load<TestPopTimeBonus>(TestPopTimeBonus.SceneName);
        Press(scene, "btns/btn_test" + button);
        Assert.Equal(phase, WebServerData.GetInstance().timeBonusData.phase);
    }

    [Fact]
    public void The_flip_label_switches_between_its_two_texts_every_cycle()
    {
        var scene = Load<TestPopRewardEvent>(TestPopRewardEvent.SceneName);
        Assert.Equal(TestPopRewardEvent.First, scene.label!.Content);
        Press(scene, "Text");
        // The text changes half a turn after the press, and the extra tenth of a second steps past
        // that moment. One full cycle later the first text is back.
        Host.StepSeconds(TestPopRewardEvent.HalfTurn + 0.1);
        Assert.Equal(TestPopRewardEvent.Second, scene.label.Content);
        Host.StepSeconds(TestPopRewardEvent.Cycle);
        Assert.Equal(TestPopRewardEvent.First, scene.label.Content);
    }

    [Fact]
    public void The_comparison_scene_opens_the_popup_with_the_canned_player_in_both_columns()
    {
        var scene = Load<TestPopPlayerComparison>(TestPopPlayerComparison.SceneName);
        Assert.NotNull(scene.popup);
        Assert.True(scene.popup!.Node.ActiveInHierarchy);
        // Both columns are filled from supplied data, so no player lookup may go out.
        Assert.DoesNotContain("ToS_PLAYER_INFO", Posted);
    }

    [Fact]
    public void The_profile_scene_sets_the_flag_and_stores_the_canned_record_for_the_panels()
    {
        int changes = 0;
        // Subscribed before the load, because the record is stored while the scene starts; exactly
        // one change must be announced.
        PopProfile.OnChange += () => changes++;
        Load<TestPopProfile>(TestPopProfile.SceneName);

        Assert.True(TestManager.isTest);
        Assert.Equal((2, 9_639_075_500L), (PopProfile.data!.level, PopProfile.data.coin));
        Assert.Equal(["COMMON", "BACCARAT", "BLACKJACK", "SLOTMACHINE"], PopProfile.data.playerInfo!.Select(p => p.type));
        Assert.Equal(1, changes);
        // The scene only provides the data: the profile popup itself must not have been opened.
        Assert.Null(Scenes.FindFirst<PopProfile>());
    }
}
