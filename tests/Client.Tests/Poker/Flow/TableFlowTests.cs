/*
 * Runs named scripts against a fresh table and compares the timeline the table records with the
 * entries each script expects. A script delivers server messages, clicks and steps the fake clock.
 * The theory receives only the script's name, looks the script up, runs it, and then checks the
 * expected entries in order and the absent ones anywhere. Timeline entries cover both what is
 * shown, such as "card 0 3" for seat 0 and position 3, and what is sent.
 */
using Cardlume.Poker;
using Quenzor.Protocol;
using static Cardlume.Client.Tests.Poker.TableWire;

namespace Cardlume.Client.Tests.Poker.Flow;

/// <summary>
/// Message sequences played into the table headless on the fake clock: each checks the order in which the table
/// shows and sends things, with steps held in arrival order and the at-arrival parts of messages overtaking them.
/// </summary>
public sealed class TableFlowTests
{
    /// <summary>
    /// The key doubles as the test case's name, so it must be unique and describe the behaviour.
    /// Expected entries need not be adjacent in the timeline, so a script lists only those that
    /// matter.
    /// </summary>
    private static readonly Dictionary<string, Script> s_scripts = new()
    {
        ["the deal goes round from the boss, then the choice opens"] = new(
            TableSteps.Deal,
            ["card 1 0", "card 2 0", "card 0 0", "card 1 1", "card 2 1", "card 0 1",
             "card 1 2", "card 2 2", "card 0 2", "card 1 3", "card 2 3", "card 0 3", "choice open"]),

        ["the choice sends the first pick as the drop"] = new(
            table =>
            {
                TableSteps.Deal(table);
                var panel = table.Scene.pokerSelect!;
                // Click order decides the meaning: the card at index 3, C3, is dropped, and the
                // card at index 2, D7, is opened.
                table.Click(panel.list[3].bg!.Node);
                table.Click(panel.list[2].bg!.Node);
                // One frame lets the choice go out before the results arrive, since the sent entry
                // must precede the discards.
                table.Host.Step();
                TableSteps.ChoiceResults(table);
                table.Settle();
            },
            ["choice open", "sent choice drop C3 open D7", "choice closed", "discard 0 C3", "discard 1 Unknown4", "discard 2 Unknown4"]),

        ["a choice turn that comes during the deal shows the cards as they land"] = new(
            table =>
            {
                TableSteps.Enter(table);
                // Both messages arrive together, so the choice opens before the first card has
                // landed: "choice open" comes ahead of "card 1 0".
                table.Deliver(TableSteps.GameStartMessage(), ReadyChoice(PokerTable.T0 + 100, (int)Poker7GameStep.Choice, PokerTable.Me, TableSteps.Limit));
                // The whole deal has to land before the clicks, because the picks need the cards
                // at indexes 2 and 3.
                table.Settle();
                var panel = table.Scene.pokerSelect!;
                table.Click(panel.list[3].bg!.Node);
                table.Click(panel.list[2].bg!.Node);
                table.Host.Step();
            },
            ["choice open", "card 1 0", "card 0 3", "sent choice drop C3 open D7", "choice closed"]),

        ["the first draw deals the fourth card after the kept ones"] = new(
            table =>
            {
                TableSteps.Deal(table);
                TableSteps.ChoiceResults(table);
                // Delivered without settling after the choice results, so the draw has to wait its
                // turn behind the discards and reveals. The new card lands at position 3, after
                // the three kept ones.
                table.Deliver(TableSteps.FirstDraw());
                table.Settle();
            },
            ["discard 0 C3", "reveal 1 H9", "reveal 2 S4", "card 0 3", "card 1 3", "card 2 3"]),

        ["a turn enables the bar and a press sends the bet"] = new(
            table =>
            {
                TableSteps.Deal(table);
                table.Deliver(TableSteps.MyTurn(PokerTable.T0 + 5000, (BettingType.Die, 0), (BettingType.Call, 100), (BettingType.Half, 300)));
                // The bar has to come on before its button can be clicked.
                table.Host.Step(2);
                table.Click(TableSteps.Button(table, BettingType.Call).Node);
                // The server's result comes after the press, so "bar off" is expected before "bet
                // 0 Call" and the chips.
                table.Deliver(BettingResult(PokerTable.T0 + 6000, (int)Poker7GameStep.Betting1, PokerTable.Me, BettingType.Call, 400, 100, 100, 99_900));
                table.Settle();
            },
            ["turn 0", "bar on", "sent bet Call", "bar off", "bet 0 Call", "chips 0 100", "turn none"]),

        ["an unanswered turn folds one second after its limit"] = new(
            table =>
            {
                TableSteps.Deal(table);
                table.Deliver(TableSteps.MyTurn(PokerTable.T0, (BettingType.Die, 0), (BettingType.Call, 100)));
                // The limit is ten seconds after arrival, so 9.5 stays inside it. The two seconds
                // below reach 11.5, past the fold at 11.
                table.StepSeconds(9.5);
                table.TakeSent();
                table.StepSeconds(2);
            },
            ["turn 0", "bar on", "sent bet Die timeout", "bar off"]),

        ["a player's state overtakes the bets queued before it"] = new(
            table =>
            {
                TableSteps.Deal(table);
                // All three arrive together and the state change is last, yet "exit reserved 0" is
                // expected first: that part acts on arrival, while the two bets play in turn.
                table.Deliver(
                    BettingResult(PokerTable.T0 + 5000, (int)Poker7GameStep.Betting1, Seated.Bot1, BettingType.Call, 400, 100, 100, 99_900),
                    BettingResult(PokerTable.T0 + 5100, (int)Poker7GameStep.Betting1, Seated.Bot2, BettingType.Die, 400, 0, 100, 99_900),
                    ChangeInfo(PokerTable.T0 + 5200, (int)Poker7GameStep.Betting1, 400, Seated.Bot1, (PokerTable.Me, (uint)(PlayerState.Play | PlayerState.WaitExit))));
                table.Settle();
            },
            ["exit reserved 0", "bet 1 Call", "chips 1 100", "bet 2 Die", "fold 2"]),

        ["the player's own room move leaves at once, ahead of the queued deal"] = new(
            table =>
            {
                TableSteps.Enter(table);
                // The exit is handled on arrival, so the scene changes before the queued deal
                // shows a card; the absent entries prove that the deal was dropped from view.
                table.Deliver(
                    TableSteps.GameStartMessage(),
                    PlayerExit(PokerTable.T0 + 100, PokerTable.Me, (uint)PlayerState.MoveRoom));
                table.Host.Step(5);
            },
            ["scene SceneEnterGame"],
            ["card 1 0", "card 0 0", "choice open"]),

        ["a system error stops the table from handling later messages"] = new(
            table =>
            {
                TableSteps.Deal(table);
                table.Deliver(Error("Server", "The table was closed."));
                // A turn that would normally light the bar; after the error neither "turn 0" nor
                // "bar on" may appear.
                table.Deliver(TableSteps.MyTurn(PokerTable.T0 + 5000, (BettingType.Call, 100)));
                table.Settle();
            },
            ["popup pop_common"],
            ["turn 0", "bar on"]),

        ["the end reveals the hands from the boss, then the result and its popups"] = new(
            table =>
            {
                TableSteps.Deal(table);
                // Only the first and last card of each opponent is expected, which is enough to
                // show that seat 1, the boss, finishes its reveal before seat 2 starts.
                table.Deliver(GameEnd((int)Poker7GameStep.Result, 900, [Seated.Bot1], [PokerTable.Me],
                    Seated.Me(Seated.Down(TableSteps.MyFour)) with { Hand = (int)Poker7Hand.NoPair, HandCards = [CardType.HK], ResultMoney = -300 },
                    Seated.First([WireCard.Up(CardType.H9), WireCard.Up(CardType.C9), WireCard.Up(CardType.D2), WireCard.Up(CardType.S5)])
                        with { Hand = (int)Poker7Hand.OnePair, HandCards = [CardType.H9, CardType.C9], ResultMoney = 600 },
                    Seated.Second([WireCard.Up(CardType.S4), WireCard.Up(CardType.SJ), WireCard.Up(CardType.H3), WireCard.Up(CardType.C8)])
                        with { Hand = (int)Poker7Hand.NoPair, HandCards = [CardType.SJ], ResultMoney = -300 }));
                table.Settle();
            },
            ["reveal 1 H9", "reveal 1 S5", "reveal 2 S4", "reveal 2 C8", "result", "popup pop_resultMade", "popup pop_resultChips"]),

        ["a hand won by folds shows no cards"] = new(
            table =>
            {
                TableSteps.Deal(table);
                // Both others have folded, so the winner's cards stay hidden and the table goes
                // straight to the result and its popups.
                table.Deliver(GameEnd((int)Poker7GameStep.Result, 900, [Seated.Bot1], [],
                    Seated.Me(Seated.Down(TableSteps.MyFour)) with { Betting = BettingType.Die, ResultMoney = -300 },
                    Seated.First(Seated.Hidden(4)) with { ResultMoney = 600 },
                    Seated.Second(Seated.Hidden(4)) with { Betting = BettingType.Die, ResultMoney = -300 }));
                table.Settle();
            },
            ["result", "popup pop_resultMade", "popup pop_resultChips"],
            ["reveal 1 H9", "reveal 2 S4"]),
    };

