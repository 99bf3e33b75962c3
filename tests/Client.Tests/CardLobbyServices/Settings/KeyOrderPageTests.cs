/*
 * Exercises the page that reorders seven betting keys through two picks. Enter goes to the
 * settings screen and turns on the page's tab, Press clicks a tile, and Shown reads the tile
 * numbers from left to right for comparison with the stored, comma-separated KeyOrder. That order
 * lives in a shared settings object, so tests set it before Enter and Dispose resets it.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.Settings;

/// <summary>The betting key order page: picking two tiles swaps them in the stored order; default and cancel.</summary>
public sealed class KeyOrderPageTests : ShopTest
{
    /// <summary>
    /// A place in this list is also the index into list_button, so index 2 holds key 3 and index 6
    /// holds key 9.
    /// </summary>
    private const string BuiltIn = "1,7,3,2,5,4,9";

    private static PlayerSettingData Settings => PlayerSettingData.GetInstance();

    private UISettingButton Enter()
    {
        GameSceneManager.GetInstance()!.Go(SceneSetting.SceneName);
        Host.Step(3);
        var screen = Scenes.FindNode(SceneLobbyLayout.RootName + "/" + SceneSetting.SceneName, includeInactive: true)!;
        // The page sits behind a tab, so the toggle is switched on and the host stepped once more
        // before the page is used.
        screen.Find("tabs/bar/tab_button")!.GetComponent<Toggle>()!.IsOn = true;
        Host.Step(1);
        return screen.Find("tabs/button")!.GetComponent<UISettingButton>()!;
    }

    private static void Press(keySettingItem tile) => tile.Node.GetComponent<Button>()!.Press();

    private static int[] Shown(UISettingButton page) => page.list_button.Select(static tile => tile.type).ToArray();

    public override void Dispose()
    {
        Settings.ResetKeyOrder();
        base.Dispose();
    }

    /// <summary>
    /// The numbers are places, not keys: 6 and 2 hold 9 and 3, which gives "1,7,9,2,5,4,3". Picking
    /// place 3 twice swaps nothing and leaves that tile picked, hence the count of 1 below.
    /// </summary>
    [Theory]
    [InlineData(0, 1, "7,1,3,2,5,4,9")]
    [InlineData(6, 2, "1,7,9,2,5,4,3")]
    [InlineData(3, 3, BuiltIn)]
    public void Two_picks_swap_exactly_those_two_places_in_the_stored_order(int first, int second, string stored)
    {
        Settings.ResetKeyOrder();
        var page = Enter();

        Press(page.list_button[first]);
        Press(page.list_button[second]);

        Assert.Equal(stored, Settings.KeyOrder);
        Assert.Equal(stored.Split(',').Select(int.Parse), Shown(page));
        Assert.Equal(first == second ? 1 : 0, page.list_SelectedOrder.Count);
    }

    [Fact]
    public void With_no_stored_order_the_page_shows_the_built_in_one_and_a_swap_keeps_seven_entries()
    {
        Settings.KeyOrder = "";
        var page = Enter();

        var shown = Shown(page);
        Press(page.list_button[0]);
        Press(page.list_button[6]);

        Assert.Equal([1, 7, 3, 2, 5, 4, 9], shown);
        // The swap starts from the shown built-in order, so all seven keys are written although
        // nothing was stored.
        Assert.Equal("9,7,3,2,5,4,1", Settings.KeyOrder);
    }

    [Fact]
    public void One_pick_dims_it_marks_the_others_and_swaps_the_notice_and_buttons()
    {
        Settings.ResetKeyOrder();
        var page = Enter();

        Press(page.list_button[2]);

        Assert.Equal((true, false), (page.list_button[2].IsSelected, page.list_button[2].IsActive));
        Assert.All(page.list_button.Where((_, at) => at != 2), static tile => Assert.True(tile.IsActive && !tile.IsSelected));
        Assert.Equal((false, true, false, true), (page.objSelectChangeFromBtn!.ActiveSelf, page.objSelectChangeToBtn!.ActiveSelf, page.btnDefault!.Node.ActiveSelf, page.btnCancel!.Node.ActiveSelf));
        Assert.Equal(3, page.selected!.type);
    }

    [Fact]
    public void Cancel_drops_the_pick_and_keeps_the_order()
    {
        // Unlike the built-in order, so a cancel that restored the default would be noticed.
        Settings.KeyOrder = "7,1,3,2,5,4,9";
        var page = Enter();
        Press(page.list_button[0]);

        page.btnCancel!.Press();

        Assert.Empty(page.list_SelectedOrder);
        Assert.Equal("7,1,3,2,5,4,9", Settings.KeyOrder);
        Assert.True(page.btnDefault!.Node.ActiveSelf);
    }

    [Fact]
    public void Default_while_a_tile_is_picked_stores_the_built_in_order_and_returns_to_idle()
    {
        Settings.KeyOrder = "9,4,5,2,3,7,1";
        var page = Enter();
        Press(page.list_button[0]);

        page.btnDefault!.Press();
        // Holds ActiveSelf, so the False assertion below means the button is still hidden: a press
        // during a pick does not bring the page back to idle.
        var defaultHidden = page.btnDefault.Node.ActiveSelf;
        // The second pick completes the swap, which returns the page to idle, and the next press
        // of Default then takes effect.
        Press(page.list_button[1]);
        page.btnDefault.Press();

        Assert.False(defaultHidden);
        Assert.Equal(BuiltIn, Settings.KeyOrder);
        Assert.Empty(page.list_SelectedOrder);
        Assert.Equal([1, 7, 3, 2, 5, 4, 9], Shown(page));
    }

    [Fact]
    public void An_entry_that_is_not_a_number_shows_an_empty_tile_and_a_short_order_does_not_fail()
    {
        Settings.KeyOrder = "1,x,3";
        var page = Enter();

        Assert.Equal(0, page.list_button[1].type);
        Assert.Equal("", page.list_button[1].tf!.Content);

        Press(page.list_button[0]);
        // Place 5 lies beyond the three stored entries, so there is nothing to swap: the text
        // stays as it was, and the pick is dropped.
        Press(page.list_button[5]);

        Assert.Equal("1,x,3", Settings.KeyOrder);
        Assert.Empty(page.list_SelectedOrder);
    }
}
