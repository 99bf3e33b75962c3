using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Blackjack;

/// <summary>
/// The hands' turns in seat order: hit, stand, double down, split up to four hands and surrender, each
/// checked against the rules and the player's coins, and the bots' play by the basic strategy.
/// </summary>
internal sealed class BlackjackTurns
{
    private readonly BlackjackDealer _dealer;

    private BlackjackSeat? _turnSeat;

    private int _turnHand = -1;

    public BlackjackTurns(BlackjackDealer dealer) => _dealer = dealer;

    /// <summary>The seat whose turn it is, or none.</summary>
    internal BlackjackSeat? TurnSeat => _turnSeat;

    /// <summary>No hand has the turn any more: the dealer's turn comes.</summary>
    internal void Clear() => _turnSeat = null;

    /// <summary>The seat and hand whose turn it is, or none.</summary>
    public (int Seat, int Hand)? Turn => _turnSeat is null ? null : (_turnSeat.Index, _turnHand);

    private BlackjackHand TurnHand => _turnSeat!.Hands[_turnHand];

    internal void BeginTurns()
    {
        _dealer.CurrentPhase = BlackjackDealer.Phase.Turns;
        NextTurn();
    }

    /// <summary>The first hand, seat by seat and hand by hand, whose turn is not over; the dealer's turn when none is left.</summary>
    private void NextTurn()
    {
        foreach (var seat in _dealer.AllSeats)
        {
            if (!seat.InPlay)
            {
                continue;
            }

            for (var hand = 0; hand < seat.Hands.Count; hand++)
            {
                if (!seat.Hands[hand].Finished)
                {
                    _turnSeat = seat;
                    _turnHand = hand;
                    if (seat.Hands[hand].LiveCount == 1)
                    {
                        DealSplitCard();
                    }
                    else
                    {
                        OfferTurn();
                    }

                    return;
                }
            }
        }

        _dealer.FinishTurns();
    }

    private void OfferTurn()
    {
        _dealer.Show(BJActionType.System, null, refresh: false, new BlackjackDealer.Planned(BJStatusType.SelectTurn, _dealer.Times.TurnMs, _turnSeat!.Index, _turnHand));
        _dealer.AwaitLast(BlackjackDealer.Wait.Turn, () => Play(_turnSeat!.Player!, BJActionType.Stay));
        var player = _turnSeat.Player!;
        if (player.IsBot || !player.Connected)
        {
            player.DueAt = _dealer.WaitShownAt + (player.IsBot ? player.Bot!.ThinkMs(_dealer.Setup.Pacing) : 0);
        }
    }

    internal void OnTurnAction(BlackjackPlayer player, BJActionType action)
    {
        if (_dealer.Waiting != BlackjackDealer.Wait.Turn || _turnSeat?.Player != player)
        {
            _dealer.Messages.Refuse(player, GameError.NotPlayerTurn, "내 차례가 아닙니다.");
            return;
        }

        if (Refusal(action) is { } refusal)
        {
            _dealer.Messages.Refuse(player, refusal.Error, refusal.Text);
            return;
        }

        Play(player, action);
    }

    /// <summary>Why the hand on turn cannot make <paramref name="action"/> now, or none.</summary>
    private (GameError Error, string Text)? Refusal(BJActionType action)
    {
        var hand = TurnHand;
        var player = _turnSeat!.Player!;
        var twoCards = hand.LiveCount == 2;
        switch (action)
        {
            case BJActionType.DoubleDown when !twoCards:
                return (GameError.UnSelectableBetting, "A hand doubles on its first two cards only.");
            case BJActionType.Split when !twoCards || _turnSeat.Hands.Count >= BlackjackRules.MaxHands:
                return (GameError.UnSelectableBetting, "이 핸드는 스플릿할 수 없습니다.");
            case BJActionType.Split when !IsPair(hand):
                return (GameError.UnSelectableBetting, _dealer.Rules.HardSplit ? "같은 숫자의 카드 두 장만 스플릿할 수 있습니다." : "같은 값의 카드 두 장만 스플릿할 수 있습니다.");
            case BJActionType.DoubleDown or BJActionType.Split when player.Money < hand.Stake:
                return (GameError.NoMoney, "금액이 부족합니다.");
            case BJActionType.Surrender when !_dealer.Rules.Surrender || !twoCards || _turnSeat.Hands.Count != 1:
                return (GameError.UnSelectableBetting, "이 핸드는 서렌더할 수 없습니다.");
            default:
                return null;
        }
    }

