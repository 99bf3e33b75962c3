using Quenzor.Protocol;

namespace Cardlume.Client.Tests.Poker;

/// <summary>A message and the second of the hand at which it arrives.</summary>
public readonly record struct TimedMessage(double At, WireMessage Message);

/// <summary>
/// A whole seven-card hand as the stand-in's dealer sends it to the player at server seat 2 with two bots: the
/// entry, the deal, the choices, four draws with their betting rounds (the seventh card face down), the showdown
/// and the break, each message at the time the dealer's pacing gives it.
/// </summary>
public static class RecordedHand
{
    public const string Me = "me";
    public const string Ada = "bot-1";
    public const string Bo = "bot-2";
    public const long T0 = 1_700_000_000_000;

    private static readonly CardType[] Mine = [CardType.S10, CardType.HK, CardType.D7, CardType.C3, CardType.DA, CardType.S7, CardType.C7, CardType.H7];
    private static readonly CardType[] Adas = [CardType.H5, CardType.D9, CardType.H9, CardType.S2, CardType.C9, CardType.H2, CardType.H3, CardType.S9];
    private static readonly CardType[] Bos = [CardType.C2, CardType.DQ, CardType.S4, CardType.CK, CardType.SJ, CardType.D5, CardType.D6, CardType.C5];

    /// <summary>The entry that seats the three players (before the hand).</summary>
    public static WireMessage Entry() =>
        TableWire.Enter(0, 0, Ada, Player(Me, 2, []), Player(Ada, 3, []), Player(Bo, 4, []));

    /// <summary>The hand's messages from the game start to the break, in arrival order.</summary>
    public static List<TimedMessage> Hand()
    {
        var hand = new List<TimedMessage>();
        double at = 0;
        void Add(double wait, WireMessage message)
        {
            at += wait;
            hand.Add(new TimedMessage(at, message));
        }

        long Time() => T0 + (long)(at * 1000);

        Add(0, TableWire.GameStart(Time(), (int)Poker7GameStep.Start, 300, "hand-1",
            Player(Me, 2, Down(Mine, 4)) with { LimitTime = Time() + 11_800 },
            Player(Ada, 3, Hidden(4)) with { LimitTime = Time() + 11_800 },
            Player(Bo, 4, Hidden(4)) with { LimitTime = Time() + 11_800 }));
        Add(1.8, TableWire.ReadyChoice(Time(), (int)Poker7GameStep.Choice, Me, Time() + 10_000));
        Add(1.5, TableWire.ChoiceResult(Time(), Me, CardType.C3, CardType.D7));
        Add(0.6, TableWire.ChoiceResult(Time(), Ada, CardType.H5, CardType.H9));
        Add(0.7, TableWire.ChoiceResult(Time(), Bo, CardType.C2, CardType.S4));
        Add(0.6, Draw(4, (int)Poker7GameStep.Choice, (int)Poker7Hand.NoPair, [CardType.DA]));
        Round((int)Poker7GameStep.Betting1, 1, 300, Add, Time);
        Add(0.4, Draw(5, (int)Poker7GameStep.Draw2, (int)Poker7Hand.OnePair, [CardType.D7, CardType.S7]));
        Round((int)Poker7GameStep.Betting2, 2, 600, Add, Time);
        Add(0.4, Draw(6, (int)Poker7GameStep.Draw3, (int)Poker7Hand.ThreeOfAKind, [CardType.D7, CardType.S7, CardType.C7]));
        Round((int)Poker7GameStep.Betting3, 3, 1200, Add, Time);
        Add(0.4, Draw(7, (int)Poker7GameStep.Draw4, (int)Poker7Hand.FourOfAKind, [CardType.D7, CardType.S7, CardType.C7, CardType.H7]));
        Round((int)Poker7GameStep.Betting4, 4, 2400, Add, Time);
        Add(0.8, TableWire.GameEnd((int)Poker7GameStep.Result, 4_800, [Me], [Ada],
            Player(Me, 2, Array.ConvertAll(MyCards(7), static c => WireCard.Up(c.Card))) with
            {
                Betting = BettingType.Call, Hand = (int)Poker7Hand.FourOfAKind,
                HandCards = [CardType.D7, CardType.S7, CardType.C7, CardType.H7], ResultMoney = 3_200, Money = 103_200,
            },
            Player(Ada, 3, OthersShown(Adas)) with
            {
                Betting = BettingType.Call, Hand = (int)Poker7Hand.FullHouse,
                HandCards = [CardType.D9, CardType.H9, CardType.C9, CardType.H2, CardType.S2], ResultMoney = -1_600, Money = 98_400,
            },
            Player(Bo, 4, OthersShown(Bos)) with
            {
                Betting = BettingType.Call, Hand = (int)Poker7Hand.OnePair,
                HandCards = [CardType.D5, CardType.C5], ResultMoney = -1_600, Money = 98_400,
            }));
        Add(3.5, TableWire.BreakTime(Time(), (int)Poker7GameStep.BreakTime, 0,
            Player(Me, 2, []) with { Money = 103_200 }, Player(Ada, 3, []) with { Money = 98_400 }, Player(Bo, 4, []) with { Money = 98_400 }));
        Add(1.5, TableWire.StartStatus(Time(), false));
        return hand;
    }

