namespace Cardlume.Dating;

/// <summary>A Hold'em profile row's hand (5 and 6 are not used).</summary>
public enum HoldemProfileType
{
    NoPair = 0,
    OnePair = 1,
    TwoPair = 2,
    ThreeOfAKind = 3,
    Straight = 4,
    Flush = 7,
    FullHouse = 8,
    FourOfAKind = 9,
    StraightFlush = 10,
    RoyalFlush = 11,
    Die = 12,
    MAX = 13,
}
