using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.SlotEngine;
using Cardlume.Slots.Dunvale;

namespace Cardlume.EndToEnd;

/// <summary>
/// Dunvale against the stand-in server over loopback, opened as a player opens it: its lobby tile downloads the
/// machine, a second tap goes through the launcher. Windows are prescribed by developer cheat keys (visible rows
/// of each reel, top first; 11 the wild, 12 the scatter) where a test needs a given one.
/// </summary>
public sealed class DunvaleRoadTests : IDisposable
{
    // Elk on reels 0 to 2, twice on reel 1: two ways of three; nothing else pays.
    private static readonly int[][] TwoElkWays =
        [[6, 1, 2, 3], [6, 6, 2, 3], [4, 6, 5, 1], [0, 1, 2, 3], [7, 8, 9, 0]];

    private static readonly int[][] ThreeScatters =
        [[12, 0, 1, 2], [3, 12, 4, 5], [7, 8, 12, 0], [1, 2, 3, 4], [5, 7, 8, 9]];

    // Free spin: wilds on reels 1 and 3 on an elk way over all five reels.
    private static readonly int[][] ElkThroughTwoWilds =
        [[6, 0, 0, 0], [11, 1, 1, 1], [6, 2, 2, 2], [11, 3, 3, 3], [6, 4, 4, 4]];

    private static readonly int[][] ElkMultipliers =
        [[0, 0, 0, 0], [2, 0, 0, 0], [0, 0, 0, 0], [3, 0, 0, 0], [0, 0, 0, 0]];

    // Free spin: two scatters retrigger.
    private static readonly int[][] TwoScatters =
        [[12, 0, 1, 2], [3, 4, 5, 7], [8, 12, 0, 1], [2, 3, 4, 5], [7, 8, 9, 0]];

    private readonly Road _road = new();
    private readonly SlotDriver _slot;

    public DunvaleRoadTests()
    {
        // Dunvale opens at level 3: the player has reached it when the program starts again.
        _road.SignIn();
        Assert.True(_road.Server.Server.Store.Accounts.SetLevel(Road.Data.authData.userId!, 3, 0));
        _road.SignIn();
        _slot = new SlotDriver(_road);
        OpenFromTheLobby();
    }

    [Fact]
    public void The_lobby_tile_opens_dunvale_whose_ways_win_lights_the_servers_cells_and_cycles_its_ways_in_the_bar()
    {
        Assert.Equal(Consts_Dunvale.MachineId, SlotManager_Base.game_id);
        Assert.IsType<SlotManager_Dunvale>(_slot.Manager);
        Assert.Equal(50, _slot.Rules.MaxBetLine);
        Assert.Equal(5, _slot.Manager.GetReelMachine!.reelControllList.Count);
        var data = SlotClientDataManager.Get();
        Assert.Equal((4, 2, 12), (data.visibleRow, data.bufferRow, data.scatterId));
        Assert.Equal("모든 방향 플레이", _slot.Bottom.txtMainInfo!.Content);

        Spin(TwoElkWays);
        ShowsWindow(TwoElkWays);
        var elk = Assert.Single(_slot.Results.listWinWindowInfoData);
        Assert.Equal(6, elk.symbolId);
        Assert.Equal([(0, 0), (1, 0), (2, 1), (1, 1)], elk.listCell.Select(cell => (cell.col, cell.row)));
        var ways = _slot.Results.slotResultData.spinResult!.spin!.winPayLine!;
        Assert.Equal(2, ways.Count);
        _slot.PlayUntil(() => _slot.Bottom.txtSubInfo!.Content.Contains("엘크", StringComparison.Ordinal), "the elk's line in the bar");
        Assert.Equal($"엘크 3개 (2방향) = {SlotStringUtil.GetComma(2 * ways[0].Earning)}", _slot.Bottom.txtSubInfo!.Content);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);

