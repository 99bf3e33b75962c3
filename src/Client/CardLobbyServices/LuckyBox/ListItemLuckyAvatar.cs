/*
 * Shows one avatar draw and passes its confirmed purchase to the avatar page found among its
 * parents. The base item fills in the product, and Init then starts loading the picture. While the
 * item is shown, the loader's two events switch between the picture and the not-found mark; OnHide
 * detaches them again.
 */
using Cardlume.Lobby;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// One avatar draw of the avatar page: the product's picture, name and price; its purchase button asks to confirm
/// the draw and the page buys it.
/// </summary>
public sealed class ListItemLuckyAvatar : ListItemShopBase
{
    public ImageLoader? imageLoader;
    public Node? image_notFound;
    public UIShopTabAvatar? uiShopTabAvatar;

    /// <summary>
    /// Kept in fields because the same delegates must be given to OnHide that OnShow attached.
    /// </summary>
    private Action? _onFail;
    private Action? _onComplete;

    protected override void OnWake()
    {
        base.OnWake();
        imageLoader = Node.Find("imageLoader")?.GetComponent<ImageLoader>();
        image_notFound = Node.Find("image_notFound");
        uiShopTabAvatar = Node.GetComponentInParent<UIShopTabAvatar>();
        // Both start hidden; which one appears depends on how the load ends.
        imageLoader?.Node.SetActive(false);
        image_notFound?.SetActive(false);
    }

    protected override void OnShow()
    {
        // Created once and reused each time the item is shown.
        _onComplete ??= () =>
        {
            imageLoader?.Node.SetActive(true);
            image_notFound?.SetActive(false);
        };
        _onFail ??= () =>
        {
            imageLoader?.Node.SetActive(false);
            image_notFound?.SetActive(true);
        };
        if (imageLoader is not null)
        {
            imageLoader.OnComplete += _onComplete;
            imageLoader.OnFail += _onFail;
        }
    }

    /// <summary>
    /// Pairs with OnShow. Without it, each further showing would add another copy of the handlers.
    /// </summary>
    protected override void OnHide()
    {
        if (imageLoader is not null)
        {
            imageLoader.OnComplete -= _onComplete;
            imageLoader.OnFail -= _onFail;
        }
    }

    public override void Init(string id, P_Product? product)
    {
        base.Init(id, product);
        // Without an id or a product there is no picture address to build, so loading is skipped.
        if (product is not null && !string.IsNullOrEmpty(id))
        {
            ShopPicture.Load(imageLoader, image_notFound, ShopPicture.Address(id, product));
        }
    }

    /// <summary>The purchase button asks to confirm the avatar draw, and only the draw.</summary>
    public override void Purchase() => OnClickBuyAvatar();

    public void OnClickBuyAvatar()
    {
        // Stops when the item holds no product yet or the confirmation cannot be created.
        if (info is not { } product || PopConfirmPurchase.Create() is not { } confirm)
        {
            return;
        }
        // Copied so that confirming buys the product that was on display at the click, even if the
        // item is set up again meanwhile.
        var id = id_product;
        confirm.OnConfirm = () => uiShopTabAvatar?.PurchaseLuckyItem(id, product);
        if (product.price?.Split(':') is [var type, var value])
        {
            var message = LocalizingManager.GetStr("pick_purchase").Replace("{0}", product.name ?? "", StringComparison.Ordinal)
                .Replace("{1}", "", StringComparison.Ordinal);
            confirm.Init(message, LocalizingManager.GetStr("info"), value, StringUtil.GetAssetSprite(type), 0);
        }
    }
}
