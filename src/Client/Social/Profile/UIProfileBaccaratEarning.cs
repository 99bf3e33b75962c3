namespace Cardlume.Social;

/// <summary>The Baccarat tab's biggest earning with its replay.</summary>
public sealed class UIProfileBaccaratEarning : ProfileTableEarning
{
    protected override void OnWake()
    {
        base.OnWake();
        key = "BACCARAT";
    }
}
