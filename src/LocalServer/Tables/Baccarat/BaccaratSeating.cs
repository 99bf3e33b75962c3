using System.Globalization;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Baccarat;

/// <summary>
/// Who is in the room and where they sit: entering (watching, or a bot taking a seat), the players' requests (sit in
/// and out, exit and its cancel, emoticons, a refresh), leaving with the bets taken back when the round has not
/// used them, and the bots that keep the table company and bet.
/// </summary>
internal sealed class BaccaratSeating
{
    private const long EmotionIntervalMs = 1000;

    private readonly BaccaratDealer _dealer;

    public BaccaratSeating(BaccaratDealer dealer) => _dealer = dealer;

    /// <summary>
    /// A human comes in watching (or back, on a new connection, to where they were) and is sent the
    /// room as it stands; a bot takes a free seat. A room that stood idle starts its next round.
    /// </summary>
    internal bool Admit(TablePlayer player)
    {
        if (_dealer.RoomPlayers.TryGetValue(player.PlayerId, out var present))
        {
            if (player.IsBot)
            {
                return false;
            }

            present.Connected = true;
            _dealer.Messages.SendRoomData(present);
            return true;
        }

        if (player.IsBot)
        {
            var free = FreeSeat();
            if (free == 0)
            {
                return false;
            }

            var bot = new BaccaratSeat(player) { SeatIndex = free };
            _dealer.AllSeats[free - 1] = bot;
            _dealer.RoomPlayers.Add(bot.Id, bot);
            _dealer.Messages.SendPlayerEnter(bot);
            return true;
        }

        if (_dealer.OpenPlaces <= 0)
        {
            return false;
        }

        var watcher = new BaccaratSeat(player);
        _dealer.RoomPlayers.Add(watcher.Id, watcher);
        _dealer.Messages.SendRoomData(watcher);
        if (_dealer.CurrentPhase == BaccaratDealer.Phase.Idle)
        {
            _dealer.PhaseEndsAt = _dealer.Now;
        }

        return true;
    }

    /// <summary>A connection ended: bets on the table stay in play and the seat is kept until the round is over.</summary>
    internal void Disconnect(string playerId)
    {
        if (!_dealer.RoomPlayers.TryGetValue(playerId, out var seat) || seat.IsBot)
        {
            return;
        }

        seat.Connected = false;
        if (!BaccaratDealer.HoldsBets(seat))
        {
            Remove(seat);
        }

        _dealer.EndBettingWhenAllDone();
    }

    internal void Handle(BaccaratSeat seat, MessageId id, byte[] body)
    {
        if (id != MessageId.C2GS_BaccaratAction)
        {
            _dealer.Messages.Refuse(seat, "이 테이블에서 받지 않는 요청입니다.");
            return;
        }

        var buffer = new ByteBuffer(body);
        if (body.Length < 4 || !MessageBodyCheck.IsReadable(id, buffer))
        {
            _dealer.Messages.Refuse(seat, "요청을 읽을 수 없습니다.");
            return;
        }

        var action = C2GS_BACCARAT_ACTION.GetRootAsC2GS_BACCARAT_ACTION(buffer);
        var refusal = action.ActionType switch
        {
            BaccaratActionType.PlayerSitIn => SitIn(seat, action.ActionData),
            BaccaratActionType.PlayerSitOut => SitOut(seat),
            BaccaratActionType.ExitGame => Exit(seat),
            BaccaratActionType.CancelExit => CancelExit(seat),
            BaccaratActionType.Betting => _dealer.Bets.Bet(seat, action.ActionData),
            BaccaratActionType.Emotion => Emote(seat, action.ActionData),
            BaccaratActionType.RefreshGameData => Refresh(seat),
            _ => "이 테이블에서 받지 않는 요청입니다.",
        };
        if (refusal is not null)
        {
            _dealer.Messages.Refuse(seat, refusal);
        }

        _dealer.EndBettingWhenAllDone();
    }

    private string? SitIn(BaccaratSeat seat, int index)
    {
        if (seat.IsSeated)
        {
            return "이미 자리에 앉아 있습니다.";
        }

        if (index is < 1 or > BaccaratDealer.SeatCount)
        {
            return "그런 자리는 없습니다.";
        }

        if (_dealer.AllSeats[index - 1] is not null)
        {
            return "이미 누군가 앉은 자리입니다.";
        }

        var least = _dealer.Setup.Channel.MinBalance;
        if (seat.Money < least)
        {
            return "You need at least " + least.ToString("N0", CultureInfo.InvariantCulture) + " coins to sit at this table.";
        }

        seat.Unseat();
        seat.SeatIndex = index;
        _dealer.AllSeats[index - 1] = seat;
        _dealer.Messages.SendPlayerEnter(seat);
        return null;
    }

    private string? SitOut(BaccaratSeat seat)
    {
        if (!seat.IsSeated)
        {
            return "자리에 앉아 있지 않습니다.";
        }

        if (_dealer.HoldsLiveBets(seat))
        {
            return "이번 라운드가 끝나면 자리를 떠날 수 있습니다.";
        }

        TakeBackBets(seat);
        var index = seat.SeatIndex;
        _dealer.AllSeats[index - 1] = null;
        seat.Unseat();
        _dealer.Messages.SendSitOut(index);
        return null;
    }

