using Cardlume.LocalServer.GameHost;
using Cardlume.LocalServer.Tests.Tables.Blackjack;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Wallet;

/// <summary>
/// A table connection without a socket: what the game sends is read as it comes (the betting turn the
/// player is offered, if any), a close is noted for the world to end the connection as the host would,
/// and the player's own exit closes it, as the client does.
/// </summary>
internal sealed class FakeTableClient(long id, TableTicket ticket, int account) : ITableClient
{
    public long Id { get; } = id;

    public TableTicket? Ticket { get; } = ticket;

    public int Account { get; } = account;

    public string Game => Ticket!.Game;

    public bool Closed { get; private set; }

    /// <summary>The code of the refusal that sent the connection back to the lobby, if one did.</summary>
    public string? Refusal { get; private set; }

    /// <summary>The table's first message was its state, not a refusal.</summary>
    public bool Seated { get; private set; }

    /// <summary>Blackjack: the main seat the table last showed the player in, if any.</summary>
    public int? MainSeat { get; private set; }

    /// <summary>The betting turn offered to the player and not yet answered: its step, round and offers.</summary>
    public (int Step, int Round, BettingType[] Offers)? Turn { get; private set; }

    public bool Send(ushort messageId, ReadOnlySpan<byte> body)
    {
        if (Closed)
        {
            return false;
        }

        switch ((MessageId)messageId)
        {
            case MessageId.GS2C_NotiGameError when !Seated:
                Refusal = GS2C_NOTI_GAME_ERROR.GetRootAsGS2C_NOTI_GAME_ERROR(new ByteBuffer(body.ToArray())).Etype;
                break;
            case MessageId.GS2C_EnterGame or MessageId.GS2C_BlackJackEnter or MessageId.GS2C_BaccaratRoomData:
                Seated = true;
                break;
            case MessageId.GS2C_ReadyBetting:
                var turn = GS2C_READY_BETTING.GetRootAsGS2C_READY_BETTING(new ByteBuffer(body.ToArray()));
                if (turn.PlayerId == Ticket!.UserId)
                {
                    var offers = new BettingType[turn.BettingsLength];
                    for (var i = 0; i < offers.Length; i++)
                    {
                        offers[i] = turn.Bettings(i)!.Value.Betting;
                    }

                    Turn = (turn.GameStep, turn.BettingRound, offers);
                }

                break;
            case MessageId.GS2C_BettingResult:
                if (GS2C_BETTING_RESULT.GetRootAsGS2C_BETTING_RESULT(new ByteBuffer(body.ToArray())).PlayerId == Ticket!.UserId)
                {
                    Turn = null;
                }

                break;
            case MessageId.GS2C_NotiGameEnd:
                Turn = null;
                break;
            case MessageId.GS2C_NotiPlayerExit when GS2C_NOTI_PLAYER_EXIT.GetRootAsGS2C_NOTI_PLAYER_EXIT(new ByteBuffer(body.ToArray())).PlayerId == Ticket!.UserId:
            case MessageId.GS2C_BaccaratPlayerExit:
                // The player's own exit: its client leaves this connection, for the lobby or the next room.
                Close();
                break;
            case MessageId.GS2C_BlackJackEnter or MessageId.GS2C_BlackJackAction:
                if (BlackjackWire.Read((MessageId)messageId, body.ToArray()).Game is { } game)
                {
                    MainSeat = game.Seats.FirstOrDefault(seat => seat.Main && seat.Pid == Ticket!.UserId)?.Index;
                }

                break;
        }

        return true;
    }

    public bool SendError(string? title, string? message, string? button = null) => !Closed;

    public void Close() => Closed = true;
}
