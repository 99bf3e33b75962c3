using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The missions' and quests' requests. Collecting pays a finished mission of the day's hand once (and, when it
/// clears the phase, the hand's other finished missions); a reroll costs <see cref="RerollCost"/> and deals the
/// phase's next mission in place of one not finished; a visit to the mission screen that a quest led to counts for
/// that quest. Each reply carries the missions, the goods and the level, and the quests where they may have moved.
/// </summary>
internal static class MissionHandlers
{
    public static readonly GoodsChange RerollCost = new(GoodsKind.Voucher, -1);

    public static void Register(WebHandlerRegistry registry)
    {
        registry.Add<ToS_MISSION_REWARD>(Reward);
        registry.Add<ToS_MISSION_REROLL>(Reroll);
        registry.Add<ToS_QUEST_MISSION_TRY>(QuestVisit);
    }

    private static WebReply Reward(ToS_MISSION_REWARD claim, WebRequest request)
    {
        if (request.Server.Store.Missions.ClaimMission(request.RequiredSession.UserId, claim.missionId ?? string.Empty) is not { } paid)
        {
            return RequestErrors.Refused(RequestErrors.RewardNotReady, "받을 수 없는 보상입니다.");
        }

        var blocks = SessionPlayer.Blocks(request);
        return WebReply.Of(blocks.WithMissions(new ToC_MISSION_REWARD
        {
            C_PlayerData = blocks.PlayerData(paid.Coins + paid.Level.Reward),
            C_BonusData = blocks.BonusData(),
        }));
    }

    private static WebReply Reroll(ToS_MISSION_REROLL reroll, WebRequest request)
    {
        switch (request.Server.Store.Missions.RerollMission(request.RequiredSession.UserId, reroll.missionId ?? string.Empty, RerollCost))
        {
            case TradeOutcome.NotEnough:
                return RequestErrors.NotEnough(GoodsText.Word(RerollCost.Kind));
            case TradeOutcome.Applied:
                var blocks = SessionPlayer.Blocks(request);
                return WebReply.Of(blocks.WithMissions(new ToC_MISSION_REROLL { C_PlayerData = blocks.PlayerData() }));
            default:
                return RequestErrors.Refused(RequestErrors.NoReroll, "바꿀 수 없는 미션입니다.");
        }
    }

    private static WebReply QuestVisit(ToS_QUEST_MISSION_TRY visit, WebRequest request)
    {
        request.Server.Store.Missions.CountPlay(request.RequiredSession.UserId, MissionPlay.MissionVisit);
        var blocks = SessionPlayer.Blocks(request);
        return WebReply.Of(new ToC_QUEST_MISSION_TRY
        {
            C_PlayerData = blocks.PlayerData(),
            C_BonusData = blocks.BonusData(),
            C_QuestData = blocks.QuestData(),
        });
    }
}
