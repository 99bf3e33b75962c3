using Cardlume.CardLobby;
using Cardlume.CardLobby.Events;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.Net;

namespace Cardlume.EndToEnd;

/// <summary>
/// The card lobby's events against the stand-in server, pressed as a player presses them: the event button opens
/// the goal reward popup of the hands played, a reached goal is claimed once (its coins paid, the popup redrawn
/// received), and a goal not reached sends nothing.
/// </summary>
public sealed class CardLobbyEventsRoadTests : IDisposable
{
    private readonly Road _road = new();
    private ScriptedInput _pointer = null!;

    private static string UserId => Road.Data.authData.userId!;

    private LocalStore Store => _road.Server.Server.Store;

    public void Dispose() => _road.Dispose();

    [Fact]
    public void The_event_button_opens_the_goal_reward_popup_and_a_reached_goal_pays_once()
    {
        _road.SignIn();
        _pointer = ScriptedInput.Install();
        Store.SetProgress(UserId, LocalStore.StatChannelKind + "BLACKJACK", "BJ_01|W", 20);
        Store.SetProgress(UserId, LocalStore.StatChannelKind + "BLACKJACK", "BJ_01|L", 15);
        bool refreshed = false;
        // The events' records come with the selected data the client asks for when it comes back from a table.
        WebServerIO.GetInstance()!.Request(new ToS_GET_SELECTED_DATA { dataType = P_DATA_FLAGS.EVENT }, false).OnComplete += _ => refreshed = true;
        _road.StepUntil(() => refreshed, "the lobby data with the events");
        Assert.NotNull(GameSceneManager.GetInstance()!.Go(SceneCardLobby.SceneName));
        _road.StepUntil(() => Find("SceneCardLobby/badgeButtons/btn_event").ActiveInHierarchy, "the card lobby's event button");

        _road.Tap(_pointer, Find("SceneCardLobby/badgeButtons/btn_event"));
        _road.StepUntil(() => Popup() is { Node.ActiveSelf: true, eventData: not null } p && p.btnGroups[1]!.ActiveSelf, "the goal reward popup");
        var popup = Popup()!;
        Assert.Equal((EventData.EVT_GOALRWD_PLAYGAME, "35"), (popup.evtCode, popup.tfProg!.Content));
        Assert.Equal([true, true, false, false], popup.rewardBtns.Select(b => b.btnReward!.Enabled));

        var coins = Store.GetGoods(UserId, GoodsKind.Coin);
        _road.Tap(_pointer, popup.rewardBtns[2].Node); // not reached
        _road.Tap(_pointer, popup.rewardBtns[1].Node);
        _road.StepUntil(() => popup.rewardBtns[1].isComplete, "the claimed goal drawn received");

        Assert.Equal(1, _road.Posted.Count(c => c == "ToS_EVENT"));
        Assert.Equal(coins + 200_000, Store.GetGoods(UserId, GoodsKind.Coin));
        Assert.Equal([true, true, false, false], popup.rewardBtns.Select(b => b.isComplete));
        _road.Tap(_pointer, popup.rewardBtns[1].Node);
        _road.Host.Step(4);
        Assert.Equal(1, _road.Posted.Count(c => c == "ToS_EVENT"));
        Assert.Equal(coins + 200_000, Store.GetGoods(UserId, GoodsKind.Coin));
    }

    private static PopGoalRwdEvent? Popup() =>
        PopupManager.GetInstance()?.Get(PopGoalRwdEvent.TEMPLATE)?.GetComponent<PopGoalRwdEvent>();

    private static Node Find(string path) =>
        Scenes.ActiveScene.Find(SceneLobbyLayout.RootName + "/" + path) ?? throw new InvalidOperationException(path + " is not on the screen.");
}
