/*
 * Opens the loss-limit popup against a canned server setting and checks the choices drawn, the
 * request sent on submit and the route from an age verification result. The constructor sets an
 * access token, enters the lobby and registers the reply, which must be in place before Open
 * because opening the popup asks for the setting. Group reads a toggle grid back as labels and
 * states, while MarkedLimit is tested directly as a pure rule.
 */
using System.Text.Json.Nodes;
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.CardLobbyServices;

namespace Cardlume.Client.Tests.CardLobbyServices.Account;

/// <summary>The loss-limit popup against canned settings: the choices drawn from the server's lists, the change sent, and the refusal of an unchanged choice.</summary>
public sealed class LossLimitPopupTests : LobbyTest
{
    public LossLimitPopupTests()
    {
        WebServerData.GetInstance().authData.accessToken = "token";
        EnterLobby();
        // Each list is a string of key=label pairs joined by "&"; LIMIT_TYPE and BLOCK_HOUR name
        // the current key in each. The same answer is given to a later change request, as both use
        // one message name.
        Reply("ToS_LOSSLIMIT_SETTING", "ToC_LOSSLIMIT_SETTING|" + new JsonObject
        {
            ["action"] = "RESULT",
            ["resultDatas"] = new JsonObject
            {
                ["LIMIT_TYPE"] = "DAY_10M",
                ["BLOCK_HOUR"] = "48",
                ["LEFT_COUNT"] = "3",
                ["LIMIT_TYPE_LIST"] = "NONE=No limit&DAY_1M=1M a day&DAY_10M=10M a day",
                ["BLOCK_HOUR_LIST"] = "24=24 hours&48=48 hours",
            },
        }.ToJsonString());
    }

    public override void Dispose()
    {
        // The token sits in a singleton, so it is cleared here to keep it from the next test.
        WebServerData.GetInstance().authData.accessToken = null;
        base.Dispose();
    }

    private static Node Popup => PopupManager.GetInstance()!.Get(PopLossLimit.TEMPLATE)!;

    /// <summary>
    /// Skips inactive toggles, so the grid's spare ones do not appear and the expected lists hold
    /// just the server's choices, in child order.
    /// </summary>
    private static List<(string Label, bool On)> Group(string grid)
    {
        var node = Popup.Find("contents/" + grid)!;
        return Enumerable.Range(0, node.ChildCount).Select(node.GetChild).Where(t => t.ActiveSelf)
            .Select(t => (t.Find("tf")!.GetComponent<Text>()!.Content, t.GetComponent<Toggle>()!.IsOn)).ToList();
    }

    private void Open()
    {
        PopLossLimit.Create();
        Host.Step(4);
    }

    /// <summary>
    /// An exact key wins. Otherwise numbers are compared: 70 is 20 from 50 and 30 from 100, so 50
    /// is marked; 30 is 20 from both 10 and 50, and the tie goes to 10. "007" matches 7 by value,
    /// and an empty list gives the current value back.
    /// </summary>
    [Theory]
    [InlineData("30", new[] { "10", "50", "100" }, "10")]
    [InlineData("70", new[] { "10", "50", "100" }, "50")]
    [InlineData("DAY_1M", new[] { "NONE", "DAY_1M" }, "DAY_1M")]
    [InlineData("007", new[] { "7", "9" }, "7")]
    [InlineData("30", new string[0], "30")]
    public void The_limit_marked_is_the_current_one_when_listed_else_the_nearest_listed_number(string current, string[] keys, string marked) =>
        Assert.Equal(marked, PopLossLimit.MarkedLimit(current, keys));

    [Fact]
    public void Opening_asks_for_the_setting_and_draws_the_servers_choices_with_the_current_one_on_and_the_extra_toggles_hidden()
    {
        Open();

        Assert.Equal("RESULT", (string?)LastBody("ToS_LOSSLIMIT_SETTING")!["action"]);
        Assert.True(Popup.ActiveSelf);
        Assert.Equal([("No limit", false), ("1M a day", false), ("10M a day", true)], Group("grid_type"));
        Assert.Equal([("24 hours", false), ("48 hours", true)], Group("grid_hour"));
    }

    [Fact]
    public void Submitting_the_unchanged_setting_shows_the_refusal_and_sends_nothing()
    {
        Open();

        Click(Popup.Find("contents/btn_submit")!);
        Host.Step(2);

        // The popup still holds DAY_10M and 48 as drawn, so submit must answer with a message
        // instead of a request.
        Assert.Equal(LocalizingManager.GetStr("pop_losslimit_fail_msg"), CommonMessage());
        // The one request counted is the question asked on opening.
        Assert.Equal(1, Count("ToS_LOSSLIMIT_SETTING"));
        Assert.True(Popup.ActiveSelf);
    }

    [Fact]
    public void Submitting_a_changed_choice_sends_both_keys_and_closes()
    {
        Open();

        // toggle1 is the second choice, DAY_1M. The hour is left alone, yet its key 48 must be
        // sent along with the new limit.
        Click(Popup.Find("contents/grid_type/toggle1")!);
        Click(Popup.Find("contents/btn_submit")!);
        Host.Step(2);

        var sent = LastBody("ToS_LOSSLIMIT_SETTING")!;
        Assert.Equal(("CHANGE", "DAY_1M", "48"), ((string?)sent["action"], (string?)sent["limitType"], (string?)sent["blockHour"]));
        Assert.False(Popup.ActiveSelf);
    }

    [Fact]
    public void A_loss_limit_verification_result_opens_the_popup()
    {
        // Nothing here calls PopLossLimit.Create, so the action LOSSLIMITSETTING in the
        // verification result must itself lead to the popup.
        AgeverificationData.Ageverification(AgeverificationData.Parse("""{"type":"ageverification","result":"success","action":"LOSSLIMITSETTING","message":""}"""));
        Host.Step(4);

        Assert.True(Popup.ActiveSelf);
    }
}
