using System.Globalization;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// One product of a shop page: its name, its price on the purchase button (in-game goods) or the payment button
/// (a "CASH" price, paid through the store), and its info button; a press starts the purchase or the payment.
/// </summary>
public class ListItemShopBase : Component
{
    /// <summary>The ruby products that show the highlight effect.</summary>
    public static readonly IReadOnlySet<string> HighlightedRubies =
        new HashSet<string>(StringComparer.Ordinal) { "g_cl_ruby_1110", "aa_cl_ruby_1110", "g_cl_ruby_1259", "aa_cl_ruby_1259" };

    public string id_product = "";
    public P_Product? info;
    public Button? btnPurchase;
    public Text? lbPurchase;
    public Image? imgPurchase;
    public Button? btnPayment;
    public Text? lbPayment;
    public Button? btnInfo;
    public Text? lbName;
    public Node? fx;

    private Action? _onBuy;
    private Action? _onInfo;

    protected override void OnWake()
    {
        btnPurchase = Node.Find("btnPurchase")?.GetComponent<Button>();
        lbPurchase = btnPurchase?.Node.Find("amout/val")?.GetComponent<Text>();
        imgPurchase = btnPurchase?.Node.Find("amout/icon")?.GetComponent<Image>();
        btnPayment = Node.Find("btnPayment")?.GetComponent<Button>();
        lbPayment = btnPayment?.Node.Find("Label")?.GetComponent<Text>();
        btnInfo = Node.Find("btnInfo")?.GetComponent<Button>();
        lbName = Node.Find("title")?.GetComponent<Text>();
        fx = Node.Find("fx");
        fx?.SetActive(false);
        _onBuy = OnClickBuy;
        _onInfo = OnClickInfo;
        btnPurchase?.OnClick.AddListener(_onBuy);
        btnPayment?.OnClick.AddListener(_onBuy);
        btnInfo?.OnClick.AddListener(_onInfo);
        btnPurchase?.Node.SetActive(false);
        btnPayment?.Node.SetActive(false);
        lbName?.Node.SetActive(false);
    }

    /// <summary>Shows a product; nothing is shown for a missing product or an empty id.</summary>
    public virtual void Init(string id, P_Product? product)
    {
        if (product is null || string.IsNullOrEmpty(id))
        {
            id_product = "";
            info = null;
            return;
        }
        id_product = id;
        info = product;
        if (lbName is not null)
        {
            lbName.Node.SetActive(true);
            lbName.Content = product.name ?? "";
        }
        ShowPrice(product.price);
        btnInfo?.Node.SetActive(product.opts is { } opts && opts.TryGetValue("INFO", out var infoFlag) && infoFlag == "Y");
        fx?.SetActive(HighlightedRubies.Contains(id));
    }

    private void ShowPrice(string? price)
    {
        if (string.IsNullOrEmpty(price))
        {
            SetText(lbPurchase, "");
            SetText(lbPayment, "");
            return;
        }
        var (type, amount) = (RewardEntry.PriceType(price), RewardEntry.PriceAmount(price));
        if (type.Length == 0)
        {
            // A price without its amount still names its kind; it reads as nothing to pay.
            type = price;
        }
        var grouped = amount.ToString("#,0", CultureInfo.InvariantCulture);
        var isCash = type == "CASH";
        btnPayment?.Node.SetActive(isCash);
        btnPurchase?.Node.SetActive(!isCash);
        if (isCash)
        {
            SetText(lbPayment, grouped + "원");
        }
        else
        {
            SetText(lbPurchase, grouped);
            // The icon names what is paid; a price type without an icon keeps the layout's.
            if (imgPurchase is not null && StringUtil.GetAssetSprite(type) is { Length: > 0 } sprite)
            {
                imgPurchase.SpriteName = sprite;
            }
        }
    }

    public virtual void OnClickInfo()
    {
        if (info is not null && WebServerManager.GetInstance()?.IsConnected() == true)
        {
            ProductPopupManager.ShowProductInfo(id_product, info, false);
        }
    }

    /// <summary>A "CASH" price goes to the store payment, any other to the in-game purchase.</summary>
    public virtual void OnClickBuy()
    {
        if (id_product.Length == 0 || info is null || string.IsNullOrEmpty(info.price))
        {
            return;
        }
        var colon = info.price.IndexOf(':', StringComparison.Ordinal);
        var type = colon < 0 ? info.price : info.price[..colon];
        if (type == "CASH")
        {
            Payment();
        }
        else
        {
            Purchase();
        }
    }

    public virtual void Purchase() => ProductPopupManager.Purchase(id_product, info, "", true);

    public void Payment() => ProductPopupManager.Payment(id_product, info, true);

    public void ClearUI()
    {
        btnPurchase?.Node.SetActive(false);
        btnPayment?.Node.SetActive(false);
        btnInfo?.Node.SetActive(false);
        lbName?.Node.SetActive(false);
    }

    protected static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }
}
