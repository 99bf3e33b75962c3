using Cardlume.Lobby;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// The product picture of a shop item: the "IMG" option's address, else the built-in picture named after the
/// product; the placeholder shows while the picture is not a built-in one and when loading failed.
/// </summary>
public static class ShopPicture
{
    public const string BuiltIn = "01_textures/shop/";

    public static string Address(string id, P_Product product)
    {
        ArgumentNullException.ThrowIfNull(product);
        return product.opts is { } opts && opts.TryGetValue("IMG", out var image) ? image : BuiltIn + id;
    }

    /// <summary>Starts loading the picture into <paramref name="loader"/>, showing the placeholder first for an outside picture.</summary>
    public static void Load(ImageLoader? loader, Node? placeholder, string address)
    {
        if (!ImageLoader.IsLocalImageOrDataBase(address))
        {
            placeholder?.SetActive(true);
        }
        if (loader is null)
        {
            return;
        }
        loader.Node.SetActive(true);
        loader.Load(address, true);
    }
}
