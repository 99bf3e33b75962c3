using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Core.Art;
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

    /// <summary>
    /// The star column of the slot list is the break between the top picks and the full list: a row of the list that
    /// moves with the tiles. Before and after drags it stands in the gap between the last pick and the first machine
    /// of the full list, and nothing along it is larger than the rest, so it never reads as a scroll bar's thumb.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void The_star_column_stands_between_the_picks_and_the_full_list_after_a_drag(int drags)
    {
        EnterLobby();
        Host.StepSeconds(1);
        var list = Find("CC/panelSlot/list").Rect.GetWorldRect();
        var content = Find("CC/panelSlot/list/content");
        float start = content.Rect.GetWorldRect().X;
        for (int round = 0; round < drags; round++)
        {
            float from = list.X + list.Width * 0.6f, to = list.X + list.Width * 0.3f;
            Input.Press(from, list.Center.Y);
            Host.Step();
            for (int step = 1; step <= 10; step++)
            {
                Input.MoveTo(from + (to - from) * step / 10f, list.Center.Y);
                Host.Step();
            }
            Input.Release();
            Host.Step(30);
        }
        Canvas.ForceUpdateCanvases();
        Assert.Equal(drags > 0, content.Rect.GetWorldRect().X < start - 1f);

        var view = Find("CC/panelSlot/list").GetComponent<LoopListView>()!;
        int at = UIChannelListSlot.list_game.FindIndex(static row => row.IsDivider);
        var divider = view.GetShownItemByItemIndex(at);
        var before = view.GetShownItemByItemIndex(at - 1);
        var after = view.GetShownItemByItemIndex(at + 1);
        Assert.True(divider is not null || before is null || after is null, "the two sections are shown without their break");
        if (divider is not null)
        {
            var column = divider.Node.Find("line")!.Rect.GetWorldRect();
            if (before is not null)
            {
                Assert.True(before.Node.Rect.GetWorldRect().XMax <= column.X, "the star column overlaps the last pick");
            }
            if (after is not null)
            {
                Assert.True(column.XMax <= after.Node.Rect.GetWorldRect().X, "the star column overlaps the full list's first tile");
            }
        }

        var line = Find("CC/panelSlot/list/content").GetComponentsInChildren<Image>(includeInactive: true)
            .First(static image => image.Node.Name == "line" && image.Node.Parent!.Name == UIChannelListSlot.DividerTemplate);
        var stars = LobbyArt.Draw(line.SpriteName!, out _)!.Shapes.Where(static shape => shape.Kind == VectorShapeKind.Polygon)
            .Select(static shape => MathF.Round(shape.Points!.Max(static p => p.Y) - shape.Points!.Min(static p => p.Y), 1)).Distinct().ToList();
        Assert.True(stars.Count == 1, "the star column's stars come in sizes " + string.Join(", ", stars));
    }
}
