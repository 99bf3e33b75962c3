/*
 * Pins ObjectPool as a last-in, first-out store that ignores the release of an object it already
 * holds and gives the default value when empty. Small cases fix each rule, and a seeded random run
 * then compares the pool with a separate record of which cards are free.
 */
using Cardlume.Core;

namespace Cardlume.Client.Tests.Core.Util;

public class ObjectPoolTests
{
    private sealed class Card(int id)
    {
        public int Id { get; } = id;
    }

    [Fact]
    public void An_empty_pool_hands_out_nothing()
    {
        var pool = new ObjectPool<Card>();

        Assert.Null(pool.GetObject());
        Assert.Equal(0, pool.GetObjectCount());
    }

    [Fact]
    public void A_double_release_keeps_one_copy_and_order_is_last_released_first()
    {
        var pool = new ObjectPool<Card>();
        Card a = new(1), b = new(2);

        pool.ReleaseObject(a);
        pool.ReleaseObject(b);
        // This repeat is ignored and does not move a to the top, so b still comes out first.
        pool.ReleaseObject(a);

        Assert.Equal(2, pool.GetObjectCount());
        Assert.Same(b, pool.GetObject());
        Assert.Same(a, pool.GetObject());
        Assert.Null(pool.GetObject());
    }

    [Fact]
    public void Reset_forgets_free_objects()
    {
        var pool = new ObjectPool<Card>();
        pool.ReleaseObject(new Card(1));

        pool.Reset();

        Assert.Equal(0, pool.GetObjectCount());
        Assert.Null(pool.GetObject());
    }

    [Fact]
    public void Value_pools_hand_out_the_default_when_empty()
    {
        var pool = new ObjectPool<int>();
        pool.ReleaseObject(7);
        // Values count as duplicates too: one 7 comes out, then the int default 0.
        pool.ReleaseObject(7);

        Assert.Equal(7, pool.GetObject());
        Assert.Equal(0, pool.GetObject());
    }

    [Fact]
    public void Dealing_and_returning_at_random_never_leaks_or_double_hands_an_object()
    {
        // A dealer following the factory pattern: take a free card or make one, and give cards back,
        // sometimes twice (a hand cleared twice).
        var random = new Random(2024);
        var pool = new ObjectPool<Card>();
        var inHand = new List<Card>();
        // The test's own record of what the pool should hold, compared by identity and updated
        // beside each pool call.
        var free = new HashSet<Card>(ReferenceEqualityComparer.Instance);
        var made = 0;

        for (var step = 0; step < 5_000; step++)
        {
            // An empty hand forces a deal, because there is no card to give back; otherwise the
            // choice is even.
            if (inHand.Count == 0 || random.Next(2) == 0)
            {
                var card = pool.GetObjectCount() >= 1 ? pool.GetObject()! : new Card(made++);
                // Fails if the pool hands out a card that is still in use, which a duplicate entry
                // would cause.
                Assert.DoesNotContain(card, inHand);
                free.Remove(card);
                inHand.Add(card);
            }
            else
            {
                var card = inHand[random.Next(inHand.Count)];
                inHand.Remove(card);
                pool.ReleaseObject(card);
                // About one return in four is repeated; the count check at the end of the step
                // shows that the repeat added nothing.
                if (random.Next(4) == 0)
                {
                    pool.ReleaseObject(card);
                }

                free.Add(card);
            }

            Assert.Equal(free.Count, pool.GetObjectCount());
        }

        var drained = new List<Card>();
        while (pool.GetObjectCount() > 0)
        {
            drained.Add(pool.GetObject()!);
        }

        Assert.Equal(free.Select(c => c.Id).Order(), drained.Select(c => c.Id).Order());
        // Nothing is lost: each card made is either in hand or was drained from the pool.
        Assert.Equal(made, inHand.Count + drained.Count);
    }
}
