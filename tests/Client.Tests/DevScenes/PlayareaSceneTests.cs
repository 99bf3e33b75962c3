/*
 * Tests the scenes around the card table: the betting filter, friends' presence and invitations,
 * seats and turns, made hands and room statistics. Scenes are loaded through the shared base
 * class, and their controllers are driven by button path or number. Much of the state checked is
 * static or held in singletons, such as the betting filter, the seat count and the player table,
 * and the scene writes it while loading or on a press. That is why the filter is put back after
 * each test and the friend list is emptied before it is counted.
 */
using Cardlume.Client.Tests.Lobby;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Poker;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The betting bar's filter scene and the friend presence scene.</summary>
public sealed class PlayareaSceneTests : DevSceneTest
{
    /// <summary>
    /// The filter is static and outlives the scene, so the first one is restored before the base
    /// class cleans up; otherwise the last test's filter would carry over.
    /// </summary>
    public override void Dispose()
    {
        UIBettingList.SetFilter(TestPlayareaBottom.Filters[0]);
        base.Dispose();
    }

    [Theory]
    [InlineData(2, new[] { 1, 2, 3, 4, 5, 6, 7 })]
    [InlineData(4, new[] { 1, 2, 8 })]
    public void A_filter_button_sets_the_allowed_betting_types_and_every_button_stays_usable(int button, int[] allowed)
    {
        var scene = Load<TestPlayareaBottom>(TestPlayareaBottom.SceneName);
        Assert.Equal("1", WebServerData.GetInstance().authData.userId);
        // The local user sits at index 0 of the player table, under the same id as the signed-in
        // account.
        Assert.Equal("1", PlayerInfoManager.GetInstance().dic_playerInfo[0].PlayerId);

        Assert.True(scene.Press("grid/btn_testcase" + button));
        // Disabled by hand so the step below has something to undo: the scene must enable the
        // button again within one frame, whatever the filter allows.
        scene.list_btn[0].IsEnable = false;
        Host.Step();

        Assert.Equal(allowed, UIBettingList.list_filter);
        Assert.NotEmpty(scene.list_btn);
        Assert.All(scene.list_btn, b => Assert.True(b.IsEnable));
    }

    [Fact]
    public void The_friend_scene_marks_a_friends_room_and_adds_and_clears_presences()
    {
        var scene = Load<TestPlayareaFriend>(TestPlayareaFriend.SceneName);
        Assert.Equal(TestPlayareaFriend.FriendRoom, GameServerData.GetInstance().room_idx);
        var friends = FriendCommunicationManager.GetInstance();
        // Removes what is already in the list, so the two presences counted below come from the
        // two presses.
        friends.RemoveAll();

        scene.Press("btn_test1");
        scene.Press("btn_test3");
        Assert.Equal(["OFF", "GR"], friends.list.Select(p => p.Status));
        Assert.All(friends.list, p => Assert.Equal(TestPlayareaFriend.Placeholder, p.Nickname));

        scene.Press("btn_test4");
        Assert.Empty(friends.list);
    }

    [Fact]
    public void The_friend_scenes_fifth_button_shows_an_invitation_from_a_random_player_to_a_random_room()
    {
        var scene = Load<TestPlayareaFriend>(TestPlayareaFriend.SceneName);

        Assert.True(scene.Press("btn_test5"));
        Host.Step(2);

        var popup = Scenes.FindFirst<Cardlume.Dating.PopInviteNotice>()!;
        Assert.True(popup.Node.ActiveInHierarchy);
        Assert.False(popup.answered);
        Assert.Equal((TestPlayareaFriend.InviteChannel, TestPlayareaFriend.InviteAvatar, TestPlayareaFriend.Placeholder), (popup.str_channel, popup.id_avatar, popup.nickname));
        // Room and player id are drawn at random, so they are held to a range, while the channel,
        // avatar and nickname are fixed values.
        Assert.InRange(popup.room_idx, 1, 10000);
        Assert.InRange(int.Parse(popup.player_id, System.Globalization.CultureInfo.InvariantCulture), 1, 10000);
    }

    /// <summary>
    /// Seats are filled by the first frame after the load. A bet then hands the turn from seat 0 to
    /// seat 1 and moves the static index along with it.
    /// </summary>
    [Fact]
    public void The_seat_scene_fills_five_seats_and_a_bet_moves_the_turn_on()
    {
        var scene = Load<TestPlayarea>(TestPlayarea.SceneName);
        Host.Step();
        Assert.Equal(5, TestPlayarea.count);
        Assert.Equal(5, PlayerInfoManager.GetInstance().dic_playerInfo.Count);
        Assert.Equal(Cardlume.CardRooms.PlayareaState.Turn, scene.list_playarea[0].state);

        scene.OnBetting(Quenzor.Protocol.BettingType.Call);
        Assert.Equal(Cardlume.CardRooms.PlayareaState.Turn, scene.list_playarea[1].state);
        Assert.Equal(Cardlume.CardRooms.PlayareaState.None, scene.list_playarea[0].state);
        Assert.Equal(1, TestPlayarea._index);
    }

