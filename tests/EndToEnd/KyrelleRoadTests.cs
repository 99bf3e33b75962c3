using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.SlotEngine;
using Cardlume.Slots.Kyrelle;
using static Cardlume.Slots.Kyrelle.SlotResultManager_Kyrelle;

namespace Cardlume.EndToEnd;

/// <summary>
/// Kyrelle against the stand-in server over loopback, opened as a player opens it (from level 17): its lobby tile
/// downloads the machine, a second tap goes through the launcher. Windows are prescribed by developer cheat keys
/// (visible rows of each reel, top first; 11 the wild, 12 the jackpot coin on the sixth reel, 13 the scatter).
/// </summary>
public sealed class KyrelleRoadTests : IDisposable
{
    // Twos on the middle row of reels 0 to 2: three of a kind on line 0, no coin.
    private static readonly int[][] ThreeTwos = [[0, 2, 1], [3, 2, 4], [5, 2, 6], [7, 8, 9], [10, 1, 0], [3, 4, 5]];

    private static readonly int[][] ThreeScatters = [[13, 0, 1], [2, 13, 3], [4, 5, 13], [6, 7, 8], [9, 10, 0], [1, 2, 3]];

    /// <summary>Five of <paramref name="symbol"/> along the middle row (a wild on reel 2 when asked) and the coin after them.</summary>
    private static int[][] Jackpot(int symbol, bool wild) =>
        [[0, symbol, 1], [3, symbol, 4], [5, wild ? 11 : symbol, 6], [7, symbol, 8], [9, symbol, 10], [1, 12, 3]];

    private readonly Road _road = new();
    private readonly SlotDriver _slot;

    public KyrelleRoadTests()
    {
        _road.SignIn();
        // Kyrelle opens at level 17: the player has reached it when the program starts again, with vouchers for a
        // bought round on the days the feature sells for vouchers, and coins for one at the high-roller days' stakes.
        var userId = Road.Data.authData.userId!;
        Assert.True(_road.Server.Server.Store.Accounts.SetLevel(userId, 17, 0));
        _road.Server.Server.Store.Goods.SetGoods(userId, LocalServer.Store.GoodsKind.Voucher, 10_000);
        _road.Server.Server.Store.Goods.SetGoods(userId, LocalServer.Store.GoodsKind.Coin, 10_000_000);
        _road.SignIn();
        _slot = new SlotDriver(_road);
        OpenFromTheLobby();
    }

    private PopFreeSpin_Kyrelle Popup => _slot.Popups.GetPopup<PopFreeSpin_Kyrelle>()!;

    private SlotManager_Kyrelle Manager => SM_Kyrelle.Instance!;

    private static SlotRuleManager_Kyrelle Rules => SlotRuleManager_Kyrelle.GetInstance()!;

    [Fact]
    public void The_lobby_tile_opens_kyrelle_whose_lines_pay_and_whose_five_symbol_lines_win_each_jackpot_tier()
    {
        Assert.Equal(Consts_Kyrelle.MachineId, SlotManager_Base.game_id);
        Assert.IsType<SlotManager_Kyrelle>(_slot.Manager);
        Assert.Equal(50, _slot.Rules.MaxBetLine);
        Assert.Equal(6, _slot.Manager.GetReelMachine!.reelControllList.Count);
        Assert.False(Manager.canvasBlockingBG!.Node.ActiveSelf);
        Assert.Equal(5000L * Rules.LineBetMoney, Rules.GetWinMoneyJackpotBase(ESTATE_JACKPOT.GRAND));
        // The machine's own counters are hidden: the player reads the jackpots in the top bar's strip.
        var grand = SlotStringUtil.GetComma(5000L * Rules.LineBetMoney);
        _slot.PlayUntil(() => Scenes.FindFirst<SlotTopUIR_Jackpot>()?.list_jackpot_item.Any(row =>
            row.Node.ActiveInHierarchy && row.tf_name?.Content == "그랜드" && row.tf_jackpot?.Content == grand) == true, "the top bar's grand row at its prize");

        Spin(ThreeTwos);
        _slot.ShowsWindow(ThreeTwos);
        var line = Assert.Single(_slot.Results.listWinWindowInfoData, win => win.payLine == 0);
        Assert.Equal([(0, 1), (1, 1), (2, 1)], line.listCell.Select(cell => (cell.col, cell.row)));
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);

