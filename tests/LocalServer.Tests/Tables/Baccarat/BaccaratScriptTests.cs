/*
 * Checks how a dealt baccarat round is turned into the timed messages that show it to the players.
 * Each case stacks known cards on a shuffled shoe, may move the gold card, deals a coup and has
 * BaccaratScript.Beats split it into beats. Line renders a beat as short text, so a whole round
 * compares as a list of strings. Cards come off in the order player, banker, player, banker, then
 * any third cards.
 */
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Baccarat;
using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables.Baccarat;

public class BaccaratScriptTests
{
    /// <summary>
    /// A round's dealing messages, one a line: the step, the player's cards, "|", the banker's cards,
    /// and "*" when the shoe shows the gold card next. The gold card is placed before the card at the
    /// given deal position (-1: not in this round).
    /// </summary>
    public static TheoryData<string, string, int, string[]> Scripts => new()
    {
        {
            "no gold card, both third cards", "C5 D4 CK DQ C2 D2", -1,
            [
                "32 Back | Back", "33 Back Back | Back Back", "34 C5 Back | D4 Back", "35 C5 CK | D4 Back", "36 C5 CK | D4 DQ",
                "37 C5 CK C2 | D4 DQ", "38 C5 CK C2 | D4 DQ D2", "39 C5 CK C2 | D4 DQ D2",
            ]
        },
        {
            "gold card before the player's first card, naturals", "C4 D3 C5 D4", 0,
            [
                "32 Cut |", "32 Back | Back", "33 Back Back | Back Back", "34 C4 Back | D3 Back", "35 C4 C5 | D3 Back", "36 C4 C5 | D3 D4",
                "39 C4 C5 | D3 D4",
            ]
        },
        {
            "gold card before the banker's first card", "C4 D3 C5 D4", 1,
            ["32 Back | Cut", "32 Back | Back", "33 Back Back | Back Back", "34 C4 Back | D3 Back", "35 C4 C5 | D3 Back", "36 C4 C5 | D3 D4", "39 C4 C5 | D3 D4"]
        },
        {
            "gold card before the player's second card", "C4 D3 C5 D4", 2,
            ["32 Back | Back *", "33 Back Cut | Back", "33 Back Back | Back Back", "34 C4 Back | D3 Back", "35 C4 C5 | D3 Back", "36 C4 C5 | D3 D4", "39 C4 C5 | D3 D4"]
        },
        {
            "gold card before the banker's second card", "C4 D3 C5 D4", 3,
            ["32 Back | Back", "33 Back Back | Back Cut", "33 Back Back | Back Back", "34 C4 Back | D3 Back", "35 C4 C5 | D3 Back", "36 C4 C5 | D3 D4", "39 C4 C5 | D3 D4"]
        },
        {
            "gold card before the player's third card", "C5 D4 CK DQ C2 D2", 4,
            [
                "32 Back | Back", "33 Back Back | Back Back *", "34 C5 Back | D4 Back *", "35 C5 CK | D4 Back *", "36 C5 CK | D4 DQ *",
                "37 C5 CK Cut | D4 DQ", "37 C5 CK C2 | D4 DQ", "38 C5 CK C2 | D4 DQ D2", "39 C5 CK C2 | D4 DQ D2",
            ]
        },
        {
            "gold card before the banker's third card after the player stood", "C2 D2 C4 D3 DA", 4,
            [
                "32 Back | Back", "33 Back Back | Back Back *", "34 C2 Back | D2 Back *", "35 C2 C4 | D2 Back *", "36 C2 C4 | D2 D3 *",
                "38 C2 C4 | D2 D3 Cut", "38 C2 C4 | D2 D3 DA", "39 C2 C4 | D2 D3 DA",
            ]
        },
        {
            "gold card before the banker's third card after the player drew", "C5 D4 CK DQ C2 D2", 5,
            [
                "32 Back | Back", "33 Back Back | Back Back", "34 C5 Back | D4 Back", "35 C5 CK | D4 Back", "36 C5 CK | D4 DQ",
                "37 C5 CK C2 | D4 DQ *", "38 C5 CK C2 | D4 DQ Cut", "38 C5 CK C2 | D4 DQ D2", "39 C5 CK C2 | D4 DQ D2",
            ]
        },
    };

    /// <summary>
    /// Steps that deal nothing are left out: C4 C5 against D3 D4 is 9 to 7, so the script jumps
    /// from 36 to 39. The gold card adds a message by repeating its step, first with Cut and then
    /// with the card itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scripts))]
    public void Cards_are_sent_face_down_until_their_step_and_the_gold_card_goes_out_in_the_place_of_the_card_it_precedes(
        string name, string shoeTop, int goldBefore, string[] expected)
    {
        var shoe = new Shoe(BaccaratDealer.Decks);
        // The shuffle has to come before Stack, or it would scatter the stacked cards. It also
        // puts the gold card near the end of the shoe, which is why a case with -1 needs no
        // further step.
        shoe.Shuffle(new SeededShuffleSource(3), BaccaratDealer.CutCardFromEnd);
        shoe.Stack(CardText.Parse(shoeTop));
        // Positions count from the next card to be dealt, so 4 is the player's third card when the
        // player draws, but the banker's when the player stands on C2 C4.
        if (goldBefore >= 0)
        {
            shoe.PlaceCut(goldBefore);
        }

        var coup = BaccaratCoup.Deal(shoe);
        var beats = BaccaratScript.Beats(coup, BaccaratPacing.From(TablePacing.Client));

        // Assert.True is used for its message argument, so that a failure names the case.
        Assert.True(goldBefore == coup.GoldBefore, name);
        Assert.Equal(expected, beats.Select(Line));
        // The gold card is not counted as a card: a six-card round lowers the count by six whether
        // or not it came out.
        Assert.Equal(coup.ShoeBefore - coup.CardCount, beats[^1].LeftCardCnt);
        Assert.Equal(shoe.Remaining, beats[^1].LeftCardCnt);
        Assert.All(beats, beat => Assert.True(beat.DurationMs > 0));
    }

    /// <summary>
    /// The step is written as its number, and the star goes on after trimming. When the gold card
    /// replaces the player's first card the banker's hand is still empty, so "32 Cut | " becomes
    /// "32 Cut |".
    /// </summary>
    private static string Line(BaccaratBeat beat)
    {
        static string Cards(CardType[] cards) => string.Join(' ', cards.Select(card => card.ToString()));
        var line = $"{(int)beat.Step} {Cards(beat.Player)} | {Cards(beat.Banker)}".TrimEnd();
        return beat.NextShoeCard == CardType.Cut ? line + " *" : line;
    }
}
