/*
 * Plays a new player's visit to the lobby by calling the handlers of tiles, toggles and popups
 * directly, then stepping a headless host until the awaited state shows. Each test signs in on its
 * own Road first, because the tiles, panels and popups it looks up exist only once the lobby scene
 * is loaded. Find resolves nodes under the lobby screen, and Tile builds on it to bring a
 * machine's row into view. The last test swaps the renderer and compares allocation with the lobby
 * shown and hidden.
 */
using Cardlume.Baccarat;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Engine.Tests.Performance;
using Cardlume.Lobby;
using Cardlume.LocalServer.Content;
using Cardlume.Platform;
using Cardlume.SlotEngine;
using Cardlume.Widgets;

namespace Cardlume.EndToEnd;

/// <summary>
/// A new player in the real lobby against the stand-in server: the slot list of every machine with its art,
/// a machine downloaded from the asset host, opened and deleted, the tabs and their stored choice, and the
/// way into a table game.
/// </summary>
public sealed class LobbyRoadTests : IDisposable
{
    private const string Screen = SceneLobbyLayout.RootName + "/" + SceneLobby.SceneName + "/";

    private readonly Road _road = new();

    private HeadlessHost Host => _road.Host;

    /// <summary>
    /// Inactive nodes are included so that the panel of an unselected tab is found too and its
    /// activity can be asserted.
    /// </summary>
    private static Node Find(string path) => Scenes.FindNode(Screen + path, includeInactive: true)!;

    private static BundleManager Bundles => BundleManager.GetInstance()!;

    /// <summary>
    /// Scrolls the machine's row into view and returns the tile showing it. The last row with the
    /// id is taken, which lies in the full list behind the divider even if the machine is also
    /// listed before it. The two frames let the list lay out its items, since only a shown item can
    /// be fetched. Callers ask again after each wait rather than keep a tile that the list may have
    /// given to another row.
    /// </summary>
    private BtnChannelSlotR Tile(string gameId)
    {
        int index = UIChannelListSlot.list_game.FindLastIndex(row => row.gameId == gameId);
        var view = Find("CC/panelSlot/list").GetComponent<LoopListView>()!;
        view.MovePanelToItemIndex(index);
        Host.Step(2);
        return view.GetShownItemByItemIndex(index)!.GetComponent<BtnChannelSlotR>()!;
    }

    private static string? CommonMessage() =>
        PopupManager.GetInstance()?.Get(PopCommon.TEMPLATE) is { ActiveSelf: true } popup ? popup.GetComponent<PopCommon>()!.Message : null;

    [Fact]
    public void A_new_player_lands_on_the_slot_tab_with_every_machine_listed_and_its_art_drawn()
    {
        _road.SignIn();

        Assert.True(Find("CC/panelSlot").ActiveInHierarchy);
        // SkipWhile stops at the first divider but keeps it, hence the minus one: 2 rows, a
        // divider and 30 machines leave 31 rows, which count as 30.
        Assert.Equal(SlotMachines.All.Count, UIChannelListSlot.list_game.SkipWhile(row => !row.IsDivider).Count() - 1);
        var first = Tile(SlotMachines.All[0].GameId);
        _road.StepUntil(() => first.viewSlotmachineRoom!.objSlotSkeleton is not null, "the tile art");
        Assert.Contains("ToS_GAME_BANNER_DATA", _road.Posted);
        _road.StepUntil(() => SlotmachineBigWinListR.list_big_win.Count > 0, "the big-win feed");
    }

