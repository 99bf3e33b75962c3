/*
 * Plays the seated players' hands one at a time between the deal and the dealer's own play, and
 * answers for bots and absent players when their decision falls due. NextTurn picks the hand,
 * OfferTurn waits for a choice, and Play applies it whether it came from a client, a bot or a
 * timeout. Each step shows a status and hands its continuation to Then, so a turn is a chain of
 * callbacks that returns to NextTurn. The callbacks share _turnSeat and _turnHand, and a hand must
 * be marked Finished before its chain gets back there.
 */
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Blackjack;

public sealed partial class BlackjackDealer
{
    private BlackjackSeat? _turnSeat;
    /// <summary>
    /// Index into _turnSeat.Hands, meaningful only while _turnSeat is set: FinishTurns clears the
    /// seat and leaves this number as it was.
    /// </summary>
    private int _turnHand = -1;

    /// <summary>The seat and hand whose turn it is, or none.</summary>
    public (int Seat, int Hand)? Turn => _turnSeat is null ? null : (_turnSeat.Index, _turnHand);

    /// <summary>
    /// Requires a hand on turn; it throws once FinishTurns has cleared the seat.
    /// </summary>
    private BlackjackHand TurnHand => _turnSeat!.Hands[_turnHand];

    /// <summary>
    /// Runs once the blackjacks have been paid. Those hands are already Finished, so NextTurn
    /// passes over them.
    /// </summary>
    private void BeginTurns()
    {
        _phase = Phase.Turns;
        NextTurn();
    }

    /// <summary>The first hand, seat by seat and hand by hand, whose turn is not over; the dealer's turn when none is left.</summary>
    private void NextTurn()
    {
        // The scan restarts at the first seat on every call, and Finished is the only record of
        // progress. A hand left unfinished would be offered again.
        foreach (var seat in _seats)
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
                    // A single live card marks a hand split off earlier and not yet completed; it
                    // gets its second card before any choice is offered.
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

        FinishTurns();
    }

    /// <summary>
    /// Called again after each hit that leaves the hand open, so every decision gets a full wait of
    /// its own. If the wait runs out, the hand stands.
    /// </summary>
    private void OfferTurn()
    {
        Show(BJActionType.System, null, refresh: false, new Planned(BJStatusType.SelectTurn, Times.TurnMs, _turnSeat!.Index, _turnHand));
        AwaitLast(Wait.Turn, () => Play(_turnSeat!.Player!, BJActionType.Stay));
        var player = _turnSeat.Player!;
        // A bot answers after its thinking time and an absent player with no delay, instead of
        // using up the whole turn.
        if (player.IsBot || !player.Connected)
        {
            player.DueAt = _waitShownAt + (player.IsBot ? player.Bot!.ThinkMs(Setup.Pacing) : 0);
        }
    }

    private void OnTurnAction(BlackjackPlayer player, BJActionType action)
    {
        // Also turns away the player on turn while a card is still being shown, because no
        // Wait.Turn is open then.
        if (_wait != Wait.Turn || _turnSeat?.Player != player)
        {
            Refuse(player, GameError.NotPlayerTurn, "내 차례가 아닙니다.");
            return;
        }

        if (Refusal(action) is { } refusal)
        {
            Refuse(player, refusal.Error, refusal.Text);
            return;
        }

        Play(player, action);
    }

