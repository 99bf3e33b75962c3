using Cardlume.LocalServer.Tables.Cards;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Poker;

/// <summary>
/// Seven-card poker for up to five players. After the antes each player gets four face-down cards
/// and chooses one to drop and one to show. The first draw then lays the three kept cards again with
/// the chosen one face up and deals a fourth open card (it carries the choice step, so the client lays
/// the kept cards again), and a betting round follows; two more open cards, each followed by a round,
/// and a last card face down with a last round lead to the showdown. Each round is opened by the
/// player whose open cards are best. A choice not made in time is made by the server.
/// </summary>
public sealed class SevenCardDealer : CardTableDealer
{
    public const int SeatCount = 5;

    private static readonly (string, string)[] Rates =
    [
        ("RoyalFlush", "100"), ("StraightFlush", "99"), ("FourOfAKind", "97"), ("FullHouse", "91"), ("Flush", "84"),
        ("Mountain", "80"), ("BackStraight", "77"), ("Straight", "74"), ("ThreeOfAKind", "61"), ("TwoPair", "43"),
        ("OnePair", "17"), ("NoPair", "4"),
    ];

    private readonly Card?[] _shown = new Card?[SeatCount];

    public SevenCardDealer(TableRoomSetup setup)
        : base(setup, GameType.Poker7, SeatCount)
    {
    }

    protected override int StartStep => (int)Poker7GameStep.Start;

    protected override int ResultStep => (int)Poker7GameStep.Result;

    protected override int BreakTimeStep => (int)Poker7GameStep.BreakTime;

    protected internal override IReadOnlyList<(string Hand, string Rate)> WinHandRates => Rates;

    protected override void DealHand()
    {
        var players = 0;
        foreach (var seat in LiveSeats())
        {
            for (var i = 0; i < 4; i++)
            {
                seat.Cards.Add(new DealtCard(Deck.Draw(), false));
            }

            _shown[seat.Index] = null;
            players++;
        }

        var dealt = Now + Pacing.Deal(4 * players);
        foreach (var seat in LiveSeats())
        {
            Await(seat, SeatDecision.Choice, dealt + Pacing.TurnLimitMs, dealt);
        }

        SendGameStart();
        Step = (int)Poker7GameStep.Choice;
        Schedule(dealt - Now, PromptChoice);
    }

    protected internal override bool HandleGameMessage(CardSeat seat, MessageId id, byte[] body)
    {
        if (id != MessageId.C2GS_ChoiceCards)
        {
            return false;
        }

        if (Step != (int)Poker7GameStep.Choice || seat.Pending != SeatDecision.Choice)
        {
            Refuse(seat.Id, GameError.AlreadySelected, "지금은 고를 카드가 없습니다.");
            return true;
        }

        if (!TryOpen(seat.Id, id, body, out var buffer))
        {
            return true;
        }

        var choice = C2GS_CHOICE_CARDS.GetRootAsC2GS_CHOICE_CARDS(buffer);
        if (!Card.TryFromCode(choice.DropCard, out var drop) || !Card.TryFromCode(choice.OpenCard, out var open) || drop == open
            || !Holds(seat, drop) || !Holds(seat, open))
        {
            Refuse(seat.Id, GameError.NotHoldCard, "내 카드 두 장을 고르세요.");
            return true;
        }

        Choose(seat, drop, open);
        return true;
    }

    protected override void DecideFor(CardSeat seat, SeatDecision decision)
    {
        if (decision != SeatDecision.Choice)
        {
            return;
        }

        Span<Card> four = stackalloc Card[4];
        CardsOf(seat, four);
        var (drop, open) = SevenCardBot.Choose(four);
        Choose(seat, drop, open);
    }

    protected override void BettingRoundOver()
    {
        switch ((Poker7GameStep)Step)
        {
            case Poker7GameStep.Betting1:
                DrawStreet(Poker7GameStep.Draw2, open: true);
                break;
            case Poker7GameStep.Betting2:
                DrawStreet(Poker7GameStep.Draw3, open: true);
                break;
            case Poker7GameStep.Betting3:
                DrawStreet(Poker7GameStep.Draw4, open: false);
                break;
            default:
                Showdown();
                break;
        }
    }

    /// <summary>The live player whose open cards are best opens the round; ties go to the first after the boss.</summary>
    protected override int FirstToBet()
    {
        var first = -1;
        var best = int.MinValue;
        Span<Card> open = stackalloc Card[7];
        foreach (var seat in LiveSeats())
        {
            if (!seat.Bet.CanAct)
            {
                continue;
            }

            var score = Poker7Evaluator.Evaluate(open[..CardsOf(seat, open, openOnly: true)]).Score;
            if (score > best)
            {
                best = score;
                first = seat.Index;
            }
        }

        return first < 0 ? base.FirstToBet() : first;
    }

    protected internal override int Score(CardSeat seat)
    {
        Span<Card> cards = stackalloc Card[7];
        return Poker7Evaluator.Evaluate(cards[..CardsOf(seat, cards)]).Score;
    }