    /// <summary>Leaves at once, or, while the player's bets are in play, after the round (the exit is reserved).</summary>
    private string? Exit(BaccaratSeat seat)
    {
        if (_dealer.HoldsLiveBets(seat))
        {
            if (!seat.ExitReserved)
            {
                seat.ExitReserved = true;
                _dealer.Messages.SendExitReserved(seat);
            }

            return null;
        }

        TakeBackBets(seat);
        Remove(seat);
        return null;
    }

    private string? CancelExit(BaccaratSeat seat)
    {
        if (seat.ExitReserved)
        {
            seat.ExitReserved = false;
            _dealer.Messages.SendExitReserved(seat);
        }

        return null;
    }

    private string? Emote(BaccaratSeat seat, int emotion)
    {
        if (!seat.IsSeated)
        {
            return "자리에 앉아야 이모티콘을 보낼 수 있습니다.";
        }

        if (emotion is <= 0 or > ushort.MaxValue || !Enum.IsDefined((EmotiType)emotion))
        {
            return "그런 이모티콘은 없습니다.";
        }

        if (seat.LastEmotionAt is { } last && _dealer.Now - last < EmotionIntervalMs)
        {
            return null;
        }

        seat.LastEmotionAt = _dealer.Now;
        _dealer.Messages.SendEmotion(seat, (EmotiType)emotion);
        return null;
    }

    private string? Refresh(BaccaratSeat seat)
    {
        _dealer.Messages.SendRoomData(seat);
        return null;
    }

    /// <summary>Bets still open to change go back before a player leaves the seat.</summary>
    private void TakeBackBets(BaccaratSeat seat)
    {
        if (seat.IsSeated && seat.Stake > 0 && !seat.BetsSettled)
        {
            seat.ClearBets();
            _dealer.Messages.SendBetting(seat);
        }
    }

    /// <summary>The player leaves the room: the others see the seat empty, the player is told and let go.</summary>
    internal void Remove(BaccaratSeat seat)
    {
        _dealer.RoomPlayers.Remove(seat.Id);
        if (seat.IsSeated)
        {
            var index = seat.SeatIndex;
            _dealer.AllSeats[index - 1] = null;
            _dealer.Messages.SendSitOut(index, except: seat.Id);
        }

        if (!seat.IsBot)
        {
            _dealer.Messages.SendPlayerExit(seat);
            _dealer.Outbox.Release(seat.Id);
        }
    }

    internal void BotAct(BaccaratSeat seat)
    {
        if (_dealer.CurrentPhase != BaccaratDealer.Phase.Betting || !seat.Plan.TryDequeue(out var action))
        {
            return;
        }

        _dealer.Bets.Bet(seat, action);
        if (seat.Plan.Count > 0 && !seat.Done)
        {
            seat.DecisionDue = _dealer.Now + seat.Player.Bot!.ThinkMs(_dealer.Setup.Pacing);
        }
    }

    /// <summary>
    /// Between rounds a bot whose coins ran short leaves. Bots keep a human company: they fill seats
    /// up to the room's bot fill, never holding a seat that a human in the room could want, and one
    /// leaves now and then.
    /// </summary>
    internal void ManageBots()
    {
        var humans = _dealer.HumanCount;
        var room = BaccaratDealer.SeatCount - humans;
        var bots = 0;
        for (var i = 0; i < _dealer.AllSeats.Length; i++)
        {
            bots += _dealer.AllSeats[i] is { IsBot: true } ? 1 : 0;
        }

        for (var i = _dealer.AllSeats.Length - 1; i >= 0; i--)
        {
            if (_dealer.AllSeats[i] is { IsBot: true } bot
                && (bot.Money < _dealer.Setup.Channel.MinBalance || (humans > 0 && (bots > room || _dealer.Setup.Random.Next(20) == 0))))
            {
                Remove(bot);
                bots--;
            }
        }

        if (humans == 0)
        {
            return;
        }

        var names = new List<string>();
        foreach (var player in _dealer.RoomPlayers.Values)
        {
            names.Add(player.Player.Nickname);
        }

        for (var target = Math.Min(_dealer.Setup.BotFill, room); bots < target && FreeSeat() > 0; bots++)
        {
            var bot = BaccaratBot.Create(_dealer.Setup, names);
            names.Add(bot.Nickname);
            Admit(bot);
        }
    }

    /// <summary>A free seat chosen at random, or 0 when all are taken.</summary>
    private int FreeSeat()
    {
        var free = 0;
        foreach (var seat in _dealer.AllSeats)
        {
            free += seat is null ? 1 : 0;
        }

        if (free == 0)
        {
            return 0;
        }

        var pick = _dealer.Setup.Random.Next(free);
        for (var i = 0; i < _dealer.AllSeats.Length; i++)
        {
            if (_dealer.AllSeats[i] is null && pick-- == 0)
            {
                return i + 1;
            }
        }

        return 0;
    }
}
