using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.SlotEngine;
using Cardlume.Slots.Morvath;

namespace Cardlume.EndToEnd;

/// <summary>
/// Morvath against the stand-in server over loopback, opened as a player opens it from its lobby tile (the machine
/// opens at level 15: the player is raised there). Windows are prescribed by developer cheat keys (visible rows of
/// each reel, top first; 8 the wild, 9 the bonus symbol, 10 the power symbol) where a test needs a given one.
/// </summary>
public sealed class MorvathRoadTests : IDisposable
{
    private const int Wild = 8, Bonus = 9, Power = 10;

    // Dragons along the top row through reel 1 all wild: a line of three and a whole-reel mega wild.
    private static readonly int[][] DragonsThroughAMegaWild =
        [[0, 4, 5, 6, 7], [Wild, Wild, Wild, Wild, Wild], [0, 5, 6, 7, 4], [4, 5, 6, 7, 2], [5, 6, 7, 2, 3]];

    // The bonus on the first reel with wilds on reel 1's two top rows and reel 3's two bottom rows: ten free spins.
    private static readonly int[][] BonusWithWilds =
        [[4, Bonus, 5, 6, 7], [Wild, Wild, 5, 6, 7], [4, 5, 6, 7, 2], [5, 6, 7, Wild, Wild], [6, 7, 2, 3, 4]];

    // A free spin: the power symbol on the first reel, axes across the second row through a wild of reel 2.
    private static readonly int[][] PoweredAxes =
        [[4, 2, Power, 6, 7], [Wild, Wild, 5, 6, 7], [4, 2, 6, 7, 5], [5, 6, 7, Wild, Wild], [6, 7, 2, 3, 4]];

    // A server day on which the machine sells its round for coins (on the other days it sells it for vouchers).
    private static readonly DateTimeOffset CoinBuyDay = new(2030, 1, 2, 12, 0, 0, TimeSpan.Zero);

    private readonly Road _road = new(new StoppedClock(CoinBuyDay));
    private readonly SlotDriver _slot;

    public MorvathRoadTests()
    {
        _road.SignIn();
        _slot = new SlotDriver(_road);
        Assert.True(_road.Server.Server.Store.Accounts.SetLevel(Road.Data.authData.userId!, 15, 0));
        Road.Data.bonusData.lv = 15;
        foreach (var row in UIChannelListSlot.list_game)
        {
            if (row.gameId == Consts_Morvath.MachineId)
            {
                row.type = S_SlotMachineGameDataR.SlotType.NEW;
            }
        }
        _slot.OpenFromTheLobby(Consts_Morvath.MachineId, "Morvath");
    }

    private PopFreeSpin_Morvath Popup => _slot.Popups.GetPopup<PopFreeSpin_Morvath>()!;

    private ReelMachine_Morvath BaseReels => (ReelMachine_Morvath)_slot.Manager.reel_machine_base!;

    private ReelMachine_Morvath FreeReels => (ReelMachine_Morvath)_slot.Manager.reel_machine_freeSpin!;

