/*
 * Plays a Baduki hand as a chain of steps on top of the shared card table, which runs the betting
 * and calls back here. DealHand schedules the first betting round; BettingRoundOver then opens an
 * exchange or, after the last round, the showdown. StartExchange fixes the turn order, and
 * PromptExchange and Exchange alternate, one seat at a time, until the order is used up and the
 * next betting round starts. An exchange is answered by the player's message or by DecideFor, and
 * both end in Exchange. The turn order, the turn index and the discard pile are shared by these
 * steps.
 */
using Cardlume.LocalServer.Tables.Cards;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Poker;

/// <summary>
/// Baduki for two to five players (<see cref="BadukiRoomOptions"/>): four face-down cards each after the
/// antes, then four betting rounds with an exchange between each two; in a half-betting room a raise is
/// held to half the pot. In an exchange the players in the hand take turns from the seat
/// after the boss; each throws away any of their cards (none is a pass) and gets as many new ones; a
/// turn not taken in time is a pass. When the stock runs out, the thrown cards are shuffled into it.
/// In a blind room the players bet the first round without seeing their cards, which arrive face up
/// with the first exchange (the check-cards message).
/// </summary>
public sealed class BadukiDealer : CardTableDealer
{
    public const int SeatCount = 5;
    public const string BlindOption = "Y";

    private static readonly (string, string)[] Rates =
    [
        ("Golf", "100"), ("Second", "99"), ("Third", "98"), ("Made5", "95"), ("Made6", "91"), ("Made7", "85"), ("Made8", "77"),
        ("Made9", "68"), ("Made10", "58"), ("Made11", "48"), ("Made12", "38"), ("Made13", "29"), ("Base", "12"), ("TwoBase", "3"),
        ("Top", "1"),
    ];

    /// <summary>
    /// The live seats as they stood when the current exchange began. Seats that drop out later stay
    /// listed and are skipped by PromptExchange, so _turn keeps pointing at the right place.
    /// </summary>
    private readonly List<CardSeat> _order = [];
    private readonly List<Card> _discards = [];
    private int _turn;

    public BadukiDealer(TableRoomSetup setup, bool blind = false)
        : base(setup, GameType.Baduki, BadukiRoomOptions.SeatsOf(setup.Options), BadukiRoomOptions.RulesOf(setup))
    {
        Blind = blind || BadukiRoomOptions.IsBlind(setup.Options);
    }

    /// <summary>The first round is bet without seeing the cards.</summary>
    public bool Blind { get; }

    protected override int StartStep => (int)BadukiGameStep.Start;

    protected override int ResultStep => (int)BadukiGameStep.Result;

    protected override int BreakTimeStep => (int)BadukiGameStep.BreakTime;

    protected internal override IReadOnlyList<(string Hand, string Rate)> WinHandRates => Rates;

    /// <summary>A created room's choices as they were made; a channel's room tells only the blind rule.</summary>
    protected override string? RoomOptions => Setup.Options.Created ? Setup.Options.Text : Blind ? BlindOption : null;

    /// <summary>
    /// Counts the exchanges still to come after the current one, since an exchange step already
    /// lies above its preceding betting step. During the first exchange it is 2, so a bot breaks up
    /// a made 10 to 13 there; in the second it is 1 and the bot keeps that hand.
    /// </summary>
    private int ExchangesLeft => Step switch
    {
        <= (int)BadukiGameStep.Betting1 => 3,
        <= (int)BadukiGameStep.Betting2 => 2,
        <= (int)BadukiGameStep.Betting3 => 1,
        _ => 0,
    };

    protected override bool OwnerSees(CardSeat seat) => !Blind || seat.Revealed || Step > (int)BadukiGameStep.Betting1;

    protected override void DealHand()
    {
        // Cards thrown in the previous hand must not be recycled into this one, where they could
        // turn up twice.
        _discards.Clear();
        var players = 0;
        foreach (var seat in LiveSeats())
        {
            for (var i = 0; i < BadukiEvaluator.HandSize; i++)
            {
                seat.Cards.Add(new DealtCard(Deck.Draw(), false));
            }

            players++;
        }

        SendGameStart();
        // The pause grows with the cards dealt, 12 for three players. FirstToBet is evaluated when
        // the callback runs, so it sees the seats as they are then.
        Schedule(Pacing.Deal(4 * players), () => StartBettingRound((int)BadukiGameStep.Betting1, FirstToBet()));
    }

