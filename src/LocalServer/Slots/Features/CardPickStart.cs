using Cardlume.LocalServer.Slots.Random;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>
/// The bonus wheel's draw for a card-pick game: the multiplier it starts with (sent as
/// "HOOD_BONUS_START_BETX") from its inner ring and its starting pay ("HOOD_BONUS_START_PAY"), the total
/// bet times a value of its outer ring; a bought (mega) game draws from the richer rings.
/// </summary>
public static class CardPickStart
{
    public const string MultiplierOption = "HOOD_BONUS_START_BETX", PayOption = "HOOD_BONUS_START_PAY";

    private static readonly int[] InnerRing = [1, 2, 3], MegaInnerRing = [2, 3, 5];
    private static readonly int[] OuterRing = [1, 2, 3, 5], MegaOuterRing = [2, 3, 5, 8];

    public static IReadOnlyList<int> Multipliers(bool mega) => mega ? MegaInnerRing : InnerRing;

    /// <summary>The outer ring's values in total bets.</summary>
    public static IReadOnlyList<int> PaysInBets(bool mega) => mega ? MegaOuterRing : OuterRing;

    public static (int Multiplier, long Pay) Draw(bool mega, long totalBet, ISlotRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        ArgumentOutOfRangeException.ThrowIfNegative(totalBet);
        var inner = mega ? MegaInnerRing : InnerRing;
        var outer = mega ? MegaOuterRing : OuterRing;
        return (inner[random.Next(inner.Length)], checked(totalBet * outer[random.Next(outer.Length)]));
    }
}
