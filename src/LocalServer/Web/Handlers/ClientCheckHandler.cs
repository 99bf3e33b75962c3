using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>The client check: names the asset address the client patches and downloads from.</summary>
internal static class ClientCheckHandler
{
    public static void Register(WebHandlerRegistry registry) =>
        registry.Add<ToS_CHECK_CLIENT>((_, request) => WebReply.Of(new ToC_CHECK_CLIENT
        {
            assetUrl = request.Server.Addresses.AssetBase.ToString(),
            popups = [],
            useFacebook = true,
        }));
}
