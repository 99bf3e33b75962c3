/*
 * Drives PopTutorial_4 page by page and checks what its presses do to the screens underneath.
 * Open() loads a scene with a quest button, creates the popup, lets one frame pass and hands its
 * component to the test. From there a press of btn_next reaches the real buttons, whose listeners
 * build the next screen and raise the counters that the assertions read. Two tests jump straight
 * to the gift page with SetPage and call BuildInbox themselves, one before the page is set and one
 * a few frames after it.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Lobby.Tutorials;

/// <summary>
/// The quest tutorial over stand-ins of the screens it walks through: a lobby quest button that builds a quest
/// list (a daily row, then the inbox row with its go button), whose go button builds an inbox gift list (a
/// collected item already hidden, then a gift with its collect button).
/// </summary>
public sealed class QuestTutorialTests : HostTest
{
    /// <summary>
    /// Raised only by the listeners on the real buttons, so a count of 1 proves that a press on the
    /// tutorial's copy was passed on exactly once.
    /// </summary>
    private int _questOpened;
    private int _inboxOpened;
    private int _collected;

    public QuestTutorialTests() => TestClient.Register();

    [Fact]
    public void It_opens_the_quest_screen_and_the_inbox_through_copies_of_their_buttons_pressing_the_real_ones()
    {
        var tutorial = Open();
        var quest = Scenes.FindNode("UI/btn_quest")!;
        tutorial.btn_next!.Press();

        Assert.Equal(1, tutorial.index);
        Assert.Equal(PopTutorial_4.QuestButtonName, tutorial.list_page[1].Find("anchor")!.GetChild(0).Name);
        // The real button is hidden while its copy stands in the page's anchor; the next press has
        // to show it again, or the lobby would lose it.
        Assert.False(quest.ActiveSelf);
        tutorial.btn_next!.Press();
        // One press has three results: page 1 gives way to 2, the real button's listener runs
        // once, and that button is shown again.
        Assert.Equal((2, 1, true), (tutorial.index, _questOpened, quest.ActiveSelf));

        tutorial.btn_next!.Press();
        var go = PopTutorial_4.InboxQuestGo()!;
        // btn_go sits in content, which sits in the row, so two parents up is the row itself. The
        // daily row comes first and has the same button, which means taking the first button found
        // would fail here.
        Assert.Equal("row_inbox", go.Node.Parent!.Parent!.Name);
        var copy = tutorial.list_page[3].GetChild(0);
        // The copy and the next button both stand at the real button's own position, so the press
        // lands where the player sees it.
        Assert.Equal((go.Node.Position, go.Node.Position), (copy.Position, tutorial.btn_next!.Node.Position));
        Assert.False(go.Node.ActiveSelf);
        tutorial.btn_next!.Press();
        Assert.Equal((4, 1), (tutorial.index, _inboxOpened));

        // Page 4 turns by time and not by a press: the index is still 4 after 30 frames and has
        // become 5 by frame 60.
        Host.Step(30);
        Assert.Equal(4, tutorial.index);
        Host.Step(30);
        Assert.Equal(5, tutorial.index);
        Assert.True(tutorial.character!.ActiveSelf);
    }

    [Fact]
    public void The_first_active_gift_is_collected_through_its_real_button_then_hidden_and_the_inbox_read_again()
    {
        var tutorial = Open();
        BuildInbox();
        tutorial.SetPage(7);
        // The hidden "taken" item comes first in the grid and must be passed over, since an
        // inactive item counts as already collected.
        var item = PopTutorial_4.FirstGiftItem()!;
        Assert.Equal("gift", item.Name);

        tutorial.btn_next!.Press();
        // Straight after the press the gift is still visible while the next button is gone or
        // hidden, so it cannot be pressed a second time during the wait.
        Assert.Equal((1, true, false), (_collected, item.ActiveSelf, tutorial.btn_next?.Node.ActiveSelf ?? false));
        // The rest follows in stages: by frame 65 the gift is hidden with the page unchanged, and
        // by frame 125 page 8 is up.
        Host.Step(65);
        Assert.False(item.ActiveSelf);
        Assert.Equal(7, tutorial.index);
        Host.Step(60);
        Assert.Equal(8, tutorial.index);
    }

    /// <summary>
    /// Page 1 needs its button switched off, which shows that an inactive object counts as not
    /// found. Pages 3 and 7 need no action, because Open() builds neither the quest list nor the
    /// gift list.
    /// </summary>
    public static TheoryData<int, Action> MissingScreens => new()
    {
        { 1, static () => Scenes.FindNode("UI/btn_quest")!.SetActive(false) },
        { 3, static () => { } },
        { 7, static () => { } },
    };

    [Theory]
    [MemberData(nameof(MissingScreens))]
    public void A_screen_object_it_cannot_find_closes_it(int page, Action hide)
    {
        var tutorial = Open();
        hide();

        tutorial.SetPage(page);
        // Page 7 keeps looking for a late gift before it gives up, so the clock has to run just
        // past GiftWait before the popup can be expected to be closed.
        Host.StepSeconds(PopTutorial_4.GiftWait + 0.1);

        Assert.False(tutorial.Node.ActiveSelf);
    }

    [Fact]
    public void A_gift_the_inbox_lays_out_a_few_frames_after_the_page_is_still_the_one_collected()
    {
        var tutorial = Open();
        tutorial.SetPage(7);
        Assert.False(tutorial.btn_next?.Node.ActiveSelf ?? false);
        // Three frames lie well inside the wait for the gift, so the page is still looking when
        // the list appears and needs one more frame to find it.
        Host.Step(3);
        BuildInbox();
        Host.Step();

        Assert.True(tutorial.Node.ActiveSelf);
        Assert.True(tutorial.btn_next!.Node.ActiveSelf);
        tutorial.btn_next.Press();
        Assert.Equal(1, _collected);
    }

    [Fact]
    public void It_keeps_the_back_key_when_the_screens_it_opens_register_their_own()
    {
        var tutorial = Open();
        var back = BackManager.GetInstance()!;
        var other = Ui.Node("quest_screen").Build();
        bool otherBack = false;

        back.AddEvent(other, () => otherBack = true);

        // The other screen registered last, yet the tutorial must still hold the final entry.
        // Running that entry's handler then neither reaches the other screen nor closes the
        // tutorial.
        Assert.Same(tutorial.Node, back.list[^1]);
        back.dic_event[back.list[^1]]();
        Assert.False(otherBack);
        Assert.True(tutorial.Node.ActiveSelf);
    }

    [Fact]
    public void The_finish_clears_the_tutorial_machine_holds_the_lobby_popups_and_asks_for_the_lobby_again()
    {
        var tutorial = Open();
        var tutorials = TutorialManager.GetInstance()!;
        // Both flags start as the opposite of what is asserted at the end, so the test fails if
        // the finish leaves either of them alone.
        tutorials.isTutorialSlot = true;
        WebServerManager.GetInstance()!.isLobbyCalled = true;
        tutorial.SetPage(10);

        tutorial.btn_next!.Press();
        Host.Step(120);

        Assert.Equal((false, true, false), (tutorials.isTutorialSlot, tutorials.isTutorialCompleteCallLobby, WebServerManager.GetInstance()!.isLobbyCalled));
        Assert.False(tutorial.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(true, PopTutorial_4.TEMPLATE)]
    [InlineData(false, null)]
    public void The_lobby_offers_the_quest_tutorial_only_while_this_client_holds_the_quest_screen(bool held, string? opened)
    {
        // With 0, 1 and 2 cleared the quest tutorial is the next one due, which leaves the
        // presence of the quest screen as the only thing that decides.
        WebServerData.GetInstance().tutorialData.Init(["0", "1", "2"]);
        Scenes.Register("SceneTest", static _ => Ui.Canvas("UI").With<PopupManager>().Build());
        Host.LoadScene("SceneTest");
        if (held)
        {
            // The quest screen counts as held when a node named Consts.SCENE_QUEST is a child of
            // the one carrying LobbySceneControl.
            Ui.Node("screens").With<LobbySceneControl>().Children(Ui.Node(Consts.SCENE_QUEST)).Build();
        }
        bool ran = false;

        TutorialManager.GetInstance()!.Lobby(() => ran = true);

        Assert.Equal(opened is null, ran);
        Assert.Equal(opened is not null, PopupManager.GetInstance()!.Get(PopTutorial_4.TEMPLATE)?.ActiveSelf ?? false);
    }

    private PopTutorial_4 Open()
    {
        Scenes.Register("SceneTest", _ => Ui.Canvas("UI").With<PopupManager>().Children(
            Ui.Button("btn_quest").Pos(11f, -324f).Size(150f, 90f)).Build());
        Host.LoadScene("SceneTest");
        // The listener can only be added once the scene is loaded, because the button does not
        // exist before that.
        Scenes.FindNode("UI/btn_quest")!.GetComponent<Button>()!.OnClick.AddListener(() =>
        {
            _questOpened++;
            BuildQuestList();
        });
        PopTutorial_4.Create();
        Host.Step();
        return PopupManager.GetInstance()!.Get(PopTutorial_4.TEMPLATE)!.GetComponent<PopTutorial_4>()!;
    }

    private void BuildQuestList()
    {
        var content = Ui.Node("SceneQuest").Children(
            Ui.Node("contents").Children(Ui.Node("Scroll View").Children(Ui.Node("Viewport").Children(Ui.Node("Content").Children(
                Row("row_daily", "Ingame_Mission_daily"),
                Row("row_inbox", PopTutorial_4.InboxQuestIcon)))))).Build();
        content.Find("contents/Scroll View/Viewport/Content/row_inbox/content/btn_go")!.GetComponent<Button>()!.OnClick.AddListener(() =>
        {
            _inboxOpened++;
            BuildInbox();
        });
    }

    /// <summary>
    /// Both rows get the same shape, so nothing but the name and the icon tells the inbox row from
    /// the daily one.
    /// </summary>
    private static UiNode Row(string name, string icon) =>
        Ui.Node(name).Children(Ui.Node("content").Children(
            Ui.Node("gameicon").Children(Ui.Image("icon", icon)),
            Ui.Button("btn_go").Pos(300f, 20f).Size(120f, 50f)));

    private void BuildInbox()
    {
        // An existing gift list is left alone; a second one would add another collect button with
        // its own listener.
        if (Scenes.FindNode(PopTutorial_4.GiftItemsPath) is not null)
        {
            return;
        }
        var inbox = Ui.Node("UIInboxGift").Children(
            Ui.Node("Scroll View").Children(Ui.Node("Viewport").Children(Ui.Node("Content").Children(
                Ui.Node("InboxCommonInfoItem").Children(Ui.Node("grid").Children(
                    Ui.Node("taken").Active(false),
                    Ui.Node("gift").Children(Ui.Node("mark").Children(Ui.Button("btn_collect").Pos(200f, -40f).Size(120f, 50f))))))))).Build();
        inbox.Find("Scroll View/Viewport/Content/InboxCommonInfoItem/grid/gift/mark/btn_collect")!.GetComponent<Button>()!.OnClick.AddListener(() => _collected++);
    }
}
