using System.Text.Json.Nodes;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The inbox. The only mail this server sends is the quest tutorial's gift (<see cref="TutorialGift"/>), held
/// until it is accepted; accepting anything else, reading or deleting a message is refused as naming no message.
/// </summary>
internal static class MessageHandlers
{
    public const string NoMessage = "NO_MESSAGE";

    public static void Register(WebHandlerRegistry registry)
    {
        registry.Add<ToS_MESSAGE_DATA>(List);
        registry.Add<ToS_ACCEPT_MESSAGE>(Accept);
        registry.Add<ToS_NOTICE_MESSAGE>((_, _) => RequestErrors.Refused(NoMessage, "This notice is no longer in the inbox."));
    }

    private static WebReply List(ToS_MESSAGE_DATA list, WebRequest request)
    {
        var messages = new JsonObject();
        if (TutorialGift.IsDue(request.Server.Store, request.RequiredSession.UserId))
        {
            messages[TutorialGift.MessageId] = TutorialGift.Message();
        }

        return WebReply.Of(new ToC_MESSAGE_DATA { messages = messages });
    }

    private static WebReply Accept(ToS_ACCEPT_MESSAGE accept, WebRequest request)
    {
        var userId = request.RequiredSession.UserId;
        if (accept.msgId != TutorialGift.MessageId || !TutorialGift.TryClaim(request.Server.Store, userId))
        {
            return RequestErrors.Refused(NoMessage, "This message is no longer in the inbox.");
        }

        var blocks = SessionPlayer.Blocks(request);
        return WebReply.Of(blocks.WithClocks(new ToC_ACCEPT_MESSAGE
        {
            deletedMsgIdList = TutorialGift.MessageId,
            C_PlayerData = blocks.PlayerData(TutorialGift.Coins),
        }));
    }
}
