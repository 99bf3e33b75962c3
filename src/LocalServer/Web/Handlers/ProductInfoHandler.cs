using Cardlume.LocalServer.Assets;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// Product information pages, which the client opens before a purchase: the picture of a product that has a page
/// of its own (a membership), by its address on this server's asset host, or else that of a card-shop product
/// asked for under its own type (the picture its record names, else its page on the asset host). Any other
/// product is refused, so that the client never opens an empty page.
/// </summary>
internal static class ProductInfoHandler
{
    public const string PictureFormat = "/product/{0}.png";

    public static void Register(WebHandlerRegistry registry) => registry.Add<ToS_PRODUCT_INFO>(Info);

    private static WebReply Info(ToS_PRODUCT_INFO asked, WebRequest request)
    {
        var id = asked.productId ?? string.Empty;
        if (ProductInfos.Pictures.TryGetValue(id, out var picture))
        {
            return WebReply.Of(new ToC_PRODUCT_INFO
            {
                productType = asked.productType ?? string.Empty,
                productId = id,
                productInfo = LobbyPictures.Address(picture),
            });
        }
        if (CardShop.Find(id) is { } product && product.Type == asked.productType)
        {
            return WebReply.Of(new ToC_PRODUCT_INFO
            {
                productType = product.Type,
                productId = product.Id,
                // A product naming its own picture (a season costume) is shown by it; others by their page on the asset host.
                productInfo = product.Options.GetValueOrDefault(SeasonCostumes.PictureOption)
                    ?? string.Format(System.Globalization.CultureInfo.InvariantCulture, PictureFormat, product.Id),
            });
        }
        return RequestErrors.Refused(RequestErrors.UnknownProduct, "정보 페이지가 없는 상품입니다.");
    }
}
