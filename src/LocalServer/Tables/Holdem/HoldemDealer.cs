using Cardlume.LocalServer.Tables.Cards;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Holdem;

/// <summary>
/// Texas Hold'em for two, six or nine players under the room's rule (<see cref="HoldemRoomOptions"/>).
/// Each hand the dealer button (the boss) moves on; every player dealt in pays the ante (the channel's
/// seed), then two hole cards each (three under the choice rule, of which each player drops one) go
/// around from the seat after the button. The two seats after the button post the small blind (the
/// seed) and the big blind (twice it) into the first betting round, which the next seat opens; the
/// flop, the turn and the river each follow a round opened by the first player after the button. The
/// smallest raise is the big blind (or the round's largest raise so far); no player puts more than the
/// channel's Hold'em limit into one hand. When no more than one player can still bet, the board is run
/// out; at the showdown the live hands are shown, the last raiser's first, and the pots go to the best
/// five cards of each player's two hole cards and the board. Under the blind rule the players bet the
/// first round without seeing their cards. Other players' hole cards go out as 0 until the showdown.
/// </summary>
public sealed partial class HoldemDealer : CardTableDealer
{
    private const int BoardSize = 5;

    private readonly List<Card> _board = new(BoardSize);
    private readonly (int Board, int Opponents, double Strength)[] _judged;
    private int _aggressor = -1;

    public HoldemDealer(TableRoomSetup setup)
        : base(setup, GameType.Holdem, HoldemRoomOptions.SeatsOf(setup.Options), RulesOf(setup))
    {
        Rule = HoldemRoomOptions.RuleOf(setup.Options);
        _judged = new (int, int, double)[MaxSeats];
    }

    /// <summary>"N", "C" or "B".</summary>
    public string Rule { get; }

    public IReadOnlyList<Card> Board => _board;

    public long SmallBlind => Rules.Seed;

    public long BigBlind => Rules.Seed * 2;

    private bool ChoiceRule => Rule == HoldemRoomOptions.Choice;

    protected override int StartStep => (int)HoldemGameStep.Start;

    protected override int ResultStep => (int)HoldemGameStep.Result;

    protected override int BreakTimeStep => (int)HoldemGameStep.BreakTime;

    /// <summary>Every Hold'em room is a lounge room with a host.</summary>
    protected internal override bool KeepsHost => true;

    protected override string? RoomOptions => Rule;

    protected override CardType HiddenCard => CardType.None;

    /// <summary>While a hand runs, minus what the player has put in (the client's bet total of a table it enters); the result after it.</summary>
    protected override long ResultMoneyOf(CardSeat seat) =>
        seat.InHand && Step is > (int)HoldemGameStep.None and <= (int)HoldemGameStep.Showdown ? -seat.Bet.TotalBet : seat.ResultMoney;

    protected override bool OwnerSees(CardSeat seat) =>
        Rule != HoldemRoomOptions.Blind || seat.Revealed || Step >= (int)HoldemGameStep.Flop;

    private static BettingRules RulesOf(TableRoomSetup setup)
    {
        var plain = ChannelRules(setup);
        var limit = setup.Channel.HoldemMax;
        return new BettingRules(plain.Seed, BettingRules.ParseList(setup.Channel.BetList))
        {
            MinRaise = plain.Seed * 2,

            // The limit always leaves room for the ante and the big blind.
            HandLimit = limit > 0 ? Math.Max(limit, plain.Seed * 3) : 0,
        };
    }

    protected override void DealHand()
    {
        _board.Clear();
        _aggressor = -1;
        Array.Fill(_judged, (-1, 0, 0));
        var perPlayer = ChoiceRule ? 3 : 2;
        var players = 0;
        for (var round = 0; round < perPlayer; round++)
        {
            foreach (var seat in LiveSeats())
            {
                seat.Cards.Add(new DealtCard(Deck.Draw(), false));
                players += round == 0 ? 1 : 0;
            }
        }

        var dealt = Now + Pacing.Deal(perPlayer * players);
        if (!ChoiceRule)
        {
            SendGameStart();
            Schedule(dealt - Now, OpenPreflop);
            return;
        }

        // The hand starts in the choice step, so that the client opens the choice once its third card is laid.
        Step = (int)HoldemGameStep.Choice;
        foreach (var seat in LiveSeats())
        {
            Await(seat, SeatDecision.Choice, dealt + Pacing.TurnLimitMs, dealt);
        }

        SendGameStart();
        Schedule(dealt - Now, PromptChoices);
    }

    protected internal override bool HandleGameMessage(CardSeat seat, MessageId id, byte[] body)
    {
        if (id != MessageId.C2GS_ChoiceCards)
        {
            return false;
        }

        if (Step != (int)HoldemGameStep.Choice || seat.Pending != SeatDecision.Choice)
        {
            Refuse(seat.Id, GameError.AlreadySelected, "지금은 버릴 카드가 없습니다.");
            return true;
        }

        if (!TryOpen(seat.Id, id, body, out var buffer))
        {
            return true;
        }

        var choice = C2GS_CHOICE_CARDS.GetRootAsC2GS_CHOICE_CARDS(buffer);
        if (!Card.TryFromCode(choice.DropCard, out var drop) || !seat.Cards.Exists(dealt => dealt.Card == drop))
        {
            Refuse(seat.Id, GameError.NotHoldCard, "내 카드 한 장을 버리세요.");
            return true;
        }

        Drop(seat, drop);
        return true;
    }

