using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>The room the table sits in: channel, room id, game type, the room number shown and the seats.</summary>
public sealed class C_GameRoomInfo
{
    public string? channelId;
    public string? roomId;
    public int gameType;
    public int roomIdx;
    public int maxPlayerCnt;

    public static C_GameRoomInfo Unpack(GameRoomInfo table) => new()
    {
        channelId = table.ChannelId,
        roomId = table.RoomId,
        gameType = table.GameType,
        roomIdx = table.RoomIdx,
        maxPlayerCnt = table.MaxPlayerCnt,
    };
}
