namespace Cardlume.Net;

/// <summary>
/// Profile statistics of one info type: type; useCoin, playTime, gameRecords, slotMachine (values by game or
/// machine key); maxOwnCoin; winCountByChannel, loseCountByChannel, drawCountByChannel (counts by channel);
/// gameResults, handResults (tallies by game and by hand); topRankTenWeekX, topRankTenWeek, topWeekHistory
/// (weekly ranking history); biggestEarningReward, biggestEarningGameuid, biggestEarningGame,
/// biggestMultipleReward, biggestMultipleGameuid, biggestMultipleGame (best wins, with the game id used for
/// their replays); topCoinThisWeek, topMutipleThisWeek, rankThisWeek, rankThisWeekX; friendCoin,
/// friendTotalResult, friendTodayResult, friendSlotMachine (comparison with a friend).
/// </summary>
public class P_PlayerInfo
{
    public string? type;
    public Dictionary<string, long>? useCoin;
    public long maxOwnCoin;
    public Dictionary<string, long>? playTime;
    public Dictionary<string, long>? gameRecords;
    public Dictionary<string, int>? winCountByChannel;
    public Dictionary<string, int>? loseCountByChannel;
    public Dictionary<string, int>? drawCountByChannel;
    public Dictionary<string, P_GameResult>? gameResults;
    public Dictionary<string, P_GameResult>? handResults;
    public Dictionary<string, long>? slotMachine;
    public Dictionary<string, long>? topRankTenWeekX;
    public Dictionary<string, long>? topRankTenWeek;
    public List<Dictionary<string, string>>? topWeekHistory;
    public long biggestEarningReward;
    public string? biggestEarningGameuid;
    public string? biggestEarningGame;
    public long biggestMultipleReward;
    public string? biggestMultipleGameuid;
    public string? biggestMultipleGame;
    public long topCoinThisWeek;
    public long topMutipleThisWeek;
    public long rankThisWeek;
    public long rankThisWeekX;
    public long friendCoin;
    public Dictionary<string, P_GameResult>? friendTotalResult;
    public Dictionary<string, P_GameResult>? friendTodayResult;
    public Dictionary<string, long>? friendSlotMachine;
}
