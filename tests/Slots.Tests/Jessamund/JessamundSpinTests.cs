/*
 * Plays whole Jessamund spins on a headless rig and checks what stands on the reels, in the
 * round-win box and in the running total. A test presses spin and answers through SpinWith, or
 * reopens the rig with FreeSpinRules so that the round resumes and sends its own request. It then
 * steps frames until a condition holds or a frame limit runs out, 60 frames counting as a second.
 * Waits for a passing state come before PlayToRest, because that state is gone once the machine
 * rests.
 */
using Cardlume.Net;
using Cardlume.SlotEngine;
using Cardlume.Slots.Jessamund;
using static Cardlume.Slots.Tests.Halcyra.TumblingReplies;

namespace Cardlume.Slots.Tests.Jessamund;

/// <summary>
/// Jessamund's spins on the rig, from the press to rest: the cascade played phase by phase with a new multiplier's
/// reel lit, the base game's multipliers flown to the round-win box and multiplying the spin, and a round resumed in
/// its free spins whose multipliers add to the running total multiplier that multiplies each win.
/// </summary>
public sealed class JessamundSpinTests : IDisposable
{
    /// <summary>
    /// The windows and multipliers are passed on from JessamundWindows; the result and allocation
    /// tests take them from here as well.
    /// </summary>
    public static int[][] First => JessamundWindows.First;

    public static int[][] Second => JessamundWindows.Second;

    public static int[][] FirstMultipliers => JessamundWindows.FirstMultipliers;

    public static int[][] SecondMultipliers => JessamundWindows.SecondMultipliers;

    /// <summary>
    /// Not readonly, because the free-spin tests close this rig and open another with different
    /// rules; Dispose closes whichever is current.
    /// </summary>
    private JessamundRig _rig = JessamundRig.Open();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_base_cascade_lights_the_reel_a_new_orb_falls_into_and_its_last_orbs_fly_to_the_box_and_multiply_the_spin()
    {
        long stake = _rig.Stake;
        var effects = SlotMultiReelEffect_Jessamund.GetInstance()!;
        // The listed win of 500 times the orbs' total of 8 gives the 4,000 paid. The credit in the
        // reply is the start less the stake plus that win.
        _rig.SpinWith(Result([First, Second], [FirstMultipliers, SecondMultipliers], List(Win(0, 8, 500, 0)), win: 4000, totalBet: stake), 1_000_000 - stake + 4000);
        // Caught while the cascade plays, within twenty seconds of game time.
        Assert.True(_rig.Host.StepUntil(() => effects.list_base_effect[2].ActiveSelf, 60 * 20), "the new orb's reel was never lit");
        Assert.False(effects.list_free_effect[2].ActiveSelf);
        _rig.PlayToRest();

        Assert.Equal(Second, _rig.Shown());
        // Phases count from 0, so 1 is the second and last of this result.
        Assert.Equal(1, _rig.Reels.phase_index);
        var box = _rig.Reels.round_box!;
        Assert.Equal(8, box.total_multi);
        Assert.Equal(4000, box.round_total_coin);
        Assert.Equal("4,000", box.text_win_coin!.Content);
        Assert.Equal(1_000_000 - stake + 4000, SlotManager_Base.Instance!.Credit);
        Assert.Empty(_rig.Host.Errors);
    }

    [Fact]
    public void A_base_spin_without_a_win_leaves_its_orbs_on_the_reels_and_the_box_empty()
    {
        long stake = _rig.Stake;
        // The same last window as in the winning cascade, but with no win, so its orbs have
        // nothing to multiply and must not fly.
        _rig.SpinWith(Result([Second], [SecondMultipliers], totalBet: stake), 1_000_000 - stake);
        _rig.PlayToRest();

        var box = _rig.Reels.round_box!;
        Assert.Equal((0, 0L), (box.total_multi, box.round_total_coin));
        // Reel rows count from the bottom and window rows from the top, so row 4 here is the first
        // entry of reel 2 in the window.
        Assert.Equal("5x", _rig.Reels.GetSymbol(2, 4)!.GetWildMultiText);
        Assert.True(_rig.Reels.GetSymbol(2, 4)!.text_multi_front!.Node.ActiveSelf);
        Assert.Empty(_rig.Host.Errors);
    }