    protected override void BettingRoundOver()
    {
        switch ((BadukiGameStep)Step)
        {
            case BadukiGameStep.Betting1:
                if (Blind)
                {
                    // The step moves past Betting1 before the cards are sent, because OwnerSees
                    // hides them in a blind room up to that step.
                    Step = (int)BadukiGameStep.Exchange1;
                    SendCheckCards();
                }

                StartExchange(BadukiGameStep.Exchange1);
                break;
            case BadukiGameStep.Betting2:
                StartExchange(BadukiGameStep.Exchange2);
                break;
            case BadukiGameStep.Betting3:
                StartExchange(BadukiGameStep.Exchange3);
                break;
            default:
                Showdown();
                break;
        }
    }

    protected internal override bool HandleGameMessage(CardSeat seat, MessageId id, byte[] body)
    {
        if (id != MessageId.C2GS_ExchangeCards)
        {
            return false;
        }

        if (seat.Pending != SeatDecision.Exchange)
        {
            Refuse(seat.Id, GameError.NotPlayerTurn, "지금은 교환할 차례가 아닙니다.");
            return true;
        }

        if (!TryOpen(seat.Id, id, body, out var buffer))
        {
            return true;
        }

        var message = C2GS_EXCHANGE_CARDS.GetRootAsC2GS_EXCHANGE_CARDS(buffer);
        var cards = new List<Card>();
        for (var i = 0; i < message.ExchangeCardsLength; i++)
        {
            // Each code must be a real card, listed once and held by this seat. A card listed
            // twice would remove one card but draw two, leaving five in the hand. One bad code
            // refuses the whole message before anything changes, and the turn stays open; an empty
            // list passes through as a pass.
            if (!Card.TryFromCode((int)message.ExchangeCards(i), out var card) || cards.Contains(card) || !seat.Cards.Exists(dealt => dealt.Card == card))
            {
                Refuse(seat.Id, GameError.NotHoldCard, "내 카드만 교환할 수 있습니다.");
                return true;
            }

            cards.Add(card);
        }

        Exchange(seat, cards);
        return true;
    }

    /// <summary>
    /// Settles an exchange without a player's message: a human passes with an empty list, a bot
    /// throws what BadukiBot picks. Other decisions are ignored here.
    /// </summary>
    protected override void DecideFor(CardSeat seat, SeatDecision decision)
    {
        if (decision != SeatDecision.Exchange)
        {
            return;
        }

        if (!seat.IsBot)
        {
            Exchange(seat, []);
            return;
        }

        // CardsOf fills the span and returns how many cards it wrote, which trims the slice handed
        // to the bot.
        Span<Card> cards = stackalloc Card[4];
        Exchange(seat, BadukiBot.Discards(cards[..CardsOf(seat, cards)], ExchangesLeft));
    }

    /// <summary>
    /// The group size sits above 16 bits of inverted ranks, so size decides first and lower ranks
    /// score higher. A-2-3-4 gives 0x4BCDE and beats the best three-card hand, A-2-3, at 0x3CDEF.
    /// </summary>
    protected internal override int Score(CardSeat seat)
    {
        Span<Card> cards = stackalloc Card[4];
        return BadukiEvaluator.Evaluate(cards[..CardsOf(seat, cards)]).Score;
    }

    protected internal override bool TryMadeHand(CardSeat seat, out int hand, out CardRow cards)
    {
        Span<Card> held = stackalloc Card[4];
        var value = BadukiEvaluator.Evaluate(held[..CardsOf(seat, held)]);
        hand = (int)value.Hand;
        cards = value.Cards;
        // There is a hand to name in every case, as even a single card evaluates to Top.
        return true;
    }

    protected override double BotStrength(CardSeat seat)
    {
        if (!OwnerSees(seat))
        {
            // While the cards are hidden, a blind room's bot bets on a fixed middle strength
            // instead of using what its cards are.
            return 0.5;
        }

        Span<Card> cards = stackalloc Card[4];
        return BadukiBot.Strength(cards[..CardsOf(seat, cards)], ExchangesLeft);
    }

    private void StartExchange(BadukiGameStep step)
    {
        Step = (int)step;
        _order.Clear();
        _order.AddRange(LiveSeats());
        _turn = 0;
        PromptExchange();
    }

    /// <summary>5019 for the next player in the hand, or the next betting round once everybody has exchanged.</summary>
    private void PromptExchange()
    {
        while (_turn < _order.Count && !_order[_turn].Live)
        {
            _turn++;
        }

        if (_turn == _order.Count)
        {
            // Relies on the enum placing each exchange step directly before its following betting
            // step.
            StartBettingRound(Step + 1, FirstToBet());
            return;
        }

        var seat = _order[_turn];
        // The wait is set up before the message goes out, because WriteReadyExchange reads the
        // seat's LimitTime.
        Await(seat, SeatDecision.Exchange, Now + Pacing.TurnLimitMs);
        SendAll(MessageId.GS2C_ReadyExchangeCards, builder => WriteReadyExchange(builder, seat));
    }

