/*
 * Checks the card tables through the registry the client fills at start-up, looking at what is
 * recorded, sent and shown for each game. The constructor puts the recording web replies in place,
 * runs the client's registration and directs attribution events to a list. Tests then connect,
 * enter a channel or press a lounge entry, and compare the lounge's state, the posted requests and
 * the scene. The last ones try to register clashing tables and expect a refusal that leaves no
 * trace. Much of the state is static, so Dispose sets back what the tests changed in the server
 * and channel data.
 */
using System.Text.Json.Nodes;
using Cardlume.Baccarat;
using Cardlume.CardLobby;
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Core;
using Cardlume.Client.Tests.Net.Web;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Holdem;
using Cardlume.Net;
using Cardlume.Platform;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.CardRooms;

/// <summary>
/// The card tables as the client registers them: what a connection to each table records in the lounge and sends,
/// which scene it enters, the chip look, top-toast rule and resume rule of each table's scene, the lounge's
/// play-now and moves by the tables' lounge parts, and one table per game type.
/// </summary>
public sealed class CardTablesTests : HostTest
{
    private readonly InstantWebReplies _web;
    private readonly List<string> _attribution = [];

    public CardTablesTests()
    {
        _web = new InstantWebReplies();
        WebServerData.GetInstance().helloData.gameUrl = "http://127.0.0.1:9/";
        TestClient.Register();
        // Attribution events land in the list instead of being sent on, so a test can compare them
        // in order.
        AdJustEventManager.Sink = _attribution.Add;
    }

    private static LoungeGameManager Lounge => LoungeGameManager.GetInstance()!;

    private static WebServerManager Web => WebServerManager.GetInstance()!;

    private static P_ConnectGame Connection(string channel) => new() { host = "127.0.0.1", port = "9", key = "k", chnl = channel };

    /// <summary>The type and data of each enter-game request posted ("CHANNEL CPP10K").</summary>
    private List<string> Entries() =>
        _web.Posted.Zip(_web.Bodies)
            .Where(post => post.First == "ToS_ENTER_GAME")
            .Select(post => JsonNode.Parse(post.Second)!)
            .Select(body => $"{body["type"]} {body["data"]}")
            .ToList();

