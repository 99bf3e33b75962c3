using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// Mission and achievement rewards, and mission rerolls. A reward is paid once, only when its goal
/// is reached; the mark that it was taken is set in the same transaction as the credit. A reroll
/// costs one voucher and replaces a mission not yet taken with a spare one of the same phase.
/// </summary>
internal static class RewardHandlers
{
    public static readonly GoodsChange RerollCost = new(GoodsKind.Voucher, -1);

    public static void Register(WebHandlerRegistry registry)
    {
        registry.Add<ToS_MISSION_REWARD>(MissionReward);
        registry.Add<ToS_MISSION_REROLL>(MissionReroll);
        registry.Add<ToS_ACHIEVEMENT_REWARD>(AchievementReward);
    }

    private static WebReply MissionReward(ToS_MISSION_REWARD claim, WebRequest request)
    {
        var blocks = SessionPlayer.Blocks(request);
        var missions = blocks.Missions;
        if (!missions.CanClaim(claim.missionId ?? string.Empty, out var mission))
        {
            return NotReady();
        }

        var reward = GoodsText.Parse(mission!.Reward)!;
        var outcome = request.Server.Store.TryTrade(request.RequiredSession.UserId, reward, PlayerKeys.MissionClaimed, mission.Id);
        if (outcome != TradeOutcome.Applied)
        {
            return NotReady();
        }

        missions.AfterClaim();
        return WebReply.Of(blocks.WithMissions(new ToC_MISSION_REWARD { C_PlayerData = blocks.PlayerData(ShopHandlers.CoinDelta(reward)) }));
    }

    private static WebReply MissionReroll(ToS_MISSION_REROLL reroll, WebRequest request)
    {
        var blocks = SessionPlayer.Blocks(request);
        var missions = blocks.Missions;
        var replacement = missions.ReplacementFor(reroll.missionId ?? string.Empty);
        if (replacement is null)
        {
            return RequestErrors.Refused(RequestErrors.NoReroll, "This mission cannot be changed.");
        }

        if (request.Server.Store.TryTrade(request.RequiredSession.UserId, [RerollCost]) == TradeOutcome.NotEnough)
        {
            return RequestErrors.NotEnough(GoodsText.Word(RerollCost.Kind));
        }

        missions.Replace(reroll.missionId!, replacement);
        return WebReply.Of(blocks.WithMissions(new ToC_MISSION_REROLL { C_PlayerData = blocks.PlayerData() }));
    }

    private static WebReply AchievementReward(ToS_ACHIEVEMENT_REWARD claim, WebRequest request)
    {
        var store = request.Server.Store;
        var userId = request.RequiredSession.UserId;
        var achievement = Achievements.Find(claim.achievementId);
        if (achievement is null || store.GetProgress(userId, PlayerKeys.AchievementProgress).GetValueOrDefault(achievement.Id) < achievement.Goal)
        {
            return NotReady();
        }

        var reward = GoodsText.Parse(achievement.Reward)!;
        if (store.TryTrade(userId, reward, PlayerKeys.AchievementClaimed, achievement.Id) != TradeOutcome.Applied)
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
        RequestErrors.Refused(RequestErrors.RewardNotReady, "This reward cannot be received.");
}
