/*
 * Holds two player-information replies as constant JSON, so that scenes can read them without a
 * server. TestPlayareaInfo.ReadProfile passes Comparison to WebJson as a ToC_PLAYER_INFO,
 * whichever game it has just made current. In both texts "playerInfo" is a list whose entries are
 * told apart by "type", and each type carries its own set of fields. The compiler does not check
 * the JSON, so a slip in an edit shows up only when a text is parsed.
 */
namespace Cardlume.DevScenes;

/// <summary>
/// The canned player-information replies of the comparison and profile scenes: a whole reply each, with the common
/// block, Baccarat and Blackjack records by channel and week, and the slot machine counters. The profile's differs in
/// the values that pick display paths: its level, coin, server time, "newDay" false, and filled ten-week ranks.
/// </summary>
public static class PlayerInfoReplies
{
    /// <summary>
    /// The totals agree with one another, and an edit should keep them so. Baccarat has 61 wins, 52
    /// losses and 7 draws in 120 rounds, and its wins by channel, 20 + 30 + 5 + 4 + 2, also make
    /// 61. WIN_RATE is a whole percentage with the fraction dropped: 38 of 80 Blackjack rounds is
    /// 47.5 and stands as 47. The biggest earning repeats the first row of "topWeekHistory". HANDS
    /// and REWARD are quoted strings there, unlike the plain numbers elsewhere, so the reading type
    /// must accept both forms.
    /// </summary>
    public const string Comparison =
        """
        {"level":3,"avatar":"avatar_01","nickname":"Tester","coin":8809500,"ServerTime":1719205161,"playerInfo":[
         {"type":"COMMON","useCoin":{"BACCARAT":1250000,"SLOTMACHINE":0,"BLACKJACK":830000},"playTime":{"BACCARAT":5400,"SLOTMACHINE":0,"BLACKJACK":3600},
          "maxOwnCoin":12000000,"friendCoin":50000},
         {"type":"BACCARAT","gameRecords":{"TOTAL_ROUND":120,"WIN":61,"LOSE":52,"DRAW":7,"WIN_RATE":50,"STRAIGHT_WIN":6,"BET_AVERAGE":10000,"RESULT_COIN":240000,"BEST_RANK":11,"BEST_RANK_WEEK":240617},
          "winCountByChannel":{"BCR1K":20,"BCR10K":30,"BCR100K":5,"SBCR1K":4,"SBCR10K":2},"loseCountByChannel":{"BCR1K":18,"BCR10K":25,"BCR100K":6,"SBCR1K":2,"SBCR10K":1},
          "drawCountByChannel":{"BCR1K":3,"BCR10K":2,"BCR100K":1,"SBCR1K":1,"SBCR10K":0},"topRankTenWeek":{},
          "topWeekHistory":[{"HANDS":"12","REWARD":"120000","GAMEUID":"bcr-1","WINTYPE":"BW"},{"HANDS":"9","REWARD":"90000","GAMEUID":"bcr-2","WINTYPE":"BW"},
           {"HANDS":"8","REWARD":"80000","GAMEUID":"bcr-3","WINTYPE":"BW"},{"HANDS":"7","REWARD":"70000","GAMEUID":"bcr-4","WINTYPE":"BW"},
           {"HANDS":"6","REWARD":"60000","GAMEUID":"bcr-5","WINTYPE":"BW"},{"HANDS":"5","REWARD":"50000","GAMEUID":"bcr-6","WINTYPE":"BW"}],
          "biggestEarningReward":120000,"biggestEarningGameuid":"bcr-1"},
         {"type":"BLACKJACK","gameRecords":{"TOTAL_ROUND":80,"WIN":38,"LOSE":36,"DRAW":6,"WIN_RATE":47,"STRAIGHT_WIN":4,"BET_AVERAGE":5000,"RESULT_COIN":65000,"BEST_RANK":14,"BEST_RANK_WEEK":240617},
          "winCountByChannel":{"BJ1K":22,"BJ10K":16},"loseCountByChannel":{"BJ1K":20,"BJ10K":16},"drawCountByChannel":{"BJ1K":4,"BJ10K":2},"topRankTenWeek":{},
          "topWeekHistory":[{"HANDS":"5","REWARD":"50000","GAMEUID":"bj-1"},{"HANDS":"4","REWARD":"40000","GAMEUID":"bj-2"},{"HANDS":"4","REWARD":"38000","GAMEUID":"bj-3"},
           {"HANDS":"3","REWARD":"30000","GAMEUID":"bj-4"},{"HANDS":"3","REWARD":"28000","GAMEUID":"bj-5"},{"HANDS":"2","REWARD":"20000","GAMEUID":"bj-6"}],
          "biggestEarningReward":50000,"biggestEarningGameuid":"bj-1"},
         {"type":"SLOTMACHINE","gameRecords":{"EVER_RANKED":1,"EVER_RANKED_X":0,"BEST_RANK":120,"BEST_RANK_X":0},
          "slotMachine":{"SPECIAL_SPIN":3,"TOTAL_SPIN":63,"BEST_WIN":118800,"BEST_MULTIPLE":0,"BIG_WIN":2,"MASSIVE_WIN":1,"HUGE_WIN":0,"MEGA_WIN":0,"SUPER_MEGA_WIN":0},
          "topRankTenWeek":{},"topRankTenWeekX":{},"topWeekHistory":[],
          "biggestEarningReward":118800,"biggestEarningGameuid":"slot-1","biggestEarningGame":"alvenor","biggestMultipleReward":0,"biggestMultipleGame":"alvenor"}]}
        """;

