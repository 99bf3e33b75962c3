/*
 * Checks the quest screen and the seat emoticons, two features that share only the client setup in
 * the constructor. For quests, a test fills the singleton's quest data through Quests, opens the
 * screen and compares its sorted data list with the cards drawn from it. For emoticons, Seat
 * builds a display for a seat number, and the static ViewEmoticon.Init then has to find that
 * display by its number. Quest rows are replaced for each test and put back in Dispose, together
 * with clearing the quest data.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Rewards;
using Cardlume.Widgets;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Rewards.Overlay;

/// <summary>The quest screen's order and cards, and the seat emoticons the tables relay.</summary>
public sealed class QuestAndEmoticonTests : HostTest
{
    private readonly List<TableRowQuest> _savedRows;

    public QuestAndEmoticonTests()
    {
        TestClient.Register();
        var tables = TableManager.GetInstance();
        _savedRows = tables.TABLE_QUEST;
        // A has a goal large enough to reveal digit grouping, B pays three rewards, and C leads to
        // the missions and pays one.
        tables.TABLE_QUEST =
        [
            new() { ID = "A", GAME = 0, TYPE = 1, GO = "LOBBY", TEXT = "Spin {0} times", GOAL = 10000, RWD_DATA = "VOUCHER:1" },
            new() { ID = "B", GAME = 1, TYPE = 1, GO = "LOBBY", TEXT = "Play {0} hands", GOAL = 20, RWD_DATA = "XP:10,VOUCHER:2,COIN:500" },
            new() { ID = "C", GAME = 4, TYPE = 1, GO = "MISSION", TEXT = "Visit the missions", GOAL = 1, RWD_DATA = "XP:5" },
        ];
        // Emoticons play only while this setting is on, so it is set here and the test of the off
        // state clears it itself.
        PlayerSettingData.GetInstance().isEnableEmoti = true;
    }

    public override void Dispose()
    {
        TableManager.GetInstance().TABLE_QUEST = _savedRows;
        WebServerData.GetInstance().questData.Clear();
        base.Dispose();
    }

    /// <summary>
    /// Completed is passed separately from the numbers, so a test can describe a quest whose goal
    /// is reached but which the server has not yet marked completed.
    /// </summary>
    private static void Quests(params (string Id, long Prog, long Goal, bool Completed)[] quests)
    {
        var map = new Dictionary<string, P_Mission>(StringComparer.Ordinal);
        foreach (var (id, prog, goal, completed) in quests)
        {
            map[id] = new P_Mission { prog = prog, goal = goal, completed = completed };
        }
        WebServerData.GetInstance().questData.Init(map);
    }

    private SceneQuest OpenQuests()
    {
        var screen = SceneQuestLayout.Build();
        Host.Step();
        Host.Step();
        return screen.GetComponent<SceneQuest>()!;
    }

    [Fact]
    public void Open_quests_come_before_completed_ones_and_a_reached_goal_not_yet_completed_shows_neither_go_nor_the_mark()
    {
        Quests(("A", 10000, 10000, true), ("B", 20, 20, false), ("C", 0, 1, false), ("NO_ROW", 0, 1, false));
        var screen = OpenQuests();

        // A is completed and goes last, although it comes first in the map. NO_ROW has no row in
        // the table and is dropped. B at 20 of 20 still counts as open, since the order follows
        // the completed flag and not the progress.
        Assert.Equal(["B", "C", "A"], screen.list_data.Select(quest => quest.tableData!.ID));
        var reached = screen.list_item[0];
        Assert.False(reached.btn_go!.Node.ActiveSelf);
        Assert.False(reached.complete!.ActiveSelf);
        Assert.True(screen.list_item[1].btn_go!.Node.ActiveSelf);
        Assert.True(screen.list_item[2].complete!.ActiveSelf);
        Assert.False(screen.list_item[2].btn_go!.Node.ActiveSelf);
    }

    [Fact]
    public void A_quest_writes_its_goal_as_a_plain_number_and_shows_only_the_rewards_its_card_has_room_for()
    {
        Quests(("A", 0, 10000, false), ("B", 3, 20, false));
        var screen = OpenQuests();

        // The goal fills the row's {0} without a separator: 10000, not 10,000.
        Assert.Equal("Spin 10000 times", screen.list_item[0].tf_desc!.Content);
        var card = screen.list_item[1];
        // B's reward string has three pairs, so the number of active slots is set by the card's
        // room and not by the string.
        Assert.Equal(SceneQuestLayout.RewardSlots, card.list_reward_item.Count(slot => slot.Node.ActiveSelf));
        Assert.Equal("(3/20)", card.tf_progress!.Content);
    }

    [Fact]
    public void A_copy_of_the_registered_quest_screen_draws_and_opens_its_own_cards()
    {
        Quests(("C", 0, 1, false));
        var copy = Resources.InstantiateTemplate(LobbySubScreens.PATH + SceneQuest.SceneName)!;
        Host.Step();
        Host.Step();
        var screen = copy.GetComponent<SceneQuest>()!;

        Assert.Equal(["C"], screen.list_data.Select(quest => quest.tableData!.ID));
        var card = screen.list_item[0];
        // Looks up from the button to its card: a copy whose fields still pointed into the
        // template would give another card here.
        Assert.Same(card, card.btn_go!.Node.GetComponentInParent<ListItemQuest>());
        Assert.True(card.Node.ActiveInHierarchy);
        Assert.Equal("(0/1)", card.tf_progress!.Content);
    }

    [Fact]
    public void An_empty_quest_map_shows_no_cards()
    {
        Quests();
        var screen = OpenQuests();
        Assert.Empty(screen.list_data);
        // Card nodes may exist without data, so the check is that none is active, not that the
        // list is empty.
        Assert.DoesNotContain(screen.list_item, card => card.Node.ActiveSelf);
    }

    private ViewEmoticon Seat(int seat)
    {
        var view = TableOverlayLayout.EmoticonDisplay(seat).Build();
        Host.Step();
        return view.GetComponent<ViewEmoticon>()!;
    }

    /// <summary>
    /// The refused ids surround the accepted ones and also fall between them: 19 is refused
    /// although 11 and 23 play, so a simple test of lowest and highest id would not do.
    /// </summary>
    [Theory]
    [InlineData(11, true)]
    [InlineData(48, true)]
    [InlineData(23, true)]
    [InlineData(10, false)]
    [InlineData(19, false)]
    [InlineData(49, false)]
    [InlineData(-3, false)]
    [InlineData(500, false)]
    public void Only_a_relayed_emoticon_of_the_picker_plays_over_its_seat(int id, bool plays)
    {
        var view = Seat(2);
        ViewEmoticon.Init(2, (EmotiType)id);
        // The skeleton object exists only if an emoticon was started, so null stands for a refused
        // id.
        Assert.Equal(plays, view.skeletonObject is not null);
        if (plays)
        {
            Assert.Equal(EmoticonIds.NameOf(id), view.skeletonObject!.Name);
        }
    }

    [Fact]
    public void An_emoticon_plays_only_over_its_own_seat_and_not_while_emoticons_are_off()
    {
        var two = Seat(2);
        var three = Seat(3);
        ViewEmoticon.Init(3, (EmotiType)21);
        Assert.Null(two.skeletonObject);
        Assert.NotNull(three.skeletonObject);

        PlayerSettingData.GetInstance().isEnableEmoti = false;
        // Seat 2 has a display and 21 has just played over seat 3, so only the setting can be what
        // stops it.
        ViewEmoticon.Init(2, (EmotiType)21);
        Assert.Null(two.skeletonObject);
    }

    [Fact]
    public void A_second_emoticon_for_a_seat_replaces_the_first()
    {
        var view = Seat(1);
        ViewEmoticon.Init(1, (EmotiType)11);
        var first = view.skeletonObject;
        ViewEmoticon.Init(1, (EmotiType)12);
        Host.Step();

        Assert.NotSame(first, view.skeletonObject);
        Assert.Equal(EmoticonIds.NameOf(12), view.skeletonObject!.Name);
        // One child means the first emoticon's node is gone, not merely covered; it is counted
        // after a step so that the replacement has settled.
        Assert.Equal(1, view.go!.ChildCount);
    }
}
