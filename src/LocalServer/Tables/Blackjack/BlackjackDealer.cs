using Cardlume.LocalServer.Tables.Cards;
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
public sealed partial class BlackjackDealer : TableDealer
{
    private readonly BlackjackSeat[] _seats = new BlackjackSeat[BlackjackRules.SeatCount];
    private readonly List<BlackjackPlayer> _players = [];
    private readonly BlackjackHand _dealer = new(0);
    private readonly List<BlackjackStatus> _stage = [];
    private Action? _step;
    private long _stepAt = long.MaxValue;
    private long _stageEnd;
    private Phase _phase;
    private Wait _wait;
    private long _waitShownAt;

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

        ShuffleShoe();
    }

    private enum Phase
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

    private enum Wait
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
    public override int SeatedCount => BlackjackRules.SeatCount - FreeSeatCount();

    public override int MaxSeats => BlackjackRules.SeatCount;

    public override bool IsDeserted => HumanCount == 0 && _phase == Phase.Idle;

    public override bool IsPlaying => _phase != Phase.Idle;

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

    protected override bool OnEnter(TablePlayer player) => Admit(player);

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
            Disconnect(player);
        }
    }

    protected override bool OnDealNow()
    {
        if (_phase != Phase.Idle || !AnyoneCanBet())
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
            _moneyNotices.Add(player.Id);
            _noticeAt = long.MinValue;
        }
    }

    /// <summary>Puts <paramref name="cards"/> on top of the shoe (tests and developer rounds): they are dealt next.</summary>
    public void StackShoe(ReadOnlySpan<Card> cards) => Shoe.Stack(cards);

    private BlackjackPlayer? Find(string playerId)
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
            SendMoneyNotices();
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
    private void Then(Action next) => At(Math.Max(Now, _stageEnd), next);

    private void At(long time, Action next)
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
    private void AwaitLast(Wait wait, Action over)
    {
        var status = _stage[^1];
        _wait = wait;
        _waitShownAt = status.Start;
        At(status.End, () =>
        {
            _wait = Wait.None;
            over();
        });
    }

    /// <summary>Ends the wait: a decision came, or the time is up.</summary>
    private void StopWaiting()
    {
        _wait = Wait.None;
        CancelStep();
        foreach (var player in _players)
        {
            player.DueAt = long.MaxValue;
        }
    }

    private BlackjackSeat SeatAt(int index) => _seats[index];

    private static bool IsSeatIndex(int index) => index is >= 0 and < BlackjackRules.SeatCount;

    private BlackjackSeat? MainSeat(BlackjackPlayer player)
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

    private int SeatCountOf(BlackjackPlayer player)
    {
        var count = 0;
        foreach (var seat in _seats)
        {
            count += seat.Player == player ? 1 : 0;
        }

        return count;
    }

    private bool HasConnectedHuman()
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
}
