using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Cardlume.LocalServer.Content;

/// <summary>
/// The card lobby's roulette: each day has its four lotto numbers (a group number from 1 to 6 and one number of
/// each of the three number wheels) and its wheels, all derived from the date. A play draws a group number and one
/// number per wheel; the more places that equal the day's lotto numbers, the better the grade, paid in chips.
/// </summary>
public static class Roulette
{
    public const int GroupCount = 6;

    /// <summary>The wheels' keys and how many numbers each carries.</summary>
    public static readonly IReadOnlyList<(string Key, int Count)> Wheels = [("R0", 3), ("R1", 4), ("R2", 5)];

    /// <summary>The prices on offer (currency and amount) and the chips that grade 1 pays at that price.</summary>
    public static readonly IReadOnlyList<(string Price, long TopPrize)> Prices =
    [
        ("COIN:10000", 2_000_000),
        ("COIN:100000", 20_000_000),
        ("RUBY:10", 10_000_000),
    ];

    /// <summary>The grades, best first: the places that must match the lotto numbers, and the share of the top prize.</summary>
    public static readonly IReadOnlyList<(string Grade, int Matches, long Divisor)> Grades =
    [
        ("G1", 4, 1),
        ("G2", 3, 10),
        ("G3", 2, 50),
        ("G4", 0, 400),
    ];

    /// <summary>The day's wheels (numbers from 0 to 9, distinct on a wheel) and its lotto numbers.</summary>
    public static (IReadOnlyList<int[]> Wheels, int[] Lotto) Day(DateOnly day)
    {
        var seed = SHA256.HashData(Encoding.UTF8.GetBytes("roulette:" + day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)));
        int next = 0;
        int Take(int bound) => seed[next++ % seed.Length] % bound;

        var wheels = new List<int[]>();
        foreach (var (_, count) in Wheels)
        {
            var pool = Enumerable.Range(0, 10).ToList();
            var wheel = new int[count];
            for (int i = 0; i < count; i++)
            {
                int pick = Take(pool.Count);
                wheel[i] = pool[pick];
                pool.RemoveAt(pick);
            }
            wheels.Add(wheel);
        }

        var lotto = new int[1 + wheels.Count];
        lotto[0] = 1 + Take(GroupCount);
        for (int i = 0; i < wheels.Count; i++)
        {
            lotto[i + 1] = wheels[i][Take(wheels[i].Length)];
        }
        return (wheels, lotto);
    }

    /// <summary>One draw: a group number, then one number of each wheel.</summary>
    public static int[] Draw(IReadOnlyList<int[]> wheels)
    {
        var drawn = new int[1 + wheels.Count];
        drawn[0] = 1 + RandomNumberGenerator.GetInt32(GroupCount);
        for (int i = 0; i < wheels.Count; i++)
        {
            drawn[i + 1] = wheels[i][RandomNumberGenerator.GetInt32(wheels[i].Length)];
        }
        return drawn;
    }

    /// <summary>The grade of a draw: the best whose matching places the draw reaches.</summary>
    public static string GradeOf(int[] drawn, int[] lotto)
    {
        int matches = 0;
        for (int i = 0; i < drawn.Length && i < lotto.Length; i++)
        {
            if (drawn[i] == lotto[i])
            {
                matches++;
            }
        }
        foreach (var (grade, needed, _) in Grades)
        {
            if (matches >= needed)
            {
                return grade;
            }
        }
        return Grades[^1].Grade;
    }

    /// <summary>The chips each grade pays at a price.</summary>
    public static Dictionary<string, long> Prizes(long topPrize)
    {
        var prizes = new Dictionary<string, long>(StringComparer.Ordinal);
        foreach (var (grade, _, divisor) in Grades)
        {
            prizes[grade] = topPrize / divisor;
        }
        return prizes;
    }

    /// <summary>The offered price's currency and amount, or none for a price not on offer.</summary>
    public static (string Currency, long Amount, long TopPrize)? Offer(string? price)
    {
        foreach (var (offered, top) in Prices)
        {
            if (string.Equals(offered, price, StringComparison.Ordinal))
            {
                var colon = offered.IndexOf(':', StringComparison.Ordinal);
                return (offered[..colon], long.Parse(offered[(colon + 1)..], CultureInfo.InvariantCulture), top);
            }
        }
        return null;
    }
}