    [Fact]
    public void A_machine_downloads_from_the_asset_host_then_opens_through_the_launcher_and_its_pack_can_be_deleted()
    {
        _road.SignIn();
        const string id = "alvenor";
        var rates = new List<float>();
        // The event reports every bundle's progress, so the key is checked. Subscribing before the
        // tap keeps the final rate from being missed.
        Bundles.OnProgress += (key, rate) =>
        {
            if (key == id)
            {
                rates.Add(rate);
            }
        };
        Assert.False(Bundles.GetInstalled(id));

        // With the pack not installed, the first tap only starts the download; the same call
        // further down opens the machine.
        Tile(id).OnClickSlot();
        _road.StepUntil(() => Bundles.GetInstalled(id), "the machine's download");
        Assert.Equal(1f, rates[^1]);

        // Counted just before the second tap, so that the list request made on the way through the
        // launcher shows as exactly one more.
        var before = _road.Posted.Count(command => command == "ToS_SLOTMACHINE_LIST");
        Tile(id).OnClickSlot();
        _road.StepUntil(() => SlotManager_Base.Instance is not null && SlotRuleManager.Instance is { BetLineCount: > 0 }
            && Scenes.GetSceneByName(SceneLauncher.SceneName) is null, "the machine through the launcher");
        Assert.Equal(before + 1, _road.Posted.Count(command => command == "ToS_SLOTMACHINE_LIST"));
        Assert.Equal(id, SlotManager_Base.game_id);
        SlotManager_Base.Instance!.GoLobby();
        // The list must be initialised as well, because the next call to Tile scrolls it.
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName && SlotManager_Base.Instance is null
            && Find("CC/panelSlot/list").GetComponent<LoopListView>()!.IsInitialized, "back in the lobby");

        Tile(id).CreateDeleteAskPopup();
        var question = PopupManager.GetInstance()!.Get(PopSlotmachineAskDeleteLayout.TEMPLATE)!.GetComponent<PopSlotmachineAskDeleteR>()!;
        question.btn_submit!.Press();
        _road.StepUntil(() => !Bundles.GetInstalled(id), "the deletion");
        // The deletion has to reach the content catalog too, not just the bundle manager's own
        // answer.
        Assert.False(ContentCatalog.IsInstalled(BundleManager.GetSlotmachinePath(id)));
    }

    [Fact]
    public void The_chosen_tab_is_there_again_when_the_lobby_loads_anew_and_its_play_now_enters_a_table()
    {
        _road.SignIn();
        Find("CC/SideUI/tabs/tab_baccarat").GetComponent<Toggle>()!.OnPointerClick(EventSystem.Pointer);
        Host.Step(2);

        // Loading the scene again makes the lobby choose its tab from what was stored, not from
        // the toggle pressed above.
        Scenes.Load(SceneLobbyLayout.SceneName);
        Host.Step(4);
        Assert.True(Find("CC/panelBaccarat").ActiveInHierarchy);
        Assert.False(Find("CC/panelSlot").ActiveInHierarchy);

        var list = Find("CC/panelBaccarat/list_standard").GetComponent<UIChannelListTable>()!;
        list.list_channel[0].GetComponent<BtnChannelTableR>()!.OnClickPlayNow();
        _road.StepUntil(() => _road.Posted.Contains("ToS_ENTER_GAME") && Scenes.ActiveScene.Name == BCR_NL_GameManager.SceneName, "the table");
    }

    [Fact]
    public void The_lobby_with_the_full_slot_list_adds_no_allocation_to_a_frame()
    {
        _road.SignIn();
        var renderer = new CountingRenderer();
        Graphics.Renderer = renderer;
        _road.StepUntil(() => Tile(SlotMachines.All[0].GameId).viewSlotmachineRoom!.objSlotSkeleton is not null, "the tile art");
        // The special deal's count-down writes a new time text once a second; the offer is taken to have ended so
        // that what is measured is the frame's own work.
        Road.Data.shopEventPopData.special_end_time = 0;
        // Loading and settling work must be over before the measurement, or its one-time
        // allocations would count as the lobby's.
        Host.Step(240);
        var lobby = Scenes.FindNode(SceneLobbyLayout.RootName)!;

        long shown = AllocatedOver(300);
        // Read before the lobby is hidden. The check on it below guards against a zero difference
        // that comes merely from nothing being drawn.
        int draws = renderer.Calls;
        lobby.SetActive(false);
        Host.Step(30);
        long hidden = AllocatedOver(300);

        // What the client's other singletons allocate each frame is measured without the lobby and taken out.
        Assert.True(draws > 150, draws + " draw calls");
        Assert.True(shown - hidden == 0, $"{shown - hidden} bytes over 300 frames ({shown} with the lobby, {hidden} without)");
    }

    /// <summary>
    /// Counts only bytes allocated on the calling thread, so work on other threads does not disturb
    /// the difference.
    /// </summary>
    private long AllocatedOver(int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Host.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    public void Dispose() => _road.Dispose();
}
