using Cardlume.Lobby;
using Cardlume.Platform;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The product information popup ("pop_infoProduct"): the product's picture and its price buttons, an in-game
/// purchase (rubies, coins, chips) and a store payment in money ("CASH" or "KRW", shown in won). Each price entry
/// fills its own button once. It buys nothing itself: its buttons run the caller's callbacks, and the popup closes
/// after them unless told otherwise, or at once when a store purchase succeeds while it is shown.
/// </summary>
public sealed class PopInfoProduct : ProductInfoPopupBase, IProductInfoPopup
{
    public const string TEMPLATE = ProductPopupManager.POP_INFO_PRODUCT;
    public const float PairOffset = 150f;

    public bool isAutoClose { get; set; } = true;

    public Button? btnClear;

    private Action? _clear;
    private Action? _storeSuccess;

    /// <summary>Whether a product information reply can be shown: one with both its picture and its product id.</summary>
    public static bool CheckOpen(ToC_PRODUCT_INFO? data) => data is { productInfo.Length: > 0, productId.Length: > 0 };

    public void Init(string url, string price, string title)
    {
        SetTitle(title);
        ShowPicture(url ?? "");
        var entries = string.IsNullOrEmpty(price) ? [] : price.Split(',');
        switch (entries.Length)
        {
            case 0:
                btnPurchase?.Node.SetActive(false);
                btnPayment?.Node.SetActive(false);
                btnClear?.Node.SetActive(true);
                break;
            case 1:
                btnClear?.Node.SetActive(false);
                Place(btnPurchase, 0f);
                Place(btnPayment, 0f);
                btnPurchase?.Node.SetActive(false);
                btnPayment?.Node.SetActive(false);
                Fill(entries[0]);
                break;
            case 2:
                btnClear?.Node.SetActive(false);
                btnPurchase?.Node.SetActive(true);
                btnPayment?.Node.SetActive(true);
                Fill(entries[0]);
                Fill(entries[1]);
                Place(btnPurchase, IsMoney(entries[0]) ? PairOffset : -PairOffset);
                Place(btnPayment, IsMoney(entries[1]) ? PairOffset : -PairOffset);
                break;
            default:
                btnClear?.Node.SetActive(false);
                break;
        }
    }

    /// <summary>Closes at the end of the frame, after the press has been handled.</summary>
    protected override void OnClickClose() => StartRoutine(CommonCallback.SetEndOfFrame(Close));

    protected override void Run(Action? callback)
    {
        callback?.Invoke();
        if (isAutoClose)
        {
            StartRoutine(CommonCallback.SetEndOfFrame(Close));
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        btnClear = Node.Find("btns/btnClear")?.GetComponent<Button>();
    }

    protected override void OnShow()
    {
        isAutoClose = true;
        base.OnShow();
        _clear ??= OnClickClose;
        _storeSuccess ??= () =>
        {
            if (this.IsLive() && Node.ActiveSelf)
            {
                Close();
            }
        };
        btnClear?.OnClick.AddListener(_clear);
        InAppUtil.GetInstance().callBackPurchaseSuccess += _storeSuccess;
    }

    protected override void OnHide()
    {
        base.OnHide();
        btnClear?.OnClick.RemoveListener(_clear!);
        InAppUtil.GetInstance().callBackPurchaseSuccess -= _storeSuccess;
    }

    // One entry fills one button, shown: money the payment button, anything else the purchase button with its
    // goods' icon.
    private void Fill(string entry)
    {
        var goods = WritePrice(entry);
        if (goods is "CASH" or "KRW")
        {
            btnPayment?.Node.SetActive(true);
            return;
        }
        btnPurchase?.Node.SetActive(true);
        if (btnPurchase?.Node.Find("icon")?.GetComponent<Image>() is { } icon && StringUtil.GetAssetSprite(goods) is { Length: > 0 } sprite)
        {
            icon.SpriteName = sprite;
        }
    }
}
