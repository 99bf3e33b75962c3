/*
 * Plays the machine through its real client screens while the server supplies the results, with
 * cheat windows forcing the feature a test needs. The constructor signs in, raises the player's
 * level and opens the machine, so each test starts in front of loaded reels. A test then
 * prescribes windows or buys a feature, waits with SlotDriver.PlayUntil for the wheel or board,
 * and hands over to PlayRoundOut or PlayPicksOut to finish the free spins or card picks. The
 * checks compare the server's reply, what the widgets show and the credit held on both sides.
 */
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.SlotEngine;
using Cardlume.Slots.Glimmerdeep;

namespace Cardlume.EndToEnd;

/// <summary>
/// Glimmerdeep against the stand-in server over loopback, opened as a player opens it from its lobby tile (the machine
/// opens at level 15: the player is raised there). Windows are prescribed by developer cheat keys (visible rows of
/// each reel, top first; 10 the wild, 11 the scatter, 12 the bonus chest) where a test needs a given one.
/// </summary>
public sealed class GlimmerdeepRoadTests : IDisposable
{
    private const int Wild = 10, Scatter = 11, Bonus = 12;

    // Three crowns on the middle row: a line of three on line 0.
    private static readonly int[][] ThreeCrowns = [[1, 9, 2], [3, 9, 4], [5, 9, 6], [7, 1, 2], [3, 4, 5]];

    /// <summary>
    /// The scatters sit on the first, third and fifth reels, at the top, middle and bottom. The
    /// first two reels share no symbol, so no line of matching symbols can start from the left.
    /// </summary>
    private static readonly int[][] ThreeScatters = [[Scatter, 0, 1], [2, 3, 4], [5, Scatter, 6], [7, 0, 1], [2, 3, Scatter]];

    /// <summary>
    /// The same layout as the scatters, with chests in their places.
    /// </summary>
    private static readonly int[][] ThreeChests = [[Bonus, 0, 1], [2, 3, 4], [5, Bonus, 6], [7, 0, 1], [2, 3, Bonus]];

