using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.SlotEngine;
using Cardlume.Slots.Calimor;

namespace Cardlume.EndToEnd;

/// <summary>
/// Calimor against the stand-in server over loopback, opened as a player opens it: its lobby tile downloads the
/// machine, a second tap goes through the launcher. Windows are prescribed by developer cheat keys (visible rows
/// of each reel, top first; 11 the wild, 12 the gold wild, 14 the scatter; in free spins a sixth column is the
/// bonus column, 16 empty and 13 the pearl).
/// </summary>
public sealed class CalimorRoadTests : IDisposable
{
    // Line 0 (the middle row) of shells with a wild; no scatter.
    private static readonly int[][] MiddleShells =
        [[1, 5, 2], [3, 11, 4], [0, 5, 6], [7, 5, 8], [9, 5, 1]];

    private static readonly int[][] ThreeScatters =
        [[14, 0, 1], [2, 14, 3], [4, 6, 14], [6, 7, 8], [9, 0, 1]];

    // A free spin: shells across the middle through a gold wild, and the pearl in the bonus column's middle row.
    private static readonly int[][] FreeShellsWithPearl =
        [[1, 5, 2], [3, 12, 4], [0, 5, 6], [7, 5, 8], [9, 5, 1], [16, 13, 16]];

    private static readonly int[][] FreeMultipliers =
        [[0, 0, 0], [0, 2, 0], [0, 0, 0], [0, 0, 0], [0, 0, 0], [0, 3, 0]];

    private readonly Road _road = new();
    private readonly SlotDriver _slot;

    public CalimorRoadTests()
    {
        _road.SignIn();
        _slot = new SlotDriver(_road);
        OpenFromTheLobby();
    }

    [Fact]
    public void The_lobby_tile_opens_calimor_with_the_servers_rules_and_a_line_win_lights_its_cells_and_pays_the_servers_credit()
    {
        Assert.Equal(Consts_Calimor.MachineId, SlotManager_Base.game_id);
        Assert.IsType<SlotManager_Calimor>(_slot.Manager);
        Assert.Equal(20, _slot.Rules.MaxBetLine);
        Assert.Equal(5, _slot.Manager.GetReelMachine!.reelControllList.Count);
        var data = SlotClientDataManager.Get();
        Assert.Equal((3, 2, 14), (data.visibleRow, data.bufferRow, data.scatterId));
        Assert.Equal(new[] { 11, 12 }, data.GetWildIds());

        Spin(MiddleShells);
        ShowsWindow(MiddleShells);
        var line = Assert.Single(_slot.Results.listWinWindowInfoData, win => win.payLine == 0);
        Assert.Equal([(0, 1), (1, 1), (2, 1), (3, 1), (4, 1)], line.listCell.Select(cell => (cell.col, cell.row)));
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void Free_spins_closed_by_the_back_key_play_the_bubble_and_the_gold_wild_to_the_end_of_the_round()
    {
        _slot.Prescribe(Cheat(ThreeScatters, FreeShellsWithPearl));
        SlotCheatKey.instance!.input_wild!.Text = Cheat(Blank(ThreeScatters), FreeMultipliers);
        _slot.PressSpin();
        var popup = _slot.Popups.GetPopup<PopFreeSpin_Calimor>(SubGameStateManager_Calimor.PopupName)!;
        _slot.PlayUntil(() => popup.Node.ActiveSelf && popup.objStartMode!.ActiveSelf, "the free-spin popup");
        Assert.Equal("10", popup.textFreeSpinCount!.Content);
        // The back key reaches the popup through the machine's popup layer, as a player's key does.
        _slot.Popups.OnClickBackKey();

        var freeReels = (ReelMachine_Calimor)_slot.Manager.reel_machine_freeSpin!;
        var bonus = freeReels.bonus_reel!;
        _slot.PlayUntil(() => _slot.Spin.freespin_flag && bonus.go_symbol is not null, "the first free spin's bubble to burst");
        Assert.Equal((Consts_Calimor.SYMBOL_BONUS, 1, 3), (bonus.symbol_bonus, bonus.index_bonus, bonus.wild));
        Assert.Equal(Consts_Calimor.MOTION_TRIGGER2, bonus.bubble_motion);
        Assert.NotNull(freeReels.symbol_wild);
        Assert.Equal(2, freeReels.symbol_wild!.wild);
        var win = Assert.Single(_slot.Results.slotResultData.spinResult!.spin!.winPayLine!, l => l.LineIndex == 0);
        Assert.Equal(6, win.Multi);

        long roundTotal = 0;
        _slot.PlayUntil(() =>
        {
            if (popup.Node.ActiveSelf && popup.objEndMode!.ActiveSelf)
            {
                roundTotal = _slot.Spin.freespin_total_winmoney;
            }
            if (popup.Node.ActiveSelf)
            {
                _slot.Popups.OnClickBackKey();
            }
            return _slot.AtRest;
        }, "the round to end");
        Assert.False(_slot.Spin.freespin_flag);
        Assert.Same(_slot.Manager.reel_machine_base, _slot.Manager.GetReelMachine);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
        // The round's total is a big win: its scatters celebrated on the base reels, which are all lit again after it.
        Assert.NotEqual(WinState.NORMAL, _slot.Results.GetFreeSpinWinstate(roundTotal));
        var baseReels = _slot.Manager.reel_machine_base!;
        for (int reel = 0; reel < 5; reel++)
        {
            for (int row = 0; row < 3; row++)
            {
                Assert.Equal(Color.White, baseReels.GetSymbolTrim(reel, row)!.skeleton_graphic!.Color);
            }
        }
    }

    public void Dispose() => _road.Dispose();

    private void OpenFromTheLobby() => _slot.OpenFromTheLobby(Consts_Calimor.MachineId, "Calimor");

    private void Spin(int[][] window) => _slot.SpinWith(Cheat(window));

    private void ShowsWindow(int[][] window) => _slot.ShowsWindow(window);

    private static int[][] Blank(int[][] window) => window.Select(reel => reel.Select(_ => 0).ToArray()).ToArray();

    private static string Cheat(params int[][][] spins) => SlotDriver.Cheat(spins);
}
