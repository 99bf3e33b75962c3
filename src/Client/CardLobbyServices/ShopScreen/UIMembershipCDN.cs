using Cardlume.Lobby;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The picture of a membership panel: the store product's "IMG" option, else the built-in picture named after it;
/// the placeholder shows while an outside picture loads and when loading failed.
/// </summary>
public sealed class UIMembershipCDN : Component
{
    public ImageLoader? imageLoader;
    public Node? image_notFound;
    public string id_product = "";

    private Action? _onComplete;
    private Action? _onFail;

    protected override void OnWake()
    {
        imageLoader = Node.Find("imageLoader")?.GetComponent<ImageLoader>();
        image_notFound = Node.Find("image_notFound");
        imageLoader?.Node.SetActive(false);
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
            imageLoader?.Node.SetActive(false);
            image_notFound?.SetActive(true);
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

    public void Init(string id, P_Product? product)
    {
        id_product = id ?? "";
        if (product is null || id_product.Length == 0)
        {
            return;
        }
        ShopPicture.Load(imageLoader, image_notFound, ShopPicture.Address(id_product, product));
    }
}
