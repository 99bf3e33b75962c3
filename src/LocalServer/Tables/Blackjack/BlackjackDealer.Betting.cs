/*
 * Runs the betting part of a blackjack round, from clearing the table to handing over to Deal.
 * StartRound seats the players and opens the wait Wait.Bets; while it lasts, OnBettingAction
 * passes a request to its handler, which checks it, raises the stake through AddBet or gives it
 * back with Withdraw, and announces the result with Show. A seat's IsSelectBet flag locks its bet,
 * and CloseBettingIfDone ends the wait early when no connected player has an open seat left.
 * CloseBetting then settles which bets count and deals, bets again, or cancels the round.
 */
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Blackjack;

public sealed partial class BlackjackDealer
{
    /// <summary>Opens a round's betting: the seats are cleared, players seated, and bets are taken until the time is up or every seat has confirmed.</summary>
    private void StartRound()
    {
        _phase = Phase.Betting;
        _dealer.Cards.Clear();
        _dealer.Result = BJGameResultType.None;
        // The next hole card must start face down; DealerCardsShown masks it for as long as this
        // is set.
        _holeHidden = true;
        foreach (var seat in _seats)
        {
            seat.ClearRound();
        }

        foreach (var player in _players)
        {
            player.Staked = player.Paid = player.RoundNet = 0;
            player.IsMvp = false;
        }

        SeatPlayersForRound();
        // With all seats still free nobody plays, so the room goes idle before a status is shown
        // or a wait begins.
        if (FreeSeatCount() == BlackjackRules.SeatCount)
        {
            _phase = Phase.Idle;
            return;
        }

        Show(BJActionType.System, null, refresh: false, new Planned(BJStatusType.SelectBet, Times.BetMs));
        AwaitLast(Wait.Bets, CloseBetting);
        foreach (var seat in _seats)
        {
            // Only the main seat is looked at, because BotBet bets on that seat alone; a bot gets
            // one due time however many seats it holds.
            if (seat is { IsMain: true, Player.IsBot: true })
            {
                seat.Player.DueAt = _waitShownAt + seat.Player.Bot!.ThinkMs(Setup.Pacing);
            }
        }
    }

    /// <summary>
    /// Goes by seats, so a player with enough money but no seat does not count.
    /// </summary>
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

    private void OnBettingAction(BlackjackPlayer player, BJActionType action, int seatIndex, int subIndex)
    {
        // Tested once here, before a handler runs, so the handlers below do not check the time
        // themselves.
        if (_wait != Wait.Bets)
        {
            Refuse(player, GameError.GameStep, "베팅 시간에만 베팅할 수 있습니다.");
            return;
        }

        switch (action)
        {
            case BJActionType.Bet:
                Bet(player, seatIndex, subIndex);
                break;
            case BJActionType.BetClear:
                ClearBets(player);
                break;
            case BJActionType.Rebet:
                Rebet(player, seatIndex);
                break;
            case BJActionType.AllRebet:
                RebetAll(player);
                break;
            case BJActionType.DoubleBet:
                DoubleBet(player, seatIndex);
                break;
            case BJActionType.Deal:
                Confirm(player);
                break;
            // OnAction forwards seven betting actions and six have a case above, which leaves
            // Pass.
            default:
                Pass(player);
                break;
        }
    }

    /// <summary>The player's seat at <paramref name="index"/> that still takes bets, or a refusal.</summary>
    private BlackjackSeat? OpenSeat(BlackjackPlayer player, int index)
    {
        // The index comes from the client, so its range is tested before SeatAt uses it. Whenever
        // null is returned the player has already been told why, and callers simply return.
        if (!IsSeatIndex(index))
        {
            Refuse(player, GameError.NoPlayerInfo, "이 테이블에는 그런 자리가 없습니다.");
            return null;
        }

        if (SeatAt(index).Player != player)
        {
            Refuse(player, GameError.NoPlayerInfo, "내 자리가 아닙니다.");
            return null;
        }

        var seat = SeatAt(index);
        if (seat.IsSelectBet)
        {
            Refuse(player, GameError.AlreadySelected, "이미 베팅했습니다.");
            return null;
        }

        // A side seat opens only once the main seat holds the minimum: with a minimum of 100 and
        // 50 on the main seat, a side bet is refused.
        if (!seat.IsMain && (MainSeat(player) is not { } main || main.Bet < Rules.MinBet))
        {
            Refuse(player, GameError.UnSelectableBetting, "먼저 내 자리에 베팅하세요.");
            return null;
        }

        return seat;
    }

