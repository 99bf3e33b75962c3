namespace Cardlume.Social;

/// <summary>The slot coin ranking panel of the profile.</summary>
public sealed class UIProfileSlotWeeklyRanking : ProfileWeeklyRanking
{
    protected override void OnWake()
    {
        base.OnWake();
        key = "SLOTMACHINE";
    }
}
