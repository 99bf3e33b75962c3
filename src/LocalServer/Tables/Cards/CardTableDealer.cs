using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>
/// The dealer of a card table of the seven-card, Baduki and Hold'em protocol: seats and watchers, the
/// boss that moves on each hand, start status and the start action, antes, betting rounds with their
/// offers and time-out folds, pots and side pots, results and their settlement, the break between
/// hands with the exits, sit-outs and kicks it carries out, emoticons, voices, kick votes, statistics
/// and bots that fill empty seats. A game derives from it and deals its own cards: it says what
/// happens after the antes (<see cref="DealHand"/>), after each betting round
/// (<see cref="BettingRoundOver"/>), how a hand scores at the showdown (<see cref="Score"/>) and what
/// made hand a player's cards show (<see cref="TryMadeHand"/>), and takes its own client messages.
/// </summary>
/// <remarks>
/// Everything runs inside one of the contract's calls, which set <see cref="Now"/> and
/// <see cref="Outbox"/>; work that must wait goes through <see cref="Schedule"/>, whose single
/// continuation runs in <see cref="Advance"/> when due. Each seat may also be waited for
/// (<see cref="CardSeat.DecisionDue"/>): a bot's answer or a human's time-out. No message is built
/// while no human is connected, so bot-only hands cost only the game itself.
/// </remarks>
public abstract partial class CardTableDealer : TableDealer
{
    private readonly CardSeat?[] _seats;
    private readonly BettingSeat?[] _bettingSeats;
    private readonly FlatBufferBuilder _builder = new(1024) { ForceDefaults = false };
    private Action? _next;
    private long _nextAt = long.MaxValue;

    protected CardTableDealer(TableRoomSetup setup, GameType gameType, int maxSeats)
        : this(setup, gameType, maxSeats, ChannelRules(setup))
    {
    }

    /// <summary>A dealer whose money rules differ from the channel's plain ones (a minimum raise, a hand limit).</summary>
    protected CardTableDealer(TableRoomSetup setup, GameType gameType, int maxSeats, BettingRules rules)
    {
        ArgumentNullException.ThrowIfNull(setup);
        ArgumentNullException.ThrowIfNull(rules);
        ArgumentOutOfRangeException.ThrowIfLessThan(maxSeats, 2);
        Setup = setup;
        GameType = gameType;
        MaxSeats = maxSeats;
        _seats = new CardSeat?[maxSeats];
        _bettingSeats = new BettingSeat?[maxSeats];
        Rules = rules;
        Betting = new BetRound(Rules, _bettingSeats);
    }

    public TableRoomSetup Setup { get; }

    public GameType GameType { get; }

    public override int MaxSeats { get; }

    public string RoomId => Setup.RoomId;

    public BettingRules Rules { get; }

    public TablePacing Pacing => Setup.Pacing;

    /// <summary>The seats by server seat index; null where empty.</summary>
    public IReadOnlyList<CardSeat?> Seats => _seats;

    public CardRoomStats Stats { get; } = new();

    public int HandNumber { get; private set; }

    public string GameId { get; private set; } = string.Empty;

    /// <summary>The game step the clients are told.</summary>
    public int Step { get; protected set; }

    /// <summary>The seat of the hand's boss (it moves to the next player each hand), or -1 before the first hand.</summary>
    public int Boss { get; private set; } = -1;

    public override bool IsPlaying => _phase != Phase.Idle;

    public override int HumanCount
    {
        get
        {
            var humans = _watchers.Count;
            foreach (var seat in _seats)
            {
                humans += seat is { IsBot: false } ? 1 : 0;
            }

            return humans;
        }
    }

    public override int OpenPlaces => MaxSeats - HumanCount;

    public override bool IsDeserted => HumanCount == 0 && _phase == Phase.Idle;

    public override long NextDue
    {
        get
        {
            var due = Math.Min(_nextAt, Math.Min(_autoStartAt, _botFillAt));
            foreach (var seat in _seats)
            {
                if (seat is not null)
                {
                    due = Math.Min(due, seat.DecisionDue);
                }
            }

            return due;
        }
    }

    protected BetRound Betting { get; }

    protected Deck Deck { get; } = new();

    protected abstract int StartStep { get; }

    protected abstract int ResultStep { get; }

    protected abstract int BreakTimeStep { get; }

    protected override bool OnEnter(TablePlayer player) => Admit(player);

    protected override void OnMessage(string playerId, MessageId id, byte[] body)
    {
        // What fell due before the message arrived happens first, however late the room's tick runs: a choice that
        // arrives after its deadline finds its turn timed out, and one that arrives before it is taken.
        RunDue();
        Handle(playerId, id, body);
    }

