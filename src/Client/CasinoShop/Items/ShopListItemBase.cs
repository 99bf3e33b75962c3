using Cardlume.CardRooms;
using Cardlume.Lobby;
using Cardlume.Platform;
using Cardlume.Widgets;

namespace Cardlume.CasinoShop;

/// <summary>
/// A row of the shop's coin and voucher lists: the product's picture, what the player gets with the VIP bonus
/// (and the plain amount struck through), the sale badges, the VIP info and the buy button. The recycling list
/// reuses a row for other products: every fill rewrites the texts it owns and leaves the others as they were.
/// Store products go to the store payment; products priced in goods go through the exchange confirmation and the
/// web purchase request.
/// </summary>
public abstract class ShopListItemBase : Component
{
    public const string IMG = "IMG";
    public const string REWARD = "REWARD";
    public const string EVENTREWARD = "EVENTREWARD";
    public const string ImageFolder = "01_textures/shop/";


    public string id_product = "";
    public P_Product? info;

    public Button? btn_purchase;
    public Text? tf_purchase;
    public ImageLoader? imageloader;
    public Node? img_loading;
    public Text? tf_price;
    public Node? price_line;
    public Node? vip;
    public Text? tf_vip_info;
    public Text? tf_vip_info_shadow;
    public Text? tf_bonus_price;
    public Text? tf_bonus_price_shadow;
    public Button? btn_info;
    public Node? tooltip;
    public ShopListEvent? badges;

    private Action? _onBuy;
    private Action? _onInfo;
    private Action? _onImage;
    private Action? _onImageFail;

    /// <summary>The badge child of the row's template.</summary>
    protected abstract string BadgePath { get; }

    /// <summary>The bonus percentage the row adds to its amount.</summary>
    protected abstract int BonusPercent();

    /// <summary>The product's image address: its "IMG" option, else the built-in shop picture of its id.</summary>
    public static string ImageAddress(string id, P_Product product) => ShopAmounts.Option(product, IMG) ?? ImageFolder + id;

    protected override void OnWake()
    {
        btn_purchase = ShopUi.Find<Button>(Node, "btn_purchase");
        tf_purchase = ShopUi.Find<Text>(Node, "btn_purchase/text");
        imageloader = ShopUi.Find<ImageLoader>(Node, "img/product");
        img_loading = Node.Find("img/loading");
        tf_price = ShopUi.Find<Text>(Node, "price");
        price_line = Node.Find("price/line");
        vip = Node.Find("vip");
        tf_vip_info = ShopUi.Find<Text>(Node, "vip/info/text");
        tf_vip_info_shadow = ShopUi.Find<Text>(Node, "vip/info/shadow");
        tf_bonus_price = ShopUi.Find<Text>(Node, "vip/price/text");
        tf_bonus_price_shadow = ShopUi.Find<Text>(Node, "vip/price/shadow");
        btn_info = ShopUi.Find<Button>(Node, "vip/btn_info");
        tooltip = Node.Find("tooltip");
        ShopUi.Show(tooltip, false);
        badges = ShopUi.Find<ShopListEvent>(Node, BadgePath);
        OnCreate();
    }

    /// <summary>The creation hook of a row kind.</summary>
    protected virtual void OnCreate()
    {
    }

    protected override void OnShow()
    {
        _onBuy ??= OnClickBuy;
        _onInfo ??= OnClickInfo;
        _onImage ??= OnImageComplete;
        _onImageFail ??= OnImageFail;
        btn_purchase?.OnClick.AddListener(_onBuy);
        btn_info?.OnClick.AddListener(_onInfo);
        if (imageloader is not null)
        {
            imageloader.OnComplete += _onImage;
            imageloader.OnFail += _onImageFail;
        }
    }

    protected override void OnHide()
    {
        btn_purchase?.OnClick.RemoveListener(_onBuy!);
        btn_info?.OnClick.RemoveListener(_onInfo!);
        if (imageloader is not null)
        {
            imageloader.OnComplete -= _onImage;
            imageloader.OnFail -= _onImageFail;
        }
    }

    /// <summary>Shows a product; with no product or an empty id the row forgets its product and changes no text.</summary>
    public virtual void Init(string? id, P_Product? product)
    {
        if (product is null || string.IsNullOrEmpty(id))
        {
            id_product = "";
            info = null;
            return;
        }
        id_product = id;
        info = product;
        LoadImage();
        Fill();
    }

