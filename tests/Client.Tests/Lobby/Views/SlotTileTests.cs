/*
 * Drives the lobby's slot tiles through taps, presses, drags and bundle events, and checks what
 * they launch, download, ask or show. The constructor sets level 1 and a recording launcher,
 * enters the lobby and then subscribes to the bundle manager, so the three lists hold what
 * happened after entry. Tests call the tile's handlers directly and step the host so that requests
 * and coroutines can run. Room list requests are counted by message name, and lobby entry already
 * accounts for one.
 */
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.Lobby.Views;

/// <summary>The slot tiles of the lobby: what a tap, a long press and a drag do, the picture side and the download feedback.</summary>
public sealed class SlotTileTests : LobbyTest
{
    private readonly List<string> _launched = [];
    private readonly List<string> _started = [];
    private readonly List<(string Key, bool Installed)> _installed = [];

    public SlotTileTests()
    {
        WebServerData.GetInstance().bonusData.lv = 1;
        // Takes the launcher's place, so that opening a machine ends in the _launched list and the
        // lobby stays loaded.
        SlotMachineHooks.LoadSlotLauncher = Launch;
        EnterLobby();
        var bundles = BundleManager.GetInstance()!;
        // Subscribed after EnterLobby, because the bundle manager is reached through its instance
        // there and events of the entry itself are not wanted in the lists.
        bundles.OnStartDownload += _started.Add;
        bundles.OnChangeInstalled += (key, installed) => _installed.Add((key, installed));
    }

    private static BundleManager Bundles => BundleManager.GetInstance()!;

    /// <summary>
    /// An iterator's body runs only when it is stepped, so an entry in _launched proves that the
    /// launch coroutine was really started and not merely created.
    /// </summary>
    private System.Collections.IEnumerator Launch(string gameId, bool isReplay)
    {
        _launched.Add(gameId + (isReplay ? " replay" : ""));
        yield break;
    }

    private void Install(string gameId) => Bundles.SetInstalled(gameId, true);

    /// <summary>
    /// A tap first asks for the room list and acts on the reply, so a few steps must pass before
    /// its outcome can be checked.
    /// </summary>
    private void Tap(string gameId)
    {
        Tile(gameId).OnClickSlot();
        Host.Step(3);
    }

    [Fact]
    public void The_list_shows_the_top_section_the_divider_and_every_machine_after_one_room_list_request()
    {
        Assert.Equal(1, Count("ToS_SLOTMACHINE_LIST"));
        var shown = Tiles().Take(5).Select(tile => tile.data!.gameId).ToList();
        // The two picks are shuffled, so they are sorted before the comparison. The next three
        // tiles belong to the full list and must come in its own order. The divider is a row
        // without a tile among these five.
        Assert.Equal(["alpha", "bravo"], shown.Take(2).Order());
        Assert.Equal(["alpha", "bravo", "charlie"], shown.Skip(2));
        Assert.Contains(UIChannelListSlot.list_game, row => row.IsDivider);
    }

    [Fact]
    public void A_tap_on_an_installed_machine_refreshes_the_room_list_once_and_opens_the_machine_once()
    {
        Install("charlie");
        var before = Count("ToS_SLOTMACHINE_LIST");

        // Both taps come before any step, so the second arrives while the first one's request is
        // still open and must add neither a request nor a launch.
        Tile("charlie").OnClickSlot();
        Tile("charlie").OnClickSlot();
        Host.Step(3);

        Assert.Equal(before + 1, Count("ToS_SLOTMACHINE_LIST"));
        Assert.Equal(["charlie"], _launched);
    }

    [Fact]
    public void An_error_reply_to_the_room_list_lets_the_next_tap_try_again()
    {
        Install("charlie");
        Reply("ToS_SLOTMACHINE_LIST", "ToC_ERROR|{\"errorCode\":\"BUSY\",\"errorPopup\":{\"type\":\"TXT\",\"title\":\"Busy\",\"text\":\"Try again\"}}");
        Tap("charlie");
        Assert.Empty(_launched);

        // Replaces the error reply with a good list. The second tap only gets through if the
        // failed request did not leave the tile waiting.
        SetSlotList(Machines);
        Tap("charlie");

        Assert.Equal(["charlie"], _launched);
    }

