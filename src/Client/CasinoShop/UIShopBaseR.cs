namespace Cardlume.CasinoShop;

/// <summary>
/// A tab panel of the casino shop: it copies one product group of the shop store and lists the products whose
/// "order" is 0 or more, by that order (equal orders in the order the store lists them). It rebuilds each time it
/// is shown (at the end of that frame) and whenever the store changes while it is shown.
/// </summary>
public abstract class UIShopBaseR : Component
{
    public enum SHOP_TYPE
    {
        NONE = 0,
        COIN = 1,
        VELMORAPASS = 2,
        VOUCHER = 3,
    }

    public SHOP_TYPE shop_type;

    /// <summary>The tab's own copy of its group, taken afresh at each fill.</summary>
    public Dictionary<string, P_Product> dic_Data = new(StringComparer.Ordinal);

    /// <summary>The product ids in display order.</summary>
    public List<string> list_DataKeys = [];

    public ScrollRect? scroll;
    public LoopListView? loop_scroll;

    private Action? _init;

    protected override void OnWake() => OnCreate();

    /// <summary>The creation hook of a tab kind.</summary>
    protected virtual void OnCreate()
    {
    }

    protected override void OnShow()
    {
        _init ??= Init;
        WebServerData.GetInstance().shopDatas.OnChange += _init;
        StartRoutine(CommonCallback.SetEndOfFrame(_init));
    }

    protected override void OnHide() => WebServerData.GetInstance().shopDatas.OnChange -= _init;

    /// <summary>Rebuilds the tab from the shop store.</summary>
    public virtual void Init()
    {
        list_DataKeys.Clear();
        if (Group() is { } group)
        {
            dic_Data = new Dictionary<string, P_Product>(group, StringComparer.Ordinal);
        }
        if (dic_Data.Count == 0)
        {
            ShopUi.Show(scroll, false);
            return;
        }
        var shown = new List<KeyValuePair<string, P_Product>>();
        foreach (var pair in dic_Data)
        {
            if (pair.Value is not null && pair.Value.order >= 0)
            {
                shown.Add(pair);
            }
        }
        // A stable sort: products of equal order keep the store's order, which is the order of the server reply.
        foreach (var pair in shown.OrderBy(static pair => pair.Value.order))
        {
            list_DataKeys.Add(pair.Key);
        }
        OnLoadList();
    }

    /// <summary>Draws the products of <see cref="list_DataKeys"/>.</summary>
    protected virtual void OnLoadList()
    {
    }

    /// <summary>The row of a list index, or none (the list ends there).</summary>
    public virtual LoopListViewItem? OnGetItemByIndex(LoopListView view, int index) => null;

    private Dictionary<string, P_Product>? Group()
    {
        var shop = WebServerData.GetInstance().shopDatas;
        return shop_type switch
        {
            SHOP_TYPE.COIN => shop.coin,
            SHOP_TYPE.VELMORAPASS => shop.velmorapass,
            SHOP_TYPE.VOUCHER => shop.voucher,
            _ => null,
        };
    }
}
