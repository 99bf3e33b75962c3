namespace Cardlume.LocalServer.Slots;

/// <summary>
/// One sub-game of a machine: the strips its spins draw from, the strips a bought spin draws from
/// instead (when the machine sells a spin of its own), and its free-spin awards.
/// </summary>
public sealed class SubGameMath
{
    internal SubGameMath(string key, int[][] strips, int[][]? boughtStrips, int[] freeSpinsByScatters)
    {
        Key = key;
        Strips = strips;
        BoughtStrips = boughtStrips;
        FreeSpinsByScatters = freeSpinsByScatters;
    }

    /// <summary>The sub-game key as the client knows it ("base", "free_basic", ...).</summary>
    public string Key { get; }

    /// <summary>One strip per reel.</summary>
    public IReadOnlyList<int[]> Strips { get; }

    /// <summary>One strip per reel for bought spins of this sub-game; null when they draw from <see cref="Strips"/>.</summary>
    public IReadOnlyList<int[]>? BoughtStrips { get; }

    /// <summary>Free spins awarded for n scatters in the window at index n (0 where none).</summary>
    public IReadOnlyList<int> FreeSpinsByScatters { get; }

    public int FreeSpinsFor(int scatters) =>
        scatters < FreeSpinsByScatters.Count ? FreeSpinsByScatters[scatters] : FreeSpinsByScatters[^1];

    /// <summary>The fewest scatters that award free spins here, or 0 when none do.</summary>
    public int FewestTriggerScatters
    {
        get
        {
            for (var count = 1; count < FreeSpinsByScatters.Count; count++)
            {
                if (FreeSpinsByScatters[count] > 0)
                {
                    return count;
                }
            }

            return 0;
        }
    }
}