    [Fact]
    public void A_tap_on_a_machine_that_is_not_installed_starts_its_download()
    {
        Tap("alpha");

        Assert.Equal(["alpha"], _started);
        Assert.Empty(_launched);
    }

    [Theory]
    [InlineData("echo")]
    [InlineData("delta")]
    public void A_coming_soon_or_locked_tap_neither_downloads_nor_opens(string gameId)
    {
        // Installed on purpose: otherwise the missing bundle, and not the machine's type, could be
        // the reason that nothing opens.
        Install(gameId);

        Tap(gameId);

        Assert.Empty(_started);
        Assert.Empty(_launched);
    }

    [Fact]
    public void A_locked_tap_unfolds_the_level_hint_once_and_folds_it_away()
    {
        var view = Tile("delta").viewSlotmachineRoom!;

        Tap("delta");
        Assert.True(view.go_lv!.ActiveSelf);
        Assert.Equal("Lv.30", view.tf_lv!.Content);
        Host.StepSeconds(0.5);
        // Taken half a second in. If the second tap started the unfolding again, the scale would
        // differ a few steps later, and the comparison to two decimals would fail.
        float scale = view.go_lv.LocalScale.X;
        Tap("delta");
        Assert.Equal(scale, view.go_lv.LocalScale.X, 2);

        Host.StepSeconds(2);
        Assert.False(view.go_lv.ActiveSelf);
    }

    [Fact]
    public void A_machine_that_needs_a_newer_app_offers_the_store_even_when_installed()
    {
        var opened = new List<string>();
        Device.UrlOpener = new RecordingUrlOpener(opened);
        Install("charlie");
        // Set on the tile's own data after the install, so the update check has to win over an
        // installed bundle.
        Tile("charlie").data!.isEnablePlay = false;

        Tap("charlie");

        var popup = PopupManager.GetInstance()!.Get(PopCommon.TEMPLATE)!.GetComponent<PopCommon>()!;
        Assert.Equal("Charlie", popup.Title);
        popup.btn_submit!.Press();
        Assert.Equal([GameUtils.GetMarketUrl()], opened);
        Assert.Empty(_launched);
    }

    [Fact]
    public void A_tap_that_ends_a_drag_does_nothing()
    {
        Install("charlie");
        var tile = Tile("charlie");

        // Begins a drag without ending it, the state in which the click at the end of a drag
        // arrives. The count of 1 below is the request from entering the lobby, so the tap did not
        // even ask for the list.
        tile.OnBeginDrag(EventSystem.Pointer);
        tile.OnClickSlot();
        Host.Step(3);

        Assert.Empty(_launched);
        Assert.Equal(1, Count("ToS_SLOTMACHINE_LIST"));
    }

    [Theory]
    [InlineData(0.9, false)]
    [InlineData(1.1, true)]
    public void A_press_held_a_second_on_an_installed_machine_asks_whether_to_delete_it(double held, bool asks)
    {
        Install("charlie");
        var tile = Tile("charlie");

        tile.OnPointerDown(EventSystem.Pointer);
        // The two durations lie on either side of the one second limit. The popup is checked after
        // the release, so a short press must not open it late either.
        Host.StepSeconds(held);
        tile.OnPointerUp(EventSystem.Pointer);

        Assert.Equal(asks, PopupManager.GetInstance()!.Get(PopSlotmachineAskDeleteLayout.TEMPLATE)!.ActiveSelf);
    }

