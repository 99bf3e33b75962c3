using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// Event claims. The piggy bank's stage is taken once, when full (<see cref="PiggyBankBook"/>); the reply carries the
/// event block and the goods, so the popup redraws from the store. An event this server does not run is refused.
/// </summary>
internal static class EventClaimHandler
{
    public const string ClaimRefused = "EVENT_CLAIM_REFUSED";

    public static void Register(WebHandlerRegistry registry) => registry.Add<ToS_EVENT>(Claim);

    private static WebReply Claim(ToS_EVENT claim, WebRequest request)
    {
        if (claim.eventId != PiggyBankBook.EventId)
        {
            return RequestErrors.Refused(ClaimRefused, "This event cannot be claimed.");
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
}
