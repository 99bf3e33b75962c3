using System.Globalization;
using Cardlume.Lobby;
using Cardlume.Platform;
using Cardlume.Widgets;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The offer popup ("pop_offerProduct"): a saved server offer of up to two store products, each with its picture and
/// its price button in won, the offer's title picture (or its title written in the band) and the legal notice. A price button confirms, then asks the
/// store for the product at the offer's own price and currency; a purchase that succeeds deletes the saved offer.
/// The close button takes the offer off the lobby notices when it was shown as one, and lets the server popups go on.
/// </summary>
public sealed class PopOfferProduct : PopupBase
{
    public const string TEMPLATE = "pop_offerProduct";
    public const string FORMAT_TEXTURE = "Assets/AssetBundle/texture/offer_product/{0}.png";

    /// <summary>The title pictures by offer id; the order also chooses the title effect.</summary>
    public static readonly (string Id, string Picture)[] dicTitleImage =
    [
        ("PRDHEAL", "event_healing00_bg"),
        ("PRDHEAL#GIRLCHAR", "event_healing01_bg"),
        ("PRDMADE", "event_Maid_goods00_bg"),
        ("PRDMADE#GIRLCHAR", "event_Maid_goods01_bg"),
    ];

    public P_Popup? popupData;
    public string prd_1 = "";
    public string prd_2 = "";
    public Dictionary<string, PaymentRecord> dicPayment = new(StringComparer.Ordinal);
    public List<Node?> list_fx = [];
    public Button? btnBack;
    public Button? btnPayment1;
    public Button? btnPayment2;
    public Text? lbPrice1;
    public Text? lbPrice2;
    public Text? lbNotice;

    // The button and picture rows lay out whichever of their children are shown.
    public HorizontalLayoutGroup? grid_btns;
    public HorizontalLayoutGroup? grid_imgs;
    public ImageLoader? img1;
    public ImageLoader? img2;
    public RawImage? textureTitle;

    /// <summary>The offer's title written in the title band while no title picture is shown (it carries its own words).</summary>
    public Text? tf_title;

    private Action? _back;
    private Action? _pay1;
    private Action? _pay2;
    private Action? _success;

    public static PopOfferProduct? Create(P_Popup data)
    {
        var popup = PopupManager.GetInstance()?.Open(TEMPLATE)?.GetComponent<PopOfferProduct>();
        popup?.Init(data);
        return popup;
    }

    /// <summary>A price text's type and amount (0 when it does not read).</summary>
    public static (string Type, int Amount) ReadPrice(string? price)
    {
        var parts = (price ?? "").Split(':');
        var amount = parts.Length == 2 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
        return (parts[0], amount);
    }

    public void Init(P_Popup data)
    {
        popupData = data;
        foreach (var fx in list_fx)
        {
            fx?.SetActive(false);
        }
        CheckProductKey();
        DisplayButton();
        DisplayImage();
    }

    public void CheckProductKey()
    {
        prd_1 = Product("1");
        prd_2 = Product("2");
    }

    public void DisplayButton()
    {
        Price(btnPayment1, lbPrice1, "PRD_PRC_1");
        Price(btnPayment2, lbPrice2, "PRD_PRC_2");
    }

    public void DisplayImage()
    {
        img1?.Node.SetActive(false);
        img2?.Node.SetActive(false);
        var id = Option("POPUP_ID");
        var index = Array.FindIndex(dicTitleImage, entry => entry.Id == id);
        if (textureTitle is not null)
        {
            textureTitle.Texture = null;
        }
        ShowTitle();
        if (index >= 0 && textureTitle is not null)
        {
            var address = string.Format(CultureInfo.InvariantCulture, FORMAT_TEXTURE, dicTitleImage[index].Picture);
            StartRoutine(BundleManager.ProcessDisplayTexture(textureTitle, address, () =>
            {
                for (int i = 0; i < list_fx.Count; i++)
                {
                    list_fx[i]?.SetActive(i == index);
                }
                ShowTitle();
            }));
        }
        Picture(img1, "PRD_IMG_1");
        Picture(img2, "PRD_IMG_2");
    }

    /// <summary>The record's title in the title band, unless the title picture is shown.</summary>
    private void ShowTitle()
    {
        if (tf_title is null)
        {
            return;
        }
        tf_title.Content = popupData?.title ?? "";
        tf_title.Node.SetActive(textureTitle?.Texture is null);
    }

    public void OnClickPayment1() => OpenConfirmPopup(prd_1, Option("PRD_NAME_1"));

    public void OnClickPayment2() => OpenConfirmPopup(prd_2, Option("PRD_NAME_2"));

    public void OpenConfirmPopup(string id_product, string name)
    {
        var message = ProductPopupHooks.GetPopupMessage(id_product).Replace("{0}", name, StringComparison.Ordinal);
        var confirm = PopCommon.Create(name, message, LocalizingManager.GetStr("ok"), LocalizingManager.GetStr("cancel"), true, false);
        confirm.OnSubmit = () => Payment(id_product);
    }

