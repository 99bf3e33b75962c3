using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.SlotEngine;
using Cardlume.Slots.Esparon;

namespace Cardlume.EndToEnd;

/// <summary>
/// Both Esparon machines against the stand-in server over loopback, opened from their lobby tiles. Windows are
/// prescribed by developer cheat keys: every reel top first, its length the rows that reel shows (2 to 7);
/// 11 the wild (reels 1 to 4), 12 the scatter.
/// </summary>
public sealed class EsparonRoadTests : IDisposable
{
    // Birds on reels 0 to 2 (one, two and one of them: two ways), nothing else that pays; 2*3*4*5*6*7 ways.
    private static readonly int[][] Birds =
        [[7, 1], [2, 7, 7], [0, 3, 7, 4], [5, 6, 8, 9, 10], [0, 1, 2, 3, 4, 5], [6, 8, 9, 10, 0, 1, 2]];

    private static readonly int[][] ThreeScatters =
        [[12, 1, 2], [3, 12, 4], [0, 1, 12, 3], [4, 0, 1], [2, 3], [5, 6, 8, 9]];

    // A free spin with wilds on reels 1 and 3 and no pay.
    private static readonly int[][] FreeWilds =
        [[0, 1, 2, 3], [4, 11, 0], [1, 2, 3, 4, 0], [11, 2, 11], [3, 4, 0, 1], [2, 3, 4, 0]];

    private static readonly int[][] FreeWildMultipliers =
        [[0, 0, 0, 0], [0, 2, 0], [0, 0, 0, 0, 0], [3, 0, 1], [0, 0, 0, 0], [0, 0, 0, 0]];

    // The next free spin: the held wilds of reels 1 and 3 stand on their top rows, reel 1 lands one more.
    private static readonly int[][] FreeWildsAgain =
        [[0, 1, 2], [11, 1, 11, 3], [1, 2, 3, 4], [11, 11, 4], [3, 4], [2, 3, 4, 0, 1]];

    private static readonly int[][] FreeWildsAgainMultipliers =
        [[0, 0, 0], [2, 0, 1, 0], [0, 0, 0, 0], [3, 1, 0], [0, 0], [0, 0, 0, 0, 0]];

    private readonly Road _road = new();
    private readonly SlotDriver _slot;

    public EsparonRoadTests()
    {
        _road.SignIn();
        _slot = new SlotDriver(_road);
        ReachEsparonsLevel();
    }