    [Fact]
    public void Closing_the_question_drops_its_deletion_so_the_next_delete_removes_only_its_own_machine()
    {
        Install("charlie");
        Install("bravo");
        var popup = PopupManager.GetInstance()!.Get(PopSlotmachineAskDeleteLayout.TEMPLATE)!.GetComponent<PopSlotmachineAskDeleteR>()!;

        // Opens the question for charlie and backs out, then opens the same popup for bravo. If
        // charlie's handler were still attached, the submit would remove both machines.
        Tile("charlie").CreateDeleteAskPopup();
        popup.OnBack();
        Tile("bravo").CreateDeleteAskPopup();
        // Drops the entries that the two installs above added, so that only the deletion remains
        // to be compared.
        _installed.Clear();
        popup.btn_submit!.Press();
        Host.Step(4);

        Assert.False(popup.Node.ActiveSelf);
        Assert.Null(popup.OnSubmit);
        Assert.Equal([("bravo", false)], _installed);
    }

    /// <summary>
    /// A word badge reads in the client's language (the Korean client's "신규", "인기", "출시 예정"): the word is a
    /// text over a wordless tag, not painted into the picture.
    /// </summary>
    [Theory]
    [InlineData("alpha", "go_hot", "인기")]
    [InlineData("bravo", "go_new", "신규")]
    [InlineData("echo", "go_coming", "출시 예정")]
    public void A_word_badge_reads_in_the_clients_language(string gameId, string badge, string word)
    {
        var room = Tile(gameId).viewSlotmachineRoom!;
        room.Display();

        // Single also fails when two active images carry the badge's name, so the badge must exist
        // exactly once.
        var shown = room.Node.GetComponentsInChildren<Image>().Single(image => image.Node.Name == badge);
        Assert.True(shown.Node.ActiveInHierarchy);
        Assert.Equal(word, shown.Node.GetComponentInChildren<Text>()!.Content);
        // The picture the program draws for the badge's name (the art library's, else the lobby's).
        var picture = ArtLibrary.Draw(shown.SpriteName!) ?? LobbyArt.Draw(shown.SpriteName!, out _);
        Assert.DoesNotContain(picture!.Shapes, static shape => shape.Kind == VectorShapeKind.Text);
    }

    [Fact]
    public void Badges_follow_the_type_and_the_running_events_and_a_locked_machine_shows_only_its_lock()
    {
        // One event with an hour left names alpha and delta in a comma separated list. Delta is
        // named too, so its hidden high roller badge comes from the lock and not from a missing
        // event.
        WebServerData.GetInstance().slotEventData.Init(
        [
            new P_SlotMachineEventData { endTime = Unix(Clock.UtcNow.AddHours(1)), highRollers = "alpha,delta", voucherBuys = "alpha" },
        ]);
        foreach (var tile in Tiles())
        {
            tile.viewSlotmachineRoom!.Display();
        }

        var alpha = Tile("alpha").viewSlotmachineRoom!;
        Assert.Equal((true, true, true), (alpha.go_hot!.ActiveSelf, alpha.go_highroller!.ActiveSelf, alpha.go_velmora_voucher!.ActiveSelf));
        var delta = Tile("delta").viewSlotmachineRoom!;
        Assert.Equal((false, false, true), (delta.go_hot!.ActiveSelf, delta.go_highroller!.ActiveSelf, delta.go_lock!.ActiveSelf));

        // Moves the clock an hour past the end of the event. The badges are worked out in Display,
        // so the view is drawn again before the check.
        Host.Clock.UtcNow = Clock.UtcNow.AddHours(2);
        alpha.Display();
        Assert.Equal((false, false), (alpha.go_highroller.ActiveSelf, alpha.go_velmora_voucher.ActiveSelf));
    }

    [Fact]
    public void A_coming_soon_machine_shows_its_badge_and_no_jackpot_and_a_jackpot_machine_its_amount()
    {
        // The cast is part of the check: both tiles must use the view that can show a jackpot.
        var echo = (ViewSlotmachineRoomJackpotR)Tile("echo").viewSlotmachineRoom!;
        var alpha = (ViewSlotmachineRoomJackpotR)Tile("alpha").viewSlotmachineRoom!;

        Assert.Equal((true, false), (echo.go_coming!.ActiveSelf, echo.jackpot!.ActiveSelf));
        Assert.Equal((true, "5,000,000"), (alpha.jackpot!.ActiveSelf, alpha.tf_jackpot!.Content));
    }

