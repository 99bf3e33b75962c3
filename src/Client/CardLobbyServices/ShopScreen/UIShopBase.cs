using System.Collections;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// A page of the card shop: one product group of the shop store as a scrolling list of items, rebuilt whenever
/// the store changes while the page is shown. Products whose order is negative are not listed; the others are
/// listed in rising order, ties in the group's own order.
/// </summary>
public class UIShopBase : Component
{
    public enum SHOP_TYPE
    {
        NONE = 0,
        RECOMMAND = 1,
        LUCKY_BOX = 2,
        GIRL = 3,
        MEMBERSHIP = 4,
        CARD = 5,
        RUBY = 6,
        AVATAR = 7,
    }

    public SHOP_TYPE shopType;
    public Dictionary<string, P_Product> dic_Data = new(StringComparer.Ordinal);
    // A copy of a page shares the collections of its original until it wakes; each page makes its own then.
    public List<string> list_DataKeys = [];
    public Dictionary<string, ListItemShopBase> list_UiItems = new(StringComparer.Ordinal);
    public Node? scroll;
    public Node? content;
    public Node? shop_item;

    private Action? _onChange;
    private Routine? _build;

    protected static ShopData Shop => WebServerData.GetInstance().shopDatas;

    protected override void OnWake()
    {
        list_DataKeys = [];
        list_UiItems = new Dictionary<string, ListItemShopBase>(StringComparer.Ordinal);
        dic_Data = new Dictionary<string, P_Product>(StringComparer.Ordinal);
        scroll = Node.Find("data");
        content = scroll?.Find("Viewport/Content");
        shop_item = content?.Find("item");
        shop_item?.SetActive(false);
    }

    protected override void OnShow()
    {
        _onChange ??= OnChange;
        Shop.OnChange += _onChange;
        StartRoutine(CommonCallback.SetEndOfFrame(Init));
    }

    protected override void OnHide() => Shop.OnChange -= _onChange;

    public void OnChange() => Init();

    /// <summary>Rebuilds the page from the store.</summary>
    public virtual void Init()
    {
        list_DataKeys.Clear();
        GetData();
        if (dic_Data.Count == 0)
        {
            scroll?.SetActive(false);
            return;
        }
        scroll?.SetActive(true);
        list_DataKeys.AddRange(Listed(dic_Data));
        RestartBuild();
    }

    /// <summary>The ids of the products whose order is 0 or more, in rising order, ties in the group's order.</summary>
    public static List<string> Listed(Dictionary<string, P_Product> group)
    {
        ArgumentNullException.ThrowIfNull(group);
        return [.. group.Where(static entry => entry.Value.order >= 0).OrderBy(static entry => entry.Value.order).Select(static entry => entry.Key)];
    }

    protected void RestartBuild()
    {
        StopRoutine(_build);
        _build = StartRoutine(CorInitTab());
    }

    /// <summary>Fills <see cref="dic_Data"/> with this page's group.</summary>
    public void GetData()
    {
        var shop = Shop;
        dic_Data = shopType switch
        {
            SHOP_TYPE.RECOMMAND => new(shop.recommendation, StringComparer.Ordinal),
            SHOP_TYPE.MEMBERSHIP => new(shop.membership, StringComparer.Ordinal),
            SHOP_TYPE.CARD => new(shop.cardpack, StringComparer.Ordinal),
            SHOP_TYPE.RUBY => new(shop.ruby, StringComparer.Ordinal),
            SHOP_TYPE.AVATAR => new(shop.avatar, StringComparer.Ordinal),
            SHOP_TYPE.GIRL => SceneShop.GirlGroup(shop),
            _ => new(StringComparer.Ordinal),
        };
    }

    /// <summary>Destroys the items and makes one per listed product.</summary>
    public virtual IEnumerator CorInitTab()
    {
        ClearItems();
        foreach (var id in list_DataKeys)
        {
            if (MakeItem(id) is { } item)
            {
                item.Init(id, dic_Data[id]);
                list_UiItems[id] = item;
            }
        }
        yield return null;
    }

    /// <summary>Empties the item list and destroys every item but the template.</summary>
    protected void ClearItems()
    {
        list_UiItems.Clear();
        if (content is null)
        {
            return;
        }
        for (int i = content.ChildCount - 1; i >= 0; i--)
        {
            var child = content.GetChild(i);
            if (child != shop_item)
            {
                child.SetParent(null);
                EngineObject.Destroy(child);
            }
        }
    }

    /// <summary>A shown copy of the template named <paramref name="name"/>, or none without a template.</summary>
    protected ListItemShopBase? MakeItem(string name)
    {
        if (shop_item is null || content is null)
        {
            return null;
        }
        var node = EngineObject.Instantiate(shop_item, content, false);
        node.LocalScale = System.Numerics.Vector3.One;
        node.Name = name;
        node.SetActive(true);
        return node.GetComponent<ListItemShopBase>();
    }

    /// <summary>Refreshes one item of a recycling list.</summary>
    public virtual void OnInitializeItem(Node item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        var index = Math.Abs(realIndex);
        var id = index < list_DataKeys.Count ? list_DataKeys[index] : "";
        if (dic_Data.TryGetValue(id, out var product) && list_UiItems.TryGetValue(item.Name, out var shown))
        {
            shown.Init(id, product);
        }
    }
}