    protected override void OnLeave(string playerId) => Disconnect(playerId);

    protected override bool OnDealNow()
    {
        if (_phase != Phase.Idle || !CanDeal())
        {
            return false;
        }

        StartHand();
        return true;
    }

    public override void UpdateMoney(string playerId, long money)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(money);
        if (_phase == Phase.Hand || FindSeat(playerId) is not { } seat)
        {
            return;
        }

        seat.Money = money;
        if (!seat.InHand)
        {
            seat.Bet.SitOut(money);
        }
    }

    /// <summary>The channel's money rules: its seed and its list of actions.</summary>
    protected static BettingRules ChannelRules(TableRoomSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        return new BettingRules(Math.Max(1, setup.Channel.Seed), BettingRules.ParseList(setup.Channel.BetList));
    }

    /// <summary>Runs <paramref name="step"/> once <paramref name="delayMs"/> have passed, in place of whatever was scheduled.</summary>
    protected void Schedule(long delayMs, Action step)
    {
        _next = step;
        _nextAt = Now + Math.Max(0, delayMs);
    }

    /// <summary>
    /// Waits for <paramref name="seat"/>'s decision until <paramref name="limitTime"/>; a bot answers
    /// after its thinking time, counted from <paramref name="shownAt"/> (when the client shows the turn;
    /// now unless given).
    /// </summary>
    protected void Await(CardSeat seat, SeatDecision decision, long limitTime, long? shownAt = null)
    {
        seat.Pending = decision;
        seat.LimitTime = limitTime;
        seat.DecisionDue = seat.IsBot
            ? Math.Min(limitTime, (shownAt ?? Now) + seat.Player.Bot!.ThinkMs(Pacing))
            : limitTime + Pacing.TimeOutGraceMs;
    }

    /// <summary>Copies a seat's cards (all, or only the open ones) into <paramref name="into"/>; returns how many.</summary>
    protected static int CardsOf(CardSeat seat, Span<Card> into, bool openOnly = false)
    {
        var count = 0;
        foreach (var dealt in seat.Cards)
        {
            if (!openOnly || dealt.Open)
            {
                into[count++] = dealt.Card;
            }
        }

        return count;
    }

    protected static void StopWaiting(CardSeat seat)
    {
        seat.Pending = SeatDecision.None;
        seat.DecisionDue = long.MaxValue;
    }

    protected CardSeat? FindSeat(string playerId)
    {
        foreach (var seat in _seats)
        {
            if (seat is not null && seat.Id == playerId)
            {
                return seat;
            }
        }

        return null;
    }

    /// <summary>The seats in play order from the one after <paramref name="from"/>, ending with <paramref name="from"/>.</summary>
    protected IEnumerable<CardSeat> SeatsAfter(int from)
    {
        for (var step = 1; step <= MaxSeats; step++)
        {
            if (_seats[((from + step) % MaxSeats + MaxSeats) % MaxSeats] is { } seat)
            {
                yield return seat;
            }
        }
    }

    /// <summary>Runs the earliest thing that is due; false when nothing is.</summary>
    protected override bool RunOneDue()
    {
        var due = NextDue;
        if (due > Now)
        {
            return false;
        }

        if (_nextAt == due)
        {
            var step = _next!;
            _next = null;
            _nextAt = long.MaxValue;
            step();
            return true;
        }

        foreach (var seat in _seats)
        {
            if (seat is not null && seat.DecisionDue == due)
            {
                var decision = seat.Pending;
                StopWaiting(seat);
                Decide(seat, decision);
                return true;
            }
        }

        // A bot due at the same time as the start sits down first, so that it is dealt in.
        if (_botFillAt == due)
        {
            _botFillAt = long.MaxValue;
            FillSeatWithBot();
            return true;
        }

        _autoStartAt = long.MaxValue;
        if (_phase == Phase.Idle && CanDeal())
        {
            StartHand();
        }
        else
        {
            RefreshIdle();
        }

        return true;
    }

    /// <summary>Answers for a seat whose decision is due: a bot decides, a human has run out of time.</summary>
    private void Decide(CardSeat seat, SeatDecision decision)
    {
        if (decision == SeatDecision.Bet)
        {
            var type = seat.IsBot ? BotBet(seat) : BettingType.Die;

            // A bot's free raise is the smallest one on offer.
            ApplyBet(seat, type, type == BettingType.HoldemFree ? OfferedAmount(type) : 0);
        }
        else
        {
            DecideFor(seat, decision);
        }
    }

    private long OfferedAmount(BettingType type)
    {
        foreach (var offer in Betting.GetOffers())
        {
            if (offer.Type == type)
            {
                return offer.Amount;
            }
        }

        return 0;
    }
}
