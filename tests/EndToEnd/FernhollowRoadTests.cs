using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.SlotEngine;
using Cardlume.Slots.Fernhollow;

namespace Cardlume.EndToEnd;

/// <summary>
/// Fernhollow against the stand-in server over loopback, opened as a player opens it (from level 21): its lobby tile
/// downloads the machine, a second tap goes through the launcher. Windows are prescribed by developer cheat keys
/// (visible rows of each reel, top first; 9 the wild, 10 the scatter); the server sends nine rows per reel.
/// </summary>
public sealed class FernhollowRoadTests : IDisposable
{
    // Ones on the middle row of reels 0 to 2: three of a kind on line 0.
    private static readonly int[][] ThreeOnes = [[0, 1, 2], [3, 1, 4], [5, 1, 6], [7, 8, 0], [2, 3, 4]];

    private static readonly int[][] ThreeScatters = [[10, 0, 1], [2, 10, 3], [4, 5, 10], [6, 7, 8], [0, 2, 3]];

    // A wild on the middle row of reels 1 to 3 between ones: line 0 wins through all three.
    private static readonly int[][] MiddleWilds = [[0, 1, 2], [3, 9, 4], [5, 9, 6], [7, 9, 8], [1, 2, 3]];

    private readonly Road _road = new();
    private readonly SlotDriver _slot;

    public FernhollowRoadTests()
    {
        _road.SignIn();
        // Fernhollow opens at level 21: the player has reached it when the program starts again, with vouchers for a
        // bought round on the days the feature sells for vouchers.
        var userId = Road.Data.authData.userId!;
        Assert.True(_road.Server.Server.Store.Accounts.SetLevel(userId, 21, 0));
        _road.Server.Server.Store.Goods.SetGoods(userId, LocalServer.Store.GoodsKind.Voucher, 10_000);
        _road.SignIn();
        _slot = new SlotDriver(_road);
        OpenFromTheLobby();
    }

    private PopFreeSpin_Fernhollow Popup => _slot.Popups.GetPopup<PopFreeSpin_Fernhollow>(SubGameStateManager_Fernhollow.POP_FREESPIN)!;

    private SlotManager_Fernhollow Manager => SlotManager_Fernhollow.GetInstance()!;

    private static SlotSpinStateManager_Fernhollow SpinState => SlotSpinStateManager_Fernhollow.GetInstance()!;