    /// <summary>Fills the row's own texts from <see cref="info"/>.</summary>
    protected abstract void Fill();

    /// <summary>The base reward, the sale's extra reward and the bonus amount; false when "REWARD" has no amount.</summary>
    protected bool DisplayReward(out bool saleApplies)
    {
        saleApplies = false;
        if (!ShopAmounts.TryOptionAmount(info, REWARD, out var amount))
        {
            return false;
        }
        long extra = 0;
        if (WebServerData.GetInstance().shopDatas.EnableSaleEvent
            && !string.IsNullOrEmpty(ShopAmounts.Option(info, EVENTREWARD))
            && ShopAmounts.TryOptionAmount(info, EVENTREWARD, out var eventAmount))
        {
            extra = eventAmount;
            saleApplies = true;
        }
        ShopUi.Set(tf_price, LocalizingManager.GetStr("r_scene_shop_normal_price", ShopAmounts.Comma(amount)));
        var bonus = ShopAmounts.Comma(ShopAmounts.BonusAmount(amount + extra, BonusPercent()));
        ShopUi.Set(tf_bonus_price, bonus);
        ShopUi.Set(tf_bonus_price_shadow, bonus);
        return true;
    }

    protected void SetVipInfo(string text)
    {
        ShopUi.Set(tf_vip_info, text);
        ShopUi.Set(tf_vip_info_shadow, text);
    }

    /// <summary>The normal price text and its strike line together.</summary>
    protected void ShowNormalPrice(bool shown)
    {
        ShopUi.Show(tf_price, shown);
        ShopUi.Show(price_line, shown);
    }

    /// <summary>The buy button: store prices pay through the store at once; goods prices open the exchange confirmation.</summary>
    public virtual void OnClickBuy()
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
        if (id_product.Length == 0 || info is null || string.IsNullOrEmpty(info.price))
        {
            return;
        }
        if (ShopAmounts.TypeWord(info.price) == ShopAmounts.CASH)
        {
            ProductPopupManager.Payment(id_product, info, false);
            return;
        }
        // In the lobby a goods purchase waits until a running coin count-up has reached the server's balance.
        if (GameSceneManager.sceneName == "SceneSlotmachine" || CardTables.IsCasinoTable(GameSceneManager.sceneName)
            || WebServerData.GetInstance().playerData.EnableCoinAnimation())
        {
            Purchase();
        }
    }

    /// <summary>A goods purchase: the shown goods are remembered, the exchange confirmation opens, and its submit sends the purchase.</summary>
    public virtual void Purchase()
    {
        if (info is null)
        {
            return;
        }
        WebServerData.GetInstance().playerData.BackUpGoods();
        if (PopShopExchange.Create() is not { } exchange)
        {
            return;
        }
        var id = id_product;
        var product = info;
        exchange.Init(id, product);
        exchange.OnSubmit = () => SendPurchase(exchange, id, product);
    }

    private static void SendPurchase(PopShopExchange exchange, string id, P_Product product)
    {
        if (WebServerManager.GetInstance()?.PurchaseProduct(id, product, false, false, false) is not { } request)
        {
            return;
        }
        request.OnComplete += reply =>
        {
            if (reply is not ToC_PURCHASE_PRODUCT)
            {
                return;
            }
            WebServerData.GetInstance().playerData.ShowBeforeGoods();
            // The player may have closed it meanwhile, or opened it for another product.
            if (exchange.Node.ActiveSelf && exchange.product_id == id)
            {
                exchange.Close();
            }
            AdJustEventManager.GetInstance()?.SendEventOnce(AdJustEventManager.VOUCHER_PURCHASE_KEY);
        };
    }

    /// <summary>The info button: the grade tooltip, when it is hidden.</summary>
    public void OnClickInfo()
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.InfoBtn);
        if (tooltip is not null && !tooltip.ActiveSelf)
        {
            tooltip.SetActive(true);
        }
    }

    private void LoadImage()
    {
        if (imageloader is null || info is null)
        {
            return;
        }
        var address = ImageAddress(id_product, info);
        ShopUi.Show(img_loading, !ImageLoader.IsLocalImageOrDataBase(address));
        imageloader.Node.SetActive(true);
        imageloader.Load(address, false);
    }

    private void OnImageComplete()
    {
        ShopUi.Show(imageloader, true);
        ShopUi.Show(img_loading, false);
    }

    private void OnImageFail()
    {
        ShopUi.Show(imageloader, false);
        ShopUi.Show(img_loading, true);
    }
}
