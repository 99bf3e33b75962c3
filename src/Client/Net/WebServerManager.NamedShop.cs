namespace Cardlume.Net;

public sealed partial class WebServerManager
{
    /// <summary>The product type of real-money products, which go through store purchases instead.</summary>
    public const string StoreProductType = "STORE";

    /// <summary>
    /// Buys a goods product; none for a store product, when not signed in, or when the asset check is asked
    /// for and fails. With <paramref name="isShowResultPop"/> a reply that brought rewards opens the success popup.
    /// </summary>
    public RequestObject? PurchaseProduct(string productId, P_Product productData, bool isCheckAsset, bool isShowErrorPopup, bool isShowResultPop)
    {
        ArgumentNullException.ThrowIfNull(productData);
        if (productData.type == StoreProductType || !IsConnected())
        {
            return null;
        }
        if (isCheckAsset && !CheckAssets(productData.price, isShowErrorPopup, null))
        {
            return null;
        }
        var data = new ToS_PURCHASE_PRODUCT
        {
            productId = productId,
            productType = productData.type,
            price = productData.price,
            options = productData.opts,
        };
        var request = Io().Request(data, true);
        if (isShowResultPop)
        {
            request.OnComplete = reply =>
            {
                if (reply is ToC_PURCHASE_PRODUCT { resultDatas.Count: > 0 })
                {
                    NamedScreens.OpenCommon(new NamedScreens.Common(
                        "pop_success_purchase_title", "pop_success_purchase_msg", "ok", "", UseClose: true, UseAsset: false));
                }
            };
        }
        return request;
    }

    /// <summary>
    /// Whether the player can pay a price written "WORD:amount" ("FREE", "COIN", "RUBY" or "CHIP"). A shortfall
    /// in a known currency opens the lack popup when asked; with <paramref name="onErorr"/> its button runs it.
    /// </summary>
    public bool CheckAssets(string? price, bool isShowErrorPopup, Action? onErorr)
    {
        if (string.IsNullOrEmpty(price) || !price.Contains(':', StringComparison.Ordinal))
        {
            return false;
        }
        int colon = price.IndexOf(':', StringComparison.Ordinal);
        string word = price[..colon];
        if (!long.TryParse(price.AsSpan(colon + 1), System.Globalization.NumberStyles.Integer,
                System.Globalization.CultureInfo.InvariantCulture, out long amount))
        {
            amount = 0;
        }
        var player = WebServerData.GetInstance().playerData;
        (long balance, string lackKey) = word switch
        {
            "FREE" => (long.MaxValue, ""),
            "COIN" => (player.coin, "no_coin"),
            "RUBY" => (player.ruby, "no_ruby_purchase"),
            "CHIP" => (player.chip, "no_chip"),
            _ => (-1L, ""),
        };
        if (lackKey.Length == 0)
        {
            return word == "FREE";
        }
        if (balance >= amount)
        {
            return true;
        }
        if (isShowErrorPopup)
        {
            NamedScreens.OpenCommon(onErorr is null
                ? new NamedScreens.Common("info", lackKey, "close", "", UseClose: true, UseAsset: false)
                : new NamedScreens.Common("", lackKey, "btn_purchase", "close", UseClose: true, UseAsset: false, OnSubmit: onErorr));
        }
        return false;
    }

    /// <summary>Redeems a coupon code.</summary>
    public void SendCouponCode(string code) => Io().Request(new ToS_COUPON { couponCode = code }, true);
}
