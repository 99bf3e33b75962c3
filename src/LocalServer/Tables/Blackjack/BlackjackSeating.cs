using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Blackjack;

/// <summary>
/// Who is in the room and where they sit: entering and reconnecting, sitting in and out of seats beside the
/// main one, leaving (at once or after the round), the seat fillers a public room seats, and the room's listing.
/// </summary>
internal sealed class BlackjackSeating
{
    private readonly BlackjackDealer _dealer;

    public BlackjackSeating(BlackjackDealer dealer) => _dealer = dealer;

    internal bool Admit(TablePlayer entering)
    {
        if (_dealer.Find(entering.PlayerId) is { } present)
        {
            if (present.IsBot)
            {
                return false;
            }

            Reconnect(present);
            return true;
        }

        if (entering.IsBot)
        {
            var free = FreeSeatAwayFromHumans();
            if (free is null)
            {
                return false;
            }

            var bot = new BlackjackPlayer(entering);
            _dealer.RoomPlayers.Add(bot);
            Sit(bot, free, main: true);
            _dealer.Show(BJActionType.Enter, bot.Id, refresh: false);
            return true;
        }

        if (_dealer.OpenPlaces <= 0)
        {
            return false;
        }

        var player = new BlackjackPlayer(entering);
        _dealer.RoomPlayers.Add(player);
        if (FirstFreeSeat() is { } seat)
        {
            Sit(player, seat, main: true);
        }

        _dealer.Messages.SendEnter(player);
        _dealer.ShowExcept(BJActionType.Enter, player.Id);
        StartSoonIfIdle();
        return true;
    }

    private void Reconnect(BlackjackPlayer player)
    {
        player.Connected = true;
        _dealer.Messages.SendEnter(player);
        _dealer.ShowExcept(BJActionType.Reconnect, player.Id);
        StartSoonIfIdle();
    }

    /// <summary>The connection ended: a player with chips in a dealt round stays until it ends (answered for), anyone else leaves now.</summary>
    internal void Disconnect(BlackjackPlayer player)
    {
        player.Connected = false;
        if (player.InRound)
        {
            _dealer.Show(BJActionType.Disconnect, player.Id, refresh: false);
            _dealer.AnswerForAbsent(player);
            return;
        }

        RemovePlayer(player, exitNotice: false);
        AfterSeatChange();
    }

    /// <summary>ExitGame: leaves now, or at the end of the round that holds the player's chips.</summary>
    internal void RequestExit(BlackjackPlayer player)
    {
        if (player.InRound)
        {
            player.WaitExit = true;
            _dealer.Show(BJActionType.ExitReserve, player.Id, refresh: false);
            return;
        }

        RemovePlayer(player, exitNotice: true);
        AfterSeatChange();
    }

    internal void CancelExit(BlackjackPlayer player)
    {
        if (!player.WaitExit)
        {
            _dealer.Messages.Refuse(player, GameError.PlayerState, "예약된 퇴장이 없습니다.");
            return;
        }

        player.WaitExit = false;
        _dealer.Show(BJActionType.ExitCancel, player.Id, refresh: false);
    }

    internal void SitIn(BlackjackPlayer player, int index)
    {
        if (!BlackjackDealer.IsSeatIndex(index))
        {
            _dealer.Messages.Refuse(player, GameError.RoomAlreadyFull, "이 테이블에는 그런 자리가 없습니다.");
            return;
        }

        if (!_dealer.SeatAt(index).IsEmpty)
        {
            _dealer.Messages.Refuse(player, GameError.RoomAlreadyFull, "이미 누군가 앉은 자리입니다.");
            return;
        }

        var main = _dealer.MainSeat(player);
        if (main is not null
            && (!_dealer.Rules.MultiSeat || Math.Abs(index - main.Index) != 1 || _dealer.SeatCountOf(player) >= _dealer.Rules.SeatsPerPlayer))
        {
            _dealer.Messages.Refuse(player, GameError.RoomAlreadyFull, "내 자리 옆자리만 앉을 수 있습니다.");
            return;
        }

        player.WantsSeat = true;
        Sit(player, _dealer.SeatAt(index), main: main is null);
        _dealer.Show(BJActionType.PlayerSitIn, player.Id, refresh: false);
        StartSoonIfIdle();
    }

