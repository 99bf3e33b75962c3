using Cardlume.LocalServer.GameHost;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables;

/// <summary>
/// The least a seven-card poker, Baduki or Hold'em table needs to be entered: the enter-game message is
/// answered with the table's state, the entering player seated alone at server seat 0 and waiting for a
/// game, in a room of its own. The host answers the heartbeats; the game flow itself is not played here,
/// so other messages are ignored.
/// </summary>
public sealed class CardTableGame : ITableGame
{
    private const int FirstRoomNumber = 1;

    private int _lastRoom = FirstRoomNumber - 1;

    public CardTableGame(GameType gameType, int seats)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(seats, 2);
        GameType = gameType;
        Seats = seats;
    }

    public GameType GameType { get; }

    public int Seats { get; }

    public void OnEnter(TableConnection connection, TableEntry entry)
    {
        var ticket = connection.Ticket ?? throw new InvalidOperationException("The connection has not entered.");
        int room = Interlocked.Increment(ref _lastRoom);
        connection.Send((ushort)MessageId.GS2C_EnterGame, EnterReply(ticket, entry, room));
    }

    public void OnMessage(TableConnection connection, ushort messageId, byte[] body)
    {
    }

    public void OnLeave(TableConnection connection)
    {
    }

    private byte[] EnterReply(TableTicket ticket, TableEntry entry, int room)
    {
        var builder = new FlatBufferBuilder(256) { ForceDefaults = false };
        var playerId = builder.CreateString(ticket.UserId);
        var player = PlayerInfo.CreatePlayerInfo(
            builder,
            tableIdx: 0,
            playerIdOffset: playerId,
            voice: (VoiceType)entry.Voice,
            state: (uint)PlayerState.WaitGame);
        var players = GS2C_ENTER_GAME.CreatePlayerInfosVector(builder, [player]);
        var channel = builder.CreateString(ticket.Channel);
        var roomId = builder.CreateString(GameType + "-" + room);
        var roomInfo = GameRoomInfo.CreateGameRoomInfo(
            builder,
            channelIdOffset: channel,
            roomIdOffset: roomId,
            gameType: (int)GameType,
            roomIdx: room,
            maxPlayerCnt: Seats);
        var boss = builder.CreateString(ticket.UserId);
        var reply = GS2C_ENTER_GAME.CreateGS2C_ENTER_GAME(
            builder,
            gameRoomInfoOffset: roomInfo,
            bossIdOffset: boss,
            playerInfosOffset: players);
        builder.Finish(reply.Value);
        return builder.SizedByteArray();
    }
}
