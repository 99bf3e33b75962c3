namespace Cardlume.Social;

/// <summary>The Blackjack tab's hands played per table class.</summary>
public sealed class UIProfileBlackjackHandPlayed : ProfileHandPlayed
{
    protected override void OnWake()
    {
        base.OnWake();
        key = "BLACKJACK";
    }
}
