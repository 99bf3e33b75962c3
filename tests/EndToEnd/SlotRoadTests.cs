/*
 * Drives whole spins through SlotDriver and checks the client's credit, reels, popups and spin
 * flags against the server's store. The constructor signs in and opens the machine, so each test
 * begins with a machine at rest. A test then types a cheat key where it needs a known window,
 * presses a control, and steps with PlayUntil to a moment worth checking and with PlayToRest to
 * the end. The cheat key has to be typed before the press, since the next spin takes it.
 */
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Net;
using Cardlume.SlotEngine;

namespace Cardlume.EndToEnd;

/// <summary>
/// The slot road against the stand-in server over loopback, on its developer test machine "slot_test" (3 x 3,
/// 5 lines; 3 is the wild, 4 the scatter): the launcher opens the machine, its rules come from the server,
/// spins are played with the machine's own buttons and land the server's windows (prescribed by developer
/// cheat keys where a test needs a given one), and the credit shown is the server's after every spin. The
/// server's day is a high-roller day, so the machine plays its high bet ladder.
/// </summary>
public sealed class SlotRoadTests : IDisposable
{
    // 2030-01-02, day 21,916 since 1970: an even day, the high-roller day of the machines that take part.
    private static readonly DateTimeOffset HighRollerDay = new(2030, 1, 2, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Windows are indexed [reel][row], so each inner array is a column read from the top. The
    /// middle row is the second number of each: 1, 1, 1 here, and 3, 3, 3 in the window of wilds.
    /// </summary>
    private static readonly int[][] MiddleLineOfOnes = { new[] { 0, 1, 2 }, new[] { 2, 1, 0 }, new[] { 0, 1, 2 } };
    private static readonly int[][] MiddleLineOfWilds = { new[] { 0, 3, 1 }, new[] { 1, 3, 2 }, new[] { 2, 3, 0 } };
    /// <summary>
    /// One scatter on each reel, in rows 0, 1 and 2, which is enough to start the free-spin round.
    /// </summary>
    private static readonly int[][] ThreeScatters = { new[] { 4, 0, 1 }, new[] { 0, 4, 2 }, new[] { 1, 2, 4 } };

    /// <summary>
    /// The clock goes in when the road is built, ahead of the sign-in; the high-roller flag and the
    /// bet ladder checked below depend on this date.
    /// </summary>
    private readonly Road _road = new(new StoppedClock(HighRollerDay));
    private readonly SlotDriver _slot;

    public SlotRoadTests()
    {
        _road.SignIn();
        _slot = new SlotDriver(_road);
        _slot.Open();
    }

    [Fact]
    public void The_launcher_opens_the_machine_and_its_rules_come_from_the_server()
    {
        Assert.Contains("ToS_SLOTMACHINE_INFO", _road.Posted);
        Assert.Equal(SlotTestMachine.MachineId, SlotManager_Base.game_id);
        Assert.Equal(5, _slot.Rules.MaxBetLine);
        Assert.Equal(new[] { 100, 200, 500 }, _slot.Rules.listBettingLines);
        Assert.True(_slot.Manager.EventHighRoller);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
        Assert.Equal(SlotStringUtil.GetComma(_slot.ServerCredit), _slot.Top.txt_slot_coin!.Content);
        Assert.Null(Scenes.GetSceneByName(SceneLauncher.SceneName));
    }

    [Fact]
    public void A_line_win_deducts_the_stake_stops_the_reels_in_order_draws_its_line_and_counts_up_to_the_servers_credit()
    {
        long before = _slot.Manager.Credit;
        long stake = _slot.Rules.TotalBet;
        _slot.Prescribe(SlotDriver.Window(MiddleLineOfOnes));
        _slot.PressSpin();
        _slot.PlayUntil(() => _slot.Manager.ManagerState == SlotManagerState.Playing, "the spin");
        // The stake is already gone once the machine is playing, before any win is added.
        Assert.Equal(before - stake, _slot.Manager.Credit);

        var stops = new List<int>();
        var reels = _slot.Manager.GetReelMachine!.reelControllList;
        // Runs after every step and adds a reel the first time it has its result and no longer
        // moves, so the list records the order of stopping. Reels that stop within the same step
        // are added by index, so the check would not tell those apart.
        _slot.PlayUntil(() =>
        {
            for (int i = 0; i < reels.Count; i++)
            {
                if (!stops.Contains(i) && reels[i].reel.isResult && !reels[i].reel.isMoveReel)
                {
                    stops.Add(i);
                }
            }
            return stops.Count == reels.Count;
        }, "the reels to stop");
        Assert.Equal(new[] { 0, 1, 2 }, stops);
        for (int reel = 0; reel < 3; reel++)
        {
            for (int row = 0; row < 3; row++)
            {
                Assert.Equal(MiddleLineOfOnes[reel][row], _slot.Manager.GetReelMachine!.GetSymbolTrim(reel, row)!.symbol_id);
            }
        }

        _slot.PlayUntil(() => SlotPayLineManager.Instance!.dicPayLine.ContainsKey(0), "the middle line drawn");
        long win = _slot.Results.creditChange;
        // Symbol 1 three times on the middle line pays six line bets, and no other line adds to
        // it: at a line bet of 100 the win is 600.
        Assert.Equal(6 * _slot.Rules.LineBetMoney, win);
        _slot.PlayToRest("the rest after a line win");
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
        // The credit must also balance from the client's own figures, not just match the store:
        // 10,000 before, a stake of 500 and a win of 600 would leave 10,100.
        Assert.Equal(before - stake + win, _slot.Manager.Credit);
        Assert.Equal(SlotStringUtil.GetComma(_slot.ServerCredit), _slot.Top.txt_slot_coin!.Content);
        Assert.Equal(SlotStringUtil.GetComma(win), _slot.Bottom.txtMainInfo!.Content);
        Assert.DoesNotContain(PopBigWin.PopupName, _slot.PopupsShown);
    }

    [Fact]
    public void A_big_win_goes_through_its_popup_and_a_free_spin_award_through_its_round_back_to_rest()
    {
        _slot.Prescribe(SlotDriver.Window(MiddleLineOfWilds));
        _slot.PressSpin();
        _slot.PlayUntil(() => SlotPopupManager.Instance!.Get(PopBigWin.PopupName)!.ActiveSelf, "the big-win popup");
        Assert.Equal(WinState.HUGE_WIN, _slot.Results.CurrentWinState);
        Assert.True(SlotPopupManager.Instance!.GetPopup<PopBigWin>(PopBigWin.PopupName)!.hugeWin!.ActiveSelf);
        _slot.PlayToRest("the rest after a big win");
        // Rest requires that no popup is open, so the big-win popup has closed without this test
        // pressing anything on it.
        Assert.False(SlotPopupManager.Instance!.Get(PopBigWin.PopupName)!.ActiveSelf);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);

        // Lets the spin button's click lock run out, so that the second press counts.
        _road.Host.StepSeconds(SpinButtonController.ClickLockSeconds);
        _slot.Prescribe(SlotDriver.Window(ThreeScatters));
        _slot.PressSpin();
        _slot.PlayUntil(() => _slot.Spin.freespin_flag, "the free-spin round");
        Assert.Equal(5, _slot.Spin.freespin_total_count);
        Assert.Contains(SubGameStateManager_SlotTest.PopupName, _slot.PopupsShown);
        _slot.PlayToRest("the end of the free-spin round");
        // Playing to rest covers all the free spins, because the machine isn't at rest while
        // freespin_flag is set; the next spin must then be back on the base game.
        Assert.Equal(SlotRuleManager.GAME_TYPE_BASE, _slot.Rules.NextSlotSubGameKey);
        Assert.Equal(0, _slot.Spin.freespin_left_count);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
        Assert.Equal(SlotStringUtil.GetComma(_slot.ServerCredit), _slot.Top.txt_slot_coin!.Content);
    }

