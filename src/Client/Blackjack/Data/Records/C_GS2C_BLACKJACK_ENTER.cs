using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>
/// An enter message (10502): the whole table as it stands, with the statuses still to play, the game before the
/// current round, the room and the shoe's size.
/// </summary>
public sealed class C_GS2C_BLACKJACK_ENTER
{
    public long time;
    public bool isStatusRefresh;
    public List<C_BJGameStatus> statusStack = [];
    public List<C_BJPlayerInfo> playerInfos = [];
    public C_BJGameInfo gameInfo = new();

    /// <summary>The table as it was before the current round; none when absent.</summary>
    public C_BJGameInfo? preGameInfo;
    public C_GameRoomInfo loginInfo = new();
    public C_GameRoomData roomInfo = new();

    /// <summary>Cards in a full shoe.</summary>
    public int maxCardNum;
    public int weekRank;

    /// <summary>The record of a message, or none when it lacks the game, the room or the room data it must carry.</summary>
    public static C_GS2C_BLACKJACK_ENTER? Unpack(GS2C_BLACKJACK_ENTER table)
    {
        if (table.GameInfo is not { } game || table.LoginInfo is not { } login || table.RoomInfo is not { } room)
        {
            return null;
        }
        var record = new C_GS2C_BLACKJACK_ENTER
        {
            time = table.Time,
            isStatusRefresh = table.IsStatusRefresh,
            gameInfo = C_BJGameInfo.Unpack(game),
            preGameInfo = table.PreGameInfo is { } pre ? C_BJGameInfo.Unpack(pre) : null,
            loginInfo = C_GameRoomInfo.Unpack(login),
            roomInfo = C_GameRoomData.Unpack(room),
            maxCardNum = table.MaxCardNum,
            weekRank = table.WeekRank,
        };
        for (int i = 0; i < table.StatusStackLength; i++)
        {
            if (table.StatusStack(i) is { } status)
            {
                record.statusStack.Add(C_BJGameStatus.Unpack(status));
            }
        }
        for (int i = 0; i < table.PlayerInfosLength; i++)
        {
            if (table.PlayerInfos(i) is { } player)
            {
                record.playerInfos.Add(C_BJPlayerInfo.Unpack(player));
            }
        }
        return record;
    }
}
