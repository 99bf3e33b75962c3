using System.Globalization;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Baccarat;

public sealed partial class BaccaratDealer
{
    private const long EmotionIntervalMs = 1000;

    /// <summary>
    /// A human comes in watching (or back, on a new connection, to where they were) and is sent the
    /// room as it stands; a bot takes a free seat. A room that stood idle starts its next round.
    /// </summary>
    private bool Admit(TablePlayer player)
    {
        if (_players.TryGetValue(player.PlayerId, out var present))
        {
            if (player.IsBot)
            {
                return false;
            }

            present.Connected = true;
            SendRoomData(present);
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
            _seats[free - 1] = bot;
            _players.Add(bot.Id, bot);
            SendPlayerEnter(bot);
            return true;
        }

        if (OpenPlaces <= 0)
        {
            return false;
        }

        var watcher = new BaccaratSeat(player);
        _players.Add(watcher.Id, watcher);
        SendRoomData(watcher);
        if (_phase == Phase.Idle)
        {
            _phaseEndsAt = Now;
        }

        return true;
    }

    /// <summary>A connection ended: bets on the table stay in play and the seat is kept until the round is over.</summary>
    private void Disconnect(string playerId)
    {
        if (!_players.TryGetValue(playerId, out var seat) || seat.IsBot)
        {
            return;
        }

        seat.Connected = false;
        if (!HoldsBets(seat))
        {
            Remove(seat);
        }

        EndBettingWhenAllDone();
    }

    private static bool HoldsBets(BaccaratSeat seat) => seat.IsSeated && seat.Stake > 0 && !seat.BetsSettled;

    /// <summary>Bets that can no longer be taken back: the betting has closed, or the player confirmed them.</summary>
    private bool HoldsLiveBets(BaccaratSeat seat) => HoldsBets(seat) && (_phase != Phase.Betting || seat.Done);

    private void Handle(BaccaratSeat seat, MessageId id, byte[] body)
    {
        if (id != MessageId.C2GS_BaccaratAction)
        {
            Refuse(seat, "이 테이블에서 받지 않는 요청입니다.");
            return;
        }

        var buffer = new ByteBuffer(body);
        if (body.Length < 4 || !MessageBodyCheck.IsReadable(id, buffer))
        {
            Refuse(seat, "요청을 읽을 수 없습니다.");
            return;
        }

        var action = C2GS_BACCARAT_ACTION.GetRootAsC2GS_BACCARAT_ACTION(buffer);
        var refusal = action.ActionType switch
        {
            BaccaratActionType.PlayerSitIn => SitIn(seat, action.ActionData),
            BaccaratActionType.PlayerSitOut => SitOut(seat),
            BaccaratActionType.ExitGame => Exit(seat),
            BaccaratActionType.CancelExit => CancelExit(seat),
            BaccaratActionType.Betting => Bet(seat, action.ActionData),
            BaccaratActionType.Emotion => Emote(seat, action.ActionData),
            BaccaratActionType.RefreshGameData => Refresh(seat),
            _ => "이 테이블에서 받지 않는 요청입니다.",
        };
        if (refusal is not null)
        {
            Refuse(seat, refusal);
        }

        EndBettingWhenAllDone();
    }

    private string? SitIn(BaccaratSeat seat, int index)
    {
        if (seat.IsSeated)
        {
            return "이미 자리에 앉아 있습니다.";
        }

        if (index is < 1 or > SeatCount)
        {
            return "그런 자리는 없습니다.";
        }

        if (_seats[index - 1] is not null)
        {
            return "이미 누군가 앉은 자리입니다.";
        }

        var least = Setup.Channel.MinBalance;
        if (seat.Money < least)
        {
            return "You need at least " + least.ToString("N0", CultureInfo.InvariantCulture) + " coins to sit at this table.";
        }

        seat.Unseat();
        seat.SeatIndex = index;
        _seats[index - 1] = seat;
        SendPlayerEnter(seat);
        return null;
    }

    private string? SitOut(BaccaratSeat seat)
    {
        if (!seat.IsSeated)
        {
            return "자리에 앉아 있지 않습니다.";
        }

        if (HoldsLiveBets(seat))
        {
            return "이번 라운드가 끝나면 자리를 떠날 수 있습니다.";
        }

        TakeBackBets(seat);
        var index = seat.SeatIndex;
        _seats[index - 1] = null;
        seat.Unseat();
        SendSitOut(index);
        return null;
    }

    /// <summary>Leaves at once, or, while the player's bets are in play, after the round (the exit is reserved).</summary>
    private string? Exit(BaccaratSeat seat)
    {
        if (HoldsLiveBets(seat))
        {
            if (!seat.ExitReserved)
            {
                seat.ExitReserved = true;
                SendExitReserved(seat);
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
            SendExitReserved(seat);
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

        if (seat.LastEmotionAt is { } last && Now - last < EmotionIntervalMs)
        {
            return null;
        }

        seat.LastEmotionAt = Now;
        SendEmotion(seat, (EmotiType)emotion);
        return null;
    }

    private string? Refresh(BaccaratSeat seat)
    {
        SendRoomData(seat);
        return null;
    }

    /// <summary>Bets still open to change go back before a player leaves the seat.</summary>
    private void TakeBackBets(BaccaratSeat seat)
    {
        if (seat.IsSeated && seat.Stake > 0 && !seat.BetsSettled)
        {
            seat.ClearBets();
            SendBetting(seat);
        }
    }

    /// <summary>The player leaves the room: the others see the seat empty, the player is told and let go.</summary>
    private void Remove(BaccaratSeat seat)
    {
        _players.Remove(seat.Id);
        if (seat.IsSeated)
        {
            var index = seat.SeatIndex;
            _seats[index - 1] = null;
            SendSitOut(index, except: seat.Id);
        }

        if (!seat.IsBot)
        {
            SendPlayerExit(seat);
            Outbox.Release(seat.Id);
        }
    }
}