    [Fact]
    public void A_round_left_in_its_free_spins_resumes_with_its_total_and_each_orb_adds_to_the_running_multiplier_of_the_win()
    {
        // The base-game rig is closed before the next one opens, since both scenes would be
        // reached through the same static instances.
        _rig.Dispose();
        _rig = JessamundRig.Open(FreeSpinRules(left: 5, total: 12));
        var manager = _rig.Manager;
        Assert.True(_rig.FreeReels.Node.ActiveSelf);
        Assert.False(_rig.BaseReels.Node.ActiveSelf);
        Assert.Same(manager.free_bottom_ui, SlotBottomUI.Instance);
        // Both bottom bars exist at once; their sorting orders decide which one is in front.
        Assert.Equal(SlotBottomUI_Jessamund.SHOW_DEPTH, manager.free_bottom_ui!.canvas!.SortingOrder);
        Assert.Equal(SlotBottomUI_Jessamund.HIDE_DEPTH, manager.base_bottom_ui!.canvas!.SortingOrder);
        var total = JessamundTotalMultiplier.instance!;
        Assert.Equal("x12", total.text_total_multi!.Content);
        // With 5 spins left and none added, the left and the total count both start at 5.
        Assert.Equal((5, 5), (_rig.Spin.freespin_left_count, _rig.Spin.freespin_total_count));
        // The resumed reels show the window of the previous result, which PreviousResult builds
        // from Second.
        Assert.Equal(Second, _rig.Shown(_rig.FreeReels));

        // The first free spin goes out by itself; its x3 orb makes the running total 15, which multiplies its win.
        Assert.True(_rig.Host.StepUntil(() => _rig.Server.Sent<ToS_SLOTMACHINE_SPIN>().Any(), 60 * 5), "the resumed round sent no spin");
        long stake = _rig.Stake;
        // Only the orb on reel 5 has a value here, 3, so the running total goes from 12 to 15 and
        // the win is 500 * 15 = 7,500. The option carries the total after this spin, not the
        // amount added.
        _rig.Server.Answer<ToS_SLOTMACHINE_SPIN>(Cardlume.Client.Tests.SlotEngine.SlotReplies.Spin(
            Result([First, Second], [FirstMultipliers, Values((2, 0, 0), (5, 1, 3))], List(Win(0, 8, 500, 0)), win: 7500, totalBet: stake,
                subGame: "free_basic", next: "free_basic", left: 4, option: """{"CURRENT_BET_X":15}"""), 1_007_500));
        Assert.True(_rig.Host.StepUntil(() => _rig.FreeReels.round_box!.round_total_coin == 7500, 60 * 30), "the win was never multiplied by the running total");
        Assert.Equal(15, total.GetTotalMulti);
        Assert.Equal("x15", total.text_total_multi!.Content);
        // In free spins the orbs add to the running total, so the box keeps no multiplier of its
        // own.
        Assert.Equal(0, _rig.FreeReels.round_box!.total_multi);
        Assert.Empty(_rig.Host.Errors);
    }

    [Fact]
    public void A_free_spin_without_an_orb_keeps_its_win_plain_while_the_running_total_multiplier_stands()
    {
        // The server's rule, which the presentation follows: a free spin that wins is multiplied by the round's
        // running total only when orbs stand on its reels; one without orbs pays its win as it is.
        _rig.Dispose();
        _rig = JessamundRig.Open(FreeSpinRules(left: 5, total: 12));
        Assert.True(_rig.Host.StepUntil(() => _rig.Server.Sent<ToS_SLOTMACHINE_SPIN>().Any(), 60 * 5), "the resumed round sent no spin");
        // Each orb (id 10) becomes an ordinary symbol in both windows, and the values below are
        // empty to match.
        int[][] first = [.. First.Select(column => column.Select(id => id == 10 ? 6 : id).ToArray())];
        int[][] second = [.. Second.Select(column => column.Select(id => id == 10 ? 6 : id).ToArray())];
        long stake = _rig.Stake;

        _rig.Server.Answer<ToS_SLOTMACHINE_SPIN>(Cardlume.Client.Tests.SlotEngine.SlotReplies.Spin(
            Result([first, second], [Values(), Values()], List(Win(0, 8, 500, 0)), win: 500, totalBet: stake,
                subGame: "free_basic", next: "free_basic", left: 4, option: """{"CURRENT_BET_X":12}"""), 1_000_500));
        long shown = 0;
        // The box is sampled every frame and its highest amount kept, because it may be emptied
        // before the next spin goes out. A win wrongly multiplied would show as 500 * 12 = 6,000.
        // The second request marks the end of the first spin's presentation and is left
        // unanswered.
        Assert.True(_rig.Host.StepUntil(() =>
        {
            shown = Math.Max(shown, _rig.FreeReels.round_box!.round_total_coin);
            return _rig.Server.Sent<ToS_SLOTMACHINE_SPIN>().Count() == 2;
        }, 60 * 30), "the next free spin never went out");

        Assert.Equal(500, shown);
        Assert.Equal("x12", JessamundTotalMultiplier.instance!.text_total_multi!.Content);
        Assert.Empty(_rig.Host.Errors);
    }