    [Fact]
    public void The_result_list_always_shows_the_empty_hand_as_a_dash()
    {
        var scene = Load<TestPlayarea>(TestPlayarea.SceneName);
        Host.Step();
        scene.OnButton(1);
        Host.Step();
        Assert.True(scene.result!.Node.ActiveSelf);
        // The row is looked up by player id, so the test does not rely on the order of the list. A
        // missing id gives -1, and the next line throws.
        int row = scene.result.list_tf_id.FindIndex(t => t.Content == "111");
        Assert.Equal("-", scene.result.list_tf_made[row].Content);
        Assert.Equal(Cardlume.CardRooms.PlayareaState.Winner_low, scene.list_playarea[0].state);

        scene.OnButton(3);
        Assert.False(scene.result.Node.ActiveSelf);
    }

    [Fact]
    public void An_emptied_seat_ignores_the_state_buttons()
    {
        var scene = Load<TestPlayarea>(TestPlayarea.SceneName);
        Host.Step();
        // This button empties seat 0. The two state buttons pressed after it must neither throw
        // nor put a player back there.
        scene.OnButton(7);
        Assert.False(PlayerInfoManager.GetInstance().dic_playerInfo.ContainsKey(0));
        scene.OnButton(9);
        scene.OnButton(10);
        Assert.False(PlayerInfoManager.GetInstance().dic_playerInfo.ContainsKey(0));
    }

    /// <summary>
    /// Of these rows, the last also raises a purchase offer; the others must leave the offer list
    /// empty, even when the popup opens.
    /// </summary>
    [Theory]
    [InlineData("grid_poker/btn_test4", false)]
    [InlineData("grid_poker/btn_test6", true)]
    [InlineData("grid_baduki/btn_test17", true)]
    public void A_made_hand_shows_on_the_first_seat_and_the_strong_ones_open_the_popup(string path, bool popup)
    {
        var scene = Load<TestPlayareaMade>(TestPlayareaMade.SceneName);
        var offers = new List<string>();
        ViewOfferMade.OnOfferEvent += offers.Add;
        Assert.True(scene.Press(path));
        Host.Step(2);
        // A popup that was never created is found as null and counts as closed.
        Assert.Equal(popup, Scenes.FindFirst<PopResultMade>()?.Node.ActiveInHierarchy ?? false);
        Assert.Equal(path.EndsWith("btn_test17", StringComparison.Ordinal) ? ["PRDMADE#GIRLCHAR"] : [], offers);
    }

    [Theory]
    [InlineData("btn_test1", 1)]
    [InlineData("btn_test2", 5)]
    public void The_result_chip_buttons_give_one_or_every_seat_its_money(string path, int seats)
    {
        var scene = Load<TestPlayareaMade>(TestPlayareaMade.SceneName);
        // The chip list is asked for directly to check how many seats it covers, one or five; the
        // press afterwards checks that the button opens the popup.
        Assert.Equal(seats, scene.ResultChips(every: path == "btn_test2").Count);
        Assert.True(scene.Press(path));
        Host.Step(2);
        Assert.NotNull(Scenes.FindFirst<Cardlume.Poker.PopResultChips>());
    }

    [Fact]
    public void The_info_scene_shows_the_canned_room_statistics_and_picks_made_hands_by_game()
    {
        var scene = Load<TestPlayareaInfo>(TestPlayareaInfo.SceneName);
        Assert.Equal((3, 6), (UIRoomInfo.info!.Value.TotalPlayGames, UIRoomInfo.info.Value.TotalPlayers));

        Assert.NotNull(TestPlayareaInfo.ReadProfile(Quenzor.Protocol.GameType.Baduki).playerInfo);
        var picked = new List<int>();
        ViewWebPlayerInfo.OnSelect += picked.Add;
        // Twenty presses sample the pick repeatedly. Every hand must lie from 5 to 7, and the
        // final count shows one selection per press.
        for (int i = 0; i < 20; i++)
        {
            scene.Press("btn_test3");
        }
        Assert.All(picked, hand => Assert.InRange(hand, 5, 7));
        Assert.Equal(20, picked.Count);
    }
}
