/*
 * Plays Baccarat rounds at a headless table and checks bets, steps, payouts and settlements as the
 * player sees them. Most tests sit one player down, place chips through Play and confirm; with
 * immediate pacing that confirmation runs the whole round and opens the next betting before Send
 * returns. The results are therefore read back from the inbox afterwards, by message id and step.
 * Where the cards matter, they are stacked on the shoe during the betting, before the confirmation
 * deals them. Tables of cases cover the bet actions, the area minimums and the settlements.
 */
using Cardlume.LocalServer.Tables;
using Cardlume.LocalServer.Tables.Baccarat;
using Cardlume.LocalServer.Tables.Cards;
using Google.FlatBuffers;
using Quenzor.Protocol;
using static Cardlume.LocalServer.Tests.Tables.Baccarat.BaccaratFixtures;

namespace Cardlume.LocalServer.Tests.Tables.Baccarat;

public class BaccaratRoundTests
{
    /// <summary>
    /// The player under test; inboxes, balances and settlement lines are looked up by this id.
    /// </summary>
    private const string Me = "7";

    /// <summary>
    /// Follows a single round from entry to the next betting, so each part relies on the state left
    /// by the one before it.
    /// </summary>
    [Fact]
    public void A_seated_player_bets_sees_each_card_turned_at_its_step_and_is_paid_the_clients_multiples()
    {
        var dealer = Dealer(SuperSix);
        var table = new HeadlessTable(dealer);
        Assert.True(table.Enter(Human(Me)));

        // The first message shows the room as it was on entry, in READY and with seat 0 for a
        // watcher. The immediate pacing has since moved the dealer itself on to BETTING.
        var entry = RoomData(table.Inbox(Me)[0]);
        Assert.Equal(("GS1_SBCR01_001", 0, BaccaratGameStep.READY), (entry.RoomId, entry.MySeatIndex, entry.Game!.Value.Step));
        Assert.Equal(BaccaratGameStep.BETTING, dealer.Step);
        var betting = table.Inbox(Me).Last(IsRound);
        // The betting keeps its 15 seconds even with immediate pacing, since it waits for players.
        // The shoe is still full: eight decks of 52 make 416 cards.
        Assert.Equal((BaccaratGameStep.BETTING, 15_000L, 416), (Game(betting).Step, Game(betting).LeftStepTime, Game(betting).LeftCardCnt));

        table.Send(Me, MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.PlayerSitIn, 3));
        var sat = GS2C_BACCARAT_PLAYER_ENTER.GetRootAsGS2C_BACCARAT_PLAYER_ENTER(new ByteBuffer(table.Inbox(Me)[^1].Body));
        Assert.Equal((true, 3, Me), (sat.IsMyData, sat.PlayerData!.Value.SeatIndex, sat.PlayerData!.Value.PlayerId));

