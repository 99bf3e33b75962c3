using System.Text.Json.Nodes;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The inbox. This server sends the player no mail, so the inbox is always empty, and accepting, reading
/// or deleting a message is refused as naming no message.
/// </summary>
internal static class MessageHandlers
{
    public const string NoMessage = "NO_MESSAGE";

    public static void Register(WebHandlerRegistry registry)
    {
        registry.Add<ToS_MESSAGE_DATA>((_, _) => WebReply.Of(new ToC_MESSAGE_DATA { messages = new JsonObject() }));
        registry.Add<ToS_ACCEPT_MESSAGE>((_, _) => RequestErrors.Refused(NoMessage, "This message is no longer in the inbox."));
        registry.Add<ToS_NOTICE_MESSAGE>((_, _) => RequestErrors.Refused(NoMessage, "This notice is no longer in the inbox."));
    }
}
