/*
 * Checks the transit scene that brings a player to a table: it posts a ToS_ENTER_GAME request,
 * either a reconnect or a channel entry, and loads the lobby if no table follows within ten
 * seconds. Tests fill the shared managers before EnterTransit, because the scene chooses its
 * request from them, then step the host and read EnterGameBodies or the active scene's name. A
 * server popup button can end the wait early, and a blocked error cancels the move to the lobby.
 */
using Cardlume.CardRooms;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Core;

public sealed class SceneEnterGameTests : StartupTest
{
    private void EnterTransit() => Host.LoadScene(SceneEnterGame.SceneName);

    /// <summary>The type and data of each enter-game request posted ("CHANNEL BADUKI_3").</summary>
    private List<string> EnterGameBodies() =>
        WebReplies.Posted.Zip(WebReplies.Bodies)
            .Where(post => post.First == "ToS_ENTER_GAME")
            .Select(post => System.Text.Json.Nodes.JsonNode.Parse(post.Second)!)
            .Select(body => $"{body["type"]} {body["data"]}")
            .ToList();

    [Fact]
    public void With_the_reconnect_flag_the_move_reconnects_once_and_clears_the_flag()
    {
        GameServerManager.GetInstance().isReconnect = true;
        EnterTransit();
        Host.Step(3);

        // A reconnect names no channel, so the text ends right after the space.
        Assert.Equal(["RECONNECT "], EnterGameBodies());
        Assert.False(GameServerManager.GetInstance().isReconnect);
    }

    [Fact]
    public void Otherwise_the_move_enters_the_current_channel_again()
    {
        ChannelData.GetInstance().str_channel = "BADUKI_3";
        EnterTransit();
        Host.Step(3);

        Assert.Equal(["CHANNEL BADUKI_3"], EnterGameBodies());
    }

    [Fact]
    public void In_a_lounge_the_lounge_enters_its_joined_channel_again()
    {
        Host.LoadScene(Elsewhere);
        GameServerData.GetInstance().game_type = Quenzor.Protocol.GameType.Baduki;
        // Deliberately differs from the lounge's channel: a request built from ChannelData would
        // read POKER7_1, so BADUKI_3 proves that the lounge's own value is used.
        ChannelData.GetInstance().str_channel = "POKER7_1";
        var lounge = LoungeGameManager.GetInstance()!;
        lounge.ingameLounge = true;
        lounge.curJoinChannelName = "BADUKI_3";
        EnterTransit();
        Host.Step(3);

        Assert.Equal(["CHANNEL BADUKI_3"], EnterGameBodies());
    }

    [Fact]
    public void Without_a_table_the_lobby_loads_after_ten_seconds()
    {
        EnterTransit();
        // The two waits bracket the limit: still here at 9.8 seconds, in the lobby at 10.2.
        Host.StepSeconds(9.8);
        Assert.Equal(SceneEnterGame.SceneName, Scenes.ActiveScene.Name);

        Host.StepSeconds(0.4);
        Assert.Equal("SceneLobby", Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData(POPUP_BTN_ACTION.CLOSE, true)]
    [InlineData(POPUP_BTN_ACTION.NONE, true)]
    [InlineData(POPUP_BTN_ACTION.LINK, false)]
    public void A_server_popup_button_other_than_a_link_goes_to_the_lobby_at_once(POPUP_BTN_ACTION action, bool toLobby)
    {
        EnterTransit();
        Host.Step();

        // The scene installs this handler itself, so it must have been entered before the call.
        PopServerBase.OnAction!(action);
        Host.Step();

        Assert.Equal(toLobby ? "SceneLobby" : SceneEnterGame.SceneName, Scenes.ActiveScene.Name);
        // Leaving for the lobby removes the handler, while a link keeps it, as the player stays
        // and may press another button.
        Assert.Equal(toLobby, PopServerBase.OnAction is null);
    }

    [Theory]
    [InlineData("BLOCKED", false)]
    [InlineData("NOTICE", true)]
    public void A_blocked_error_keeps_the_player_here_with_its_popup(string type, bool toLobby)
    {
        EnterTransit();
        Host.Step();

        WebServerIO.GetInstance()!.OnError!(new ToC_ERROR { errorPopup = new P_Popup { type = type } });
        // Eleven seconds is past the ten-second limit, so still being here shows that BLOCKED
        // stops that move as well. For NOTICE the test only proves arrival by then, not whether it
        // came at once or from the timer.
        Host.StepSeconds(11);

        Assert.Equal(toLobby ? "SceneLobby" : SceneEnterGame.SceneName, Scenes.ActiveScene.Name);
    }
}
