/*
 * Checks that pressing a tab in the lounge row leads to the right screen or table. Each test
 * starts with OpenBadukiRoomList, which signs in, installs the scripted pointer that Click needs
 * and waits for the room list. Row then finds the tab row of a named screen, and its list and
 * list_btn are read by the same index to pick a button. Results are read from shared client state
 * such as UIChannel.loungeSelect and from the commands posted to the server.
 */
using Cardlume.CardLobby;
using Cardlume.CardRooms;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Quenzor.Protocol;

namespace Cardlume.EndToEnd;

/// <summary>
/// The lounge tab row against the stand-in server, pressed as a player presses it: from the Baduki room list the
/// slot tab opens the slot room list (where the row selects the slot tab), and from there the Blackjack and
/// Baccarat tabs end at their tables through the enter-game road.
/// </summary>
public sealed class LoungeTabsRoadTests : IDisposable
{
    private readonly Road _road = new();
    /// <summary>
    /// Outcomes of entering a table, in the order they arrive.
    /// </summary>
    private readonly List<string> _entries = [];
    private ScriptedInput _pointer = null!;

    private static WebServerManager Web => WebServerManager.GetInstance()!;

    [Fact]
    public void The_slot_tab_of_the_baduki_room_list_opens_the_slot_room_list_with_its_machines()
    {
        OpenBadukiRoomList();
        var row = Row(SceneBadukiRoomList.SceneName);
        Assert.Equal(LOUNGE_ENTER_TYPE.SLOTMACHINE, row.list[0]);
        Assert.Equal(LOUNGE_ENTER_TYPE.BADUKI, row.tabType);

        Click(row.list_btn[0].Node);

        _road.StepUntil(() => GameSceneManager.sceneName == UILoungeButtonGroup.SlotRoomListName, "the slot room list");
        // The last two commands in order: the lobby data is asked for before the slot list.
        Assert.Equal(["ToS_LOBBY", "ToS_SLOTMACHINE_LIST"], _road.Posted[^2..]);
        Assert.Equal(LOUNGE_ENTER_TYPE.SLOTMACHINE, UIChannel.loungeSelect);
        Assert.NotEmpty(SceneSlotmachineRoomList.list_game);
        var slotRow = Row(UILoungeButtonGroup.SlotRoomListName);
        Assert.Equal(LOUNGE_ENTER_TYPE.SLOTMACHINE, slotRow.tabType);
        Assert.True(slotRow.list_fx_big[0]!.Find("fx")!.ActiveSelf, "the new tab's sparkles play");
    }

    /// <summary>
    /// Both Baccarat tabs lead to the same game type, so only the check on loungeSelect tells them
    /// apart.
    /// </summary>
    public static TheoryData<LOUNGE_ENTER_TYPE, GameType> TableTabs => new()
    {
        { LOUNGE_ENTER_TYPE.BLACKJACK, GameType.BlackJack },
        { LOUNGE_ENTER_TYPE.BACCARAT_STANDARD, GameType.Baccarat },
        { LOUNGE_ENTER_TYPE.BACCARAT_SUPERSIX, GameType.Baccarat },
    };

    [Theory]
    [MemberData(nameof(TableTabs))]
    public void A_table_tab_of_the_room_list_plays_now_at_a_table_of_its_game(LOUNGE_ENTER_TYPE entry, GameType game)
    {
        OpenBadukiRoomList();
        var row = Row(SceneBadukiRoomList.SceneName);
        // Both outcomes are recorded, so a refused entry ends the wait at once and fails the
        // comparison as "fail" instead of running into the time limit.
        Web.OnEnterGameComplete += () => _entries.Add("complete");
        Web.OnEnterGameFail += () => _entries.Add("fail");

        Click(row.list_btn[row.list.IndexOf(entry)].Node);

        _road.StepUntil(() => _entries.Count > 0, entry + " entry");
        Assert.Equal(["complete"], _entries);
        Assert.Equal(entry, UIChannel.loungeSelect);
        Assert.Equal(game, ChannelData.GetInstance().GetGameType(LoungeGameManager.GetInstance()!.curJoinChannelName));
    }

    public void Dispose()
    {
        // This static field outlives the test, so it is cleared to keep a saved game connection
        // from reaching the next one.
        GameServerManager.connectGame_save = null;
        _road.Dispose();
    }

    private void OpenBadukiRoomList()
    {
        _road.SignIn();
        _pointer = ScriptedInput.Install();
        // The coins are written straight to the server's store; the client learns of them only
        // through the lobby request that follows, which must finish before a table is entered.
        _road.Server.Server.Store.Goods.SetGoods(Road.Data.authData.userId!, GoodsKind.Coin, 1_000_000);
        bool refreshed = false;
        Web.Lobby(false).OnComplete += _ => refreshed = true;
        _road.StepUntil(() => refreshed, "the lobby data with the coins");
        Assert.NotNull(GameSceneManager.GetInstance()!.Go(SceneCardLobby.SceneName));
        Web.SendRequestRoomList((int)GameType.Baduki, false);
        _road.StepUntil(() => GameSceneManager.sceneName == SceneBadukiRoomList.SceneName, "the Baduki room list");
        _road.Host.Step(2);
    }

    /// <summary>
    /// A screen without a tab row fails here with its name, rather than later as a null reference.
    /// </summary>
    private static UILoungeButtonGroup Row(string screen) =>
        (Scenes.ActiveScene.Find(SceneLobbyLayout.RootName + "/" + screen + "/" + LoungeTabsLayout.Name)
            ?? throw new InvalidOperationException(screen + " has no tab row.")).GetComponent<UILoungeButtonGroup>()!;

    private void Click(Node node) => _road.Tap(_pointer, node);
}
