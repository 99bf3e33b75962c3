using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Baccarat;

/// <summary>
/// What a bet on an area returns when the round is settled, stake included (0: the stake is lost; the
/// stake once: it comes back). The multiples are the ones the client shows: player pair 12, player
/// win 2, tie 9, banker win 2 (1 on a Super Six win), banker pair 12, Super Six 13; a tie gives the
/// player-win and banker-win stakes back.
/// </summary>
public static class BaccaratPayout
{
    public static long Multiple(BaccaratBettingType area, BaccaratOutcome outcome, bool superSixTable)
    {
        var winner = outcome.Winner;
        return area switch
        {
            BaccaratBettingType.PP => outcome.PlayerPair ? 12 : 0,
            BaccaratBettingType.PW => winner switch { BaccaratWinner.Player => 2, BaccaratWinner.Tie => 1, _ => 0 },
            BaccaratBettingType.TIE => winner == BaccaratWinner.Tie ? 9 : 0,
            BaccaratBettingType.BW => winner switch
            {
                BaccaratWinner.Banker => outcome.IsSuperSix(superSixTable) ? 1 : 2,
                BaccaratWinner.Tie => 1,
                _ => 0,
            },
            BaccaratBettingType.BP => outcome.BankerPair ? 12 : 0,
            BaccaratBettingType.S6 => outcome.IsSuperSix(superSixTable) ? 13 : 0,
            _ => 0,
        };
    }

    public static long Returned(BaccaratBettingType area, long amount, BaccaratOutcome outcome, bool superSixTable)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        return checked(amount * Multiple(area, outcome, superSixTable));
    }
}
