using System.Globalization;
using System.Security.Cryptography;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The reward events' collect: a kind that is available pays its drawn prize times the bets' multiplier, moves to its
/// next time, and answers with the reward-event block and the popup that presents the prize ("PICK_ID" names the
/// wheel's slot of a daily prize). A kind that is not available yet, or one collected twice, is refused.
/// </summary>
internal static class RewardEventHandler
{
    public const string PopupType = "POPUP_TIMEBONUS";
    public const string UnknownReward = "UNKNOWN_REWARD";

    public static void Register(WebHandlerRegistry registry) => registry.Add<ToS_NEW_TIMEBONUS_REWARD>(Collect);

    private static WebReply Collect(ToS_NEW_TIMEBONUS_REWARD collect, WebRequest request)
    {
        if (!int.TryParse(collect.type, NumberStyles.None, CultureInfo.InvariantCulture, out var kind) || !RewardEvents.IsKind(kind))
        {
            return RequestErrors.Refused(UnknownReward, "알 수 없는 보상입니다.");
        }

        var blocks = SessionPlayer.Blocks(request);
        var book = new RewardEventBook(request.Server.Store, request.RequiredSession.UserId);
        var now = request.Server.Clock.GetUtcNow();
        if (book.TryCollect(kind, now, RandomNumberGenerator.GetInt32(RewardEvents.TotalWeight(kind))) is not { } claim)
        {
            return RequestErrors.Refused(RequestErrors.RewardNotReady, "아직 준비되지 않은 보상입니다.");
        }

        var options = new Dictionary<string, string>(StringComparer.Ordinal)
        {
            ["TYPE"] = Number(kind),
            ["BET_MONEY"] = Number(claim.BetMoney),
            ["RWD"] = "COIN:" + Number(claim.Coins),
        };
        if (kind == RewardEvents.Daily)
        {
            options["PICK_ID"] = Number(RewardEvents.PrizesOf(kind).ToList().IndexOf(claim.Prize) + 1);
        }

        return WebReply.Of(blocks.WithClocks(new ToC_NEW_TIMEBONUS_REWARD
        {
            C_PlayerData = blocks.PlayerData(claim.Coins),
            C_RewardEventData = book.Block(),
            C_PopupList = [new P_Popup { type = PopupType, title = "REWARD_EVENT", options = options }],
        }));
    }

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
