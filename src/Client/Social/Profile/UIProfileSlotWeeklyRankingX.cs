namespace Cardlume.Social;

/// <summary>The slot multiplier ranking panel of the profile.</summary>
public sealed class UIProfileSlotWeeklyRankingX : ProfileWeeklyRanking
{
    protected override bool IsMultiple => true;

    protected override void OnWake()
    {
        base.OnWake();
        key = "SLOTMACHINE";
    }
}