    [Theory]
    [InlineData(Consts_Esparon.GOOEY_GAMEID)]
    [InlineData(Consts_Esparon.HEAT_GAMEID)]
    public void Each_id_opens_from_its_tile_and_a_ways_win_shows_columns_of_their_own_length_and_the_ways_of_its_symbol(string id)
    {
        OpenFromTheLobby(id);
        Assert.Equal(id, SlotManager_Base.game_id);
        Assert.IsType<SlotManager_Esparon>(_slot.Manager);
        var machine = Assert.IsType<ReelMachine_Esparon>(_slot.Manager.GetReelMachine);
        Assert.Equal(6, machine.reelControllList.Count);
        Assert.Equal(SlotBottomUI_Esparon.PlayingAllWays, SlotBottomUI.Instance!.txtMainInfo!.Content);

        Spin(Cheat(Birds));
        ShowsWindow(machine, Birds);
        Assert.Equal("5040", machine.text_mega_way!.Content);
        var birds = Assert.Single(_slot.Results.listWinWindowInfoData);
        Assert.Equal(Consts_Esparon.SYMBOL_HIGH_7, birds.symbolId);
        Assert.Equal([(0, 0), (1, 1), (2, 2), (1, 2)], birds.listCell.Select(cell => (cell.col, cell.row)));
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void Gooey_free_spins_keep_their_wilds_on_the_overlay_slide_them_to_the_top_and_end_back_in_the_base_game()
    {
        OpenFromTheLobby(Consts_Esparon.GOOEY_GAMEID);
        _slot.Prescribe(Cheat(ThreeScatters, FreeWilds, FreeWildsAgain));
        Multipliers(Cheat(Blank(ThreeScatters), FreeWildMultipliers, FreeWildsAgainMultipliers));
        _slot.PressSpin();
        var popup = _slot.Popups.GetPopup<PopFreeSpin_Esparon>(SubGameStateManager_Esparon.PopupName)!;
        _slot.PlayUntil(() => popup.Node.ActiveSelf && popup.obj_start_mode!.ActiveSelf, "the free-spin start screen");
        Assert.True(popup.obj_gooey!.ActiveSelf);
        Assert.False(popup.obj_heat!.ActiveSelf);
        Assert.Equal("7", popup.text_gooey_count!.Content);
        popup.btn_gooey_chili!.OnClick.Invoke();

        var free = Assert.IsType<ReelMachine_Esparon>(_slot.Manager.reel_machine_freeSpin);
        LandFreeSpin();
        Assert.True(SlotManager_Esparon.IsGooeyChiliWild);
        Assert.Equal([(1, 1, 2), (3, 0, 3), (3, 2, 1)], HeldWilds(free));
        Assert.All(HeldWilds(free), wild => Assert.False(free.GetResultSymbol(wild.Reel, wild.Row)!.Node.ActiveSelf));

        // The held wilds slide to the top rows of the new columns; reel 1's new wild below them joins.
        LandFreeSpin();
        Assert.Equal([(1, 0, 2), (1, 2, 1), (3, 0, 3), (3, 1, 1)], HeldWilds(free));

        _slot.PlayUntil(() => popup.Node.ActiveSelf && popup.obj_end_mode!.ActiveSelf, "the free-spin result screen");
        popup.btn_confirm!.OnClick.Invoke();
        _slot.PlayToRest("the base game again");
        Assert.Same(_slot.Manager.reel_machine_base, _slot.Manager.GetReelMachine);
        Assert.Empty(HeldWilds(free));
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void Heat_free_spins_reveal_every_wild_of_the_spin_on_the_overlay_and_hand_them_to_the_reels_before_the_next()
    {
        OpenFromTheLobby(Consts_Esparon.HEAT_GAMEID);
        _slot.Prescribe(Cheat(ThreeScatters, FreeWilds));
        Multipliers(Cheat(Blank(ThreeScatters), FreeWildMultipliers));
        _slot.PressSpin();
        var popup = _slot.Popups.GetPopup<PopFreeSpin_Esparon>(SubGameStateManager_Esparon.PopupName)!;
        _slot.PlayUntil(() => popup.Node.ActiveSelf && popup.obj_start_mode!.ActiveSelf, "the free-spin start screen");
        Assert.True(popup.obj_heat!.ActiveSelf);
        Assert.Equal("15", popup.text_heat_count!.Content);
        popup.OnClickBackKey();

        var free = Assert.IsType<ReelMachine_Esparon>(_slot.Manager.reel_machine_freeSpin);
        LandFreeSpin();
        Assert.True(SlotManager_Esparon.IsHeatChiliWild);
        Assert.Equal([(1, 1, 2), (3, 0, 3), (3, 2, 1)], HeldWilds(free));
        Assert.All(HeldWilds(free), wild => Assert.True(free.GetSymbolTrim_Wild(wild.Reel, wild.Row)!.Node.ActiveSelf));
        Assert.Empty(free.list_heat_wild);

        int spins = SpinsSent();
        _slot.PlayUntil(() => SpinsSent() > spins, "the next free spin");
        _road.Host.Step(2);
        Assert.Empty(HeldWilds(free));
    }

    public void Dispose()
    {
        _road.Dispose();
    }

    // Esparon opens at level 5: the player is raised there, and the rows the lobby locked for the new player open again.
    private void ReachEsparonsLevel()
    {
        Assert.True(_road.Server.Server.Store.Accounts.SetLevel(Road.Data.authData.userId!, 10, 0));
        Road.Data.bonusData.lv = 10;
        foreach (var row in UIChannelListSlot.list_game)
        {
            if (row.gameId is Consts_Esparon.GOOEY_GAMEID or Consts_Esparon.HEAT_GAMEID)
            {
                row.type = S_SlotMachineGameDataR.SlotType.NEW;
            }
        }
    }

    /// <summary>Waits for the next free spin to be asked for and its reels to land.</summary>
    private void LandFreeSpin()
    {
        var before = _slot.Results.slotResultData;
        _slot.PlayUntil(() => !ReferenceEquals(_slot.Results.slotResultData, before), "a free spin's result");
        // The ways counter reaches the product of the column lengths as the last reel lands.
        string ways = _slot.Results.slotResultData.spinResult!.spin!.window!.Aggregate(1, (product, column) => product * column.Count).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var machine = (ReelMachine_Esparon)_slot.Manager.GetReelMachine!;
        _slot.PlayUntil(() => machine.text_mega_way!.Content == ways && machine.reelControllList.All(c => !c.reel.isMoveReel && !c.reel.isResult), "its reels to land");
        _road.Host.Step(3);
    }

    private void OpenFromTheLobby(string id) => _slot.OpenFromTheLobby(id, "Esparon");

    private void Spin(string cheat) => _slot.SpinWith(cheat);

    private static void ShowsWindow(ReelMachine_Esparon machine, int[][] window)
    {
        for (int reel = 0; reel < window.Length; reel++)
        {
            var column = (Reel_Esparon)machine.reelControllList[reel].reel;
            Assert.Equal(window[reel], column.list_result_symbol.Select(symbol => symbol.symbol_id));
            Assert.All(column.list_result_symbol, symbol => Assert.Equal(window[reel].Length, symbol.GetCount));
        }
    }

    private static List<(int Reel, int Row, int Multiplier)> HeldWilds(ReelMachine_Esparon machine)
    {
        var held = new List<(int, int, int)>();
        for (int reel = 0; reel < machine.list_reel_wild.Count; reel++)
        {
            foreach (var (row, wild) in machine.list_reel_wild[reel].reel!.dic_wild_symbol)
            {
                held.Add((reel, row, wild.GetWildMulti));
            }
        }
        return held;
    }

    private static void Multipliers(string multipliers) => SlotCheatKey.instance!.input_wild!.Text = multipliers;

    private int SpinsSent() => _road.Posted.Count(command => command == "ToS_SLOTMACHINE_SPIN");

    private static int[][] Blank(int[][] window) => window.Select(reel => reel.Select(_ => 0).ToArray()).ToArray();

    private static string Cheat(params int[][][] spins) =>
        "[" + string.Join(",", spins.Select(spin => "[" + string.Join(",", spin.Select(reel => "[" + string.Join(",", reel) + "]")) + "]")) + "]";
}