        // Opened again, the reels show the last spin where it landed and the next spin runs on from it.
        _slot.Manager.GoLobby();
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName && SlotManager_Base.Instance is null, "back in the lobby");
        OpenFromTheLobby();
        ShowsWindow(TwoElkWays);
        Spin(ThreeScatters.Select(reel => reel.Select(id => id == 12 ? 9 : id).ToArray()).ToArray());
        ShowsWindow(ThreeScatters.Select(reel => reel.Select(id => id == 12 ? 9 : id).ToArray()).ToArray());

        // The bet steps up: the bar shows the step for two seconds, and at the top step plus and max go dead.
        var progress = (BetProgress_Dunvale)_slot.Bottom.betProgress!;
        _slot.Bottom.btnPlusBet!.OnClick.Invoke();
        _road.Host.Step();
        Assert.True(progress.slider!.Node.ActiveSelf);
        Assert.Equal(_slot.Rules.CurTotalBetIndex + 1, progress.slider.Value);
        _slot.PlayUntil(() => !progress.slider.Node.ActiveSelf, "the progress bar to hide");
        _slot.Bottom.btnMaxBet!.OnClick.Invoke();
        _road.Host.Step();
        Assert.False(_slot.Bottom.btnPlusBet.Interactable);
        Assert.True(_slot.Bottom.btnMinusBet!.Interactable);
    }

    [Fact]
    public void Three_scatters_start_free_spins_whose_wilds_reveal_their_multipliers_reel_by_reel_and_two_scatters_add_spins()
    {
        _slot.Prescribe(Cheat(ThreeScatters, ElkThroughTwoWilds, TwoScatters));
        SlotCheatKey.instance!.input_wild!.Text = Cheat(Blank(ThreeScatters), ElkMultipliers, Blank(TwoScatters));
        _slot.PressSpin();
        var popup = _slot.Popups.GetPopup<PopFreeSpin_Dunvale>(SubGameStateManager_Dunvale.PopupName)!;
        _slot.PlayUntil(() => popup.Node.ActiveSelf && popup.IsStartMode, "the free-spin popup");
        Assert.Equal("8", popup.textFreeSpinCount!.Content);
        popup.btnStart!.OnClick.Invoke();

        var reels = _slot.Manager.reel_machine_freeSpin!;
        _slot.PlayUntil(() => _slot.Spin.freespin_flag && SlotResultManager_Dunvale.GetInstance()!.IsFreeSpinWildWin
            && ((ReelMachine_Dunvale)reels).IsAllFinishResultSymbol(), "the multiplied free spin to land");
        var first = (Symbol_Dunvale)reels.GetSymbolTrim(1, 0)!;
        var second = (Symbol_Dunvale)reels.GetSymbolTrim(3, 0)!;
        Assert.Equal((11, 11), (first.symbol_id, second.symbol_id));
        _slot.PlayUntil(() => first.WildMulti == 2, "reel 1's wild to reveal x2");
        Assert.Equal(0, second.WildMulti);
        _slot.PlayUntil(() => second.WildMulti == 3, "reel 3's wild to reveal x3");
        var way = Assert.Single(_slot.Results.slotResultData.spinResult!.spin!.winPayLine!, win => win.Symbol == 6);
        Assert.Equal(6, way.Multi);

        _slot.PlayUntil(() => _slot.Spin.freespin_total_count == 13, "two scatters to add five spins");
        Assert.Contains(SubGameStateManager_Dunvale.PopupName, _slot.PopupsShown);
        PlayRoundOut(popup);
        Assert.False(_slot.Spin.freespin_flag);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
        Assert.Equal("base", _slot.Rules.NextSlotSubGameKey);
    }

    [Fact]
    public void A_free_spin_round_left_by_the_lobby_button_resumes_with_its_count_and_its_win_so_far()
    {
        long before = _slot.ServerCredit;
        long stake = _slot.Rules.TotalBet;
        _slot.Prescribe(Cheat(ThreeScatters, ElkThroughTwoWilds));
        SlotCheatKey.instance!.input_wild!.Text = Cheat(Blank(ThreeScatters), ElkMultipliers);
        _slot.PressSpin();
        var popup = _slot.Popups.GetPopup<PopFreeSpin_Dunvale>(SubGameStateManager_Dunvale.PopupName)!;
        _slot.PlayUntil(() => popup.Node.ActiveSelf && popup.IsStartMode, "the free-spin popup");
        int awarded = _slot.Spin.freespin_total_count;
        popup.btnStart!.OnClick.Invoke();
        _slot.PlayUntil(() => _slot.Spin.freespin_left_count == awarded - 1 && SlotResultManager_Dunvale.GetInstance()!.IsFreeSpinWildWin, "the first free spin");

        // The player leaves during the round by the lobby button; the question says the result is applied.
        ((SlotTopUIR)_slot.Top).btn_lobby1!.OnClick.Invoke();
        _road.Host.Step();
        var dialog = _slot.Popups.GetPopup<PopSlotCommon>(PopSlotCommon.PopupName)!;
        Assert.Equal(SlotPopupManager.GO_LOBBY_PLAYING, dialog.pop_type);
        dialog.btn_ok!.OnClick.Invoke();
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName && SlotManager_Base.Instance is null, "back in the lobby");
        long wonSoFar = _slot.ServerCredit - (before - stake);
        Assert.True(wonSoFar > 0);

        OpenFromTheLobby();
        Assert.True(_slot.Spin.freespin_flag);
        Assert.Equal(awarded, _slot.Spin.freespin_total_count);
        Assert.True(_slot.Spin.freespin_left_count < awarded);
        Assert.True(_slot.Spin.freespin_total_winmoney >= wonSoFar);

        // The round plays out; its total (counted into the credit at its end, then cleared) is watched as it grows.
        long shownTotal = 0;
        while (_slot.Spin.freespin_flag || !_slot.AtRest)
        {
            int sent = SpinsSent();
            _slot.PlayUntil(() =>
            {
                shownTotal = Math.Max(shownTotal, _slot.Spin.freespin_total_winmoney);
                return SpinsSent() > sent || (!_slot.Spin.freespin_flag && _slot.AtRest);
            }, "the next free spin or the end of the round");
        }

        // The round's total is all it won, before leaving and after; the coins shown are the server's.
        Assert.Equal(_slot.ServerCredit - (before - stake), shownTotal);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
        Assert.Equal("base", _slot.Rules.NextSlotSubGameKey);
    }

    public void Dispose() => _road.Dispose();

    // Spin by spin, each its own wait: a whole round takes longer than one wait allows.
    private void OpenFromTheLobby() => _slot.OpenFromTheLobby(Consts_Dunvale.MachineId, "Dunvale");

    private void Spin(int[][] window) => _slot.SpinWith(Cheat(window));

    private void ShowsWindow(int[][] window) => _slot.ShowsWindow(window);

    private void PlayRoundOut(PopFreeSpin_Dunvale popup)
    {
        bool ended = false;
        while (!(ended && _slot.AtRest))
        {
            int sent = SpinsSent();
            _slot.PlayUntil(() =>
            {
                if (popup.Node.ActiveSelf && popup.IsEndMode)
                {
                    ended = true;
                    popup.OnClickBackKey();
                }
                return SpinsSent() > sent || (ended && _slot.AtRest);
            }, "the next free spin or the end of the round");
        }
    }

    private int SpinsSent() => _road.Posted.Count(command => command == "ToS_SLOTMACHINE_SPIN");

    private static int[][] Blank(int[][] window) => window.Select(reel => reel.Select(_ => 0).ToArray()).ToArray();

    private static string Cheat(params int[][][] spins) => SlotDriver.Cheat(spins);
}
