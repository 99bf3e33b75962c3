using Cardlume.LocalServer.Tables.Cards;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Blackjack;

/// <summary>
/// The dealer of a Blackjack room: four seats (a player holds a main seat and, at a multi-seat table,
/// the seats beside it), rounds of betting, the deal, insurance and even money on a dealer's ace, the
/// dealer's peek, each hand's turn (hit, stand, double down, split up to four hands, surrender), the
/// dealer's turn (standing on all 17) and the settlement, from a shoe with a cut card that is shuffled
/// after the round in which the cut card came out. Everything the clients see is a status stack: each
/// status holds the client's stage for its time (<see cref="BlackjackTimes"/>), and the dealer sends
/// each step's message when the step before it is over on the clients, with the table as it stands
/// after the step.
/// </summary>
/// <remarks>
/// Money: a round's stakes and payouts are counted on the players as the round goes (what a player
/// holds off the table is shown at once) and written to the store in one settlement at its end, the
/// house's line balancing it. Work that waits goes through one scheduled continuation
/// (<see cref="Then"/>) and the players' due times (a bot's answer, an answer given on a player's
/// behalf); a decision that ends a wait early is sent with the status refresh, which releases the
/// clients' stage at once. No message is built while no human is connected, so bot-only rounds cost
/// only the game itself.
/// </remarks>
public sealed class BlackjackDealer : TableDealer
{
    private readonly BlackjackSeat[] _seats = new BlackjackSeat[BlackjackRules.SeatCount];
    private readonly List<BlackjackPlayer> _players = [];
    private readonly BlackjackHand _dealer = new(0);
    private readonly List<BlackjackStatus> _stage = [];
    private Action? _step;
    private long _stepAt = long.MaxValue;
    private long _stageEnd;
    internal Phase CurrentPhase { get; set; }
    internal Wait Waiting { get; set; }
    internal long WaitShownAt { get; set; }

    public BlackjackDealer(TableRoomSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        Setup = setup;
        Rules = new BlackjackRules(setup.Channel);
        Times = BlackjackTimes.For(setup.Pacing);
        Shoe = new Shoe(Rules.Decks);
        for (var i = 0; i < _seats.Length; i++)
        {
            _seats[i] = new BlackjackSeat(i);
        }

        Messages = new BlackjackMessages(this);
        Seating = new BlackjackSeating(this);
        Betting = new BlackjackBetting(this);
        Insurance = new BlackjackInsurance(this);
        Turns = new BlackjackTurns(this);
        Settlement = new BlackjackSettlement(this);
        ShuffleShoe();
    }

    /// <summary>Every seat, in order, for the round's parts.</summary>
    internal BlackjackSeat[] AllSeats => _seats;

    /// <summary>Everybody in the room, for the round's parts: the seating adds and removes them.</summary>
    internal List<BlackjackPlayer> RoomPlayers => _players;

    /// <summary>The statuses shown and to be shown, in order.</summary>
    internal List<BlackjackStatus> Statuses => _stage;

    /// <summary>Whether a step is scheduled.</summary>
    internal bool HasStep => _step is not null;

    internal BlackjackMessages Messages { get; }

    internal BlackjackSeating Seating { get; }

    internal BlackjackBetting Betting { get; }

    internal BlackjackInsurance Insurance { get; }

    internal BlackjackTurns Turns { get; }

    internal BlackjackSettlement Settlement { get; }

    internal enum Phase
    {
        /// <summary>No round: nobody plays, or the room waits for a human.</summary>
        Idle,
        Betting,

        /// <summary>Between the deal and the end: steps that follow each other by themselves.</summary>
        Dealing,
        Insurance,
        Turns,

        /// <summary>The round is settled; its end (and the shuffle) is shown.</summary>
        Ending,
    }

    internal enum Wait
    {
        None,
        Bets,
        Insurance,
        Turn,
    }

    public TableRoomSetup Setup { get; }

    public BlackjackRules Rules { get; }