    private bool IsPair(BlackjackHand hand)
    {
        Span<CardType> live = stackalloc CardType[2];
        return BlackjackCards.Live(hand.Cards, live) == 2 && _dealer.Rules.CanSplit(live[0], live[1]);
    }

    /// <summary>Makes a checked play on the hand on turn (a timed-out turn stands).</summary>
    internal void Play(BlackjackPlayer player, BJActionType action)
    {
        _dealer.StopWaiting();
        var seat = _turnSeat!;
        var hand = TurnHand;
        switch (action)
        {
            case BJActionType.Hit:
                Draw(action, player, BJStatusType.Hit, AfterHit);
                break;
            case BJActionType.DoubleDown:
                player.Stake(hand.Stake);
                hand.DoubleDown = true;
                Draw(action, player, BJStatusType.DoubleDown, AfterDouble);
                break;
            case BJActionType.Split:
                SplitHand(player, seat, hand);
                break;
            case BJActionType.Surrender:
                hand.Result = BJGameResultType.Surrender;
                hand.Finished = true;
                player.Pay(BlackjackPayout.Returned(BJGameResultType.Surrender, hand.Stake, doubled: false));
                EndHand(action, player.Id, BJStatusType.Surrender, _dealer.Times.SurrenderMs);
                break;
            default:
                hand.Finished = true;
                EndHand(BJActionType.Stay, player.Id, BJStatusType.Stay, _dealer.Times.StayMs);
                break;
        }
    }

    /// <summary>
    /// One card for the hand on turn under <paramref name="status"/>; when the cut card is next it comes
    /// out first under that status and the card follows as a redraw.
    /// </summary>
    private void Draw(BJActionType action, BlackjackPlayer player, BJStatusType status, Action after)
    {
        var hand = TurnHand;
        var hidden = status == BJStatusType.DoubleDown;
        if (_dealer.TakeCutCard(hand))
        {
            _dealer.Show(action, player.Id, refresh: true, new BlackjackDealer.Planned(status, _dealer.Times.DrawMs + _dealer.Times.CutCardMs, _turnSeat!.Index, _turnHand));
            _dealer.Then(() =>
            {
                hand.Cards.Add(_dealer.DrawCard());
                hand.LastHidden = hidden;
                _dealer.Show(BJActionType.System, null, refresh: false, new BlackjackDealer.Planned(BJStatusType.RePull, _dealer.Times.RePullMs, _turnSeat!.Index, _turnHand));
                _dealer.Then(after);
            });
            return;
        }

        hand.Cards.Add(_dealer.DrawCard());
        hand.LastHidden = hidden;
        _dealer.Show(action, player.Id, refresh: true, new BlackjackDealer.Planned(status, _dealer.Times.DrawMs, _turnSeat!.Index, _turnHand));
        _dealer.Then(after);
    }

    private void AfterHit()
    {
        var score = TurnHand.Score(_turnSeat!.IsSplit);
        if (score.IsBust)
        {
            Bust();
        }
        else if (score.High == BlackjackScore.Target)
        {
            TurnHand.Finished = true;
            EndHand(BJActionType.System, null, BJStatusType.Perfect, _dealer.Times.PerfectMs);
        }
        else
        {
            OfferTurn();
        }
    }

