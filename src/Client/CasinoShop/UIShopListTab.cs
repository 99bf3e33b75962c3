namespace Cardlume.CasinoShop;

/// <summary>
/// What the coin and voucher tabs share: a recycling list of their rows, set up at the first fill and at every
/// later fill told the new number of rows, put back at its start and drawn anew.
/// </summary>
public abstract class UIShopListTab : UIShopBaseR
{
    /// <summary>The row template of the tab's list.</summary>
    protected abstract string RowTemplate { get; }

    private Func<LoopListView, int, LoopListViewItem?>? _rows;

    protected override void OnCreate()
    {
        scroll = ShopUi.Find<ScrollRect>(Node, "Scroll View");
        loop_scroll = ShopUi.Find<LoopListView>(Node, "Scroll View");
    }

    protected override void OnLoadList()
    {
        if (dic_Data.Count == 0 || loop_scroll is null)
        {
            ShopUi.Show(scroll, false);
            return;
        }
        ShopUi.Show(scroll, true);
        if (!loop_scroll.IsInitialized)
        {
            _rows ??= OnGetItemByIndex;
            loop_scroll.InitListView(list_DataKeys.Count, _rows);
            return;
        }
        loop_scroll.SetListItemCount(list_DataKeys.Count, resetPos: true);
        loop_scroll.RefreshAllShownItem();
    }

    public override LoopListViewItem? OnGetItemByIndex(LoopListView view, int index)
    {
        if (index < 0 || index >= list_DataKeys.Count)
        {
            return null;
        }
        var id = list_DataKeys[index];
        if (!dic_Data.TryGetValue(id, out var product) || product is null)
        {
            return null;
        }
        var item = view.NewListViewItem(RowTemplate);
        if (item is null)
        {
            return null;
        }
        item.Node.SetActive(true);
        item.Node.Name = id;
        item.GetComponent<ShopListItemBase>()?.Init(id, product);
        return item;
    }
}
