namespace Cardlume.Social;

/// <summary>The Blackjack tab's biggest earning with its replay.</summary>
public sealed class UIProfileBlackjackEarning : ProfileTableEarning
{
    protected override int GameType => (int)Quenzor.Protocol.GameType.BlackJack;

    protected override void OnWake()
    {
        base.OnWake();
        key = "BLACKJACK";
    }
}
