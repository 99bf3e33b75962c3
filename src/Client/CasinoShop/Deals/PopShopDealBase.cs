using Cardlume.Lobby;

namespace Cardlume.CasinoShop;

/// <summary>
/// What the one-product deal popups share: the product, its picture (the content shows once it has loaded, at
/// once for a product without one), and the purchase states. While a purchase runs neither the purchase nor the
/// close button shows; a bought deal shows the purchased button and the close button comes back
/// <see cref="CloseDelay"/> seconds later. Closing moves the server popup queue on.
/// </summary>
public abstract class PopShopDealBase : PopupBase
{
    public const float CloseDelay = 3f;

    public Button? btn_close;
    public Button? btn_purchase;
    public Text? tf_price;
    public ImageLoader? imageloader;
    public Node? img_loading;
    public Node? btn_purchase_success;
    public Text? tf_price2;

    public string product_id = "";
    public P_Product? product;

    private StorePaymentWatch? _payment;
    private Action? _onClose;
    private Action? _onPayment;
    private Action? _onImage;
    private Action? _onImageFail;
    private Action? _showClose;

    /// <summary>A deal finds its own children first, then calls this.</summary>
    protected override void OnWake() => _payment = new StorePaymentWatch(OnPurchaseSuccess, OnPurchaseFailed);

    /// <summary>Shows or hides what waits for the picture.</summary>
    protected abstract void ShowContent(bool shown);

    /// <summary>After the popup closed by its close button or the back key.</summary>
    protected virtual void AfterClose()
    {
    }

    /// <summary>Loads the product's picture; a product without one shows its content at once.</summary>
    protected void LoadPicture(string image)
    {
        ShopUi.Show(imageloader, true);
        if (image.Length == 0)
        {
            OnComplete();
            return;
        }
        ShopUi.Show(img_loading, !ImageLoader.IsLocalImageOrDataBase(image));
        imageloader?.Load(image, false);
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onClose ??= OnClickClose;
        _onPayment ??= OnClickPayment;
        _onImage ??= OnComplete;
        _onImageFail ??= OnFail;
        btn_close?.OnClick.AddListener(_onClose);
        btn_purchase?.OnClick.AddListener(_onPayment);
        if (imageloader is not null)
        {
            imageloader.OnComplete += _onImage;
            imageloader.OnFail += _onImageFail;
        }
        _payment?.Subscribe();
        ShopUi.Show(btn_purchase_success, false);
        ShopUi.Show(btn_purchase, true);
        ShopUi.Show(btn_close, true);
        ShowContent(false);
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_close?.OnClick.RemoveListener(_onClose!);
        btn_purchase?.OnClick.RemoveListener(_onPayment!);
        if (imageloader is not null)
        {
            imageloader.OnComplete -= _onImage;
            imageloader.OnFail -= _onImageFail;
        }
        _payment?.Unsubscribe();
    }

    protected override void OnFrame() => _payment?.Check();

    public override void OnBack() => OnClickClose();

    /// <summary>The close button and the back key; nothing while the close button is hidden (a purchase is under way or just done).</summary>
    public void OnClickClose()
    {
        if (btn_close is not null && !btn_close.Node.ActiveSelf)
        {
            return;
        }
        Close();
        ServerPopupManager.GetInstance()?.SystemPopNext();
        AfterClose();
    }

    public void OnClickPayment()
    {
        ShopUi.Show(btn_purchase, false);
        ShopUi.Show(btn_close, false);
        _payment?.Pay(product_id, product);
    }

    public void OnPurchaseSuccess()
    {
        ShopUi.Show(btn_purchase, false);
        ShopUi.Show(btn_purchase_success, true);
        _showClose ??= () => ShopUi.Show(btn_close, true);
        StartRoutine(CommonCallback.SetTimeout(_showClose, CloseDelay));
    }

    public void OnPurchaseFailed()
    {
        ShopUi.Show(btn_purchase, true);
        ShopUi.Show(btn_close, true);
    }

    public void OnComplete()
    {
        ShopUi.Show(imageloader, true);
        ShopUi.Show(img_loading, false);
        ShowContent(true);
    }

    public void OnFail()
    {
        ShopUi.Show(imageloader, false);
        ShopUi.Show(img_loading, false);
    }
}
