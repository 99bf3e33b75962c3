using System.Text.Json.Nodes;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The inbox: the messages the server wrote for the player (friend gifts, referral and ranking prizes, ...) and,
/// while it is due, the quest tutorial's gift (<see cref="TutorialGift"/>). Accepting takes one message by id, or
/// every gift ("GIFTS": all but purchases and notices) or purchase ("PURCHASE") held; each message pays once, its
/// goods credited in one transaction with the mark that it was taken, so a replayed or second accept changes
/// nothing. Reading marks a notice read. Accepting or reading a message not held is refused as naming no message.
/// </summary>
internal static class MessageHandlers
{
    public const string NoMessage = "NO_MESSAGE";
    public const string AllGifts = "GIFTS";
    public const string AllPurchases = "PURCHASE";

    public static void Register(WebHandlerRegistry registry)
    {
        registry.Add<ToS_MESSAGE_DATA>(List);
        registry.Add<ToS_ACCEPT_MESSAGE>(Accept);
        registry.Add<ToS_NOTICE_MESSAGE>(Notice);
    }

    private static WebReply List(ToS_MESSAGE_DATA list, WebRequest request)
    {
        var store = request.Server.Store;
        var userId = request.RequiredSession.UserId;
        var now = request.Server.Clock.GetUtcNow().ToUnixTimeSeconds();
        var messages = new JsonObject();
        if (TutorialGift.IsDue(store, userId))
        {
            messages[TutorialGift.MessageId] = TutorialGift.Message();
        }

        foreach (var message in store.Inbox.GetInbox(userId))
        {
            messages[message.Id] = Inbox.Json(message, now);
        }

        return WebReply.Of(new ToC_MESSAGE_DATA { messages = messages });
    }

    private static WebReply Accept(ToS_ACCEPT_MESSAGE accept, WebRequest request)
    {
        var store = request.Server.Store;
        var userId = request.RequiredSession.UserId;
        var id = accept.msgId ?? "";
        var taken = new List<string>();
        long coins = 0;
        if ((id == TutorialGift.MessageId || id == AllGifts) && TutorialGift.TryClaim(store, userId))
        {
            taken.Add(TutorialGift.MessageId);
            coins += TutorialGift.Coins;
        }

        if (id != TutorialGift.MessageId)
        {
            taken.AddRange(store.Inbox.AcceptInbox(userId, message => id switch
            {
                AllGifts => message.Message.Type is not ("PRODUCT" or "NOTICE"),
                AllPurchases => message.Message.Type == "PRODUCT",
                _ => message.Id == id && message.Message.Type != "NOTICE",
            }, out var paid));
            coins += paid;
        }

        if (taken.Count == 0 && id is not (AllGifts or AllPurchases))
        {
            return RequestErrors.Refused(NoMessage, "우편함에 더 이상 없는 메시지입니다.");
        }

        if (taken.Count > 0)
        {
            store.Missions.CountPlay(userId, Content.MissionPlay.InboxGift);
        }

        var blocks = SessionPlayer.Blocks(request);
        return WebReply.Of(blocks.WithClocks(new ToC_ACCEPT_MESSAGE
        {
            deletedMsgIdList = string.Join(",", taken),
            C_PlayerData = blocks.PlayerData(coins),
            C_QuestData = blocks.QuestData(),
        }));
    }

    private static WebReply Notice(ToS_NOTICE_MESSAGE notice, WebRequest request)
    {
        if (notice.action != "READ" || request.Server.Store.Inbox.ReadInboxNotice(request.RequiredSession.UserId, notice.msgId ?? "") is not { } read)
        {
            return RequestErrors.Refused(NoMessage, "우편함에 더 이상 없는 공지입니다.");
        }

        var blocks = SessionPlayer.Blocks(request);
        return WebReply.Of(blocks.WithClocks(new ToC_NOTICE_MESSAGE
        {
            readNoticeData = new P_NoticeData
            {
                id = read.Id,
                title = read.Message.Sender,
                content = read.Message.Text,
                type = "TXT",
                link = "",
                button = "",
                display = "",
            },
            deletedNoticeMsgId = "",
            C_PlayerData = blocks.PlayerData(),
        }));
    }
}
