using Quenzor.Protocol;

namespace Cardlume.Blackjack;

/// <summary>An action message (10503): the statuses to play, the players, the game when it changed, and who did what.</summary>
public sealed class C_GS2C_BLACKJACK_ACTION
{
    /// <summary>Server time in milliseconds.</summary>
    public long time;
    public bool isStatusRefresh;
    public List<C_BJGameStatus> statusStack = [];
    public List<C_BJPlayerInfo> playerInfos = [];

    /// <summary>None when the message carries no game.</summary>
    public C_BJGameInfo? gameInfo;

    /// <summary>The acting player.</summary>
    public string? pid;
    public BJActionType action;

    public static C_GS2C_BLACKJACK_ACTION Unpack(GS2C_BLACKJACK_ACTION table)
    {
        var record = new C_GS2C_BLACKJACK_ACTION
        {
            time = table.Time,
            isStatusRefresh = table.IsStatusRefresh,
            gameInfo = table.GameInfo is { } game ? C_BJGameInfo.Unpack(game) : null,
            pid = table.Pid,
            action = table.Action,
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
