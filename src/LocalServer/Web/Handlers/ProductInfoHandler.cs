using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The information page of a card-shop product, which the client opens before a direct purchase: the product's
/// picture address under the server's assets. A product that is not on sale, or asked for under another type, is
/// refused.
/// </summary>
internal static class ProductInfoHandler
{
    public const string PictureFormat = "/product/{0}.png";

    public static void Register(WebHandlerRegistry registry) => registry.Add<ToS_PRODUCT_INFO>(Info);

    private static WebReply Info(ToS_PRODUCT_INFO info, WebRequest request)
    {
        if (CardShop.Find(info.productId) is not { } product || product.Type != info.productType)
        {
            return RequestErrors.Refused(RequestErrors.UnknownProduct, "This product is not on sale.");
        }

        return WebReply.Of(new ToC_PRODUCT_INFO
        {
            productType = product.Type,
            productId = product.Id,
            productInfo = string.Format(System.Globalization.CultureInfo.InvariantCulture, PictureFormat, product.Id),
        });
    }
}
