namespace Cardlume.LocalServer.Web.Records;

/// <summary>The claimed time bonus in its parts (coins), the rates they came from (percent) and the phase paid.</summary>
public class ToC_TIMEBONUS_REWARD : ToC_PACKETBASE
{
    public int rewardBase;
    public int rewardVipRate;
    public int rewardLevelBonus;
    public int vipRewardRate;
    public int levelBonusRate;
    public int phase;
}
