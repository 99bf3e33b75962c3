/*
 * Runs the insurance round from offer to payout, moving chips through the players and showing each
 * step through the dealer. OfferInsurance opens the wait; answers come in through
 * OnInsuranceAction or AnswerInsuranceFor, and both go through Answer, which checks the choice and
 * marks the seat. Once no seat in play is unanswered, or the wait runs out, CloseInsurance hands
 * control to the dealer's Peek. SettleInsurance then pays the insured seats and carries on with
 * the step it was given.
 */
using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Blackjack;

/// <summary>
/// Insurance and even money on a dealer's ace: the offer to every seat with a hand, the answers (a player's,
/// a bot's, or on an absent player's behalf) and their settlement once the dealer has peeked.
/// </summary>
internal sealed class BlackjackInsurance
{
    private readonly BlackjackDealer _dealer;

    public BlackjackInsurance(BlackjackDealer dealer) => _dealer = dealer;

    internal void OfferInsurance()
    {
        _dealer.CurrentPhase = BlackjackDealer.Phase.Insurance;
        _dealer.Show(BJActionType.System, null, refresh: false, new BlackjackDealer.Planned(BJStatusType.SelectEvenInsur, _dealer.Times.InsuranceMs));
        _dealer.AwaitLast(BlackjackDealer.Wait.Insurance, CloseInsurance);
        foreach (var seat in _dealer.AllSeats)
        {
            // A DueAt other than long.MaxValue is a decision already scheduled and is kept, so a
            // bot holding several seats draws its thinking time once, at its first seat.
            if (seat.InPlay && seat.Player is { } player && player.DueAt == long.MaxValue && (player.IsBot || !player.Connected))
            {
                // A bot answers after its thinking time, a disconnected human as soon as the wait
                // is shown.
                player.DueAt = _dealer.WaitShownAt + (player.IsBot ? player.Bot!.ThinkMs(_dealer.Setup.Pacing) : 0);
            }
        }
    }

    internal void OnInsuranceAction(BlackjackPlayer player, BJActionType action, int index)
    {
        if (_dealer.Waiting != BlackjackDealer.Wait.Insurance)
        {
            _dealer.Messages.Refuse(player, GameError.GameStep, "지금은 인슈어런스를 받을 수 없습니다.");
            return;
        }

        // The index is range-checked first, so SeatAt is not called with a number outside the
        // table.
        if (!BlackjackDealer.IsSeatIndex(index) || _dealer.SeatAt(index) is not { InPlay: true } seat || seat.Player != player)
        {
            _dealer.Messages.Refuse(player, GameError.NotPlayingUser, "내 자리가 아닙니다.");
            return;
        }

        // One answer per seat: a second one could stake insurance or pay even money again.
        if (seat.IsSelectEvenInsur)
        {
            _dealer.Messages.Refuse(player, GameError.AlreadySelected, "이미 답했습니다.");
            return;
        }

        if (Answer(seat, action) is { } refusal)
        {
            _dealer.Messages.Refuse(player, refusal.Error, refusal.Text);
            return;
        }

        _dealer.Show(action, player.Id, refresh: false);
        CloseInsuranceIfDone();
    }

