/*
 * Shows the slot room list inside the lobby and checks its tiles, notice, downloads, launches and
 * closing. The constructor replaces the slot launcher with a recorder, enters the lobby, listens
 * for download starts and fills the list, so each test begins with the same four machines. A test
 * then calls ShowRoomList, acts on a tile or on the screen, and steps the host. What happened is
 * read from the two recorded lists, from the key-value store and from the nodes on screen.
 */
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Core.Art;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Widgets;

namespace Cardlume.Client.Tests.SlotEngine.RoomList;

/// <summary>The slot room list shown as a lobby sub-screen: its tiles, the notice, the start roads and the close.</summary>
public sealed class SceneSlotmachineRoomListTests : LobbyTest
{
    /// <summary>
    /// Filled by Launch, and so holds the machines that were really started, in order; _started
    /// holds the ids whose download began.
    /// </summary>
    private readonly List<string> _launched = [];
    private readonly List<string> _started = [];

    public SceneSlotmachineRoomListTests()
    {
        SlotMachineHooks.LoadSlotLauncher = Launch;
        EnterLobby();
        BundleManager.GetInstance()!.OnStartDownload += _started.Add;
        // One machine for each kind of tile. The "CMS" one has a jackpot too, so that hiding its
        // counter can only come from its type.
        SceneSlotmachineRoomList.Init(
        [
            new() { gameId = "alpha", type = "HOT", order = 1, jackpot = 5_000_000 },
            new() { gameId = "bravo", type = "NEW", order = 2 },
            new() { gameId = "charlie", type = "", order = 3 },
            new() { gameId = "echo", type = "CMS", order = 4, jackpot = 9_000_000 },
        ]);
    }

    private static BundleManager Bundles => BundleManager.GetInstance()!;

    /// <summary>
    /// Inactive nodes are included because the screen is also examined after it has been left.
    /// </summary>
    private static Node ScreenNode => Scenes.FindNode(SceneLobbyLayout.RootName + "/" + SceneSlotmachineRoomList.CLSS, includeInactive: true)!;

    private static SceneSlotmachineRoomList ListScreen => ScreenNode.GetComponent<SceneSlotmachineRoomList>()!;

    private static Node? Notice => PopupManager.GetInstance()!.Get(PopSlotmachineAskTip.NAME);

    /// <summary>
    /// An iterator runs nothing until it is advanced, so an id is recorded only when the launch
    /// routine is actually run and not when the hook is merely called.
    /// </summary>
    private System.Collections.IEnumerator Launch(string gameId, bool isReplay)
    {
        _launched.Add(gameId);
        yield break;
    }

    /// <summary>
    /// The steps after the scene change let the screen build its tiles; RoomTile would find nothing
    /// before that.
    /// </summary>
    private void ShowRoomList()
    {
        GameSceneManager.GetInstance()!.Go(SceneSlotmachineRoomList.CLSS);
        Host.Step(3);
    }

    /// <summary>
    /// Single throws when no background is active or when two are, so each use also checks that
    /// exactly one is shown.
    /// </summary>
    private static string ShownBackground(Node bg) =>
        Enumerable.Range(0, bg.ChildCount).Select(bg.GetChild).Single(child => child.ActiveSelf).Name;

    private BtnChannelSlot RoomTile(string gameId) => ListScreen.list_channel.Single(tile => tile.data!.gameId == gameId);

    [Fact]
    public void Showing_builds_one_tile_per_machine_with_its_badge_jackpot_and_background()
    {
        ShowRoomList();

        Assert.Equal(["alpha", "bravo", "charlie", "echo"], ListScreen.list_channel.Select(tile => tile.data!.gameId));
        var rooms = ListScreen.list_channel.Select(tile => (ViewSlotmachineRoomJackpot)tile.viewSlotmachineRoom!).ToList();
        Assert.Equal([true, false, false, false], rooms.Select(room => room.go_hot!.ActiveSelf));
        Assert.Equal([false, true, false, false], rooms.Select(room => room.go_new!.ActiveSelf));
        Assert.Equal([false, false, false, true], rooms.Select(room => room.go_coming!.ActiveSelf));
        // Only a jackpot machine that is not coming soon shows its counter; the others cycle through the plain backgrounds.
        Assert.Equal([true, false, false, false], rooms.Select(room => room.jackpot!.ActiveSelf));
        Assert.Equal("5,000,000", rooms[0].tf_jackpot!.Content);
        // The plain backgrounds fit the tile's place in the list, counted from 0, modulo 3 plus 1:
        // places 1, 2 and 3 give bg2, bg3 and bg1. The jackpot tile at place 0 has its own.
        Assert.Equal(["bg_jackpot", "bg2", "bg3", "bg1"], rooms.Select(room => ShownBackground(room.Node.Find("bg")!)));
    }

