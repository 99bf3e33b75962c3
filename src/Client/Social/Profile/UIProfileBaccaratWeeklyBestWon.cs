namespace Cardlume.Social;

/// <summary>The Baccarat tab's best hands of the week.</summary>
public sealed class UIProfileBaccaratWeeklyBestWon : ProfileWeeklyBestWon
{
    protected override bool ShowsWinType => true;

    protected override void OnWake()
    {
        base.OnWake();
        key = "BACCARAT";
    }
}