    public BlackjackTimes Times { get; }

    public Shoe Shoe { get; }

    public IReadOnlyList<BlackjackSeat> Seats => _seats;

    /// <summary>Everybody in the room, seated or watching, in the order they came.</summary>
    public IReadOnlyList<BlackjackPlayer> Players => _players;

    public BlackjackHand DealerHand => _dealer;

    /// <summary>Rounds dealt in this room.</summary>
    public int Round { get; private set; }

    public string RoundId => Setup.RoomId + "-" + Round.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override int HumanCount
    {
        get
        {
            var humans = 0;
            foreach (var player in _players)
            {
                humans += player.IsBot ? 0 : 1;
            }

            return humans;
        }
    }

    /// <summary>A private room takes its one player; a public room as many humans as it has seats.</summary>
    public override int OpenPlaces => Rules.IsPrivate
        ? (HumanCount == 0 ? 1 : 0)
        : Math.Max(0, BlackjackRules.SeatCount - HumanCount);

    /// <summary>Seats taken, bots included.</summary>
    public override int SeatedCount => BlackjackRules.SeatCount - Seating.FreeSeatCount();

    public override int MaxSeats => BlackjackRules.SeatCount;

    public override bool IsDeserted => HumanCount == 0 && CurrentPhase == Phase.Idle;

    public override bool IsPlaying => CurrentPhase != Phase.Idle;

    public override long NextDue
    {
        get
        {
            var due = Math.Min(_stepAt, _noticeAt);
            foreach (var player in _players)
            {
                due = Math.Min(due, player.DueAt);
            }

            return due;
        }
    }

    protected override bool OnEnter(TablePlayer player) => Seating.Admit(player);

    protected override void OnMessage(string playerId, MessageId id, byte[] body)
    {
        if (Find(playerId) is { } player)
        {
            Handle(player, id, body);
        }
    }

    protected override void OnLeave(string playerId)
    {
        if (Find(playerId) is { IsBot: false } player)
        {
            Seating.Disconnect(player);
        }
    }

    protected override bool OnDealNow()
    {
        if (CurrentPhase != Phase.Idle || !AnyoneCanBet())
        {
            return false;
        }

        _forced = true;
        StartRound();
        return true;
    }

    public override void UpdateMoney(string playerId, long money)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(money);
        if (Find(playerId) is not { } player || player.Staked != 0 || player.Paid != 0 || player.Money == money)
        {
            return;
        }

