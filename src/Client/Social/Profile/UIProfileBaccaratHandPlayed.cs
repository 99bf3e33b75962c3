namespace Cardlume.Social;

/// <summary>The Baccarat tab's hands played per table class.</summary>
public sealed class UIProfileBaccaratHandPlayed : ProfileHandPlayed
{
    protected override void OnWake()
    {
        base.OnWake();
        key = "BACCARAT";
    }
}
