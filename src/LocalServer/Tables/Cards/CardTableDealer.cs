using System.Globalization;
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
public abstract class CardTableDealer : TableDealer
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
        Messages = new CardTableMessages(this);
        Requests = new CardTableRequests(this);
        Seating = new CardTableSeating(this);
        Settlement = new CardTableSettlement(this);
    }

    /// <summary>The seats by server seat index, for the table's parts; null where empty.</summary>
    internal CardSeat?[] AllSeats => _seats;

    /// <summary>The betting seats of the hand by server seat index, for the table's parts.</summary>
    internal BettingSeat?[] BettingSeats => _bettingSeats;

    internal CardTableMessages Messages { get; }

    internal CardTableRequests Requests { get; }

    internal CardTableSeating Seating { get; }

    internal CardTableSettlement Settlement { get; }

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

    public override bool IsPlaying => CurrentPhase != Phase.Idle;

    public override int HumanCount
    {
        get
        {
            var humans = Seating.WatcherList.Count;
            foreach (var seat in _seats)
            {
                humans += seat is { IsBot: false } ? 1 : 0;
            }

            return humans;
        }
    }

    public override int OpenPlaces => MaxSeats - HumanCount;

    public override bool IsDeserted => HumanCount == 0 && CurrentPhase == Phase.Idle;

    public override long NextDue
    {
        get
        {
            var due = Math.Min(_nextAt, Math.Min(Seating.AutoStartAt, Seating.BotFillAt));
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

    protected internal BetRound Betting { get; }

    protected Deck Deck { get; } = new();

    protected abstract int StartStep { get; }

    protected abstract int ResultStep { get; }

    protected abstract int BreakTimeStep { get; }

    protected override bool OnEnter(TablePlayer player) => Seating.Admit(player);

    protected override void OnMessage(string playerId, MessageId id, byte[] body)
    {
        // What fell due before the message arrived happens first, however late the room's tick runs: a choice that
        // arrives after its deadline finds its turn timed out, and one that arrives before it is taken.
        RunDue();
        Requests.Handle(playerId, id, body);
    }

    protected override void OnLeave(string playerId) => Seating.Disconnect(playerId);

    protected override bool OnDealNow()
    {
        if (CurrentPhase != Phase.Idle || !Seating.CanDeal())
        {
            return false;
        }

        StartHand();
        return true;
    }

    public override void UpdateMoney(string playerId, long money)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(money);
        if (CurrentPhase == Phase.Hand || FindSeat(playerId) is not { } seat)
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

    protected internal CardSeat? FindSeat(string playerId)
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
    protected internal IEnumerable<CardSeat> SeatsAfter(int from)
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
        if (Seating.BotFillAt == due)
        {
            Seating.BotFillAt = long.MaxValue;
            Seating.FillSeatWithBot();
            return true;
        }

        Seating.AutoStartAt = long.MaxValue;
        if (CurrentPhase == Phase.Idle && Seating.CanDeal())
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

    internal Phase CurrentPhase { get; set; }
    internal enum Phase
    {
        /// <summary>Between hands: players come and go, bots fill seats, a start is offered.</summary>
        Idle,
        Hand,

        /// <summary>The hand is settled and its result shown; the break follows.</summary>
        Result,
    }

    /// <summary>Humans without a seat, in the order they came.</summary>
    public IReadOnlyList<TablePlayer> Watchers => Seating.WatcherList;

    /// <summary>Watchers waiting for a seat, in order.</summary>
    public IReadOnlyList<string> WaitingList => Seating.WaitingPlayers;

    /// <summary>
    /// The room's host, in a room that keeps one: the first human to come in; when the host leaves, the
    /// human in the lowest seat, else the first watcher. Null in a room without a host or without humans.
    /// </summary>
    public string? HostId => KeepsHost ? Seating.HostId : null;

    /// <summary>Whether the room has a host (lounge rooms do); by default the rooms players create.</summary>
    protected internal virtual bool KeepsHost => Setup.Options.Created;

    /// <summary>Seats taken, bots included.</summary>
    public override int SeatedCount
    {
        get
        {
            var count = 0;
            foreach (var seat in _seats)
            {
                count += seat is null ? 0 : 1;
            }

            return count;
        }
    }

    /// <summary>Players who can be dealt into the next hand: present, with the ante, and not about to leave.</summary>
    protected internal bool IsEligible(CardSeat seat) =>
        (seat.IsBot || seat.Connected) && seat.Money >= Rules.Seed && !seat.Leaving && !seat.SitOutReserved;

    /// <summary>Empties a seat, telling everybody (the leaver too, when connected) with <paramref name="state"/> and an optional notice.</summary>
    protected internal void RemoveSeat(CardSeat seat, PlayerState state, string? notice = null)
    {
        Messages.SendPlayerExit(seat.Id, (uint)state | (uint)PlayerState.Exit, notice);
        _seats[seat.Index] = null;
        _bettingSeats[seat.Index] = null;
        if (!seat.IsBot)
        {
            Outbox.Release(seat.Id, state == PlayerState.MoveRoom);
        }

        Requests.DropKickVoteOf(seat.Id);

        Seating.PassHost(seat.Id);
    }

    internal bool HasConnectedHuman()
    {
        foreach (var seat in _seats)
        {
            if (seat is { IsBot: false, Connected: true })
            {
                return true;
            }
        }

        return Seating.WatcherList.Count > 0;
    }

    /// <summary>
    /// Between hands: seats the waiting, schedules the next bot, and offers the start while a human
    /// can play or watches (the hand starts by itself when nobody presses it in time); withdraws the
    /// offer otherwise.
    /// </summary>
    protected internal void RefreshIdle()
    {
        if (CurrentPhase != Phase.Idle)
        {
            return;
        }

        Seating.SeatWaiting();
        Seating.BotFillAt = Seating.WantsBot() ? Math.Min(Seating.BotFillAt, Now + Pacing.BotFillMs) : long.MaxValue;
        // Watchers are an audience too: the bots play on for them, as other players would.
        var canStart = Seating.CanDeal() && (Seating.HasEligibleHuman() || Seating.WatcherList.Count > 0);
        if (canStart)
        {
            Seating.AutoStartAt = Math.Min(Seating.AutoStartAt, Now + Pacing.StartWaitMs);
            if (!Seating.StartOffered)
            {
                Seating.StartOffered = true;
                Messages.SendStartStatus(true);
            }

            return;
        }

        Seating.AutoStartAt = long.MaxValue;
        if (Seating.StartOffered)
        {
            Seating.StartOffered = false;
            Messages.SendStartStatus(false);
        }
    }

    /// <summary>A game's own client message (a choice, an exchange); false when the game does not take the id.</summary>
    protected internal virtual bool HandleGameMessage(CardSeat seat, MessageId id, byte[] body) => false;

    /// <summary>Opens a client body as its table when the whole body reads; a body that does not is refused to the sender.</summary>
    protected internal bool TryOpen(string playerId, MessageId id, byte[] body, out ByteBuffer buffer)
    {
        buffer = new ByteBuffer(body);
        if (body.Length >= 4 && MessageBodyCheck.IsReadable(id, buffer))
        {
            return true;
        }

        Refuse(playerId, GameError.Unexpected, "요청을 읽을 수 없습니다.");
        return false;
    }

    /// <summary>After the antes: deal the opening cards, tell the players, and schedule what follows.</summary>
    protected abstract void DealHand();

    /// <summary>A betting round has ended with more than one player left: deal on, or go to the showdown.</summary>
    protected abstract void BettingRoundOver();

    /// <summary>The showdown strength of a live seat's cards: higher wins, equal splits.</summary>
    protected internal abstract int Score(CardSeat seat);

    /// <summary>The made hand the seat's cards show to their owner (or to everybody once revealed); false when there is none to show.</summary>
    protected internal abstract bool TryMadeHand(CardSeat seat, out int hand, out CardRow cards);

    /// <summary>How good a bot's hand is for betting, from 0 to 1.</summary>
    protected abstract double BotStrength(CardSeat seat);

    /// <summary>A bet has been taken and shown, before the turn moves on.</summary>
    protected virtual void BetTaken(CardSeat seat, BetOutcome outcome)
    {
    }

    /// <summary>A seat's decision other than a bet is due: the bot decides, or the human's time has run out.</summary>
    protected virtual void DecideFor(CardSeat seat, SeatDecision decision)
    {
    }

    /// <summary>
    /// Asks a player who came back on a new connection again for the decision the table waits for
    /// (the table's state alone does not open the client's controls). Bets are asked here; a game asks
    /// for its own decisions.
    /// </summary>
    protected internal virtual void RepeatPrompt(CardSeat seat)
    {
        if (seat.Pending == SeatDecision.Bet)
        {
            Messages.SendReadyBetting(seat, Betting.GetOffers(), onlyToSeat: true);
        }
    }

    /// <summary>The seats dealt into the current hand and not folded.</summary>
    protected IEnumerable<CardSeat> LiveSeats()
    {
        foreach (var seat in SeatsAfter(Boss))
        {
            if (seat.Live)
            {
                yield return seat;
            }
        }
    }

    protected int LiveCount => Betting.LiveCount;

    internal void StartHand()
    {
        CurrentPhase = Phase.Hand;
        Seating.AutoStartAt = long.MaxValue;
        Seating.BotFillAt = long.MaxValue;
        if (Seating.StartOffered)
        {
            Seating.StartOffered = false;
            Messages.SendStartStatus(false);
        }

        HandNumber++;
        GameId = RoomId + "-" + HandNumber.ToString(CultureInfo.InvariantCulture) + "-" + Setup.Random.Next().ToString("x8", CultureInfo.InvariantCulture);
        foreach (var seat in SeatsAfter(Boss))
        {
            if (IsEligible(seat))
            {
                Boss = seat.Index;
                break;
            }
        }

        foreach (var seat in _seats)
        {
            if (seat is null)
            {
                continue;
            }

            seat.ClearHand();
            seat.ResultMoney = 0;
            seat.RakebackMoney = 0;
            var dealt = IsEligible(seat);
            if (dealt)
            {
                seat.Bet.Deal(seat.Money, Rules.HandLimit);
            }

            seat.SetState(PlayerState.Play, dealt);
            seat.SetState(PlayerState.WaitGame, !dealt);
        }

        foreach (var seat in _seats)
        {
            if (seat is { InHand: true })
            {
                Betting.PostForced(seat.Index, Rules.Seed);
            }
        }

        Deck.Shuffle(Setup.Shuffle);
        Step = StartStep;
        DealHand();
    }

    /// <summary>Opens a betting round at <paramref name="step"/>; the first turn goes to <paramref name="firstSeat"/> or the next seat that can bet.</summary>
    protected void StartBettingRound(int step, int firstSeat) => StartBettingRound(step, firstSeat, []);

    /// <summary>
    /// Opens a betting round at <paramref name="step"/> whose blinds go in first: each is posted (cut to
    /// the seat's chips) and shown as that seat's bet result; then the first turn goes to
    /// <paramref name="firstSeat"/> or the next seat that has to act.
    /// </summary>
    protected void StartBettingRound(int step, int firstSeat, ReadOnlySpan<(int Seat, long Amount, BettingType Type)> blinds)
    {
        Step = step;
        Betting.StartRound(firstSeat);
        foreach (var (index, amount, type) in blinds)
        {
            var seat = _seats[index] ?? throw new InvalidOperationException($"Seat {index} posts a blind but is empty.");
            var paid = Betting.PostBlind(index, amount, type);
            Messages.SendBettingResult(seat, new BetOutcome(index, type, paid, false, seat.Bet.AllIn, false));
        }

        if (Betting.IsOver)
        {
            Schedule(0, BettingRoundOver);
            return;
        }

        PromptBet();
    }

    /// <summary>The seat that opens a betting round; the seat after the boss unless a game says otherwise.</summary>
    protected virtual int FirstToBet() => (Boss + 1) % MaxSeats;

    private void PromptBet()
    {
        var seat = _seats[Betting.ToAct]!;
        var offers = Betting.GetOffers();
        Await(seat, SeatDecision.Bet, Now + Pacing.TurnLimitMs);
        Messages.SendReadyBetting(seat, offers);
    }

    private BettingType BotBet(CardSeat seat)
    {
        var offers = Betting.GetOffers();
        var situation = new BettingSituation(
            BotStrength(seat), offers, Betting.Pot, Math.Min(Betting.CurrentBet - seat.Bet.RoundBet, seat.Bet.Stack), seat.Bet.Stack);
        return seat.Player.Bot!.Strategy.Choose(situation, seat.Player.Bot.Random);
    }

    /// <summary>A bet of the seat whose turn it is (already checked to be its turn); an action not on offer folds a bot and is refused for a human.</summary>
    internal bool ApplyBet(CardSeat seat, BettingType type, long freeAmount)
    {
        if (!Betting.TryApply(seat.Index, type, out var outcome, freeAmount))
        {
            if (!seat.IsBot)
            {
                return false;
            }

            Betting.TryApply(seat.Index, BettingType.Die, out outcome);
        }

        StopWaiting(seat);
        Messages.SendBettingResult(seat, outcome);
        BetTaken(seat, outcome);
        if (Betting.LiveCount <= 1)
        {
            Schedule(0, () => Finish(showdown: false));
        }
        else if (Betting.IsOver)
        {
            Schedule(0, BettingRoundOver);
        }
        else
        {
            PromptBet();
        }

        return true;
    }

    /// <summary>Shows every live hand and pays the pots to the best.</summary>
    protected void Showdown() => Finish(showdown: true);

    private void Finish(bool showdown)
    {
        CurrentPhase = Phase.Result;
        Step = ResultStep;
        Span<long> contributed = stackalloc long[MaxSeats];
        Span<bool> live = stackalloc bool[MaxSeats];
        Span<int> scores = stackalloc int[MaxSeats];
        foreach (var seat in _seats)
        {
            if (seat is null)
            {
                continue;
            }

            StopWaiting(seat);
            contributed[seat.Index] = seat.Bet.TotalBet;
            live[seat.Index] = seat.Live;
            if (seat.Live && showdown)
            {
                seat.Revealed = true;
                scores[seat.Index] = Score(seat);
            }
        }

        var pot = Betting.Pot;
        var share = PotSplitter.Split(contributed, live, scores, (Boss + 1) % MaxSeats, Rules.RakePermille);
        var settlement = Settlement.Settle(share);
        Outbox.Settle(settlement);
        var winners = new List<string>();
        foreach (var index in share.Winners)
        {
            winners.Add(_seats[index]!.Id);
        }

        var seconds = new List<string>();
        if (showdown && Settlement.RunnerUp(share) is { } second)
        {
            seconds.Add(second.Id);
        }

        Settlement.RecordStats(share, pot, showdown);
        Messages.SendGameEnd(share.Paid, pot, winners, seconds);
        Requests.EndKickVote();
        var revealed = 0;
        foreach (var seat in _seats)
        {
            revealed += seat is { Revealed: true } ? 1 : 0;
        }

        Schedule(revealed * (long)Pacing.RevealMs + Pacing.ResultMs, BreakTime);
    }

    /// <summary>
    /// The break after a hand: the table is cleared, then the reserved exits, room moves, kicks and
    /// sit-outs are carried out, disconnected players and broke bots leave, watchers take free seats,
    /// and the next hand is offered.
    /// </summary>
    private void BreakTime()
    {
        Step = BreakTimeStep;
        foreach (var seat in _seats)
        {
            if (seat is not null)
            {
                seat.ClearHand();
                seat.SetState(PlayerState.Play, false);
                seat.SetState(PlayerState.WaitGame, true);
            }
        }

        Messages.SendBreakTime();
        foreach (var seat in _seats)
        {
            if (seat is null)
            {
                continue;
            }

            if (seat.Kicked)
            {
                RemoveSeat(seat, PlayerState.None, CardTableRequests.KickedNotice);
            }
            else if (seat.MoveReserved)
            {
                RemoveSeat(seat, PlayerState.MoveRoom);
            }
            else if (seat.ExitReserved || !seat.Connected)
            {
                RemoveSeat(seat, PlayerState.WaitExit);
            }
            else if (seat.IsBot && seat.Money < Rules.Seed * 2)
            {
                RemoveSeat(seat, PlayerState.None);
            }
            else if (seat.SitOutReserved)
            {
                Seating.SitOut(seat);
            }
        }

        CurrentPhase = Phase.Idle;
        Seating.AutoStartAt = Now + Pacing.BreakMs;
        RefreshIdle();
    }

    private const int GameErrorShow = 0;
    private const string ToastType = "TOAST";

    private readonly List<string> _viewers = [];

    /// <summary>Hand names and win rates for the client's rate panel (constant tables will do).</summary>
    protected internal virtual IReadOnlyList<(string Hand, string Rate)> WinHandRates => [];

    /// <summary>The room's option text of the room information ("Y" for a blind room, for example).</summary>
    protected virtual string? RoomOptions => null;

    /// <summary>Whether a seat's owner sees the faces of their face-down cards now.</summary>
    protected virtual bool OwnerSees(CardSeat seat) => true;

    /// <summary>The code a card goes out as to those who may not see it: the back, or 0 where the client draws 0 as the back (Hold'em).</summary>
    protected virtual CardType HiddenCard => CardType.Back;

    /// <summary>The result money a player record carries: the last hand's result by default.</summary>
    protected virtual long ResultMoneyOf(CardSeat seat) => seat.ResultMoney;

    /// <summary>Shared cards in the middle of the table (Hold'em's community cards); none by default.</summary>
    protected virtual VectorOffset WriteCommunity(FlatBufferBuilder builder) => default;

    /// <summary>Some human is connected: only then are messages built.</summary>
    protected internal bool HasViewers
    {
        get
        {
            if (Seating.WatcherList.Count > 0)
            {
                return true;
            }

            foreach (var seat in _seats)
            {
                if (seat is { IsBot: false, Connected: true })
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The connected humans, seated first.</summary>
    protected IReadOnlyList<string> Viewers()
    {
        _viewers.Clear();
        foreach (var seat in _seats)
        {
            if (seat is { IsBot: false, Connected: true })
            {
                _viewers.Add(seat.Id);
            }
        }

        foreach (var watcher in Seating.WatcherList)
        {
            _viewers.Add(watcher.PlayerId);
        }

        return _viewers;
    }

    /// <summary>Sends each connected human the body built for them.</summary>
    protected internal void SendEach(MessageId id, Func<string, byte[]> build)
    {
        if (!HasViewers)
        {
            return;
        }

        foreach (var viewer in Viewers().ToArray())
        {
            Outbox.Send(viewer, id, build(viewer));
        }
    }

    protected internal void SendAll(MessageId id, Func<FlatBufferBuilder, int> build, string? except = null)
    {
        if (HasViewers)
        {
            Outbox.SendAll(id, Build(build), except);
        }
    }

    protected internal void SendTo(string playerId, MessageId id, Func<FlatBufferBuilder, int> build)
    {
        if (!BotRoster.IsBotId(playerId))
        {
            Outbox.Send(playerId, id, Build(build));
        }
    }

    /// <summary>Builds one body in the dealer's builder; <paramref name="build"/> returns the root table's offset.</summary>
    protected internal byte[] Build(Func<FlatBufferBuilder, int> build)
    {
        _builder.Clear();
        _builder.Finish(build(_builder));
        return _builder.SizedByteArray();
    }

    protected internal static StringOffset Text(FlatBufferBuilder builder, string? text) => text is null ? default : builder.CreateString(text);

    protected internal string? BossId => Boss >= 0 ? _seats[Boss]?.Id : null;

    protected internal long PotMoney => CurrentPhase == Phase.Idle ? 0 : Betting.Pot;

    /// <summary>The seat's cards as <paramref name="viewer"/> may see them.</summary>
    protected VectorOffset WriteCardInfos(FlatBufferBuilder builder, CardSeat seat, string? viewer)
    {
        var cards = new Offset<CardInfo>[seat.Cards.Count];
        var owner = viewer == seat.Id && OwnerSees(seat);
        for (var i = 0; i < cards.Length; i++)
        {
            var dealt = seat.Cards[i];
            var open = dealt.Open || seat.Revealed;
            cards[i] = CardInfo.CreateCardInfo(builder, open || owner ? dealt.Card.Code : HiddenCard, open);
        }

        return PlayerInfo.CreateCardsVector(builder, cards);
    }

    /// <summary>The seat's made hand when <paramref name="viewer"/> may see it; the hand value is 0 and the vector absent otherwise.</summary>
    protected VectorOffset WriteMadeHand(FlatBufferBuilder builder, CardSeat seat, string? viewer, out int hand)
    {
        hand = 0;
        var visible = seat.Revealed || (viewer == seat.Id && OwnerSees(seat));
        if (!visible || seat.Cards.Count == 0 || !TryMadeHand(seat, out hand, out var made))
        {
            return default;
        }

        return PlayerInfo.CreateHandCardsVector(builder, made.ToCodes());
    }

    protected internal Offset<PlayerInfo> WritePlayer(FlatBufferBuilder builder, CardSeat seat, string? viewer, bool withCards)
    {
        var records = new Offset<GameRecord>[CardSeat.RecordKeys.Length];
        for (var i = 0; i < records.Length; i++)
        {
            var key = CardSeat.RecordKeys[i];
            records[i] = GameRecord.CreateGameRecord(builder, builder.CreateString(key), seat.Records.GetValueOrDefault(key));
        }

        var recordVector = PlayerInfo.CreateGameRecordsVector(builder, records);
        var cards = withCards && seat.Cards.Count > 0 ? WriteCardInfos(builder, seat, viewer) : default;
        var hand = 0;
        var handCards = withCards ? WriteMadeHand(builder, seat, viewer, out hand) : default;
        var exchanges = seat.ExchangeCounts.Count > 0 ? PlayerInfo.CreateExchangeCountsVector(builder, [.. seat.ExchangeCounts]) : default;
        return PlayerInfo.CreatePlayerInfo(
            builder,
            tableIdx: seat.Index,
            playerIdOffset: builder.CreateString(seat.Id),
            nicknameOffset: builder.CreateString(seat.Player.Nickname),
            avatarOffset: builder.CreateString(seat.Player.Avatar),
            voice: seat.Voice,
            state: seat.State,
            kickable: !seat.IsBot,
            money: seat.ChipsShown,
            cardsOffset: cards,
            hand: hand,
            handCardsOffset: handCards,
            exchangeCountsOffset: exchanges,
            betting: seat.Bet.Last,
            betMoney: seat.Bet.RoundBet,
            limitTime: seat.Pending == SeatDecision.None ? 0 : seat.LimitTime,
            sideBetting: seat.Bet.AllIn ? 1 : 0,
            limitBetting: seat.Bet.Limited ? 1 : 0,
            resultMoney: ResultMoneyOf(seat),
            rakebackMoney: seat.RakebackMoney,
            gameRecordsOffset: recordVector);
    }

    protected internal VectorOffset WritePlayers(FlatBufferBuilder builder, string? viewer, bool withCards)
    {
        var players = new List<Offset<PlayerInfo>>();
        foreach (var seat in _seats)
        {
            if (seat is not null)
            {
                players.Add(WritePlayer(builder, seat, viewer, withCards));
            }
        }

        return players.Count == 0 ? default : GS2C_ENTER_GAME.CreatePlayerInfosVector(builder, [.. players]);
    }

    /// <summary>5001: the whole table as <paramref name="viewer"/> sees it.</summary>
    protected internal void SendEnter(string viewer)
    {
        if (BotRoster.IsBotId(viewer))
        {
            return;
        }

        Outbox.Send(viewer, MessageId.GS2C_EnterGame, Build(builder =>
        {
            var options = Text(builder, RoomOptions);
            var room = GameRoomInfo.CreateGameRoomInfo(builder, builder.CreateString(Setup.Channel.Id), builder.CreateString(RoomId),
                (int)GameType, Setup.RoomIdx, MaxSeats, options);
            var boss = Text(builder, BossId);
            var players = Messages.WriteEntryPlayers(builder, viewer);
            var data = Messages.WriteRoomData(builder);
            var rates = Messages.WriteWinHandRates(builder);
            var community = WriteCommunity(builder);
            var waiting = Messages.WriteWaiting(builder);
            var host = Text(builder, HostId);
            return GS2C_ENTER_GAME.CreateGS2C_ENTER_GAME(builder, room, Step, Betting.Lap, PotMoney, boss, players, data, rates, community,
                host, Seating.WatcherList.Count, waiting).Value;
        }));
    }

    /// <summary>9001 shown as a toast: the request was not taken and nothing changed.</summary>
    protected internal void Refuse(string playerId, GameError error, string text) =>
        SendTo(playerId, MessageId.GS2C_NotiGameError, builder =>
        {
            var message = MessageData.CreateMessageData(builder, builder.CreateString(ToastType), default, builder.CreateString(text));
            return GS2C_NOTI_GAME_ERROR.CreateGS2C_NOTI_GAME_ERROR(builder, GameErrorShow, message, builder.CreateString(error.ToString())).Value;
        });

    /// <summary>5011: the hand begins; each player sees their own cards.</summary>
    protected void SendGameStart() =>
        SendEach(MessageId.GS2C_NotiGameStart, viewer => Build(builder =>
        {
            var players = WritePlayers(builder, viewer, withCards: true);
            return GS2C_NOTI_GAME_START.CreateGS2C_NOTI_GAME_START(builder, Now, Step, Betting.Lap, Betting.Pot, players, builder.CreateString(GameId)).Value;
        }));
}
