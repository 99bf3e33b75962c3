namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>
/// The house's side of a round it banks (Baccarat, Blackjack). The players' stakes and payouts of such
/// a round seldom match, so the house puts in what the round pays beyond the stakes, or takes what is
/// left of them. The house has no account: like a bot's, its line only balances the settlement and
/// touches no store. Its <see cref="SettlementLine.Net"/> is what the house won.
/// </summary>
public static class HouseLine
{
    /// <summary>No account id looks like this.</summary>
    public const string PlayerId = "#HOUSE";

    /// <summary>The line that balances <paramref name="players"/>; null when their stakes and payouts already match.</summary>
    public static SettlementLine? For(IReadOnlyList<SettlementLine> players)
    {
        ArgumentNullException.ThrowIfNull(players);
        long stakes = 0, paid = 0;
        foreach (var line in players)
        {
            stakes = checked(stakes + line.Stake);
            paid = checked(paid + line.Payout + line.Rakeback);
        }

        return stakes == paid
            ? null
            : new SettlementLine(PlayerId, IsBot: true, Stake: Math.Max(0, paid - stakes), Payout: Math.Max(0, stakes - paid), Rakeback: 0, Won: stakes > paid);
    }

    public static bool Is(SettlementLine line) => line.IsBot && line.PlayerId == PlayerId;
}