    /// <summary>
    /// Channel, its game, the lounge choice before connecting, then the expected exit entry,
    /// in-lounge flag and attribution keys. Choice and exit use different members for one thing:
    /// BACCARAT_SUPERSIX goes in and BACCARAT_SUPER_SIX comes out. The key depends on the channel's
    /// stake, so BCR1M and SBCR1M share one and BCR1K has none.
    /// </summary>
    public static TheoryData<string, GameType, LOUNGE_ENTER_TYPE, LOUNGE_ENTER_TYPE, bool, string[]> Tables => new()
    {
        { "CPP10K", GameType.Poker7, LOUNGE_ENTER_TYPE.NONE, LOUNGE_ENTER_TYPE.NONE, false, [] },
        { "CPB10K", GameType.Baduki, LOUNGE_ENTER_TYPE.NONE, LOUNGE_ENTER_TYPE.NONE, false, [] },
        { "CPH10K", GameType.Holdem, LOUNGE_ENTER_TYPE.NONE, LOUNGE_ENTER_TYPE.HOLDEM, true, [] },
        { "BJ10K", GameType.BlackJack, LOUNGE_ENTER_TYPE.NONE, LOUNGE_ENTER_TYPE.BLACKJACK, false, [AdJustEventManager.BLACKJACK_CHANNEL_10K_KEY] },
        { "SBCR1M", GameType.Baccarat, LOUNGE_ENTER_TYPE.BACCARAT_SUPERSIX, LOUNGE_ENTER_TYPE.BACCARAT_SUPER_SIX, false, [AdJustEventManager.BACCARAT_CHANNEL_1M_KEY] },
        { "BCR1M", GameType.Baccarat, LOUNGE_ENTER_TYPE.BACCARAT_STANDARD, LOUNGE_ENTER_TYPE.BACCARAT, false, [AdJustEventManager.BACCARAT_CHANNEL_1M_KEY] },
        { "BCR1K", GameType.Baccarat, LOUNGE_ENTER_TYPE.NONE, LOUNGE_ENTER_TYPE.NONE, false, [] },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void A_connection_records_the_lounge_state_of_its_table_sends_its_attribution_and_enters_its_scene(
        string channel, GameType type, LOUNGE_ENTER_TYPE chosen, LOUNGE_ENTER_TYPE exit, bool inLounge, string[] attribution)
    {
        UIChannel.loungeSelect = chosen;
        // These two start at values that no row expects afterwards, so a connection that leaves
        // them untouched fails.
        Lounge.exitGame = LOUNGE_ENTER_TYPE.SLOTMACHINE;
        Lounge.ingameLoungePlaying = true;

        Web.ConnectFunc(Connection(channel), true);
        Host.Step(2);

        Assert.Equal((channel, false, exit, inLounge), (Lounge.curJoinChannelName, Lounge.ingameLoungePlaying, Lounge.exitGame, Lounge.ingameLounge));
        Assert.Equal(attribution, _attribution);
        Assert.Equal(CardTables.Get(type)!.Scene, Scenes.ActiveScene.Name);
    }

    [Fact]
    public void A_fresh_holdem_entry_starts_the_connection_at_once()
    {
        // There is no Host.Step before the check, so the saved data must be taken within this very
        // call.
        Web.ConnectFunc(Connection("CPH10K"), false);

        // The connect took the saved connection data.
        Assert.Null(GameServerManager.connectGame_save);
    }

    [Theory]
    [InlineData("CPP10K", ChipObject.TYPE_CHIP, 0)]
    [InlineData("CPB10K", ChipObject.TYPE_CHIP, 0)]
    [InlineData("CPH10K", ChipObject.TYPE_CHIP, 0)]
    [InlineData("BJ10K", ChipObject.TYPE_CHIP, 0)]
    [InlineData("BCR1M", 0, BCR_NL_ChipObject.TYPE_BACCARAT)]
    public void Entering_a_channel_picks_the_chip_look_of_its_table(string channel, int cardChips, int baccaratChips)
    {
        // Both looks start at 0, and a row expects 0 for the kind its table does not use. A table
        // that sets the wrong one, or neither, is therefore caught.
        ChipObject.type = 0;
        BCR_NL_ChipObject.type = 0;

        // The name alone picks the look; no connection is made here.
        ChannelData.GetInstance().SetChannelName(channel);

        Assert.Equal((cardChips, baccaratChips), (ChipObject.type, BCR_NL_ChipObject.type));
    }

    [Theory]
    [InlineData("SceneInGamePoker", true, false)]
    [InlineData("SceneInGameBaduki", true, false)]
    [InlineData("SceneInGameHoldem", true, false)]
    [InlineData("SceneInGameBaccarat_NL", true, true)]
    [InlineData("SceneBlackjack", false, true)]
    [InlineData("SceneLobby", false, false)]
    public void A_tables_scene_keeps_the_queue_on_a_top_toast_and_reloads_after_a_resume_as_its_table_says(
        string scene, bool keepsQueue, bool reloads)
    {
        // The two rules are independent: baccarat has both, blackjack just the reload, and the
        // other three tables just the queue. SceneLobby belongs to no table and gets false for
        // both.
        Assert.Equal(keepsQueue, ServerPopupManager.TopToastKeepsQueue(scene));
        Assert.Equal(reloads, GameServerHooks.RefreshesOnResume(scene));
    }

    /// <summary>
    /// Two members of the enum lead to each baccarat request, one from the lounge choice and one
    /// from the exit entry. The request is written as type, space, data, so blackjack's trailing
    /// space means that its data is empty or absent. A null request stands for an entry that no
    /// table's lounge plays.
    /// </summary>
    [Theory]
    [InlineData(LOUNGE_ENTER_TYPE.BLACKJACK, "BlackJack ")]
    [InlineData(LOUNGE_ENTER_TYPE.BACCARAT, "Baccarat Normal")]
    [InlineData(LOUNGE_ENTER_TYPE.BACCARAT_STANDARD, "Baccarat Normal")]
    [InlineData(LOUNGE_ENTER_TYPE.BACCARAT_SUPER_SIX, "Baccarat Super6")]
    [InlineData(LOUNGE_ENTER_TYPE.BACCARAT_SUPERSIX, "Baccarat Super6")]
    [InlineData(LOUNGE_ENTER_TYPE.HOLDEM, null)]
    [InlineData(LOUNGE_ENTER_TYPE.SLOTMACHINE, null)]
    public void A_lounge_entry_plays_now_at_the_table_whose_lounge_lists_it(LOUNGE_ENTER_TYPE entry, string? request)
    {
        bool played = CardTables.PlayNowFromLounge(entry);

        Assert.Equal(request is not null, played);
        // An entry that is not played must also post nothing, so the expected list is then empty.
        Assert.Equal(request is null ? [] : [request], Entries());
    }

    [Theory]
    [InlineData(GameType.Baduki, "CHANNEL CPB10K", false)]
    [InlineData(GameType.Holdem, "CHANNEL CPB10K", true)]
    public void The_enter_game_scene_reenters_the_joined_channel_by_the_road_of_the_current_table(GameType game, string request, bool quick)
    {
        GameServerData.GetInstance().game_type = game;
        // The channel is a baduki one in both rows, which leaves the current game type as the sole
        // difference. The same request goes out either way, but the quick flag is raised just for
        // holdem.
        Lounge.curJoinChannelName = "CPB10K";

        Lounge.LoungGameMoveRoomByRoomList();

        Assert.Equal([request], Entries());
        Assert.Equal(quick, HoldemGameManager.GetInstance()!.isFastIngame);
    }

    [Theory]
    [InlineData(GameType.Baduki, true)]
    [InlineData(GameType.Poker7, false)]
    public void The_move_button_of_a_lounge_table_moves_by_the_road_of_the_current_table(GameType game, bool moved)
    {
        bool baduki = false;
        Lounge.badukiRoomMove = () => baduki = true;
        GameServerData.GetInstance().game_type = game;

        Lounge.LoungeGameMoveRoom();

        Assert.Equal(moved, baduki);
    }

    // The press of a table's room-list entry (the card lobby's room-list button, the lounge's tab): the room-list request
    // carries the game's number, and its reply shows that table's room list and rebuilds it.
    [Theory]
    [InlineData(GameType.Baduki, 1, "SceneBadukiRoomList")]
    [InlineData(GameType.Holdem, 2, "SceneHoldemRoomList")]
    public void A_tables_room_list_is_requested_by_its_games_number_and_its_reply_shows_that_room_list(GameType game, int wire, string screen)
    {
        _web.Replies["ToS_ROOM_DATA"] = "ToC_ROOM_DATA|{\"roomData\":{}}";
        var shown = new List<string>();
        // Replaces the scene change by a recorder, so the reply's target is noted without that
        // scene being built.
        WebServerManager.NamedScreens.GoScene = shown.Add;

        // Single throws unless exactly one of the table's lounge entries has a room list, so a
        // second such entry would fail here.
        CardTables.Get(game)!.Lounge.Entries.Single(static entry => entry.RoomListScreen is not null).Open!();
        Host.Step(2);

        Assert.Equal(["ToS_ROOM_DATA"], _web.Posted);
        // The number sent must match the game: 1 for baduki and 2 for holdem.
        Assert.Equal(wire, (int?)JsonNode.Parse(_web.Bodies[0])!["gameType"]);
        Assert.Equal([screen], shown);
    }

    [Theory]
    [InlineData(GameType.Poker7)]
    [InlineData(GameType.BlackJack)]
    [InlineData(GameType.Baccarat)]
    [InlineData(GameType.GameTypes)]
    public void A_room_list_reply_of_a_game_whose_table_has_no_room_list_shows_nothing(GameType game)
    {
        _web.Replies["ToS_ROOM_DATA"] = "ToC_ROOM_DATA|{\"roomData\":{}}";
        var shown = new List<string>();
        WebServerManager.NamedScreens.GoScene = shown.Add;

        // Sent directly, as these games offer no room-list entry to press. The request still goes
        // out, and it is the reply that must find no screen to show.
        Web.SendRequestRoomList((int)game, false);
        Host.Step(2);

        Assert.Equal(["ToS_ROOM_DATA"], _web.Posted);
        Assert.Empty(shown);
        Assert.Null(CardTables.RoomListScreen(game));
    }

    [Fact]
    public void A_second_table_of_one_game_type_is_refused_at_start_up_before_it_registers_anything()
    {
        // Kept from before the attempt, so that the check below can tell the first table from a
        // replacement of the same game type.
        var holdem = CardTables.Get(GameType.Holdem);
        var twin = new CardTableDefinition { Game = GameType.Holdem, Scene = "SceneTwin", BuildScene = static () => new Node("SceneTwin") };

        Assert.Throws<InvalidOperationException>(() => CardTables.Register(new ClientRegistry(), twin));
        Assert.Same(holdem, CardTables.Get(GameType.Holdem));
        // The scene would be registered along with the table, so its absence shows that the clash
        // is found before anything is added.
        Assert.False(Scenes.IsRegistered("SceneTwin"));
    }

    /// <summary>
    /// The definitions use GameType.Slot, which no table holds, so a refusal cannot come from the
    /// game type. Each one claims a single place that is already taken: background place 1, jackpot
    /// filter 3 or profile page 2.
    /// </summary>
    public static TheoryData<string, CardTableDefinition> PlaceClaims => new()
    {
        {
            "background row", new CardTableDefinition
            {
                Game = GameType.Slot, Scene = "SceneTwin", BuildScene = static () => new Node("SceneTwin"),
                Background = new CardTableBackground { Place = 1, Row = "twin", TitleKey = "twin", Chosen = static () => "B", Choose = static _ => { } },
            }
        },
        { "jackpot filter entry", new CardTableDefinition { Game = GameType.Slot, Scene = "SceneTwin", BuildScene = static () => new Node("SceneTwin"), JackpotFilter = 3 } },
        {
            "profile page", new CardTableDefinition
            {
                Game = GameType.Slot, Scene = "SceneTwin", BuildScene = static () => new Node("SceneTwin"),
                ProfilePage = new CardTableProfilePage(2, "twin", "TWIN", "UIProfileTwin"),
            }
        },
    };

    [Theory]
    [MemberData(nameof(PlaceClaims))]
    public void A_table_claiming_a_place_another_table_holds_is_refused_at_start_up_before_it_registers_anything(string place, CardTableDefinition twin)
    {
        // The text serves to name the case in the test results; the discard marks it as unused on
        // purpose.
        _ = place;
        Assert.Throws<InvalidOperationException>(() => CardTables.Register(new ClientRegistry(), twin));

        // Neither the game nor its scene may remain, or a refused table would be left half
        // registered.
        Assert.Null(CardTables.Get(GameType.Slot));
        Assert.False(Scenes.IsRegistered("SceneTwin"));
    }

    public override void Dispose()
    {
        // These values are static and would carry over into the next test: a saved connection, the
        // current game and the channel's name. The base clean-up runs last, after the web replies
        // are released.
        GameServerManager.connectGame_save = null;
        GameServerData.GetInstance().game_type = GameType.Poker7;
        ChannelData.GetInstance().str_channel = null;
        _web.Dispose();
        base.Dispose();
    }
}