    [Fact]
    public void The_lobby_tile_opens_morvath_whose_mega_wild_line_win_lights_its_cells_and_pays_the_servers_credit()
    {
        Assert.Equal(Consts_Morvath.MachineId, SlotManager_Base.game_id);
        Assert.IsType<SlotManager_Morvath>(_slot.Manager);
        Assert.Equal(40, _slot.Rules.MaxBetLine);
        Assert.Equal(40, _slot.Rules.slotRuleData.payLines!.Count);
        Assert.Equal("40라인 플레이", _slot.Bottom.txtMainInfo!.Content);
        var data = SlotClientDataManager.Get();
        Assert.Equal((5, 2, 9, 8), (data.visibleRow, data.bufferRow, data.scatterId, Consts_Morvath.WILD));
        Assert.False(((SlotManager_Morvath)_slot.Manager).canvasBlockingBG!.Node.ActiveSelf);

        Spin(DragonsThroughAMegaWild);
        ShowsWindow(BaseReels, DragonsThroughAMegaWild);
        var top = Assert.Single(_slot.Results.listWinWindowInfoData, win => win.payLine == 0);
        Assert.Equal([(0, 0), (1, 0), (2, 0)], top.listCell.Select(cell => (cell.col, cell.row)));
        Assert.Contains(new Cell(1, 0), ((SlotResultManager_Morvath)_slot.Results).listWinWildCells, CellComparer.Instance);
        Assert.Equal(MEGA_WILD_TYPE.ALL, Assert.Single(BaseReels.GetListtMegaWild(1)!).WildType);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void The_bonus_with_a_wild_starts_free_spins_whose_held_wilds_stand_fixed_and_whose_power_symbol_charges_the_wilds_to_the_end()
    {
        _slot.Prescribe(SlotDriver.Cheat(BonusWithWilds, PoweredAxes));
        _slot.PressSpin();
        _slot.PlayUntil(() => Popup.Node.ActiveSelf && Popup.CurrentType == TYPE_MORVATH.CONTENT_STARTMODE, "the free-spin popup");
        Assert.Equal("10", Popup.textStartModeCount!.Content);
        Assert.Equal([1, 3], ((SubGameStateManager_Morvath)SubGameStateManager_Base.Instance!).dicHavedSymbolWilds.Keys.Order());
        Popup.btnStart!.OnClick.Invoke();

        var results = (SlotResultManager_Morvath)_slot.Results;
        _slot.PlayUntil(() => _slot.Spin.freespin_flag && results.IsStartPower && _slot.Manager.EndState is false && _slot.Spin.freespin_left_count == 9,
            "the powered free spin");
        Assert.Same(FreeReels, _slot.Manager.GetReelMachine);
        var fixedWilds = ((SubGameStateManager_Morvath)SubGameStateManager_Base.Instance!).listFixedAbovelMegaWildFree;
        Assert.Equal([(1, MEGA_WILD_TYPE.UP), (3, MEGA_WILD_TYPE.DOWN)], fixedWilds.Select(mega => (mega.GetReelIndex(), mega.WildType)));
        var multipliers = results.ResultSpinInfo!.wildMultiTrim!;
        Assert.All(new[] { (1, 0), (1, 1), (3, 3), (3, 4) }, cell => Assert.Contains(multipliers[cell.Item1][cell.Item2], new[] { 2, 3, 5 }));
        Assert.True(results.IsHaveMulti);

        long roundTotal = PlayRoundToEnd("the round to end");
        Assert.True(roundTotal > 0);
        Assert.False(_slot.Spin.freespin_flag);
        Assert.Same(BaseReels, _slot.Manager.GetReelMachine);
        Assert.Empty(fixedWilds);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void Left_in_the_middle_of_its_free_spins_the_machine_reopens_on_them_with_the_fixed_mega_wilds_of_the_starting_spin()
    {
        _slot.Prescribe(SlotDriver.Cheat(BonusWithWilds));
        _slot.PressSpin();
        _slot.PlayUntil(() => Popup.Node.ActiveSelf && Popup.CurrentType == TYPE_MORVATH.CONTENT_STARTMODE, "the free-spin popup");
        Popup.btnStart!.OnClick.Invoke();
        // The player leaves while the first free spin's reels still turn on a result the server has settled.
        _slot.PlayUntil(() => _road.Posted.Count(command => command == "ToS_SLOTMACHINE_SPIN") == 2
            && _slot.Spin.current_state == SpinState.SKIPABLE, "the first free spin's result");

        int total = _slot.Spin.freespin_total_count;
        _slot.Manager.GoLobby();
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName && SlotManager_Base.Instance is null, "back in the lobby");
        _slot.OpenFromTheLobby(Consts_Morvath.MachineId, "Morvath");

        Assert.True(_slot.Spin.freespin_flag);
        // A resumed round counts on from what is left and shows the round's own total, as before leaving.
        Assert.Equal((9, total), (_slot.Spin.freespin_left_count, _slot.Spin.freespin_total_count));
        Assert.Equal(10, total);
        Assert.True(FreeReels.Node.ActiveSelf);
        Assert.True(((SlotRuleManager_Morvath)_slot.Rules).IsPaidWindow);
        var fixedWilds = ((SubGameStateManager_Morvath)SubGameStateManager_Base.Instance!).listFixedAbovelMegaWildFree;
        Assert.Equal([(1, MEGA_WILD_TYPE.UP), (3, MEGA_WILD_TYPE.DOWN)], fixedWilds.Select(mega => (mega.GetReelIndex(), mega.WildType)));
        ShowsWindow(BaseReels, BonusWithWilds);

        PlayRoundToEnd("the resumed round to end");
        Assert.Equal(0, _slot.Spin.freespin_left_count);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void A_bought_round_starts_from_a_spin_showing_the_bonus_and_a_wild_and_plays_to_the_end()
    {
        var buy = _slot.Popups.GetPopup<PopBuyFeature_Morvath>(PopBuyFeature.PopupName)!;
        Assert.True(buy.is_active);
        long price = _slot.Rules.TotalBet * _slot.Rules.slotRuleData.buyFreeSpinsPriceRate100;
        long before = _slot.Manager.Credit;
        buy.btn_buy_feature!.OnClick.Invoke();
        buy.btn_ok!.OnClick.Invoke();
        Assert.Equal(before - price, _slot.Manager.Credit);
        _slot.PlayUntil(() => Popup.Node.ActiveSelf && Popup.CurrentType == TYPE_MORVATH.CONTENT_STARTMODE, "the bought round's popup");
        var results = (SlotResultManager_Morvath)_slot.Results;
        Assert.True(results.IsStartBonus);
        Assert.True(results.IsHaveWildByReelIndex(1) || results.IsHaveWildByReelIndex(3));
        Popup.btnStart!.OnClick.Invoke();

        PlayRoundToEnd("the bought round to end");
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    public void Dispose() => _road.Dispose();

    private void Spin(int[][] window) => _slot.SpinWith(SlotDriver.Cheat(window));

    /// <summary>
    /// Plays the free spins one at a time (each spin within the road's guard of its own) until the machine rests,
    /// confirming the total-win popup as a player would; the round's total as the popup showed it.
    /// </summary>
    private long PlayRoundToEnd(string what)
    {
        long total = 0;
        while (!_slot.AtRest)
        {
            int left = _slot.Spin.freespin_left_count;
            _slot.PlayUntil(() =>
            {
                if (Popup.Node.ActiveSelf && Popup.CurrentType == TYPE_MORVATH.CONTENT_ENDMODE)
                {
                    total = _slot.Spin.freespin_total_winmoney;
                    Popup.btnConfirm!.OnClick.Invoke();
                }
                return _slot.AtRest || _slot.Spin.freespin_left_count != left;
            }, what);
        }
        return total;
    }

    private static void ShowsWindow(ReelMachine_Morvath machine, int[][] window)
    {
        for (int reel = 0; reel < window.Length; reel++)
        {
            for (int row = 0; row < window[reel].Length; row++)
            {
                Assert.Equal(window[reel][row], machine.GetSymbolTrim(reel, row)!.symbol_id);
            }
        }
    }

    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    private sealed class CellComparer : IEqualityComparer<Cell>
    {
        public static readonly CellComparer Instance = new();

        public bool Equals(Cell? x, Cell? y) => x is not null && y is not null && x.col == y.col && x.row == y.row;

        public int GetHashCode(Cell obj) => HashCode.Combine(obj.col, obj.row);
    }
}
