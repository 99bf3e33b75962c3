/*
 * Plays a real client and an in-process server together and checks that both agree on windows,
 * multiples, prices and credit. xUnit builds the class anew for each test and each theory case, so
 * the constructor prepares an account and opens the machine every time. The tests then queue
 * windows or buy a round through _slot, advance the game with PlayUntil, and read the outcome from
 * the machine's static managers. The server's store is the reference for the final credit.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Lunavar;
using static Cardlume.Slots.Lunavar.SlotManager_Lunavar;

namespace Cardlume.EndToEnd;

/// <summary>
/// Lunavar against the stand-in server over loopback, opened as a player opens it (from level 30): its lobby tile
/// downloads the machine, a second tap goes through the launcher. Windows are prescribed by developer cheat keys
/// (visible rows of each reel, top first; 11 the wild, 12 the scatter); the wilds' multipliers are the server's own.
/// </summary>
public sealed class LunavarRoadTests : IDisposable
{
    // Wilds on reels 1 and 2 between ones, twos and threes: a win through both wilds.
    private static readonly int[][] TwoWilds = [[1, 2, 3], [11, 4, 5], [1, 11, 6], [7, 8, 9], [2, 3, 4]];

    /// <summary>
    /// One scatter on each of the first three reels and none further on. Reel 1 holds neither 0 nor
    /// 1, so no symbol of reel 0 continues and the spin wins by its scatters alone.
    /// </summary>
    private static readonly int[][] ThreeScatters = [[12, 0, 1], [3, 12, 4], [1, 2, 12], [4, 0, 1], [3, 4, 0]];

    private readonly Road _road = new();
    private readonly SlotDriver _slot;

    /// <summary>
    /// The order matters: the user id is known only after the first sign-in, the store is then
    /// changed behind the client's back, and the second sign-in lets the client load the new level
    /// and goods before the lobby is used.
    /// </summary>
    public LunavarRoadTests()
    {
        _road.SignIn();
        var userId = Road.Data.authData.userId!;
        Assert.True(_road.Server.Server.Store.Accounts.SetLevel(userId, 30, 0));
        // On the days the first kind sells for vouchers the player has them.
        _road.Server.Server.Store.Goods.SetGoods(userId, LocalServer.Store.GoodsKind.Voucher, 10_000);
        // Enough coins for either bought kind at the level's bet (the second costs 56 total bets).
        _road.Server.Server.Store.Goods.SetGoods(userId, LocalServer.Store.GoodsKind.Coin, 10_000_000);
        _road.SignIn();
        _slot = new SlotDriver(_road);
        OpenFromTheLobby();
    }

    private static SlotManager_Lunavar Luna => SM_Luna.Instance!;

    /// <summary>
    /// Looked up on each use, not kept in a field, because the resume test opens the machine a
    /// second time.
    /// </summary>
    private PopFreeSpin_Lunavar Popup => _slot.Popups.GetPopup<PopFreeSpin_Lunavar>(SubGameStateManager_NewGeneration.PopFreeSpinName)!;

    [Fact]
    public void The_lobby_tile_opens_lunavar_whose_winning_wilds_add_their_multipliers_to_the_fortune_multiple_of_the_win()
    {
        Assert.Equal(Consts_Lunavar.MachineId, SlotManager_Base.game_id);
        Assert.IsType<SlotManager_Lunavar>(_slot.Manager);
        Assert.Equal(25, _slot.Rules.MaxBetLine);
        // Counted in whole total bets: the bought-round test expects TotalBet times 56 for the
        // second kind.
        Assert.Equal(56, SlotRuleManager_Lunavar.GetInstance!.BuyFreeSpinsPrice2Rate100);

        _slot.SpinWith(SlotDriver.Cheat(TwoWilds));
        _slot.ShowsWindow(TwoWilds);
        var results = SlotResultManager_Lunavar.GetInstance!;
        int sum = results.GetResultWildMultiTrim(1, 0) + results.GetResultWildMultiTrim(2, 1);
        Assert.InRange(sum, 2, 16);
        // The multiple starts at 1 and the wilds' multipliers are added to it, not multiplied
        // together: wilds of 2 and 3 give 6, so ways earning 100 in all pay 600.
        Assert.Equal(1 + sum, Luna.CurrentBetX);
        long plain = results.slotResultData.spinResult!.spin!.winPayLine!.Sum(way => way.Earning);
        Assert.Equal(plain * (1 + sum), results.slotResultData.winningCoin);
        Assert.Equal(Luna.GetTextCurrentBex(), Luna.ReelMachine_Active!.TextAccrueMultiples!.Content);
        // One record per winning symbol, highest first.
        Assert.Equal([3, 2, 1], results.listWinWindowInfoData.Select(record => record.symbolId));
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void Three_scatters_start_free_spins_that_resume_when_the_machine_is_opened_again_and_end_back_in_the_base_game()
    {
        // The second window is queued for the first free spin, so that spin wins through two
        // wilds.
        _slot.Prescribe(SlotDriver.Cheat(ThreeScatters, TwoWilds));
        _slot.PressSpin();
        _slot.PlayUntil(() => Popup.Node.ActiveSelf && Popup.CurrentType == PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_STARTMODE, "the free-spin popup");
        Assert.Equal("8", Popup.textCount!.Content);
        Popup.btnStart!.OnClick.Invoke();
        // The flag alone could be seen while the base spin's result is still held; the key shows
        // that the free spin's own result has arrived.
        _slot.PlayUntil(() => _slot.Spin.freespin_flag && _slot.Results.slotResultData.spinResult?.subGameKey == "free_basic", "the first free spin");
        Assert.Equal(ETYPE_FREESPIN.FREE, Luna.SelectFreeSpinType);
        long multiple = Luna.CurrentBetX;
        Assert.True(multiple >= 1);

        // The program starts again in the middle of the round.
        _road.SignIn();
        OpenFromTheLobby();

        Assert.True(_slot.Spin.freespin_flag);
        Assert.True(Luna.ReelMachine_Free!.Node.ActiveSelf);
        Assert.False(Luna.ReelMachine_Base!.Node.ActiveSelf);
        Assert.Equal(ETYPE_FREESPIN.FREE, Luna.SelectFreeSpinType);
        Assert.Equal(multiple, Luna.CurrentBetX);
        // Nothing is pressed after reopening, so a higher count proves that the resumed round goes
        // on by itself.
        int sent = FreeSpinRoad.SpinsSent(_road);
        _slot.PlayUntil(() => FreeSpinRoad.SpinsSent(_road) > sent, "the next free spin asked for by itself");
        FreeSpinRoad.PlayRoundOut(_slot, _road, Popup);

        Assert.Equal("base", _slot.Rules.NextSlotSubGameKey);
        Assert.Equal(ETYPE_FREESPIN.NONE, Luna.SelectFreeSpinType);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Theory]
    [InlineData(PopBuyFeature_Lunavar.INDEX_VELMORA, ETYPE_FREESPIN.FREE, 0, 88)]
    [InlineData(PopBuyFeature_Lunavar.INDEX_SUPER_VELMORA, ETYPE_FREESPIN.FREE_EXTRA, 2, 888)]
    public void Each_bought_kind_is_charged_its_own_price_and_plays_its_round_under_its_cap(int kind, ETYPE_FREESPIN type, int method, long cap)
    {
        var panel = _slot.Popups.GetPopup<PopBuyFeature_Lunavar>(PopBuyFeature.PopupName)!;
        Assert.True(panel.Node.ActiveSelf);
        long price = PopBuyFeature_Lunavar.PriceOf(kind);
        Assert.Equal(_slot.Rules.TotalBet * (kind == 0 ? 41 : 56), price);
        // The first kind sells for vouchers during the voucher event, as every machine's bought round; the second always for coins.
        bool vouchers = kind == 0 && _slot.Manager.EventVoucher;
        // A voucher sale has its own price, so the coin price checked above is not what leaves the
        // balance then.
        long charged = vouchers ? SlotBuyPrice.Current(true) : price;
        long before = vouchers ? _slot.Manager.Voucher : _slot.Manager.Credit;

        panel.Button_Buyfeatures[kind]!.OnClick.Invoke();
        Assert.Equal(type, Luna.SelectFreeSpinType);
        panel.btn_ok!.OnClick.Invoke();
        Assert.Equal(before - charged, vouchers ? _slot.Manager.Voucher : _slot.Manager.Credit);

        // The condition also acts: it presses start whenever the popup shows its start mode, since
        // the round waits for that.
        _slot.PlayUntil(() =>
        {
            if (Popup.Node.ActiveSelf && Popup.CurrentType == PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_STARTMODE)
            {
                Popup.btnStart!.OnClick.Invoke();
            }
            return _slot.Spin.freespin_flag && _slot.Results.slotResultData.spinResult?.subGameKey == "free_basic";
        }, "the first bought free spin");
        var results = SlotResultManager_Lunavar.GetInstance!;
        Assert.Equal(type, Luna.SelectFreeSpinType);
        // An absent extra result or method counts as 0, the value expected for the first kind.
        Assert.Equal(method, results.slotResultDataExtra.spinResult?.freeSpinMethod ?? 0);
        Assert.Equal(charged, results.slotResultData.spinResult!.freeSpinPrice);

        long highest = 0;
        bool ended = false;
        // Each pass waits for one more spin, so a long round does not have to fit into a single
        // wait. Rest alone does not finish the loop; the end popup must have been confirmed too.
        while (!(ended && _slot.AtRest))
        {
            int sent = FreeSpinRoad.SpinsSent(_road);
            _slot.PlayUntil(() =>
            {
                if (Popup.Node.ActiveSelf && Popup.CurrentType == PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_ENDMODE)
                {
                    ended = true;
                    Popup.OnClickConfirm();
                }
                return FreeSpinRoad.SpinsSent(_road) > sent || (ended && _slot.AtRest);
            }, "the next free spin or the end of the round");
            // Sampled once per pass. Multiples of 3, 7 and 12 leave 12, and the starting 0 lies
            // below the range asserted afterwards.
            highest = Math.Max(highest, Luna.CurrentBetX);
        }

        Assert.InRange(highest, 1, cap);
        Assert.Equal(ETYPE_FREESPIN.NONE, Luna.SelectFreeSpinType);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    public void Dispose() => _road.Dispose();

    private void OpenFromTheLobby() => _slot.OpenFromTheLobby(Consts_Lunavar.MachineId, "Lunavar");
}
