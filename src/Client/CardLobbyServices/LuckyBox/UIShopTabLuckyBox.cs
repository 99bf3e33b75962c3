using System.Collections;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The lucky-box page: one item per box of the lucky-box group. It checks the goods, buys a draw and hands what the
/// server drew to the result screen, which can buy again through the same page. While shown it follows the shop
/// store and the membership store.
/// </summary>
public sealed class UIShopTabLuckyBox : UIShopBase
{
    public Dictionary<string, Dictionary<string, P_Product>> dic_Product = new(StringComparer.Ordinal);
    public UIShopLuckyBoxResult? uiLuckyboxResult;

    private Action? _onMembership;

    private static MembershipPlanData Membership => WebServerData.GetInstance().membershipPlanData;

    protected override void OnWake()
    {
        base.OnWake();
        shopType = SHOP_TYPE.LUCKY_BOX;
        uiLuckyboxResult = Node.Parent?.Find("result")?.GetComponent<UIShopLuckyBoxResult>();
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onMembership ??= Init;
        Membership.OnChange += _onMembership;
    }

    protected override void OnHide()
    {
        base.OnHide();
        Membership.OnChange -= _onMembership;
    }

    public override void Init()
    {
        list_DataKeys.Clear();
        GetBoxes();
        if (dic_Product.Count == 0)
        {
            scroll?.SetActive(false);
            return;
        }
        scroll?.SetActive(true);
        list_DataKeys.AddRange(dic_Product.Keys);
        RestartBuild();
    }

    /// <summary>Groups the lucky-box products into the listed boxes.</summary>
    public void GetBoxes() => dic_Product = LuckyBoxGroups.Boxes(Shop.luckybox);

    public override IEnumerator CorInitTab()
    {
        ClearItems();
        foreach (var key in list_DataKeys)
        {
            if (MakeItem(key) is ListItemLucky item)
            {
                item.Init(key, dic_Product[key], this);
                list_UiItems[key] = item;
            }
        }
        yield return null;
    }

    public override void OnInitializeItem(Node item, int wrapIndex, int realIndex)
    {
        ArgumentNullException.ThrowIfNull(item);
        var index = Math.Abs(realIndex);
        var key = index < list_DataKeys.Count ? list_DataKeys[index] : "";
        if (dic_Product.TryGetValue(key, out var box) && list_UiItems.TryGetValue(item.Name, out var shown) && shown is ListItemLucky lucky)
        {
            lucky.Init(key, box, this);
        }
    }

    /// <summary>Buys one product of a box; the reply's results go to the result screen.</summary>
    public void PurchaseLuckyItem(string productId, P_Product product)
    {
        ArgumentNullException.ThrowIfNull(product);
        var web = WebServerManager.GetInstance();
        if (web is null || !web.CheckAssets(product.price, true, GoRubyShop))
        {
            return;
        }
        if (web.PurchaseProduct(productId, product, true, true, false) is not { } request)
        {
            return;
        }
        request.OnComplete = reply =>
        {
            if (reply is not ToC_PURCHASE_PRODUCT { resultDatas: { Count: > 0 } results } purchase || uiLuckyboxResult is null)
            {
                return;
            }
            uiLuckyboxResult.OnBuy = PurchaseLuckyItem;
            uiLuckyboxResult.Node.SetActive(true);
            uiLuckyboxResult.Init(results, GetShopData(productId));
            LogManager.LogCount(LuckyBoxGroups.LogEvent(purchase.productId ?? productId, results.Count));
        };
    }

    /// <summary>
    /// The paid products of the id's box that are offered, single draw first: every product of the lucky-box group
    /// whose id contains the box key (the text before the id's first "_"), a box's variants named with more parts
    /// included.
    /// </summary>
    public Dictionary<string, P_Product> GetShopData(string productId)
    {
        var key = LuckyBoxGroups.BoxKey(productId);
        var paid = new Dictionary<string, P_Product>(StringComparer.Ordinal);
        if (Shop.luckybox is not { } group)
        {
            return paid;
        }
        var offered = new List<string>();
        foreach (var (id, product) in group)
        {
            if (product.order >= 0 && id.Contains(key, StringComparison.Ordinal))
            {
                offered.Add(id);
            }
        }
        foreach (var id in LuckyBoxGroups.PaidIds(offered))
        {
            paid[id] = group[id];
        }
        return paid;
    }

    public static void GoRubyShop() => SceneTransition.GetInstance().Run(static () =>
    {
        SceneShop.strShortcut = "RUBY";
        GameSceneManager.GetInstance()?.Go(SceneShop.SceneName);
    });
}
