using System.Globalization;
using Cardlume.Lobby;
using Cardlume.Platform;

namespace Cardlume.Shop;

/// <summary>
/// The membership information popup ("pop_infoMembership"): a 30-day membership's picture with both its prices at
/// once, the ruby purchase and the store payment in money ("CASH" or "KRW", shown in won), each price filling its
/// own button once. It buys nothing itself: its buttons run the caller's callbacks and close it.
/// </summary>
public sealed class PopInfoMembership : PopupBase
{
    public const string TEMPLATE = "pop_infoMembership";

    public Action? OnPurchase { get; set; }

    public Action? OnPayment { get; set; }

    public ImageLoader? image;
    public Node? image_notFound;
    public Node? loading;
    public Button? btn_close;
    public Text? tf_title;
    public Button? btnPurchase;
    public Text? tf_purchase;
    public Text? tf_RubyLabel;
    public Button? btnPayment;
    public Text? tf_payment;
    public Text? tf_MoneyLabel;

    private Action? _close;
    private Action? _purchase;
    private Action? _payment;
    private Action? _loaded;
    private Action? _failed;

    /// <summary>Whether a product information reply can be shown: one with both its picture and its product id.</summary>
    public static bool CheckOpen(ToC_PRODUCT_INFO? data) => PopInfoProduct.CheckOpen(data);

    /// <summary>Opens the popup; none when the scene has no popups.</summary>
    public static PopInfoMembership? Create() => PopupManager.GetInstance()?.Open(TEMPLATE)?.GetComponent<PopInfoMembership>();

    /// <summary>Fills the popup from the reply (its picture) and the ruby and money prices joined by ",".</summary>
    public void Init(ToC_PRODUCT_INFO? data, string price, string title)
    {
        if (tf_title is not null)
        {
            tf_title.Content = title ?? "";
        }
        ShowPicture(data?.productInfo ?? "");
        if (string.IsNullOrEmpty(price))
        {
            btnPurchase?.Node.SetActive(false);
            btnPayment?.Node.SetActive(false);
            return;
        }
        var entries = price.Split(',');
        if (entries.Length != 2)
        {
            return;
        }
        btnPurchase?.Node.SetActive(true);
        btnPayment?.Node.SetActive(true);
        Fill(entries[0]);
        Fill(entries[1]);
        Place(btnPurchase, PopInfoProduct.IsMoney(entries[0]) ? PopInfoProduct.PairOffset : -PopInfoProduct.PairOffset);
        Place(btnPayment, PopInfoProduct.IsMoney(entries[1]) ? PopInfoProduct.PairOffset : -PopInfoProduct.PairOffset);
        if (tf_RubyLabel is not null)
        {
            tf_RubyLabel.Content = LocalizingManager.GetStr("membership_30day_ruby_info");
        }
        if (tf_MoneyLabel is not null)
        {
            tf_MoneyLabel.Content = LocalizingManager.GetStr("membership_30day_purchase_info");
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
        tf_RubyLabel = Node.Find("btns/btnPurchase/tf_RubyLabel")?.GetComponent<Text>();
        btnPayment = Node.Find("btns/btnPayment")?.GetComponent<Button>();
        tf_payment = Node.Find("btns/btnPayment/tf")?.GetComponent<Text>();
        tf_MoneyLabel = Node.Find("btns/btnPayment/tf_MoneyLabel")?.GetComponent<Text>();
    }

    protected override void OnShow()
    {
        base.OnShow();
        _close ??= Close;
        _purchase ??= () => Run(OnPurchase);
        _payment ??= () => Run(OnPayment);
        _loaded ??= () => Picture(found: true);
        _failed ??= () => Picture(found: false);
        btn_close?.OnClick.AddListener(_close);
        btnPurchase?.OnClick.AddListener(_purchase);
        btnPayment?.OnClick.AddListener(_payment);
        if (image is not null)
        {
            image.OnComplete += _loaded;
            image.OnFail += _failed;
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_close?.OnClick.RemoveListener(_close!);
        btnPurchase?.OnClick.RemoveListener(_purchase!);
        btnPayment?.OnClick.RemoveListener(_payment!);
        if (image is not null)
        {
            image.OnComplete -= _loaded;
            image.OnFail -= _failed;
        }
        OnPurchase = null;
        OnPayment = null;
    }

    // One price fills one button: money ("CASH" or "KRW") the payment button in won, anything else the purchase
    // button, so a ruby price and a won price never land on the same button.
    private void Fill(string entry)
    {
        var parts = entry.Split(':');
        var amount = parts.Length == 2 && long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
        if (parts[0] is "CASH" or "KRW")
        {
            if (tf_payment is not null)
            {
                tf_payment.Content = string.Format(CultureInfo.InvariantCulture, "{0:n0}원", amount);
            }
            return;
        }
        if (tf_purchase is not null)
        {
            tf_purchase.Content = string.Format(CultureInfo.InvariantCulture, "{0:n0}", amount);
        }
    }

    private void Run(Action? callback)
    {
        callback?.Invoke();
        Close();
    }

    private void ShowPicture(string url)
    {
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

    private void Picture(bool found)
    {
        image?.Node.SetActive(found);
        image_notFound?.SetActive(!found);
        loading?.SetActive(false);
    }

    private static void Place(Button? button, float x)
    {
        if (button is not null)
        {
            var position = button.Node.Rect.AnchoredPosition;
            button.Node.Rect.AnchoredPosition = position with { X = x };
        }
    }
}
