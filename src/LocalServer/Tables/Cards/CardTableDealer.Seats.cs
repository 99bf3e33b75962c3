using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Cards;

public abstract partial class CardTableDealer
{
    private readonly List<TablePlayer> _watchers = [];
    private readonly List<string> _waiting = [];
    private long _autoStartAt = long.MaxValue;
    private long _botFillAt = long.MaxValue;
    private bool _startOffered;
    private Phase _phase;
    private string? _hostId;

    private enum Phase
    {
        /// <summary>Between hands: players come and go, bots fill seats, a start is offered.</summary>
        Idle,
        Hand,

        /// <summary>The hand is settled and its result shown; the break follows.</summary>
        Result,
    }

    /// <summary>Humans without a seat, in the order they came.</summary>
    public IReadOnlyList<TablePlayer> Watchers => _watchers;

    /// <summary>Watchers waiting for a seat, in order.</summary>
    public IReadOnlyList<string> WaitingList => _waiting;

    /// <summary>
    /// The room's host, in a room that keeps one: the first human to come in; when the host leaves, the
    /// human in the lowest seat, else the first watcher. Null in a room without a host or without humans.
    /// </summary>
    public string? HostId => KeepsHost ? _hostId : null;

    /// <summary>Whether the room has a host (lounge rooms do); by default the rooms players create.</summary>
    protected virtual bool KeepsHost => Setup.Options.Created;

    /// <summary>Seats taken, bots included.</summary>
    public override int SeatedCount
    {
        get
        {
            var count = 0;
            foreach (var seat in _seats)
            {
                count += seat is null ? 0 : 1;
            }

            return count;
        }
    }

    /// <summary>Players who can be dealt into the next hand: present, with the ante, and not about to leave.</summary>
    protected bool IsEligible(CardSeat seat) =>
        (seat.IsBot || seat.Connected) && seat.Money >= Rules.Seed && !seat.Leaving && !seat.SitOutReserved;

    private bool Admit(TablePlayer player)
    {
        if (FindSeat(player.PlayerId) is { } seated)
        {
            return Reconnect(seated);
        }

        if (_watchers.Exists(watcher => watcher.PlayerId == player.PlayerId))
        {
            SendEnter(player.PlayerId);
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
            RefreshIdle();
            return true;
        }

        if (OpenPlaces <= 0)
        {
            return false;
        }

        if (free < 0 || _waiting.Count > 0)
        {
            _watchers.Add(player);
            _hostId ??= player.PlayerId;
            _waiting.Add(player.PlayerId);
            SendEnter(player.PlayerId);
            SendLoungeChange();
            RefreshIdle();
            return true;
        }

        TakeSeat(free, player);
        RefreshIdle();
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
        SendEnter(seat.Id);
        SendStates(seat);
        if (seat.Pending != SeatDecision.None)
        {
            RepeatPrompt(seat);
        }

        RefreshIdle();
        return true;
    }

    private int FreeSeat() => Array.IndexOf(_seats, null);

    private CardSeat TakeSeat(int index, TablePlayer player)
    {
        var seat = new CardSeat(index, player);
        if (!player.IsBot)
        {
            _hostId ??= player.PlayerId;
        }

        seat.Bet.SitOut(seat.Money);
        _seats[index] = seat;
        _bettingSeats[index] = seat.Bet;
        SendEnter(seat.Id);
        SendPlayerEnter(seat);
        return seat;
    }

    /// <summary>Empties a seat, telling everybody (the leaver too, when connected) with <paramref name="state"/> and an optional notice.</summary>
    protected void RemoveSeat(CardSeat seat, PlayerState state, string? notice = null)
    {
        SendPlayerExit(seat.Id, (uint)state | (uint)PlayerState.Exit, notice);
        _seats[seat.Index] = null;
        _bettingSeats[seat.Index] = null;
        if (!seat.IsBot)
        {
            Outbox.Release(seat.Id, state == PlayerState.MoveRoom);
        }

        if (_kick is not null && (_kick.TargetId == seat.Id || _kick.InitiatorId == seat.Id))
        {
            _kick = null;
        }

        PassHost(seat.Id);
    }

    /// <summary>A human has left the room: when it was the host, the next human takes over (and everybody is told).</summary>
    private void PassHost(string leaving)
    {
        if (_hostId != leaving)
        {
            return;
        }

        _hostId = null;
        foreach (var seat in _seats)
        {
            if (seat is { IsBot: false })
            {
                _hostId = seat.Id;
                break;
            }
        }

        _hostId ??= _watchers.Count > 0 ? _watchers[0].PlayerId : null;
        if (KeepsHost && _hostId is not null)
        {
            SendLoungeChange();
        }
    }

