using Cardlume.LocalServer.Tables.Cards;
using Quenzor.Protocol;

namespace Cardlume.LocalServer.Tests.Tables;

/// <summary>
/// The Baduki order written the slow way: every group of cards with no shared suit and no shared rank
/// (ace low), the largest first, then the lowest by its ranks from the top down.
/// </summary>
public static class BadukiReference
{
    public static (BadukiHand Hand, int[] Ranks) Best(IReadOnlyList<Card> cards)
    {
        var groups = Enumerable.Range(1, (1 << cards.Count) - 1)
            .Select(mask => cards.Where((_, i) => (mask & (1 << i)) != 0).ToList())
            .Where(group => group.Select(card => card.Suit).Distinct().Count() == group.Count
                && group.Select(card => card.LowRank).Distinct().Count() == group.Count)
            .Select(group => group.Select(card => card.LowRank).OrderDescending().ToArray())
            .ToList();
        var size = groups.Max(group => group.Length);
        var best = groups.Where(group => group.Length == size).OrderBy(group => group, Comparer<int[]>.Create(Lexical)).First();
        return (Kind(best), best);
    }

    /// <summary>Negative when <paramref name="a"/> beats <paramref name="b"/>.</summary>
    public static int Compare((BadukiHand Hand, int[] Ranks) a, (BadukiHand Hand, int[] Ranks) b) =>
        a.Ranks.Length != b.Ranks.Length ? b.Ranks.Length.CompareTo(a.Ranks.Length) : Lexical(a.Ranks, b.Ranks);

    private static int Lexical(int[] a, int[] b)
    {
        for (var i = 0; i < a.Length; i++)
        {
            if (a[i] != b[i])
            {
                return a[i].CompareTo(b[i]);
            }
        }

        return 0;
    }

    private static BadukiHand Kind(int[] ranks) => ranks.Length switch
    {
        1 => BadukiHand.Top,
        2 => BadukiHand.TwoBase,
        3 => BadukiHand.Base,
        _ when ranks.SequenceEqual([4, 3, 2, 1]) => BadukiHand.Golf,
        _ when ranks.SequenceEqual([5, 3, 2, 1]) => BadukiHand.Second,
        _ when ranks.SequenceEqual([5, 4, 2, 1]) => BadukiHand.Third,
        _ => ranks[0] switch
        {
            5 => BadukiHand.Made5, 6 => BadukiHand.Made6, 7 => BadukiHand.Made7, 8 => BadukiHand.Made8, 9 => BadukiHand.Made9,
            10 => BadukiHand.Made10, 11 => BadukiHand.Made11, 12 => BadukiHand.Made12, _ => BadukiHand.Made13,
        },
    };
}