        player.Money = money;
        if (!player.IsBot)
        {
            MoneyNotices.Add(player.Id);
            _noticeAt = long.MinValue;
        }
    }

    /// <summary>Puts <paramref name="cards"/> on top of the shoe (tests and developer rounds): they are dealt next.</summary>
    public void StackShoe(ReadOnlySpan<Card> cards) => Shoe.Stack(cards);

    internal BlackjackPlayer? Find(string playerId)
    {
        foreach (var player in _players)
        {
            if (player.Id == playerId)
            {
                return player;
            }
        }

        return null;
    }

    /// <summary>Runs the earliest thing that is due: a money notice, a player's decision, then the scheduled step.</summary>
    protected override bool RunOneDue()
    {
        var due = NextDue;
        if (due > Now)
        {
            return false;
        }

        if (_noticeAt == due)
        {
            _noticeAt = long.MaxValue;
            Messages.SendMoneyNotices();
            return true;
        }

        foreach (var player in _players)
        {
            if (player.DueAt == due)
            {
                player.DueAt = long.MaxValue;
                OnPlayerDue(player);
                return true;
            }
        }

        var step = _step!;
        _step = null;
        _stepAt = long.MaxValue;
        step();
        return true;
    }

    /// <summary>Runs <paramref name="next"/> when the statuses shown so far are over on the clients.</summary>
    internal void Then(Action next) => At(Math.Max(Now, _stageEnd), next);

    internal void At(long time, Action next)
    {
        _step = next;
        _stepAt = time;
    }

    private void CancelStep()
    {
        _step = null;
        _stepAt = long.MaxValue;
    }

    /// <summary>
    /// Starts waiting for decisions on the status just shown: it is answered within its time, and on
    /// the players' behalf at its end (<paramref name="over"/>).
    /// </summary>
    internal void AwaitLast(Wait wait, Action over)
    {
        var status = _stage[^1];
        Waiting = wait;
        WaitShownAt = status.Start;
        At(status.End, () =>
        {
            Waiting = Wait.None;
            over();
        });
    }

    /// <summary>Ends the wait: a decision came, or the time is up.</summary>
    internal void StopWaiting()
    {
        Waiting = Wait.None;
        CancelStep();
        foreach (var player in _players)
        {
            player.DueAt = long.MaxValue;
        }
    }

    internal BlackjackSeat SeatAt(int index) => _seats[index];

    internal static bool IsSeatIndex(int index) => index is >= 0 and < BlackjackRules.SeatCount;

    internal BlackjackSeat? MainSeat(BlackjackPlayer player)
    {
        foreach (var seat in _seats)
        {
            if (seat.Player == player && seat.IsMain)
            {
                return seat;
            }
        }

        return null;
    }

    internal int SeatCountOf(BlackjackPlayer player)
    {
        var count = 0;
        foreach (var seat in _seats)
        {
            count += seat.Player == player ? 1 : 0;
        }

        return count;
    }

    internal bool HasConnectedHuman()
    {
        foreach (var player in _players)
        {
            if (player is { IsBot: false, Connected: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Seat fillers sit down while a human is in a public room: at most this many, until the room's
    /// bot fill of seats is taken, always leaving a seat free.
    /// </summary>
    public const int MaxBots = 2;

    private bool _forced;

    /// <summary>Opens a round's betting: the seats are cleared, players seated, and bets are taken until the time is up or every seat has confirmed.</summary>
    internal void StartRound()
    {
        CurrentPhase = Phase.Betting;
        _dealer.Cards.Clear();
        _dealer.Result = BJGameResultType.None;
        HoleHidden = true;
        foreach (var seat in _seats)
        {
            seat.ClearRound();
        }

        foreach (var player in _players)
        {
            player.Staked = player.Paid = player.RoundNet = 0;
            player.IsMvp = false;
        }

        Seating.SeatPlayersForRound();
        if (Seating.FreeSeatCount() == BlackjackRules.SeatCount)
        {
            CurrentPhase = Phase.Idle;
            return;
        }

        Show(BJActionType.System, null, refresh: false, new Planned(BJStatusType.SelectBet, Times.BetMs));
        AwaitLast(Wait.Bets, CloseBetting);
        foreach (var seat in _seats)
        {
            if (seat is { IsMain: true, Player.IsBot: true })
            {
                seat.Player.DueAt = WaitShownAt + seat.Player.Bot!.ThinkMs(Setup.Pacing);
            }
        }
    }

    private bool AnyoneCanBet()
    {
        foreach (var seat in _seats)
        {
            if (seat.Player is { } player && player.Money >= Rules.MinBet)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The bets are in: seats below the minimum get theirs back; a room without bets shows so and bets
    /// again; otherwise the round is dealt.
    /// </summary>
    internal void CloseBetting()
    {
        StopWaiting();
        foreach (var seat in _seats)
        {
            if (seat.Bet is > 0 and var bet && bet < Rules.MinBet)
            {
                seat.Player!.Withdraw(bet);
                seat.Hands.Clear();
            }
        }

        if (!HasConnectedHuman() && !_forced)
        {
            CancelRound();
            return;
        }

        var dealt = false;
        foreach (var seat in _seats)
        {
            dealt |= seat.Bet > 0;
        }

        if (!dealt)
        {
            CurrentPhase = Phase.Ending;
            Show(BJActionType.System, null, refresh: true, new Planned(BJStatusType.NoBetToast, Times.NoBetMs));
            Then(NextRound);
            return;
        }

        Deal();
    }

    /// <summary>Nobody is left to watch: the bets go back and the room rests.</summary>
    private void CancelRound()
    {
        foreach (var seat in _seats)
        {
            if (seat.Bet > 0)
            {
                seat.Player!.Withdraw(seat.Bet);
                seat.Hands.Clear();
            }
        }

        CurrentPhase = Phase.Idle;
        _stage.Clear();
    }

    /// <summary>The dealer stands on every 17, soft ones included.</summary>
    public const int DealerStands = 17;

    internal bool HoleHidden { get; set; } = true;
    internal int CutCardLocation { get; set; }
    private bool _shoeRanDry;

    /// <summary>Two cards to every seat with a bet, seat by seat, and two to the dealer, the second face down.</summary>
    private void Deal()
    {
        CurrentPhase = Phase.Dealing;
        Round++;
        foreach (var seat in _seats)
        {
            seat.PreviousBet = seat.Bet;
            if (seat.Bet > 0)
            {
                seat.Player!.InRound = true;
            }
        }

        int cards = 0, cuts = 0;
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var seat in _seats)
            {
                if (seat.Bet > 0)
                {
                    cuts += DrawInto(seat.Hands[0]);
                    cards++;
                }
            }

            cuts += DrawInto(_dealer);
            cards++;
        }

        Show(BJActionType.System, null, refresh: true, new Planned(BJStatusType.Distribute, Times.Deal(cards, cuts)));
        Then(AfterDeal);
    }

    /// <summary>After the deal: insurance on an ace, the peek on a ten, else the blackjacks are paid and the turns begin.</summary>
    private void AfterDeal()
    {
        var up = DealerUpCard();
        if (BlackjackCards.IsAce(up))
        {
            Insurance.OfferInsurance();
        }
        else if (BlackjackCards.Value(up) == 10)
        {
            Peek(refresh: false);
        }
        else
        {
            PayBlackjacks(Turns.BeginTurns);
        }
    }

    /// <summary>The dealer looks at the hole card; a blackjack there ends the round at once.</summary>
    internal void Peek(bool refresh)
    {
        CurrentPhase = Phase.Dealing;
        Show(BJActionType.System, null, refresh, new Planned(BJStatusType.CheckDealerHidden, Times.CheckDealerMs));
        Then(AfterPeek);
    }

    private void AfterPeek()
    {
        if (BlackjackScore.Of(_dealer.Cards, split: false).IsBlackjack)
        {
            Insurance.SettleInsurance(won: true, () => SettleBlackjacks(BJGameResultType.BlackJackDraw, RevealDealer));
        }
        else
        {
            Insurance.SettleInsurance(won: false, () => PayBlackjacks(Turns.BeginTurns));
        }
    }

    private void PayBlackjacks(Action next) => SettleBlackjacks(BJGameResultType.BlackJackWin, next);

    /// <summary>The players' blackjacks still open are paid 3 to 2 (no dealer blackjack) or pushed (against one).</summary>
    private void SettleBlackjacks(BJGameResultType result, Action next)
    {
        var any = false;
        foreach (var seat in _seats)
        {
            if (seat.InPlay && seat.Hands[0] is { AwaitsDealer: true } hand && hand.Score(split: false).IsBlackjack)
            {
                any = true;
                hand.Result = result;
                hand.Finished = true;
                seat.Player!.Pay(BlackjackPayout.Returned(result, hand.Stake, doubled: false));
            }
        }

        if (!any)
        {
            next();
            return;
        }

        var status = result == BJGameResultType.BlackJackWin ? BJStatusType.BlackJackWin : BJStatusType.BlackJackDraw;
        Show(BJActionType.System, null, refresh: false, new Planned(status, Times.BlackjackResultMs));
        Then(next);
    }

    internal void FinishTurns()
    {
        CurrentPhase = Phase.Dealing;
        Turns.Clear();
        Show(BJActionType.System, null, refresh: false, new Planned(BJStatusType.LastTurnEnd, Times.LastTurnMs));
        Then(PlayDealer);
    }

    /// <summary>The hole card turns over and, while a hand waits for the dealer, the dealer draws to 17.</summary>
    private void PlayDealer()
    {
        HoleHidden = false;
        int drawn = 0, cuts = 0;
        if (AnyHandAwaitsDealer())
        {
            while (BlackjackScore.Of(_dealer.Cards, split: false).High < DealerStands)
            {
                cuts += DrawInto(_dealer);
                drawn++;
            }
        }

        Show(BJActionType.System, null, refresh: false, new Planned(BJStatusType.DealerTurn, Times.DealerTurn(drawn, cuts)));
        Then(FinishRound);
    }

    /// <summary>A dealer's blackjack: the hole card turns over and the round ends.</summary>
    private void RevealDealer()
    {
        HoleHidden = false;
        Show(BJActionType.System, null, refresh: false, new Planned(BJStatusType.DealerTurn, Times.DealerTurn(0, 0)));
        Then(FinishRound);
    }

    /// <summary>Every hand still open is compared with the dealer's, the round is settled in one settlement, and its end is shown.</summary>
    private void FinishRound()
    {
        var dealer = BlackjackScore.Of(_dealer.Cards, split: false);
        bool losers = false, pushes = false, winners = false;
        foreach (var seat in _seats)
        {
            if (!seat.InPlay)
            {
                continue;
            }

            foreach (var hand in seat.Hands)
            {
                hand.LastHidden = false;
                if (!hand.AwaitsDealer)
                {
                    continue;
                }

                hand.Result = BlackjackSettlement.Outcome(hand.Score(seat.IsSplit), dealer);
                hand.Finished = true;
                seat.Player!.Pay(BlackjackPayout.Returned(hand.Result, hand.Stake, hand.DoubleDown));
                losers |= hand.Result == BJGameResultType.ScoreLose;
                pushes |= hand.Result == BJGameResultType.ScoreDraw;
                winners |= hand.Result == BJGameResultType.ScoreWin;
            }
        }

        Settlement.Settle();
        CurrentPhase = Phase.Ending;
        Show(BJActionType.System, null, refresh: false, new Planned(BJStatusType.End, Times.End(losers, pushes, winners)));
        Then(AfterEnd);
    }

    private void AfterEnd()
    {
        Seating.ClearDepartures();
        if (ShuffleDue)
        {
            ShuffleShoe();
            Show(BJActionType.System, null, refresh: false, new Planned(BJStatusType.Shuffle, Times.ShuffleMs));
            Then(NextRound);
            return;
        }

        NextRound();
    }

    /// <summary>Another round while a human is in the room; otherwise the room rests.</summary>
    private void NextRound()
    {
        _forced = false;
        CurrentPhase = Phase.Idle;
        if (HasConnectedHuman())
        {
            StartRound();
        }
    }

    /// <summary>The cut card has come out (or the shoe ran dry): the shoe is shuffled after this round.</summary>
    public bool ShuffleDue => Shoe.CutIsOut || _shoeRanDry;

    /// <summary>A new order of the whole shoe with the cut card <paramref name="cutCardLoc"/> cards before its end (tests and developer rounds).</summary>
    public void ShuffleShoe(int cutCardLoc)
    {
        Shoe.Shuffle(Setup.Shuffle, cutCardLoc);
        CutCardLocation = cutCardLoc;
        _shoeRanDry = false;
    }

    /// <summary>A new order of the whole shoe, the cut card placed about a quarter from its end.</summary>
    private void ShuffleShoe()
    {
        var size = Shoe.Size;
        ShuffleShoe(Math.Clamp(size / 4 - size / 16 + Setup.Shuffle.Next(Math.Max(1, size / 8)), 1, size - 1));
    }

    /// <summary>Deals one card to a hand, the cut card first when it is next; returns how many cut cards came out (0 or 1).</summary>
    private int DrawInto(BlackjackHand hand)
    {
        var cut = TakeCutCard(hand);
        hand.Cards.Add(DrawCard());
        return cut ? 1 : 0;
    }

    /// <summary>The next card; a shoe that ran dry before the cut card's shuffle is refilled at once, and shuffled again after the round.</summary>
    internal CardType DrawCard()
    {
        if (Shoe.Remaining == 0)
        {
            Shoe.Shuffle(Setup.Shuffle, 0);
            CutCardLocation = 0;
            _shoeRanDry = true;
        }

        return Shoe.Draw().Code;
    }

    /// <summary>When the cut card is next, it goes to the hand being dealt (where the clients show it come out).</summary>
    internal bool TakeCutCard(BlackjackHand hand)
    {
        if (!Shoe.CutIsNext || Shoe.Remaining == 0)
        {
            return false;
        }

        Shoe.TakeCut();
        hand.Cards.Add(CardType.Cut);
        return true;
    }

    internal CardType DealerUpCard()
    {
        foreach (var code in _dealer.Cards)
        {
            if (BlackjackCards.IsLive(code))
            {
                return code;
            }
        }

        return CardType.None;
    }

    private bool AnyHandAwaitsDealer()
    {
        foreach (var seat in _seats)
        {
            if (!seat.InPlay)
            {
                continue;
            }

            foreach (var hand in seat.Hands)
            {
                if (hand.AwaitsDealer)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>The seat and hand whose turn it is, or none.</summary>
    public (int Seat, int Hand)? Turn => Turns.Turn;

    /// <summary>The room as the table list shows it; none for a private room, which nobody else may enter.</summary>
    public BlackjackRoomListing? Listing() => Seating.Listing();

    /// <summary>A player's decision falls due: a bot decides, an absent player's wait is answered.</summary>
    private void OnPlayerDue(BlackjackPlayer player)
    {
        switch (Waiting)
        {
            case Wait.Bets when player.IsBot:
                Betting.BotBet(player);
                break;
            case Wait.Insurance:
                Insurance.AnswerInsuranceFor(player);
                break;
            case Wait.Turn when Turns.TurnSeat?.Player == player:
                Turns.Play(player, player.IsBot ? Turns.BotPlay() : BJActionType.Stay);
                break;
        }
    }

    /// <summary>A player who lost the connection is answered for at once (insurance declined, the hand stood).</summary>
    internal void AnswerForAbsent(BlackjackPlayer player)
    {
        if (Waiting == Wait.Insurance || (Waiting == Wait.Turn && Turns.TurnSeat?.Player == player))
        {
            player.DueAt = Now;
        }
    }

    /// <summary>How often in a hundred a bot takes insurance or even money (people do, though the odds say no).</summary>
    public const int BotInsurancePercent = 20;

    internal List<string> MoneyNotices { get; } = [];
    private long _noticeAt = long.MaxValue;

    /// <summary>The room's statistics the room information shows.</summary>
    public CardRoomStats Stats { get; } = new();

    internal bool HasViewers => HasConnectedHuman();

    /// <summary>
    /// Shows <paramref name="statuses"/> after those already shown (or at once, cutting the status being
    /// waited on, with <paramref name="refresh"/>) and sends every player the action message: the
    /// statuses with their server times, the players and the table as it stands now.
    /// </summary>
    internal void Show(BJActionType action, string? playerId, bool refresh, params ReadOnlySpan<Planned> statuses)
    {
        var first = Stage(refresh, statuses);
        if (HasViewers)
        {
            Outbox.SendAll(MessageId.GS2C_BlackJackAction, Messages.BuildAction(action, playerId, refresh, first));
        }
    }

    /// <summary>An action message without statuses to everybody but <paramref name="playerId"/> (who was sent the table itself).</summary>
    internal void ShowExcept(BJActionType action, string playerId)
    {
        if (HasViewers)
        {
            Outbox.SendAll(MessageId.GS2C_BlackJackAction, Messages.BuildAction(action, playerId, refresh: false, _stage.Count), playerId);
        }
    }

    /// <summary>Times the statuses after the stage's end (or from now on a refresh); returns the index of the first of them in the stage.</summary>
    private int Stage(bool refresh, ReadOnlySpan<Planned> statuses)
    {
        var start = refresh ? Now : Math.Max(Now, _stageEnd);
        for (var i = _stage.Count - 1; i >= 0; i--)
        {
            if (refresh || _stage[i].End <= Now)
            {
                _stage.RemoveAt(i);
            }
        }

        var first = _stage.Count;
        foreach (var planned in statuses)
        {
            var status = new BlackjackStatus(planned.Type, planned.Seat, planned.Hand, start, start + planned.Ms);
            _stage.Add(status);
            start = status.End;
        }

        if (statuses.Length > 0 || refresh)
        {
            _stageEnd = start;
        }

        return first;
    }

    internal int FirstLiveStatus()
    {
        var first = 0;
        while (first < _stage.Count && _stage[first].End <= Now)
        {
            first++;
        }

        return first;
    }

    private void Handle(BlackjackPlayer player, MessageId id, byte[] body)
    {
        var buffer = new ByteBuffer(body);
        if (id is not (MessageId.C2GS_BlackJackAction or MessageId.C2GS_BlackJackRoomInfo or MessageId.C2GS_Action))
        {
            Messages.Refuse(player, GameError.Unexpected, "이 테이블에서 받지 않는 요청입니다.");
            return;
        }

        if (body.Length < 4 || !MessageBodyCheck.IsReadable(id, buffer))
        {
            Messages.Refuse(player, GameError.Unexpected, "요청을 읽을 수 없습니다.");
            return;
        }

        switch (id)
        {
            case MessageId.C2GS_BlackJackAction:
                var action = C2GS_BLACKJACK_ACTION.GetRootAsC2GS_BLACKJACK_ACTION(buffer);
                OnAction(player, action.Action, action.SeatIdx, action.SubIdx);
                break;
            case MessageId.C2GS_BlackJackRoomInfo:
                Messages.SendEnter(player);
                break;
            default:
                switch (C2GS_ACTION.GetRootAsC2GS_ACTION(buffer).Action)
                {
                    case ActionType.ExitGame:
                        Seating.RequestExit(player);
                        break;
                    case ActionType.CancelExitGame:
                        Seating.CancelExit(player);
                        break;
                    default:
                        Messages.Refuse(player, GameError.Unexpected, "이 테이블에서 받지 않는 요청입니다.");
                        break;
                }

                break;
        }
    }

    private void OnAction(BlackjackPlayer player, BJActionType action, int seat, int sub)
    {
        switch (action)
        {
            case BJActionType.Bet or BJActionType.BetClear or BJActionType.Rebet or BJActionType.AllRebet
                or BJActionType.DoubleBet or BJActionType.Deal or BJActionType.Pass:
                Betting.OnBettingAction(player, action, seat, sub);
                break;
            case BJActionType.Insurance or BJActionType.EvenMoney or BJActionType.Reject:
                Insurance.OnInsuranceAction(player, action, seat);
                break;
            case BJActionType.Hit or BJActionType.Stay or BJActionType.Split or BJActionType.DoubleDown or BJActionType.Surrender:
                Turns.OnTurnAction(player, action);
                break;
            case BJActionType.PlayerSitIn:
                Seating.SitIn(player, seat);
                break;
            case BJActionType.PlayerSitOut:
                Seating.SitOut(player, seat);
                break;
            case BJActionType.Emotion:
                Messages.Emote(player, sub);
                break;
            default:
                Messages.Refuse(player, GameError.Unexpected, "이 테이블에서 받지 않는 요청입니다.");
                break;
        }
    }

    /// <summary>A status to show: its type, its time, and its seat and hand (-1 for the table).</summary>
    internal readonly record struct Planned(BJStatusType Type, int Ms, int Seat = -1, int Hand = -1);
}