    protected override void DecideFor(CardSeat seat, SeatDecision decision)
    {
        if (decision != SeatDecision.Choice)
        {
            return;
        }

        Span<Card> three = stackalloc Card[3];
        Drop(seat, HoldemBot.Discard(three[..CardsOf(seat, three)]));
    }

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

    protected override void BetTaken(CardSeat seat, BetOutcome outcome)
    {
        if (outcome.Raised)
        {
            _aggressor = seat.Index;
        }
    }

    protected override void BettingRoundOver()
    {
        if (Step == (int)HoldemGameStep.Betting4 || !Betting.HasBettingAhead)
        {
            RunOutAndShow();
            return;
        }

        var (street, cards) = (HoldemGameStep)Step switch
        {
            HoldemGameStep.Betting1 => (HoldemGameStep.Flop, 3),
            HoldemGameStep.Betting2 => (HoldemGameStep.Turn, 1),
            _ => (HoldemGameStep.River, 1),
        };
        for (var i = 0; i < cards; i++)
        {
            _board.Add(Deck.Draw());
        }

        Step = (int)street;
        _aggressor = -1;
        SendDraw(LiveSeats());
        Schedule(Pacing.BoardCardsMs, () => StartBettingRound((int)street + 1, FirstToBet()));
    }

    protected internal override int Score(CardSeat seat) => Evaluate(seat).Score;

    protected internal override bool TryMadeHand(CardSeat seat, out int hand, out CardRow cards)
    {
        hand = 0;
        cards = default;
        if (seat.Cards.Count is 0 or > 2)
        {
            // Under the choice rule the hand counts once a card is dropped.
            return false;
        }

        var value = Evaluate(seat);
        hand = (int)value.Hand;
        cards = value.Cards;
        return true;
    }

    protected override double BotStrength(CardSeat seat)
    {
        if (!OwnerSees(seat) || seat.Cards.Count != 2)
        {
            return 0.5;
        }

        // A bot judges its cards once per street and number of opponents.
        var opponents = LiveCount - 1;
        var judged = _judged[seat.Index];
        if (judged.Board == _board.Count && judged.Opponents == opponents)
        {
            return judged.Strength;
        }

        Span<Card> hole = stackalloc Card[2];
        CardsOf(seat, hole);
        Span<Card> board = stackalloc Card[BoardSize];
        for (var i = 0; i < _board.Count; i++)
        {
            board[i] = _board[i];
        }

        var strength = HoldemBot.Strength(hole, board[.._board.Count], opponents, seat.Player.Bot!.Random);
        _judged[seat.Index] = (_board.Count, opponents, strength);
        return strength;
    }

    protected override VectorOffset WriteCommunity(FlatBufferBuilder builder) =>
        _board.Count == 0 ? default : GS2C_ENTER_GAME.CreateHoldemCommunityCardsVector(builder, BoardCodes());

    /// <summary>The hole cards (the two kept) and the board so far, at their best.</summary>
    private HoldemValue Evaluate(CardSeat seat)
    {
        Span<Card> cards = stackalloc Card[CardRow.Capacity];
        var count = CardsOf(seat, cards);
        for (var i = 0; i < _board.Count && count < cards.Length; i++)
        {
            cards[count++] = _board[i];
        }

        return HoldemEvaluator.Evaluate(cards[..count]);
    }

    /// <summary>The first round: the blinds of the two seats after the button (heads-up, the button is the small blind), then the next seat's turn.</summary>
    private void OpenPreflop()
    {
        var small = LiveCount == 2 ? Boss : NextDealtIn(Boss);
        var big = NextDealtIn(small);
        StartBettingRound((int)HoldemGameStep.Betting1, NextDealtIn(big),
            [(small, SmallBlind, BettingType.SmallBlind), (big, BigBlind, BettingType.BigBlind)]);
    }

    private int NextDealtIn(int from)
    {
        foreach (var seat in SeatsAfter(from))
        {
            if (seat.InHand)
            {
                return seat.Index;
            }
        }

        return from;
    }

    /// <summary>The board is run out and the live hands shown, the last raiser's first; the pots are paid after the client has shown them.</summary>
    private void RunOutAndShow()
    {
        var runOut = _board.Count < BoardSize;
        while (_board.Count < BoardSize)
        {
            _board.Add(Deck.Draw());
        }

        Step = (int)HoldemGameStep.Showdown;
        var order = ShowdownOrder();
        foreach (var seat in order)
        {
            seat.Revealed = true;
        }

        SendDraw(order);
        Schedule(Pacing.ShowdownMs + (long)order.Count * Pacing.RevealMs + (runOut ? Pacing.BoardCardsMs : 0), Showdown);
    }

    /// <summary>The live seats from the last raiser of the last round with a raise (or from the seat after the button) round the table.</summary>
    private List<CardSeat> ShowdownOrder()
    {
        var order = new List<CardSeat>(LiveCount);
        var from = _aggressor >= 0 && Seats[_aggressor] is { Live: true } ? _aggressor - 1 : Boss;
        foreach (var seat in SeatsAfter(from))
        {
            if (seat.Live)
            {
                order.Add(seat);
            }
        }

        return order;
    }

    private CardType[] BoardCodes()
    {
        var codes = new CardType[_board.Count];
        for (var i = 0; i < codes.Length; i++)
        {
            codes[i] = _board[i].Code;
        }

        return codes;
    }
}