        // Banker 6 with three cards: banker win x1, Super Six x13, the tie and the player pair lost.
        dealer.Shoe.Stack(CardText.Parse("C2 D3 C3 D2 C6 DA"));
        // The chips add up to 10,000 + 5,000 + 5,000 + 5,000 = 25,000. The banker bet comes before
        // S6, which is refused beside a bet on the player.
        foreach (var bet in new[] { "BW:2", "S6:1", "TIE:1", "PP:1" })
        {
            table.Send(Me, MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.Betting, Bet(bet)));
        }

        // The last update follows the fourth chip, so its coins are down by the full 25,000. It
        // lists six areas, including those without a bet.
        var placed = GS2C_BACCARAT_BETTING.GetRootAsGS2C_BACCARAT_BETTING(new ByteBuffer(table.Inbox(Me)[^1].Body));
        Assert.Equal((3, false, 2_000_000L - 25_000), (placed.SeatIndex, placed.Done, placed.Coin));
        Assert.Equal(6, placed.BettingLength);

        // Marks where the round's messages begin, because the next Send produces all of them at
        // once.
        var before = table.Inbox(Me).Count;
        table.Send(Me, MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.Betting, BaccaratBetCode.BET_FINISH));
        var round = table.Inbox(Me).Skip(before).ToList();

        Assert.Equal(MessageId.GS2C_BaccaratBetting, round[0].Id);
        Assert.True(GS2C_BACCARAT_BETTING.GetRootAsGS2C_BACCARAT_BETTING(new ByteBuffer(round[0].Body)).Done);
        // Id 6301 is the full room data and 6302 only the round. Room data goes out when the bets
        // close, at the result and at READY; the steps between them send the shorter message. The
        // order includes the start of the next round.
        Assert.Equal(
            ["6301 NO_MORE_BET", "6302 DRAW_CARDS_1ST", "6302 DRAW_CARDS_2ND", "6302 OPEN_CARDS_1ST", "6302 OPEN_PLAYER_2ND", "6302 OPEN_BANKER_2ND",
                "6302 OPEN_PLAYER_3RD", "6302 OPEN_BANKER_3RD", "6302 COMPARING", "6301 GAMERESULT", "6301 READY", "6302 START", "6302 BETTING"],
            round.Where(IsRound).Select(message => (int)message.Id + " " + Game(message).Step));
        // The indexes below follow the list above: 1 is DRAW_CARDS_1ST, 3 is OPEN_CARDS_1ST, 4 is
        // OPEN_PLAYER_2ND and 9 is GAMERESULT. At index 4 the player's second card has been turned
        // but the banker's must still show its back.
        var cards = round.Where(IsRound).Select(message => Game(message)).ToList();
        Assert.Equal([CardType.Back], cards[1].GetPlayerCardsArray());
        Assert.Equal([CardType.C2, CardType.Back], cards[3].GetPlayerCardsArray());
        Assert.Equal([CardType.D3, CardType.Back], cards[4].GetBankerCardsArray());
        Assert.Equal([CardType.D3, CardType.D2, CardType.DA], cards[9].GetBankerCardsArray());

        var result = RoomData(round.Single(message => message.Id == MessageId.GS2C_BaccaratRoomData && Game(message).Step == BaccaratGameStep.GAMERESULT));
        Assert.Equal(Convert.ToBase64String([0x46]), result.Record);
        // Room data sent during the round carries -1 here although the player sits in seat 3; the
        // seat is found in the player's own entry instead.
        Assert.Equal(-1, result.MySeatIndex);
        var mine = Player(result, Me);
        // The banker bet gives back its 10,000 and Super Six returns 13 x 5,000 = 65,000, which
        // makes 75,000. Less the stake of 25,000, the player gains 50,000.
        Assert.Equal((50_000L, 25_000L, 2_050_000L), (mine.ChangedCoin, mine.PrevBetCoin, mine.Coin));
        Assert.Equal("PP=5000 TIE=5000 BW=10000 S6=5000", Bets(mine));
        Assert.Equal((1L, 50_000L), (Record(mine, "ROOM_WIN"), Record(mine, "ROOM_CHANGE")));

        // The house takes the other side, so its net of -50,000 cancels the player's gain and the
        // settlement adds up to zero.
        var settlement = Assert.Single(table.Settlements);
        Assert.True(settlement.IsBalanced);
        Assert.Equal(new SettlementLine(Me, false, 25_000, 75_000, 0, true), settlement.Lines[0]);
        Assert.True(HouseLine.Is(settlement.Lines[1]));
        Assert.Equal(-50_000, settlement.Lines[1].Net);
        Assert.Equal(2_050_000, table.Balances[Me]);

        // The last room data belongs to the next round's READY: the bets are cleared, while the
        // previous stake and the new balance remain.
        var next = Player(RoomData(round.Last(message => message.Id == MessageId.GS2C_BaccaratRoomData)), Me);
        Assert.Equal((string.Empty, 25_000L, 2_050_000L), (Bets(next), next.PrevBetCoin, next.Coin));
    }

    /// <summary>
    /// Bet actions on a seat: the last round's bets (played and confirmed), this round's bets before
    /// the action, the action, and the bets after it ("refused": a toast, and nothing changed). Chips
    /// are 5,000, 10,000, 50,000, 100,000 and MAX; player and banker take 5,000 to 1,000,000, the tie,
    /// the pairs and Super Six 1,000 to 100,000.
    /// </summary>
    public static TheoryData<string, long, string, string, string, string> BetActions => new()
    {
        { Classic, 2_000_000, "", "", "BW:1", "BW=5000" },
        { Classic, 2_000_000, "", "BW:1", "BW:4", "BW=105000" },
        { Classic, 2_000_000, "", "", "BW:5", "BW=1000000" },
        { Classic, 30_000, "", "", "BW:5", "BW=30000" },
        { Classic, 2_000_000, "", "BW:1", "BW:5", "BW=1000000" },
        { Classic, 2_000_000, "", "TIE:3", "TIE:5", "TIE=100000" },
        { Classic, 30_000, "", "BW:2", "TIE:5", "TIE=20000 BW=10000" },
        { Classic, 10_000, "", "BW:2", "TIE:5", "refused" },
        { Classic, 2_000_000, "", "BW:5", "BW:5", "refused" },
        { Classic, 2_000_000, "", "TIE:4", "TIE:1", "refused" },
        { Classic, 2_000_000, "", "BW:1", "PW:1", "refused" },
        { Classic, 2_000_000, "", "PW:1", "BW:1", "refused" },
        { SuperSix, 2_000_000, "", "PW:1", "S6:1", "refused" },
        { SuperSix, 2_000_000, "", "BW:1", "S6:1", "BW=5000 S6=5000" },
        { Classic, 2_000_000, "", "", "S6:1", "refused" },
        { Classic, 2_000_000, "", "", "91", "refused" },
        { Classic, 2_000_000, "", "", "16", "refused" },
        { Classic, 2_000_000, "", "", "7", "refused" },
        { Classic, 2_000_000, "", "", "-2", "refused" },
        { Classic, 15_000, "", "BW:2", "BW:2", "refused" },
        { Classic, 2_000_000, "", "BW:1 TIE:1", "cancel", "" },
        { Classic, 2_000_000, "", "", "cancel", "refused" },
        { Classic, 2_000_000, "BW:2 PP:1", "", "again", "PP=5000 BW=10000" },
        { Classic, 2_000_000, "BW:2", "TIE:1", "again", "refused" },
        { Classic, 2_000_000, "", "", "again", "refused" },
        { Classic, 2_000_000, "", "BW:2 TIE:1", "double", "TIE=10000 BW=20000" },
        { Classic, 2_000_000, "BW:2", "", "double", "BW=20000" },
        { Classic, 2_000_000, "", "TIE:4", "double", "refused" },
        { Classic, 2_000_000, "", "", "double", "refused" },
    };

    /// <summary>
    /// The MAX chip adds what the area's limit and the player's free coins allow. With 30,000 coins
    /// and 10,000 on the banker, TIE:5 places 20,000, because that is less than the limit of
    /// 100,000. A normal chip is never cut down: with 15,000 coins and 10,000 already bet, another
    /// 10,000 is refused.
    /// </summary>
    [Theory]
    [MemberData(nameof(BetActions))]
    public void A_bet_action_is_carried_out_within_the_limits_or_refused_without_change(
        string channel, long money, string lastRound, string before, string action, string expected)
    {
        var dealer = Dealer(channel);
        var table = new HeadlessTable(dealer);
        Assert.True(table.Enter(Human(Me, money)));
        table.Send(Me, MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.PlayerSitIn, 1));
        // The earlier round is really played, so that "again" and "double" have bets to go back
        // to. Its confirmation carries the room to the next betting, where the action is then
        // tested.
        if (lastRound.Length > 0)
        {
            Play(table, lastRound + " done");
            Assert.Equal(BaccaratGameStep.BETTING, dealer.Step);
            Assert.Equal(1, dealer.RoundsPlayed);
        }

        // An empty text sends nothing, so those rows act on a seat without bets.
        Play(table, before);
        var seat = dealer.Seats[0]!;
        // Both values are taken after the preparing bets, so a refusal is measured against the
        // state just before the action.
        var held = Bets(seat.Bets);
        var sent = table.Inbox(Me).Count;
        table.Send(Me, MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.Betting, Bet(action)));

        var answer = table.Inbox(Me).Skip(sent).ToList();
        if (expected == "refused")
        {
            // A refusal is a single toast: no betting update may come with it, and the bets must
            // be the same as before.
            Assert.NotEmpty(Toast(Assert.Single(answer)));
            Assert.Equal(held, Bets(seat.Bets));
            return;
        }

        Assert.Equal(expected, Bets(seat.Bets));
        var update = GS2C_BACCARAT_BETTING.GetRootAsGS2C_BACCARAT_BETTING(new ByteBuffer(answer[0].Body));
        // The update shows the coins still free to bet. Money itself stays whole during the
        // betting, so the stake has to be taken off.
        Assert.Equal(seat.Money - seat.Stake, update.Coin);
        Assert.Equal(action == "done", update.Done);
    }

    /// <summary>
    /// Follows one area that falls short through the messages the client gets, from the
    /// confirmation to the result.
    /// </summary>
    [Fact]
    public void An_area_left_below_its_minimum_goes_back_when_the_bets_close()
    {
        var dealer = Dealer();
        var table = new HeadlessTable(dealer);
        Assert.True(table.Enter(Human(Me, 12_000)));
        table.Send(Me, MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.PlayerSitIn, 2));

        // The MAX chip on the player puts the last 2,000 coins there, under the 5,000 minimum.
        Play(table, "TIE:2 PW:5");
        Assert.Equal("PW=2000 TIE=10000", Bets(dealer.Seats[1]!.Bets));
        var sent = table.Inbox(Me).Count;
        Play(table, "done");

        // The confirmation, then the player's bets as they close, then the bets-closed room data.
        var closing = table.Inbox(Me).Skip(sent).Take(3).ToList();
        // The same message id comes twice: first for the confirmation, then for the bets after the
        // 2,000 on the player have been given back. The second must arrive before the room data
        // that announces the close.
        Assert.Equal([MessageId.GS2C_BaccaratBetting, MessageId.GS2C_BaccaratBetting, MessageId.GS2C_BaccaratRoomData], closing.Select(message => message.Id));
        var returned = GS2C_BACCARAT_BETTING.GetRootAsGS2C_BACCARAT_BETTING(new ByteBuffer(closing[1].Body));
        // The 2,000 are free again, and only the 10,000 on the tie stay committed.
        Assert.Equal(12_000 - 10_000, returned.Coin);
        Assert.Equal(BaccaratGameStep.NO_MORE_BET, Game(closing[2]).Step);
        Assert.Equal("TIE=10000", Bets(Player(RoomData(closing[2]), Me)));
        var settled = Player(RoomData(table.Inbox(Me).Last(message => message.Id == MessageId.GS2C_BaccaratRoomData && Game(message).Step == BaccaratGameStep.GAMERESULT)), Me);
        // The previous stake counts 10,000, not 12,000, so returned coins are not treated as
        // played.
        Assert.Equal((10_000L, "TIE=10000"), (settled.PrevBetCoin, Bets(settled)));
    }

    /// <summary>
    /// Bets on a seat when the bets close, and what stays: the tie, the pairs and Super Six have their
    /// own minimum of 1,000 (the MAX chip puts what is left of the player's coins there: 500 or 2,000),
    /// the player and banker areas theirs of 5,000.
    /// </summary>
    public static TheoryData<string, long, string, string> Minimums => new()
    {
        { Classic, 10_500, "BW:2 TIE:5", "BW=10000" },
        { Classic, 12_000, "BW:2 TIE:5", "TIE=2000 BW=10000" },
        { Classic, 10_500, "BW:2 PP:5", "BW=10000" },
        { Classic, 12_000, "BW:2 PP:5", "PP=2000 BW=10000" },
        { Classic, 12_000, "BW:2 BP:5", "BW=10000 BP=2000" },
        { SuperSix, 10_500, "BW:2 S6:5", "BW=10000" },
        { SuperSix, 12_000, "BW:2 S6:5", "BW=10000 S6=2000" },
        { Classic, 12_000, "TIE:2 PW:5", "TIE=10000" },
        { Classic, 11_000, "BW:2 TIE:5", "TIE=1000 BW=10000" },
        { Classic, 15_000, "TIE:2 PW:5", "PW=5000 TIE=10000" },
    };

    /// <summary>
    /// The MAX chip goes last in each row and takes the coins left over, which is how an area gets
    /// an amount no ordinary chip gives. 12,000 coins less 10,000 leave 2,000, enough for the tie
    /// but not for the player or banker; 11,000 leave exactly the tie's minimum of 1,000, which
    /// stays.
    /// </summary>
    [Theory]
    [MemberData(nameof(Minimums))]
    public void Each_area_below_its_own_minimum_goes_back_when_the_bets_close(string channel, long money, string bets, string kept)
    {
        var dealer = Dealer(channel);
        var table = new HeadlessTable(dealer);
        Assert.True(table.Enter(Human(Me, money)));
        table.Send(Me, MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.PlayerSitIn, 1));
        Play(table, bets + " done");

        // Takes the room data of the close itself, since the inbox already holds the rest of the
        // round and the start of the next.
        var closed = table.Inbox(Me).First(message => message.Id == MessageId.GS2C_BaccaratRoomData && Game(message).Step == BaccaratGameStep.NO_MORE_BET);
        Assert.Equal(kept, Bets(Player(RoomData(closed), Me)));
        // Adds up the amounts in the expected text, so "TIE=2000 BW=10000" gives 12,000. That sum
        // must be the settled stake, which shows that returned coins never reach the store.
        // Assert.Single also needs a round that moves coins, because one with a net of zero writes
        // no settlement; the seeded shoe decides that.
        var played = kept.Split(' ', StringSplitOptions.RemoveEmptyEntries).Sum(bet => long.Parse(bet[(bet.IndexOf('=') + 1)..], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(played, Assert.Single(table.Settlements).Lines.Single(line => line.PlayerId == Me).Stake);
    }

    /// <summary>
    /// A round's bets, its cards and what the player comes away with: the net the store settles (0:
    /// no line at all) and whether the room counts the round a win, a loss or neither.
    /// </summary>
    public static TheoryData<string, string, string, long, string> Settlements => new()
    {
        { Classic, "C4 H4 D4 S4", "BW:2", 0, "neither" },
        { Classic, "C4 H4 D4 S4", "BW:2 TIE:1", 45_000 + 10_000 - 15_000, "win" },
        { Classic, "H7 S8 HK SQ", "PW:2", -10_000, "loss" },
        { Classic, "H7 S8 HK SQ", "PW:2 PP:1 BP:1", -20_000, "loss" },
        { SuperSix, "C2 D3 C3 D2 C6 DA", "BW:2", 0, "neither" },
        { SuperSix, "C2 D3 C3 D2 C6 DA", "BW:2 S6:1", 65_000 + 10_000 - 15_000, "win" },
    };

    /// <summary>
    /// A natural tie returns the banker stake of 10,000, so BW:2 alone nets 0. With TIE:1 added,
    /// the tie brings 45,000, and 45,000 + 10,000 - 15,000 leaves 40,000. A banker win on 6 at the
    /// Super Six table also just returns the banker stake.
    /// </summary>
    [Theory]
    [MemberData(nameof(Settlements))]
    public void A_round_settles_what_the_bets_won_and_lost_and_a_round_that_only_gave_the_stakes_back_moves_nothing(
        string channel, string shoe, string bets, long net, string counted)
    {
        var dealer = Dealer(channel);
        var table = new HeadlessTable(dealer);
        Assert.True(table.Enter(Human(Me)));
        table.Send(Me, MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.PlayerSitIn, 1));
        // The cards are stacked while the betting is open, after the shoe is ready and before the
        // confirmation starts the deal.
        dealer.Shoe.Stack(CardText.Parse(shoe));
        Play(table, bets + " done");

        var result = Player(RoomData(table.Inbox(Me).First(message => message.Id == MessageId.GS2C_BaccaratRoomData && Game(message).Step == BaccaratGameStep.GAMERESULT)), Me);
        Assert.Equal((net, 2_000_000 + net), (result.ChangedCoin, result.Coin));
        // Wins and losses are counted by the net of the whole round, not by single bets, so a
        // round with a net of 0 adds to neither.
        Assert.Equal((counted == "win" ? 1L : 0, counted == "loss" ? 1L : 0, net), (Record(result, "ROOM_WIN"), Record(result, "ROOM_LOSE"), Record(result, "ROOM_CHANGE")));
        Assert.Equal(2_000_000 + net, table.Balances[Me]);
        // A round that only returned the stakes must not reach the store at all, not even as a
        // settlement of zero.
        if (net == 0)
        {
            Assert.Empty(table.Settlements);
            return;
        }

        var settlement = Assert.Single(table.Settlements);
        Assert.True(settlement.IsBalanced);
        // The settlement also holds a line for the house, so the player's own line is picked out
        // by id.
        Assert.Equal(net, settlement.Lines.Single(line => line.PlayerId == Me).Net);
        Assert.Equal(net > 0, settlement.Lines.Single(line => line.PlayerId == Me).Won);
    }

    /// <summary>
    /// Uses the client's pacing, because the room has to stand in the middle of the deal while
    /// someone enters.
    /// </summary>
    [Fact]
    public void A_player_entering_during_the_deal_sees_the_step_with_the_cards_turned_so_far()
    {
        var dealer = Dealer(pacing: TablePacing.Client);
        var table = new HeadlessTable(dealer);
        Assert.True(table.Enter(Human(Me)));
        FirstBetting(table, dealer);
        table.Send(Me, MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.PlayerSitIn, 1));
        dealer.Shoe.Stack(CardText.Parse("C5 D4 CK DQ C2 D2"));
        Play(table, "BW:1 done");
        RunTo(table, dealer, BaccaratGameStep.OPEN_PLAYER_2ND);
        // Moves 100 ms into the step, so the time left can be told apart from a step that has just
        // begun.
        table.Wait(100);

        Assert.True(table.Enter(Human("8")));
        // Single shows that the newcomer gets one message, and that it describes the round already
        // under way.
        var entry = RoomData(table.Inbox("8").Single());
        var game = entry.Game!.Value;
        Assert.Equal((0, BaccaratGameStep.OPEN_PLAYER_2ND), (entry.MySeatIndex, game.Step));
        // The shoe gives C5 and CK to the player and D4 and DQ to the banker. The banker's second
        // card is turned one step later, so the newcomer must see its back rather than DQ.
        Assert.Equal([CardType.C5, CardType.CK], game.GetPlayerCardsArray());
        Assert.Equal([CardType.D4, CardType.Back], game.GetBankerCardsArray());
        // The newcomer is told the rest of the step, not its full length, so its display ends
        // together with the others'.
        Assert.Equal(dealer.Pacing.RevealMs - 100, game.LeftStepTime);
        Assert.Equal("BW=5000", Bets(Player(entry, Me)));
    }

    /// <summary>Sends bet actions ("BW:2 done") from the player.</summary>
    private static void Play(HeadlessTable table, string actions)
    {
        // The actions go out in order, and refusals are not checked here, so callers compare the
        // resulting bets themselves. An empty text sends nothing.
        foreach (var action in actions.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            table.Send(Me, MessageId.C2GS_BaccaratAction, Action(BaccaratActionType.Betting, Bet(action)));
        }
    }

    /// <summary>
    /// With the client's pacing a room doesn't stand in the betting as soon as a player enters, so
    /// its time has to be run forward before anyone can bet.
    /// </summary>
    private static void FirstBetting(HeadlessTable table, BaccaratDealer dealer) => RunTo(table, dealer, BaccaratGameStep.BETTING);
}
