using Cardlume.LocalServer.Assets;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// Product information pages: the picture of a product that has one, by its address on this server's asset host
/// (the form the client's picture loader takes for every server picture). A product without a page is refused, so that the client never opens an empty page.
/// </summary>
internal static class ProductInfoHandler
{
    public static void Register(WebHandlerRegistry registry) => registry.Add<ToS_PRODUCT_INFO>(Info);

    private static WebReply Info(ToS_PRODUCT_INFO asked, WebRequest request)
    {
        var id = asked.productId ?? string.Empty;
        if (!ProductInfos.Pictures.TryGetValue(id, out var picture))
        {
            return RequestErrors.Refused(RequestErrors.UnknownProduct, "This product has no information page.");
        }
        return WebReply.Of(new ToC_PRODUCT_INFO
        {
            productType = asked.productType ?? string.Empty,
            productId = id,
            productInfo = LobbyPictures.Address(picture),
        });
    }
}