    protected internal override void RepeatPrompt(CardSeat seat)
    {
        if (seat.Pending == SeatDecision.Exchange)
        {
            // The repeated prompt carries the seat's existing LimitTime, so asking again does not
            // lengthen the turn.
            SendTo(seat.Id, MessageId.GS2C_ReadyExchangeCards, builder => WriteReadyExchange(builder, seat));
        }
        else
        {
            base.RepeatPrompt(seat);
        }
    }

    private int WriteReadyExchange(FlatBufferBuilder builder, CardSeat seat) =>
        GS2C_READY_EXCHANGE_CARDS.CreateGS2C_READY_EXCHANGE_CARDS(builder, Now, Step, Text(builder, BossId), builder.CreateString(seat.Id), seat.LimitTime).Value;

    /// <summary>
    /// Expects distinct cards that the seat holds, as HandleGameMessage checks and
    /// BadukiBot.Discards yields, so the hand keeps its size. It ends the wait first, then swaps
    /// the cards, tells the table and passes the turn.
    /// </summary>
    private void Exchange(CardSeat seat, List<Card> thrown)
    {
        StopWaiting(seat);
        foreach (var card in thrown)
        {
            seat.Cards.RemoveAll(dealt => dealt.Card == card);
        }

        for (var i = 0; i < thrown.Count; i++)
        {
            // Checked before each draw, since the stock can run out partway through one player's
            // exchange. The pile is emptied after recycling so that its cards do not go back a
            // second time.
            if (Deck.Remaining == 0)
            {
                Deck.Recycle(_discards, Setup.Shuffle);
                _discards.Clear();
            }

            seat.Cards.Add(new DealtCard(Deck.Draw(), false));
        }

        // Added only after the draws, so a recycled stock cannot hand players the cards they have
        // just thrown.
        _discards.AddRange(thrown);
        seat.ExchangeCounts.Add(thrown.Count);
        SendEach(MessageId.GS2C_ExchangeCardsResult, viewer => Build(builder =>
        {
            // Other viewers learn only how many cards were exchanged; the new hand and its name go
            // to the owner alone.
            if (viewer != seat.Id)
            {
                return GS2C_EXCHANGE_CARDS_RESULT.CreateGS2C_EXCHANGE_CARDS_RESULT(builder, Now, Step, builder.CreateString(seat.Id), thrown.Count).Value;
            }

            var codes = new CardType[seat.Cards.Count];
            for (var i = 0; i < codes.Length; i++)
            {
                codes[i] = seat.Cards[i].Card.Code;
            }

            var cards = GS2C_EXCHANGE_CARDS_RESULT.CreateCardsVector(builder, codes);
            var made = WriteMadeHand(builder, seat, viewer, out var hand);
            return GS2C_EXCHANGE_CARDS_RESULT.CreateGS2C_EXCHANGE_CARDS_RESULT(builder, Now, Step, builder.CreateString(seat.Id), thrown.Count,
                cards, hand, made).Value;
        }));

        _turn++;
        // The turn has already moved on, so the callback prompts the next seat. A pass adds no
        // delay; an exchange waits a settling time plus a share per card.
        Schedule(thrown.Count == 0 ? 0 : Pacing.ExchangeSettleMs + (long)thrown.Count * Pacing.ExchangeCardMs, PromptExchange);
    }

    /// <summary>5021: a blind room's players see their cards, face up, with their made hand.</summary>
    private void SendCheckCards()
    {
        foreach (var seat in LiveSeats())
        {
            if (seat.IsBot || !seat.Connected)
            {
                continue;
            }

            SendTo(seat.Id, MessageId.GS2C_CheckPlayerCards, builder =>
            {
                var codes = new CardType[seat.Cards.Count];
                for (var i = 0; i < codes.Length; i++)
                {
                    codes[i] = seat.Cards[i].Card.Code;
                }

                var cards = GS2C_CHECK_PLAYER_CARDS.CreateCardsVector(builder, codes);
                var made = WriteMadeHand(builder, seat, seat.Id, out var hand);
                return GS2C_CHECK_PLAYER_CARDS.CreateGS2C_CHECK_PLAYER_CARDS(builder, cards, hand, made).Value;
            });
        }
    }
}
