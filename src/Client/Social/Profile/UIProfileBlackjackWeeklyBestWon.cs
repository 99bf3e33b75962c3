namespace Cardlume.Social;

/// <summary>The Blackjack tab's best hands of the week.</summary>
public sealed class UIProfileBlackjackWeeklyBestWon : ProfileWeeklyBestWon
{
    protected override void OnWake()
    {
        base.OnWake();
        key = "BLACKJACK";
    }
}
