namespace Quenzor.Protocol;

/// <summary>
/// The <c>ActionData</c> of a Baccarat <see cref="BaccaratActionType.Betting"/> action: a bet-bar
/// command (-1 to 2) or one chip on one area (chip x 10 + area, 10 and above). The two ranges
/// never overlap.
/// </summary>
public static class BaccaratBetCode
{
    /// <summary>Take back this game's bets.</summary>
    public const int BET_CANCEL = -1;

    /// <summary>Betting finished (the start and the pass buttons).</summary>
    public const int BET_FINISH = 0;

    /// <summary>Repeat the last game's bets.</summary>
    public const int BET_AGAIN = 1;

    /// <summary>Repeat the last game's bets doubled.</summary>
    public const int BET_DOUBLEUP = 2;

    /// <summary>
    /// One chip on an area: <paramref name="chip"/> is the 1-based position of the selected chip
    /// in the table's chip list, so the second chip on the banker area is 23.
    /// </summary>
    public static int Chip(int chip, BaccaratBettingType area)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(chip, 1);
        if (area > BaccaratBettingType.S6)
        {
            throw new ArgumentOutOfRangeException(nameof(area), area, "not a bet area");
        }
        return checked(chip * 10 + (int)area);
    }

    /// <summary>Reads a chip code back; false for the bar commands and other numbers.</summary>
    public static bool TryReadChip(int actionData, out int chip, out BaccaratBettingType area)
    {
        chip = actionData / 10;
        area = (BaccaratBettingType)(actionData % 10);
        if (actionData >= 10 && area <= BaccaratBettingType.S6)
        {
            return true;
        }
        (chip, area) = (0, default);
        return false;
    }
}
