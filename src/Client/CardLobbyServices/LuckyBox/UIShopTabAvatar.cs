namespace Cardlume.CardLobbyServices;

/// <summary>
/// The avatar page: the avatar draws of the shop store's avatar group. A draw's results go to the result screen as
/// one capsule: the first result with its companion (marked as the bonus) beside it; a single result is shown
/// alone and is not a bonus; any further results open capsules of their own, each marked as a bonus.
/// </summary>
public sealed class UIShopTabAvatar : UIShopBase
{
    public UIShopLuckyBoxResult? uiLuckyboxResult;

    protected override void OnWake()
    {
        base.OnWake();
        shopType = SHOP_TYPE.AVATAR;
        uiLuckyboxResult = Node.Parent?.Find("result")?.GetComponent<UIShopLuckyBoxResult>();
    }

    /// <summary>The result strings the result screen reveals for the results of one avatar draw.</summary>
    public static List<string> ResultStrings(IReadOnlyList<string> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        var shown = new List<string>();
        if (results.Count == 0)
        {
            return shown;
        }
        shown.Add(results.Count == 1 ? results[0] : results[0] + "," + results[1] + LuckyBoxRewardData.FREE);
        for (int i = 2; i < results.Count; i++)
        {
            shown.Add(results[i] + LuckyBoxRewardData.FREE);
        }
        return shown;
    }

    /// <summary>Buys one avatar draw; also the result screen's buy-again action.</summary>
    public void PurchaseLuckyItem(string productId, P_Product product)
    {
        ArgumentNullException.ThrowIfNull(product);
        var web = WebServerManager.GetInstance();
        if (web is null || !web.CheckAssets(product.price, true, UIShopTabLuckyBox.GoRubyShop))
        {
            return;
        }
        if (web.PurchaseProduct(productId, product, true, true, false) is not { } request)
        {
            return;
        }
        request.OnComplete = reply =>
        {
            if (reply is not ToC_PURCHASE_PRODUCT { resultDatas: { Count: > 0 } results } || uiLuckyboxResult is null)
            {
                return;
            }
            uiLuckyboxResult.OnBuy = PurchaseLuckyItem;
            uiLuckyboxResult.Node.SetActive(true);
            uiLuckyboxResult.Init(ResultStrings(results), new Dictionary<string, P_Product>(StringComparer.Ordinal) { [productId] = product });
        };
    }

    public static void GoRubyShop() => UIShopTabLuckyBox.GoRubyShop();
}