    /// <summary>
    /// A word badge reads in the client's language (the Korean client's "인기", "신규", "출시 예정"): the word is a text
    /// over a wordless tag, not painted into the picture.
    /// </summary>
    [Theory]
    [InlineData("alpha", "go_hot", "인기")]
    [InlineData("bravo", "go_new", "신규")]
    [InlineData("echo", "go_coming", "출시 예정")]
    public void A_word_badge_reads_in_the_clients_language(string gameId, string badge, string word)
    {
        ShowRoomList();

        var shown = RoomTile(gameId).Node.GetComponentsInChildren<Image>().Single(image => image.Node.Name == badge);
        Assert.True(shown.Node.ActiveInHierarchy);
        Assert.Equal(word, shown.Node.GetComponentInChildren<Text>()!.Content);
        // The picture the program draws for the badge's name (the art library's, else the lobby's).
        var picture = ArtLibrary.Draw(shown.SpriteName!) ?? LobbyArt.Draw(shown.SpriteName!, out _);
        // A word drawn into the picture would stay the same in every language, so the picture may
        // hold no text shape.
        Assert.DoesNotContain(picture!.Shapes, static shape => shape.Kind == VectorShapeKind.Text);
    }

    [Fact]
    public void A_jackpot_update_rewrites_the_counter_but_keeps_each_tiles_layout()
    {
        ShowRoomList();

        // The same machine is listed twice to show that the later entry wins. The third entry
        // gives a jackpot to a tile that shows no counter: its data changes, but the counter stays
        // hidden.
        ViewSlotmachineRoom.UpdateJackpot(
        [
            new() { gameId = "alpha", jackpot = 1 },
            new() { gameId = "alpha", jackpot = 6_000_000 },
            new() { gameId = "bravo", jackpot = 2_000 },
        ]);

        var alpha = (ViewSlotmachineRoomJackpot)RoomTile("alpha").viewSlotmachineRoom!;
        var bravo = (ViewSlotmachineRoomJackpot)RoomTile("bravo").viewSlotmachineRoom!;
        Assert.Equal("6,000,000", alpha.tf_jackpot!.Content);
        Assert.Equal((2_000L, false), (bravo.data!.jackpot, bravo.jackpot!.ActiveSelf));
    }

    [Theory]
    [InlineData(new[] { true }, false)]
    [InlineData(new[] { true, false }, true)]
    [InlineData(new bool[0], true)]
    public void The_notice_opens_at_every_show_until_its_toggle_is_left_on(bool[] switches, bool opensAgain)
    {
        ShowRoomList();
        Assert.True(Notice!.ActiveSelf);
        var toggle = Notice.GetComponent<PopSlotmachineAskTip>()!.toggle!;

        // The switches are applied in order and only the last position counts: on then off opens
        // the notice again, just like never touching it.
        foreach (bool on in switches)
        {
            toggle.IsOn = on;
        }
        Notice.GetComponent<PopSlotmachineAskTip>()!.Close();
        GameSceneManager.GetInstance()!.Go(SceneLobby.SceneName);
        ShowRoomList();

        Assert.Equal(opensAgain, Notice.ActiveSelf);
        // The choice is kept as a stored key under the screen's name, present only when the notice
        // is not to open again.
        Assert.Equal(!opensAgain, KeyValueStore.Default.HasKey(SceneSlotmachineRoomList.CLSS));
    }