    /// <summary>
    /// The coin, 9639075500, is beyond the 32-bit integer range, so this reply also needs a 64-bit
    /// field to be read. The best ranks follow from the weekly ones: Baccarat's lowest is 3, and
    /// its week key is the one in BEST_RANK_WEEK; Blackjack's is 6, reached a week before its last
    /// entry. The rounds add up here too, 150 + 130 + 20 making 300. Fields such as "rankThisWeek"
    /// and "topCoinThisWeek" occur in this text but not in Comparison, so a reader of both must
    /// cope with their absence.
    /// </summary>
    public const string Profile =
        """
        {"level":2,"avatar":"avatar_02","nickname":"Tester","coin":9639075500,"ServerTime":1723085837,"newDay":false,"playerInfo":[
         {"type":"COMMON","useCoin":{"BACCARAT":2500000,"SLOTMACHINE":150000,"BLACKJACK":900000},"playTime":{"BACCARAT":7200,"SLOTMACHINE":600,"BLACKJACK":4000},
          "maxOwnCoin":9700000000,"friendCoin":120000},
         {"type":"BACCARAT","gameRecords":{"TOTAL_ROUND":300,"WIN":150,"LOSE":130,"DRAW":20,"WIN_RATE":50,"STRAIGHT_WIN":8,"BET_AVERAGE":100000,"RESULT_COIN":4000000,"BEST_RANK":3,"BEST_RANK_WEEK":240610},
          "winCountByChannel":{"BCR1K":40,"BCR10K":60,"BCR100K":50},"loseCountByChannel":{"BCR1K":35,"BCR10K":55,"BCR100K":40},"drawCountByChannel":{"BCR1K":5,"BCR10K":8,"BCR100K":7},
          "topRankTenWeek":{"240513":12,"240520":8,"240527":5,"240603":4,"240610":3},"rankThisWeek":7,"topCoinThisWeek":800000,
          "topWeekHistory":[{"HANDS":"15","REWARD":"400000","GAMEUID":"bcr-11","WINTYPE":"BW"}],"biggestEarningReward":400000,"biggestEarningGameuid":"bcr-11"},
         {"type":"BLACKJACK","gameRecords":{"TOTAL_ROUND":100,"WIN":52,"LOSE":40,"DRAW":8,"WIN_RATE":52,"STRAIGHT_WIN":5,"BET_AVERAGE":20000,"RESULT_COIN":300000,"BEST_RANK":6,"BEST_RANK_WEEK":240603},
          "winCountByChannel":{"BJ1K":30,"BJ10K":22},"loseCountByChannel":{"BJ1K":22,"BJ10K":18},"drawCountByChannel":{"BJ1K":5,"BJ10K":3},
          "topRankTenWeek":{"240513":20,"240520":15,"240527":9,"240603":6,"240610":7},"rankThisWeek":9,"topCoinThisWeek":90000,
          "topWeekHistory":[{"HANDS":"6","REWARD":"90000","GAMEUID":"bj-11"}],"biggestEarningReward":90000,"biggestEarningGameuid":"bj-11"},
         {"type":"SLOTMACHINE","gameRecords":{"EVER_RANKED":1,"EVER_RANKED_X":1,"BEST_RANK":40,"BEST_RANK_X":55},
          "slotMachine":{"SPECIAL_SPIN":10,"TOTAL_SPIN":420,"BEST_WIN":2400000,"BEST_MULTIPLE":120,"BIG_WIN":12,"MASSIVE_WIN":5,"HUGE_WIN":2,"MEGA_WIN":1,"SUPER_MEGA_WIN":0},
          "topRankTenWeek":{"240610":40},"topRankTenWeekX":{"240610":55},"topWeekHistory":[],"rankThisWeek":40,"rankThisWeekX":55,
          "biggestEarningReward":2400000,"biggestEarningGameuid":"slot-11","biggestEarningGame":"alvenor","biggestMultipleReward":1200000,"biggestMultipleGameuid":"slot-12","biggestMultipleGame":"dunvale"}]}
        """;
}
