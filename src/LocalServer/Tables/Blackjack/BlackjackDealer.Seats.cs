using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Blackjack;

public sealed partial class BlackjackDealer
{
    /// <summary>
    /// Seat fillers sit down while a human is in a public room: at most this many, until the room's
    /// bot fill of seats is taken, always leaving a seat free.
    /// </summary>
    public const int MaxBots = 2;

    private bool _forced;

    private bool Admit(TablePlayer entering)
    {
        if (Find(entering.PlayerId) is { } present)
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
            _players.Add(bot);
            Sit(bot, free, main: true);
            Show(BJActionType.Enter, bot.Id, refresh: false);
            return true;
        }

        if (OpenPlaces <= 0)
        {
            return false;
        }

        var player = new BlackjackPlayer(entering);
        _players.Add(player);
        if (FirstFreeSeat() is { } seat)
        {
            Sit(player, seat, main: true);
        }

        SendEnter(player);
        ShowExcept(BJActionType.Enter, player.Id);
        StartSoonIfIdle();
        return true;
    }

    private void Reconnect(BlackjackPlayer player)
    {
        player.Connected = true;
        SendEnter(player);
        ShowExcept(BJActionType.Reconnect, player.Id);
        StartSoonIfIdle();
    }

    /// <summary>The connection ended: a player with chips in a dealt round stays until it ends (answered for), anyone else leaves now.</summary>
    private void Disconnect(BlackjackPlayer player)
    {
        player.Connected = false;
        if (player.InRound)
        {
            Show(BJActionType.Disconnect, player.Id, refresh: false);
            AnswerForAbsent(player);
            return;
        }

        RemovePlayer(player, exitNotice: false);
        AfterSeatChange();
    }

    /// <summary>ExitGame: leaves now, or at the end of the round that holds the player's chips.</summary>
    private void RequestExit(BlackjackPlayer player)
    {
        if (player.InRound)
        {
            player.WaitExit = true;
            Show(BJActionType.ExitReserve, player.Id, refresh: false);
            return;
        }

        RemovePlayer(player, exitNotice: true);
        AfterSeatChange();
    }

    private void CancelExit(BlackjackPlayer player)
    {
        if (!player.WaitExit)
        {
            Refuse(player, GameError.PlayerState, "예약된 퇴장이 없습니다.");
            return;
        }

        player.WaitExit = false;
        Show(BJActionType.ExitCancel, player.Id, refresh: false);
    }

    private void SitIn(BlackjackPlayer player, int index)
    {
        if (!IsSeatIndex(index))
        {
            Refuse(player, GameError.RoomAlreadyFull, "이 테이블에는 그런 자리가 없습니다.");
            return;
        }

        if (!SeatAt(index).IsEmpty)
        {
            Refuse(player, GameError.RoomAlreadyFull, "이미 누군가 앉은 자리입니다.");
            return;
        }

        var main = MainSeat(player);
        if (main is not null
            && (!Rules.MultiSeat || Math.Abs(index - main.Index) != 1 || SeatCountOf(player) >= Rules.SeatsPerPlayer))
        {
            Refuse(player, GameError.RoomAlreadyFull, "내 자리 옆자리만 앉을 수 있습니다.");
            return;
        }

        player.WantsSeat = true;
        Sit(player, SeatAt(index), main: main is null);
        Show(BJActionType.PlayerSitIn, player.Id, refresh: false);
        StartSoonIfIdle();
    }

    /// <summary>Gives up a seat; giving up the main seat gives up the player's other seats too. Never a seat with chips in a dealt round.</summary>
    private void SitOut(BlackjackPlayer player, int index)
    {
        if (!IsSeatIndex(index))
        {
            Refuse(player, GameError.NoPlayerInfo, "이 테이블에는 그런 자리가 없습니다.");
            return;
        }

        if (SeatAt(index).Player != player)
        {
            Refuse(player, GameError.NoPlayerInfo, "내 자리가 아닙니다.");
            return;
        }

        var main = SeatAt(index).IsMain;
        foreach (var seat in _seats)
        {
            if (seat.Player == player && (main || seat.Index == index) && player.InRound && seat.Hands.Count > 0)
            {
                Refuse(player, GameError.PlayerState, "그 자리에 칩이 걸려 있습니다.");
                return;
            }
        }

        foreach (var seat in _seats)
        {
            if (seat.Player == player && (main || seat.Index == index))
            {
                Vacate(seat);
            }
        }

        player.WantsSeat &= !main;
        Show(BJActionType.PlayerSitOut, player.Id, refresh: false);
        AfterSeatChange();
    }

    /// <summary>Takes the player out of the room: any bet not yet dealt goes back, the seats empty, the player's connection is released.</summary>
    private void RemovePlayer(BlackjackPlayer player, bool exitNotice)
    {
        foreach (var seat in _seats)
        {
            if (seat.Player == player)
            {
                Vacate(seat);
            }
        }

        _players.Remove(player);
        if (player.IsBot)
        {
            Show(BJActionType.System, player.Id, refresh: false);
            return;
        }

        if (exitNotice)
        {
            SendExit(player);
        }

        Outbox.Release(player.Id);
        Show(BJActionType.System, player.Id, refresh: false);
    }

    /// <summary>Empties a seat; a bet placed during betting goes back to its player.</summary>
    private void Vacate(BlackjackSeat seat)
    {
        if (_phase == Phase.Betting && seat.Bet > 0)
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
        if (_wait == Wait.Bets)
        {
            CloseBettingIfDone();
        }
    }

    private void StartSoonIfIdle()
    {
        if (_phase == Phase.Idle && _step is null)
        {
            At(Now, StartIfReady);
        }
    }

    private void StartIfReady()
    {
        if (_phase == Phase.Idle && HasConnectedHuman())
        {
            StartRound();
        }
    }

    private BlackjackSeat? FirstFreeSeat()
    {
        foreach (var seat in _seats)
        {
            if (seat.IsEmpty)
            {
                return seat;
            }
        }

        return null;
    }

    private int FreeSeatCount()
    {
        var free = 0;
        foreach (var seat in _seats)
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
        foreach (var seat in _seats)
        {
            if (!seat.IsEmpty)
            {
                continue;
            }

            var distance = BlackjackRules.SeatCount;
            foreach (var other in _seats)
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
    private void SeatPlayersForRound()
    {
        foreach (var player in _players.ToArray())
        {
            if (player.IsBot || !player.Connected || !player.WantsSeat || MainSeat(player) is not null)
            {
                continue;
            }

            var seat = FirstFreeSeat();
            if (seat is null && Array.FindLast(_seats, candidate => candidate.Player is { IsBot: true }) is { } botSeat)
            {
                RemovePlayer(botSeat.Player!, exitNotice: false);
                seat = botSeat;
            }

            if (seat is null)
            {
                return;
            }

            Sit(player, seat, main: true);
            Show(BJActionType.PlayerSitIn, player.Id, refresh: false);
        }

        if (Rules.IsPrivate || !HasConnectedHuman())
        {
            return;
        }

        while (BotCount() < MaxBots && BlackjackRules.SeatCount - FreeSeatCount() < Math.Min(Setup.BotFill, BlackjackRules.SeatCount - 1))
        {
            var names = new List<string>();
            foreach (var player in _players)
            {
                names.Add(player.Nickname);
            }

            var bot = new BlackjackPlayer(Setup.Bots.Create(Setup.Channel, Setup.Random, names));
            _players.Add(bot);
            Sit(bot, FreeSeatAwayFromHumans()!, main: true);
            Show(BJActionType.Enter, bot.Id, refresh: false);
        }
    }

    private int BotCount()
    {
        var bots = 0;
        foreach (var player in _players)
        {
            bots += player.IsBot ? 1 : 0;
        }

        return bots;
    }

    /// <summary>After a round: players who asked to leave or lost their connection go, and so do bots that can no longer bet.</summary>
    private void ClearDepartures()
    {
        foreach (var player in _players.ToArray())
        {
            if (player.IsBot ? player.Money < Rules.MinBet : player.WaitExit || !player.Connected)
            {
                RemovePlayer(player, exitNotice: !player.IsBot);
            }
        }
    }

    /// <summary>The room as the table list shows it; none for a private room, which nobody else may enter.</summary>
    public BlackjackRoomListing? Listing()
    {
        if (Rules.IsPrivate)
        {
            return null;
        }

        var players = new List<BlackjackListedPlayer>();
        foreach (var player in _players)
        {
            if (MainSeat(player) is not { } main)
            {
                continue;
            }

            var seats = new List<int> { main.Index };
            foreach (var seat in _seats)
            {
                if (seat.Player == player && !seat.IsMain)
                {
                    seats.Add(seat.Index);
                }
            }

            players.Add(new BlackjackListedPlayer(player.Id, player.Nickname, player.Avatar, player.Money, seats));
        }

        return new BlackjackRoomListing(Shoe.Remaining, Shoe.Size, players);
    }
}
