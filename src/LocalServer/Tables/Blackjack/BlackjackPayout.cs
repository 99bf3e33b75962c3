using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Blackjack;

/// <summary>
/// What the house hands back for each result of a hand, the stake included: a blackjack pays 3 to 2
/// (the half rounded down), a win pays even money on the whole bet (a doubled hand's bet is twice its
/// stake), a push returns the bet, even money pays 1 to 1 on the stake, a surrender returns half the
/// stake (rounded down), a loss or a bust nothing. Insurance costs half the stake (rounded down) and
/// pays 2 to 1 when the dealer has a blackjack.
/// </summary>
public static class BlackjackPayout
{
    /// <summary>The chips that go back to the player for a hand of <paramref name="stake"/> that ended with <paramref name="result"/>.</summary>
    public static long Returned(BJGameResultType result, long stake, bool doubled)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(stake);
        var bet = doubled ? checked(2 * stake) : stake;
        return result switch
        {
            BJGameResultType.BlackJackWin => checked(stake + 3 * stake / 2),
            BJGameResultType.BlackJackDraw => stake,
            BJGameResultType.EvenMoney => checked(2 * stake),
            BJGameResultType.ScoreWin => checked(2 * bet),
            BJGameResultType.ScoreDraw => bet,
            BJGameResultType.Surrender => stake / 2,
            BJGameResultType.ScoreLose or BJGameResultType.BustLose => 0,
            _ => throw new ArgumentOutOfRangeException(nameof(result), result, "The hand has no result yet."),
        };
    }

    /// <summary>The insurance on a hand of <paramref name="stake"/>.</summary>
    public static long InsuranceStake(long stake)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(stake);
        return stake / 2;
    }

    /// <summary>The chips an insurance of <paramref name="insurance"/> brings back.</summary>
    public static long InsuranceReturned(long insurance, bool dealerBlackjack)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(insurance);
        return dealerBlackjack ? checked(3 * insurance) : 0;
    }
}