    /// <summary>The seconds the hand lasts, its last message included.</summary>
    public static double Length(List<TimedMessage> hand) => hand[^1].At;

    private static void Round(int step, int round, long pot, Action<double, WireMessage> add, Func<long> time)
    {
        long bet = 100L * round;
        string[] order = [Ada, Bo, Me];
        for (int i = 0; i < order.Length; i++)
        {
            string id = order[i];
            add(0.2, TableWire.ReadyBetting(time(), step, round, id, time() + 10_000,
                (BettingType.Die, 0), (BettingType.Call, bet), (BettingType.Half, pot / 2)));
            pot += bet;
            add(id == Me ? 1.5 : 1.2, TableWire.BettingResult(time(), step, id, i == 0 ? BettingType.Half : BettingType.Call,
                pot, bet, bet * (i + 1), 100_000 - bet));
        }
    }

    private static WireMessage Draw(int count, int step, int myHand, CardType[] myMade) =>
        TableWire.Draw(T0 + count * 7_000, step,
            new WireDraw(Me, MyCards(count), myHand, myMade),
            new WireDraw(Ada, Others(Adas, count)),
            new WireDraw(Bo, Others(Bos, count)));

    /// <summary>The player's kept cards: the two hidden ones, the opened one, then the later ones (the seventh face down).</summary>
    private static WireCard[] MyCards(int count)
    {
        CardType[] kept = [Mine[0], Mine[1], Mine[2], Mine[4], Mine[5], Mine[6], Mine[7]];
        var cards = new WireCard[count];
        for (int i = 0; i < count; i++)
        {
            cards[i] = i < 2 || i == 6 ? WireCard.Down(kept[i]) : WireCard.Up(kept[i]);
        }
        return cards;
    }

    /// <summary>Another player's cards as the player sees them: two backs, the open ones, a back for the seventh.</summary>
    private static WireCard[] Others(CardType[] all, int count)
    {
        var cards = new WireCard[count];
        for (int i = 0; i < count; i++)
        {
            cards[i] = i < 2 || i == 6 ? WireCard.Hidden : WireCard.Up(all[i]);
        }
        return cards;
    }

    /// <summary>Another player's seven cards shown at the end: the hidden ones are all[1], all[7] and all[6].</summary>
    private static WireCard[] OthersShown(CardType[] all) =>
        Array.ConvertAll(new[] { all[1], all[7], all[2], all[3], all[4], all[5], all[6] }, WireCard.Up);

    private static WirePlayer Player(string id, int seat, WireCard[] cards) =>
        new(id, seat) { Nickname = id == Me ? "Me Player" : id == Ada ? "Ada Bot" : "Bo Bot", Cards = cards };

    private static WireCard[] Down(CardType[] codes, int count) => Array.ConvertAll(codes[..count], WireCard.Down);

    private static WireCard[] Hidden(int count)
    {
        var cards = new WireCard[count];
        Array.Fill(cards, WireCard.Hidden);
        return cards;
    }
}
