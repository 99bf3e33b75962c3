/*
 * Exercises the popup layer of an open slot machine through the calls and key presses the game
 * itself uses. Popups live as child nodes of SlotPopupManager and are found through its dic, which
 * maps a name to a node; the tests add their own popups there. A back key press goes to an open
 * popup that accepts it, or else to the manager, which leaves for the lobby or asks first,
 * depending on the reels. The shared dialog is wired anew for each use with OpenPop and the button
 * setters, and its pop_type decides what the back key does.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The slot popup layer: registration, lookups, whether a popup is open, the back key and the engine's own popups.</summary>
public sealed class SlotPopupTests : HostTest
{
    private readonly TestMachine _machine;
    private readonly ScriptedInput _input;

    public SlotPopupTests()
    {
        _machine = TestReelTheme.Open(Host);
        // Key presses come from this script, so a press lands on a known frame.
        _input = ScriptedInput.Install();
    }

    private SlotPopupManager Popups => _machine.Popups;

    /// <summary>
    /// Looked up at each use and dereferenced at once, so a missing registration fails the test at
    /// that spot.
    /// </summary>
    private PopSlotCommon Dialog => Popups.GetPopup<PopSlotCommon>("pop_slotCommon")!;

    private void BackKey()
    {
        // Held for one frame, released the next, so that a later press is a new one.
        _input.Tap(Key.Escape);
        Host.Step(2);
    }

    private T AddPopup<T>(string name, bool enableBack = true)
        where T : PopSlotBase, new()
    {
        // The popup is placed under the layer and also entered in dic by hand, because lookups and
        // the back key go through dic. The order of these calls is the order in which popups are
        // offered the key.
        var node = new Node(name, Popups.Node);
        var popup = node.AddComponent<T>();
        popup.enable_back = enableBack;
        Popups.dic[name] = node;
        return popup;
    }

    [Fact]
    public void The_layer_registers_its_popups_hidden_in_child_order_and_finds_them_by_name_and_type()
    {
        Assert.Equal(new[] { "pop_slotCommon", "pop_networkLoading", "pop_slotWebview", "pop_slotGameTimeMsg" }, Popups.dic.Keys);
        Assert.All(Popups.dic.Values, popup => Assert.False(popup.ActiveSelf));
        // Each popup woke while it was switched on: the dialog found its parts.
        Assert.NotNull(Dialog.btn_solo);
        Assert.NotNull(Dialog.text_desc);
        Assert.NotNull(Popups.GetPopup<PopNeworkLoading>(PopNeworkLoading.PopupName));
        // The spinner is not found by type alone, so callers pass PopupName; on the next line the
        // right name with the wrong type gives null as well.
        Assert.Null(Popups.GetPopup<PopNeworkLoading>());
        Assert.Null(Popups.GetPopup<PopSlotWebview>("pop_slotCommon"));
        Assert.Null(Popups.Get("pop_bigWin"));
        Assert.False(Popups.IsOpenedPopup());
    }

    [Fact]
    public void A_popup_counts_as_open_while_shown_and_one_with_a_purchase_step_only_in_that_step()
    {
        var buy = new Node("pop_buyFeature", Popups.Node);
        var step = buy.AddComponent<PurchaseStep>();
        Popups.dic["pop_buyFeature"] = buy;
        // The node is active and registered, yet does not count as open: a popup with a purchase
        // step goes by IsPurchase, not by being shown.
        Assert.False(Popups.IsOpenedPopup());
        step.IsPurchase = true;
        Assert.True(Popups.IsOpenedPopup());
        step.IsPurchase = false;

        Dialog.OpenPop("", "text", PopSlotCommon.PopButtonType.one);
        Assert.True(Popups.IsOpenedPopup());

        // Hiding is enough for the dialog, while the destroyed popup needs a frame to go and must
        // then drop out of dic too.
        Dialog.Node.SetActive(false);
        EngineObject.Destroy(buy);
        Host.Step();
        Assert.False(Popups.IsOpenedPopup());
        Assert.False(Popups.dic.ContainsKey("pop_buyFeature"));
    }

    [Fact]
    public void The_back_key_reaches_the_first_open_popup_that_accepts_it()
    {
        // Shown and first in order, but it does not accept the key, so it must be passed over and
        // not block those behind it.
        var passedOver = AddPopup<BackKeyCounter>("pop_first", enableBack: false);
        var hidden = AddPopup<BackKeyCounter>("pop_hidden");
        hidden.Node.SetActive(false);
        var taker = AddPopup<BackKeyCounter>("pop_second");
        var last = AddPopup<BackKeyCounter>("pop_third");
        passedOver.Node.SetActive(true);
        taker.Node.SetActive(true);
        last.Node.SetActive(true);

        BackKey();

        Assert.Equal(1, taker.Presses);
        Assert.Equal(0, last.Presses + passedOver.Presses + hidden.Presses);
        // A popup took the key, so the press must not also ask for the lobby.
        Assert.Equal(0, _machine.Manager.LobbyRequests);
    }

    /// <summary>
    /// In these two states no spin is running, so the request goes out at once without the dialog.
    /// </summary>
    [Theory]
    [InlineData(SlotManagerState.Init)]
    [InlineData(SlotManagerState.Waiting)]
    public void With_no_popup_open_and_the_reels_idle_the_back_key_goes_to_the_lobby(SlotManagerState state)
    {
        _machine.Manager.ManagerState = state;
        BackKey();

        Assert.Equal(1, _machine.Manager.LobbyRequests);
        Assert.False(Dialog.Node.ActiveSelf);
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("close")]
    [InlineData("back key")]
    [InlineData("leave")]
    public void During_a_spin_the_back_key_asks_whether_to_leave_holding_auto_spin_until_answered(string answer)
    {
        // Playing is the state in which leaving needs an answer first.
        _machine.Manager.ManagerState = SlotManagerState.Playing;
        BackKey();
        Assert.True(Dialog.Node.ActiveSelf);
        // The dialog is shared, so this tag tells the back key which question is on show.
        Assert.Equal(SlotPopupManager.GO_LOBBY_PLAYING, Dialog.pop_type);
        Assert.Equal(SlotTextData.go_lobby_main, Dialog.text_desc!.Content);
        Assert.Equal("게임 나가기", Dialog.text_title!.Content);
        // Opening the question pauses auto spin once; true stands for pause and false for resume.
        Assert.Equal(new[] { true }, _machine.Manager.AutoSpinPauses);
        Assert.False(Dialog.btn_solo!.Node.ActiveSelf);

        switch (answer)
        {
            case "cancel":
                Dialog.btn_cancel!.Press();
                break;
            case "close":
                Dialog.btn_close!.Press();
                break;
            case "back key":
                // A second press on this dialog counts as staying: it closes without a lobby
                // request.
                BackKey();
                break;
            default:
                Dialog.btn_ok!.Press();
                break;
        }

        Assert.False(Dialog.Node.ActiveSelf);
        bool leaves = answer == "leave";
        Assert.Equal(leaves ? 1 : 0, _machine.Manager.LobbyRequests);
        // The three ways of staying resume auto spin, while leaving keeps it paused since the
        // machine is being left.
        Assert.Equal(leaves ? new[] { true } : new[] { true, false }, _machine.Manager.AutoSpinPauses);
    }

    [Fact]
    public void During_a_replays_spin_the_back_key_does_nothing()
    {
        _machine.Manager.ManagerState = SlotManagerState.Playing;
        // The flag is static and tested on top of the Playing state, which would otherwise open
        // the question and pause auto spin.
        SlotManager_Base.is_replay = true;
        BackKey();

        Assert.False(Dialog.Node.ActiveSelf);
        Assert.Equal(0, _machine.Manager.LobbyRequests);
        Assert.Empty(_machine.Manager.AutoSpinPauses);
    }

    [Theory]
    [InlineData("solo")]
    [InlineData("back key")]
    public void A_one_button_dialog_closes_and_runs_its_ok_action_by_its_button_or_the_back_key(string how)
    {
        int ok = 0;
        Dialog.OpenPop("title", "text", PopSlotCommon.PopButtonType.one);
        // In one-button mode the ok label and action belong to the solo button, so SetOkBtn serves
        // both layouts.
        Dialog.SetOkBtn(SlotTextData.confirm, () => ok++, true);
        Assert.Equal(SlotTextData.confirm, Dialog.btn_solo!.Node.GetComponentInChildren<Text>()!.Content);

        if (how == "solo")
        {
            Dialog.btn_solo.Press();
        }
        else
        {
            BackKey();
        }

        Assert.Equal(1, ok);
        Assert.False(Dialog.Node.ActiveSelf);
        // The action is dropped on closing, so a later use of the shared dialog cannot run it
        // again.
        Assert.Null(Dialog.OnOkCallback);
    }

    /// <summary>
    /// The close flag belongs to the dialog, not to a button: the false passed for cancel replaces
    /// the true passed for ok. Neither press closes it, and so both can be made.
    /// </summary>
    [Fact]
    public void The_last_close_flag_set_decides_for_both_buttons()
    {
        int ok = 0, cancel = 0;
        Dialog.OpenPop("", "", PopSlotCommon.PopButtonType.two);
        Dialog.SetOkBtn("ok", () => ok++, true);
        Dialog.setCancelBtn("cancel", () => cancel++, false);

        Dialog.btn_ok!.Press();
        Dialog.btn_cancel!.Press();

        Assert.Equal((1, 1), (ok, cancel));
        Assert.True(Dialog.Node.ActiveSelf);
    }

    /// <summary>
    /// No pop_type is set, so the key runs the three actions, ok first; compare the limit dialog
    /// below, where the tag limits it to cancel.
    /// </summary>
    [Fact]
    public void The_back_key_on_a_plain_dialog_runs_ok_cancel_and_close_in_turn_then_forgets_them()
    {
        var order = new List<string>();
        Dialog.OpenPop("", "", PopSlotCommon.PopButtonType.two);
        Dialog.SetOkBtn("ok", () => order.Add("ok"), true);
        Dialog.setCancelBtn("cancel", () => order.Add("cancel"), true);
        Dialog.setCloseBtn(true, () => order.Add("close"));

        BackKey();

        Assert.Equal(new[] { "ok", "cancel", "close" }, order);
        Assert.Null(Dialog.OnCancelCallback);
        Assert.Null(Dialog.OnCloseCallback);
        Assert.Equal("", Dialog.pop_type);
    }

    [Fact]
    public void A_spin_state_waiting_on_the_limit_dialog_goes_on_when_the_back_key_closes_it()
    {
        var state = new State();
        // The state opens the dialog as it starts and hands its own setDone to the cancel button,
        // so it can finish only through that button's action.
        state.addOnStartCallback(() =>
        {
            Dialog.OpenPop(SlotTextData.coin_limit, SlotTextData.coin_limit_alert, PopSlotCommon.PopButtonType.two);
            // With this tag the back key runs cancel alone. On an untagged dialog it would run ok
            // as well and ask for the lobby.
            Dialog.pop_type = SlotPopupManager.LIMIT_ALERT;
            Dialog.SetOkBtn(SlotTextData.leave, () => _machine.Manager.LobbyRequests++, true);
            Dialog.setCancelBtn(SlotTextData.confirm, state.setDone, true);
            Dialog.setCloseBtn(false, null);
        });
        state.onStart();
        // A second passes with nothing pressed, to show that the state does not finish on its own.
        Host.StepSeconds(1);
        Assert.False(state.isDone());

        BackKey();

        Assert.True(state.isDone());
        Assert.Equal(0, _machine.Manager.LobbyRequests);
        Assert.False(Dialog.Node.ActiveSelf);
    }

    [Fact]
    public void The_wait_spinner_turns_clockwise_while_shown_and_stops_upright()
    {
        // Opened through the static call, which finds the spinner in the layer by itself.
        PopNeworkLoading.OpenLoadingPop();
        Assert.True(PopNeworkLoading.IsActive());
        Host.StepSeconds(0.5);
        var spinner = Popups.GetPopup<PopNeworkLoading>(PopNeworkLoading.PopupName)!;
        // Clockwise means a falling Z angle, reported between 0 and 360: about 60 degrees in half
        // a second reads as about 300. The range leaves room for the length of a frame.
        Assert.InRange(spinner.img_loading!.LocalEulerAngles.Z, 290f, 310f);

        PopNeworkLoading.HideLoadingPop();

        Assert.False(PopNeworkLoading.IsActive());
        // Hiding resets the angle at once, so the next showing starts upright.
        Assert.Equal(0f, spinner.img_loading.LocalEulerAngles.Z);
        Assert.False(spinner.is_rotate);
    }

    [Fact]
    public void The_play_time_notice_fades_in_and_closes_itself_after_six_seconds()
    {
        var notice = Popups.GetPopup<PopSlotGameTimeMsg>(PopSlotGameTimeMsg.PopupName)!;
        // Switching the node on is all it takes: the texts are filled, the fade starts and so does
        // the closing delay.
        notice.Node.SetActive(true);
        Assert.Equal(SlotTextData.game_time_title, notice.text_title!.Content);
        Assert.Contains("0시간", notice.text_desc!.Content, StringComparison.Ordinal);
        // The fade is over after 1.1 seconds; the 5 that follow make 6.1, just past the moment of
        // closing.
        Host.StepSeconds(1.1);
        Assert.Equal(1f, notice.canvas_group!.Alpha);
        Host.StepSeconds(5);
        Assert.False(notice.Node.ActiveSelf);
    }

    [Fact]
    public void The_browser_host_raises_page_messages_and_closes_on_an_age_verification_result()
    {
        var host = Popups.GetPopup<PopSlotWebview>(PopSlotWebview.PopupName)!;
        var messages = new List<string>();
        // Page messages leave through a static event, so listeners need no reference to the popup.
        PopSlotWebview.OnMessage += messages.Add;
        host.Node.SetActive(true);

        // A message of another type is passed on but leaves the popup open; only the age
        // verification result closes it, and that one is passed on as well.
        host.OnMessageFromJS("""{"type":"other"}""");
        Assert.True(host.Node.ActiveSelf);
        host.OnMessageFromJS("""{"type":"ageverification","result":"success","action":"LOSSLIMITSETTING","message":""}""");

        Assert.False(host.Node.ActiveSelf);
        Assert.Equal(2, messages.Count);
    }

    /// <summary>
    /// Only the https address reaches the opener. The script address and the empty one open
    /// nothing, yet the popup closes in all three cases.
    /// </summary>
    [Theory]
    [InlineData("https://help.cardlume.example/slot", true)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void The_browser_host_opens_a_web_address_in_the_systems_browser_and_closes(string url, bool opens)
    {
        var opened = new List<string>();
        // Replaces the system's opener, so the test records the address and starts no browser.
        Device.UrlOpener = new RecordingUrlOpener(opened);
        var host = Popups.GetPopup<PopSlotWebview>(PopSlotWebview.PopupName)!;
        host.Node.SetActive(true);

        host.Init("Help", url);

        Assert.Equal(opens ? [url] : [], opened);
        Assert.False(host.Node.ActiveSelf);
    }


    /// <summary>
    /// Counts presses in place of the base class's reaction, so the popup stays open and the test
    /// sees exactly who got the key.
    /// </summary>
    private sealed class BackKeyCounter : PopSlotBase
    {
        public int Presses;

        public override void OnClickBackKey() => Presses++;
    }

    /// <summary>
    /// Lets a test switch the purchase step directly, without a real purchase popup.
    /// </summary>
    private sealed class PurchaseStep : PopSlotBase, IPurchaseStepPopup
    {
        public bool IsPurchase { get; set; }
    }
}
