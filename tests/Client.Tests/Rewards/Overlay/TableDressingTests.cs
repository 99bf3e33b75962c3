using System.Numerics;
using Cardlume.Baccarat;
using Cardlume.Blackjack;
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Platform;
using Cardlume.Rewards;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Rewards.Overlay;

/// <summary>
/// The in-game overlay over a card table's scene as the table's definition dresses it: a table registered with a
/// dressing of its own gets the overlay's pieces where it places them (a replay only the seats' emoticon displays,
/// a second dressing nothing more), the casino tables' pieces stand where the player finds them, and the mission
/// cards read their table's icon, rule and lobby tabs from its definition.
/// </summary>
public sealed class TableDressingTests : HostTest
{
    // The fixture stands in for a table the build leaves out, so that its game type is free.
    private const string LeftOut = "Baccarat";
    private const GameType FixtureGame = GameType.Baccarat;
    private const int FixtureMissionGame = 7;
    private const string FixtureScene = "SceneFixtureTable";
    private const string FixturePopup = "pop_optionFixture";

    private bool _replay;

    // The client without one of its tables and with a small table of its own, registered where the tables register
    // (before the overlay): two seats, a button row, and a dressing that puts the overlay's pieces there.
    private void RegisterWithFixtureTable()
    {
        var fixture = new CardTableDefinition
        {
            Game = FixtureGame,
            Scene = FixtureScene,
            BuildScene = static () => Ui.Canvas(FixtureScene).With<PopupManager>().Children(
                Ui.Node("seats").Children(Ui.Node("north"), Ui.Node("south")),
                Ui.Node("buttons")).Build(),
            Overlay = new CardTableOverlay
            {
                MissionGames = [FixtureMissionGame],
                CountsMission = static game => game == FixtureMissionGame,
                IsReplay = () => _replay,
                OptionPopup = FixturePopup,
                Dress = static (root, overlay) =>
                {
                    overlay.SeatEmoticon(root.Find("seats/north")!, 1);
                    overlay.SeatEmoticon(root.Find("seats/south")!, 2);
                    if (!overlay.TakesBar)
                    {
                        return;
                    }
                    overlay.OptionButton().Pos(12f, 34f).Build().SetParent(root.Find("buttons")!, worldPositionStays: false);
                    overlay.MissionBar(56f).SetParent(root, worldPositionStays: false);
                },
            },
        };
        ClientBootstrap.Register(ClientSubsystems.All.Where(static subsystem => subsystem.Name != LeftOut).SelectMany(subsystem =>
            subsystem.Name == "Rewards" ? new IClientSubsystem[] { new FixtureTable(fixture), subsystem } : [subsystem]));
    }

    private sealed class FixtureTable(CardTableDefinition table) : IClientSubsystem
    {
        public string Name => "FixtureTable";

        public void Register(ClientRegistry registry) => CardTables.Register(registry, table);
    }

    private static Node Root => Scenes.FindNode(FixtureScene, includeInactive: true)!;

    private static IEnumerable<Node> ChildrenOf(Node node) => Enumerable.Range(0, node.ChildCount).Select(node.GetChild);