    [Fact]
    public void The_lobby_tile_opens_fernhollow_whose_nine_row_columns_show_their_visible_rows_and_whose_lines_pay()
    {
        Assert.Equal(Consts_Fernhollow.MachineId, SlotManager_Base.game_id);
        Assert.IsType<SlotManager_Fernhollow>(_slot.Manager);
        Assert.IsType<SlotRuleManager_Fernhollow>(_slot.Rules);
        Assert.Equal(20, _slot.Rules.MaxBetLine);

        _slot.SpinWith(SlotDriver.Cheat(ThreeOnes));
        _slot.ShowsWindow(ThreeOnes);
        var spin = _slot.Results.slotResultData.spinResult!;
        Assert.All(spin.spin!.window!, column => Assert.Equal(9, column.Count));
        var view = Assert.IsType<C_SlotSpinData_FH>(spin.spinInfo);
        Assert.Equal(ThreeOnes, view.windowTrim.Select(column => column.ToArray()));
        var line = Assert.Single(_slot.Results.listWinWindowInfoData, win => win.payLine == 0);
        Assert.Equal([(0, 1), (1, 1), (2, 1)], line.listCell.Select(cell => (cell.col, cell.row)));
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void Three_scatters_start_plain_free_spins_and_a_machine_left_in_the_round_resumes_it()
    {
        _slot.Prescribe(SlotDriver.Cheat(ThreeScatters, MiddleWilds));
        _slot.PressSpin();
        _slot.PlayUntil(() => Popup.Node.ActiveSelf && Popup.objStartMode!.ActiveSelf, "the free-spin popup");
        Assert.Equal("10", Popup.textFreeSpinCount!.Content);
        // The server's scatter win is shown once, not doubled by the client's own scatter check.
        Assert.Single(_slot.Results.slotResultData.spinResult!.spin!.scatterBonus!);
        Popup.btnStart!.OnClick.Invoke();

        _slot.PlayUntil(() => _slot.Spin.freespin_flag && _slot.Results.slotResultData.spinResult?.subGameKey == "free_basic"
            && Manager.GetReelMachine is ReelMachine_Fernhollow machine && machine.IsAllFinishResultSymbol(), "the first free spin landed");
        // Won by scatters: the wilds stay plain.
        Assert.False(SpinState.IsFreeSpinGoldenWild);
        _slot.ShowsWindow(MiddleWilds);

        // Left in the middle of the round, the machine opens again on the free-spin reels and plays on.
        var landed = _slot.Results.slotResultData.spinResult!.spin!.window!.Select(column => column.Skip(2).Take(5).ToArray()).ToArray();
        int left = _slot.Results.slotResultData.spinResult!.spin!.leftNum;
        _slot.Manager.GoLobby();
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName && SlotManager_Base.Instance is null, "back in the lobby");
        int sent = SpinsSent();
        OpenFromTheLobby();
        Assert.Equal("free_basic", _slot.Rules.NextSlotSubGameKey);
        Assert.True(Manager.reel_machine_freeSpin!.Node.ActiveSelf);
        // The counter resumes as the round stands: the spins left of the round's ten.
        Assert.Equal((left, 10), (_slot.Spin.freespin_left_count, _slot.Spin.freespin_total_count));
        for (int reel = 0; reel < 5; reel++)
        {
            Assert.Equal(landed[reel], Manager.reel_machine_freeSpin.reelControllList[reel].reel.list_symbol.Select(symbol => symbol.symbol_id));
        }
        _slot.PlayUntil(() => SpinsSent() > sent, "the next free spin by itself");

        PlayRoundOut();
        Assert.False(_slot.Spin.freespin_flag);
        Assert.Same(_slot.Manager.reel_machine_base, _slot.Manager.GetReelMachine);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void A_bought_round_shows_golden_wilds_with_their_multipliers_on_the_middle_reels_and_resumes_golden()
    {
        var panel = _slot.Popups.GetPopup<PopBuyFeature>(PopBuyFeature.PopupName)!;
        Assert.IsType<PopBuyFeature_Fernhollow>(panel);
        bool vouchers = _slot.Manager.EventVoucher;
        long price = SlotBuyPrice.Current(vouchers);
        long before = vouchers ? _slot.Manager.Voucher : _slot.Manager.Credit;
        _slot.Prescribe(SlotDriver.Cheat([ThreeScatters, .. Enumerable.Repeat(MiddleWilds, 10)]));
        panel.btn_buy_feature!.OnClick.Invoke();
        panel.btn_ok!.OnClick.Invoke();
        Assert.Equal(before - price, vouchers ? _slot.Manager.Voucher : _slot.Manager.Credit);

        var boughtLook = Popup.modes[(int)POP_FREE_SPIN_MODE.MEGA_FREESPIN];
        bool boughtLookShown = false;
        _slot.PlayUntil(() =>
        {
            if (Popup.Node.ActiveSelf && boughtLook.ActiveRoot)
            {
                boughtLookShown = !Popup.objStartMode!.ActiveSelf && boughtLook.textFreeSpinCount!.Content == "10";
                boughtLook.btnStart!.OnClick.Invoke();
            }
            return _slot.Spin.freespin_flag && _slot.Results.slotResultData.spinResult?.subGameKey == "free_basic"
                && Manager.GetReelMachine is ReelMachine_Fernhollow machine && machine.IsAllFinishResultSymbol();
        }, "the first bought free spin landed");
        Assert.True(boughtLookShown, "the bought look of the start popup, alone, with the ten spins");

        var result = _slot.Results.slotResultData.spinResult!;
        Assert.True(result.freeSpinPrice > 0);
        Assert.True(SpinState.IsFreeSpinGoldenWild);
        var results = SlotResultManager_Fernhollow.GetInstance()!;
        Assert.Equal([1, 2, 3], results.ListAllWildInfos.Select(info => info.cell!.col));
        Assert.All(results.ListAllWildInfos, info => Assert.Contains(info.multiple, new[] { 1, 3, 5 }));
        var machine = (ReelMachine_Fernhollow)Manager.GetReelMachine!;
        for (int reel = 1; reel <= 3; reel++)
        {
            var golden = Assert.IsType<Symbol_Fernhollow>(machine.GetSymbolTrim(reel, 1));
            Assert.Equal(Consts_Fernhollow.SYMBOL_WILD_GOLDEN, golden.symbol_id);
            Assert.Equal(results.GetWinWildInfoByColumnAndRow(reel, 1)!.multiple, golden.Multi);
            Assert.True(golden.ActiveGoldBG);
        }
        // The outer reels keep their plain symbols and no band.
        Assert.False(((Symbol_Fernhollow)machine.GetSymbolTrim(0, 1)!).ActiveGoldBG);

        // Left in the bought round, the machine opens again with its middle reels golden.
        _slot.Manager.GoLobby();
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName && SlotManager_Base.Instance is null, "back in the lobby");
        OpenFromTheLobby();
        Assert.True(SpinState.IsFreeSpinGoldenWild);
        var again = Manager.reel_machine_freeSpin!;
        Assert.Equal(Consts_Fernhollow.SYMBOL_WILD_GOLDEN, again.GetSymbolTrim(2, 1)!.symbol_id);
        Assert.Equal(MiddleWilds[0][1], again.GetSymbolTrim(0, 1)!.symbol_id);

        PlayRoundOut();
        Assert.False(_slot.Spin.freespin_flag);
        Assert.False(SpinState.IsFreeSpinGoldenWild);
        Assert.True(SpinState.LastIsFreeSpinGoldenWild);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    public void Dispose() => _road.Dispose();

    // Spin by spin, each its own wait: a whole round takes longer than one wait allows; the start and end screens are confirmed.
    private void PlayRoundOut()
    {
        bool ended = false;
        while (!(ended && _slot.AtRest))
        {
            int sent = SpinsSent();
            _slot.PlayUntil(() =>
            {
                if (Popup.Node.ActiveSelf && Popup.objEndMode!.ActiveSelf)
                {
                    ended = true;
                    Popup.btnConfirm!.OnClick.Invoke();
                }
                return SpinsSent() > sent || (ended && _slot.AtRest);
            }, "the next free spin or the end of the round");
        }
    }

    private int SpinsSent() => _road.Posted.Count(command => command == "ToS_SLOTMACHINE_SPIN");

    private void OpenFromTheLobby() => _slot.OpenFromTheLobby(Consts_Fernhollow.MachineId, "Fernhollow");
}
