/*
 * Shows one product with a picture and up to two price buttons, and passes taps on to delegates
 * the caller supplies. Showing the popup resets its auto-close flag and hooks up the buttons, the
 * image loader and the store's success event; hiding it undoes those hooks and drops the caller's
 * delegates, so OnPurchase and OnPayment must be assigned anew for each showing. Init splits the
 * price string into entries, lays the buttons out by their number and has Fill write each amount.
 * A tap goes through Run, which calls the delegate and then closes the popup if the flag still
 * allows it.
 */
using System.Globalization;
using Cardlume.Lobby;
using Cardlume.Platform;

namespace Cardlume.Shop;

/// <summary>
/// The product information popup ("pop_infoProduct"): the product's picture and its price buttons, an in-game
/// purchase (rubies, coins, chips) and a store payment in money ("CASH" or "KRW", shown in won). Each price entry
/// fills its own button once. It buys nothing itself: its buttons run the caller's callbacks, and the popup closes
/// after them unless told otherwise, or at once when a store purchase succeeds while it is shown.
/// </summary>
public sealed class PopInfoProduct : PopupBase, IProductInfoPopup
{
    public const string TEMPLATE = ProductPopupManager.POP_INFO_PRODUCT;
    /// <summary>
    /// Horizontal distance of each button from the centre when two prices are shown side by side; a
    /// lone button sits at 0.
    /// </summary>
    public const float PairOffset = 150f;

    public Action? OnPurchase { get; set; }

    public Action? OnPayment { get; set; }

    /// <summary>
    /// Showing the popup sets this back to true, so a caller that wants it to stay open must clear
    /// it after opening, or inside the callback itself.
    /// </summary>
    public bool isAutoClose { get; set; } = true;

    public ImageLoader? image;
    public Node? image_notFound;
    public Node? loading;
    public Button? btn_close;
    public Text? tf_title;
    public Button? btnPurchase;
    public Text? tf_purchase;
    public Button? btnPayment;
    public Text? tf_payment;
    public Button? btnClear;

    private Action? _close;
    private Action? _purchase;
    private Action? _payment;
    private Action? _loaded;
    private Action? _failed;
    private Action? _storeSuccess;

    /// <summary>Whether a product information reply can be shown: one with both its picture and its product id.</summary>
    public static bool CheckOpen(ToC_PRODUCT_INFO? data) => data is { productInfo.Length: > 0, productId.Length: > 0 };

    /// <summary>Whether a price entry is a store payment in money.</summary>
    public static bool IsMoney(string entry) => entry.Contains("CASH", StringComparison.Ordinal) || entry.Contains("KRW", StringComparison.Ordinal);

    /// <summary>
    /// The price is a comma-separated list of "type:amount" entries, for example
    /// "RUBY:1200,CASH:5500". A null or empty price counts as no entries, which leaves only
    /// btnClear, a button that just closes the popup.
    /// </summary>
    public void Init(string url, string price, string title)
    {
        if (tf_title is not null)
        {
            tf_title.Content = title ?? "";
        }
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
                // Both buttons are hidden first because Fill turns on only the one its entry
                // belongs to.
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
                // With one money and one other entry, the buttons follow the order of the entries.
                // For "RUBY:50,CASH:5500" the purchase button goes to -150 and the payment button
                // to 150; for "CASH:5500,RUBY:50" the purchase button goes to 150 and the payment
                // button to -150.
                Place(btnPurchase, IsMoney(entries[0]) ? PairOffset : -PairOffset);
                Place(btnPayment, IsMoney(entries[1]) ? PairOffset : -PairOffset);
                break;
            default:
                btnClear?.Node.SetActive(false);
                break;
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        image = Node.Find("image")?.GetComponent<ImageLoader>();
        image_notFound = Node.Find("image_notFound");
        loading = Node.Find("loading");
        btn_close = Node.Find("title/btn_close")?.GetComponent<Button>();
        tf_title = Node.Find("title/tf_title")?.GetComponent<Text>();
        btnPurchase = Node.Find("btns/btnPurchase")?.GetComponent<Button>();
        tf_purchase = Node.Find("btns/btnPurchase/count")?.GetComponent<Text>();
        btnPayment = Node.Find("btns/btnPayment")?.GetComponent<Button>();
        tf_payment = Node.Find("btns/btnPayment/tf")?.GetComponent<Text>();
        btnClear = Node.Find("btns/btnClear")?.GetComponent<Button>();
    }

