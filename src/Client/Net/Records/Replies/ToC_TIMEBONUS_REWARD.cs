namespace Cardlume.Net;

/// <summary>
/// The claimed bonus and its parts: rewardBase, rewardVipRate, rewardLevelBonus, vipRewardRate,
/// levelBonusRate, phase.
/// </summary>
public class ToC_TIMEBONUS_REWARD : ToC_PACKETBASE
{
    public int rewardBase;
    public int rewardVipRate;
    public int rewardLevelBonus;
    public int vipRewardRate;
    public int levelBonusRate;
    public int phase;
}
