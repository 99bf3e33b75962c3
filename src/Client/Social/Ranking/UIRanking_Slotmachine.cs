/*
 * Shows slot rankings and slot history from the reply shared through UIRankingBase. InitRanking
 * selects a sub tab, and that selection sends the request; the stored reply comes back through
 * _OnLoadList. That method orders a history, fills the own row of a weekly list and sizes the list
 * view, which pulls its rows from GetItem. Both weekly fills read the left toggle at drawing time
 * to decide which figure the rows present.
 */
using Cardlume.Lobby;

namespace Cardlume.Social;

/// <summary>A slot ranking list: this week's or last week's players by biggest win (left) or multiple (right) with the own row, or the history, newest first.</summary>
public sealed class UIRanking_Slotmachine : UIRankingBase
{
    public RankingWeeklySlotItem? my_info;

    private Func<LoopListView, int, LoopListViewItem?>? _provider;

    public override void InitRanking()
    {
        SelectSubTab();
        // SelectSubTab has to read the flag before it is cleared, or a replay would return to the
        // left tab.
        SceneRanking.is_replay = false;
    }

    public override void _OnLoadList()
    {
        var data = ranking_data;
        if (ranking_tab == RANKING_TAB.HISTORY && data?.history is { } rows)
        {
            // Comparing b with a puts the larger PLAYTIME first. The shared list itself is
            // reordered, and this must happen before the view asks GetItem for rows by index.
            rows.Sort(static (a, b) => b.PLAYTIME.CompareTo(a.PLAYTIME));
        }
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
            // The item takes a position counted from 0, so rank 1 is passed as 0, in step with the
            // index GetItem passes. The last argument is true on the right tab.
            my_info.InitData(data!.rank - 1, data.myRankHistory, !IsLeftOn);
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
        // A later reply resets the view before the count is set; the first one returned above
        // after InitListView.
        loop_scroll.ResetListView();
        loop_scroll.SetListItemCount(n, false);
        loop_scroll.RefreshAllShownItem();
    }

    public string Template(int index) => ranking_tab switch
    {
        RANKING_TAB.WEEKLY => index < 3 ? "RankingWeeklyHighSlotIItem" : "RankingWeeklyLowSlotIItem",
        RANKING_TAB.LAST_WEEK => index < 3 ? "RankingLastWeekHighSlotIItem" : "RankingLastWeekLowSlotIItem",
        _ => "RankingHistorySlotItem",
    };

    protected override void OnWake()
    {
        base.OnWake();
        var own = ranking_tab switch
        {
            RANKING_TAB.LAST_WEEK => "mask/content/RankingLastWeekLowSlotIItem",
            RANKING_TAB.WEEKLY => "mask/content/RankingWeeklyLowSlotIItem",
            _ => null,
        };
        my_info = own is null ? null : Node.Find(own)?.GetComponent<RankingWeeklySlotItem>();
        // Needs the panel found by base.OnWake; with a null row it still hides the strip behind
        // it.
        ShowOwnRow(my_info?.Node, false);
    }

    private LoopListViewItem? GetItem(LoopListView list, int index)
    {
        var rows = ranking_data?.history;
        if (rows is null || index < 0 || index >= rows.Count)
        {
            return null;
        }
        // Weekly rows 0 to 2 use the high template and rows from 3 on the low one.
        var item = list.NewListViewItem(Template(index));
        if (item is null)
        {
            return null;
        }
        item.Node.SetActive(true);
        if (ranking_tab == RANKING_TAB.HISTORY)
        {
            item.GetComponent<RankingHistorySlotItem>()?.InitData(rows[index]);
        }
        else
        {
            item.GetComponent<RankingWeeklySlotItem>()?.InitData(index, rows[index], !IsLeftOn);
        }
        return item;
    }
}
