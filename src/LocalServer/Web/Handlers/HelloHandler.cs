using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>The first request of every client start: it learns the base address of every later request.</summary>
internal static class HelloHandler
{
    public static void Register(WebHandlerRegistry registry) =>
        registry.Add<ToS_HELLO>((_, request) => WebReply.Of(new ToC_HELLO
        {
            gameUrl = request.Server.Addresses.WebBase.ToString(),
        }));
}
