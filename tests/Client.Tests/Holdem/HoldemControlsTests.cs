/*
 * Checks that a hold'em table's controls appear and go away with the messages that govern them.
 * Each test enters a table as the same two players, delivers server messages in the order of a
 * hand and reads the scene's buttons and panels after each one. The hand-end tests first bring a
 * control on screen and assert that it is there, because its absence at the end would otherwise
 * prove nothing.
 */
using Cardlume.Client.Tests.Poker;
using Cardlume.Holdem;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

/// <summary>The start button of a waiting table and the auto-call panel of a player all in.</summary>
public sealed class HoldemControlsTests
{
    private const long T0 = HoldemTable.T0;
    private const string Me = HoldemTable.Me;

    /// <summary>
    /// The tests derive later states of both players from these records using "with", which copies
    /// them, so the shared values stay unchanged between tests.
    /// </summary>
    private static readonly WirePlayer Mine = new(Me, 0) { Cards = [WireCard.Up(CardType.SA), WireCard.Up(CardType.HK)] };
    private static readonly WirePlayer Other = new("bot", 1) { Cards = [WireCard.Hidden, WireCard.Hidden] };

    [Fact]
    public void An_offered_start_shows_the_button_whose_press_starts_the_hand_and_a_withdrawn_one_hides_it()
    {
        using var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.BreakTime, "", 9, "N", [], Mine, Other));
        table.Settle();
        var start = table.Scene.btn_start!.Node;
        // The button starts hidden, so its later appearance comes from the offer and not from
        // entering the table.
        Assert.False(start.ActiveSelf);

        table.Deliver(TableWire.StartStatus(T0, true));
        Assert.True(start.ActiveInHierarchy);
        table.Click(start);
        // Comparing the whole list also proves that one press sends one action and nothing else.
        Assert.Equal([ActionType.DecideStartGame], table.SentActions());

        table.Deliver(TableWire.StartStatus(T0, false));
        Assert.False(start.ActiveSelf);
    }

    [Fact]
    public void All_in_the_bar_goes_off_and_the_auto_call_panel_shows_until_the_hand_ends()
    {
        using var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.Betting1, "bot", 9, "N", [], Mine, Other));
        table.Settle();
        table.Deliver(TableWire.ReadyBetting(T0, (int)HoldemGameStep.Betting1, 1, Me, T0 + 20_000, (BettingType.Die, 0), (BettingType.AllIn, 100_000)));
        table.Settle();

        // The all-in takes the full 100,000 offered above and leaves 0, which matches the Money =
        // 0 in the hand's end below.
        table.Deliver(TableWire.BettingResult(T0, (int)HoldemGameStep.Betting1, Me, BettingType.AllIn, 102_000, 100_000, 100_000, 0));
        table.Settle();

        Assert.True(table.Scene.autoCallPanel!.ActiveInHierarchy);
        // Fold is left out of the check: a fold button that is still shown and enabled does not
        // fail it, any other betting button does.
        Assert.DoesNotContain(table.Scene.uiBettingList!.list_btnBetting, b => b.Node.ActiveSelf && b.IsEnable && b.type != BettingType.Die);

        table.Deliver(HoldemWire.GameEnd(200_000, [Me], Mine with { Betting = BettingType.AllIn, Money = 0 }, Other with { Betting = BettingType.Call }));
        table.Host.Step(2);
        Assert.False(table.Scene.autoCallPanel.ActiveSelf);
    }

    [Fact]
    public void A_hands_end_closes_the_raise_of_a_turn_cut_short_even_for_a_player_who_now_only_waits_for_it()
    {
        using var table = new HoldemTable();
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.Betting1, "bot", 9, "N", [], Mine, Other));
        table.Settle();
        // The offer has to leave room for a raise, here from 4,000 up to 100,000, for the raise
        // control to open.
        table.Deliver(TableWire.ReadyBetting(T0, (int)HoldemGameStep.Betting1, 1, Me, T0 + 20_000,
            (BettingType.Die, 0), (BettingType.HoldemFree, 4_000), (BettingType.Max, 100_000)));
        table.Settle();
        var raise = table.Scene.btn_bettingslide!.Node;
        Assert.True(raise.ActiveSelf);

        // The table is entered again while its hand finishes: the player waits for the hand's end.
        table.Deliver(HoldemWire.Enter((int)HoldemGameStep.Showdown, "bot", 9, "N", [], Mine with { State = (uint)PlayerState.WaitGame }, Other));
        table.Settle();
        // Entering again leaves the raise open, so only the hand's end delivered next can account
        // for its closing.
        Assert.True(raise.ActiveSelf);
        table.Deliver(HoldemWire.GameEnd(200_000, ["bot"], Mine with { State = (uint)PlayerState.WaitGame }, Other with { Betting = BettingType.Call }));
        table.Host.Step(2);

        Assert.False(raise.ActiveSelf);
    }
}
