using Cardlume.Lobby;

namespace Cardlume.CasinoShop;

/// <summary>
/// The exchange confirmation "pop_shopExchange" of a product paid with vouchers: the product's picture, the coins
/// it gives with the VIP purchase bonus and the level bonus, and the voucher price on the submit button. With too
/// few vouchers it says so and offers only the confirm button, which closes it. The opener's callbacks live from
/// <see cref="Init"/> until any closing or a submit; a submit leaves the popup open for the opener, which closes it
/// when the purchase's reply arrives.
/// </summary>
public sealed class PopShopExchange : PopupBase
{
    public const string TEMPLATE = "pop_shopExchange";

    public Node? body;
    public ImageLoader? imageloader;
    public RawImage? img_item;
    public Button? btn_close;
    public Button? btn_submit;
    public Button? btn_cancel;
    public Button? btn_ok;
    public Text? tf_desc;
    public Text? tf_coin;
    public Text? tf_voucher;
    public Text? tf_cancel;
    public Text? tf_ok;

    /// <summary>The product shown, for the opener to tell its own showing from a later one.</summary>
    public string product_id = "";

    private Action? _onClose;
    private Action? _onSubmit;
    private Action? _onCancel;
    private Action? _onImage;
    private Action? _onImageFail;

    public Action? OnSubmit { get; set; }

    public Action? OnCancel { get; set; }

    public static PopShopExchange? Create() => PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopShopExchange>();

    /// <summary>Drops both callbacks.</summary>
    public void Clear()
    {
        OnSubmit = null;
        OnCancel = null;
    }

    /// <summary>Shows a product; nothing for an absent one.</summary>
    public void Init(string id, P_Product? product)
    {
        if (product is null)
        {
            return;
        }
        product_id = id ?? "";
        bool canPay = false;
        var price = (product.price ?? "").Split(':');
        if (price.Length >= 2 && long.TryParse(price[1], System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var vouchers))
        {
            ShopUi.Set(tf_voucher, ShopAmounts.Comma(vouchers));
            canPay = WebServerData.GetInstance().playerData.voucher >= vouchers;
        }
        if (ShopAmounts.TryOptionAmount(product, ShopListItemBase.REWARD, out var coins))
        {
            ShopUi.Set(tf_coin, ShopAmounts.Comma(ShopAmounts.BonusAmount(coins, ShopListItemVoucher.VoucherBonusPercent())));
        }
        if (imageloader is not null)
        {
            imageloader.Node.SetActive(true);
            imageloader.Load(ShopListItemBase.ImageAddress(product_id, product), false);
        }
        ShopUi.Set(tf_desc, LocalizingManager.GetStr(canPay ? "r_pop_shopexchange_desc" : "r_pop_shopexchange_not_enough_voucher"));
        ShopUi.Show(btn_submit, canPay);
        ShopUi.Show(btn_cancel, canPay);
        ShopUi.Show(btn_ok, !canPay);
    }

    protected override void OnWake()
    {
        body = Node.Find("body");
        imageloader = ShopUi.Find<ImageLoader>(Node, "body/img");
        img_item = ShopUi.Find<RawImage>(Node, "body/img");
        btn_close = ShopUi.Find<Button>(Node, "body/btn_close");
        btn_submit = ShopUi.Find<Button>(Node, "body/grid/btn_submit");
        btn_cancel = ShopUi.Find<Button>(Node, "body/grid/btn_cancel");
        btn_ok = ShopUi.Find<Button>(Node, "body/grid/btn_confirm");
        tf_desc = ShopUi.Find<Text>(Node, "body/tf_msg");
        tf_coin = ShopUi.Find<Text>(Node, "body/coin/text");
        tf_voucher = ShopUi.Find<Text>(Node, "body/grid/btn_submit/text");
        tf_cancel = ShopUi.Find<Text>(Node, "body/grid/btn_cancel/text");
        tf_ok = ShopUi.Find<Text>(Node, "body/grid/btn_confirm/text");
        ShopUi.Set(tf_cancel, LocalizingManager.GetStr("r_pop_shopexchange_btn_cancel"));
        ShopUi.Set(tf_ok, LocalizingManager.GetStr("r_pop_shopexchange_btn_ok"));
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onClose ??= OnClickClose;
        _onSubmit ??= OnClickSubmit;
        _onCancel ??= OnClickCancel;
        _onImage ??= OnImageComplete;
        _onImageFail ??= OnImageFail;
        btn_close?.OnClick.AddListener(_onClose);
        btn_ok?.OnClick.AddListener(_onClose);
        btn_submit?.OnClick.AddListener(_onSubmit);
        btn_cancel?.OnClick.AddListener(_onCancel);
        if (imageloader is not null)
        {
            imageloader.OnComplete += _onImage;
            imageloader.OnFail += _onImageFail;
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        btn_close?.OnClick.RemoveListener(_onClose!);
        btn_ok?.OnClick.RemoveListener(_onClose!);
        btn_submit?.OnClick.RemoveListener(_onSubmit!);
        btn_cancel?.OnClick.RemoveListener(_onCancel!);
        if (imageloader is not null)
        {
            imageloader.OnComplete -= _onImage;
            imageloader.OnFail -= _onImageFail;
        }
        // The next showing shows no stale picture before its own has loaded.
        if (img_item is not null)
        {
            img_item.Color = img_item.Color with { A = 0f };
        }
    }

    /// <summary>The back key: close, and the callbacks are dropped.</summary>
    public override void OnBack() => OnClickClose();

    public void OnClickClose()
    {
        Close();
        Clear();
    }

    public void OnClickSubmit()
    {
        var submit = OnSubmit;
        Clear();
        submit?.Invoke();
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    public void OnClickCancel()
    {
        var cancel = OnCancel;
        Close();
        Clear();
        cancel?.Invoke();
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupBtn);
    }

    private void OnImageComplete()
    {
        if (img_item is not null)
        {
            img_item.Color = img_item.Color with { A = 1f };
        }
        ShopUi.Show(imageloader, true);
    }

    private void OnImageFail() => ShopUi.Show(imageloader, false);
}