    public static TheoryData<string> Sequences => new(s_scripts.Keys);

    [Theory]
    [MemberData(nameof(Sequences))]
    public void The_table_shows_and_sends_in_this_order(string name)
    {
        var script = s_scripts[name];
        using var table = new PokerTable();

        script.Run(table);

        var timeline = table.Timeline;
        AssertInOrder(script.Expected, timeline);
        // Absent entries are searched for in the whole timeline, not just after the expected ones;
        // a script without any leaves the array null.
        foreach (var absent in script.Absent ?? [])
        {
            Assert.DoesNotContain(absent, timeline);
        }
    }

    /// <summary>
    /// Checks that the expected entries form a subsequence of the timeline. For "turn 0", "bar on"
    /// in a timeline of "turn 0", "chips 0 100", "bar on", the first is found at 0, the search
    /// resumes at 1, and the second is found at 2. Moving past each hit means that an entry
    /// expected twice must occur twice.
    /// </summary>
    private static void AssertInOrder(string[] expected, List<string> timeline)
    {
        int at = 0;
        foreach (var entry in expected)
        {
            int found = timeline.IndexOf(entry, at);
            Assert.True(found >= 0, $"\"{entry}\" does not follow in order. Timeline:\n  {string.Join("\n  ", timeline)}");
            at = found + 1;
        }
    }

    private sealed record Script(Action<PokerTable> Run, string[] Expected, string[]? Absent = null);
}
