using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// Event claims: a goal-reward event's goal pays once its count is reached, together with the reached goals
/// before it; anything else (an unknown event or goal, a goal not reached or already received) is refused.
/// </summary>
internal static class GoalRewardHandler
{
    public static void Register(WebHandlerRegistry registry) => registry.Add<ToS_EVENT>(Claim);

    private static WebReply Claim(ToS_EVENT asked, WebRequest request)
    {
        var book = new GoalRewardBook(request.Server.Store, request.RequiredSession.UserId);
        if (book.Claim(asked.eventId, asked.eventVal) is not { } paid)
        {
            return RequestErrors.Refused(RequestErrors.RewardNotReady, "This event reward cannot be received.");
        }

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
