/*
 * Builds a fixed poker hand as a list of wire messages, each with the second at which it arrives.
 * Hand owns a running clock and the pot; its local functions Add and Time share that clock and are
 * passed on to Street and Round, so messages made there land on the same timeline. Street shows
 * the board and then runs a betting Round, and both return the new pot, which the caller must
 * carry on. The order of the calls is therefore the script itself: moving one shifts every later
 * time and pot.
 */
using Cardlume.Client.Tests.Poker;
using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Holdem;

/// <summary>
/// A whole Hold'em hand of a nine-seat rule "N" room as the stand-in's dealer sends it to the player at server seat
/// 0 with two bots: the entry, the game start and its deal, the blinds, four betting rounds around the flop, the turn
/// and the river, the showdown, the result and the break, each message at the time the dealer's pacing gives it.
/// </summary>
public static class RecordedHoldemHand
{
    public const string Me = "me";
    public const string Ada = "bot-1";
    public const string Bo = "bot-2";
    public const long T0 = 1_700_000_000_000;
    public const long Seed = 1_000;

    /// <summary>
    /// The hole cards and the board fix the hand ranks that Hand spells out by hand, so a change
    /// here means changing those too. With HA, D7 and C2 the player has a pair of aces, SK makes it
    /// two pair, and H9 gives Ada three nines, which beat it. Bo is left with ace high.
    /// </summary>
    private static readonly CardType[] Mine = [CardType.SA, CardType.HK];
    private static readonly CardType[] Adas = [CardType.D9, CardType.C9];
    private static readonly CardType[] Bos = [CardType.SQ, CardType.CJ];
    private static readonly CardType[] Board = [CardType.HA, CardType.D7, CardType.C2, CardType.SK, CardType.H9];

    /// <summary>
    /// Nobody holds cards yet. Hand does not contain this message, so a test that needs the entry
    /// sends it separately.
    /// </summary>
    public static WireMessage Entry() =>
        HoldemWire.Enter((int)HoldemGameStep.BreakTime, Ada, 9, "N", [], Player(Me, 0, []), Player(Ada, 1, []), Player(Bo, 2, []));

    /// <summary>The hand's messages from the game start to the break, in arrival order.</summary>
    public static List<TimedMessage> Hand()
    {
        var hand = new List<TimedMessage>();
        double at = 0;
        // The wait counts from the message before, not from the start of the hand.
        void Add(double wait, WireMessage message)
        {
            at += wait;
            hand.Add(new TimedMessage(at, message));
        }

        // Reads the running clock at the moment of the call and turns seconds into milliseconds
        // after T0: at 1.5 seconds it gives T0 + 1,500.
        long Time() => T0 + (long)(at * 1000);

        // Only the player's own cards arrive face up; the bots' stay hidden until the showdown
        // message.
        Add(0, TableWire.GameStart(Time(), (int)HoldemGameStep.Start, 3 * Seed, "hand-1",
            Player(Me, 0, Array.ConvertAll(Mine, WireCard.Up)), Player(Ada, 1, Hidden()), Player(Bo, 2, Hidden())));
        // The pot starts at 3,000, the blinds bring it to 4,000 and then 6,000, and three calls of
        // 2,000 in the first round make 12,000. The later rounds are checked through, so it stays
        // there.
        long pot = 3 * Seed;
        Add(1.2, TableWire.BettingResult(Time(), (int)HoldemGameStep.Betting1, Bo, BettingType.SmallBlind, pot += Seed, Seed, Seed, 98_000));
        Add(0.1, TableWire.BettingResult(Time(), (int)HoldemGameStep.Betting1, Me, BettingType.BigBlind, pot += 2 * Seed, 2 * Seed, 2 * Seed, 97_000));
        pot = Round((int)HoldemGameStep.Betting1, 1, pot, 2 * Seed, Add, Time);
        pot = Street((int)HoldemGameStep.Flop, 3, (int)HoldemHand.OnePair, [CardType.SA, CardType.HA], pot, Add, Time);
        pot = Street((int)HoldemGameStep.Turn, 4, (int)HoldemHand.TwoPair, [CardType.SA, CardType.HA, CardType.HK, CardType.SK], pot, Add, Time);
        pot = Street((int)HoldemGameStep.River, 5, (int)HoldemHand.TwoPair, [CardType.SA, CardType.HA, CardType.HK, CardType.SK], pot, Add, Time);
        Add(0.4, HoldemWire.Draw(Time(), (int)HoldemGameStep.Showdown, Board,
            new WireDraw(Me, Array.ConvertAll(Mine, WireCard.Up), (int)HoldemHand.TwoPair, [CardType.SA, CardType.HA, CardType.HK, CardType.SK]),
            new WireDraw(Ada, Array.ConvertAll(Adas, WireCard.Up), (int)HoldemHand.ThreeOfAKind, [CardType.D9, CardType.C9, CardType.H9]),
            new WireDraw(Bo, Array.ConvertAll(Bos, WireCard.Up), (int)HoldemHand.NoPair, [CardType.HA, CardType.SK, CardType.SQ, CardType.CJ, CardType.H9])));
        // The money sums to zero because the final pot of 12,000 divides by three: each loser is
        // down 4,000 to 96,000 and Ada is up 8,000 to 108,000. Another pot size could lose chips
        // to the integer division.
        Add(4.5, TableWire.GameEnd((int)HoldemGameStep.Result, pot, [Ada], [],
            Player(Me, 0, Array.ConvertAll(Mine, WireCard.Up)) with
            {
                Betting = BettingType.Call, Hand = (int)HoldemHand.TwoPair, HandCards = [CardType.SA, CardType.HA, CardType.HK, CardType.SK],
                ResultMoney = -pot / 3, Money = 100_000 - pot / 3,
            },
            Player(Ada, 1, Array.ConvertAll(Adas, WireCard.Up)) with
            {
                Betting = BettingType.Call, Hand = (int)HoldemHand.ThreeOfAKind, HandCards = [CardType.D9, CardType.C9, CardType.H9],
                ResultMoney = pot * 2 / 3, Money = 100_000 + pot * 2 / 3,
            },
            Player(Bo, 2, Array.ConvertAll(Bos, WireCard.Up)) with
            {
                Betting = BettingType.Call, Hand = (int)HoldemHand.NoPair, HandCards = [CardType.HA, CardType.SK, CardType.SQ, CardType.CJ, CardType.H9],
                ResultMoney = -pot / 3, Money = 100_000 - pot / 3,
            }));
        Add(4.5, TableWire.BreakTime(Time(), (int)HoldemGameStep.BreakTime, 0,
            Player(Me, 0, []), Player(Ada, 1, []), Player(Bo, 2, [])));
        return hand;
    }

