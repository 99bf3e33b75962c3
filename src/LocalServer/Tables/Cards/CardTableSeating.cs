using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>
/// Who sits at the table and who watches: entering (a seat or the waiting list), reconnecting, leaving, the
/// host of a created room, seating the waiting between hands, sit-outs, the bots that fill empty seats and when a
/// hand may be dealt.
/// </summary>
internal sealed class CardTableSeating
{
    private readonly CardTableDealer _dealer;

    private readonly List<TablePlayer> _watchers = [];

    private readonly List<string> _waiting = [];

    public CardTableSeating(CardTableDealer dealer) => _dealer = dealer;

    /// <summary>Everybody watching, in the order they came.</summary>
    internal List<TablePlayer> WatcherList => _watchers;

    /// <summary>The watchers waiting for a seat, in the order they asked.</summary>
    internal List<string> WaitingPlayers => _waiting;

    internal long AutoStartAt { get; set; } = long.MaxValue;

    internal long BotFillAt { get; set; } = long.MaxValue;

    internal bool StartOffered { get; set; }

    internal string? HostId { get; set; }

    internal bool Admit(TablePlayer player)
    {
        if (_dealer.FindSeat(player.PlayerId) is { } seated)
        {
            return Reconnect(seated);
        }

        if (_watchers.Exists(watcher => watcher.PlayerId == player.PlayerId))
        {
            _dealer.SendEnter(player.PlayerId);
            return true;
        }

        var free = FreeSeat();
        if (player.IsBot)
        {
            if (free < 0)
            {
                return false;
            }

            TakeSeat(free, player);
            _dealer.RefreshIdle();
            return true;
        }

        if (_dealer.OpenPlaces <= 0)
        {
            return false;
        }

        if (free < 0 || _waiting.Count > 0)
        {
            _watchers.Add(player);
            HostId ??= player.PlayerId;
            _waiting.Add(player.PlayerId);
            _dealer.SendEnter(player.PlayerId);
            _dealer.Messages.SendLoungeChange();
            _dealer.RefreshIdle();
            return true;
        }

        TakeSeat(free, player);
        _dealer.RefreshIdle();
        return true;
    }

    private bool Reconnect(CardSeat seat)
    {
        if (seat.IsBot)
        {
            return false;
        }

        seat.Connected = true;
        seat.SetState(PlayerState.Disconnected, false);
        _dealer.SendEnter(seat.Id);
        _dealer.Messages.SendStates(seat);
        if (seat.Pending != SeatDecision.None)
        {
            _dealer.RepeatPrompt(seat);
        }

        _dealer.RefreshIdle();
        return true;
    }

    private int FreeSeat() => Array.IndexOf(_dealer.AllSeats, null);

    private CardSeat TakeSeat(int index, TablePlayer player)
    {
        var seat = new CardSeat(index, player);
        if (!player.IsBot)
        {
            HostId ??= player.PlayerId;
        }

        seat.Bet.SitOut(seat.Money);
        _dealer.AllSeats[index] = seat;
        _dealer.BettingSeats[index] = seat.Bet;
        _dealer.SendEnter(seat.Id);
        _dealer.Messages.SendPlayerEnter(seat);
        return seat;
    }

    /// <summary>A human has left the room: when it was the host, the next human takes over (and everybody is told).</summary>
    internal void PassHost(string leaving)
    {
        if (HostId != leaving)
        {
            return;
        }

        HostId = null;
        foreach (var seat in _dealer.AllSeats)
        {
            if (seat is { IsBot: false })
            {
                HostId = seat.Id;
                break;
            }
        }

        HostId ??= _watchers.Count > 0 ? _watchers[0].PlayerId : null;
        if (_dealer.KeepsHost && HostId is not null)
        {
            _dealer.Messages.SendLoungeChange();
        }
    }

    internal void Disconnect(string playerId)
    {
        var watcher = _watchers.FindIndex(candidate => candidate.PlayerId == playerId);
        if (watcher >= 0)
        {
            _watchers.RemoveAt(watcher);
            _waiting.Remove(playerId);
            _dealer.Outbox.Release(playerId);
            _dealer.Messages.SendLoungeChange();
            PassHost(playerId);
            _dealer.RefreshIdle();
            return;
        }

        if (_dealer.FindSeat(playerId) is not { IsBot: false } seat)
        {
            return;
        }

        if (seat.InHand && _dealer.CurrentPhase != CardTableDealer.Phase.Idle)
        {
            // The hand plays on: the seat's turns time out, and the result is settled before it is emptied.
            seat.Connected = false;
            seat.SetState(PlayerState.Disconnected, true);
            _dealer.Messages.SendStates(seat);
            return;
        }

        seat.Connected = false;
        _dealer.RemoveSeat(seat, PlayerState.None);
        _dealer.RefreshIdle();
    }

    /// <summary>Gives free seats (or seats of bots, who make way) to waiting watchers; between hands only.</summary>
    internal void SeatWaiting()
    {
        while (_waiting.Count > 0)
        {
            var free = FreeSeat();
            if (free < 0)
            {
                var bot = Array.FindLast(_dealer.AllSeats, seat => seat is { IsBot: true });
                if (bot is null)
                {
                    return;
                }

                _dealer.RemoveSeat(bot, PlayerState.None);
                free = bot.Index;
            }

            var id = _waiting[0];
            _waiting.RemoveAt(0);
            var at = _watchers.FindIndex(candidate => candidate.PlayerId == id);
            var player = _watchers[at];
            _watchers.RemoveAt(at);
            TakeSeat(free, player);
            _dealer.Messages.SendLoungeChange();
        }
    }

    /// <summary>A seat reserved to sit out becomes a watcher's place: the player stays in the room without a seat.</summary>
    internal void SitOut(CardSeat seat)
    {
        _dealer.AllSeats[seat.Index] = null;
        _dealer.BettingSeats[seat.Index] = null;
        _watchers.Add(seat.Player with { Money = seat.Money, Records = seat.Records });
        _dealer.Messages.SendSitOut(seat.Index);
    }

    internal bool CanDeal()
    {
        var eligible = 0;
        foreach (var seat in _dealer.AllSeats)
        {
            eligible += seat is not null && _dealer.IsEligible(seat) ? 1 : 0;
        }

        return eligible >= 2;
    }

    internal bool WantsBot() =>
        _dealer.HasConnectedHuman() && _waiting.Count == 0 && FreeSeat() >= 0 && _dealer.SeatedCount < Math.Min(_dealer.Setup.BotFill, _dealer.MaxSeats);

    internal void FillSeatWithBot()
    {
        if (_dealer.CurrentPhase != CardTableDealer.Phase.Idle || !WantsBot())
        {
            _dealer.RefreshIdle();
            return;
        }

        var names = new List<string>();
        foreach (var seat in _dealer.AllSeats)
        {
            if (seat is not null)
            {
                names.Add(seat.Player.Nickname);
            }
        }

        TakeSeat(FreeSeat(), _dealer.Setup.Bots.Create(_dealer.Setup.Channel, _dealer.Setup.Random, names));
        _dealer.RefreshIdle();
    }

    internal bool HasEligibleHuman()
    {
        foreach (var seat in _dealer.AllSeats)
        {
            if (seat is { IsBot: false } && _dealer.IsEligible(seat))
            {
                return true;
            }
        }

        return false;
    }
}