    private void Bet(BlackjackPlayer player, int index, int chip)
    {
        if (OpenSeat(player, index) is not { } seat)
        {
            return;
        }

        // The client sends a position in Rules.Chips, not an amount; TryChip works out the amount
        // from the player's money and the bet already on the seat.
        if (chip < 0 || chip >= Rules.Chips.Count)
        {
            Refuse(player, GameError.UnSelectableBetting, "이 테이블에는 그런 칩이 없습니다.");
            return;
        }

        if (!Rules.TryChip(chip, player.Money, seat.Bet, out var amount, out var refusal))
        {
            Refuse(player, refusal, refusal == GameError.NoMoney ? "금액이 부족합니다." : "베팅 한도를 넘었습니다.");
            return;
        }

        AddBet(seat, amount);
        Show(BJActionType.Bet, player.Id, refresh: false);
    }

    private void Rebet(BlackjackPlayer player, int index)
    {
        if (OpenSeat(player, index) is not { } seat)
        {
            return;
        }

        if (!TryRebet(seat))
        {
            Refuse(player, GameError.UnSelectableBetting, "반복할 베팅이 없습니다.");
            return;
        }

        Show(BJActionType.Rebet, player.Id, refresh: false);
    }

    /// <summary>Repeats the last round's bets on every seat of the player that has none yet, the main seat first, as far as the money goes.</summary>
    private void RebetAll(BlackjackPlayer player)
    {
        if (MainSeat(player) is not { } main)
        {
            Refuse(player, GameError.NoPlayerInfo, "자리가 없습니다.");
            return;
        }

        // Must come before the loop, which reads main.Bet afresh: a main bet repeated here can
        // open the side seats. The results of TryRebet are ignored, so a seat that cannot repeat
        // stays as it is and the message still goes out.
        if (!main.IsSelectBet)
        {
            TryRebet(main);
        }

        foreach (var seat in _seats)
        {
            if (seat.Player == player && !seat.IsMain && !seat.IsSelectBet && main.Bet >= Rules.MinBet)
            {
                TryRebet(seat);
            }
        }

        Show(BJActionType.AllRebet, player.Id, refresh: false);
    }

    private bool TryRebet(BlackjackSeat seat)
    {
        // The last bet is cut to the table maximum and then staked whole or not at all. After a
        // bet of 500 under a maximum of 300, 300 is tried; a player with 200 left gets no bet
        // rather than a smaller one.
        var amount = Math.Min(seat.PreviousBet, Rules.MaxBet);
        if (seat.Bet > 0 || amount <= 0 || seat.Player!.Money < amount)
        {
            return false;
        }

        AddBet(seat, amount);
        return true;
    }

    private void DoubleBet(BlackjackPlayer player, int index)
    {
        if (OpenSeat(player, index) is not { } seat)
        {
            return;
        }

        var bet = seat.Bet;
        if (bet <= 0 || bet >= Rules.MaxBet || player.Money < bet)
        {
            Refuse(player, bet <= 0 || bet >= Rules.MaxBet ? GameError.UnSelectableBetting : GameError.NoMoney, "그 베팅은 두 배로 할 수 없습니다.");
            return;
        }

        // Doubling stops at the maximum: a bet of 80 under a maximum of 100 grows by 20, not by
        // 80.
        AddBet(seat, Math.Min(bet, Rules.MaxBet - bet));
        Show(BJActionType.DoubleBet, player.Id, refresh: false);
    }

    private void ClearBets(BlackjackPlayer player)
    {
        foreach (var seat in _seats)
        {
            if (seat.Player == player && !seat.IsSelectBet && seat.Bet > 0)
            {
                // AddBet keeps a seat's stake in its hand, so the bet has to be read for the
                // refund before the hands are dropped.
                player.Withdraw(seat.Bet);
                seat.Hands.Clear();
            }
        }

        Show(BJActionType.BetClear, player.Id, refresh: false);
    }

