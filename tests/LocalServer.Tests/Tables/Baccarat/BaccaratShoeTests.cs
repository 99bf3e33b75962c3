/*
 * Checks the life of the shoe: how the gold card is announced and taken out, when a new shoe
 * replaces the old one, and that a shoe deals out completely. Two tests seat one human at a
 * headless table, place the gold card by hand through the dealer's shoe and read the messages that
 * PlayRound brings in. The third works on a Shoe directly, without a table. A player must have
 * entered and sat in before PlayRound is called.
 */
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Baccarat;
using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;
using static Cardlume.LocalServer.Tests.Tables.Baccarat.BaccaratFixtures;

namespace Cardlume.LocalServer.Tests.Tables.Baccarat;

public class BaccaratShoeTests
{
    private const string Me = "7";

    /// <summary>
    /// Two ordinary rounds come first, so that the scoreboard has something to lose. Decoded from
    /// Base64 it holds one byte a round: 2 before the gold card's round and 3 in its result, which
    /// shows that the clearing waits until that result is out.
    /// </summary>
    [Fact]
    public void The_round_the_gold_card_comes_out_in_is_the_shoes_last_and_a_fresh_shoe_follows()
    {
        var dealer = Dealer();
        var table = new HeadlessTable(dealer);
        Assert.True(table.Enter(Human(Me)));
        table.Send(Me, MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.PlayerSitIn, 1));
        PlayRound(table);
        PlayRound(table);
        Assert.Equal(2, Convert.FromBase64String(dealer.Scoreboard.Text).Length);

        // The gold card sits in front of the banker's first card of this round.
        dealer.Shoe.Stack(CardText.Parse("C4 D3 C5 D4"));
        // Position 1 leaves one card ahead of the gold card. The first deal step is therefore sent
        // twice, with Cut and then with the card that takes its place.
        dealer.Shoe.PlaceCut(1);
        var sent = table.Inbox(Me).Count;
        PlayRound(table);

        var round = table.Inbox(Me).Skip(sent).Where(IsRound).ToList();
        var deals = round.Where(message => Game(message).Step == BaccaratGameStep.DRAW_CARDS_1ST).Select(Game).ToList();
        Assert.Equal(2, deals.Count);
        Assert.Equal(["Back | Cut", "Back | Back"], deals.Select(Cards));

        var result = RoomData(round.Single(message => Game(message).Step == BaccaratGameStep.GAMERESULT));
        Assert.Equal(3, Convert.FromBase64String(result.Record!).Length);

        // The next round opens a new shoe: none at the ready, a full one shaken at the start, and an empty scoreboard.
        var ready = RoomData(round.Last(message => message.Id == MessageId.GS2C_BaccaratRoomData));
        Assert.Equal((BaccaratGameStep.READY, CardType.None, 0, string.Empty), (ready.Game!.Value.Step, ready.Game!.Value.NextShoeCard, ready.Game!.Value.LeftCardCnt, ready.Record));
        // Single proves that just one start message was sent, and it already carries the full
        // count of the new shoe.
        var start = Game(round.Single(message => Game(message).Step == BaccaratGameStep.START && message.Id == MessageId.GS2C_BaccaratGameData));
        Assert.Equal((CardType.Back, BaccaratDealer.Decks * Card.DeckSize), (start.NextShoeCard, start.LeftCardCnt));
        Assert.Equal((0, false), (dealer.Scoreboard.Count, dealer.Shoe.CutIsOut));
    }

    [Fact]
    public void The_shoe_shows_the_gold_card_coming_while_it_is_next()
    {
        var dealer = Dealer();
        var table = new HeadlessTable(dealer);
        Assert.True(table.Enter(Human(Me)));
        table.Send(Me, MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.PlayerSitIn, 1));
        PlayRound(table);
        // The table is now taking bets for the next round, so position 0 makes the gold card the
        // very next thing to come out. A refresh shows it without dealing anything.
        dealer.Shoe.PlaceCut(0);
        var sent = table.Inbox(Me).Count;
        table.Send(Me, MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.RefreshGameData));

        var refreshed = RoomData(table.Inbox(Me).Skip(sent).Single());
        Assert.Equal((BaccaratGameStep.BETTING, CardType.Cut, 1), (refreshed.Game!.Value.Step, refreshed.Game!.Value.NextShoeCard, refreshed.MySeatIndex));
        sent = table.Inbox(Me).Count;
        PlayRound(table);
        var first = table.Inbox(Me).Skip(sent).Where(IsRound).Select(Game).First(game => game.Step == BaccaratGameStep.DRAW_CARDS_1ST);
        // Once the gold card lies in the player's place the shoe shows an ordinary back again. The
        // banker has no card yet, hence the blank after the bar.
        Assert.Equal(("Cut | ", CardType.Back), (Cards(first), first.NextShoeCard));
    }

    [Fact]
    public void A_shoe_deals_every_card_of_its_decks_once_and_holds_the_gold_card_back_until_taken()
    {
        var shoe = new Shoe(BaccaratDealer.Decks);
        shoe.Shuffle(new SeededShuffleSource(9), BaccaratDealer.CutCardFromEnd);
        var counts = new int[Card.DeckSize];
        var drawnBeforeCut = 0;
        while (shoe.Remaining > 0)
        {
            // Draw throws while the gold card is next, so TakeCut has to come first. The cards
            // drawn are noted at that moment; if the gold card never turned up, the number would
            // stay 0 and fail the check below.
            if (shoe.CutIsNext)
            {
                Assert.Throws<InvalidOperationException>(() => shoe.Draw());
                drawnBeforeCut = shoe.Size - shoe.Remaining;
                shoe.TakeCut();
            }

            counts[shoe.Draw().Index]++;
        }

        Assert.All(counts, count => Assert.Equal(BaccaratDealer.Decks, count));
        Assert.Equal(shoe.Size - BaccaratDealer.CutCardFromEnd, drawnBeforeCut);
        Assert.True(shoe.CutIsOut);
    }

    /// <summary>
    /// FlatBuffers returns null for a card list that is absent, which is read here as an empty
    /// hand.
    /// </summary>
    private static string Cards(BaccaratGame game) =>
        string.Join(' ', game.GetPlayerCardsArray() ?? []) + " | " + string.Join(' ', game.GetBankerCardsArray() ?? []);

    /// <summary>
    /// Finishing the bets closes the betting, and the table plays on until it takes bets again, so
    /// callers can read the whole round from the inbox at once.
    /// </summary>
    private static void PlayRound(HeadlessTable table)
    {
        table.Send(Me, MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.Betting, Bet("BW:1")));
        table.Send(Me, MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.Betting, BaccaratBetCode.BET_FINISH));
    }
}