    [Fact]
    public void A_table_registered_with_its_own_dressing_gets_the_pieces_where_it_places_them()
    {
        RegisterWithFixtureTable();
        Host.LoadScene(FixtureScene);

        Assert.Equal(1, Root.Find("seats/north/ViewEmoticon")!.GetComponent<ViewEmoticon>()!.index_seat);
        Assert.Equal(2, Root.Find("seats/south/ViewEmoticon")!.GetComponent<ViewEmoticon>()!.index_seat);
        var button = Root.Find("buttons/" + TableOverlayLayout.OptionButtonName)!;
        Assert.Equal(new Vector2(12f, 34f), button.Rect.AnchoredPosition);
        var bar = Root.Find(InGameMissionLayout.Name)!;
        Assert.Equal(new Vector2(-8f, -56f), bar.Rect.AnchoredPosition);
        Assert.Equal(InGameOverlay.TableScale, bar.LocalScale.X);

        // The button opens the option popup the table names, which the overlay made with the table's actions.
        button.GetComponent<Button>()!.Press();
        Host.Step();
        var popup = PopupManager.GetInstance()!.Get(FixturePopup)!;
        Assert.True(popup.ActiveInHierarchy);
        Assert.NotNull(popup.GetComponentInChildren<UIOptionMenuTable>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_replay_gets_only_the_seat_displays_and_a_second_dressing_adds_nothing(bool replay)
    {
        RegisterWithFixtureTable();
        _replay = replay;
        Host.LoadScene(FixtureScene);
        InGameOverlay.OnSceneLoaded(Scenes.ActiveScene, LoadSceneMode.Single);

        Assert.Single(ChildrenOf(Root.Find("seats/north")!), child => child.Name == "ViewEmoticon");
        Assert.Single(ChildrenOf(Root.Find("seats/south")!), child => child.Name == "ViewEmoticon");
        Assert.Equal(replay ? 0 : 1, Root.Find("buttons")!.ChildCount);
        Assert.Equal(replay ? 0 : 1, ChildrenOf(Root).Count(child => child.Name == InGameMissionLayout.Name));
    }

    public static TheoryData<GameType, string, int, int, (string Path, Vector2 Place)[], float> CasinoTables => new()
    {
        // game, the seats' places (path, first seat number, seats), the overlay's buttons and their places, the bar's top
        { GameType.BlackJack, "BJ_GameUI/Table/ViewProfile_", 0, 4, [("UIInGame_Menu/btn_option", new(-144f, -10f))], 104f },
        { GameType.Baccarat, "UI/seat", 1, 7, [("UIInGame_Menu/btn_option", new(-86f, -18f)), ("UIInGame_Menu/BtnEmoticon", new(-204f, -18f))], 168f },
    };

    [Theory]
    [MemberData(nameof(CasinoTables))]
    public void The_casino_tables_place_the_pieces_where_the_player_finds_them(
        GameType game, string seatPath, int firstSeat, int seats, (string Path, Vector2 Place)[] buttons, float barTop)
    {
        TestClient.Register();
        var table = CardTables.Get(game)!;
        var root = table.BuildScene();

        InGameOverlay.Dress(root, table.Overlay!);

        for (int seat = firstSeat; seat < firstSeat + seats; seat++)
        {
            Assert.Equal(seat, root.Find(seatPath + seat + "/ViewEmoticon")!.GetComponent<ViewEmoticon>()!.index_seat);
        }
        Assert.Null(root.Find(seatPath + (firstSeat + seats)));
        foreach (var (path, place) in buttons)
        {
            Assert.Equal(place, root.Find(path)!.Rect.AnchoredPosition);
        }
        Assert.Equal(table.Overlay!.OptionPopup, root.Find("UIInGame_Menu/btn_option")!.GetComponent<BtnOption>()!.Template);
        Assert.Equal(new Vector2(-8f, -barTop), root.Find(InGameMissionLayout.Name)!.Rect.AnchoredPosition);
    }

    private const int Untouched = 9;

    public static TheoryData<int, string, string?, int, int> MissionGames => new()
    {
        // the quest's game -> its icon, the language key of the rule under its name, the lobby's game tab and Baccarat tab
        { 0, "All", null, 0, Untouched },
        { 1, "Blajack", null, 1, Untouched },
        { 2, "Baccarat", "r_scene_quest_bacc_classic", 2, 0 },
        { 3, "Baccarat", "r_scene_quest_bacc_super6", 2, 1 },
        { 8, "", null, Untouched, Untouched },
    };

    [Theory]
    [MemberData(nameof(MissionGames))]
    public void A_quest_card_shows_its_tables_icon_and_rule_and_leads_to_its_lobby_tabs(int game, string icon, string? rule, int gameTab, int baccaratTab)
    {
        TestClient.Register();
        StoredSettingsManager.SetInt(StoredSettingType.BRS_LOBBY_GAME_TAB, Untouched);
        StoredSettingsManager.SetInt(StoredSettingType.BRS_LOBBY_BCR_TAB, Untouched);
        var row = new TableRowQuest { ID = "Q", GAME = game, TYPE = 1, GO = "LOBBY", TEXT = "Play", GOAL = 5 };
        var card = SceneQuestLayout.Card().Build().GetComponent<ListItemQuest>()!;
        Host.Step();

        card.Init(new C_QuestData { goal = 5, tableData = row });
        ListItemMission.SetLobbyTab(game);

        Assert.Equal(icon, ListItemQuest.IconName(row));
        Assert.Equal(rule is not null, card.sub_bg!.ActiveSelf);
        Assert.Equal(rule is null ? "" : LocalizingManager.GetStr(rule), card.tf_sub_name!.Content);
        Assert.Equal(gameTab, StoredSettingsManager.GetInt(StoredSettingType.BRS_LOBBY_GAME_TAB));
        Assert.Equal(baccaratTab, StoredSettingsManager.GetInt(StoredSettingType.BRS_LOBBY_BCR_TAB));
    }
}
