namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>
/// The money of one finished hand (or round), applied to the store in one transaction before any
/// result message goes out. It balances: the stakes equal the winnings plus the rake-back plus the
/// house's rake.
/// </summary>
public sealed record HandSettlement(string Game, string Channel, string HandId, IReadOnlyList<SettlementLine> Lines, long HouseRake)
{
    public bool IsBalanced
    {
        get
        {
            long stakes = 0, paid = 0;
            foreach (var line in Lines)
            {
                if (line.Stake < 0 || line.Payout < 0 || line.Rakeback < 0)
                {
                    return false;
                }

                stakes += line.Stake;
                paid += line.Payout + line.Rakeback;
            }

            return HouseRake >= 0 && stakes == paid + HouseRake;
        }
    }
}
