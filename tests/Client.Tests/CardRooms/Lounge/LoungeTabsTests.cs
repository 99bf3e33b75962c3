using Cardlume.CardLobby;
using Cardlume.CardRooms;
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.Platform;

namespace Cardlume.Client.Tests.CardRooms.Lounge;

/// <summary>
/// The lounge tab row: which tab is selected for each list screen, how the tabs are sized and drawn in the wide
/// and compact rows, the mode kept across rows, the tab effect, and what leaving a tab closes.
/// </summary>
public sealed class LoungeTabsTests : HostTest
{
    // Without the slot channel the card lobby's lounge lists three entries: Blackjack and the two Baccarat kinds.
    private static readonly LOUNGE_ENTER_TYPE[] ThreeEntries =
        [LOUNGE_ENTER_TYPE.BLACKJACK, LOUNGE_ENTER_TYPE.BACCARAT_STANDARD, LOUNGE_ENTER_TYPE.BACCARAT_SUPERSIX];

    public LoungeTabsTests() => WebServerData.GetInstance().channelData.Init(new() { ["SLOTMACHINE"] = "ENTER:N" });

    public override void Dispose()
    {
        // An empty channel list lets every channel be entered again, as before this test.
        WebServerData.GetInstance().channelData.Clear();
        base.Dispose();
    }

    internal static UILoungeButtonGroup ShowRow(string screen)
    {
        // The row's entries are the card lobby's lounge list, as the card lobby's entry gives them from the tables'
        // lounge entries.
        if (!CardTables.All.Any())
        {
            CardTablesOfTheBuild.Register();
        }
        UILoungeButtonGroup.LoungeEntries = UIChannel.GetLoungeEnterList;
        var root = Ui.Canvas("test").Build();
        var row = LoungeTabsLayout.Row().Build();
        row.SetParent(root, false);
        GameSceneManager.sceneName = screen;
        return row.GetComponent<UILoungeButtonGroup>()!;
    }

    [Theory]
    [InlineData("SceneSlotmachineRoomList", LOUNGE_ENTER_TYPE.SLOTMACHINE)]
    [InlineData("SceneHoldemRoomList", LOUNGE_ENTER_TYPE.HOLDEM)]
    [InlineData("SceneBaccaratRoomList", LOUNGE_ENTER_TYPE.BACCARAT)]
    [InlineData("SceneBadukiRoomList", LOUNGE_ENTER_TYPE.BADUKI)]
    [InlineData("SceneCardLobby", LOUNGE_ENTER_TYPE.SLOTMACHINE)]
    [InlineData("", LOUNGE_ENTER_TYPE.SLOTMACHINE)]
    public void The_selected_tab_follows_the_list_screen_shown(string screen, LOUNGE_ENTER_TYPE selected)
    {
        var row = ShowRow(screen);

        Assert.Equal(selected, row.tabType);
    }

    [Theory]
    [InlineData(false, new[] { 150f, 148f, 150f })]
    [InlineData(true, new[] { 80f, 78f, 80f })]
    public void Three_entries_are_sized_by_their_place_and_drawn_with_the_first_middle_and_last_sprites(bool compact, float[] widths)
    {
        StoredSettingsManager.SetInt(StoredSettingType.LOUNG_GAME_TAB, compact ? 1 : 0);

        var row = ShowRow("SceneBadukiRoomList");

        Assert.Equal(ThreeEntries, row.list);
        Assert.Equal(widths, row.list_bg.Take(3).Select(bg => bg!.Node.Rect.SizeDelta.X));
        Assert.Equal(["tab1_off", "tab2_off", "tab4_off"], row.list_bg.Take(3).Select(bg => bg!.SpriteName![row.atlas.Length..]));
        Assert.False(row.list_btn[3].Node.ActiveSelf, "the fourth tab has no entry");
        Assert.All(row.list_name.Take(3), name => Assert.Equal(!compact, name!.Node.ActiveSelf));
        Assert.Equal(compact ? UILoungeButtonGroup.CompactWidth : UILoungeButtonGroup.WideWidth, row.grid!.CellWidth);
    }

    [Fact]
    public void The_row_opens_wide_until_the_player_switches_it_and_later_rows_open_compact()
    {
        var modes = new List<bool>();
        UILoungeButtonGroup.OnChangeMode += modes.Add;

        var first = ShowRow("SceneBadukiRoomList");
        Assert.False(first.isSmallMode);
        first.OnClickArrow(first.btn_arrow!.Node);
        Assert.True(first.isSmallMode);
        first.Node.SetActive(false);
        var second = ShowRow("SceneHoldemRoomList");

        Assert.True(second.isSmallMode);
        Assert.Equal([false, true, true], modes);
        Assert.Equal(1, StoredSettingsManager.GetInt(StoredSettingType.LOUNG_GAME_TAB));
    }

    [Fact]
    public void The_selected_tab_is_coloured_and_its_sparkles_play_after_a_tab_switch_but_not_after_a_mode_switch()
    {
        var row = ShowRow(UILoungeButtonGroup.SlotRoomListName);
        // With the slot channel closed no list screen selects a shown entry: the selection is set to the first one.
        row.tabType = LOUNGE_ENTER_TYPE.BLACKJACK;
        UILoungeButtonGroup.useTabFx = true;
        row.Display();

        Assert.Equal("tab1_on", row.list_bg[0]!.SpriteName![row.atlas.Length..]);
        Assert.Equal(UILoungeButtonGroup.GetColor(LOUNGE_ENTER_TYPE.BLACKJACK), row.list_bg[0]!.Color);
        Assert.Equal(UILoungeButtonGroup.PlainTint, row.list_name[1]!.Color);
        Assert.True(row.list_fx_big[0]!.ActiveSelf);
        Assert.True(row.list_fx_big[0]!.Find("fx")!.ActiveSelf);
        Assert.False(row.list_fx_small[0]!.ActiveSelf);

        row.OnClickArrow(row.btn_arrow!.Node);

        Assert.False(row.list_fx_big[0]!.ActiveSelf);
        Assert.True(row.list_fx_small[0]!.ActiveSelf);
        Assert.False(row.list_fx_small[0]!.Find("fx")!.ActiveSelf);
    }

    [Fact]
    public void A_click_on_the_selected_tab_raises_nothing_and_an_object_that_is_no_tab_is_no_entry()
    {
        var row = ShowRow("SceneBadukiRoomList");
        row.tabType = LOUNGE_ENTER_TYPE.BLACKJACK;
        var left = new List<LOUNGE_ENTER_TYPE>();
        UILoungeButtonGroup.OnChangeLounge += left.Add;

        row.OnClickAnotherLounge(row.list_btn[0].Node);

        Assert.Empty(left);
        Assert.False(UILoungeButtonGroup.useTabFx);
        Assert.Equal(LOUNGE_ENTER_TYPE.NONE, row.ObjectToType(row.list_btn[3].Node));
        Assert.Equal(LOUNGE_ENTER_TYPE.NONE, row.ObjectToType(row.btn_arrow!.Node));
    }
}
