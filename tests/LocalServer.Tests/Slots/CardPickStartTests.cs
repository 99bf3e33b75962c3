/*
 * Draws the card-pick start 400 times from one seeded random source for each wheel and compares
 * the distinct multipliers and pays seen with the expected rings, so a missing or an extra value
 * fails.
 */
using Cardlume.LocalServer.Slots.Features;
using Cardlume.LocalServer.Slots.Random;

namespace Cardlume.LocalServer.Tests.Slots;

/// <summary>The bonus wheel draws the card-pick game's start from its rings, the richer ones for a bought game.</summary>
public sealed class CardPickStartTests
{
    [Theory]
    [InlineData(false, new[] { 1, 2, 3 }, new[] { 1, 2, 3, 5 })]
    [InlineData(true, new[] { 2, 3, 5 }, new[] { 2, 3, 5, 8 })]
    public void Every_ring_value_is_drawn_and_nothing_else(bool mega, int[] multipliers, int[] paysInBets)
    {
        const long bet = 2_000;
        var random = new SeededSlotRandom(9);
        var seenMultipliers = new HashSet<int>();
        var seenPays = new HashSet<long>();
        for (var draw = 0; draw < 400; draw++)
        {
            var (multiplier, pay) = CardPickStart.Draw(mega, bet, random);
            seenMultipliers.Add(multiplier);
            seenPays.Add(pay);
        }

        Assert.Equal(multipliers.ToHashSet(), seenMultipliers);
        // Pays come back in coins while the ring holds bet multiples: at a bet of 2,000, a 5 must
        // be seen as 10,000.
        Assert.Equal(paysInBets.Select(value => value * bet).ToHashSet(), seenPays);
        Assert.Equal(multipliers, CardPickStart.Multipliers(mega));
        Assert.Equal(paysInBets, CardPickStart.PaysInBets(mega));
    }
}