    [Fact]
    public void A_click_on_a_missing_machine_downloads_it_and_its_completion_starts_it()
    {
        ShowRoomList();
        var bravo = RoomTile("bravo");

        bravo.OnClickSlot();
        Host.Step(2);
        Assert.Equal(["bravo"], _started);
        // The tile's position is stored as the scroll target when the download starts. The default
        // of -1 makes a missing key show up as a mismatch.
        Assert.Equal(bravo.Node.LocalPosition.X, KeyValueStore.Default.GetFloat(Consts.INIT_AUTO_MOVETOTARGET, -1f));

        // The completion is raised by hand. The start follows after a delay, not yet over at 0.3 s
        // and over by 0.7 s.
        Bundles.OnSuccessDownload?.Invoke("bravo");
        Host.StepSeconds(0.3);
        Assert.Empty(_launched);
        Host.StepSeconds(0.4);
        Assert.Equal(["bravo"], _launched);
    }

    [Fact]
    public void A_download_that_finishes_after_the_screen_was_left_starts_nothing()
    {
        ShowRoomList();
        RoomTile("bravo").OnClickSlot();
        Host.Step(2);

        GameSceneManager.GetInstance()!.Go(SceneLobby.SceneName);
        // The null-conditional call also covers a screen that has removed its handler on leaving.
        // The full second afterwards is longer than the start delay seen above.
        Bundles.OnSuccessDownload?.Invoke("bravo");
        Host.StepSeconds(1);

        Assert.Empty(_launched);
    }

    [Theory]
    [InlineData("alpha", true)]
    [InlineData("echo", false)]
    public void A_click_on_an_installed_machine_starts_it_and_a_coming_soon_one_does_nothing(string gameId, bool starts)
    {
        ShowRoomList();
        // The coming-soon machine is marked as installed as well, so it is its type that stops the
        // start and not missing content.
        Bundles.SetInstalled(gameId, true);

        RoomTile(gameId).OnClickSlot();
        Host.Step(3);

        Assert.Equal(starts ? [gameId] : [], _launched);
        Assert.Empty(_started);
    }

    [Theory]
    [InlineData(0.9, false)]
    [InlineData(1.1, true)]
    public void A_press_held_a_second_on_an_installed_machine_asks_whether_to_delete_it(double held, bool asks)
    {
        ShowRoomList();
        Bundles.SetInstalled("charlie", true);
        var charlie = RoomTile("charlie");

        charlie.OnPressSlot(true);
        // The two cases lie on either side of the one-second mark: released at 0.9 s nothing is
        // asked, at 1.1 s the question is open.
        Host.StepSeconds(held);
        charlie.OnPressSlot(false);

        Assert.Equal(asks, PopupManager.GetInstance()!.Get(SlotRoomListLayout.AskDeleteTemplate) is { ActiveSelf: true });
    }

    [Fact]
    public void A_tile_bound_to_a_malformed_id_neither_downloads_nor_offers_to_delete_its_content()
    {
        ShowRoomList();
        var tile = RoomTile("charlie");
        var hostile = new S_SlotMachineGameData { gameId = "../../settings", isNativeSlotmachine = true, isEnablePlay = true };
        // Marked as installed for the long press, since only installed content can be offered for
        // deletion; a plain id held this long would bring up the question.
        Bundles.SetInstalled(hostile.gameId, true);

        tile.Init(2, hostile, null);
        Host.Step(3);
        tile.OnPressSlot(true);
        Host.StepSeconds(1.2);
        // Marked as missing for the click, since a click on a missing machine is what starts a
        // download.
        Bundles.SetInstalled(hostile.gameId, false);
        tile.OnClickSlot();
        Host.Step(2);

        Assert.False(PopupManager.GetInstance()!.Get(SlotRoomListLayout.AskDeleteTemplate) is { ActiveSelf: true });
        Assert.Empty(_started);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Close_and_the_back_key_forget_the_scroll_target_and_return_to_the_lobby(bool backKey)
    {
        ShowRoomList();
        // A stored target is needed first; otherwise the check that the key is gone would pass
        // without anything being removed.
        KeyValueStore.Default.SetFloat(Consts.INIT_AUTO_MOVETOTARGET, 472f);

        if (backKey)
        {
            ListScreen.OnClickBackKey();
        }
        else
        {
            ListScreen.OnClickClose();
        }

        // Checked before any step, so the key must be removed by the close itself and not by the
        // scene change that follows.
        Assert.False(KeyValueStore.Default.HasKey(Consts.INIT_AUTO_MOVETOTARGET));
        Host.StepSeconds(1);
        Assert.Equal(SceneLobby.SceneName, GameSceneManager.sceneName);
        Assert.False(ScreenNode.ActiveSelf);
    }
}
