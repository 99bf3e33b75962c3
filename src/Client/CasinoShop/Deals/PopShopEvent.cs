using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.CasinoShop;

/// <summary>
/// The framed deal popup "pop_shopEvent": the deal's background picture and its season page, a template of the
/// downloadable content named by the deal's season asset. Pages stay under the popup once made and are reused;
/// only the current deal's shows. A deal whose page is not downloaded does not open; opened from the shop, the
/// next special offer is tried instead. Closing moves the server popup queue on, and, opened from the shop,
/// hands on to the next special offer.
/// </summary>
public sealed class PopShopEvent : PopupBase
{
    public const string TEMPLATE = "pop_shopEvent";

    /// <summary>The content address of a season page, the deal's season asset in place of {0}.</summary>
    public static readonly string asset_path = "Assets/AssetBundle/prefab/shop/{0}.prefab";

    public Button? btn_close;
    public ImageLoader? imageloader;
    public Node? img_loading;

    /// <summary>Opened from the shop: closing chains on to the next special offer.</summary>
    public bool is_open_shop;

    /// <summary>The season asset of the deal shown.</summary>
    public string asset_name = "";

    /// <summary>The season pages made so far, by season asset (a page gone with an earlier scene is dropped when a deal shows).</summary>
    public readonly Dictionary<string, Node> dic_asset = new(StringComparer.Ordinal);

    private Action? _onClose;
    private Action? _onImage;
    private Action? _onImageFail;

    /// <summary>The content address of a season asset's page.</summary>
    public static string AssetAddress(string? seasonAsset) => string.Format(System.Globalization.CultureInfo.InvariantCulture, asset_path, seasonAsset ?? "");

    /// <summary>Shows a framed deal; nothing for an absent deal.</summary>
    public static void Create(P_ShopPopup? offer, bool isOpenShop)
    {
        if (offer is null)
        {
            return;
        }
        if (BundleManager.GetInstance()?.IsExist(AssetAddress(offer.SeasonAsset)) == true)
        {
            PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<PopShopEvent>()?.Init(offer, isOpenShop);
            return;
        }
        if (isOpenShop)
        {
            OpenNextSpecial();
            return;
        }
        // A deal of the server popup queue that cannot open moves the queue on, so the popups behind it still come.
        ServerPopupManager.GetInstance()?.SystemPopNext();
    }

    public void Init(P_ShopPopup offer, bool isOpenShop)
    {
        is_open_shop = isOpenShop;
        asset_name = offer.SeasonAsset ?? "";
        // The popup outlives a change of scene, the pages it made in the scene before do not: a page that is gone
        // is made again from its template.
        foreach (var gone in dic_asset.Where(static pair => !pair.Value.IsLive()).Select(static pair => pair.Key).ToList())
        {
            dic_asset.Remove(gone);
        }
        foreach (var (name, made) in dic_asset)
        {
            made.SetActive(name == asset_name);
        }
        if (dic_asset.TryGetValue(asset_name, out var page))
        {
            page.SetActive(true);
            page.GetComponent<UIShopEventBase>()?.InitData(offer);
        }
        else if (BundleManager.GetInstance() is { } bundles)
        {
            var name = asset_name;
            StartRoutine(bundles.ProcessLoadTemplate(AssetAddress(name), loaded => MakePage(loaded as Node, name, offer)));
        }
        var image = offer.BackImage ?? "";
        ShopUi.Show(img_loading, image.Length > 0 && !ImageLoader.IsLocalImageOrDataBase(image));
        ShopUi.Show(imageloader, image.Length > 0);
        imageloader?.Load(image, false);
    }

    public override void Close()
    {
        base.Close();
        if (dic_asset.TryGetValue(asset_name, out var page))
        {
            page.SetActive(false);
        }
        ServerPopupManager.GetInstance()?.SystemPopNext();
        if (is_open_shop)
        {
            OpenNextSpecial();
        }
    }

    /// <summary>Hands the next shown special offer to the dispatcher as opened from the shop (with none, the dispatcher moves the queue on).</summary>
    public static void OpenNextSpecial() =>
        ServerPopupManager.GetInstance()?.ActionShopPopup("", WebServerData.GetInstance().shopEventPopData.GetDataBySpecial(), true);

    protected override void OnWake()
    {
        btn_close = ShopUi.Find<Button>(Node, "btn_close");
        imageloader = ShopUi.Find<ImageLoader>(Node, "loader/product");
        img_loading = Node.Find("loader/loading");
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onClose ??= Close;
        _onImage ??= OnComplete;
        _onImageFail ??= OnFail;
        btn_close?.OnClick.AddListener(_onClose);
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
        if (imageloader is not null)
        {
            imageloader.OnComplete -= _onImage;
            imageloader.OnFail -= _onImageFail;
        }
    }

    public void OnComplete()
    {
        ShopUi.Show(imageloader, true);
        ShopUi.Show(img_loading, false);
    }

    public void OnFail()
    {
        ShopUi.Show(imageloader, false);
        ShopUi.Show(img_loading, false);
        if (dic_asset.TryGetValue(asset_name, out var page))
        {
            page.SetActive(true);
        }
    }

    // A load that yields nothing adds no page; a page that arrives after another deal was shown stays hidden.
    private void MakePage(Node? template, string name, P_ShopPopup offer)
    {
        if (template is null || dic_asset.ContainsKey(name))
        {
            return;
        }
        var page = EngineObject.Instantiate(template, Node, false);
        page.LocalPosition = System.Numerics.Vector3.Zero;
        page.LocalScale = System.Numerics.Vector3.One;
        page.Name = name;
        page.SetAsLastSibling();
        // The close button stays above every page.
        btn_close?.Node.SetAsLastSibling();
        dic_asset[name] = page;
        bool current = name == asset_name && Node.ActiveInHierarchy;
        page.SetActive(current);
        if (current)
        {
            page.GetComponent<UIShopEventBase>()?.InitData(offer);
        }
    }
}
