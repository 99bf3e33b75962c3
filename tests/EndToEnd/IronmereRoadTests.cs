using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.EndToEnd;

/// <summary>
/// Ironmere against the stand-in server over loopback, opened as a player opens it (from level 13): its lobby tile
/// downloads the machine, a second tap goes through the launcher. Windows are prescribed by developer cheat keys
/// (visible rows of each reel, top first; 8 the scatter, 9 the wild, 10 the cash coin).
/// </summary>
public sealed class IronmereRoadTests : IDisposable
{
    // Three Js on the middle row: three of a kind on line 0; no cash.
    private static readonly int[][] ThreeJacks = [[1, 0, 2], [3, 0, 4], [5, 0, 6], [7, 1, 2], [3, 4, 5]];

    // Six cash coins on the first two reels: the respin board.
    private static readonly int[][] SixCoins = [[10, 10, 10], [10, 10, 10], [0, 1, 2], [3, 4, 5], [6, 7, 0]];

    private static readonly int[][] ThreeScatters = [[8, 0, 1], [2, 3, 4], [5, 8, 6], [7, 0, 1], [2, 3, 8]];

    // A free spin whose centre is a cash coin: the middle reel's middle row covers the three middle reels.
    private static readonly int[][] BigCoin = [[10, 1, 2], [3, 4, 5], [6, 10, 7], [0, 1, 2], [3, 4, 10]];

    private readonly Road _road = new();
    private readonly SlotDriver _slot;

    public IronmereRoadTests()
    {
        _road.SignIn();
        var userId = Road.Data.authData.userId!;
        Assert.True(_road.Server.Server.Store.Accounts.SetLevel(userId, 13, 0));
        // Vouchers for a bought round on the days the feature sells for vouchers.
        _road.Server.Server.Store.Goods.SetGoods(userId, LocalServer.Store.GoodsKind.Voucher, 10_000_000);
        _road.SignIn();
        _slot = new SlotDriver(_road);
        OpenFromTheLobby();
    }

    private static SlotManager_Ironmere Manager => SM_Iron.Instance!;

    private PopFreeSpin_Ironmere Popup => _slot.Popups.GetPopup<PopFreeSpin_Ironmere>(SubGameStateManager_NewGeneration.PopFreeSpinName)!;

    [Fact]
    public void The_lobby_tile_opens_ironmere_whose_lines_pay_and_whose_six_coins_hold_a_respin_board_that_pays_every_coin()
    {
        Assert.Equal(Consts_Ironmere.MachineId, SlotManager_Base.game_id);
        Assert.Equal(20, _slot.Rules.MaxBetLine);
        Assert.Equal(3, _slot.Rules.list_base_jackpot.Count);
        Assert.Equal(1000L * _slot.Rules.TotalBet, _slot.Rules.ProjectClassificationJackpotValue(1000));

        _slot.SpinWith(SlotDriver.Cheat(ThreeJacks));
        _slot.ShowsWindow(ThreeJacks);
        var line = Assert.Single(_slot.Results.listWinWindowInfoData, win => win.payLine == 0);
        Assert.Equal([(0, 1), (1, 1), (2, 1)], line.listCell.Select(cell => (cell.col, cell.row)));
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);

        _slot.Prescribe(SlotDriver.Cheat(SixCoins));
        _slot.PressSpin();
        _slot.PlayUntil(() => Manager.IsRespin && Manager.rollingRespin_Ironmere!.Node.ActiveSelf, "the respin board");
        var board = Manager.rollingRespin_Ironmere!;
        Assert.Equal(6, board.Labels.Count(label => label.Length > 0));
        Assert.False(Manager.ReelMachine_IronmereBase!.Node.ActiveSelf);
        int sent = SpinsSent();
        _slot.PlayUntil(() => Popup.Node.ActiveSelf && Popup.CurrentTypeIronmere == PopFreeSpin_Ironmere.TYPE_IRONMERE.CONTENTS2_CASHRESPIN, "the cash respin face");
        Assert.Equal(sent, SpinsSent());
        _slot.PlayUntil(() => PassRespinStart() && SpinsSent() > sent, "the first respin asked for by itself once the face is closed");