    private void Disconnect(string playerId)
    {
        var watcher = _watchers.FindIndex(candidate => candidate.PlayerId == playerId);
        if (watcher >= 0)
        {
            _watchers.RemoveAt(watcher);
            _waiting.Remove(playerId);
            Outbox.Release(playerId);
            SendLoungeChange();
            PassHost(playerId);
            RefreshIdle();
            return;
        }

        if (FindSeat(playerId) is not { IsBot: false } seat)
        {
            return;
        }

        if (seat.InHand && _phase != Phase.Idle)
        {
            // The hand plays on: the seat's turns time out, and the result is settled before it is emptied.
            seat.Connected = false;
            seat.SetState(PlayerState.Disconnected, true);
            SendStates(seat);
            return;
        }

        seat.Connected = false;
        RemoveSeat(seat, PlayerState.None);
        RefreshIdle();
    }

    /// <summary>Gives free seats (or seats of bots, who make way) to waiting watchers; between hands only.</summary>
    private void SeatWaiting()
    {
        while (_waiting.Count > 0)
        {
            var free = FreeSeat();
            if (free < 0)
            {
                var bot = Array.FindLast(_seats, seat => seat is { IsBot: true });
                if (bot is null)
                {
                    return;
                }

                RemoveSeat(bot, PlayerState.None);
                free = bot.Index;
            }

            var id = _waiting[0];
            _waiting.RemoveAt(0);
            var at = _watchers.FindIndex(candidate => candidate.PlayerId == id);
            var player = _watchers[at];
            _watchers.RemoveAt(at);
            TakeSeat(free, player);
            SendLoungeChange();
        }
    }

    /// <summary>A seat reserved to sit out becomes a watcher's place: the player stays in the room without a seat.</summary>
    private void SitOut(CardSeat seat)
    {
        _seats[seat.Index] = null;
        _bettingSeats[seat.Index] = null;
        _watchers.Add(seat.Player with { Money = seat.Money, Records = seat.Records });
        SendSitOut(seat.Index);
    }

    private bool HasConnectedHuman()
    {
        foreach (var seat in _seats)
        {
            if (seat is { IsBot: false, Connected: true })
            {
                return true;
            }
        }

        return _watchers.Count > 0;
    }

    private bool CanDeal()
    {
        var eligible = 0;
        foreach (var seat in _seats)
        {
            eligible += seat is not null && IsEligible(seat) ? 1 : 0;
        }

        return eligible >= 2;
    }

    private bool WantsBot() =>
        HasConnectedHuman() && _waiting.Count == 0 && FreeSeat() >= 0 && SeatedCount < Math.Min(Setup.BotFill, MaxSeats);

    private void FillSeatWithBot()
    {
        if (_phase != Phase.Idle || !WantsBot())
        {
            RefreshIdle();
            return;
        }

        var names = new List<string>();
        foreach (var seat in _seats)
        {
            if (seat is not null)
            {
                names.Add(seat.Player.Nickname);
            }
        }

        TakeSeat(FreeSeat(), Setup.Bots.Create(Setup.Channel, Setup.Random, names));
        RefreshIdle();
    }

    /// <summary>
    /// Between hands: seats the waiting, schedules the next bot, and offers the start while a human
    /// can play or watches (the hand starts by itself when nobody presses it in time); withdraws the
    /// offer otherwise.
    /// </summary>
    protected void RefreshIdle()
    {
        if (_phase != Phase.Idle)
        {
            return;
        }

        SeatWaiting();
        _botFillAt = WantsBot() ? Math.Min(_botFillAt, Now + Pacing.BotFillMs) : long.MaxValue;
        // Watchers are an audience too: the bots play on for them, as other players would.
        var canStart = CanDeal() && (HasEligibleHuman() || _watchers.Count > 0);
        if (canStart)
        {
            _autoStartAt = Math.Min(_autoStartAt, Now + Pacing.StartWaitMs);
            if (!_startOffered)
            {
                _startOffered = true;
                SendStartStatus(true);
            }

            return;
        }

        _autoStartAt = long.MaxValue;
        if (_startOffered)
        {
            _startOffered = false;
            SendStartStatus(false);
        }
    }

    private bool HasEligibleHuman()
    {
        foreach (var seat in _seats)
        {
            if (seat is { IsBot: false } && IsEligible(seat))
            {
                return true;
            }
        }

        return false;
    }
}