    /// <summary>Takes even money (a blackjack only), insurance (half the stake, rounded down, when affordable) or neither.</summary>
    private (GameError Error, string Text)? Answer(BlackjackSeat seat, BJActionType action)
    {
        // A refusal returns before any chips or flags change, so the caller may try another action
        // on the same seat.
        var hand = seat.Hands[0];
        var player = seat.Player!;
        var blackjack = hand.Score(split: false).IsBlackjack;
        switch (action)
        {
            // The guarded case must stay above the plain one, which then handles only a blackjack;
            // the Insurance pair works the same way.
            case BJActionType.EvenMoney when !blackjack:
                return (GameError.UnSelectableBetting, "이븐 머니는 블랙잭일 때만 받을 수 있습니다.");
            case BJActionType.EvenMoney:
                hand.Result = BJGameResultType.EvenMoney;
                hand.Finished = true;
                // Paid at once, before the dealer peeks: a stake of 100 returns 200. The result
                // set above also stops the hand from awaiting the dealer.
                player.Pay(BlackjackPayout.Returned(BJGameResultType.EvenMoney, hand.Stake, doubled: false));
                break;
            case BJActionType.Insurance when blackjack:
                return (GameError.UnSelectableBetting, "A blackjack takes even money.");
            case BJActionType.Insurance:
                var stake = BlackjackPayout.InsuranceStake(hand.Stake);
                // A hand stake of 1 halves to 0 and is refused here, because player.Stake throws
                // on zero as well as on more than the player holds.
                if (stake <= 0 || player.Money < stake)
                {
                    return (GameError.NoMoney, "잔액이 부족해 선택할 수 없습니다.");
                }

                player.Stake(stake);
                seat.InsuranceStake = stake;
                break;
        }

        // Reject matches no case above and arrives here with no chips moved.
        seat.IsSelectEvenInsur = true;
        return null;
    }

    private void CloseInsuranceIfDone()
    {
        foreach (var seat in _dealer.AllSeats)
        {
            if (seat.InPlay && !seat.IsSelectEvenInsur)
            {
                return;
            }
        }

        _dealer.StopWaiting();
        _dealer.At(_dealer.Now, CloseInsurance);
    }

    private void CloseInsurance()
    {
        _dealer.StopWaiting();
        foreach (var seat in _dealer.AllSeats)
        {
            // Seats that gave no answer count as having declined; their insurance stake is left as
            // it is.
            seat.IsSelectEvenInsur |= seat.InPlay;
        }

        _dealer.Peek(refresh: true);
    }

    internal void SettleInsurance(bool won, Action next)
    {
        var insured = false;
        foreach (var seat in _dealer.AllSeats)
        {
            if (seat.InPlay && seat.Insurance)
            {
                insured = true;
                // An insurance of 50 brings back 150 when won and 0 when lost; the stake already
                // left Money when it was taken.
                seat.Player!.Pay(BlackjackPayout.InsuranceReturned(seat.InsuranceStake, won));
            }
        }

        if (!insured)
        {
            next();
            return;
        }

        var status = won ? BJStatusType.InsuranceGain : BJStatusType.InsuranceLoss;
        _dealer.Show(BJActionType.System, null, refresh: false, new BlackjackDealer.Planned(status, _dealer.Times.InsuranceResultMs));
        foreach (var seat in _dealer.AllSeats)
        {
            // Set after the Show call, so Show itself still runs with the flag's earlier value.
            seat.InsuranceSettled = seat.Insurance;
        }

        _dealer.Then(next);
    }

    /// <summary>A bot's insurance answers, or a rejection on behalf of a player who has gone.</summary>
    internal void AnswerInsuranceFor(BlackjackPlayer player)
    {
        foreach (var seat in _dealer.AllSeats)
        {
            if (seat.InPlay && seat.Player == player && !seat.IsSelectEvenInsur)
            {
                var answer = player.IsBot ? BotInsurance(seat) : BJActionType.Reject;
                if (Answer(seat, answer) is not null)
                {
                    // Reject cannot be refused, so a bot that cannot afford insurance still ends
                    // up with an answer.
                    Answer(seat, BJActionType.Reject);
                    answer = BJActionType.Reject;
                }

                _dealer.Show(answer, player.Id, refresh: false);
            }
        }

        CloseInsuranceIfDone();
    }

    private BJActionType BotInsurance(BlackjackSeat seat)
    {
        // Next(100) gives 0 to 99, so the bot accepts in BotInsurancePercent cases out of 100,
        // rolled for each seat.
        if (seat.Player!.Bot!.Random.Next(100) >= BlackjackDealer.BotInsurancePercent)
        {
            return BJActionType.Reject;
        }

        return seat.Hands[0].Score(split: false).IsBlackjack ? BJActionType.EvenMoney : BJActionType.Insurance;
    }
}
