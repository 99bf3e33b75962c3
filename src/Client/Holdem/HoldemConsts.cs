namespace Cardlume.Holdem;

/// <summary>Constants of the Hold'em tables.</summary>
public static class HoldemConsts
{
    /// <summary>
    /// The place of each seat of a six-seat table on the nine-place table layout; places 1, 6 and 8
    /// stay empty.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, int> dicMaxPlayerSixIndex = new Dictionary<int, int>
    {
        [0] = 0,
        [1] = 2,
        [2] = 3,
        [3] = 4,
        [4] = 5,
        [5] = 7,
    };
}
