using System.Globalization;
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
public sealed class BaccaratDealer : TableDealer
{
    public const int SeatCount = 7;
    public const int Decks = 8;

    /// <summary>The gold card's place, counted from the end of the shoe: the last round always has cards enough.</summary>
    public const int CutCardFromEnd = 16;

    /// <summary>The most cards one round takes.</summary>
    public const int RoundCards = 6;

    private readonly Dictionary<string, BaccaratSeat> _players = new(StringComparer.Ordinal);
    private readonly BaccaratSeat?[] _seats = new BaccaratSeat?[SeatCount];
    internal Phase CurrentPhase { get; private set; } = Phase.Idle;
    internal long PhaseEndsAt { get; set; } = long.MaxValue;
    private bool _shoeInPlay;
    private BaccaratCoup? _coup;
    private IReadOnlyList<BaccaratBeat> _beats = [];
    private int _beat;
    internal bool NoticeDue { get; set; }

    public BaccaratDealer(TableRoomSetup setup, BaccaratPacing? pacing = null)
    {
        Setup = setup ?? throw new ArgumentNullException(nameof(setup));
        Rules = new BaccaratRules(setup.Channel);
        Pacing = pacing ?? BaccaratPacing.From(setup.Pacing);
        RoomKey = BaccaratRoomKey.Format(setup);
        Messages = new BaccaratMessages(this);
        Bets = new BaccaratBets(this);
        Seating = new BaccaratSeating(this);
        Settlement = new BaccaratSettlement(this);
    }

    /// <summary>The seats by index, for the room's parts; null where empty.</summary>
    internal BaccaratSeat?[] AllSeats => _seats;

    /// <summary>Everybody in the room by player id, for the room's parts: the seating adds and removes them.</summary>
    internal Dictionary<string, BaccaratSeat> RoomPlayers => _players;

    internal BaccaratMessages Messages { get; }

    internal BaccaratBets Bets { get; }

    internal BaccaratSeating Seating { get; }

    internal BaccaratSettlement Settlement { get; }

    internal enum Phase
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

    public override bool IsPlaying => CurrentPhase != Phase.Idle;

