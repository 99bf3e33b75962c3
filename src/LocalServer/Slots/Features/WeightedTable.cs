using Cardlume.LocalServer.Slots.Random;

namespace Cardlume.LocalServer.Slots.Features;

/// <summary>Values drawn by weight: a value's chance is its weight over the sum of the weights.</summary>
internal sealed class WeightedTable
{
    private readonly int[] _values;
    private readonly int[] _cumulativeWeights;

    private WeightedTable(int[] values, int[] cumulativeWeights)
    {
        _values = values;
        _cumulativeWeights = cumulativeWeights;
    }

    public IReadOnlyList<int> Values => _values;

    /// <summary>A table of as many values as weights, no weight negative and some above 0; null otherwise.</summary>
    public static WeightedTable? TryCreate(int[] values, int[] weights)
    {
        if (values.Length == 0 || values.Length != weights.Length || weights.Any(weight => weight < 0))
        {
            return null;
        }

        var cumulative = new int[weights.Length];
        long sum = 0;
        for (var i = 0; i < weights.Length; i++)
        {
            sum += weights[i];
            if (sum > int.MaxValue)
            {
                return null;
            }

            cumulative[i] = (int)sum;
        }

        return sum > 0 ? new WeightedTable(values, cumulative) : null;
    }

    public int Draw(ISlotRandom random)
    {
        var ticket = random.Next(_cumulativeWeights[^1]);
        for (var i = 0; i < _cumulativeWeights.Length; i++)
        {
            if (ticket < _cumulativeWeights[i])
            {
                return _values[i];
            }
        }

        return _values[^1];
    }
}
