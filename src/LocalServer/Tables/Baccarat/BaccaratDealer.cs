using Cardlume.LocalServer.Tables.Cards;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Baccarat;

/// <summary>
/// The dealer of a Baccarat room: seven seats and any watchers, and rounds that follow one another
/// while a human is in the room. A round runs READY, START, BETTING, NO_MORE_BET, the dealing steps of
/// <see cref="BaccaratScript"/> and GAMERESULT, from an eight-deck shoe with the gold card near its
/// end; the round in which the gold card comes out is the shoe's last. Bets are checked against the
/// table's limits and held per area until the round is settled: the money of the round goes to the
/// store in one settlement, the house balancing it, before the result is sent. Bots fill seats while
/// a human is there and bet as people would.
/// </summary>
/// <remarks>
/// The wire, in order: a room data (6301) on entry and at READY, NO_MORE_BET and GAMERESULT; a game
/// data (6302) at START, BETTING and each dealing step; the seats' bets (6303) whenever they change;
/// arrivals in a seat (5005), leaving a seat (5007), a player's own exit (5006), a reserved exit
/// (6305), emoticons (6304), a changed balance (5022) and refusals as toasts (9001). No message is
/// built while no human is connected, so bot-only rounds cost only the game itself.
/// </remarks>
public sealed partial class BaccaratDealer : TableDealer
{
    public const int SeatCount = 7;
    public const int Decks = 8;

    /// <summary>The gold card's place, counted from the end of the shoe: the last round always has cards enough.</summary>
    public const int CutCardFromEnd = 16;

    /// <summary>The most cards one round takes.</summary>
    public const int RoundCards = 6;

    private readonly Dictionary<string, BaccaratSeat> _players = new(StringComparer.Ordinal);
    private readonly BaccaratSeat?[] _seats = new BaccaratSeat?[SeatCount];
    private readonly FlatBufferBuilder _builder = new(1024) { ForceDefaults = false };
    private Phase _phase = Phase.Idle;
    private long _phaseEndsAt = long.MaxValue;
    private bool _shoeInPlay;
    private BaccaratCoup? _coup;
    private IReadOnlyList<BaccaratBeat> _beats = [];
    private int _beat;
    private bool _noticeDue;

    public BaccaratDealer(TableRoomSetup setup, BaccaratPacing? pacing = null)
    {
        Setup = setup ?? throw new ArgumentNullException(nameof(setup));
        Rules = new BaccaratRules(setup.Channel);
        Pacing = pacing ?? BaccaratPacing.From(setup.Pacing);
        RoomKey = BaccaratRoomKey.Format(setup);
    }

    private enum Phase
    {
        Idle,
        Ready,
        Start,
        Betting,
        NoMoreBet,
        Dealing,
        Result,
    }

    public TableRoomSetup Setup { get; }

    public BaccaratRules Rules { get; }

    public BaccaratPacing Pacing { get; }

    /// <summary>The room's key ("GS1_BCR01_001"), as listed and sent in the room data.</summary>
    public string RoomKey { get; }

    /// <summary>The step the clients were last told.</summary>
    public BaccaratGameStep Step { get; private set; } = BaccaratGameStep.READY;

    /// <summary>The seats; seat n at index n - 1, null where empty.</summary>
    public IReadOnlyList<BaccaratSeat?> Seats => _seats;

    /// <summary>Everybody in the room, seated or watching.</summary>
    public IReadOnlyCollection<BaccaratSeat> Players => _players.Values;

    public BaccaratScoreboard Scoreboard { get; } = new();

    public Shoe Shoe { get; } = new(Decks);

    /// <summary>The cards of the round being dealt or last dealt.</summary>
    public BaccaratCoup? Coup => _coup;

    public int RoundsPlayed { get; private set; }

    public override int HumanCount
    {
        get
        {
            var humans = 0;
            foreach (var player in _players.Values)
            {
                humans += player.IsBot ? 0 : 1;
            }

            return humans;
        }
    }

    /// <summary>Every human in the room can have a seat: bots make way for them.</summary>
    public override int OpenPlaces => Math.Max(0, SeatCount - HumanCount);

    public override bool IsDeserted => HumanCount == 0 && !IsPlaying;

    public override bool IsPlaying => _phase != Phase.Idle;

    public override long NextDue
    {
        get
        {
            if (_noticeDue)
            {
                return long.MinValue;
            }

            var due = _phaseEndsAt;
            foreach (var seat in _seats)
            {
                if (seat is not null && seat.DecisionDue < due)
                {
                    due = seat.DecisionDue;
                }
            }

            return due;
        }
    }

    protected override int MaxEventsPerAdvance => 10_000;

    public override void UpdateMoney(string playerId, long money)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(money);
        if (_players.TryGetValue(playerId, out var seat) && !seat.IsBot && seat.Money != money)
        {
            seat.Money = money;
            seat.MoneyNoticeDue = _noticeDue = true;
        }
    }

    public override int MaxSeats => SeatCount;

    /// <summary>The room lists show the shoe's scoreboard record.</summary>
    public override string? ListedOptions => Scoreboard.Text;

    public override int SeatedCount
    {
        get
        {
            var seated = 0;
            foreach (var seat in _seats)
            {
                seated += seat is null ? 0 : 1;
            }

            return seated;
        }
    }

    protected override bool OnEnter(TablePlayer player) => Admit(player);

    protected override void OnMessage(string playerId, MessageId id, byte[] body)
    {
        if (_players.TryGetValue(playerId, out var seat) && !seat.IsBot)
        {
            Handle(seat, id, body);
        }
    }

    protected override void OnLeave(string playerId) => Disconnect(playerId);

    protected override bool OnDealNow()
    {
        if (IsPlaying || SeatedCount == 0)
        {
            return false;
        }

        Ready();
        return true;
    }

    /// <summary>Runs the earliest thing that is due; false when nothing is. A bot due with the end of the betting still bets.</summary>
    protected override bool RunOneDue()
    {
        var due = NextDue;
        if (due > Now)
        {
            return false;
        }

        if (_noticeDue)
        {
            SendMoneyNotices();
            return true;
        }

        foreach (var seat in _seats)
        {
            if (seat is not null && seat.DecisionDue == due)
            {
                seat.DecisionDue = long.MaxValue;
                BotAct(seat);
                return true;
            }
        }

        EndPhase();
        return true;
    }

    private void EndPhase()
    {
        switch (_phase)
        {
            case Phase.Idle:
                if (HumanCount > 0)
                {
                    Ready();
                }
                else
                {
                    _phaseEndsAt = long.MaxValue;
                }

                break;
            case Phase.Ready:
                StartRound();
                break;
            case Phase.Start:
                OpenBetting();
                break;
            case Phase.Betting:
                CloseBetting();
                break;
            case Phase.NoMoreBet:
                DealCoup();
                break;
            case Phase.Dealing when _beat + 1 < _beats.Count:
                _beat++;
                ShowBeat();
                break;
            case Phase.Dealing:
                ShowResult();
                break;
            case Phase.Result:
                FinishRound();
                break;
        }
    }

    private void Go(Phase phase, BaccaratGameStep step, long durationMs)
    {
        _phase = phase;
        Step = step;
        _phaseEndsAt = Now + Math.Max(0, durationMs);
    }
}
