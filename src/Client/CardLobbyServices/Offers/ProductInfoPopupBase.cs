using System.Globalization;
using Cardlume.Lobby;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// What the product and membership information popups share: the picture ("image", "image_notFound", "loading"),
/// the title, and the purchase and payment buttons with their price texts. A price entry writes one button's text:
/// money ("CASH" or "KRW") the payment button's, in won, anything else the purchase button's. The buttons run the
/// caller's callbacks, which a hide forgets.
/// </summary>
public abstract class ProductInfoPopupBase : PopupBase
{
    public Action? OnPurchase { get; set; }

    public Action? OnPayment { get; set; }

    public ImageLoader? image;
    public Node? image_notFound;
    public Node? loading;
    public Button? btn_close;
    public Text? tf_title;
    public Button? btnPurchase;
    public Text? tf_purchase;
    public Button? btnPayment;
    public Text? tf_payment;

    private Action? _close;
    private Action? _purchase;
    private Action? _payment;
    private Action? _loaded;
    private Action? _failed;

    /// <summary>Whether a price entry is a store payment in money.</summary>
    public static bool IsMoney(string entry) => entry.Contains("CASH", StringComparison.Ordinal) || entry.Contains("KRW", StringComparison.Ordinal);

    /// <summary>The close button.</summary>
    protected virtual void OnClickClose() => Close();

    /// <summary>A price button: its callback, then the popup closes.</summary>
    protected virtual void Run(Action? callback)
    {
        callback?.Invoke();
        Close();
    }

    protected void SetTitle(string? title)
    {
        if (tf_title is not null)
        {
            tf_title.Content = title ?? "";
        }
    }

    /// <summary>Writes one price entry's amount on its button; returns the entry's goods name ("CASH", "RUBY"...).</summary>
    protected string WritePrice(string entry)
    {
        var parts = entry.Split(':');
        var amount = parts.Length == 2 && long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
        if (parts[0] is "CASH" or "KRW")
        {
            if (tf_payment is not null)
            {
                tf_payment.Content = string.Format(CultureInfo.InvariantCulture, "{0:n0}원", amount);
            }
            return parts[0];
        }
        if (tf_purchase is not null)
        {
            tf_purchase.Content = string.Format(CultureInfo.InvariantCulture, "{0:n0}", amount);
        }
        return parts[0];
    }

    /// <summary>Loads the picture of an address longer than a scheme alone, else shows the not-found look.</summary>
    protected void ShowPicture(string url)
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

    protected static void Place(Button? button, float x)
    {
        if (button is not null)
        {
            var position = button.Node.Rect.AnchoredPosition;
            button.Node.Rect.AnchoredPosition = position with { X = x };
        }
    }

    private void Picture(bool found)
    {
        image?.Node.SetActive(found);
        image_notFound?.SetActive(!found);
        loading?.SetActive(false);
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
    }

    protected override void OnShow()
    {
        base.OnShow();
        _close ??= OnClickClose;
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
}
