/*
 * Turns betting requests into stakes on a blackjack player's seats and ends the betting once
 * nobody is left to wait for. OnBettingAction checks the dealer's phase and hands the request to
 * one handler; the handlers check the seat, move coins through AddBet or Withdraw, then have the
 * dealer show the result. Deal and pass set IsSelectBet on the player's seats, which locks them,
 * and then try to close the betting. Seats, rules, phase and timing all belong to the dealer. Bots
 * enter through BotBet, which skips the phase check but ends in the same locking and closing
 * steps.
 */
using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Blackjack;

/// <summary>
/// The betting of a round: the players' chips on their seats (bet, rebet, double, clear), the deal and pass
/// that end a player's betting, and the bots' bets. The coins bet are counted on the player as they go down.
/// </summary>
internal sealed class BlackjackBetting
{
    private readonly BlackjackDealer _dealer;

    public BlackjackBetting(BlackjackDealer dealer) => _dealer = dealer;

    /// <summary>
    /// The subIndex counts only for a plain bet, where it is the chip's position in the table's
    /// chip list.
    /// </summary>
    internal void OnBettingAction(BlackjackPlayer player, BJActionType action, int seatIndex, int subIndex)
    {
        if (_dealer.Waiting != BlackjackDealer.Wait.Bets)
        {
            _dealer.Messages.Refuse(player, GameError.GameStep, "베팅 시간에만 베팅할 수 있습니다.");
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
            // Whatever is not named above counts as a pass and takes the player's bets back, so a
            // new betting action needs its own case.
            default:
                Pass(player);
                break;
        }
    }

