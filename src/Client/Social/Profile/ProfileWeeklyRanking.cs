namespace Cardlume.Social;

/// <summary>
/// A weekly ranking panel: the weeks in the top hundred, the best rank with its week, this week's rank with its
/// best win (or multiple), and the graph of the ranks of the ten newest weeks. The multiplier panel reads the "_X"
/// records and the multiplier fields.
/// </summary>
public abstract class ProfileWeeklyRanking : UIProfileBase
{
    public Text? tf_top;
    public Text? tf_best;
    public Text? tf_best_date;
    public Text? tf_week;
    public Text? tf_week_value;
    public ViewRankingGraph? graph;

    /// <summary>Whether the panel shows the multiplier ranking.</summary>
    protected virtual bool IsMultiple => false;

    public override void Display(P_PlayerInfo info)
    {
        var suffix = IsMultiple ? "_X" : "";
        Set(tf_top, StringUtil.GetComma(Value(info.gameRecords, "TOP_ONE_HUNDRED" + suffix)));
        Set(tf_best, RankText(Value(info.gameRecords, "BEST_RANK" + suffix)));
        var week = Value(info.gameRecords, "BEST_RANK_WEEK" + suffix);
        Set(tf_best_date, week < 1 ? "" : "(" + ConvertToDateString(week) + ")");
        Set(tf_week, RankText(IsMultiple ? info.rankThisWeekX : info.rankThisWeek));
        var best = IsMultiple ? info.topMutipleThisWeek : info.topCoinThisWeek;
        Set(tf_week_value, best < 1 ? "" : "(" + StringUtil.ParseMoney(best) + ")");
        graph?.Init(IsMultiple ? info.topRankTenWeekX : info.topRankTenWeek);
    }

    protected override void OnWake()
    {
        tf_top = Label("ranking_info/01/content/tf_value");
        tf_best = Label("ranking_info/02/content/tf_value");
        tf_best_date = Label("ranking_info/02/content/tf_date");
        tf_week = Label("ranking_info/03/content/tf_value");
        tf_week_value = Label("ranking_info/03/content/tf_date");
        graph = Node.Find("graph")?.GetComponent<ViewRankingGraph>();
    }

    private Text? Label(string path) => Node.Find(path)?.GetComponent<Text>();
}