    /// <summary>The seconds the hand lasts, its last message included.</summary>
    public static double Length(List<TimedMessage> hand) => hand[^1].At;

    /// <summary>
    /// Leans on the numbers of HoldemGameStep: the betting step must come directly after its
    /// street, and half the street's number, rounded down, is sent as the round.
    /// </summary>
    private static long Street(int step, int boardCount, int myHand, CardType[] myMade, long pot, Action<double, WireMessage> add, Func<long> time)
    {
        add(0.5, HoldemWire.Draw(time(), step, Board[..boardCount], new WireDraw(Me, Array.ConvertAll(Mine, WireCard.Up), myHand, myMade)));
        return Round(step + 1, step / 2, pot, 0, add, time);
    }

    /// <summary>
    /// Lets the three act in a fixed order, each with an offer and then an answer. A call above
    /// zero means all of them call it; zero means all of them check.
    /// </summary>
    private static long Round(int step, int round, long pot, long call, Action<double, WireMessage> add, Func<long> time)
    {
        string[] order = [Ada, Bo, Me];
        foreach (string id in order)
        {
            // The offers are worked out before this player's call joins the pot. Ada's first offer
            // sees a pot of 6,000 and a call of 2,000, so half is 3,000 and the free bet is 4,000.
            var offers = call > 0
                ? new[] { (BettingType.Die, 0L), (BettingType.Call, call), (BettingType.Half, pot / 2), (BettingType.HoldemFree, call + 2 * Seed) }
                : new[] { (BettingType.Die, 0L), (BettingType.Check, 0L), (BettingType.Half, pot / 2), (BettingType.HoldemFree, 2 * Seed) };
            add(0.2, TableWire.ReadyBetting(time(), step, round, id, time() + 15_000, offers));
            pot += call;
            add(id == Me ? 1.5 : 0.8, TableWire.BettingResult(time(), step, id, call > 0 ? BettingType.Call : BettingType.Check,
                pot, call, call, 97_000));
        }
        return pot;
    }

    private static WirePlayer Player(string id, int seat, WireCard[] cards) =>
        new(id, seat) { Nickname = id == Me ? "Me Player" : id == Ada ? "Ada Bot" : "Bo Bot", Cards = cards };

    private static WireCard[] Hidden() => [WireCard.Hidden, WireCard.Hidden];
}
