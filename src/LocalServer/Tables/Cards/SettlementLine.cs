namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>
/// One player's money in a settled hand: the chips staked (put in and not handed back), the chips won,
/// the rake-back credited to the player's rake-back balance, and whether the player won a pot. Bots
/// have no account: their lines are kept for the balance of the hand and touch no store.
/// </summary>
public readonly record struct SettlementLine(string PlayerId, bool IsBot, long Stake, long Payout, long Rakeback, bool Won)
{
    /// <summary>The change of the player's coins.</summary>
    public long Net => Payout - Stake;
}