        foreach (var (symbol, wild, tier) in new[] { (2, true, ESTATE_JACKPOT.MINI), (8, true, ESTATE_JACKPOT.MINOR), (2, false, ESTATE_JACKPOT.MAJOR), (8, false, ESTATE_JACKPOT.GRAND) })
        {
            long prize = Rules.GetWinMoneyJackpotBase(tier);
            _slot.Prescribe(Cheat(Jackpot(symbol, wild)));
            _slot.PressSpin();
            _slot.PlayUntil(() => Shows(tier, prize), "the " + tier + " popup counted to its prize");
            Assert.True(SlotResultManager_Kyrelle.GetInstance()!.IsExpectJackpot);
            _slot.PlayToRest("the " + tier + " spin");
            var paid = Assert.Single(_slot.Results.slotResultData.spinResult!.spin!.winPayLine!, win => win.LineIndex == 0);
            Assert.True(paid.Earning > prize);
            Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
        }
    }

    [Fact]
    public void Three_scatters_start_free_spins_whose_jackpots_pay_the_free_multiple_and_a_machine_left_in_the_round_resumes_it()
    {
        _slot.Prescribe(Cheat(ThreeScatters, Jackpot(2, false)));
        _slot.PressSpin();
        _slot.PlayUntil(() => Popup.Node.ActiveSelf && Popup.CurrentType == PopFreeSpin_Kyrelle.TYPE_KYRELLE.CONTENT_STARTMODE, "the free-spin popup");
        Assert.Equal("10", Popup.textCount!.Content);
        Popup.btnStart!.OnClick.Invoke();

        long prize = Rules.GetWinMoneyJackpotFree(ESTATE_JACKPOT.MAJOR);
        Assert.Equal(2000L * Rules.LineBetMoney, prize);
        _slot.PlayUntil(() => _slot.Spin.freespin_flag && Shows(ESTATE_JACKPOT.MAJOR, prize), "the free spin's jackpot");
        Assert.True(Manager.ReelMachine_Free!.Node.ActiveSelf);
        Assert.False(Manager.ReelMachine_Base!.Node.ActiveSelf);

        // Left in the middle of the round, the machine opens again on the free-spin reels and plays on.
        var landed = _slot.Results.slotResultData.spinResult!.spin!.window!.Select(column => column.ToArray()).ToArray();
        int left = _slot.Results.slotResultData.spinResult!.spin!.leftNum;
        int total = _slot.Spin.freespin_total_count;
        _slot.Manager.GoLobby();
        _road.StepUntil(() => Scenes.ActiveScene.Name == SceneLobbyLayout.SceneName && SlotManager_Base.Instance is null, "back in the lobby");
        int sent = SpinsSent();
        OpenFromTheLobby();
        Assert.Equal("free_basic", _slot.Rules.NextSlotSubGameKey);
        Assert.True(Manager.ReelMachine_Free!.Node.ActiveSelf);
        // The resumed round counts on from what is left and shows the round's own total, as before leaving.
        Assert.Equal((left, total), (_slot.Spin.freespin_left_count, _slot.Spin.freespin_total_count));
        for (int reel = 0; reel < 6; reel++)
        {
            Assert.Equal(landed[reel], Manager.ReelMachine_Free!.reelControllList[reel].reel.list_symbol.Select(symbol => symbol.symbol_id));
        }
        _slot.PlayUntil(() => SpinsSent() > sent, "the next free spin by itself");

        PlayRoundOut();
        Assert.False(_slot.Spin.freespin_flag);
        Assert.True(Manager.ReelMachine_Base!.Node.ActiveSelf);
        Assert.Equal("base", _slot.Rules.NextSlotSubGameKey);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void A_bought_round_takes_its_price_plays_its_free_spins_and_the_buy_panel_rests_again()
    {
        var panel = _slot.Popups.GetPopup<PopBuyFeature>(PopBuyFeature.PopupName)!;
        Assert.IsType<PopBuyFeature_Kyrelle>(panel);
        bool vouchers = _slot.Manager.EventVoucher;
        long price = SlotBuyPrice.Current(vouchers);
        long before = vouchers ? _slot.Manager.Voucher : _slot.Manager.Credit;
        Assert.True(panel.is_active);
        panel.btn_buy_feature!.OnClick.Invoke();
        panel.btn_ok!.OnClick.Invoke();
        Assert.Equal(before - price, vouchers ? _slot.Manager.Voucher : _slot.Manager.Credit);

        _slot.PlayUntil(() =>
        {
            if (Popup.Node.ActiveSelf && Popup.CurrentType == PopFreeSpin_Kyrelle.TYPE_KYRELLE.CONTENT_STARTMODE)
            {
                Popup.btnStart!.OnClick.Invoke();
            }
            return _slot.Spin.freespin_flag;
        }, "the bought free spins");
        PlayRoundOut();
        Assert.False(_slot.Spin.buy_spin_flag);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    public void Dispose() => _road.Dispose();

    /// <summary>The jackpot popup shows <paramref name="tier"/>'s title with <paramref name="prize"/> counted up.</summary>
    private bool Shows(ESTATE_JACKPOT tier, long prize)
    {
        var popup = Popup;
        return popup.Node.ActiveSelf && popup.contents2!.ActiveSelf
            && popup.listJackPotImgGOs.Single(title => title.ActiveSelf).Name.Equals(tier.ToString(), StringComparison.OrdinalIgnoreCase)
            && popup.textJackpotMoney2!.Content == SlotStringUtil.GetComma(prize);
    }

    // Spin by spin, each its own wait: a whole round takes longer than one wait allows; the end popup is confirmed.
    private void PlayRoundOut()
    {
        bool ended = false;
        while (!(ended && _slot.AtRest))
        {
            int sent = SpinsSent();
            _slot.PlayUntil(() =>
            {
                if (Popup.Node.ActiveSelf && Popup.CurrentType == PopFreeSpin_Kyrelle.TYPE_KYRELLE.CONTENT_ENDMODE)
                {
                    ended = true;
                    Popup.btnConfim!.OnClick.Invoke();
                }
                return SpinsSent() > sent || (ended && _slot.AtRest);
            }, "the next free spin or the end of the round");
        }
    }

    private int SpinsSent() => _road.Posted.Count(command => command == "ToS_SLOTMACHINE_SPIN");

    private void OpenFromTheLobby() => _slot.OpenFromTheLobby(Consts_Kyrelle.MachineId, "Kyrelle");

    private void Spin(int[][] window) => _slot.SpinWith(Cheat(window));

    private static string Cheat(params int[][][] spins) => SlotDriver.Cheat(spins);
}