    [Fact]
    public void A_phase_whose_hide_time_is_set_after_its_return_time_still_hides_and_lists_its_wins_before_they_go()
    {
        var data = SlotClientDataManager_Jessamund.GetData()!;
        // The two times are set in reverse of their usual order, hiding at 2 seconds and returning
        // at 0.5, to prove that the phase does not move on before its wins are dealt with.
        data.symbol_win_hide_time = 2f;
        data.symbol_win_return_time = 0.5f;
        long stake = _rig.Stake;
        _rig.SpinWith(Result([First, Second], [FirstMultipliers, SecondMultipliers], List(Win(0, 8, 500, 0)), win: 4000, totalBet: stake), 1_000_000 - stake + 4000);
        Assert.True(_rig.Host.StepUntil(() => _rig.Reels.phase_index == 1, 60 * 20), "the phase never advanced");
        // Read as soon as the phase advances: the win is already listed but not yet multiplied, so
        // the box holds 500 and not 4,000.
        Assert.Equal(500, _rig.Reels.round_box!.round_total_coin);
        Assert.Contains(SlotWinMarkManager_Jessamund.instance!.list_win_mark, mark => mark.is_play);
        _rig.PlayToRest();
        Assert.Equal(Second, _rig.Shown());
        Assert.Empty(_rig.Host.Errors);
    }

    [Fact]
    public void The_dragon_of_the_coming_sub_game_idles_and_comes_back_to_its_idle_after_it_arrives_or_rouses()
    {
        // Only the machine of the coming sub-game has a moving dragon; the other one's is stopped.
        Assert.Equal(Consts_Jessamund.BG_DRAGON_ANI_IDLE, Dragon(_rig.BaseReels));
        Assert.Equal(Consts_Jessamund.BG_DRAGON_ANI_STOP, Dragon(_rig.FreeReels));

        _rig.BaseReels.SetBgSkeletonAni(Consts_Jessamund.BG_DRAGON_ANI_ARRIVED, false);
        Assert.Equal(Consts_Jessamund.BG_DRAGON_ANI_ARRIVED, Dragon(_rig.BaseReels));
        // Long enough for the arrival to play out, after which the dragon must return to its idle
        // without another call.
        _rig.Host.StepSeconds(1.5);
        Assert.Equal(Consts_Jessamund.BG_DRAGON_ANI_IDLE, Dragon(_rig.BaseReels));

        // A phase that drops a new orb rouses it; it idles again once the rousing has played.
        long stake = _rig.Stake;
        _rig.SpinWith(Result([First, Second], [FirstMultipliers, SecondMultipliers], List(Win(0, 8, 500, 0)), win: 4000, totalBet: stake), 1_000_000 - stake + 4000);
        // The roused state is brief, so it has to be caught before playing to rest.
        Assert.True(_rig.Host.StepUntil(() => Dragon(_rig.BaseReels) == Consts_Jessamund.BG_DRAGON_ANI_IDLE02, 60 * 20), "the dragon never roused");
        _rig.PlayToRest();
        Assert.Equal(Consts_Jessamund.BG_DRAGON_ANI_IDLE, Dragon(_rig.BaseReels));

        _rig.Dispose();
        // Resuming in free spins swaps the two: the base dragon stops and the free one idles.
        _rig = JessamundRig.Open(FreeSpinRules(5, 12));
        Assert.Equal(Consts_Jessamund.BG_DRAGON_ANI_STOP, Dragon(_rig.BaseReels));
        Assert.Equal(Consts_Jessamund.BG_DRAGON_ANI_IDLE, Dragon(_rig.FreeReels));
    }

