using System.Globalization;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The purchase confirmation ("pop_confirmPurchase"): a message, a title and the price. A free or unpriced purchase
/// shows a text button ("free", or the amount in won); otherwise the purchase button shows the price with its icon.
/// One shared object: opening it hides and shows it again, and hiding clears both actions, so each opening starts
/// with none.
/// </summary>
public sealed class PopConfirmPurchase : PopupBase, IPurchaseConfirmPopup
{
    public const string TEMPLATE = ProductPopupManager.POP_CONFIRM_PURCHASE;

    public Action? OnConfirm { get; set; }

    public Action? OnCancel { get; set; }

    public Text? tf_msg;
    public Text? tf_title;
    public Button? btn_purchase;
    public Text? tf_price;
    public Image? img_price;
    public Text? tf_count;
    public Button? btn_text;
    public Text? tf_text;
    public Button? btn_cancel;
    public Button? btn_close;

    private Action? _onConfirm;
    private Action? _onCancel;

    /// <summary>Opens the shared confirmation; none when the scene has no popups or no such template.</summary>
    public static PopConfirmPurchase? Create() =>
        PopupManager.GetInstance() is { } manager && manager.Get(TEMPLATE) is not null
            ? manager.Open(TEMPLATE).GetComponent<PopConfirmPurchase>()
            : null;

    protected override void OnWake()
    {
        base.OnWake();
        tf_msg = Node.Find("tf_msg")?.GetComponent<Text>();
        tf_title = Node.Find("tf_title")?.GetComponent<Text>();
        btn_purchase = Node.Find("btn_purchase")?.GetComponent<Button>();
        tf_price = btn_purchase?.Node.Find("amout/val")?.GetComponent<Text>();
        img_price = btn_purchase?.Node.Find("amout/icon")?.GetComponent<Image>();
        tf_count = btn_purchase?.Node.Find("count")?.GetComponent<Text>();
        btn_text = Node.Find("btn_text")?.GetComponent<Button>();
        tf_text = btn_text?.Node.Find("Label")?.GetComponent<Text>();
        btn_cancel = Node.Find("btn_cancel")?.GetComponent<Button>();
        btn_close = Node.Find("btn_close")?.GetComponent<Button>();
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onConfirm ??= Confirm;
        _onCancel ??= Cancel;
        btn_purchase?.OnClick.AddListener(_onConfirm);
        btn_text?.OnClick.AddListener(_onConfirm);
        btn_cancel?.OnClick.AddListener(_onCancel);
        btn_close?.OnClick.AddListener(_onCancel);
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_purchase?.OnClick.RemoveListener(_onConfirm!);
        btn_text?.OnClick.RemoveListener(_onConfirm!);
        btn_cancel?.OnClick.RemoveListener(_onCancel!);
        btn_close?.OnClick.RemoveListener(_onCancel!);
        OnConfirm = null;
        OnCancel = null;
    }

    /// <summary>
    /// Shows the message, the title and the price: with no icon or the price "0" a text button ("free" for "0",
    /// else the amount grouped in won), otherwise the purchase button with the price (a whole amount grouped), its icon and the count.
    /// </summary>
    public void Init(string message, string title, string price, string priceIconName, int priceCount)
    {
        SetText(tf_msg, FitParticles(message));
        SetText(tf_title, title);
        var textButton = string.IsNullOrEmpty(priceIconName) || price == "0";
        btn_text?.Node.SetActive(textButton);
        btn_purchase?.Node.SetActive(!textButton);
        if (textButton)
        {
            var amount = long.TryParse(price, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : 0;
            SetText(tf_text, price == "0"
                ? LocalizingManager.GetStr("free")
                : LocalizingManager.GetStr("won").Replace("{0}", amount.ToString("#,0", CultureInfo.InvariantCulture), StringComparison.Ordinal));
            return;
        }
        // A whole amount reads with its thousands grouped, as every other price of the shop does.
        SetText(tf_price, long.TryParse(price, NumberStyles.None, CultureInfo.InvariantCulture, out var shown)
            ? shown.ToString("#,0", CultureInfo.InvariantCulture)
            : price);
        if (img_price is not null)
        {
            img_price.SpriteName = priceIconName;
        }
        tf_count?.Node.SetActive(priceCount > 0);
        SetText(tf_count, priceCount > 0 ? priceCount.ToString(CultureInfo.InvariantCulture) : "");
    }

    // The texts write a particle after a name as both forms, the first in brackets after the word ("{0}을(를)");
    // the particle is chosen by the syllable the product's name ends with.
    private static readonly (string Written, string Marker)[] s_particles =
    [
        ("을(를)", "(을)를"),
        ("이(가)", "(이)가"),
        ("은(는)", "(은)는"),
        ("과(와)", "(와)과"),
    ];

    /// <summary>The message with each particle written in both forms as the one that fits the word before it ("루비 10개를", "코인 팩을").</summary>
    public static string FitParticles(string message)
    {
        ArgumentNullException.ThrowIfNull(message);
        foreach (var (written, marker) in s_particles)
        {
            message = message.Replace(written, marker, StringComparison.Ordinal);
        }
        return StringUtilKR.ReplaceJosa(message);
    }

    private void Confirm()
    {
        var confirm = OnConfirm;
        Close();
        confirm?.Invoke();
    }

    private void Cancel()
    {
        var cancel = OnCancel;
        Close();
        cancel?.Invoke();
    }

    private static void SetText(Text? text, string content)
    {
        if (text is not null)
        {
            text.Content = content;
        }
    }
}
