using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tables.Cards;

/// <summary>
/// A plain, sound way to bet: fold a weak hand against a bet that the pot does not pay for, call with a
/// middling one, raise a strong one (the stronger, the bigger), check or open small when nothing is to
/// call. A little noise keeps it from being read like a table, and now and then it calls light.
/// </summary>
public sealed class SimpleBettingStrategy : IBettingStrategy
{
    private static readonly BettingType[] BigRaises = [BettingType.Max, BettingType.Full, BettingType.Half, BettingType.AllIn];
    private static readonly BettingType[] SmallRaises = [BettingType.Half, BettingType.Double, BettingType.Quarter, BettingType.Seed, BettingType.HoldemFree];
    private static readonly BettingType[] Openers = [BettingType.Quarter, BettingType.Seed, BettingType.Half, BettingType.HoldemFree];

    public BettingType Choose(in BettingSituation situation, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var strength = Math.Clamp(situation.Strength + (random.NextDouble() - 0.5) * 0.1, 0, 1);
        var offers = situation.Offers;
        if (situation.ToCall > 0)
        {
            var price = (double)situation.ToCall / (situation.Pot + situation.ToCall);
            if (strength < Math.Max(0.22, price * 0.9) && random.NextDouble() > 0.08)
            {
                return BettingType.Die;
            }

            if (strength > 0.93 && First(offers, BigRaises) is { } big)
            {
                return big;
            }

            if (strength > 0.78 && First(offers, SmallRaises) is { } small)
            {
                return small;
            }

            return Has(offers, BettingType.Call) ? BettingType.Call : BettingType.Die;
        }

        if (strength > 0.85 && First(offers, SmallRaises) is { } raise)
        {
            return raise;
        }

        if (strength > 0.6 && random.NextDouble() < 0.6 && First(offers, Openers) is { } open)
        {
            return open;
        }

        return Has(offers, BettingType.Check) ? BettingType.Check : BettingType.Die;
    }

    private static BettingType? First(IReadOnlyList<BettingOffer> offers, BettingType[] wanted)
    {
        foreach (var type in wanted)
        {
            if (Has(offers, type))
            {
                return type;
            }
        }

        return null;
    }

    private static bool Has(IReadOnlyList<BettingOffer> offers, BettingType type)
    {
        for (var i = 0; i < offers.Count; i++)
        {
            if (offers[i].Type == type)
            {
                return true;
            }
        }

        return false;
    }
}