    /// <summary>Gives up a seat; giving up the main seat gives up the player's other seats too. Never a seat with chips in a dealt round.</summary>
    internal void SitOut(BlackjackPlayer player, int index)
    {
        if (!BlackjackDealer.IsSeatIndex(index))
        {
            _dealer.Messages.Refuse(player, GameError.NoPlayerInfo, "이 테이블에는 그런 자리가 없습니다.");
            return;
        }

        if (_dealer.SeatAt(index).Player != player)
        {
            _dealer.Messages.Refuse(player, GameError.NoPlayerInfo, "내 자리가 아닙니다.");
            return;
        }

        var main = _dealer.SeatAt(index).IsMain;
        foreach (var seat in _dealer.AllSeats)
        {
            if (seat.Player == player && (main || seat.Index == index) && player.InRound && seat.Hands.Count > 0)
            {
                _dealer.Messages.Refuse(player, GameError.PlayerState, "그 자리에 칩이 걸려 있습니다.");
                return;
            }
        }

        foreach (var seat in _dealer.AllSeats)
        {
            if (seat.Player == player && (main || seat.Index == index))
            {
                Vacate(seat);
            }
        }

        player.WantsSeat &= !main;
        _dealer.Show(BJActionType.PlayerSitOut, player.Id, refresh: false);
        AfterSeatChange();
    }

    /// <summary>Takes the player out of the room: any bet not yet dealt goes back, the seats empty, the player's connection is released.</summary>
    private void RemovePlayer(BlackjackPlayer player, bool exitNotice)
    {
        foreach (var seat in _dealer.AllSeats)
        {
            if (seat.Player == player)
            {
                Vacate(seat);
            }
        }

        _dealer.RoomPlayers.Remove(player);
        if (player.IsBot)
        {
            _dealer.Show(BJActionType.System, player.Id, refresh: false);
            return;
        }

        if (exitNotice)
        {
            _dealer.Messages.SendExit(player);
        }

        _dealer.Outbox.Release(player.Id);
        _dealer.Show(BJActionType.System, player.Id, refresh: false);
    }

    /// <summary>Empties a seat; a bet placed during betting goes back to its player.</summary>
    private void Vacate(BlackjackSeat seat)
    {
        if (_dealer.CurrentPhase == BlackjackDealer.Phase.Betting && seat.Bet > 0)
        {
            seat.Player!.Withdraw(seat.Bet);
        }

        seat.Vacate();
    }

    private static void Sit(BlackjackPlayer player, BlackjackSeat seat, bool main)
    {
        seat.Vacate();
        seat.Player = player;
        seat.IsMain = main;
    }

    /// <summary>After a seat was given up: betting may be complete now; an empty room stops dealing.</summary>
    private void AfterSeatChange()
    {
        if (_dealer.Waiting == BlackjackDealer.Wait.Bets)
        {
            _dealer.Betting.CloseBettingIfDone();
        }
    }

    private void StartSoonIfIdle()
    {
        if (_dealer.CurrentPhase == BlackjackDealer.Phase.Idle && !_dealer.HasStep)
        {
            _dealer.At(_dealer.Now, StartIfReady);
        }
    }

    private void StartIfReady()
    {
        if (_dealer.CurrentPhase == BlackjackDealer.Phase.Idle && _dealer.HasConnectedHuman())
        {
            _dealer.StartRound();
        }
    }

    private BlackjackSeat? FirstFreeSeat()
    {
        foreach (var seat in _dealer.AllSeats)
        {
            if (seat.IsEmpty)
            {
                return seat;
            }
        }

        return null;
    }

    internal int FreeSeatCount()
    {
        var free = 0;
        foreach (var seat in _dealer.AllSeats)
        {
            free += seat.IsEmpty ? 1 : 0;
        }

        return free;
    }