    public override long NextDue
    {
        get
        {
            if (NoticeDue)
            {
                return long.MinValue;
            }

            var due = PhaseEndsAt;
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
            seat.MoneyNoticeDue = NoticeDue = true;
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

    protected override bool OnEnter(TablePlayer player) => Seating.Admit(player);

    protected override void OnMessage(string playerId, MessageId id, byte[] body)
    {
        if (_players.TryGetValue(playerId, out var seat) && !seat.IsBot)
        {
            Seating.Handle(seat, id, body);
        }
    }

    protected override void OnLeave(string playerId) => Seating.Disconnect(playerId);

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

        if (NoticeDue)
        {
            Messages.SendMoneyNotices();
            return true;
        }

        foreach (var seat in _seats)
        {
            if (seat is not null && seat.DecisionDue == due)
            {
                seat.DecisionDue = long.MaxValue;
                Seating.BotAct(seat);
                return true;
            }
        }

        EndPhase();
        return true;
    }

    private void EndPhase()
    {
        switch (CurrentPhase)
        {
            case Phase.Idle:
                if (HumanCount > 0)
                {
                    Ready();
                }
                else
                {
                    PhaseEndsAt = long.MaxValue;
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
        CurrentPhase = phase;
        Step = step;
        PhaseEndsAt = Now + Math.Max(0, durationMs);
    }

    internal static bool HoldsBets(BaccaratSeat seat) => seat.IsSeated && seat.Stake > 0 && !seat.BetsSettled;

    /// <summary>Bets that can no longer be taken back: the betting has closed, or the player confirmed them.</summary>
    internal bool HoldsLiveBets(BaccaratSeat seat) => HoldsBets(seat) && (CurrentPhase != Phase.Betting || seat.Done);

    /// <summary>A new round: last round's bets leave the table, bots come and go, a finished shoe is taken away.</summary>
    private void Ready()
    {
        foreach (var player in _players.Values)
        {
            player.NewRound();
        }

        Seating.ManageBots();
        if (!_shoeInPlay)
        {
            Scoreboard.Clear();
        }

        Go(Phase.Ready, BaccaratGameStep.READY, Pacing.ReadyMs);
        Messages.SendRoomDataToAll();
    }

    /// <summary>A shoe whose gold card has come out is replaced by a freshly shuffled one.</summary>
    private void StartRound()
    {
        if (!_shoeInPlay || Shoe.Remaining < RoundCards)
        {
            Shoe.Shuffle(Setup.Shuffle, CutCardFromEnd);
            _shoeInPlay = true;
            Scoreboard.Clear();
        }

        _coup = null;
        Go(Phase.Start, BaccaratGameStep.START, Pacing.StartMs);
        Messages.SendGameData(View());
    }

    private void OpenBetting()
    {
        Go(Phase.Betting, BaccaratGameStep.BETTING, Pacing.BettingMs);
        Messages.SendGameData(View());
        foreach (var seat in _seats)
        {
            if (seat is { IsBot: true })
            {
                BaccaratBot.Plan(seat, Rules, seat.Player.Bot!.Random, seat.Plan);
                seat.DecisionDue = Now + seat.Player.Bot.ThinkMs(Setup.Pacing);
            }
        }
    }

    /// <summary>
    /// The betting ends early once every seated player has confirmed, as long as a connected human has
    /// a seat (or no human is in the room at all). A player whose connection ended holds nobody up: the
    /// bets stand as placed.
    /// </summary>
    internal void EndBettingWhenAllDone()
    {
        if (CurrentPhase != Phase.Betting)
        {
            return;
        }

        var seated = 0;
        var humanSeated = false;
        foreach (var seat in _seats)
        {
            if (seat is null || seat is { IsBot: false, Connected: false })
            {
                continue;
            }

            if (!seat.Done)
            {
                return;
            }

            seated++;
            humanSeated |= !seat.IsBot;
        }

        if (seated > 0 && (humanSeated || HumanCount == 0))
        {
            PhaseEndsAt = Now;
        }
    }

    /// <summary>Bets close; an area left below its minimum is not played and goes back to its player.</summary>
    private void CloseBetting()
    {
        Go(Phase.NoMoreBet, BaccaratGameStep.NO_MORE_BET, Pacing.NoMoreBetMs);
        Span<long> bets = stackalloc long[BaccaratRules.AreaCount];
        foreach (var seat in _seats)
        {
            if (seat is null)
            {
                continue;
            }

            seat.Plan.Clear();
            seat.DecisionDue = long.MaxValue;
            seat.Bets.CopyTo(bets);
            var returned = false;
            for (var area = 0; area < bets.Length; area++)
            {
                if (bets[area] > 0 && bets[area] < Rules.Min((BaccaratBettingType)area))
                {
                    bets[area] = 0;
                    returned = true;
                }
            }

            if (returned)
            {
                seat.SetBets(bets);
                Messages.SendBetting(seat);
            }
        }

        Messages.SendRoomDataToAll();
    }

    private void DealCoup()
    {
        _coup = BaccaratCoup.Deal(Shoe);
        _beats = BaccaratScript.Beats(_coup, Pacing);
        _beat = 0;
        ShowBeat();
    }

    private void ShowBeat()
    {
        var beat = _beats[_beat];
        Go(Phase.Dealing, beat.Step, beat.DurationMs);
        Messages.SendGameData(View());
    }

    /// <summary>The round is settled (the store first), then everybody sees the result with the scoreboard that now holds it.</summary>
    private void ShowResult()
    {
        var outcome = BaccaratOutcome.Of(_coup!);
        Settlement.Settle(outcome);
        Scoreboard.Add(outcome);
        RoundsPlayed++;
        Go(Phase.Result, BaccaratGameStep.GAMERESULT, Pacing.ResultMs);
        Messages.SendRoomDataToAll();
    }

    /// <summary>The exits that waited for the round are carried out and players whose connection ended let go; then the next round, while a human is here.</summary>
    private void FinishRound()
    {
        foreach (var player in _players.Values.ToArray())
        {
            if (!player.IsBot && (player.ExitReserved || !player.Connected))
            {
                Seating.Remove(player);
            }
        }

        if (Shoe.CutIsOut)
        {
            _shoeInPlay = false;
        }

        _coup = null;
        if (HumanCount > 0)
        {
            Ready();
        }
        else
        {
            CurrentPhase = Phase.Idle;
            Step = BaccaratGameStep.READY;
            PhaseEndsAt = long.MaxValue;
        }
    }

    internal bool HasViewers
    {
        get
        {
            foreach (var player in _players.Values)
            {
                if (!player.IsBot && player.Connected)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The round as a client sees it now: the step, the cards turned so far, the shoe and the time left in the step.</summary>
    internal BaccaratBeat View()
    {
        var left = PhaseEndsAt == long.MaxValue ? 0 : (int)Math.Clamp(PhaseEndsAt - Now, 0, int.MaxValue);
        if (CurrentPhase == Phase.Dealing)
        {
            return _beats[_beat] with { DurationMs = left };
        }

        var shoeLeft = _shoeInPlay ? Shoe.Remaining : 0;
        var next = !_shoeInPlay ? CardType.None : Shoe.CutIsNext ? CardType.Cut : CardType.Back;
        return CurrentPhase == Phase.Result && _coup is { } coup
            ? new BaccaratBeat(Step, BaccaratScript.Codes(coup.Player), BaccaratScript.Codes(coup.Banker), shoeLeft, next, left)
            : new BaccaratBeat(Step, [], [], shoeLeft, next, left);
    }
}
