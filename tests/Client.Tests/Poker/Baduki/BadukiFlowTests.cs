/*
 * Plays scripted server messages and clicks into a Baduki table and checks the order of what it
 * shows and sends. Each script drives a fresh table, whose visible steps and sent messages are
 * collected as texts in its Timeline. The theory looks a script up by name, runs it and searches
 * the timeline for the expected entries in order.
 */
using Cardlume.Poker;
using Quenzor.Protocol;
using static Cardlume.Client.Tests.Poker.BadukiWire;

namespace Cardlume.Client.Tests.Poker.Baduki;

/// <summary>
/// Message sequences played into the Baduki table headless on the fake clock, each checked against the order in
/// which the table shows and sends things: exchange turns and the panel, the sending of a choice, every player's
/// exchange, the covers of the third exchange and the table's own game-end step ahead of the shared reveals.
/// </summary>
public sealed class BadukiFlowTests
{
    private const string Me = PokerTable.Me;

    /// <summary>
    /// The key is both the name of the test case and the key for the lookup, so it has to be
    /// unique.
    /// </summary>
    private static readonly Dictionary<string, Script> s_scripts = new()
    {
        ["a choice made before the player's turn is sent by that turn, once"] = new(
            table =>
            {
                table.Deal();
                table.Turn(BadukiGameStep.Exchange1, Seated.Bot1);
                table.Rig.Settle();
                // Submits the proposed card during Bot1's turn. The panel closes at once, but the
                // choice is held until the player's own turn.
                table.Click(table.Scene.lowbaSelect!.btn_submit!.Node);
                // An entry of the test's own between the two turns, so the expected "sent exchange
                // CK" has to be found after it.
                table.Timeline.Add("the player's turn comes");
                table.Turn(BadukiGameStep.Exchange1, Me);
                table.Rig.Settle();
                table.Turn(BadukiGameStep.Exchange1, Seated.Bot2);
                table.Rig.Settle();
            },
            ["marker 0", "turn 1", "choice open", "marker 1", "choice closed", "the player's turn comes", "sent exchange CK", "turn 0", "turn 2"],
            Absent: ["sent exchange without cards"]),

        ["a pass during the turn goes at once without a card vector"] = new(
            table =>
            {
                table.Deal();
                table.Turn(BadukiGameStep.Exchange1, Me);
                table.Rig.Settle();
                table.Click(table.Scene.lowbaSelect!.btn_pass!.Node);
            },
            ["turn 0", "choice open", "sent exchange without cards", "choice closed"]),

        ["another player's three new cards replace the last three with unknown backs"] = new(
            table =>
            {
                table.Deal();
                // Another player's cards are not known here, so the result carries a count alone.
                // With 3, positions 3, 2 and 1 are discarded from the last one down, then filled
                // again from 1 to 3; position 0 stays.
                table.Rig.Deliver(ExchangeResult(PokerTable.T0 + 3000, BadukiGameStep.Exchange1, Seated.Bot1, 3));
                table.Rig.Settle();
            },
            ["discard 1 Unknown4", "discard 1 Unknown3", "discard 1 Unknown2", "card 1 1", "card 1 2", "card 1 3"]),

        ["the player's exchange drops the changed card, deals the new one face up and proposes again"] = new(
            table =>
            {
                table.Deal();
                // The new hand differs from the dealt one by C5 in place of CK, so one card is
                // discarded and position 3 is dealt again.
                table.Rig.Deliver(ExchangeResult(PokerTable.T0 + 3000, BadukiGameStep.Exchange1, Me, 1,
                    [CardType.SA, CardType.H2, CardType.D3, CardType.C5], BadukiHand.Made5, [CardType.SA, CardType.H2, CardType.D3, CardType.C5]));
                table.Rig.Settle();
            },
            ["discard 0 CK", "card 0 3"]),

        ["a pass result lets the next turn come at once"] = new(
            table =>
            {
                table.Deal();
                // Both messages arrive together, so the betting turn waits behind the pass in the
                // table's own queue.
                table.Rig.Deliver(
                    ExchangeResult(PokerTable.T0 + 3000, BadukiGameStep.Exchange1, Seated.Bot1, 0),
                    TableWire.ReadyBetting(PokerTable.T0 + 3100, (int)BadukiGameStep.Betting2, 0, Me, PokerTable.T0 + 13_000, (BettingType.Check, 0)));
                // Steps ten frames where the other scripts settle, so a pass that held the next
                // turn back as long as a real exchange would leave "bar on" missing.
                table.Rig.Host.Step(10);
            },
            ["turn 0", "bar on"]),

        ["the third exchange's new card stays covered until the game end, whose own step runs before the reveals"] = new(
            table =>
            {
                table.Deal();
                table.Turn(BadukiGameStep.Exchange3, Me);
                // The new C4 is dealt to position 3 and then covered, since this is the third
                // exchange.
                table.Rig.Deliver(ExchangeResult(PokerTable.T0 + 3000, BadukiGameStep.Exchange3, Me, 1,
                    [CardType.SA, CardType.H2, CardType.D3, CardType.C4], BadukiHand.Golf, [CardType.SA, CardType.H2, CardType.D3, CardType.C4]));
                table.Rig.Settle();
                // The game end has to take the covers off and hide the markers before the shared
                // result step shows the hands.
                table.Rig.Deliver(TableWire.GameEnd((int)BadukiGameStep.Result, 900, [Me], [],
                    BadukiTable.Me(CardType.SA, CardType.H2, CardType.D3, CardType.C4) with { Hand = (int)BadukiHand.Golf },
                    Seated.First(WireCard.Up(CardType.HA), WireCard.Up(CardType.S2), WireCard.Up(CardType.C3), WireCard.Up(CardType.DK))
                        with { Hand = (int)BadukiHand.Base, HandCards = [CardType.HA, CardType.S2, CardType.C3] }));
                table.Rig.Settle();
            },
            ["marker 3", "card 0 3", "covers on", "covers off", "markers hidden", "result"]),
    };

    /// <summary>
    /// Hands over the names alone; the scripts hold delegates and are looked up inside the test.
    /// </summary>
    public static TheoryData<string> Sequences => new(s_scripts.Keys);

    [Theory]
    [MemberData(nameof(Sequences))]
    public void The_table_shows_and_sends_in_this_order(string name)
    {
        var script = s_scripts[name];
        using var table = new BadukiTable();

        script.Run(table);

        var timeline = table.Timeline;
        // Matches the expected entries as a subsequence: other entries may lie between them, but
        // each search starts after the last match. A timeline of a, x, b satisfies a, b and fails
        // b, a, and an entry expected twice must occur twice.
        int at = 0;
        foreach (var entry in script.Expected)
        {
            int found = timeline.IndexOf(entry, at);
            Assert.True(found >= 0, $"\"{entry}\" does not follow in order. Timeline:\n  {string.Join("\n  ", timeline)}");
            at = found + 1;
        }
        // Absent entries are looked for in the whole timeline, not just after the last match; a
        // script without any skips this.
        foreach (var absent in script.Absent ?? [])
        {
            Assert.DoesNotContain(absent, timeline);
        }
    }

    /// <summary>
    /// Run plays the messages, Expected lists entries in order, and Absent names those that must
    /// not occur at all.
    /// </summary>
    private sealed record Script(Action<BadukiTable> Run, string[] Expected, string[]? Absent = null);
}
