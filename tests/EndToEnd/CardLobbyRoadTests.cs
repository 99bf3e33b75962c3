using Cardlume.CardLobby;
using Cardlume.CardRooms;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.LocalServer.Store;
using Cardlume.Net;
using Cardlume.Poker;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.EndToEnd;

/// <summary>
/// The card lobby against the stand-in server, pressed as a player presses it: a tab, then a channel or a lounge
/// entry, each ending at its table through the enter-game road (or, for a table not in this build, at its message);
/// and the Baduki room list with a room created from its popup. Every entry must reach the web layer's completion:
/// the server handed out the table's connection data.
/// </summary>
public sealed class CardLobbyRoadTests : IDisposable
{
    private readonly Road _road = new();
    private readonly List<string> _entries = [];
    private ScriptedInput _pointer = null!;

    private static WebServerManager Web => WebServerManager.GetInstance()!;

    [Fact]
    public void A_seven_card_channel_pressed_in_the_card_lobby_seats_the_player_at_its_table()
    {
        OpenCardLobby();

        var panel = Panel();
        Assert.Equal(GameType.Poker7, UIChannel.CurrentGame);
        var button = panel.list_object[0].GetComponent<BtnChannel>()!;
        Assert.Equal("POKER7_01", button.GetChannel());
        Assert.True(button.isEnable, "the player's coins open the channel");
        Click(panel.list_object[0]);

        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneInGamePoker.SCENE_NAME, "the seven-card table");
        Assert.Equal(["complete"], _entries);
        Assert.Equal("POKER7_01", LoungeGameManager.GetInstance()!.curJoinChannelName);
    }

    public static TheoryData<string, LOUNGE_ENTER_TYPE, GameType> LoungeEntries => new()
    {
        { "Blackjack", LOUNGE_ENTER_TYPE.BLACKJACK, GameType.BlackJack },
        { "Baccarat standard", LOUNGE_ENTER_TYPE.BACCARAT_STANDARD, GameType.Baccarat },
        { "Baccarat Super Six", LOUNGE_ENTER_TYPE.BACCARAT_SUPERSIX, GameType.Baccarat },
    };

    [Theory]
    [MemberData(nameof(LoungeEntries))]
    public void A_lounge_entry_plays_now_at_a_table_of_its_game(string what, LOUNGE_ENTER_TYPE entry, GameType game)
    {
        OpenCardLobby();
        Click(Tab("btn_Lounge"));
        _road.StepUntil(() => Panel().list_object.Count > 0 && UIChannel.index_type == UIChannel.LoungePlace, "the lounge list");
        _road.Host.Step(2);

        var button = Panel().list_object.Find(b => b.GetComponent<BtnChannelLounge>()!.GetChannelType() == entry);
        Assert.True(button is not null, what + " has an entry");
        Click(button!);

        _road.StepUntil(() => _entries.Count > 0, what + " entry");
        Assert.Equal(["complete"], _entries);
        Assert.Equal(entry, UIChannel.loungeSelect);
        Assert.Equal(game, ChannelData.GetInstance().GetGameType(LoungeGameManager.GetInstance()!.curJoinChannelName));
        _road.StepUntil(() => AtTableOrTold(game), what + " table or its message");
        DismissMessage();
    }

    [Fact]
    public void A_baduki_room_created_from_the_room_list_is_entered_and_listed()
    {
        OpenCardLobby();
        Click(Tab("btn_Baduki"));
        _road.StepUntil(() => UIChannel.CurrentGame == GameType.Baduki && Find("SceneCardLobby/btn_roomList").ActiveSelf, "the Baduki tab");

        Click(Find("SceneCardLobby/btn_roomList"));
        _road.StepUntil(() => GameSceneManager.sceneName == SceneBadukiRoomList.SceneName, "the Baduki room list");
        Assert.Equal("ToS_ROOM_DATA", _road.Posted[^1]);
        _road.Host.Step(3);

        Click(Find("SceneBadukiRoomList/contents/btngroup/btn_createRoom"));
        _road.StepUntil(() => PopupManager.GetInstance()!.Get(PopBadukiCreate.TEMPLATE) is { ActiveSelf: true }, "the creation popup");
        var popup = PopupManager.GetInstance()!.Get(PopBadukiCreate.TEMPLATE)!.GetComponent<PopBadukiCreate>()!;
        Click(popup.list_player[0]);
        Click(popup.list_rule[1]);
        Assert.Equal("BADUKI_01#2!FY", popup.CreationData());
        Click(popup.Node.Find("btn_create")!);

        _road.StepUntil(() => _entries.Count > 0, "the created room's entry");
        Assert.Equal(["complete"], _entries);
        _road.StepUntil(() => AtTableOrTold(GameType.Baduki), "the Baduki table or its message");
        DismissMessage();

        // The created room is in the next room list, as a player looking for it would see it.
        Web.SendRequestRoomList((int)GameType.Baduki, false);
        _road.StepUntil(() => LoungeGameManager.GetInstance()!.GetBadukiRoomList().Count > 0, "the listed room");
        var room = LoungeGameManager.GetInstance()!.GetBadukiRoomList()[0];
        Assert.Equal(("BADUKI_01", 2, "FY"), (room.channelName, room.maxCount, room.option));
    }

    public void Dispose()
    {
        GameServerManager.connectGame_save = null;
        _road.Dispose();
    }

    /// <summary>Signs in with coins for every stake and opens the card lobby, as its door from the lobby does.</summary>
    private void OpenCardLobby()
    {
        _road.SignIn();
        _pointer = ScriptedInput.Install();
        _road.Server.Server.Store.Goods.SetGoods(Road.Data.authData.userId!, GoodsKind.Coin, 1_000_000);
        bool refreshed = false;
        Web.Lobby(false).OnComplete += _ => refreshed = true;
        _road.StepUntil(() => refreshed, "the lobby data with the coins");
        Web.OnEnterGameComplete += () => _entries.Add("complete");
        Web.OnEnterGameFail += () => _entries.Add("fail");
        Assert.NotNull(GameSceneManager.GetInstance()!.Go(SceneCardLobby.SceneName));
        _road.StepUntil(() => Panel().list_object.Count > 0, "the channel list");
        // The list is built at the end of its showing frame; the next frame lays it out.
        _road.Host.Step(2);
    }

    private static bool AtTableOrTold(GameType game)
    {
        if (CardTables.Get(game) is { } table && Scenes.ActiveScene.Name == table.Scene)
        {
            return true;
        }
        return PopupManager.GetInstance()?.Get(PopCommon.TEMPLATE) is { ActiveSelf: true } && CardTables.Get(game) is null;
    }

    // The message of a table not in this build goes away with its button, as the player closes it.
    private void DismissMessage()
    {
        if (PopupManager.GetInstance()?.Get(PopCommon.TEMPLATE) is { ActiveSelf: true } message)
        {
            Click(message.GetComponent<PopCommon>()!.btn_submit!.Node);
            _road.StepUntil(() => !message.ActiveSelf, "the message closed");
        }
    }

    private static UIChannel Panel() => Find("SceneCardLobby/channel").GetComponent<UIChannel>()!;

    private static Node Tab(string name) => Find("SceneCardLobby/channel/tabs/autoAlign/" + name);

    private static Node Find(string path) =>
        Scenes.ActiveScene.Find(SceneLobbyLayout.RootName + "/" + path) ?? throw new InvalidOperationException(path + " is not on the screen.");

    private void Click(Node node) => _road.Tap(_pointer, node);
}