    [Fact]
    public void Auto_spin_plays_its_count_and_rests_with_the_servers_credit()
    {
        // The server's windows of the three spins are given: a random one may open a free-spin round (thousands of
        // frames more) or a big win's popup in the middle of the count.
        _slot.Prescribe(SlotDriver.Cheat(MiddleLineOfOnes, MiddleLineOfOnes, MiddleLineOfOnes));
        var menu = _slot.Bottom.autoSpinUi!;
        // Replaces the count behind the first button, so it must be set before that button is
        // clicked.
        menu.list_autospin_count[0] = 3;
        menu.Node.SetActive(true);
        // Posted keeps growing from the sign-in on, so spins are counted as a difference from this
        // number.
        int before = _road.Posted.Count(c => c == "ToS_SLOTMACHINE_SPIN");
        menu.list_btn[0].OnClick.Invoke();
        Assert.False(menu.Node.ActiveSelf);
        _slot.PlayUntil(() => _slot.Spin.autospin_flag && _slot.Bottom.spinButtonController!.tr_auto_spin!.ActiveSelf, "the auto-spin block");
        _slot.PlayToRest("the end of the auto spins");
        Assert.True(_road.Posted.Count(c => c == "ToS_SLOTMACHINE_SPIN") - before >= 3);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void Auto_spins_that_run_into_free_spins_play_the_round_and_go_on_to_their_count()
    {
        // Covers two spins only: the first pays a line, the second opens the round. What follows
        // is dealt by the server without a cheat, so the spin total below is a minimum.
        _slot.Prescribe(SlotDriver.Cheat(MiddleLineOfOnes, ThreeScatters));
        var menu = _slot.Bottom.autoSpinUi!;
        menu.list_autospin_count[0] = 3;
        menu.Node.SetActive(true);
        int before = _road.Posted.Count(c => c == "ToS_SLOTMACHINE_SPIN");
        menu.list_btn[0].OnClick.Invoke();
        _slot.PlayUntil(() => _slot.Spin.freespin_flag, "the free-spin round");
        // Auto spin is switched off while the free round runs, yet the count isn't lost, as the
        // total after the rest shows.
        Assert.False(_slot.Spin.autospin_flag);
        _slot.PlayToRest("the end of the auto spins");
        // Three auto spins and the five free spins each send a request, so at least 8 are
        // expected; stopping after the round would give only 2 + 5 = 7.
        Assert.True(_road.Posted.Count(c => c == "ToS_SLOTMACHINE_SPIN") - before >= 3 + 5);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void Holding_the_reel_frame_spins_turbo_until_it_is_released()
    {
        var touch = SlotFrameTouch.Instance!;
        int before = _road.Posted.Count(c => c == "ToS_SLOTMACHINE_SPIN");
        touch.OnTouchDown();
        // No window is prescribed here, so a spin may open a free-spin round before the second
        // turbo spin is sent. Both this wait and the check after it accept either outcome.
        _slot.PlayUntil(() => _road.Posted.Count(c => c == "ToS_SLOTMACHINE_SPIN") - before >= 2 || _slot.Spin.freespin_flag, "two turbo spins");
        Assert.True(_slot.Spin.turbospin_flag || _slot.Spin.freespin_flag);
        // The release comes before the wait for rest, because holding the frame keeps starting
        // spins.
        touch.OnTouchUp();
        _slot.PlayToRest("the end of turbo");
        Assert.False(_slot.Spin.turbospin_flag);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void A_tap_on_the_reels_stops_a_spin_on_the_servers_window()
    {
        _slot.Prescribe(SlotDriver.Window(MiddleLineOfOnes));
        _slot.PressSpin();
        // The tap is made only once the spin can be skipped, that is, with the server's result in.
        _slot.PlayUntil(() => _slot.Spin.current_state == SpinState.SKIPABLE, "the result in");
        var touch = SlotFrameTouch.Instance!;
        touch.OnTouchDown();
        // Down and up follow with no step between them, which makes this a tap and not the hold
        // that starts turbo.
        touch.OnTouchUp();
        _road.Host.Step();
        Assert.Equal(SpinState.NOSKIPABLE, _slot.Spin.current_state);
        _slot.PlayToRest("the stopped spin");
        for (int reel = 0; reel < 3; reel++)
        {
            Assert.Equal(MiddleLineOfOnes[reel][1], _slot.Manager.GetReelMachine!.GetSymbolTrim(reel, 1)!.symbol_id);
        }
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    [Fact]
    public void A_bought_feature_takes_its_price_plays_its_free_spins_and_the_buy_panel_rests_again()
    {
        var panel = SlotPopupManager.Instance!.GetPopup<PopBuyFeature>(PopBuyFeature.PopupName)!;
        Assert.True(panel.Node.ActiveSelf);
        Assert.True(panel.is_active);
        // The price is worked out from the current bet and compared with both the panel's text and
        // the credit taken: a total bet of 500 at a rate of 60 would cost 30,000.
        long price = _slot.Rules.TotalBet * _slot.Rules.slotRuleData.buyFreeSpinsPriceRate100;
        long before = _slot.Manager.Credit;
        panel.btn_buy_feature!.OnClick.Invoke();
        Assert.True(panel.IsPurchase);
        Assert.Equal(StringUtil.ParseMoney(price), panel.tf_purchase_count!.Content);
        panel.btn_ok!.OnClick.Invoke();
        // Checked without a step in between, so the price has to leave the credit within the click
        // on the confirm button itself.
        Assert.Equal(before - price, _slot.Manager.Credit);
        Assert.True(_slot.Spin.buy_spin_flag);
        _slot.PlayUntil(() => _slot.Spin.freespin_flag, "the bought free spins");
        _slot.PlayToRest("the end of the bought round");
        Assert.False(_slot.Spin.buy_spin_flag);
        Assert.True(panel.obj_info_global!.ActiveSelf);
        Assert.False(panel.obj_info_off!.ActiveSelf);
        Assert.Equal(_slot.ServerCredit, _slot.Manager.Credit);
    }

    public void Dispose() => _road.Dispose();

    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        /// <summary>
        /// Returns the same instant on every call, so the day can't change however long a test
        /// runs.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => now;
    }
}
