/*
 * Fills a card game's recycled ranking rows and the player's own row from the reply that
 * UIRankingBase shares. OnWake finds the own row; after the list is shown, the base runs
 * InitRanking at the end of the frame to ask for the data. Storing a reply calls _OnLoadList,
 * which sets the row count, and the list view then fetches its rows through GetItem. The rows are
 * not handed over: GetItem reads ranking_data again at each call.
 */
using Cardlume.CardRooms;
using Cardlume.Lobby;
using Quenzor.Protocol;

namespace Cardlume.Social;

/// <summary>A Baccarat or Blackjack ranking list: this week's or last week's players with the own row, or the history of wins in two sub tabs.</summary>
public sealed class UIRankingBase_CardGame : UIRankingBase
{
    public RankingWeekBoardItem? my_info;

    private Func<LoopListView, int, LoopListViewItem?>? _provider;

    public override void InitRanking()
    {
        if (ranking_tab == RANKING_TAB.HISTORY)
        {
            SelectSubTab();
        }
        else
        {
            // The sub tabs of these lists are hidden in the base's OnWake, so the request is sent
            // directly, at index 0.
            Request(0);
        }
        // Cleared last, because SelectSubTab reads it to choose between the stored sub tab and the
        // left one.
        SceneRanking.is_replay = false;
    }

    public override void _OnLoadList()
    {
        var data = ranking_data;
        // A missing reply and a missing history both give 0, so data is not null once the empty
        // case has returned.
        int n = data?.history?.Count ?? 0;
        ShowEmptyBoard(n == 0);
        if (n == 0)
        {
            scroll?.Node.SetActive(false);
            ShowOwnRow(my_info?.Node, false);
            return;
        }
        if (ranking_tab != RANKING_TAB.HISTORY && my_info is not null)
        {
            ShowOwnRow(my_info.Node, true);
            my_info.InitData(data!.rank, data.myRankHistory, ranking_tab, true);
        }
        scroll?.Node.SetActive(true);
        if (loop_scroll is null)
        {
            return;
        }
        if (!loop_scroll.IsInitialized)
        {
            _provider ??= GetItem;
            loop_scroll.InitListView(n, _provider);
            return;
        }
        // The new count may equal the old one while the rows differ, so the shown items are
        // refreshed as well.
        loop_scroll.SetListItemCount(n, false);
        loop_scroll.RefreshAllShownItem();
    }

    /// <summary>The row template of a list and row index.</summary>
    public string Template(int index) => ranking_tab switch
    {
        RANKING_TAB.WEEKLY => index < 3 ? "RankingWeeklyHighBoardItem" : "RankingWeeklyLowBoardItem",
        RANKING_TAB.LAST_WEEK => index < 3 ? "RankingLastWeekHighBoardItem" : "RankingLastWeekLowBoardItem",
        _ => (CardTables.Get(game_type)?.Records?.RankingHistoryRows ?? "") + (IsLeftOn ? "LatestItem" : "TopWinItem"),
    };

    protected override void OnWake()
    {
        base.OnWake();
        var own = ranking_tab switch
        {
            RANKING_TAB.LAST_WEEK => "mask/content/RankingLastWeekLowBoardItem",
            RANKING_TAB.WEEKLY => "mask/content/RankingWeeklyLowBoardItem",
            _ => null,
        };
        my_info = own is null ? null : Node.Find(own)?.GetComponent<RankingWeekBoardItem>();
        // Must follow base.OnWake, which finds the panel. A history list has no own row, so this
        // hides just the strip.
        ShowOwnRow(my_info?.Node, false);
    }

    private LoopListViewItem? GetItem(LoopListView list, int index)
    {
        var rows = ranking_data?.history;
        if (rows is null || index < 0 || index >= rows.Count)
        {
            return null;
        }
        var item = list.NewListViewItem(Template(index));
        if (item is null)
        {
            return null;
        }
        item.Node.SetActive(true);
        if (ranking_tab == RANKING_TAB.HISTORY)
        {
            item.GetComponent<RankingHistoryBoardItem>()?.InitData(index, rows[index]);
        }
        else
        {
            // Ranks start at 1 here: index 0 is passed as 1, and the own row gets data.rank
            // unshifted.
            item.GetComponent<RankingWeekBoardItem>()?.InitData(index + 1, rows[index], ranking_tab, false);
        }
        return item;
    }
}
