using Cardlume.LocalServer.Web.Handlers;

namespace Cardlume.LocalServer.Web;

/// <summary>The one place where the server's own web handlers are registered.</summary>
internal static class BuiltInHandlers
{
    public static void Register(WebHandlerRegistry registry)
    {
        HelloHandler.Register(registry);
    }
}
