namespace Cardlume.LocalServer.Web.Records;

/// <summary>
/// One statistics group of a player: type ("COMMON", "BACCARAT", "BLACKJACK", "SLOTMACHINE"); coins used and
/// minutes played by game; the highest holding; the game's record counters; hands won, tied and lost per
/// channel; the rank in each recent week (week start as YYMMDD); the week's best hands; the biggest win and
/// multiple with their records; this week's best and rank; the games won and lost today and in all (gameResults) and
/// by bet area (handResults); for another player's profile, that player's coins, card-game tallies and slot day
/// (friendCoin, friendTotalResult, friendTodayResult, friendSlotMachine).
/// </summary>
public class P_PlayerInfo
{
    public string? type;
    public Dictionary<string, long>? useCoin;
    public Dictionary<string, long>? playTime;
    public long maxOwnCoin;
    public Dictionary<string, long>? gameRecords;
    public Dictionary<string, long>? slotMachine;
    public Dictionary<string, P_GameResult>? gameResults;
    public Dictionary<string, P_GameResult>? handResults;
    public long friendCoin;
    public Dictionary<string, P_GameResult>? friendTotalResult;
    public Dictionary<string, P_GameResult>? friendTodayResult;
    public Dictionary<string, long>? friendSlotMachine;
    public Dictionary<string, int>? winCountByChannel;
    public Dictionary<string, int>? drawCountByChannel;
    public Dictionary<string, int>? loseCountByChannel;
    public Dictionary<string, long>? topRankTenWeek;
    public Dictionary<string, long>? topRankTenWeekX;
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
}
