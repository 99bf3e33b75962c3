namespace Cardlume.LocalServer.Tables.Baccarat;

/// <summary>
/// How a round ended: both totals and whether each hand's first two cards were a pair (same rank;
/// the server always codes an ace as rank 14, so two aces pair).
/// </summary>
public readonly record struct BaccaratOutcome(int PlayerTotal, int BankerTotal, bool PlayerPair, bool BankerPair)
{
    public BaccaratWinner Winner =>
        PlayerTotal > BankerTotal ? BaccaratWinner.Player : PlayerTotal < BankerTotal ? BaccaratWinner.Banker : BaccaratWinner.Tie;

    /// <summary>The winning total; on a tie the common total.</summary>
    public int WinningTotal => Math.Max(PlayerTotal, BankerTotal);

    /// <summary>At a Super Six table, a banker win on 6.</summary>
    public bool IsSuperSix(bool superSixTable) => superSixTable && Winner == BaccaratWinner.Banker && BankerTotal == 6;

    public static BaccaratOutcome Of(BaccaratCoup coup)
    {
        ArgumentNullException.ThrowIfNull(coup);
        return new BaccaratOutcome(
            BaccaratPoints.Total(coup.Player),
            BaccaratPoints.Total(coup.Banker),
            coup.Player[0].Rank == coup.Player[1].Rank,
            coup.Banker[0].Rank == coup.Banker[1].Rank);
    }
}
