/*
 * Checks both directions of the machine's traffic with the server: the fields of the spin request
 * it sends, and how it reacts to error replies, unusable results and a lost network. Tests open a
 * SlotTestRig, trigger a spin through the manager or the button, then let the fake server fail or
 * answer it, or hand an error straight to SlotNetworkManager. The outcome is read from the common
 * dialog, from the spin state and from is_spin_unable. Several tests replace static hooks such as
 * ClearTableTasks, UrlOpener or CommonPopup.Create, and do so before the step that uses them.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The machine's requests as the server receives them, and its dialogs for the server's errors and a failed network.</summary>
public sealed class SlotRequestTests : HostTest
{
    /// <summary>
    /// The newest request counts, answered or not; Last throws if no spin has been sent.
    /// </summary>
    private ToS_SLOTMACHINE_SPIN LastSpin(SlotTestRig rig) => rig.Server.Sent<ToS_SLOTMACHINE_SPIN>().Last();

    [Fact]
    public void An_ordinary_spin_sends_the_line_bet_no_price_no_event_and_only_the_revision_and_the_parameters()
    {
        var rig = SlotTestRig.Open(Host);
        rig.Manager.SlotSpinData(false);
        var spin = LastSpin(rig);
        // The rig offers line bets of 10, 20, 50 and 100, and with a credit of 1,000,000 the
        // machine opens on the highest.
        Assert.Equal(100, spin.betPerLine);
        Assert.Equal(0, spin.autoSpin);
        Assert.Equal(0, spin.buyFreeSpins);
        Assert.Equal(0, spin.buyFreeSpinsMethod);
        Assert.Equal("NONE", spin.eventType);
        // The whole dictionary is compared, so any extra option fails the test. The revision comes
        // from the rules, which carry Revision 1.
        Assert.Equal(new Dictionary<string, string> { ["rev"] = "1", ["intParams"] = "[]" }, spin.options);
    }

    [Fact]
    public void A_bought_spin_on_a_machine_of_both_events_names_the_high_roller_event_and_the_coin_rate()
    {
        WebServerData.GetInstance().slotEventData.Init(new List<P_SlotMachineEventData>
        {
            new() { endTime = new DateTimeOffset(Clock.UtcNow).ToUnixTimeSeconds() + 3600, highRollers = "slot_test", voucherBuys = "slot_test" },
        });
        var rig = SlotTestRig.Open(Host);
        rig.Manager.SlotSpinData(true);
        Assert.Equal("HIGHROLLER", LastSpin(rig).eventType);
        // 16 is the rules' buyFreeSpinsPriceRate100; the voucher rate of 5 would show that the
        // wrong event had been picked.
        Assert.Equal(16, LastSpin(rig).buyFreeSpins);
    }

    [Fact]
    public void The_third_of_ten_auto_spins_sends_its_count_and_total()
    {
        var rig = SlotTestRig.Open(Host);
        // Two of the ten spins count as done, so the next one sent is the third.
        rig.Spin.StartAutoSpin(10, 2, false);
        rig.Manager.SlotSpinData(false);
        // Count and total share one number: 3 x 10000 + 10 = 30010.
        Assert.Equal(30010, LastSpin(rig).autoSpin);
    }

    [Theory]
    [InlineData(true, """{"wild":null,"window":[[[3,3,3],[3,3,3],[3,3,3]]],"jackpot":null}""")]
    [InlineData(false, null)]
    public void A_typed_cheat_key_goes_with_one_spin_and_only_in_developer_mode(bool developer, string? expected)
    {
        var rig = SlotTestRig.Open(Host, developer: developer);
        // The panel exists only in developer mode, so the other row has nothing to type into.
        Assert.Equal(developer, SlotCheatKey.instance is not null);
        if (SlotCheatKey.instance is { } panel)
        {
            panel.input_window!.Text = "[[[3,3,3],[3,3,3],[3,3,3]]]";
        }
        rig.Manager.SlotSpinData(false);
        // When the option is missing, key stays null, which is what the row without developer mode
        // expects.
        LastSpin(rig).options!.TryGetValue("cheatKey", out var key);
        Assert.Equal(expected, key);
        // Sending the spin empties the field, and that is what limits a typed key to a single
        // spin.
        Assert.Equal("", SlotCheatKey.instance?.input_window!.Text ?? "");
        // Even a key handed to the request layer outside developer mode stays off the wire.
        Assert.Equal(developer, SlotNetworkManager.GetInstance().BuildSpin(false, "{}").options!.ContainsKey("cheatKey"));
    }

    public static TheoryData<string, string, bool> CodedErrors => new()
    {
        { "REVISION_UPDATED", "REVISION_UPDATED(102003)", true },
        { "INVALID_MACHINE_ID", "INVALID_MACHINE_ID(102004)", true },
        { "INTERNAL_ERROR", "INTERNAL_ERROR(100)", true },
    };

    [Theory]
    [MemberData(nameof(CodedErrors))]
    public void A_coded_error_shows_its_type_and_code_and_restarts_on_ok(string type, string start, bool restarts)
    {
        var rig = SlotTestRig.Open(Host);
        int tableTasksCleared = 0;
        WebServerManager.ClearTableTasks = () => tableTasksCleared++;
        // The restart loads this scene by name, so it has to be registered before the button is
        // clicked.
        Scenes.Register(WebServerManager.RestartScene, _ => new Node("intro"));
        rig.Manager.SlotSpinData(false);
        rig.Server.Fail<ToS_SLOTMACHINE_SPIN>(new ToC_ERROR { errorPopup = new P_Popup { type = type } });
        Assert.StartsWith(start, rig.Dialog.text_desc!.Content, StringComparison.Ordinal);
        Assert.Equal(SlotTextData.guide, rig.Dialog.text_title!.Content);
        // The open machine has multi-touch switched off; the last assertion checks that leaving it
        // switches it on again.
        Assert.False(Input.MultiTouchEnabled);
        rig.Dialog.btn_solo!.OnClick.Invoke();
        Host.Step(3);
        Assert.Equal(restarts, Scenes.ActiveScene.Name == WebServerManager.RestartScene);
        Assert.Equal(restarts ? 1 : 0, tableTasksCleared);
        // The machine is gone with its scene: the screens after it read a second touch again.
        Assert.Equal(restarts, Input.MultiTouchEnabled);
    }

    [Fact]
    public void A_server_text_shows_its_line_breaks_as_rich_text_breaks()
    {
        // The input holds a real line feed, a backslash followed by the letter n, and a carriage
        // return with line feed. Each gives one break, so the last pair must not count twice.
        Assert.Equal("a<br>b<br>c<br>d", SlotErrorDialog.LineBreaks("a\nb\\nc\r\nd"));
    }

    [Fact]
    public void A_blocked_popup_labels_cancel_and_ok_by_its_first_and_second_button_entries()
    {
        var rig = SlotTestRig.Open(Host);
        rig.Server.Requests.Clear();
        var opened = new List<string>();
        Device.UrlOpener = new RecordingUrlOpener(opened);
        // The button text is a list of name=value entries joined by an ampersand; the names A and
        // B become the labels, in that order.
        SlotNetworkManager.GetInstance().ServerErrorPop(new ToC_ERROR { errorPopup = new P_Popup { type = "BLOCKED", title = "Blocked", text = "x", button = "A=X&B=Y", link = "https://help.cardlume.example/blocked" } });
        Assert.Equal("A", rig.Dialog.btn_cancel!.Node.GetComponentInChildren<Text>(true)!.Content);
        Assert.Equal("B", rig.Dialog.btn_ok!.Node.GetComponentInChildren<Text>(true)!.Content);
        rig.Dialog.btn_cancel.OnClick.Invoke();
        // Cancel opens the link but leaves the dialog up, so the player still has the other
        // button.
        Assert.True(rig.Dialog.Node.ActiveSelf);
        // The page of the popup's link: the system's browser shows it, so its host closes again.
        Assert.Equal(["https://help.cardlume.example/blocked"], opened);
        Assert.False(rig.Popups.Get(PopSlotWebview.PopupName)!.ActiveSelf);
    }


    [Fact]
    public void A_popup_of_another_type_still_shows_the_servers_message_and_brings_the_machine_to_rest()
    {
        var rig = SlotTestRig.Open(Host);
        rig.PressSpin();
        Host.StepSeconds(0.5);
        // This type is not one of the coded errors, so the dialog takes its title and text from
        // the popup itself.
        rig.Server.Fail<ToS_SLOTMACHINE_SPIN>(new ToC_ERROR { errorPopup = new P_Popup { type = "NEED_COIN", title = "Coins", text = "Top up" } });
        Host.StepSeconds(0.5);
        Assert.Equal("Coins", rig.Dialog.text_title!.Content);
        Assert.Equal("Top up", rig.Dialog.text_desc!.Content);
        rig.Dialog.btn_solo!.OnClick.Invoke();
        Host.Step();
        Assert.True(rig.AtRest);
        // Dismissing the dialog has to clear the flag as well, or the machine would rest but
        // refuse to spin normally.
        Assert.False(rig.Manager.is_spin_unable);
    }

    [Fact]
    public void An_error_while_no_spin_runs_still_makes_the_next_placeholder_end_without_a_presentation()
    {
        var rig = SlotTestRig.Open(Host);
        SlotNetworkManager.GetInstance().ServerErrorPop(new ToC_ERROR { errorPopup = new P_Popup { type = "EVENT" } });
        Assert.True(rig.Manager.is_spin_unable);
        // The dialog is hidden directly and not by its button, so the button's handler does not
        // run and the flag is still set when the placeholder spin starts.
        rig.Dialog.Node.SetActive(false);
        rig.Manager.StartFakeSpin();
        rig.Manager.StateSkip(true);
        Host.StepSeconds(1);
        Assert.Null(rig.Manager.cur_state);
    }

    [Theory]
    [InlineData("""{"betCoin":500,"winningCoin":0,"slotState":{"nextSubGameKey":"base"},"spinResult":{"subGameKey":"base","bet":500}}""")]
    [InlineData("not json")]
    public void A_reply_without_a_spin_is_a_server_fault_shown_at_once_not_a_network_time_out(string result)
    {
        var rig = SlotTestRig.Open(Host);
        rig.PressSpin();
        Host.StepSeconds(0.5);
        rig.Reply(result, 1_000_000);
        // No frame is stepped between the reply and this check, so the dialog has to come from
        // handling the reply and not from a timer.
        Assert.True(rig.Dialog.Node.ActiveSelf);
        Assert.StartsWith("INTERNAL_ERROR(100)", rig.Dialog.text_desc!.Content, StringComparison.Ordinal);
        Assert.True(rig.Manager.is_spin_unable);
        Host.StepSeconds(1);
        Assert.Null(rig.Manager.cur_state);
    }

    [Fact]
    public void A_network_failure_offers_the_same_request_again_and_sets_the_spin_state_back()
    {
        var rig = SlotTestRig.Open(Host);
        var opened = new List<string>();
        ICommonPopup? popup = null;
        // Stands in for the real popup and keeps the instance, so that the test can press its
        // submit button later.
        CommonPopup.Create = (title, msg, submit, cancel, close, asset) =>
        {
            opened.Add(title);
            return popup = new RecordingPopup();
        };
        int retried = 0;
        int told = 0;
        SlotNetworkManager.GetInstance().OnRetryNetwork += () => told++;
        rig.Manager.SlotSpinData(false);
        WebServerIO.GetInstance()!.OnErrorNetworkSlot!.Invoke(() => retried++);
        // Listeners are told, and the spin state is set back, when the failure arrives; the retry
        // itself waits until the player submits.
        Assert.Equal(1, told);
        Assert.Single(opened);
        Assert.Equal(SpinState.SPIN, rig.Spin.current_state);
        popup!.OnSubmit!();
        Assert.Equal(1, retried);
    }

    private sealed class RecordingPopup : ICommonPopup
    {
        /// <summary>
        /// The code that opens the popup assigns this; the test then invokes it in place of a
        /// click.
        /// </summary>
        public Action? OnSubmit { get; set; }

        public Action? OnCancel { get; set; }
    }
}
