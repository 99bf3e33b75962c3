/*
 * Fills a weekly ranking row of a card game, for either week's list or for the player's own place.
 * InitData writes both weeks' texts and then shows the labels that belong to the given tab, so the
 * two lists can share one row layout. The nodes are looked up on wake, which has to come before
 * InitData for the texts to land. The buttons are wired between show and hide and act on the
 * record stored last.
 */
using System.Globalization;
using Cardlume.Lobby;

namespace Cardlume.Social;

/// <summary>
/// A card-game row of this week's or last week's ranking (and the own row): the medal of the first three or the rank,
/// the player, the coins won this week, or last week's win and prize, the time, and the replay and compare buttons.
/// An unranked own row shows its empty form without a replay.
/// </summary>
public sealed class RankingWeekBoardItem : Component
{
    public const int HIGH_MAX = 3;

    public Node?[] img_bg = new Node?[HIGH_MAX];
    /// <summary>
    /// Index i holds the medal of place i + 1, parallel to img_bg; an entry stays null where the
    /// layout has no such node.
    /// </summary>
    public Node?[] img_rank = new Node?[HIGH_MAX];
    public Text? tf_rank;
    public Text? tf_time;
    public Text? tf_total_coin;
    public Text? tf_win;
    public Text? tf_prize;
    public Button? btn_replay;
    public Button? btn_compare;
    public RankingPlayer? player;
    public HistoryData? history_data;

    private Action? _replay;
    private Action? _compare;

    /// <summary>
    /// The rank counts from 1 here. A rank below 1 or a missing record gives the empty form, with
    /// zeros for amounts and dashes for the time.
    /// </summary>
    public void InitData(int rank, HistoryData? data, UIRankingBase.RANKING_TAB tabType, bool isMyRank)
    {
        history_data = data;
        var settings = WebServerData.GetInstance().settingData;
        // The own row takes avatar and nickname from the player's settings, so it can name the
        // player even without a record.
        player?.Init(isMyRank ? settings.avatar : data?.AVATAR, isMyRank ? settings.nickname : data?.NICKNAME);
        if (rank < 1 || data is null)
        {
            Set(tf_total_coin, "0");
            Set(tf_win, "0");
            Set(tf_prize, "0");
            Set(tf_time, "-");
            btn_replay?.Node.SetActive(false);
        }
        else
        {
            // The same reward goes into the coins-won and win labels; the tab type below decides
            // which of them is visible.
            Set(tf_total_coin, StringUtil.GetComma(data.REWARD));
            Set(tf_win, StringUtil.GetComma(data.REWARD));
            Set(tf_prize, UIRankingBase.PrizeText(data));
            Set(tf_time, TimeUtil.TimestampToDateString(data.PLAYTIME));
        }
        for (int i = 0; i < HIGH_MAX; i++)
        {
            // Rank 2 turns on index 1 and turns off 0 and 2; rank 0 or 4 turns off all three,
            // which also clears a medal left from an earlier fill.
            img_bg[i]?.SetActive(rank == i + 1);
            img_rank[i]?.SetActive(rank == i + 1);
        }
        // The number is the counterpart of the medals: visible for rank 4 and up, or as a dash
        // when unranked.
        tf_rank?.Node.SetActive(rank < 1 || rank > HIGH_MAX);
        Set(tf_rank, rank < 1 ? "-" : rank.ToString(CultureInfo.InvariantCulture));
        tf_total_coin?.Node.SetActive(tabType == UIRankingBase.RANKING_TAB.WEEKLY);
        tf_win?.Node.SetActive(tabType == UIRankingBase.RANKING_TAB.LAST_WEEK);
        tf_prize?.Node.SetActive(tabType == UIRankingBase.RANKING_TAB.LAST_WEEK);
    }

    protected override void OnWake()
    {
        for (int i = 0; i < HIGH_MAX; i++)
        {
            var n = (i + 1).ToString(CultureInfo.InvariantCulture);
            img_bg[i] = Node.Find("bg/" + n);
            img_rank[i] = Node.Find("Rank/" + n);
        }
        tf_rank = Label("Rank/text");
        tf_time = Label("text/time");
        tf_total_coin = Label("text/totalcoinswon");
        tf_win = Label("text/win");
        tf_prize = Label("text/prize");
        btn_replay = Node.Find("Replay")?.GetComponent<Button>();
        btn_compare = Node.Find("btn_compare")?.GetComponent<Button>();
        player = Node.Find("RankingPlayer")?.GetComponent<RankingPlayer>();
    }

    protected override void OnShow()
    {
        // Both delegates read history_data on click and are kept in fields, so that OnHide can
        // remove exactly what was added here.
        _replay ??= () => RankingRowReplay.Table(history_data);
        _compare ??= () => RankingRowReplay.Compare(history_data);
        btn_replay?.OnClick.AddListener(_replay);
        btn_compare?.OnClick.AddListener(_compare);
    }

    protected override void OnHide()
    {
        btn_replay?.OnClick.RemoveListener(_replay!);
        btn_compare?.OnClick.RemoveListener(_compare!);
    }

    private Text? Label(string path) => Node.Find(path)?.GetComponent<Text>();

    private static void Set(Text? label, string text)
    {
        if (label is not null)
        {
            label.Content = text;
        }
    }
}
