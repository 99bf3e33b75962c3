/*
 * Plays the machine through a SlotDriver on top of a Road; the constructor signs in and opens the
 * machine, so each test starts in front of its reels. A test prescribes windows with Cheat, and
 * wild multipliers where it needs them, before it spins, then steps the client with PlayUntil
 * until a state is reached. What the reels show is compared with the results and the server's
 * credit. SpinsSent and _reelStops only grow during a test, so tests save a value first and
 * compare the difference.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Alvenor;

namespace Cardlume.EndToEnd;

/// <summary>
/// Alvenor against the stand-in server over loopback, opened as a player opens it: its lobby tile downloads
/// the machine, a second tap goes through the launcher. Windows are prescribed by developer cheat keys (visible
/// rows of each reel, top first; 11 the wild, 12 the scatter) where a test needs a given one.
/// </summary>
public sealed class AlvenorRoadTests : IDisposable
{
    // Line 0 (the middle row) of emeralds with two wilds; every other row mixed, no scatter.
    private static readonly int[][] MiddleEmeralds =
        [[1, 5, 2], [3, 11, 4], [0, 5, 6], [7, 11, 8], [9, 5, 1]];

    /// <summary>
    /// One scatter on each of the first three reels, in a different row each time, which is enough
    /// to open the free-spin popup.
    /// </summary>
    private static readonly int[][] ThreeScatters =
        [[12, 0, 1], [2, 12, 3], [4, 5, 12], [6, 7, 8], [9, 0, 1]];

    // Wilds filling the first and the last reel and nothing that pays between them.
    private static readonly int[][] WildsOnTheOuterReels =
        [[11, 11, 11], [1, 2, 3], [4, 5, 6], [7, 8, 9], [11, 11, 11]];

    private readonly Road _road = new();
    private readonly SlotDriver _slot;
    /// <summary>
    /// Grows by one per reel stop, so one landed spin adds 5 and two add 10.
    /// </summary>
    private int _reelStops;

    /// <summary>
    /// The counter is attached before the machine opens so that no stop is missed. The event is
    /// static, so Dispose has to detach it or it would keep calling this instance during later
    /// tests.
    /// </summary>
    public AlvenorRoadTests()
    {
        _road.SignIn();
        _slot = new SlotDriver(_road);
        ReelController_Alvenor.OnReelStopSound += CountStop;
        OpenFromTheLobby();
    }

    [Fact]
    public void The_lobby_tile_opens_alvenor_with_the_servers_rules_and_its_reels_read_the_same_window_as_the_server()
    {
        Assert.Equal(Consts_Alvenor.MachineId, SlotManager_Base.game_id);
        Assert.IsType<SlotManager_Alvenor>(_slot.Manager);
        Assert.Equal(20, _slot.Rules.MaxBetLine);
        var reels = _slot.Manager.GetReelMachine!.reelControllList;
        Assert.Equal(5, reels.Count);
        var data = SlotClientDataManager.Get();
        Assert.Equal((3, 2, 12), (data.visibleRow, data.bufferRow, data.scatterId));
        Assert.Equal(new[] { 11 }, data.GetWildIds());

        Spin(MiddleEmeralds);
        ShowsWindow(MiddleEmeralds);
        var line = Assert.Single(_slot.Results.listWinWindowInfoData, win => win.payLine == 0);
        Assert.Equal([(0, 1), (1, 1), (2, 1), (3, 1), (4, 1)], line.listCell.Select(cell => (cell.col, cell.row)));
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);

        // Opened again, the reels show the last spin where it landed (top row first) and the next spin runs on from it.
        _slot.Manager.GoLobby();
        // Waiting for the instance to be gone as well keeps the old machine from being taken for
        // the reopened one.
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName && SlotManager_Base.Instance is null, "back in the lobby");
        OpenFromTheLobby();
        ShowsWindow(MiddleEmeralds);
        // Each 12 becomes 0, for example [12, 0, 1] turns into [0, 0, 1], so this spin cannot
        // start a free-spin round.
        Spin(ThreeScatters.Select(reel => reel.Select(id => id == 12 ? 0 : id).ToArray()).ToArray());
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void Three_scatters_open_the_free_spin_popup_and_a_free_spin_with_wilds_and_no_multiplied_win_stops_every_wild()
    {
        // Two windows are queued: the first spin takes the scatters and the first free spin takes
        // the wilds.
        _slot.Prescribe(Cheat(ThreeScatters, WildsOnTheOuterReels));
        // Multipliers use the windows' format, one number per cell. The scatter window has no
        // wilds and gets zeros; the free spin gets 2, 3, 4 on reel 0 and 5, 2, 3 on reel 4.
        Wilds(Cheat(Blank(ThreeScatters), [[2, 3, 4], [0, 0, 0], [0, 0, 0], [0, 0, 0], [5, 2, 3]]));
        _slot.PressSpin();
        var popup = _slot.Popups.GetPopup<PopFreeSpin_Alvenor>(SubGameStateManager_Alvenor.PopupName)!;
        _slot.PlayUntil(() => popup.Node.ActiveSelf && popup.objStartMode!.ActiveSelf, "the free-spin popup");
        Assert.Equal("8", popup.textFreeSpinCount!.Content);
        // Saved after the triggering spin was sent, so the next increase marks the first free
        // spin.
        int spinsBefore = SpinsSent();
        popup.btnStart!.OnClick.Invoke();

        var reels = _slot.Manager.reel_machine_freeSpin!;
        _slot.PlayUntil(() => SpinsSent() > spinsBefore, "the first free spin");
        int stops = _reelStops;
        _slot.PlayUntil(() => _reelStops == stops + 5, "the first free spin to land");
        Assert.True(_slot.Spin.freespin_flag);
        Assert.Contains(Wilds(reels), wild => wild.isMove);
        // The assertion sits inside the polled condition, so it is repeated at each check until
        // the wilds stop, not just once at the end. A wild counts as stopped when isMove is false
        // and its listSymbol is empty.
        _slot.PlayUntil(() =>
        {
            Assert.True(SpinsSent() == spinsBefore + 1, "the next free spin started while a wild still spun");
            return Wilds(reels).All(wild => !wild.isMove && wild.listSymbol.Count == 0);
        }, "every wild to stop");
        // Two full reels of three rows. The skins below follow the multipliers: 2 green, 3 yellow,
        // 4 purple, 5 red.
        Assert.Equal(6, Wilds(reels).Count);
        Assert.Equal([Symbol_Alvenor.SkinGreen, Symbol_Alvenor.SkinYellow, Symbol_Alvenor.SkinPurple], WildSkins(reels, 0));
        Assert.Equal([Symbol_Alvenor.SkinRed, Symbol_Alvenor.SkinGreen, Symbol_Alvenor.SkinYellow], WildSkins(reels, 4));
    }

    [Fact]
    public void A_free_spin_that_wins_with_multiplied_wilds_stops_them_reel_by_reel_on_their_jewels_and_counts_the_round()
    {
        _slot.Prescribe(Cheat(ThreeScatters, MiddleEmeralds));
        // Only the two wilds of the middle row carry multipliers: 3 on reel 1 and 4 on reel 3.
        Wilds(Cheat(Blank(ThreeScatters), [[0, 0, 0], [0, 3, 0], [0, 0, 0], [0, 4, 0], [0, 0, 0]]));
        _slot.PressSpin();
        var popup = _slot.Popups.GetPopup<PopFreeSpin_Alvenor>(SubGameStateManager_Alvenor.PopupName)!;
        _slot.PlayUntil(() => popup.Node.ActiveSelf && popup.objStartMode!.ActiveSelf, "the free-spin popup");
        // The back key starts the round here, where the previous test uses the start button.
        popup.OnClickBackKey();

        var reels = _slot.Manager.reel_machine_freeSpin!;
        int spinsBefore = SpinsSent();
        _slot.PlayUntil(() => SpinsSent() > spinsBefore, "the first free spin");
        int stops = _reelStops;
        _slot.PlayUntil(() => _reelStops == stops + 5, "the first free spin to land");
        Assert.True(SlotResultManager_Alvenor.GetInstance()!.isFreeSpinWildWin);
        var first = Assert.IsType<Symbol_Alvenor>(reels.GetSymbolTrim(1, 1));
        var second = Assert.IsType<Symbol_Alvenor>(reels.GetSymbolTrim(3, 1));
        _slot.PlayUntil(() => !first.isMove && first.listSymbol.Count == 0, "the wild of reel 1 to stop");
        // Checked with no step after reel 1's wild stopped, so it catches the two stopping
        // together.
        Assert.True(second.isMove || second.listSymbol.Count > 0, "reel 3's wild stops after reel 1's");
        _slot.PlayUntil(() => !second.isMove && second.listSymbol.Count == 0, "the wild of reel 3 to stop");
        Assert.Equal(Symbol_Alvenor.SkinYellow, first.CurrentSkin);
        Assert.Equal(Symbol_Alvenor.SkinPurple, second.CurrentSkin);
        var win = Assert.Single(_slot.Results.slotResultData.spinResult!.spin!.winPayLine!, line => line.LineIndex == 0);
        // The multipliers of the two wilds are multiplied, not added: 3 × 4 = 12.
        Assert.Equal(12, win.Multi);
        // Without the check for a positive creditChange, a total of 0 against a change of 0 would
        // end the wait at once.
        _slot.PlayUntil(() => _slot.Spin.freespin_total_winmoney >= _slot.Results.creditChange && _slot.Results.creditChange > 0, "the round's total to count the win");
    }

    [Fact]
    public void A_recorded_alvenor_session_plays_back_spin_by_spin_without_a_spin_request_and_ends_with_its_dialog()
    {
        int[][] plain = [[1, 2, 3], [4, 5, 6], [7, 8, 9], [0, 1, 2], [3, 4, 6]];
        var recorded = new List<string>();
        foreach (var window in new[] { MiddleEmeralds, plain })
        {
            Spin(window);
            recorded.Add(_slot.Results.webData!.data!);
        }
        // Each spin's data is serialized once more as a JSON string, which escapes its quotes,
        // because replayDatas is a list of strings.
        string json = "{\"betCoin\":0,\"winningCoin\":0,\"replayDatas\":[" + string.Join(",", recorded.Select(r => System.Text.Json.JsonSerializer.Serialize(r))) + "]}";
        // The record is packed as UTF-8 bytes, compressed, then Base64; ParseReplayData must be
        // able to undo these in reverse.
        var record = new ToC_RECORD_DATA { data = Convert.ToBase64String(ZipUtil.Compress(System.Text.Encoding.UTF8.GetBytes(json))) };
        SlotReplayManager.relplay_data = SlotReplayManager.ParseReplayData(record);
        Assert.NotNull(SlotReplayManager.relplay_data);
        _slot.Manager.GoLobby();
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName && SlotManager_Base.Instance is null, "back in the lobby");

        // Counted after the two real spins, so an unchanged number at the end proves that the
        // replay sent none.
        int spins = SpinsSent();
        bool finished = false;
        SlotReplayManager.OnFinishReplay += () => finished = true;
        int stops = _reelStops;
        Assert.True(SceneLauncher.Open(Consts_Alvenor.MachineId, isReplay: true));
        _slot.PlayUntil(() => SlotManager_Base.Instance is not null && NoTouchShown(), "the replay's touch blocker");
        _slot.PlayUntil(() => finished, "the replay to end");

        Assert.Equal(spins, SpinsSent());
        // Two recorded spins of five reels each; the last one, plain, is left on the reels.
        Assert.Equal(stops + 10, _reelStops);
        ShowsWindow(plain);
        var dialog = _slot.Popups.GetPopup<PopSlotCommon>(PopSlotCommon.PopupName)!;
        Assert.True(dialog.Node.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(NoTouchShown());

        // The casino layer dressed the machine's popup root: its own dialog swapped for the casino's, the band hidden.
        var popRoot = Scenes.FindNode(SceneLauncherR.PopRoot, includeInactive: true)!;
        Assert.Same(popRoot.Find(SlotCasinoPopLayout.SlotPopName + "/" + PopSlotCommon.PopupName), dialog.Node);
        Assert.Equal(Cardlume.Core.Art.ArtNames.Panel("purple"), dialog.Node.Find("bg")!.GetComponent<Image>()!.SpriteName);
        Assert.False(popRoot.Find(SlotCasinoPopLayout.BandName)!.ActiveSelf);

        // Watching again blocks the touches again and plays the record from its first spin.
        finished = false;
        dialog.Node.Find("grid/btnCancel")!.GetComponent<Button>()!.Press();
        Assert.True(NoTouchShown());
        _slot.PlayUntil(() => finished, "the second showing to end");
        // Measured from before the first showing: 10 stops for each of the two showings.
        Assert.Equal(stops + 20, _reelStops);
        Assert.Equal(spins, SpinsSent());
    }

    private static bool NoTouchShown() => PopupManager.GetInstance()?.Get(SceneLauncherR.ReplayNoTouch) is { ActiveSelf: true };

    public void Dispose()
    {
        ReelController_Alvenor.OnReelStopSound -= CountStop;
        _road.Dispose();
    }

    private void OpenFromTheLobby() => _slot.OpenFromTheLobby(Consts_Alvenor.MachineId, "Alvenor");

    private void Spin(int[][] window) => _slot.SpinWith(Cheat(window));

    private void ShowsWindow(int[][] window) => _slot.ShowsWindow(window);

    private void CountStop(string sound) => _reelStops++;

    /// <summary>Types the wild multipliers of the prescribed windows into the developer panel.</summary>
    private static void Wilds(string multipliers) => SlotCheatKey.instance!.input_wild!.Text = multipliers;

    private int SpinsSent() => _road.Posted.Count(command => command == "ToS_SLOTMACHINE_SPIN");

    /// <summary>
    /// Collects wilds reel by reel, top row first, from the three visible rows; other symbols are
    /// skipped.
    /// </summary>
    private static List<Symbol_Alvenor> Wilds(ReelMachine_Base machine)
    {
        var wilds = new List<Symbol_Alvenor>();
        for (int reel = 0; reel < machine.reelControllList.Count; reel++)
        {
            for (int row = 0; row < 3; row++)
            {
                if (machine.GetSymbolTrim(reel, row) is Symbol_Alvenor { symbol_id: Consts_Alvenor.SYMBOL_WILD } wild)
                {
                    wilds.Add(wild);
                }
            }
        }
        return wilds;
    }

    /// <summary>
    /// Casts each cell without a check, so it suits only reels whose three visible cells are all
    /// Symbol_Alvenor.
    /// </summary>
    private static string[] WildSkins(ReelMachine_Base machine, int reel) =>
        Enumerable.Range(0, 3).Select(row => ((Symbol_Alvenor)machine.GetSymbolTrim(reel, row)!).CurrentSkin).ToArray();

    /// <summary>
    /// Keeps the window's shape and sets each cell to 0, giving a multiplier grid for a spin
    /// without wilds.
    /// </summary>
    private static int[][] Blank(int[][] window) => window.Select(reel => reel.Select(_ => 0).ToArray()).ToArray();

    private static string Cheat(params int[][][] spins) => SlotDriver.Cheat(spins);
}
