using Quenzor.Protocol;

namespace Cardlume.Blackjack;

public sealed partial class BJ_GameData
{
    /// <summary>
    /// Applies an enter message: the server clock, room and game, the snapshot before the round, money, players and
    /// seats, the shoe, the weekly rank; then <see cref="OnRoomEnter"/>, and the status stack without the steps the
    /// server had already begun (the betting, insurance, turn and end steps always stay).
    /// </summary>
    public void InitDataEnter(C_GS2C_BLACKJACK_ENTER record)
    {
        ArgumentNullException.ThrowIfNull(record);
        GameServerData.GetInstance().time_server = record.time;
        data_loginInfo = record.loginInfo;
        data_gameInfo = record.gameInfo;
        OnInitPreGame?.Invoke(record.preGameInfo ?? record.gameInfo);
        ApplyGame(record.gameInfo, record.playerInfos);
        max_shoe = record.maxCardNum;
        InitShoe(record.gameInfo.heapRemainCardNum);
        BlackjackSeams.WeekRank(record.weekRank);
        OnRoomEnter?.Invoke();
        if (record.isStatusRefresh)
        {
            ResetGameStatusData();
        }
        foreach (var status in record.statusStack)
        {
            if (IsKeptOnEntry(status.statusType) || status.rangeStart >= record.time)
            {
                queue_gameStatuse.Enqueue(status);
            }
        }
    }

    /// <summary>
    /// Applies an action message: the server clock and action, the game and everything it carries (or only the
    /// players without one), <see cref="OnAction"/>, then every status of its stack.
    /// </summary>
    public void InitDataAction(C_GS2C_BLACKJACK_ACTION record)
    {
        ArgumentNullException.ThrowIfNull(record);
        GameServerData.GetInstance().time_server = record.time;
        actionType = record.action;
        if (record.gameInfo is { } game)
        {
            data_gameInfo = game;
            ApplyGame(game, record.playerInfos);
        }
        else
        {
            BJ_PlayerDataManager.GetInstance().UpdatePlayerDatas(record.playerInfos);
        }
        OnAction?.Invoke(record.pid, record.action);
        if (record.isStatusRefresh)
        {
            ResetGameStatusData();
        }
        foreach (var status in record.statusStack)
        {
            queue_gameStatuse.Enqueue(status);
        }
    }

    private static bool IsKeptOnEntry(BJStatusType type) =>
        type is BJStatusType.SelectBet or BJStatusType.SelectEvenInsur or BJStatusType.SelectTurn or BJStatusType.End;

    private static void ApplyGame(C_BJGameInfo game, List<C_BJPlayerInfo> players)
    {
        BJ_PlayerMoneyManager.GetInstance().Init(game.playersMoney);
        BJ_PlayerDataManager.GetInstance().UpdatePlayerDatas(players);
        BJ_PlayerSeatManager.GetInstance().UpdatePlayerSeatDatas(game.playerSeatInfos);
        BJ_PlayerDataManager.GetInstance().AutoRemovePlayerData();
    }
}
