/*
 * Covers the tools for developers: the cheat panel, SlotCheatKey, and the harness,
 * SlotTestManager. Tests open a rig with developer mode on or off, add the harness through
 * AddHarness where they need it, and look at the spin requests that reached the rig's server. The
 * harness may act only when the address in use points at this machine, so the order in which
 * addresses are set and cleared matters. In its forced mode it sends no request and answers from
 * its own texts. Dispose resets the static server settings and the time scale.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The cheat panel and the test harness, which exist only in developer mode.</summary>
public sealed class DeveloperToolTests : HostTest
{
    /// <summary>
    /// Adds a harness to the open rig. Since this empties the hello reply, a test that wants a
    /// certain address sets WebServerSettings beforehand, as the reply would be read first.
    /// </summary>
    private SlotTestManager AddHarness()
    {
        // The hello reply's game address outlives engines; the harness reads it before the configured address.
        WebServerData.GetInstance().helloData.Clear();
        var harness = new Node("SlotTestManager").AddComponent<SlotTestManager>();
        // The window that the HighSymbol cheat asks for: symbol 3 in all nine places. It appears
        // again inside the cheat key that is sent.
        harness.strHighSymbolWinReel = "[[[3,3,3],[3,3,3],[3,3,3]]]";
        return harness;
    }

    /// <summary>
    /// The speed buttons and the address changes act on static state, so both are reset here,
    /// before the base class closes the host.
    /// </summary>
    public override void Dispose()
    {
        WebServerSettings.Reset();
        Time.TimeScale = 1f;
        base.Dispose();
    }

    [Fact]
    public void Auto_pressed_twice_arms_and_stops_the_thousand_spin_run_and_stopping_clears_turbo()
    {
        var rig = SlotTestRig.Open(Host, developer: true);
        var panel = SlotCheatKey.instance!;
        // The turbo button alone already arms the run of a thousand along with turbo.
        panel.btn_Turbo!.OnClick.Invoke();
        Assert.True(rig.Spin.autospin_flag);
        Assert.True(rig.Spin.turbospin_flag);
        Assert.Equal(1000, rig.Spin.autospin_total_count);
        panel.btn_Auto!.OnClick.Invoke();
        panel.btn_Auto.OnClick.Invoke();
        Assert.False(rig.Spin.autospin_flag);
        Assert.False(rig.Spin.turbospin_flag);
        // The panel keeps its own turbo choice after the stop; only the flag on the spin data is
        // cleared.
        Assert.True(panel.IsTurbo);
        // Arming by itself sends nothing: Host has not been stepped since the presses.
        Assert.Equal(0, rig.Server.Requests.Count(r => r.cmd == nameof(ToS_SLOTMACHINE_SPIN)));
    }

    /// <summary>
    /// The rows name the nodes under "Grid" as the scene names them, so a renamed button would make
    /// Find return null.
    /// </summary>
    [Theory]
    [InlineData("Button", 0.1f)]
    [InlineData("Button (2)", 1f)]
    [InlineData("Button (4)", 10f)]
    public void The_speed_buttons_set_the_time_scale_and_the_label_shows_it(string button, float scale)
    {
        SlotTestRig.Open(Host, developer: true);
        var panel = SlotCheatKey.instance!;
        panel.Node.Find("Grid/" + button)!.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal(scale, Time.TimeScale);
        // The invariant culture keeps the decimal point in "0.1" on machines whose language writes
        // a comma.
        Assert.Equal("Speed: " + scale.ToString(System.Globalization.CultureInfo.InvariantCulture), panel.text_TimeScale!.Content);
    }

    [Fact]
    public void The_harness_sends_an_armed_cheat_with_one_spin_only()
    {
        // A loopback address is what enables the harness; IsEnable below confirms it before any
        // cheat is armed.
        WebServerSettings.HelloUrl = "http://127.0.0.1:5000/api/";
        var rig = SlotTestRig.Open(Host, developer: true);
        var harness = AddHarness();
        Assert.True(harness.IsEnable());
        harness.curCheatType = CheatType.HighSymbol;
        rig.Manager.SlotSpinData(false);
        var first = rig.Server.Sent<ToS_SLOTMACHINE_SPIN>().Last();
        // The armed window is placed in the key, and the parts that are not in use are sent as
        // null, not left out.
        Assert.Equal("""{"wild":null,"window":[[[3,3,3],[3,3,3],[3,3,3]]],"jackpot":null}""", first.options!["cheatKey"]);
        // The cheat is taken off as soon as the request has gone, without waiting for the reply,
        // so a following spin cannot carry it again.
        Assert.Equal(CheatType.None, harness.curCheatType);
        rig.Reply(SlotTestRig.Result(SpinRoadTests.Blank), 1_000_000);
        rig.StepToRest();
        Host.StepSeconds(0.6);
        // The argument true makes this a bought spin, so the request carries buyFreeSpins of 16
        // but no cheat key.
        rig.Manager.SlotSpinData(true);
        var second = rig.Server.Sent<ToS_SLOTMACHINE_SPIN>().Last();
        Assert.False(second.options!.ContainsKey("cheatKey"));
        Assert.Equal(16, second.buyFreeSpins);
    }

    [Fact]
    public void The_harness_talks_only_to_a_server_on_this_machine()
    {
        // The configured server is the production host, and so is the game address of the last hello reply,
        // whatever an earlier test left in either.
        WebServerSettings.Reset();
        // The reply's address is read first, so it is set to the same host; otherwise a local
        // address left in it could enable the harness.
        WebServerData.GetInstance().helloData.gameUrl = WebServerSettings.HelloUrl;
        var rig = SlotTestRig.Open(Host, developer: true);
        AddHarness();
        int before = rig.Server.Requests.Count;
        rig.Manager.SetSlotMachineInfo();
        rig.Manager.SlotSpinData(false);
        // Neither the request for the machine's rules nor the spin may go out, so the count has to
        // stay as it was before both.
        Assert.Equal(before, rig.Server.Requests.Count);
    }

    [Fact]
    public void Outside_developer_mode_the_harness_removes_itself_and_the_road_is_the_live_one()
    {
        var rig = SlotTestRig.Open(Host, developer: false);
        AddHarness();
        // One step lets the harness take itself away before the instance is checked.
        Host.Step();
        Assert.Null(SlotTestManager.Instance);
        Assert.Null(SlotCheatKey.instance);
        rig.Manager.SlotSpinData(false);
        Assert.False(rig.Server.Sent<ToS_SLOTMACHINE_SPIN>().Last().options!.ContainsKey("cheatKey"));
    }

    [Fact]
    public void In_forced_reply_mode_canned_texts_answer_in_turn_and_nothing_is_sent()
    {
        var rig = SlotTestRig.Open(Host, developer: true);
        var harness = AddHarness();
        // With forced replies on, the rules, the credit and the spins come from the fields set
        // below, so they must be filled before SetSlotMachineInfo asks for them.
        harness.isForcedJson = true;
        harness.betPerLine = "10|20|50";
        harness.strForcedResponseInfoJson = SlotTestRig.RulesJson;
        harness.strForcedResponseSpinJson = new[] { SlotTestRig.Result(SpinRoadTests.Blank), "" };
        int sent = rig.Server.Requests.Count;

        rig.Manager.SetSlotMachineInfo();
        Assert.Equal(SlotTestManager.ForcedCredit, rig.Manager.Credit);
        // The bar-separated text becomes the list of bets per line, in the order given.
        Assert.Equal(new[] { 10, 20, 50 }, rig.Rules.listBettingLines);

        long stake = rig.Rules.TotalBet;
        rig.Manager.SlotSpinData(false);
        rig.StepToRest();
        // The canned round wins nothing, so the credit falls by the stake alone.
        Assert.Equal(SlotTestManager.ForcedCredit - stake, rig.Manager.Credit);

        // The second canned text is empty: that spin gets no reply and waits for its time-out.
        Host.StepSeconds(0.6);
        rig.Manager.SlotSpinData(false);
        Host.StepSeconds(2);
        Assert.False(rig.AtRest);
        // The index has moved past both texts: the empty one is used up as well, though it gives
        // no reply.
        Assert.Equal(2, harness.IndexForced);
        Assert.Equal(sent, rig.Server.Requests.Count);
    }

    [Fact]
    public void The_test_user_id_is_made_once_per_device_and_kept()
    {
        SlotTestRig.Open(Host, developer: true);
        var id = AddHarness().userId;
        // The id can be read as soon as the component is added, and it is a number from 1 to 10000
        // kept as text.
        Assert.InRange(int.Parse(id, System.Globalization.CultureInfo.InvariantCulture), 1, 10000);
        Assert.Equal(id, KeyValueStore.Default.GetString(SlotTestManager.KEY_SLOT_ID_TEST, ""));
        // A second harness reads the stored id and does not draw a new one; two draws could agree
        // only by chance.
        Assert.Equal(id, AddHarness().userId);
    }
}
