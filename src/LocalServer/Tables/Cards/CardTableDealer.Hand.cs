using System.Globalization;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Cards;

public abstract partial class CardTableDealer
{
    /// <summary>After the antes: deal the opening cards, tell the players, and schedule what follows.</summary>
    protected abstract void DealHand();

    /// <summary>A betting round has ended with more than one player left: deal on, or go to the showdown.</summary>
    protected abstract void BettingRoundOver();

    /// <summary>The showdown strength of a live seat's cards: higher wins, equal splits.</summary>
    protected abstract int Score(CardSeat seat);

    /// <summary>The made hand the seat's cards show to their owner (or to everybody once revealed); false when there is none to show.</summary>
    protected abstract bool TryMadeHand(CardSeat seat, out int hand, out CardRow cards);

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
    protected virtual void RepeatPrompt(CardSeat seat)
    {
        if (seat.Pending == SeatDecision.Bet)
        {
            SendReadyBetting(seat, Betting.GetOffers(), onlyToSeat: true);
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

    private void StartHand()
    {
        _phase = Phase.Hand;
        _autoStartAt = long.MaxValue;
        _botFillAt = long.MaxValue;
        if (_startOffered)
        {
            _startOffered = false;
            SendStartStatus(false);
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
            SendBettingResult(seat, new BetOutcome(index, type, paid, false, seat.Bet.AllIn, false));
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
        SendReadyBetting(seat, offers);
    }

    private BettingType BotBet(CardSeat seat)
    {
        var offers = Betting.GetOffers();
        var situation = new BettingSituation(
            BotStrength(seat), offers, Betting.Pot, Math.Min(Betting.CurrentBet - seat.Bet.RoundBet, seat.Bet.Stack), seat.Bet.Stack);
        return seat.Player.Bot!.Strategy.Choose(situation, seat.Player.Bot.Random);
    }

    /// <summary>A bet of the seat whose turn it is (already checked to be its turn); an action not on offer folds a bot and is refused for a human.</summary>
    private bool ApplyBet(CardSeat seat, BettingType type, long freeAmount)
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
        SendBettingResult(seat, outcome);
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
        _phase = Phase.Result;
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
        var settlement = Settle(share);
        Outbox.Settle(settlement);
        var winners = new List<string>();
        foreach (var index in share.Winners)
        {
            winners.Add(_seats[index]!.Id);
        }

        var seconds = new List<string>();
        if (showdown && RunnerUp(share) is { } second)
        {
            seconds.Add(second.Id);
        }

        RecordStats(share, pot, showdown);
        SendGameEnd(share.Paid, pot, winners, seconds);
        EndKickVote();
        var revealed = 0;
        foreach (var seat in _seats)
        {
            revealed += seat is { Revealed: true } ? 1 : 0;
        }

        Schedule(revealed * (long)Pacing.RevealMs + Pacing.ResultMs, BreakTime);
    }

    private HandSettlement Settle(PotShare share)
    {
        var lines = new List<SettlementLine>();
        long rakeback = 0;
        foreach (var seat in _seats)
        {
            if (seat is not { InHand: true })
            {
                continue;
            }

            var returned = share.Returned[seat.Index];
            var stake = seat.Bet.TotalBet - returned;
            var payout = share.Payout[seat.Index];
            var back = seat.IsBot ? 0 : stake * Rules.RakePermille * Rules.RakebackPermille / 1_000_000;
            back = Math.Min(back, share.Rake - rakeback);
            rakeback += back;
            seat.Money = seat.Bet.Left + returned + payout;
            seat.Settled = true;
            seat.ResultMoney = payout - stake;
            seat.RakebackMoney = back;
            var won = share.Won[seat.Index];
            Count(seat, won);
            lines.Add(new SettlementLine(seat.Id, seat.IsBot, stake, payout, back, won));
        }

        return new HandSettlement(Setup.Game, Setup.Channel.Id, GameId, lines, share.Rake - rakeback);
    }

    private static void Count(CardSeat seat, bool won)
    {
        var records = seat.Records;
        records[won ? CardSeat.TotalWin : CardSeat.TotalLose]++;
        records[won ? CardSeat.TodayWin : CardSeat.TodayLose]++;
        records[won ? CardSeat.RoomWin : CardSeat.RoomLose]++;
        records[CardSeat.TodayCoin] += seat.ResultMoney;
        records[CardSeat.RoomChange] += seat.ResultMoney;
    }

    /// <summary>The best revealed hand that won nothing.</summary>
    private CardSeat? RunnerUp(PotShare share)
    {
        CardSeat? best = null;
        var bestScore = int.MinValue;
        foreach (var seat in SeatsAfter(Boss))
        {
            if (seat.Revealed && !share.Won[seat.Index])
            {
                var score = Score(seat);
                if (score > bestScore)
                {
                    best = seat;
                    bestScore = score;
                }
            }
        }

        return best;
    }

    private void RecordStats(PotShare share, long pot, bool showdown)
    {
        var hand = 0;
        if (showdown && share.Winners.Count > 0 && TryMadeHand(_seats[share.Winners[0]]!, out var made, out _))
        {
            hand = made;
        }

        var players = new List<string>();
        foreach (var seat in _seats)
        {
            if (seat is { InHand: true })
            {
                players.Add(seat.Id);
            }
        }

        Stats.Record(HandNumber, pot, !showdown, hand, players);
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

        SendBreakTime();
        foreach (var seat in _seats)
        {
            if (seat is null)
            {
                continue;
            }

            if (seat.Kicked)
            {
                RemoveSeat(seat, PlayerState.None, KickedNotice);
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
                SitOut(seat);
            }
        }

        _phase = Phase.Idle;
        _autoStartAt = Now + Pacing.BreakMs;
        RefreshIdle();
    }
}
