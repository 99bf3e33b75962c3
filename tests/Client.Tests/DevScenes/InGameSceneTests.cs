/*
 * Tests four table and lobby scenes: the exit button, the kick feature, the lobby screen switcher
 * and a seven-card table with its result list. They load through the inherited helper, apart from
 * the screen switcher, which is laid over a running lobby. Buttons are pressed by their node path,
 * and a few frames are stepped before the outcome is read from scenes, managers or seat states.
 */
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.DevScenes;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Poker;
using Cardlume.SlotEngine;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>The exit button, kick and lobby sub-screen scenes.</summary>
public sealed class InGameSceneTests : DevSceneTest
{
    [Fact]
    public void The_exit_button_goes_to_the_lobby()
    {
        var scene = Load<TestInGameETC>(TestInGameETC.SceneName);
        // Press reports whether it found something to press, so a wrong path fails here and not
        // later as a missing lobby.
        Assert.True(scene.Press(TestInGameETC.ExitPath));
        Host.Step(3);
        Assert.NotNull(Scenes.FindFirst<SceneLobby>());
        Assert.Null(Scenes.FindFirst<TestInGameETC>());
    }

    [Fact]
    public void The_kick_scene_seats_five_players_turns_the_feature_on_and_its_switch_turns_it_off_and_on()
    {
        var scene = Load<TestInGameKick>(TestInGameKick.SceneName);
        Assert.Equal(TestInGameKick.Seats, PlayerInfoManager.GetInstance().dic_playerInfo.Count);
        var kick = KickManager.GetInstance();
        // One more frame is stepped before the flag is read.
        Host.Step();
        Assert.True(kick.kickable);
        var label = scene.Node.Find("btn_test0/tf")!.GetComponent<Text>()!;

        scene.Press("btn_test0");
        // Flag and label are compared as a pair, so neither may change without the other; the
        // second press must restore both.
        Assert.Equal((false, "Off"), (kick.kickable, label.Content));
        scene.Press("btn_test0");
        Assert.Equal((true, "On"), (kick.kickable, label.Content));

        scene.Press("btn_test1");
        Host.Step(2);
        Assert.NotNull(Scenes.FindFirst<PopToast>());
    }

    [Fact]
    public void A_screen_button_switches_the_lobby_behind_the_fade()
    {
        // The lobby has to be entered first and the scene added on top of it. A plain load would
        // replace the lobby whose screen the button is meant to switch.
        EnterLobby();
        Host.Step(2);
        Host.LoadScene(TestGameSceneManager.SceneName, LoadSceneMode.Additive);
        Host.Step(2);
        var scene = Scenes.FindFirst<TestGameSceneManager>()!;
        Assert.True(scene.Press("grid/btn_test2"));
        // The new screen's name is checked after a full second, to let the fade run.
        Host.StepSeconds(1);
        Assert.Equal(Consts.SCENE_FRIEND, GameSceneManager.sceneName);
    }

    [Fact]
    public void The_seven_card_scene_gives_the_first_seat_the_turn_shows_the_result_list_and_resets()
    {
        var scene = Load<TestInGame7Poker>(TestInGame7Poker.SceneName);
        Host.Step();
        Assert.Equal(5, scene.list_playarea.Count);
        Assert.Equal(Cardlume.CardRooms.PlayareaState.Turn, scene.list_playarea[0].state);

        scene.Press("TEST/btn_test1");
        Host.Step();
        // The first press moves seat 0 from Turn to Winner_low and opens the result list.
        Assert.Equal(Cardlume.CardRooms.PlayareaState.Winner_low, scene.list_playarea[0].state);
        Assert.True(scene.result!.Node.ActiveSelf);
        Assert.Contains(scene.result.list_tf_id, t => t.Content == "555");

        scene.Press("TEST/btn_test2");
        Host.Step();
        Assert.False(scene.result.Node.ActiveSelf);
        // The reset must bring back the opening state exactly: the turn on seat 0, None on the
        // other four seats and the list hidden.
        Assert.Equal(Cardlume.CardRooms.PlayareaState.Turn, scene.list_playarea[0].state);
        Assert.All(scene.list_playarea.Skip(1), p => Assert.Equal(Cardlume.CardRooms.PlayareaState.None, p.state));
    }
}
