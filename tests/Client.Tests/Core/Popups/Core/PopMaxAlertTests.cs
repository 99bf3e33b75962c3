/*
 * Checks the popup that warns of a chip limit, both when created directly from a server record and
 * when opened by the server popup queue. Record builds the input, PopMaxAlert.Create or Init turns
 * its options into labels and buttons, and the tests read the result by node path. Creating the
 * popup again within a test covers what is left over from an earlier showing, such as button
 * handlers, layout and the link to the queue.
 */
using Cardlume.Client.Tests.Core.Util;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Core.Popups.Core;

public sealed class PopMaxAlertTests : PopupScene
{
    private static string Label(PopMaxAlert popup, string path) => popup.Node.Find(path)!.GetComponent<Text>()!.Content;

    /// <summary>
    /// A null argument leaves its key out of the options, while an empty string is stored as a
    /// value, so a test can tell a missing option from an empty one.
    /// </summary>
    private static P_Popup Record(string? limit, string? asset, string? membership)
    {
        var options = new Dictionary<string, string>();
        if (limit is not null)
        {
            options["LIMIT"] = limit;
        }
        if (asset is not null)
        {
            options["ASSET"] = asset;
        }
        if (membership is not null)
        {
            options["MEMBERSHIP"] = membership;
        }
        return new P_Popup { type = "MAX", text = "Your chips are at the limit.", options = options };
    }

    /// <summary>
    /// Missing or empty membership counts as none. An amount that is not a number, such as "lots",
    /// shows as 0, and so does a missing one. The asset 9000000000 is above the 32-bit maximum of
    /// 2147483647, so amounts need a wider type.
    /// </summary>
    [Theory]
    [InlineData("1000000", "1500000", null, "1,500,000", "1,000,000", true)]
    [InlineData("1000000", "1500000", "", "1,500,000", "1,000,000", true)]
    [InlineData("1000000", "1500000", "GOLD", "1,500,000", "1,000,000", false)]
    [InlineData("lots", "9000000000", null, "9,000,000,000", "0", true)]
    [InlineData(null, null, null, "0", "0", true)]
    public void The_record_shows_asset_against_limit_and_the_join_button_only_without_membership(
        string? limit, string? asset, string? membership, string assetText, string limitText, bool joinShown)
    {
        // The expected amounts have comma grouping, which depends on the culture, so the scope is
        // held until the test ends.
        using var culture = CultureScope.Reference();

        var popup = PopMaxAlert.Create(Record(limit, asset, membership));

        Assert.True(popup.Node.ActiveSelf);
        Assert.Equal(LocalizingManager.GetStr("pop_maxalert_title"), Label(popup, "title/tf_title"));
        Assert.Equal("Your chips are at the limit.", Label(popup, "tf_msg"));
        Assert.Equal(LocalizingManager.GetStr("pop_maxalert_asset", assetText, limitText), Label(popup, "tf_asset"));
        Assert.Equal(LocalizingManager.GetStr("pop_maxalert_btn_join"), Label(popup, "grid/btn_join/tf"));
        Assert.Equal(joinShown, popup.Node.Find("grid/btn_join")!.ActiveSelf);
        Assert.Equal(!joinShown, popup.hasMembership);
    }

    [Fact]
    public void The_grid_lays_out_only_the_buttons_shown()
    {
        var popup = PopMaxAlert.Create(Record("1", "1", null));
        var ok = popup.Node.Find("grid/btn_ok")!;
        var withJoin = ok.LocalPosition;

        // Membership hides the join button and the next Init shows it again; the OK button must
        // then return to the place it had at first, which needs a new layout on each change.
        popup.Init(Record("1", "1", "GOLD"));
        popup.Init(Record("1", "1", null));

        Assert.Equal(withJoin, ok.LocalPosition);
        Assert.NotEqual(ok.LocalPosition, popup.Node.Find("grid/btn_join")!.LocalPosition);
    }

    [Theory]
    [InlineData("grid/btn_ok")]
    [InlineData("grid/btn_join")]
    [InlineData("title/btn_close")]
    public void Every_button_closes_the_popup_also_after_it_was_shown_again(string button)
    {
        var popup = PopMaxAlert.Create(Record("1", "1", null));
        var closes = 0;
        // This first press closes the popup before the counter exists, so the count of 1 below
        // belongs to the second showing alone.
        popup.Node.Find(button)!.GetComponent<Button>()!.Press();
        popup = PopMaxAlert.Create(Record("1", "1", null));
        popup.OnPopupClose = () => closes++;

        popup.Node.Find(button)!.GetComponent<Button>()!.Press();

        Assert.False(popup.Node.ActiveSelf);
        Assert.Equal(1, closes);
    }

    [Fact]
    public void A_max_alert_server_popup_opens_through_the_dispatcher_and_its_close_moves_the_queue_on_once()
    {
        var dispatcher = ServerPopupManager.GetInstance()!;
        var steps = new List<string>();
        var record = Record("1000", "2000", null);
        record.type = Consts.POPUP_MAX_ALERT;
        // The queue now holds the popup, then "after", then "later". SystemPopNext runs only the
        // first step, and closing the popup runs the second. "later" keeps waiting because the
        // "after" action does not ask for the next step.
        dispatcher.SystemPopAddList([record]);
        dispatcher.SystemPopAddAction(() => steps.Add("after"));
        dispatcher.SystemPopAddAction(() => steps.Add("later"));

        dispatcher.SystemPopNext();
        var popup = Manager.Get(PopMaxAlert.TEMPLATE)!;
        Assert.True(popup.ActiveSelf);
        Assert.Empty(steps);

        popup.Find("grid/btn_ok")!.GetComponent<Button>()!.Press();
        Assert.Equal(["after"], steps);
        // A popup created outside the queue must not move it on when closed. If the link from the
        // first showing were still in place, "later" would appear in the list.
        PopMaxAlert.Create(Record("1", "1", null)).Close();
        Assert.Equal(["after"], steps);
    }
}
