using Cardlume.Lobby;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// A shop item with the product's picture: the "IMG" option's address, else the built-in picture named after the
/// product. The placeholder shows until an outside picture has loaded; a picture that fails to load hides the item.
/// The loader is the item's child "imageLoader".
/// </summary>
public sealed class UIListItemCDN : ListItemShopBase
{
    public ImageLoader? imageLoader;
    public Node? image_notFound;

    /// <summary>The address of the picture last asked for.</summary>
    public string pictureAddress = "";

    private Action? _onComplete;
    private Action? _onFail;

    protected override void OnWake()
    {
        base.OnWake();
        imageLoader = Node.Find("imageLoader")?.GetComponent<ImageLoader>();
        image_notFound = Node.Find("image_notFound");
        image_notFound?.SetActive(false);
    }

    protected override void OnShow()
    {
        _onComplete ??= () =>
        {
            imageLoader?.Node.SetActive(true);
            image_notFound?.SetActive(false);
        };
        _onFail ??= () =>
        {
            image_notFound?.SetActive(true);
            Node.SetActive(false);
        };
        if (imageLoader is not null)
        {
            imageLoader.OnComplete += _onComplete;
            imageLoader.OnFail += _onFail;
        }
    }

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
        if (product is null || string.IsNullOrEmpty(id))
        {
            return;
        }
        var address = ShopPicture.Address(id, product);
        pictureAddress = address;
        if (!ImageLoader.IsLocalImageOrDataBase(address))
        {
            image_notFound?.SetActive(true);
        }
        imageLoader?.Node.SetActive(true);
        imageLoader?.Load(address, true);
    }
}