    [Fact]
    public void The_download_bar_counts_up_then_collapses_while_the_label_reaches_a_hundred_and_the_icon_shrinks_away()
    {
        var state = Tile("alpha").viewSlotmachineDownloadState!;
        Bundles.SetInstalled("alpha", false);
        Assert.True(state.img_download!.Node.ActiveSelf);

        // The slider holds the share still to load, so progress 0.2 gives the label 20 and the
        // slider 0.8.
        Bundles.OnProgress!("alpha", 0.2f);
        Assert.Equal(("20", 0.8f), (state.uILabel!.Content, state.slider_progress!.Value));
        Bundles.OnProgress("alpha", 0.5f);
        Assert.Equal(("50", 0.5f), (state.uILabel.Content, state.slider_progress.Value));
        Assert.True(state.go_bar!.ActiveSelf);

        // The last report does not jump the label to 100. It counts up from 50, so after 0.25 s it
        // lies strictly between, and by 0.55 s it has arrived and the bar is hidden.
        Bundles.OnProgress("alpha", 1f);
        Host.StepSeconds(0.25);
        Assert.InRange(int.Parse(state.uILabel.Content, System.Globalization.CultureInfo.InvariantCulture), 51, 99);
        Host.StepSeconds(0.3);
        Assert.Equal("100", state.uILabel.Content);
        Assert.False(state.go_bar.ActiveSelf);

        // The icon goes only once the bundle is reported as installed, and it needs time to shrink
        // before its node is switched off.
        Bundles.SetInstalled("alpha", true);
        Host.StepSeconds(0.6);
        Assert.False(state.img_download.Node.ActiveSelf);
    }

    /// <summary>
    /// A tile's art stands still while its own machine downloads: the events are "start", "success" or a progress
    /// fraction, each of the machine named first; echo is coming soon, whose progress freezes nothing.
    /// </summary>
    [Theory]
    [InlineData("alpha", "alpha:start", true)]
    [InlineData("alpha", "bravo:start", false)]
    [InlineData("alpha", "alpha:start alpha:success", false)]
    [InlineData("alpha", "alpha:0.5", true)]
    [InlineData("alpha", "alpha:1", false)]
    [InlineData("echo", "echo:0.5", false)]
    public void A_tile_freezes_its_art_while_its_machine_downloads(string machine, string events, bool frozen)
    {
        // Raises the events in the order given. A fraction freezes the art without a start before
        // it, and a fraction of 1 releases it just as success does.
        foreach (var step in events.Split(' '))
        {
            var (key, what) = (step.Split(':')[0], step.Split(':')[1]);
            switch (what)
            {
                case "start":
                    Bundles.OnStartDownload!(key);
                    break;
                case "success":
                    Bundles.OnSuccessDownload!(key);
                    break;
                default:
                    Bundles.OnProgress!(key, float.Parse(what, System.Globalization.CultureInfo.InvariantCulture));
                    break;
            }
        }

        Assert.Equal(frozen, Tile(machine).viewSlotmachineRoom!.IsStopSkeleton);
    }

    [Fact]
    public void A_locked_machine_never_shows_the_download_icon()
    {
        var state = Tile("delta").viewSlotmachineDownloadState!;

        // The same call makes the icon appear on alpha, which is not locked.
        Bundles.SetInstalled("delta", false);

        Assert.False(state.img_download!.Node.ActiveSelf);
    }

    /// <summary>
    /// Whole seconds since the epoch, with fractions cut off. The subtraction ignores the kind of
    /// the DateTime, so the caller must pass UTC.
    /// </summary>
    private static long Unix(DateTime utc) => (long)(utc - DateTime.UnixEpoch).TotalSeconds;
}