    protected internal override bool TryMadeHand(CardSeat seat, out int hand, out CardRow cards)
    {
        Span<Card> held = stackalloc Card[7];
        var value = Poker7Evaluator.Evaluate(held[..CardsOf(seat, held)]);
        hand = (int)value.Hand;
        cards = value.Cards;
        return true;
    }

    protected override double BotStrength(CardSeat seat)
    {
        Span<Card> cards = stackalloc Card[7];
        Span<Card> shown = stackalloc Card[7];
        var own = CardsOf(seat, cards);
        var bestOpponent = int.MinValue;
        foreach (var other in LiveSeats())
        {
            if (other != seat)
            {
                bestOpponent = Math.Max(bestOpponent, Poker7Evaluator.Evaluate(shown[..CardsOf(other, shown, openOnly: true)]).Score);
            }
        }

        return SevenCardBot.Strength(cards[..own], bestOpponent, 7 - own);
    }

    private static bool Holds(CardSeat seat, Card card) => seat.Cards.Exists(dealt => dealt.Card == card);

    protected internal override void RepeatPrompt(CardSeat seat)
    {
        if (seat.Pending == SeatDecision.Choice)
        {
            PromptChoice(seat);
        }
        else
        {
            base.RepeatPrompt(seat);
        }
    }

    /// <summary>5017 to each human still choosing (the game start opens the choice too, once the deal is over).</summary>
    private void PromptChoice()
    {
        foreach (var seat in LiveSeats())
        {
            if (seat.Pending == SeatDecision.Choice && seat.Connected)
            {
                PromptChoice(seat);
            }
        }
    }

    private void PromptChoice(CardSeat seat) =>
        SendTo(seat.Id, MessageId.GS2C_ReadyChoiceCards, builder => GS2C_READY_CHOICE_CARDS.CreateGS2C_READY_CHOICE_CARDS(
            builder, Now, Step, builder.CreateString(seat.Id), seat.LimitTime).Value);

    private void Choose(CardSeat seat, Card drop, Card open)
    {
        StopWaiting(seat);
        seat.Cards.RemoveAll(dealt => dealt.Card == drop);
        _shown[seat.Index] = open;
        if (HasViewers)
        {
            SendEach(MessageId.GS2C_ChoiceCardsResult, viewer => Build(builder =>
            {
                if (viewer != seat.Id)
                {
                    return GS2C_CHOICE_CARDS_RESULT.CreateGS2C_CHOICE_CARDS_RESULT(builder, Now, builder.CreateString(seat.Id)).Value;
                }

                var made = WriteMadeHand(builder, seat, viewer, out var hand);
                return GS2C_CHOICE_CARDS_RESULT.CreateGS2C_CHOICE_CARDS_RESULT(builder, Now, builder.CreateString(seat.Id),
                    (int)drop.Code, (int)open.Code, hand, made).Value;
            }));
        }

        foreach (var other in LiveSeats())
        {
            if (other.Pending == SeatDecision.Choice)
            {
                return;
            }
        }

        Schedule(Pacing.ChoiceFlightMs, ChoiceDraw);
    }

    /// <summary>The kept cards laid again (two face down, the chosen one face up) and the fourth card dealt open.</summary>
    private void ChoiceDraw()
    {
        var players = 0;
        foreach (var seat in LiveSeats())
        {
            var open = _shown[seat.Index]!.Value;
            seat.Cards.RemoveAll(dealt => dealt.Card == open);
            seat.Cards.Add(new DealtCard(open, true));
            seat.Cards.Add(new DealtCard(Deck.Draw(), true));
            players++;
        }

        SendDraw();
        Step = (int)Poker7GameStep.Draw1;
        Schedule(Pacing.ChoiceFlightMs + Pacing.Deal(players), () => StartBettingRound((int)Poker7GameStep.Betting1, FirstToBet()));
    }

    private void DrawStreet(Poker7GameStep step, bool open)
    {
        Step = (int)step;
        var players = 0;
        foreach (var seat in LiveSeats())
        {
            seat.Cards.Add(new DealtCard(Deck.Draw(), open));
            players++;
        }

        SendDraw();
        Schedule(Pacing.Deal(players), () => StartBettingRound((int)step + 1, FirstToBet()));
    }

    /// <summary>5014: every live player's cards as each viewer may see them, with the viewer's own made hand.</summary>
    private void SendDraw() =>
        SendEach(MessageId.GS2C_NotiDrawCard, viewer => Build(builder =>
        {
            var infos = new List<Offset<PlayerCardInfo>>();
            foreach (var seat in LiveSeats())
            {
                var cards = WriteCardInfos(builder, seat, viewer);
                var made = WriteMadeHand(builder, seat, viewer, out var hand);
                infos.Add(PlayerCardInfo.CreatePlayerCardInfo(builder, builder.CreateString(seat.Id), cards, hand, made));
            }

            var vector = GS2C_NOTI_DRAW_CARD.CreateCardInfosVector(builder, [.. infos]);
            return GS2C_NOTI_DRAW_CARD.CreateGS2C_NOTI_DRAW_CARD(builder, Now, Step, vector).Value;
        }));
}