        PlayRespinsOut();
        _slot.PlayUntil(() => _slot.AtRest, "the board's win counted and the base game back");
        Assert.False(Manager.IsRespin);
        Assert.False(board.Node.ActiveSelf);
        Assert.True(Manager.ReelMachine_IronmereBase!.Node.ActiveSelf);
        Assert.Equal("base", _slot.Rules.NextSlotSubGameKey);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
        // A board the respins fill to the last cell adds the MEGA jackpot, a thousand total bets, to the coins.
        long mega = _heldFull ? 1_000L * _slot.Rules.TotalBet : 0;
        Assert.Equal(_heldValue + mega, _slot.Results.slotResultData.winningCoin);
        Assert.Equal(0, board.HeldCount);
    }

    [Fact]
    public void A_machine_left_in_the_respin_resumes_its_board_from_the_previous_result_and_plays_it_out()
    {
        _slot.Prescribe(SlotDriver.Cheat(SixCoins));
        _slot.PressSpin();
        _slot.PlayUntil(() => PassRespinStart() && Manager.IsRespin && SpinsSent() >= 2 && Manager.SequencCurrentReSpin is null, "the first respin landed");

        _road.SignIn();
        OpenFromTheLobby();

        Assert.Equal(Consts_Ironmere.GAME_TYPE_BONUS_CASH_RESPIN, _slot.Rules.NextSlotSubGameKey);
        _slot.PlayUntil(() => Manager.IsRespin && Manager.rollingRespin_Ironmere!.Node.ActiveSelf, "the resumed board");
        Assert.True(Manager.rollingRespin_Ironmere!.Labels.Count(label => label.Length > 0) >= 6);
        PlayRespinsOut();
        _slot.PlayUntil(() => _slot.AtRest, "the board's win counted and the base game back");
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void Free_spins_show_one_big_centre_symbol_a_big_coin_holds_the_free_board_and_the_round_ends_back_in_the_base_game()
    {
        _slot.Prescribe(SlotDriver.Cheat(ThreeScatters, BigCoin));
        _slot.PressSpin();
        _slot.PlayUntil(() => Popup.Node.ActiveSelf && Popup.CurrentType == PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_STARTMODE, "the free-spin popup");
        Assert.Equal("7", Popup.textCount!.Content);
        Popup.btnStart!.OnClick.Invoke();

        _slot.PlayUntil(() => Manager.IsRespin && Manager.rollingRespinFree_Ironmere!.Node.ActiveSelf, "the free board of the big coin");
        var window = _slot.Results.slotResultData.spinResult!.spin!.window!;
        Assert.All(Enumerable.Range(1, 3), reel => Assert.All(window[reel].Skip(1).Take(3), id => Assert.Equal(10, id)));
        // The free board's three reels: the big coin landed on the centre reel stands for the three middle columns.
        var free = Manager.ReelMachine_IronmereFree!;
        Assert.Equal(3, free.reelControllList.Count);
        Assert.All(Enumerable.Range(1, 3), col => Assert.Equal(Consts_Ironmere.SYMBOL_CASH_BIG, free.GetSymbolTrim(col, 1)?.symbol_id));
        Assert.Equal(7, Manager.rollingRespinFree_Ironmere!.CellCount);
        PlayRespinsOut();
        Assert.True(_slot.Spin.freespin_flag || _slot.Rules.NextSlotSubGameKey == "base");

        PlayRoundOut();
        Assert.False(_slot.Spin.freespin_flag);
        Assert.Equal("base", _slot.Rules.NextSlotSubGameKey);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void A_bought_round_takes_its_price_and_its_first_free_spin_big_coin_holds_the_free_board_before_the_round_ends()
    {
        var panel = _slot.Popups.GetPopup<PopBuyFeature>(PopBuyFeature.PopupName)!;
        Assert.IsType<PopBuyFeature_Ironmere>(panel);
        _slot.PlayUntil(() => panel.is_active, "the buy panel ready");
        bool vouchers = _slot.Manager.EventVoucher;
        long price = SlotBuyPrice.Current(vouchers);
        // Sixty-four total bets, in coins or (during the voucher event) in vouchers alike.
        Assert.Equal(64L * _slot.Rules.TotalBet, price);
        long before = vouchers ? _slot.Manager.Voucher : _slot.Manager.Credit;

        // A prescribed window stands for the bought spin too: its scatters start the round, whose first free spin
        // lands the big coin in the centre.
        _slot.Prescribe(SlotDriver.Cheat(ThreeScatters, BigCoin));
        panel.OnClickBuyFeature();
        panel.OnClickOk();
        Assert.Equal(before - price, vouchers ? _slot.Manager.Voucher : _slot.Manager.Credit);
        Assert.True(_slot.Spin.buy_spin_flag);

        _slot.PlayUntil(() =>
        {
            if (Popup.Node.ActiveSelf && Popup.CurrentType == PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_STARTMODE)
            {
                Popup.btnStart!.OnClick.Invoke();
            }
            return Manager.IsRespin && Manager.rollingRespinFree_Ironmere!.Node.ActiveSelf;
        }, "the free board of the bought round's big coin");
        Assert.True(Manager.FreeSpinsPaused);
        PlayRespinsOut();

        PlayRoundOut();
        Assert.False(_slot.Spin.buy_spin_flag);
        Assert.False(_slot.Spin.freespin_flag);
        Assert.Equal("base", _slot.Rules.NextSlotSubGameKey);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
        Assert.Empty(_road.Host.Errors);
    }

    [Fact]
    public void A_free_round_left_open_resumes_on_the_free_board_with_its_spins_left_and_ends_in_the_base_game()
    {
        _slot.Prescribe(SlotDriver.Cheat(ThreeScatters, ThreeJacks));
        _slot.PressSpin();
        _slot.PlayUntil(() => Popup.Node.ActiveSelf && Popup.CurrentType == PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_STARTMODE, "the free-spin popup");
        Popup.btnStart!.OnClick.Invoke();
        _slot.PlayUntil(() => SpinsSent() >= 2 && _slot.Spin.freespin_left_count == 6, "the first free spin");

        // The program starts again in the middle of the round.
        _road.SignIn();
        OpenFromTheLobby();

        Assert.True(_slot.Spin.freespin_flag);
        Assert.Equal("free_basic", _slot.Rules.NextSlotSubGameKey);
        Assert.True(Manager.ReelMachine_IronmereFree!.Node.ActiveSelf);
        Assert.False(Manager.ReelMachine_IronmereBase!.Node.ActiveSelf);
        // The reopened free board lays its centre reel with the big form of the middle column it left.
        var left = _slot.Rules.SlotRuleData.prevResult!.spin!.window!;
        Assert.Equal(left[2][2] + Consts_Ironmere.BIG_NUMBER, Manager.ReelMachine_IronmereFree!.GetSymbolTrim(2, 1)?.symbol_id);
        Assert.Equal(6, _slot.Spin.freespin_left_count);
        PlayRoundOut();
        Assert.False(_slot.Spin.freespin_flag);
        Assert.Equal("base", _slot.Rules.NextSlotSubGameKey);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    public void Dispose() => _road.Dispose();

    // Respin by respin, each its own wait.
    // What the board in play held when last seen before its end puts its cells back to rest.
    private long _heldValue;
    private bool _heldFull;

    private void PlayRespinsOut()
    {
        while (Manager.IsRespin)
        {
            int sent = SpinsSent();
            _slot.PlayUntil(() =>
            {
                if (Manager.ActiveBoard is { HeldCount: > 0 } board)
                {
                    _heldValue = board.HeldValue(_slot.Rules.TotalBet);
                    _heldFull = board.Labels.All(static label => label.Length > 0);
                }
                return PassRespinStart() && (SpinsSent() > sent || !Manager.IsRespin);
            }, "the next respin or the end of the board");
        }
    }

    // Spin by spin, each its own wait: a whole round takes longer than one wait allows.
    private void PlayRoundOut()
    {
        bool ended = false;
        while (!(ended && _slot.AtRest))
        {
            int sent = SpinsSent();
            _slot.PlayUntil(() =>
            {
                PassRespinStart();
                if (Popup.Node.ActiveSelf && Popup.CurrentType == PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_ENDMODE)
                {
                    ended = true;
                    Popup.OnClickConfirm();
                }
                return SpinsSent() > sent || (ended && _slot.AtRest) || (!_slot.Spin.freespin_flag && _slot.AtRest && !Manager.IsRespin);
            }, "the next free spin or the end of the round");
            ended |= !_slot.Spin.freespin_flag && _slot.AtRest && !Manager.IsRespin;
        }
    }

    // The cash respin face is closed with its start button, as a player does; true so that it reads inside a condition.
    private bool PassRespinStart()
    {
        if (Popup.Node.ActiveSelf && Popup.CurrentTypeIronmere == PopFreeSpin_Ironmere.TYPE_IRONMERE.CONTENTS2_CASHRESPIN)
        {
            Popup.btnStartRespin!.OnClick.Invoke();
        }
        return true;
    }

    private int SpinsSent() => _road.Posted.Count(command => command == "ToS_SLOTMACHINE_SPIN");

    private void OpenFromTheLobby() => _slot.OpenFromTheLobby(Consts_Ironmere.MachineId, "Ironmere");
}
