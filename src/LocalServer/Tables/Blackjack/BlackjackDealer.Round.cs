using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Blackjack;

public sealed partial class BlackjackDealer
{
    /// <summary>The dealer stands on every 17, soft ones included.</summary>
    public const int DealerStands = 17;

    private bool _holeHidden = true;
    private int _cutCardLoc;
    private bool _shoeRanDry;

    /// <summary>Two cards to every seat with a bet, seat by seat, and two to the dealer, the second face down.</summary>
    private void Deal()
    {
        _phase = Phase.Dealing;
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
            OfferInsurance();
        }
        else if (BlackjackCards.Value(up) == 10)
        {
            Peek(refresh: false);
        }
        else
        {
            PayBlackjacks(BeginTurns);
        }
    }

    private void OfferInsurance()
    {
        _phase = Phase.Insurance;
        Show(BJActionType.System, null, refresh: false, new Planned(BJStatusType.SelectEvenInsur, Times.InsuranceMs));
        AwaitLast(Wait.Insurance, CloseInsurance);
        foreach (var seat in _seats)
        {
            if (seat.InPlay && seat.Player is { } player && player.DueAt == long.MaxValue && (player.IsBot || !player.Connected))
            {
                player.DueAt = _waitShownAt + (player.IsBot ? player.Bot!.ThinkMs(Setup.Pacing) : 0);
            }
        }
    }

    private void OnInsuranceAction(BlackjackPlayer player, BJActionType action, int index)
    {
        if (_wait != Wait.Insurance)
        {
            Refuse(player, GameError.GameStep, "지금은 인슈어런스를 받을 수 없습니다.");
            return;
        }

        if (!IsSeatIndex(index) || SeatAt(index) is not { InPlay: true } seat || seat.Player != player)
        {
            Refuse(player, GameError.NotPlayingUser, "내 자리가 아닙니다.");
            return;
        }

        if (seat.IsSelectEvenInsur)
        {
            Refuse(player, GameError.AlreadySelected, "이미 답했습니다.");
            return;
        }

        if (Answer(seat, action) is { } refusal)
        {
            Refuse(player, refusal.Error, refusal.Text);
            return;
        }

        Show(action, player.Id, refresh: false);
        CloseInsuranceIfDone();
    }

    /// <summary>Takes even money (a blackjack only), insurance (half the stake, rounded down, when affordable) or neither.</summary>
    private (GameError Error, string Text)? Answer(BlackjackSeat seat, BJActionType action)
    {
        var hand = seat.Hands[0];
        var player = seat.Player!;
        var blackjack = hand.Score(split: false).IsBlackjack;
        switch (action)
        {
            case BJActionType.EvenMoney when !blackjack:
                return (GameError.UnSelectableBetting, "이븐 머니는 블랙잭일 때만 받을 수 있습니다.");
            case BJActionType.EvenMoney:
                hand.Result = BJGameResultType.EvenMoney;
                hand.Finished = true;
                player.Pay(BlackjackPayout.Returned(BJGameResultType.EvenMoney, hand.Stake, doubled: false));
                break;
            case BJActionType.Insurance when blackjack:
                return (GameError.UnSelectableBetting, "A blackjack takes even money.");
            case BJActionType.Insurance:
                var stake = BlackjackPayout.InsuranceStake(hand.Stake);
                if (stake <= 0 || player.Money < stake)
                {
                    return (GameError.NoMoney, "잔액이 부족해 선택할 수 없습니다.");
                }

                player.Stake(stake);
                seat.InsuranceStake = stake;
                break;
        }

        seat.IsSelectEvenInsur = true;
        return null;
    }

    private void CloseInsuranceIfDone()
    {
        foreach (var seat in _seats)
        {
            if (seat.InPlay && !seat.IsSelectEvenInsur)
            {
                return;
            }
        }

        StopWaiting();
        At(Now, CloseInsurance);
    }

    private void CloseInsurance()
    {
        StopWaiting();
        foreach (var seat in _seats)
        {
            seat.IsSelectEvenInsur |= seat.InPlay;
        }

        Peek(refresh: true);
    }

    /// <summary>The dealer looks at the hole card; a blackjack there ends the round at once.</summary>
    private void Peek(bool refresh)
    {
        _phase = Phase.Dealing;
        Show(BJActionType.System, null, refresh, new Planned(BJStatusType.CheckDealerHidden, Times.CheckDealerMs));
        Then(AfterPeek);
    }

    private void AfterPeek()
    {
        if (BlackjackScore.Of(_dealer.Cards, split: false).IsBlackjack)
        {
            SettleInsurance(won: true, () => SettleBlackjacks(BJGameResultType.BlackJackDraw, RevealDealer));
        }
        else
        {
            SettleInsurance(won: false, () => PayBlackjacks(BeginTurns));
        }
    }

    private void SettleInsurance(bool won, Action next)
    {
        var insured = false;
        foreach (var seat in _seats)
        {
            if (seat.InPlay && seat.Insurance)
            {
                insured = true;
                seat.Player!.Pay(BlackjackPayout.InsuranceReturned(seat.InsuranceStake, won));
            }
        }

        if (!insured)
        {
            next();
            return;
        }

        var status = won ? BJStatusType.InsuranceGain : BJStatusType.InsuranceLoss;
        Show(BJActionType.System, null, refresh: false, new Planned(status, Times.InsuranceResultMs));
        foreach (var seat in _seats)
        {
            seat.InsuranceSettled = seat.Insurance;
        }

        Then(next);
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

    private void FinishTurns()
    {
        _phase = Phase.Dealing;
        _turnSeat = null;
        Show(BJActionType.System, null, refresh: false, new Planned(BJStatusType.LastTurnEnd, Times.LastTurnMs));
        Then(PlayDealer);
    }

    /// <summary>The hole card turns over and, while a hand waits for the dealer, the dealer draws to 17.</summary>
    private void PlayDealer()
    {
        _holeHidden = false;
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
        _holeHidden = false;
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

                hand.Result = Outcome(hand.Score(seat.IsSplit), dealer);
                hand.Finished = true;
                seat.Player!.Pay(BlackjackPayout.Returned(hand.Result, hand.Stake, hand.DoubleDown));
                losers |= hand.Result == BJGameResultType.ScoreLose;
                pushes |= hand.Result == BJGameResultType.ScoreDraw;
                winners |= hand.Result == BJGameResultType.ScoreWin;
            }
        }

        Settle();
        _phase = Phase.Ending;
        Show(BJActionType.System, null, refresh: false, new Planned(BJStatusType.End, Times.End(losers, pushes, winners)));
        Then(AfterEnd);
    }

    /// <summary>A hand that stood against the dealer's final hand.</summary>
    public static BJGameResultType Outcome(BlackjackScore hand, BlackjackScore dealer) =>
        dealer.IsBlackjack ? BJGameResultType.ScoreLose
        : hand.IsBust ? BJGameResultType.BustLose
        : dealer.IsBust || hand.High > dealer.High ? BJGameResultType.ScoreWin
        : hand.High == dealer.High ? BJGameResultType.ScoreDraw
        : BJGameResultType.ScoreLose;

    /// <summary>One settlement for the round: every player who staked or was paid, and the house's line against them all.</summary>
    private void Settle()
    {
        var lines = new List<SettlementLine>();
        var ids = new List<string>();
        long stakes = 0, paid = 0;
        BlackjackPlayer? best = null;
        foreach (var player in _players)
        {
            player.InRound = false;
            if (player.Staked == 0 && player.Paid == 0)
            {
                continue;
            }

            var net = player.Paid - player.Staked;
            lines.Add(new SettlementLine(player.Id, player.IsBot, player.Staked, player.Paid, 0, net > 0));
            ids.Add(player.Id);
            stakes += player.Staked;
            paid += player.Paid;
            player.RoundNet = net;
            player.TodayCoin += net;
            if (net > 0)
            {
                player.TotalWin++;
                player.WinStreak++;
            }
            else
            {
                player.TotalLose++;
                player.WinStreak = 0;
            }

            if (net > 0 && (best is null || net > best.RoundNet))
            {
                best = player;
            }

            player.Staked = player.Paid = 0;
        }

        if (best is not null)
        {
            best.IsMvp = true;
        }

        if (lines.Count == 0)
        {
            return;
        }

        if (HouseLine.For(lines) is { } house)
        {
            lines.Add(house);
        }

        Stats.Record(Round, stakes, giveUp: false, hand: 0, ids);
        Outbox.Settle(new HandSettlement(Setup.Game, Setup.Channel.Id, RoundId, lines, 0));
    }

    private void AfterEnd()
    {
        ClearDepartures();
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
        _phase = Phase.Idle;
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
        _cutCardLoc = cutCardLoc;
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
    private CardType DrawCard()
    {
        if (Shoe.Remaining == 0)
        {
            Shoe.Shuffle(Setup.Shuffle, 0);
            _cutCardLoc = 0;
            _shoeRanDry = true;
        }

        return Shoe.Draw().Code;
    }

    /// <summary>When the cut card is next, it goes to the hand being dealt (where the clients show it come out).</summary>
    private bool TakeCutCard(BlackjackHand hand)
    {
        if (!Shoe.CutIsNext || Shoe.Remaining == 0)
        {
            return false;
        }

        Shoe.TakeCut();
        hand.Cards.Add(CardType.Cut);
        return true;
    }

    private CardType DealerUpCard()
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
}
