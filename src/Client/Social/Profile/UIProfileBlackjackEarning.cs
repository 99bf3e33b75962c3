namespace Cardlume.Social;

/// <summary>The Blackjack tab's biggest earning with its replay.</summary>
public sealed class UIProfileBlackjackEarning : ProfileTableEarning
{
    protected override void OnWake()
    {
        base.OnWake();
        key = "BLACKJACK";
    }
}
