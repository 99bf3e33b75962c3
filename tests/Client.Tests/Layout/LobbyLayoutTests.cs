using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.SlotEngine;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Layout;

/// <summary>The casino lobby read as the player reads it, on each game tab, with the developer door of developer mode.</summary>
public sealed class LobbyLayoutTests : LobbyTest
{
    public LobbyLayoutTests() => SlotDeveloperMode.IsOn = true;

    public override void Dispose()
    {
        SlotDeveloperMode.IsOn = false;
        base.Dispose();
    }

    [Theory]
    [InlineData("tab_slot")]
    [InlineData("tab_blackjack")]
    [InlineData("tab_baccarat")]
    public void Every_text_of_the_lobby_can_be_read_on_each_tab(string tab)
    {
        EnterLobby();
        Click(Find("CC/SideUI/tabs/" + tab));
        Host.StepSeconds(2);

        LayoutCheck.AssertReadable();
    }

    /// <summary>
    /// The first start's slot choice writes its line between the top bar and the machines: the goods counters (the
    /// coin balance first among them) stay in sight beside the choice, none under the line's board.
    /// </summary>
    [Fact]
    public void The_slot_choice_leaves_the_top_bars_goods_in_sight()
    {
        EnterLobby();
        Host.StepSeconds(1);

        PopTutorial_2.Create();
        Host.StepSeconds(1);

        var board = Scenes.FindAll<PopTutorial_2>().Single().Node.Find("page0/tootip/board")!;
        Assert.True(board.ActiveInHierarchy);
        var goods = Find("CC/TopUI/goods");
        Assert.NotEqual(0, goods.ChildCount);
        for (int i = 0; i < goods.ChildCount; i++)
        {
            var counter = goods.GetChild(i);
            Assert.False(counter.Rect.GetWorldRect().Overlaps(board.Rect.GetWorldRect()), counter.Name + " lies under the slot choice's line");
        }
        LayoutCheck.AssertReadable();
    }

    /// <summary>The developer test-slot door shows over the lobby alone: a popup of the lobby hides it, and it comes back when the popup closes.</summary>
    [Fact]
    public void The_developer_door_is_hidden_while_a_popup_stands_over_the_lobby()
    {
        EnterLobby();
        Host.StepSeconds(1);
        var door = Scenes.FindNode(SlotTestMachine.DoorName + "/door/btn_start", includeInactive: true)!;
        Assert.True(door.ActiveInHierarchy);

        PopupManager.GetInstance()!.Open(PopCommon.TEMPLATE);
        Host.Step(2);
        Assert.False(door.ActiveInHierarchy);
        LayoutCheck.AssertReadable();

        PopupManager.GetInstance()!.Close(PopCommon.TEMPLATE);
        Host.StepSeconds(1);
        Assert.True(door.ActiveInHierarchy);
    }

    /// <summary>
    /// The door stays away from the lobby's other screens, reached as the player reaches them: the card lobby from
    /// the side bar's door, and the shop from the card lobby's shop button; back in the casino lobby it shows again.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("btn_shop")]
    public void The_developer_door_is_hidden_over_the_card_lobby_and_its_shop(string press)
    {
        EnterLobby();
        Host.StepSeconds(1);
        var door = Scenes.FindNode(SlotTestMachine.DoorName + "/door/btn_start", includeInactive: true)!;
        Click(Find("CC/SideUI/" + BtnLobbyCards.ButtonName));
        Host.StepSeconds(2);
        if (press.Length > 0)
        {
            Click(Scenes.FindAll<Button>().Select(static b => b.Node).First(n => n.Name == press && n.ActiveInHierarchy));
            Host.StepSeconds(2);
        }

        Assert.NotEqual(SceneLobby.SceneName, GameSceneManager.sceneName);
        Assert.False(door.ActiveInHierarchy, "the door shows over " + GameSceneManager.sceneName);
        LayoutCheck.AssertReadable();

        GameSceneManager.GetInstance()!.Go(SceneLobby.SceneName);
        Host.StepSeconds(1);
        Assert.True(door.ActiveInHierarchy);
    }
}