    // A server day on which the machine sells its features for coins (on the other days it sells them for vouchers).
    private static readonly DateTimeOffset CoinBuyDay = new(2030, 1, 2, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The clock stands still, so the server day, and with it the currency of the buy panel, cannot
    /// change during a test.
    /// </summary>
    private readonly Road _road = new(new StoppedClock(CoinBuyDay));
    private readonly SlotDriver _slot;

    /// <summary>
    /// The sign-in comes first because the level is set by the user id it yields. This raises the
    /// server's level; OpenFromTheLobby sets the client's copy.
    /// </summary>
    public GlimmerdeepRoadTests()
    {
        _road.SignIn();
        _slot = new SlotDriver(_road);
        Assert.True(_road.Server.Server.Store.Accounts.SetLevel(Road.Data.authData.userId!, 15, 0));
        OpenFromTheLobby();
    }

    /// <summary>
    /// Looked up on each use instead of being kept in a field, so a test that reopens the machine
    /// reaches the current manager.
    /// </summary>
    private static SlotManager_Glimmerdeep Manager => SM_Glimmerdeep.Instance!;

    private static BonusGame_Glimmerdeep Board => Manager.bonusGame!;

    private PopFreeSpin_Glimmerdeep Popup => _slot.Popups.GetPopup<PopFreeSpin_Glimmerdeep>(SubGameStateManager_NewGeneration.PopFreeSpinName)!;

    private PopBuyFeature_Glimmerdeep Buy => _slot.Popups.GetPopup<PopBuyFeature_Glimmerdeep>(PopBuyFeature.PopupName)!;

    [Fact]
    public void The_lobby_tile_opens_glimmerdeep_whose_line_win_lights_its_cells_and_pays_the_servers_credit()
    {
        Assert.Equal(Consts_Glimmerdeep.MachineId, SlotManager_Base.game_id);
        Assert.Equal(20, _slot.Rules.MaxBetLine);

        _slot.SpinWith(SlotDriver.Cheat(ThreeCrowns));
        _slot.ShowsWindow(ThreeCrowns);
        var line = Assert.Single(_slot.Results.listWinWindowInfoData, win => win.payLine == 0);
        // Cells are (reel, row) counted from zero: the 9 at index 1 of the first three reels gives
        // (0, 1), (1, 1) and (2, 1).
        Assert.Equal([(0, 1), (1, 1), (2, 1)], line.listCell.Select(cell => (cell.col, cell.row)));
        Assert.True(_slot.Results.slotResultData.winningCoin > 0);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void Three_scatters_turn_the_wheel_whose_multiplier_stands_on_the_free_reels_and_the_round_pays_its_pay_times_it()
    {
        _slot.Prescribe(SlotDriver.Cheat(ThreeScatters));
        _slot.PressSpin();
        _slot.PlayUntil(() => Manager.wheel!.IsShown(SubGameStateManager_Glimmerdeep.ETYPE_SPIN.FREE), "the free-spin wheel");
        var results = SlotResultManager_Glimmerdeep.GetInstance()!;
        long multiplier = results.Option_bet_x;
        // Taken while the wheel is up, because the reply of the next spin takes the place of this
        // result.
        int count = _slot.Results.slotResultData.spinResult!.spin!.addFreeSpinNum;
        Assert.Contains(multiplier, new long[] { 1, 2, 3, 4 });
        Assert.Contains(count, new[] { 8, 10, 12, 15 });
        Assert.Equal(SubGameStateManager_Glimmerdeep.ETYPE_SPIN.FREE, Manager.SelectWheelType);
        _slot.PlayUntil(() => Manager.IsFinishedWheel, "the wheel's landing");
        var wheel = Manager.wheel!;
        // The wheel has two rings: the inner one must stop on the multiplier and the outer one on
        // the spin count, both as the server's reply gave them.
        Assert.Equal(multiplier, wheel.PointedIn(SubGameStateManager_Glimmerdeep.ETYPE_SPIN.FREE)!.price);
        Assert.Equal(count, wheel.PointedOut(SubGameStateManager_Glimmerdeep.ETYPE_SPIN.FREE)!.price);
        // Waits for both the wheel to leave and the text to be filled, since the multiplier is
        // read from the free reels right after.
        _slot.PlayUntil(() => !wheel.IsShown(SubGameStateManager_Glimmerdeep.ETYPE_SPIN.FREE) && Manager.GetReelMachineFreeSpin!.MultipleText.Length > 0, "the numbers on the free reels");
        Assert.Equal("x" + multiplier, Manager.GetReelMachineFreeSpin!.MultipleText);
        Assert.Equal(count, _slot.Spin.freespin_total_count);

        long total = PlayRoundOut();
        Assert.Equal("base", _slot.Rules.NextSlotSubGameKey);
        // The popup's total is the round's pay after multiplying: a pay of 2,000 at x3 shows
        // 6,000.
        Assert.Equal(multiplier * results.Option_pay, total);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);

        // The round's end kept the free board's columns for the next round of normal free spins.
        var free = Manager.GetReelMachineFreeSpin!;
        // This was a normal round, so the mega cache must stay empty while the normal cache holds
        // one column for each free reel.
        Assert.False(SlotRuleManager_Glimmerdeep.IsMegaFreeSpinSaved);
        Assert.Equal(0, free.CountListCachedMega);
        Assert.Equal(free.reelControllList.Count, free.CountListCachedNormal);
        for (int reel = 0; reel < free.reelControllList.Count; reel++)
        {
            // Compares whole columns, so a kept reel with a wrong symbol or a wrong order fails.
            Assert.Equal(((Reel_Glimmerdeep)free.reelControllList[reel].reel).GetListSymbolIDs(), free.GetCachedNormalSymbols(reel));
        }
    }

    [Fact]
    public void A_free_spin_with_three_scatters_turns_the_added_wheel_whose_spins_and_multiplier_join_the_round()
    {
        // The second window is for the first free spin, which therefore lands three scatters of
        // its own.
        _slot.Prescribe(SlotDriver.Cheat(ThreeScatters, ThreeScatters));
        _slot.PressSpin();
        var wheel = Manager.wheel!;
        _slot.PlayUntil(() => wheel.IsShown(SubGameStateManager_Glimmerdeep.ETYPE_SPIN.FREE), "the free-spin wheel");
        int count = _slot.Results.slotResultData.spinResult!.spin!.addFreeSpinNum;

        // IsShown is already true for the first wheel here, so IsAdd is what tells the added wheel
        // apart.
        _slot.PlayUntil(() => Manager.IsAdd && wheel.IsShown(SubGameStateManager_Glimmerdeep.ETYPE_SPIN.FREE), "the added wheel");
        Assert.False(wheel.freeSpinSkeletonGO!.ActiveSelf);
        var results = SlotResultManager_Glimmerdeep.GetInstance()!;
        // The same expression as for count, but it now reads the free spin's reply, so it gives
        // the spins added.
        int added = _slot.Results.slotResultData.spinResult!.spin!.addFreeSpinNum;
        Assert.Contains(added, new[] { 8, 10, 12, 15 });
        _slot.PlayUntil(() => Manager.IsFinishedWheel, "the added wheel's landing");
        Assert.Equal(added, wheel.PointedOut(SubGameStateManager_Glimmerdeep.ETYPE_SPIN.FREE)!.price);
        _slot.PlayUntil(() => !wheel.IsShown(SubGameStateManager_Glimmerdeep.ETYPE_SPIN.FREE), "the added wheel leaving");
        // The added spins extend the round's total: 10 at first and 8 added make 18.
        Assert.Equal(count + added, _slot.Spin.freespin_total_count);
        Assert.Equal(results.Option_bet_x, Manager.SavedMulti);
        Assert.Equal("x" + results.Option_bet_x, Manager.GetReelMachineFreeSpin!.MultipleText);

        long total = PlayRoundOut();
        Assert.Equal(results.Option_bet_x * results.Option_pay, total);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void Three_chests_open_the_card_pick_bonus_whose_picks_play_to_its_end_and_pay_pay_times_multiplier()
    {
        _slot.Prescribe(SlotDriver.Cheat(ThreeChests));
        _slot.PressSpin();
        // The selected type is checked along with visibility, so the test goes on once the manager
        // has also switched to the bonus.
        _slot.PlayUntil(() => Manager.wheel!.IsShown(SubGameStateManager_Glimmerdeep.ETYPE_SPIN.BONUS) && Manager.SelectWheelType == SubGameStateManager_Glimmerdeep.ETYPE_SPIN.BONUS, "the bonus wheel");
        // The board has already replaced the base reels while the wheel is still showing.
        Assert.True(Board.Node.ActiveSelf);
        Assert.False(Manager.reel_machine_base!.Node.ActiveSelf);
        var results = SlotResultManager_Glimmerdeep.GetInstance()!;
        Assert.Contains(results.Option_bonus_bet_x, new long[] { 1, 2, 3 });
        // The pay is 1, 2, 3 or 5 times the total bet: a bet of 1,000 allows 1,000, 2,000, 3,000
        // or 5,000.
        Assert.Contains(results.Option_bonus_pay, new[] { 1L, 2, 3, 5 }.Select(value => value * _slot.Rules.TotalBet));

        PlayPicksOut();
        Assert.Equal("base", _slot.Rules.NextSlotSubGameKey);
        Assert.False(Board.Node.ActiveSelf);
        Assert.True(Manager.reel_machine_base!.Node.ActiveSelf);
        // Read after the last pick, when the board holds its final pay and multiplier: 3,000 at x2
        // must equal a win of 6,000.
        Assert.Equal(Board.WinPay * Board.Multiplier, _slot.Results.slotResultData.winningCoin);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void A_machine_left_in_the_bonus_game_reopens_on_its_board_with_the_turned_cards_and_plays_it_out()
    {
        _slot.Prescribe(SlotDriver.Cheat(ThreeChests));
        _slot.PressSpin();
        _slot.PlayUntil(() => Board.IsClickEnable, "the first pick");
        Pick(Board.list_go[0]);
        // A pick ends in one of two ways: the board opens for another, or the losing card ends the
        // bonus and the machine comes to rest.
        _slot.PlayUntil(() => Board.IsClickEnable || _slot.AtRest, "the first pick's reply");
        if (_slot.AtRest)
        {
            return; // the losing card came first: nothing is left to resume
        }

        // Signing in again starts the client over on the same account, so the turned card below
        // has to come from what the server kept.
        _road.SignIn();
        OpenFromTheLobby();

        Assert.Equal(Consts_Glimmerdeep.GAME_TYPE_FREE_HOOD_BONUS, _slot.Rules.NextSlotSubGameKey);
        _slot.PlayUntil(() => Board.IsClickEnable, "the resumed board open for picks");
        Assert.True(Board.Node.ActiveSelf);
        // The card picked before leaving is still face up, and it is the one entry in the board's
        // data.
        Assert.False(Board.list_go[0].IsBack);
        Assert.Single(Board.dic_data);
        PlayPicksOut();
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void The_buy_panel_sells_the_mega_bonus_and_mega_free_spins_at_one_price_and_buys_what_its_confirmation_names()
    {
        // Both features cost the total bet times the rate: a bet of 1,000 at a rate of 50 costs
        // 50,000.
        long price = _slot.Rules.TotalBet * _slot.Rules.slotRuleData.buyFreeSpinsPriceRate100;
        Assert.True(Buy.is_active);
        long before = _slot.Manager.Credit;
        Buy.btn_buy_feature!.OnClick.Invoke();
        Buy.btn_MegaBonus!.OnClick.Invoke();
        Assert.Equal(PopBuyFeature_Glimmerdeep.TitleBonus, Buy.PurchaseTitle);
        Buy.btn_ok!.OnClick.Invoke();
        // No step runs between the confirmation and this check, so the client must take the price
        // at once, before the reply.
        Assert.Equal(before - price, _slot.Manager.Credit);
        _slot.PlayUntil(() => Manager.wheel!.IsShown(SubGameStateManager_Glimmerdeep.ETYPE_SPIN.BONUS) && Manager.SelectWheelType == SubGameStateManager_Glimmerdeep.ETYPE_SPIN.BONUS, "the mega bonus wheel");
        Assert.True(SlotRuleManager_Glimmerdeep.IsMegaFreeSpin);
        // A mega bonus draws from 2, 3 and 5, where the bonus reached by three chests draws from
        // 1, 2 and 3.
        Assert.Contains(SlotResultManager_Glimmerdeep.GetInstance()!.Option_bonus_bet_x, new long[] { 2, 3, 5 });
        PlayPicksOut();
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);

        _slot.PlayUntil(() => Buy.Node.ActiveSelf && Buy.is_active, "the buy panel back");
        // The credit is read again because the bonus has paid out since the first purchase.
        before = _slot.Manager.Credit;
        Buy.btn_buy_feature!.OnClick.Invoke();
        // No feature button was pressed this time: the panel opens on the free spins, even though
        // the last purchase was the bonus.
        Assert.Equal(PopBuyFeature_Glimmerdeep.TitleFreeSpins, Buy.PurchaseTitle);
        Buy.btn_ok!.OnClick.Invoke();
        Assert.Equal(before - price, _slot.Manager.Credit);
        _slot.PlayUntil(() => Manager.wheel!.IsShown(SubGameStateManager_Glimmerdeep.ETYPE_SPIN.FREE), "the mega free spins' wheel");
        Assert.True(SlotRuleManager_Glimmerdeep.IsMegaFreeSpin);
        PlayRoundOut();
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    public void Dispose() => _road.Dispose();

    // The machine opens at level 15, its tile as a new machine's.
    private void OpenFromTheLobby()
    {
        // Set on each opening, as a test may have signed in again since the last one.
        Road.Data.bonusData.lv = 15;
        foreach (var row in UIChannelListSlot.list_game)
        {
            if (row.gameId == Consts_Glimmerdeep.MachineId)
            {
                row.type = S_SlotMachineGameDataR.SlotType.NEW;
            }
        }
        _slot.OpenFromTheLobby(Consts_Glimmerdeep.MachineId, "Glimmerdeep");
    }

    /// <summary>
    /// Clicks the card's button as a player would; callers first wait until the board takes clicks.
    /// </summary>
    private static void Pick(Card_Glimmerdeep card) => card.btn!.OnClick.Invoke();

    /// <summary>Picks the first face-down card whenever the board takes a pick, until the machine rests in the base game.</summary>
    private void PlayPicksOut()
    {
        // Rest alone does not end the loop; the next spin must also belong to the base game.
        while (!(_slot.AtRest && _slot.Rules.NextSlotSubGameKey == "base"))
        {
            int sent = SpinsSent();
            _slot.PlayUntil(() =>
            {
                // The condition runs many times within one wait. Comparing the count with sent
                // stops a second pick once the first has gone out, and with no face-down card left
                // nothing is clicked.
                if (Board.IsClickEnable && Board.GetOffCards().FirstOrDefault() is { } card && SpinsSent() == sent)
                {
                    Pick(card);
                }
                return SpinsSent() > sent || (_slot.AtRest && _slot.Rules.NextSlotSubGameKey == "base");
            }, "the next pick or the end of the bonus game");
        }
    }

    /// <summary>Spin by spin, each its own wait, confirming the total-win popup as a player would; the total it showed.</summary>
    private long PlayRoundOut()
    {
        // Stays 0 when the round ends without its total-win popup being confirmed.
        long total = 0;
        bool ended = false;
        while (!(ended && _slot.AtRest))
        {
            int sent = SpinsSent();
            _slot.PlayUntil(() =>
            {
                if (Popup.Node.ActiveSelf && Popup.CurrentType == PopFreeSpin_NewGeneration.TYPE_STATE.CONTENT_ENDMODE)
                {
                    ended = true;
                    // Read before the confirmation, while the popup still shows this round's
                    // total.
                    total = _slot.Spin.freespin_total_winmoney;
                    Popup.OnClickConfirm();
                }
                // Three things end a wait: another spin was sent, the confirmed round came to
                // rest, or the machine rests with its free-spin flag down although no popup was
                // confirmed.
                return SpinsSent() > sent || (ended && _slot.AtRest) || (!_slot.Spin.freespin_flag && _slot.AtRest);
            }, "the next free spin or the end of the round");
            // The last of those cases leaves ended unset inside the wait. Setting it here lets the
            // loop finish instead of waiting for a spin that will not come.
            ended |= !_slot.Spin.freespin_flag && _slot.AtRest;
        }
        return total;
    }

    /// <summary>
    /// Counts spins since the road began, not since the round began, so callers keep an earlier
    /// count and wait for a higher one: from 4 to 5 means one new spin.
    /// </summary>
    private int SpinsSent() => _road.Posted.Count(command => command == "ToS_SLOTMACHINE_SPIN");

    /// <summary>
    /// Fixes the date and time only; timers and timestamps from TimeProvider keep running.
    /// </summary>
    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