    /// <summary>Asks the store for the product at the offer's price and currency.</summary>
    public void Payment(string productId)
    {
        var record = dicPayment.TryGetValue(productId, out var known) ? known : new PaymentRecord(0, "", "");
        ProductPopupHooks.PurchaseOrNull(record.price, productId, record.currency);
    }

    /// <summary>
    /// Closes the offer. An offer shown as the first lobby-entry notice is taken off the notices and the next
    /// notice shows (the offer stays under it until the notices are through). An offer opened otherwise (from
    /// the server popup queue or the lobby strip) takes no notice off, which would drop one the player has not
    /// seen: it closes, and the queue goes on when no popup is left shown.
    /// </summary>
    public void OnClickBack()
    {
        var notices = WebServerData.GetInstance().noticeDatas;
        var dispatcher = ServerPopupManager.GetInstance();
        if (popupData is null || !ReferenceEquals(notices.GetFirstData(), popupData))
        {
            Close();
            if (PopupManager.GetInstance() is { } popups && popups.GetShowPopupCount() == 0)
            {
                dispatcher?.SystemPopNext();
            }
            return;
        }
        notices.RemoveFirstData();
        if (dispatcher is not null)
        {
            dispatcher.CheckEnterLobbyPopup(Close);
        }
        else
        {
            Close();
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        btnBack = Node.Find("btn_close")?.GetComponent<Button>();
        btnPayment1 = Node.Find("grid_btns/btnPurchase1")?.GetComponent<Button>();
        btnPayment2 = Node.Find("grid_btns/btnPurchase2")?.GetComponent<Button>();
        lbPrice1 = btnPayment1?.Node.Find("tf")?.GetComponent<Text>();
        lbPrice2 = btnPayment2?.Node.Find("tf")?.GetComponent<Text>();
        lbNotice = Node.Find("notice")?.GetComponent<Text>();
        grid_btns = Node.Find("grid_btns")?.GetComponent<HorizontalLayoutGroup>();
        grid_imgs = Node.Find("grid_image")?.GetComponent<HorizontalLayoutGroup>();
        img1 = Node.Find("grid_image/image_1")?.GetComponent<ImageLoader>();
        img2 = Node.Find("grid_image/image_2")?.GetComponent<ImageLoader>();
        textureTitle = Node.Find("titleTexture")?.GetComponent<RawImage>();
        tf_title = Node.Find("tf_title")?.GetComponent<Text>();
        list_fx.Clear();
        for (int i = 1; i <= 4; i++)
        {
            list_fx.Add(Node.Find("titleTexture/Fx_OfferTitle_star_00" + i.ToString(CultureInfo.InvariantCulture)));
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        _back ??= OnClickBack;
        _pay1 ??= OnClickPayment1;
        _pay2 ??= OnClickPayment2;
        _success ??= () =>
        {
            if (this.IsLive() && Node.ActiveSelf)
            {
                SavePopupManager.GetInstance().DeleteSavedPopup(Option("POPUP_ID"));
                OnClickBack();
            }
        };
        btnBack?.OnClick.AddListener(_back);
        btnPayment1?.OnClick.AddListener(_pay1);
        btnPayment2?.OnClick.AddListener(_pay2);
        InAppUtil.GetInstance().callBackPurchaseSuccess += _success;
        LocalizedLabel.Set(lbNotice, "offer_widerrufsrecht_info_tex");
    }

    protected override void OnHide()
    {
        base.OnHide();
        btnBack?.OnClick.RemoveListener(_back!);
        btnPayment1?.OnClick.RemoveListener(_pay1!);
        btnPayment2?.OnClick.RemoveListener(_pay2!);
        InAppUtil.GetInstance().callBackPurchaseSuccess -= _success;
    }

    private string Option(string key) => popupData?.options is { } options && options.TryGetValue(key, out var value) ? value ?? "" : "";

    // A product's payment record carries the offer's own price and currency, so that the store never asks 0.
    private string Product(string n)
    {
        var id = Option("PRD_ID_" + n);
        if (id.Length == 0)
        {
            return "";
        }
        var (type, amount) = ReadPrice(Option("PRD_PRC_" + n));
        dicPayment[id] = new PaymentRecord(amount, Option("PRD_PRC_" + n), type is "CASH" or "KRW" ? "KRW" : type);
        return id;
    }

    private void Price(Button? button, Text? label, string key)
    {
        button?.Node.SetActive(false);
        if (popupData?.options is not { } options || !options.TryGetValue(key, out var price))
        {
            return;
        }
        var (type, amount) = ReadPrice(price);
        if (type is not ("CASH" or "KRW"))
        {
            return;
        }
        button?.Node.SetActive(true);
        if (label is not null)
        {
            label.Content = string.Format(CultureInfo.InvariantCulture, "{0:n0}원", amount);
        }
    }

    private void Picture(ImageLoader? image, string key)
    {
        var address = Option(key);
        if (image is null || address.Length == 0)
        {
            return;
        }
        image.Node.SetActive(true);
        image.Load(address, false);
    }
}