    /// <summary>
    /// Name of the animation now on track 0 of the machine's dragon.
    /// </summary>
    private static string Dragon(ReelMachine_Jessamund machine) => machine.skeleton_dragon!.AnimationState!.GetCurrent(0)!.Animation.Name;

    [Fact]
    public void The_developer_flight_check_flies_every_cells_label_in_turn_and_adds_nothing()
    {
        long stake = _rig.Stake;
        _rig.SpinWith(Result([Second], [SecondMultipliers], totalBet: stake), 1_000_000 - stake);
        _rig.PlayToRest();
        var flights = SlotMultiplierManager_Jessamund.instance!.multiplier!;
        // The state is driven by hand, with onStart called once and isDone polled each frame,
        // rather than run by the manager.
        var test = _rig.Manager.MultiplierCheckState();
        test.onStart();
        Assert.True(flights.Node.ActiveSelf);
        Assert.True(_rig.Host.StepUntil(test.isDone, 60 * 60), "the check never ended");
        // A label that has flown stays hidden on its cell, while the box shows that the flights of
        // this check add neither multiplier nor coins.
        Assert.False(_rig.Reels.GetSymbol(2, 4)!.text_multi_front!.Node.ActiveSelf);
        Assert.Equal((0, 0L), (_rig.Reels.round_box!.total_multi, _rig.Reels.round_box.round_total_coin));
    }

    /// <summary>
    /// Spins left take precedence: 3 left with 5 added counts 3, and the added ones count only when
    /// none are left, as with 0 and 8. A total of 0 leaves the text empty instead of showing "x0".
    /// </summary>
    [Theory]
    [InlineData(0, 8, 0, 8, "")]
    [InlineData(5, 0, 12, 5, "x12")]
    [InlineData(3, 5, 4, 3, "x4")]
    public void A_resumed_round_counts_its_spins_left_or_those_just_won_and_shows_a_total_only_from_1(int left, int added, int total, int counted, string shown)
    {
        _rig.Dispose();
        _rig = JessamundRig.Open(FreeSpinRules(left, total, added));
        Assert.Equal((counted, counted), (_rig.Spin.freespin_left_count, _rig.Spin.freespin_total_count));
        Assert.True(_rig.Spin.freespin_flag);
        Assert.Equal(shown, JessamundTotalMultiplier.instance!.text_total_multi!.Content);
        Assert.Equal(total, JessamundTotalMultiplier.instance.GetTotalMulti);
    }

    /// <summary>Rules of a round in its free spins, whose last result left <paramref name="left"/> spins and the running total <paramref name="total"/>.</summary>
    public static string FreeSpinRules(int left, int total, int added = 0) =>
        JessamundRig.Rules.Replace("\"nextSubGameKey\":\"base\"", "\"nextSubGameKey\":\"free_basic\"", StringComparison.Ordinal)
            .Replace("\"prevResult\":null", "\"prevResult\":" + PreviousResult(left, total, added), StringComparison.Ordinal);

    /// <summary>
    /// Result wraps the spin in a whole reply, while the rules want only its "spinResult" object,
    /// so that part is cut out as raw JSON. GetRawText returns a string of its own, which outlives
    /// the disposed document.
    /// </summary>
    private static string PreviousResult(int left, int total, int added)
    {
        string result = Result([Second], [SecondMultipliers], subGame: "free_basic", next: "free_basic", left: left, addFreeSpins: added,
            option: "{\"CURRENT_BET_X\":" + total.ToString(System.Globalization.CultureInfo.InvariantCulture) + "}");
        using var document = System.Text.Json.JsonDocument.Parse(result);
        return document.RootElement.GetProperty("spinResult").GetRawText();
    }

    /// <summary>
    /// Called with no cells, it gives a grid without any orb values.
    /// </summary>
    private static int[][] Values(params (int Reel, int Row, int Value)[] cells) => JessamundWindows.Values(cells);
}
