using Cardlume.LocalServer.Tables.Cards;

namespace Cardlume.LocalServer.Tables.Baccarat;

/// <summary>
/// The third-card rules (punto banco). A natural on either hand ends the round. Otherwise the player
/// draws on 0 to 5 and stands on 6 or 7. A banker facing a player who stood draws on 0 to 5; facing a
/// player's third card it draws on 0 to 2, on 3 unless that card is an 8, on 4 against 2 to 7, on 5
/// against 4 to 7, on 6 against 6 or 7, and stands on 7.
/// </summary>
public static class BaccaratTableau
{
    public static bool PlayerDraws(int playerTotal) => playerTotal <= 5;

    /// <param name="bankerTotal">The banker's two-card total.</param>
    /// <param name="playerThird">The player's third card, or null when the player stood.</param>
    public static bool BankerDraws(int bankerTotal, Card? playerThird)
    {
        if (playerThird is not { } third)
        {
            return bankerTotal <= 5;
        }

        var points = BaccaratPoints.Of(third);
        return bankerTotal switch
        {
            <= 2 => true,
            3 => points != 8,
            4 => points is >= 2 and <= 7,
            5 => points is >= 4 and <= 7,
            6 => points is 6 or 7,
            _ => false,
        };
    }
}
