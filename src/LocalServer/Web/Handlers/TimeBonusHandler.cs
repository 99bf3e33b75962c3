using System.Globalization;
using Cardlume.LocalServer.Content;
using Cardlume.LocalServer.Players;
using Cardlume.LocalServer.Store;
using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Web.Handlers;

/// <summary>
/// The time-bonus claim. A bonus is paid only once its time has come, and once per due time: the credit and the
/// mark of that due time go in one transaction, so a claim that races another pays nothing. The next phase and
/// its time are stored after the credit.
/// </summary>
internal static class TimeBonusHandler
{
    public static void Register(WebHandlerRegistry registry) => registry.Add<ToS_TIMEBONUS_REWARD>(Claim);

    private static WebReply Claim(ToS_TIMEBONUS_REWARD claim, WebRequest request)
    {
        var store = request.Server.Store;
        var userId = request.RequiredSession.UserId;
        var blocks = SessionPlayer.Blocks(request);
        var now = request.Server.Clock.GetUtcNow();
        var due = blocks.TimeBonusDue;
        if (due > now.ToUnixTimeSeconds())
        {
            return NotReady();
        }

        var phase = blocks.TimeBonusPhase;
        var baseReward = TimeBonus.RewardOf(phase);
        var levelRate = TimeBonus.LevelBonusRate(blocks.Level);
        var vipRate = TimeBonus.VipBonusRate(blocks.VipLevel);
        var levelBonus = TimeBonus.Share(baseReward, levelRate);
        var vipBonus = TimeBonus.Share(baseReward, vipRate);
        var total = baseReward + levelBonus + vipBonus;
        var paid = store.Trades.TryTrade(userId, [new GoodsChange(GoodsKind.Coin, total)], PlayerKeys.TimeBonusClaimed, Number(due));
        if (paid != TradeOutcome.Applied)
        {
            return NotReady();
        }

        store.State.SetState(userId, PlayerKeys.TimeBonusPhase, Number(TimeBonus.Next(phase)));
        store.State.SetState(userId, PlayerKeys.TimeBonusAt, Number((now + TimeBonus.WaitAfter(phase)).ToUnixTimeSeconds()));
        return WebReply.Of(blocks.WithClocks(new ToC_TIMEBONUS_REWARD
        {
            rewardBase = (int)baseReward,
            rewardLevelBonus = (int)levelBonus,
            rewardVipRate = (int)vipBonus,
            levelBonusRate = levelRate,
            vipRewardRate = vipRate,
            phase = phase,
            C_PlayerData = blocks.PlayerData(total),
            C_BonusData = blocks.BonusData(),
            C_TimeBonusData = blocks.TimeBonusData(),
        }));
    }

    private static WebReply NotReady() =>
        RequestErrors.Refused(RequestErrors.RewardNotReady, "타임 보너스가 아직 준비되지 않았습니다.");

    private static string Number(long value) => value.ToString(CultureInfo.InvariantCulture);
}
