using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// Event claims, by event: the piggy bank's stage is taken once, when full (<see cref="PiggyBankBook"/>); a goal-reward
/// event's goal pays once its count is reached, with the reached goals before it (<see cref="GoalRewardBook"/>); a
/// bought package's goal likewise, against the player's level or the days signed in (<see cref="PackageEventBook"/>); a
/// special mission pays once its goal is reached (<see cref="SpecialMissionBook"/>); a lucky entry spends one ticket
/// on a prize while tickets are left (<see cref="LuckyEntryBook"/>). The
/// reply carries the event block and the goods, so the popups redraw from the store. An event this server does not
/// run is refused.
/// </summary>
internal static class EventClaimHandler
{
    public const string ClaimRefused = "EVENT_CLAIM_REFUSED";
    public const string NoTicket = "EVENT_NO_TICKET";

    public static void Register(WebHandlerRegistry registry) => registry.Add<ToS_EVENT>(Claim);

    private static WebReply Claim(ToS_EVENT claim, WebRequest request)
    {
        if (GoalRewards.IsGoalEvent(claim.eventId))
        {
            return ClaimGoal(claim, request);
        }
        if (PackageEvents.ProductOf(claim.eventId) is not null)
        {
            return ClaimPackage(claim, request);
        }
        if (claim.eventId == SpecialMissions.EventId)
        {
            return ClaimMission(claim, request);
        }
        if (claim.eventId == LuckyEntry.EventId)
        {
            return Enter(claim, request);
        }
        if (claim.eventId != PiggyBankBook.EventId)
        {
            return RequestErrors.Refused(ClaimRefused, "받을 수 없는 이벤트입니다.");
        }

        var server = request.Server;
        var userId = request.RequiredSession.UserId;
        if (new PiggyBankBook(server.Store, userId, server.Clock.GetUtcNow()).Claim(claim.eventVal) is { } refusal)
        {
            return RequestErrors.Refused(ClaimRefused, refusal);
        }

        var blocks = SessionPlayer.Blocks(request);
        return WebReply.Of(new ToC_EVENT
        {
            eventId = claim.eventId,
            eventVal = claim.eventVal,
            C_EventData = blocks.EventData(),
            C_PlayerData = blocks.PlayerData(),
        });
    }

    private static WebReply ClaimPackage(ToS_EVENT asked, WebRequest request)
    {
        var account = SessionPlayer.Account(request);
        var book = new PackageEventBook(request.Server.Store, account.UserId, request.Server.Clock.GetUtcNow(), account.Level);
        if (book.Claim(asked.eventId, asked.eventVal) is not { } paid)
        {
            return RequestErrors.Refused(RequestErrors.RewardNotReady, "받을 수 없는 패키지 보상입니다.");
        }

        return Paid(asked, request, paid);
    }

    private static WebReply ClaimGoal(ToS_EVENT asked, WebRequest request)
    {
        var book = new GoalRewardBook(request.Server.Store, request.RequiredSession.UserId);
        if (book.Claim(asked.eventId, asked.eventVal) is not { } paid)
        {
            return RequestErrors.Refused(RequestErrors.RewardNotReady, "받을 수 없는 이벤트 보상입니다.");
        }

        return Paid(asked, request, paid);
    }

    private static WebReply ClaimMission(ToS_EVENT asked, WebRequest request)
    {
        var book = new SpecialMissionBook(request.Server.Store, request.RequiredSession.UserId);
        if (book.Claim(asked.eventVal) is not { } paid)
        {
            return RequestErrors.Refused(RequestErrors.RewardNotReady, "받을 수 없는 미션 보상입니다.");
        }

        return Paid(asked, request, paid);
    }

    private static WebReply Enter(ToS_EVENT asked, WebRequest request)
    {
        if (!new LuckyEntryBook(request.Server.Store, request.RequiredSession.UserId).Enter(asked.eventVal))
        {
            return RequestErrors.Refused(NoTicket, "이 경품에 쓸 응모권이 남아 있지 않습니다.");
        }

        var blocks = SessionPlayer.Blocks(request);
        return WebReply.Of(new ToC_EVENT
        {
            eventId = asked.eventId,
            eventVal = asked.eventVal,
            C_EventData = blocks.EventData(),
        });
    }

    /// <summary>The reply to a paid claim: the event block and the player's goods as they now stand.</summary>
    private static WebReply Paid(ToS_EVENT asked, WebRequest request, IEnumerable<Store.GoodsChange> paid)
    {
        var blocks = SessionPlayer.Blocks(request);
        return WebReply.Of(new ToC_EVENT
        {
            eventId = asked.eventId,
            eventVal = asked.eventVal,
            C_PlayerData = blocks.PlayerData(ShopHandlers.CoinDelta(paid)),
            C_EventData = blocks.EventData(),
        });
    }
}
