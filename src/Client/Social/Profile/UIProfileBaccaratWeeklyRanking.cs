namespace Cardlume.Social;

/// <summary>The Baccarat coin ranking panel of the profile.</summary>
public sealed class UIProfileBaccaratWeeklyRanking : ProfileWeeklyRanking
{
    protected override void OnWake()
    {
        base.OnWake();
        key = "BACCARAT";
    }
}
