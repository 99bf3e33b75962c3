using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// Achievement rewards. A reward is paid once, only when its goal is reached; the mark that it was taken
/// is set in the same transaction as the credit.
/// </summary>
internal static class RewardHandlers
{
    public static void Register(WebHandlerRegistry registry)
    {
        registry.Add<ToS_ACHIEVEMENT_REWARD>(AchievementReward);
    }

    private static WebReply AchievementReward(ToS_ACHIEVEMENT_REWARD claim, WebRequest request)
    {
        var store = request.Server.Store;
        var userId = request.RequiredSession.UserId;
        var achievement = Achievements.Find(claim.achievementId);
        if (achievement is null || store.State.GetProgress(userId, PlayerKeys.AchievementProgress).GetValueOrDefault(achievement.Id) < achievement.Goal)
        {
            return NotReady();
        }

        var reward = GoodsText.Parse(achievement.Reward)!;
        if (store.Trades.TryTrade(userId, reward, PlayerKeys.AchievementClaimed, achievement.Id) != TradeOutcome.Applied)
        {
            return NotReady();
        }

        var blocks = SessionPlayer.Blocks(request);
        return WebReply.Of(new ToC_ACHIEVEMENT_REWARD
        {
            C_PlayerData = blocks.PlayerData(ShopHandlers.CoinDelta(reward)),
            C_AchievementData = blocks.AchievementData(),
        });
    }

    private static WebReply NotReady() =>
        RequestErrors.Refused(RequestErrors.RewardNotReady, "받을 수 없는 보상입니다.");
}