    /// <summary>Deal: the player's bets are confirmed (the main seat must hold at least the minimum).</summary>
    private void Confirm(BlackjackPlayer player)
    {
        // Only the main seat is tested against the minimum; a side bet below it would pass here
        // and be handed back in CloseBetting.
        if (MainSeat(player) is not { } main || main.IsSelectBet || main.Bet < Rules.MinBet)
        {
            Refuse(player, GameError.UnSelectableBetting, "먼저 내 자리에 테이블 최소 금액 이상을 베팅하세요.");
            return;
        }

        MarkBetsSelected(player);
        Show(BJActionType.Deal, player.Id, refresh: false);
        CloseBettingIfDone();
    }

    /// <summary>Pass: the player sits this round out; any bet goes back.</summary>
    private void Pass(BlackjackPlayer player)
    {
        // A player without a main seat and one whose bet is already locked both end here.
        if (MainSeat(player) is not { IsSelectBet: false })
        {
            Refuse(player, GameError.AlreadySelected, "이번 라운드에 베팅하지 않았습니다.");
            return;
        }

        ClearBetsQuietly(player);
        MarkBetsSelected(player);
        Show(BJActionType.Pass, player.Id, refresh: false);
        CloseBettingIfDone();
    }

    /// <summary>
    /// Unlike ClearBets this sends nothing and does not look at IsSelectBet; Pass announces the
    /// outcome in one message of its own.
    /// </summary>
    private void ClearBetsQuietly(BlackjackPlayer player)
    {
        foreach (var seat in _seats)
        {
            if (seat.Player == player && seat.Bet > 0)
            {
                player.Withdraw(seat.Bet);
                seat.Hands.Clear();
            }
        }
    }

    /// <summary>
    /// Locks the player's seats without a bet too; otherwise an empty side seat would keep
    /// CloseBettingIfDone waiting.
    /// </summary>
    private void MarkBetsSelected(BlackjackPlayer player)
    {
        foreach (var seat in _seats)
        {
            if (seat.Player == player)
            {
                seat.IsSelectBet = true;
            }
        }
    }

    private static void AddBet(BlackjackSeat seat, long amount)
    {
        seat.Player!.Stake(amount);
        // The first amount creates the hand and later ones add to it, so a seat has a single hand
        // during betting.
        if (seat.Hands.Count == 0)
        {
            seat.Hands.Add(new BlackjackHand(0));
        }

        seat.Hands[0].Stake += amount;
    }

    /// <summary>Betting ends early once every seat has confirmed or passed.</summary>
    private void CloseBettingIfDone()
    {
        foreach (var seat in _seats)
        {
            // Empty seats and disconnected players do not hold up the table.
            if (seat.Player is { } player && !seat.IsSelectBet && player.Connected)
            {
                return;
            }
        }

        StopWaiting();
        At(Now, CloseBetting);
    }

    /// <summary>
    /// The bets are in: seats below the minimum get theirs back; a room without bets shows so and bets
    /// again; otherwise the round is dealt.
    /// </summary>
    private void CloseBetting()
    {
        StopWaiting();
        foreach (var seat in _seats)
        {
            // Refunds come before the count below, so a table holding only bets under the minimum
            // is treated as having none.
            if (seat.Bet is > 0 and var bet && bet < Rules.MinBet)
            {
                seat.Player!.Withdraw(bet);
                seat.Hands.Clear();
            }
        }

        // Without a connected human the round goes on only if _forced is set.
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
            _phase = Phase.Ending;
            // The refresh cuts off what is left of the SelectBet status, so the notice starts at
            // once.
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
                // Dropping the hands brings the bet to zero, so the same stake cannot be given
                // back twice.
                seat.Player!.Withdraw(seat.Bet);
                seat.Hands.Clear();
            }
        }

        _phase = Phase.Idle;
        // Statuses not yet over are dropped too, so a player entering later is not sent them by
        // SendEnter.
        _stage.Clear();
    }
}