    private void AfterDouble()
    {
        TurnHand.Finished = true;
        if (TurnHand.Score(_turnSeat!.IsSplit).IsBust)
        {
            Bust();
            return;
        }

        _dealer.Show(BJActionType.System, null, refresh: false, new BlackjackDealer.Planned(BJStatusType.UnselectTurn, _dealer.Times.UnselectMs, _turnSeat.Index, _turnHand));
        _dealer.Then(NextTurn);
    }

    private void Bust()
    {
        TurnHand.Result = BJGameResultType.BustLose;
        TurnHand.Finished = true;
        EndHand(BJActionType.System, null, BJStatusType.Bust, _dealer.Times.BustMs);
    }

    /// <summary>The hand's turn is over: its last status, then its unselection, then the next hand.</summary>
    private void EndHand(BJActionType action, string? playerId, BJStatusType status, int ms)
    {
        var seat = _turnSeat!.Index;
        _dealer.Show(action, playerId, refresh: action != BJActionType.System,
            new BlackjackDealer.Planned(status, ms, seat, _turnHand), new BlackjackDealer.Planned(BJStatusType.UnselectTurn, _dealer.Times.UnselectMs, seat, _turnHand));
        _dealer.Then(NextTurn);
    }

    /// <summary>The pair becomes two hands of the same stake: the second card starts a new hand after the seat's others.</summary>
    private void SplitHand(BlackjackPlayer player, BlackjackSeat seat, BlackjackHand hand)
    {
        Span<CardType> live = stackalloc CardType[2];
        BlackjackCards.Live(hand.Cards, live);
        player.Stake(hand.Stake);
        hand.Cards.Clear();
        hand.Cards.Add(live[0]);
        var second = new BlackjackHand(hand.Stake);
        second.Cards.Add(live[1]);
        seat.Hands.Add(second);
        _dealer.Show(BJActionType.Split, player.Id, refresh: true, new BlackjackDealer.Planned(BJStatusType.Split, _dealer.Times.SplitMs, seat.Index, _turnHand));
        _dealer.Then(DealSplitCard);
    }

    /// <summary>The second card of a hand that came from a split; a split hand that makes 21 stands.</summary>
    private void DealSplitCard()
    {
        var hand = TurnHand;
        var seat = _turnSeat!.Index;
        if (_dealer.TakeCutCard(hand))
        {
            _dealer.Show(BJActionType.System, null, refresh: false, new BlackjackDealer.Planned(BJStatusType.SplitDistribute, _dealer.Times.SplitDealMs + _dealer.Times.CutCardMs, seat, _turnHand));
            _dealer.Then(() =>
            {
                hand.Cards.Add(_dealer.DrawCard());
                _dealer.Show(BJActionType.System, null, refresh: false, new BlackjackDealer.Planned(BJStatusType.RePull, _dealer.Times.RePullMs, seat, _turnHand));
                _dealer.Then(AfterSplitCard);
            });
            return;
        }

        hand.Cards.Add(_dealer.DrawCard());
        _dealer.Show(BJActionType.System, null, refresh: false, new BlackjackDealer.Planned(BJStatusType.SplitDistribute, _dealer.Times.SplitDealMs, seat, _turnHand));
        _dealer.Then(AfterSplitCard);
    }

    private void AfterSplitCard()
    {
        if (TurnHand.Score(split: true).High == BlackjackScore.Target)
        {
            TurnHand.Finished = true;
            EndHand(BJActionType.System, null, BJStatusType.Perfect, _dealer.Times.PerfectMs);
            return;
        }

        OfferTurn();
    }

    /// <summary>The basic-strategy play for the hand on turn, among the plays the table allows it now.</summary>
    internal BJActionType BotPlay() =>
        BlackjackStrategy.Decide(TurnHand.Cards, _dealer.DealerUpCard(),
            canSplit: Refusal(BJActionType.Split) is null,
            canDouble: Refusal(BJActionType.DoubleDown) is null,
            canSurrender: Refusal(BJActionType.Surrender) is null);
}
