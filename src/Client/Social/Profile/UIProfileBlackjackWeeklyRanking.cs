namespace Cardlume.Social;

/// <summary>The Blackjack coin ranking panel of the profile.</summary>
public sealed class UIProfileBlackjackWeeklyRanking : ProfileWeeklyRanking
{
    protected override void OnWake()
    {
        base.OnWake();
        key = "BLACKJACK";
    }
}