    /// <summary>The free seat farthest from the humans' main seats, so that their neighbours stay free for them.</summary>
    private BlackjackSeat? FreeSeatAwayFromHumans()
    {
        BlackjackSeat? best = null;
        var bestDistance = -1;
        foreach (var seat in _dealer.AllSeats)
        {
            if (!seat.IsEmpty)
            {
                continue;
            }

            var distance = BlackjackRules.SeatCount;
            foreach (var other in _dealer.AllSeats)
            {
                if (other is { IsMain: true, Player.IsBot: false })
                {
                    distance = Math.Min(distance, Math.Abs(other.Index - seat.Index));
                }
            }

            if (distance > bestDistance)
            {
                best = seat;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>Before a round: humans who want a seat get one (a bot makes way if need be), then bots fill seats while a human is there.</summary>
    internal void SeatPlayersForRound()
    {
        foreach (var player in _dealer.RoomPlayers.ToArray())
        {
            if (player.IsBot || !player.Connected || !player.WantsSeat || _dealer.MainSeat(player) is not null)
            {
                continue;
            }

            var seat = FirstFreeSeat();
            if (seat is null && Array.FindLast(_dealer.AllSeats, candidate => candidate.Player is { IsBot: true }) is { } botSeat)
            {
                RemovePlayer(botSeat.Player!, exitNotice: false);
                seat = botSeat;
            }

            if (seat is null)
            {
                return;
            }

            Sit(player, seat, main: true);
            _dealer.Show(BJActionType.PlayerSitIn, player.Id, refresh: false);
        }

        if (_dealer.Rules.IsPrivate || !_dealer.HasConnectedHuman())
        {
            return;
        }

        while (BotCount() < BlackjackDealer.MaxBots && BlackjackRules.SeatCount - FreeSeatCount() < Math.Min(_dealer.Setup.BotFill, BlackjackRules.SeatCount - 1))
        {
            var names = new List<string>();
            foreach (var player in _dealer.RoomPlayers)
            {
                names.Add(player.Nickname);
            }

            var bot = new BlackjackPlayer(_dealer.Setup.Bots.Create(_dealer.Setup.Channel, _dealer.Setup.Random, names));
            _dealer.RoomPlayers.Add(bot);
            Sit(bot, FreeSeatAwayFromHumans()!, main: true);
            _dealer.Show(BJActionType.Enter, bot.Id, refresh: false);
        }
    }

    private int BotCount()
    {
        var bots = 0;
        foreach (var player in _dealer.RoomPlayers)
        {
            bots += player.IsBot ? 1 : 0;
        }

        return bots;
    }

    /// <summary>After a round: players who asked to leave or lost their connection go, and so do bots that can no longer bet.</summary>
    internal void ClearDepartures()
    {
        foreach (var player in _dealer.RoomPlayers.ToArray())
        {
            if (player.IsBot ? player.Money < _dealer.Rules.MinBet : player.WaitExit || !player.Connected)
            {
                RemovePlayer(player, exitNotice: !player.IsBot);
            }
        }
    }

    /// <summary>The room as the table list shows it; none for a private room, which nobody else may enter.</summary>
    public BlackjackRoomListing? Listing()
    {
        if (_dealer.Rules.IsPrivate)
        {
            return null;
        }

        var players = new List<BlackjackListedPlayer>();
        foreach (var player in _dealer.RoomPlayers)
        {
            if (_dealer.MainSeat(player) is not { } main)
            {
                continue;
            }

            var seats = new List<int> { main.Index };
            foreach (var seat in _dealer.AllSeats)
            {
                if (seat.Player == player && !seat.IsMain)
                {
                    seats.Add(seat.Index);
                }
            }

            players.Add(new BlackjackListedPlayer(player.Id, player.Nickname, player.Avatar, player.Money, seats));
        }

        return new BlackjackRoomListing(_dealer.Shoe.Remaining, _dealer.Shoe.Size, players);
    }
}