    /// <summary>Why the hand on turn cannot make <paramref name="action"/> now, or none.</summary>
    private (GameError Error, string Text)? Refusal(BJActionType action)
    {
        // The order of the cases decides which reason is reported: card count and hand limit
        // first, then the pair, then the money. With a stake of 100 and 60 left, a pair is refused
        // for NoMoney, while two unlike cards are refused as unsplittable.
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
                return (GameError.UnSelectableBetting, Rules.HardSplit ? "같은 숫자의 카드 두 장만 스플릿할 수 있습니다." : "같은 값의 카드 두 장만 스플릿할 수 있습니다.");
            case BJActionType.DoubleDown or BJActionType.Split when player.Money < hand.Stake:
                return (GameError.NoMoney, "금액이 부족합니다.");
            case BJActionType.Surrender when !Rules.Surrender || !twoCards || _turnSeat.Hands.Count != 1:
                return (GameError.UnSelectableBetting, "이 핸드는 서렌더할 수 없습니다.");
            default:
                return null;
        }
    }

    private bool IsPair(BlackjackHand hand)
    {
        // Room for exactly two cards is enough because Refusal has already turned away a hand with
        // any other live count.
        Span<CardType> live = stackalloc CardType[2];
        return BlackjackCards.Live(hand.Cards, live) == 2 && Rules.CanSplit(live[0], live[1]);
    }

    /// <summary>Makes a checked play on the hand on turn (a timed-out turn stands).</summary>
    private void Play(BlackjackPlayer player, BJActionType action)
    {
        // Ends the wait before anything changes, so its timeout cannot stand the hand a second
        // time.
        StopWaiting();
        var seat = _turnSeat!;
        var hand = TurnHand;
        switch (action)
        {
            case BJActionType.Hit:
                Draw(action, player, BJStatusType.Hit, AfterHit);
                break;
            case BJActionType.DoubleDown:
                // Doubling a stake of 100 takes another 100 from the player. DoubleDown is what
                // tells the payout in FinishRound about it.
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
                EndHand(action, player.Id, BJStatusType.Surrender, Times.SurrenderMs);
                break;
            default:
                // Result stays unset, since a standing hand is only decided against the dealer in
                // FinishRound.
                hand.Finished = true;
                EndHand(BJActionType.Stay, player.Id, BJStatusType.Stay, Times.StayMs);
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
        // The cut card joins the hand's cards but is not a live one. The real card is drawn in the
        // callback, so the first status goes out without it.
        if (TakeCutCard(hand))
        {
            Show(action, player.Id, refresh: true, new Planned(status, Times.DrawMs + Times.CutCardMs, _turnSeat!.Index, _turnHand));
            Then(() =>
            {
                hand.Cards.Add(DrawCard());
                hand.LastHidden = hidden;
                Show(BJActionType.System, null, refresh: false, new Planned(BJStatusType.RePull, Times.RePullMs, _turnSeat!.Index, _turnHand));
                Then(after);
            });
            return;
        }

        hand.Cards.Add(DrawCard());
        hand.LastHidden = hidden;
        Show(action, player.Id, refresh: true, new Planned(status, Times.DrawMs, _turnSeat!.Index, _turnHand));
        Then(after);
    }

    private void AfterHit()
    {
        // From 16, a 5 makes 21 and closes the hand, a 9 makes 25 and busts it, and a 2 makes 18
        // and offers another choice.
        var score = TurnHand.Score(_turnSeat!.IsSplit);
        if (score.IsBust)
        {
            Bust();
        }
        else if (score.High == BlackjackScore.Target)
        {
            TurnHand.Finished = true;
            EndHand(BJActionType.System, null, BJStatusType.Perfect, Times.PerfectMs);
        }
        else
        {
            OfferTurn();
        }
    }

    private void AfterDouble()
    {
        // A doubled hand gets one card and no further choice, so it is finished whatever the
        // score. Unless it busts, its result waits for the dealer.
        TurnHand.Finished = true;
        if (TurnHand.Score(_turnSeat!.IsSplit).IsBust)
        {
            Bust();
            return;
        }

        Show(BJActionType.System, null, refresh: false, new Planned(BJStatusType.UnselectTurn, Times.UnselectMs, _turnSeat.Index, _turnHand));
        Then(NextTurn);
    }

    /// <summary>
    /// Nothing is paid here: the stake was taken when it was placed, and the result is fixed before
    /// the dealer plays.
    /// </summary>
    private void Bust()
    {
        TurnHand.Result = BJGameResultType.BustLose;
        TurnHand.Finished = true;
        EndHand(BJActionType.System, null, BJStatusType.Bust, Times.BustMs);
    }

    /// <summary>The hand's turn is over: its last status, then its unselection, then the next hand.</summary>
    private void EndHand(BJActionType action, string? playerId, BJStatusType status, int ms)
    {
        var seat = _turnSeat!.Index;
        // Both statuses go out in one Show, so NextTurn follows only after the pair. A player's
        // own action asks for a refresh, a System one does not.
        Show(action, playerId, refresh: action != BJActionType.System,
            new Planned(status, ms, seat, _turnHand), new Planned(BJStatusType.UnselectTurn, Times.UnselectMs, seat, _turnHand));
        Then(NextTurn);
    }

    /// <summary>The pair becomes two hands of the same stake: the second card starts a new hand after the seat's others.</summary>
    private void SplitHand(BlackjackPlayer player, BlackjackSeat seat, BlackjackHand hand)
    {
        Span<CardType> live = stackalloc CardType[2];
        // Both cards are copied out before Clear empties the hand; Clear also drops a cut card
        // lying among them.
        BlackjackCards.Live(hand.Cards, live);
        player.Stake(hand.Stake);
        hand.Cards.Clear();
        hand.Cards.Add(live[0]);
        var second = new BlackjackHand(hand.Stake);
        second.Cards.Add(live[1]);
        // Two eights staked at 100 become two hands of one eight and 100 each. Appending leaves
        // _turnHand pointing at the first, which is completed now; the second waits until NextTurn
        // finds it with one card.
        seat.Hands.Add(second);
        Show(BJActionType.Split, player.Id, refresh: true, new Planned(BJStatusType.Split, Times.SplitMs, seat.Index, _turnHand));
        Then(DealSplitCard);
    }

    /// <summary>The second card of a hand that came from a split; a split hand that makes 21 stands.</summary>
    private void DealSplitCard()
    {
        var hand = TurnHand;
        var seat = _turnSeat!.Index;
        if (TakeCutCard(hand))
        {
            Show(BJActionType.System, null, refresh: false, new Planned(BJStatusType.SplitDistribute, Times.SplitDealMs + Times.CutCardMs, seat, _turnHand));
            Then(() =>
            {
                hand.Cards.Add(DrawCard());
                Show(BJActionType.System, null, refresh: false, new Planned(BJStatusType.RePull, Times.RePullMs, seat, _turnHand));
                Then(AfterSplitCard);
            });
            return;
        }

        hand.Cards.Add(DrawCard());
        Show(BJActionType.System, null, refresh: false, new Planned(BJStatusType.SplitDistribute, Times.SplitDealMs, seat, _turnHand));
        Then(AfterSplitCard);
    }

    private void AfterSplitCard()
    {
        // An ace and a ten here finish the hand as Perfect; its result is left for FinishRound.
        // Any other total goes on to a normal turn.
        if (TurnHand.Score(split: true).High == BlackjackScore.Target)
        {
            TurnHand.Finished = true;
            EndHand(BJActionType.System, null, BJStatusType.Perfect, Times.PerfectMs);
            return;
        }

        OfferTurn();
    }

    /// <summary>A player's decision falls due: a bot decides, an absent player's wait is answered.</summary>
    private void OnPlayerDue(BlackjackPlayer player)
    {
        // The open wait decides what the due time means. The guard on Wait.Turn ignores a player
        // whose hand is not the one on turn.
        switch (_wait)
        {
            case Wait.Bets when player.IsBot:
                BotBet(player);
                break;
            case Wait.Insurance:
                AnswerInsuranceFor(player);
                break;
            case Wait.Turn when _turnSeat?.Player == player:
                Play(player, player.IsBot ? BotPlay() : BJActionType.Stay);
                break;
        }
    }

    /// <summary>A bot's insurance answers, or a rejection on behalf of a player who has gone.</summary>
    private void AnswerInsuranceFor(BlackjackPlayer player)
    {
        foreach (var seat in _seats)
        {
            if (seat.InPlay && seat.Player == player && !seat.IsSelectEvenInsur)
            {
                var answer = player.IsBot ? BotInsurance(seat) : BJActionType.Reject;
                // A refused Answer leaves the seat unanswered, so Reject, which cannot be refused,
                // takes its place. A bot that wants insurance on a stake of 100 needs 50; with 40
                // left it declines, and the decline is what is shown.
                if (Answer(seat, answer) is not null)
                {
                    Answer(seat, BJActionType.Reject);
                    answer = BJActionType.Reject;
                }

                Show(answer, player.Id, refresh: false);
            }
        }

        CloseInsuranceIfDone();
    }

    /// <summary>A player who lost the connection is answered for at once (insurance declined, the hand stood).</summary>
    private void AnswerForAbsent(BlackjackPlayer player)
    {
        // Only moves the due time forward; OnPlayerDue then gives the answer. If another player is
        // on turn nothing is needed yet, because OfferTurn checks the connection when the turn
        // arrives.
        if (_wait == Wait.Insurance || (_wait == Wait.Turn && _turnSeat?.Player == player))
        {
            player.DueAt = Now;
        }
    }
}