    protected override void OnShow()
    {
        base.OnShow();
        isAutoClose = true;
        // The delegates are created once and kept in fields, so that hiding removes the same
        // instances that showing added.
        _close ??= () => StartRoutine(CommonCallback.SetEndOfFrame(Close));
        // The lambda reads OnPurchase at the moment of the tap, so a callback assigned after the
        // popup is shown still runs.
        _purchase ??= () => Run(OnPurchase);
        _payment ??= () => Run(OnPayment);
        _loaded ??= OnLoaded;
        _failed ??= OnFailed;
        _storeSuccess ??= () =>
        {
            if (this.IsLive() && Node.ActiveSelf)
            {
                Close();
            }
        };
        btn_close?.OnClick.AddListener(_close);
        btnClear?.OnClick.AddListener(_close);
        btnPurchase?.OnClick.AddListener(_purchase);
        btnPayment?.OnClick.AddListener(_payment);
        if (image is not null)
        {
            image.OnComplete += _loaded;
            image.OnFail += _failed;
        }
        var store = InAppUtil.GetInstance();
        store.callBackPurchaseSuccess += _storeSuccess;
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_close?.OnClick.RemoveListener(_close!);
        btnClear?.OnClick.RemoveListener(_close!);
        btnPurchase?.OnClick.RemoveListener(_purchase!);
        btnPayment?.OnClick.RemoveListener(_payment!);
        if (image is not null)
        {
            image.OnComplete -= _loaded;
            image.OnFail -= _failed;
        }
        InAppUtil.GetInstance().callBackPurchaseSuccess -= _storeSuccess;
        OnPurchase = null;
        OnPayment = null;
    }

    // One entry fills one button: money the payment button in won, anything else the purchase button.
    private void Fill(string entry)
    {
        var parts = entry.Split(':');
        // An entry without exactly one colon, or with an amount that is not a whole number, counts
        // as 0. "RUBY:1200" shows "1,200" and "CASH:5500" shows "5,500원".
        var amount = parts.Length == 2 && long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
        if (parts[0] is "CASH" or "KRW")
        {
            btnPayment?.Node.SetActive(true);
            if (tf_payment is not null)
            {
                tf_payment.Content = string.Format(CultureInfo.InvariantCulture, "{0:n0}원", amount);
            }
            return;
        }
        btnPurchase?.Node.SetActive(true);
        if (tf_purchase is not null)
        {
            tf_purchase.Content = string.Format(CultureInfo.InvariantCulture, "{0:n0}", amount);
        }
        // The entry's type picks the icon; when no sprite name is found for it, the icon stays as
        // it was.
        if (btnPurchase?.Node.Find("icon")?.GetComponent<Image>() is { } icon && StringUtil.GetAssetSprite(parts[0]) is { Length: > 0 } sprite)
        {
            icon.SpriteName = sprite;
        }
    }

    private void Run(Action? callback)
    {
        callback?.Invoke();
        // The flag is read after the callback has run, so the callback can still decide whether
        // the popup closes.
        if (isAutoClose)
        {
            StartRoutine(CommonCallback.SetEndOfFrame(Close));
        }
    }

    private void ShowPicture(string url)
    {
        // An address of 8 characters or fewer is not loaded and shows the not-found picture
        // instead.
        if (url.Length > 8 && image is not null)
        {
            image.Node.SetActive(true);
            image_notFound?.SetActive(false);
            loading?.SetActive(false);
            StartRoutine(CommonCallback.SetEndOfFrame(() =>
            {
                loading?.SetActive(true);
                image.Load(url, true);
            }));
            return;
        }
        image?.Node.SetActive(false);
        image_notFound?.SetActive(true);
    }

    private void OnLoaded()
    {
        image?.Node.SetActive(true);
        image_notFound?.SetActive(false);
        loading?.SetActive(false);
    }

    private void OnFailed()
    {
        image?.Node.SetActive(false);
        image_notFound?.SetActive(true);
        // The loading mark goes off on failure as well as on success, otherwise it would stay over
        // the not-found picture.
        loading?.SetActive(false);
    }

    private static void Place(Button? button, float x)
    {
        if (button is not null)
        {
            var position = button.Node.Rect.AnchoredPosition;
            // Only X changes; the button keeps the height its layout gave it.
            button.Node.Rect.AnchoredPosition = position with { X = x };
        }
    }
}
