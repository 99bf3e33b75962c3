/*
 * Fills the card that lists what buying the pass gives at once. OnWake caches the child nodes by
 * path, so the paths must match the names the layout builds, and InitData then writes into
 * whatever was found. Listeners for the info button and the image loader are held only between
 * OnShow and OnHide. InitData works through the picture, the two reward entries, the VIP points
 * and the tooltip in turn, and a part whose option is missing or malformed keeps what it showed
 * before.
 */
using Cardlume.Lobby;

namespace Cardlume.CasinoShop;

/// <summary>
/// The instant part of the Velmora pass tab: the picture, the coins and vouchers the purchase gives at once with
/// the VIP purchase bonus (the plain amounts struck through for a grade with a bonus), the VIP points it earns and
/// the grade tooltip.
/// </summary>
public sealed class ShopListItemVelmoraInstant : Component
{
    /// <summary>
    /// The option value is a comma-separated list read by position: entry 0 is the coins, entry 1
    /// the vouchers. Entries after the second are ignored here.
    /// </summary>
    public const string INSTANT_REWARD = "INSTANT_REWARD";

    public ImageLoader? imageloader;
    public Node? img_loading;
    public Text? tf_normal_coin;
    public Text? tf_normal_voucher;
    public Text? tf_coin;
    public Text? tf_coin_shadow;
    public Text? tf_voucher;
    public Text? tf_voucher_shadow;
    public Text? tf_vippoint;
    public Text? tf_vippoint_shadow;
    public Node? tooltip;
    public Text? tf_grade_name;
    public Text? tf_grade_num;
    public Button? btn_info;

    /// <summary>
    /// The three delegates are created once and kept, so that OnHide removes the very instances
    /// OnShow added and repeated showings do not stack up listeners.
    /// </summary>
    private Action? _onInfo;
    private Action? _onImage;
    private Action? _onImageFail;

    protected override void OnWake()
    {
        ShopUi.Set(ShopUi.Find<Text>(Node, "name/text"), LocalizingManager.GetStr("r_scene_shop_velmora_pass_item_name"));
        imageloader = ShopUi.Find<ImageLoader>(Node, "img/product");
        img_loading = Node.Find("img/loading");
        tf_normal_coin = ShopUi.Find<Text>(Node, "price_coin");
        tf_normal_voucher = ShopUi.Find<Text>(Node, "price_voucher");
        tf_coin = ShopUi.Find<Text>(Node, "vip_coin/price/text");
        tf_coin_shadow = ShopUi.Find<Text>(Node, "vip_coin/price/shadow");
        tf_voucher = ShopUi.Find<Text>(Node, "vip_voucher/price/text");
        tf_voucher_shadow = ShopUi.Find<Text>(Node, "vip_voucher/price/shadow");
        tf_vippoint = ShopUi.Find<Text>(Node, "vip_coin/vippoint/text");
        tf_vippoint_shadow = ShopUi.Find<Text>(Node, "vip_coin/vippoint/shadow");
        tooltip = Node.Find("tooltip");
        tf_grade_name = ShopUi.Find<Text>(Node, "tooltip/grade/gradename");
        tf_grade_num = ShopUi.Find<Text>(Node, "tooltip/grade/num");
        btn_info = ShopUi.Find<Button>(Node, "name/btn_info");
        ShopUi.Show(tooltip, false);
    }

    protected override void OnShow()
    {
        _onInfo ??= OnClickInfo;
        _onImage ??= OnImageComplete;
        _onImageFail ??= OnImageFail;
        btn_info?.OnClick.AddListener(_onInfo);
        if (imageloader is not null)
        {
            imageloader.OnComplete += _onImage;
            imageloader.OnFail += _onImageFail;
        }
    }

    protected override void OnHide()
    {
        btn_info?.OnClick.RemoveListener(_onInfo!);
        if (imageloader is not null)
        {
            imageloader.OnComplete -= _onImage;
            imageloader.OnFail -= _onImageFail;
        }
    }

    /// <summary>Shows the pass product; with no product or an empty id nothing changes. Each part is filled on its own.</summary>
    public void InitData(string? id, P_Product? product)
    {
        if (product is null || string.IsNullOrEmpty(id))
        {
            return;
        }
        LoadImage(id, product);
        var vipGrade = WebServerData.GetInstance().bonusData.vip_lv;
        var entries = ShopAmounts.Option(product, INSTANT_REWARD)?.Split(',');
        // Both entries must be there before either is touched. A value with no comma splits into
        // one entry, so the amounts and the visibility of the plain texts all stay as they were.
        if (entries is { Length: >= 2 })
        {
            // The test is the grade number, not the percentage: any grade above 0 shows the plain
            // amounts, while grade 0 hides them and leaves only the main ones.
            ShopUi.Show(tf_normal_coin, vipGrade > 0);
            ShopUi.Show(tf_normal_voucher, vipGrade > 0);
            FillEntry(entries[0], tf_normal_coin, tf_coin, tf_coin_shadow);
            FillEntry(entries[1], tf_normal_voucher, tf_voucher, tf_voucher_shadow);
        }
        // The points are shown as sent, without the purchase bonus. The parse takes digits with an
        // optional leading sign, so "1200" is shown while "1,200" fails and leaves both texts
        // alone.
        if (ShopAmounts.Option(product, ShopListItemCoin.VIPPOINT) is { } points
            && long.TryParse(points, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var vipPoints))
        {
            var text = LocalizingManager.GetStr("r_scene_shop_vip_point", ShopAmounts.Comma(vipPoints));
            ShopUi.Set(tf_vippoint, text);
            ShopUi.Set(tf_vippoint_shadow, text);
        }
        PassBonus.FillTooltip(tf_grade_name, tf_grade_num);
    }

    public void OnClickInfo() => PassBonus.OpenTooltip(tooltip);

    // An entry without an amount leaves its texts as they were.
    private static void FillEntry(string entry, Text? normal, Text? bonus, Text? shadow)
    {
        if (!ShopAmounts.TryAmount(entry, out var amount))
        {
            return;
        }
        ShopUi.Set(normal, LocalizingManager.GetStr("r_scene_shop_normal_price", ShopAmounts.Comma(amount)));
        // The percentage is read anew for each entry, so a refill after a grade change uses the
        // new grade. The text and its shadow get the same string and must stay equal.
        var shown = ShopAmounts.Comma(ShopAmounts.BonusAmount(amount, PassBonus.Percent()));
        ShopUi.Set(bonus, shown);
        ShopUi.Set(shadow, shown);
    }

    private void LoadImage(string id, P_Product product)
    {
        if (imageloader is null)
        {
            return;
        }
        var address = ShopListItemBase.ImageAddress(id, product);
        // The loading node and the loader's node are set before Load, so a completion or failure
        // handler that runs later decides the final state. A local address shows no loading node.
        ShopUi.Show(img_loading, !ImageLoader.IsLocalImageOrDataBase(address));
        // OnImageFail hides this node, so it has to be switched on again before another picture
        // can be seen.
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
        // After a failure the loading node stays in the picture's place until another InitData
        // starts a new load.
        ShopUi.Show(imageloader, false);
        ShopUi.Show(img_loading, true);
    }
}