    /// <summary>The player's seat at <paramref name="index"/> that still takes bets, or a refusal.</summary>
    private BlackjackSeat? OpenSeat(BlackjackPlayer player, int index)
    {
        // The index is tested before SeatAt uses it. Each failed test sends its own refusal, so a
        // caller that gets null just returns and must not refuse again.
        if (!BlackjackDealer.IsSeatIndex(index))
        {
            _dealer.Messages.Refuse(player, GameError.NoPlayerInfo, "이 테이블에는 그런 자리가 없습니다.");
            return null;
        }

        if (_dealer.SeatAt(index).Player != player)
        {
            _dealer.Messages.Refuse(player, GameError.NoPlayerInfo, "내 자리가 아닙니다.");
            return null;
        }

        var seat = _dealer.SeatAt(index);
        if (seat.IsSelectBet)
        {
            _dealer.Messages.Refuse(player, GameError.AlreadySelected, "이미 베팅했습니다.");
            return null;
        }

        // An extra seat opens only after the main seat holds the table minimum: with a minimum of
        // 1,000, a main bet of 500 still keeps the extra seats shut.
        if (!seat.IsMain && (_dealer.MainSeat(player) is not { } main || main.Bet < _dealer.Rules.MinBet))
        {
            _dealer.Messages.Refuse(player, GameError.UnSelectableBetting, "먼저 내 자리에 베팅하세요.");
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

        // Chip positions count from 0, so with five chips 0 to 4 are valid.
        if (chip < 0 || chip >= _dealer.Rules.Chips.Count)
        {
            _dealer.Messages.Refuse(player, GameError.UnSelectableBetting, "이 테이블에는 그런 칩이 없습니다.");
            return;
        }

        if (!_dealer.Rules.TryChip(chip, player.Money, seat.Bet, out var amount, out var refusal))
        {
            _dealer.Messages.Refuse(player, refusal, refusal == GameError.NoMoney ? "금액이 부족합니다." : "베팅 한도를 넘었습니다.");
            return;
        }

        AddBet(seat, amount);
        _dealer.Show(BJActionType.Bet, player.Id, refresh: false);
    }

    private void Rebet(BlackjackPlayer player, int index)
    {
        if (OpenSeat(player, index) is not { } seat)
        {
            return;
        }

        if (!TryRebet(seat))
        {
            _dealer.Messages.Refuse(player, GameError.UnSelectableBetting, "반복할 베팅이 없습니다.");
            return;
        }

        _dealer.Show(BJActionType.Rebet, player.Id, refresh: false);
    }

    /// <summary>Repeats the last round's bets on every seat of the player that has none yet, the main seat first, as far as the money goes.</summary>
    private void RebetAll(BlackjackPlayer player)
    {
        if (_dealer.MainSeat(player) is not { } main)
        {
            _dealer.Messages.Refuse(player, GameError.NoPlayerInfo, "자리가 없습니다.");
            return;
        }

        // The main seat goes first because the loop below tests its bet before it touches an extra
        // seat. A seat that cannot be repeated is passed over without a refusal.
        if (!main.IsSelectBet)
        {
            TryRebet(main);
        }

        foreach (var seat in _dealer.AllSeats)
        {
            if (seat.Player == player && !seat.IsMain && !seat.IsSelectBet && main.Bet >= _dealer.Rules.MinBet)
            {
                TryRebet(seat);
            }
        }

        _dealer.Show(BJActionType.AllRebet, player.Id, refresh: false);
    }

    /// <summary>
    /// Repeats all or nothing, and only on a seat without a bet. The previous bet is first cut to
    /// the table maximum: 50,000 under a maximum of 30,000 repeats as 30,000. False means nothing
    /// was changed, and the caller decides whether to tell the player.
    /// </summary>
    private bool TryRebet(BlackjackSeat seat)
    {
        var amount = Math.Min(seat.PreviousBet, _dealer.Rules.MaxBet);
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
        if (bet <= 0 || bet >= _dealer.Rules.MaxBet || player.Money < bet)
        {
            // Past the two range tests only a lack of coins remains, hence NoMoney.
            _dealer.Messages.Refuse(player, bet <= 0 || bet >= _dealer.Rules.MaxBet ? GameError.UnSelectableBetting : GameError.NoMoney, "그 베팅은 두 배로 할 수 없습니다.");
            return;
        }

        // The raise stops at the maximum: a bet of 60 under a maximum of 100 gains 40, not 60.
        AddBet(seat, Math.Min(bet, _dealer.Rules.MaxBet - bet));
        _dealer.Show(BJActionType.DoubleBet, player.Id, refresh: false);
    }

    private void ClearBets(BlackjackPlayer player)
    {
        foreach (var seat in _dealer.AllSeats)
        {
            if (seat.Player == player && !seat.IsSelectBet && seat.Bet > 0)
            {
                // The stake goes back before the hands are cleared, since AddBet keeps it on the
                // first hand.
                player.Withdraw(seat.Bet);
                seat.Hands.Clear();
            }
        }

        _dealer.Show(BJActionType.BetClear, player.Id, refresh: false);
    }

    /// <summary>Deal: the player's bets are confirmed (the main seat must hold at least the minimum).</summary>
    private void Confirm(BlackjackPlayer player)
    {
        if (_dealer.MainSeat(player) is not { } main || main.IsSelectBet || main.Bet < _dealer.Rules.MinBet)
        {
            _dealer.Messages.Refuse(player, GameError.UnSelectableBetting, "먼저 내 자리에 테이블 최소 금액 이상을 베팅하세요.");
            return;
        }

        // Locks the player's extra seats too, with or without a bet on them.
        MarkBetsSelected(player);
        _dealer.Show(BJActionType.Deal, player.Id, refresh: false);
        CloseBettingIfDone();
    }

    /// <summary>Pass: the player sits this round out; any bet goes back.</summary>
    private void Pass(BlackjackPlayer player)
    {
        // The pattern also fails when the player has no main seat, so that case gets the same
        // refusal.
        if (_dealer.MainSeat(player) is not { IsSelectBet: false })
        {
            _dealer.Messages.Refuse(player, GameError.AlreadySelected, "이번 라운드에 베팅하지 않았습니다.");
            return;
        }

        ClearBetsQuietly(player);
        MarkBetsSelected(player);
        _dealer.Show(BJActionType.Pass, player.Id, refresh: false);
        CloseBettingIfDone();
    }

    /// <summary>
    /// Sends nothing, so a pass is shown once, as a pass. Unlike ClearBets it does not skip locked
    /// seats.
    /// </summary>
    private void ClearBetsQuietly(BlackjackPlayer player)
    {
        foreach (var seat in _dealer.AllSeats)
        {
            if (seat.Player == player && seat.Bet > 0)
            {
                player.Withdraw(seat.Bet);
                seat.Hands.Clear();
            }
        }
    }

    private void MarkBetsSelected(BlackjackPlayer player)
    {
        foreach (var seat in _dealer.AllSeats)
        {
            if (seat.Player == player)
            {
                seat.IsSelectBet = true;
            }
        }
    }

    /// <summary>
    /// Checks neither limits nor money; callers must do so first. The first stake creates the hand,
    /// and later ones add to it.
    /// </summary>
    private static void AddBet(BlackjackSeat seat, long amount)
    {
        seat.Player!.Stake(amount);
        if (seat.Hands.Count == 0)
        {
            seat.Hands.Add(new BlackjackHand(0));
        }

        seat.Hands[0].Stake += amount;
    }

    /// <summary>Betting ends early once every seat has confirmed or passed.</summary>
    internal void CloseBettingIfDone()
    {
        foreach (var seat in _dealer.AllSeats)
        {
            // Empty seats and disconnected players do not hold up the round. The phase is not
            // tested here, so call this only while bets are being taken.
            if (seat.Player is { } player && !seat.IsSelectBet && player.Connected)
            {
                return;
            }
        }

        _dealer.StopWaiting();
        _dealer.At(_dealer.Now, _dealer.CloseBetting);
    }

    /// <summary>A bot bets one to three table minimums (as far as its money goes) and confirms; a bot that cannot pay the minimum passes.</summary>
    internal void BotBet(BlackjackPlayer bot)
    {
        if (_dealer.MainSeat(bot) is not { IsSelectBet: false } seat)
        {
            return;
        }

        // With a minimum of 1,000, a draw of 2 asks for 3,000; a bot holding 2,500 bets 2,500, and
        // one holding 800 falls below the minimum and passes.
        var bet = Math.Min(Math.Min(_dealer.Rules.MinBet * (1 + bot.Bot!.Random.Next(3)), bot.Money), _dealer.Rules.MaxBet);
        if (bet >= _dealer.Rules.MinBet)
        {
            AddBet(seat, bet);
        }

        MarkBetsSelected(bot);
        _dealer.Show(bet >= _dealer.Rules.MinBet ? BJActionType.Deal : BJActionType.Pass, bot.Id, refresh: false);
        CloseBettingIfDone();
    }
}
