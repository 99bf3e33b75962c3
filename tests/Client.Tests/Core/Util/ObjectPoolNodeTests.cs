/*
 * Runs ObjectPool with scene nodes, which can be destroyed while they wait in the pool.
 * ChipFactory takes a free node or makes one, and parks returned nodes, inactive, under its
 * holder. The test follows chips through a double return and a destruction.
 */
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core.Util;

/// <summary>A pool of scene objects used the way the card and chip factories use theirs.</summary>
public sealed class ObjectPoolNodeTests : HostTest
{
    private sealed class ChipFactory
    {
        private readonly ObjectPool<Node> _pool = new();
        private readonly Node _holder = new("factory");

        public int Made { get; private set; }

        public int Free => _pool.GetObjectCount();

        public Node Show(Node parent)
        {
            var chip = _pool.GetObjectCount() >= 1 ? _pool.GetObject() : null;
            // Covers both an empty pool, where chip is null, and a pooled node that has since been
            // destroyed. Either way a new node is made and Made goes up.
            if (!chip.IsLive())
            {
                chip = new Node("chip" + Made++);
            }
            chip!.SetParent(parent, worldPositionStays: false);
            chip.SetActive(true);
            return chip;
        }

        public void Give(Node chip)
        {
            _pool.ReleaseObject(chip);
            chip.SetParent(_holder, worldPositionStays: false);
            chip.SetActive(false);
        }
    }

    [Fact]
    public void Chips_come_back_for_reuse_once_and_destroyed_ones_are_replaced()
    {
        var factory = new ChipFactory();
        var table = new Node("table");
        var first = factory.Show(table);
        var second = factory.Show(table);

        factory.Give(first);
        // The second return must not add a second entry, or two later calls would show the same
        // chip.
        factory.Give(first);
        factory.Give(second);
        Assert.Equal(2, factory.Free);

        // A pooled chip destroyed with its holder's scene is not handed out again.
        EngineObject.Destroy(second);
        Host.Step();
        // The last one returned comes out first: a draws the destroyed second and gets a new chip
        // instead, b gets first, and c finds the pool empty. Two chips made at the start plus two
        // here give Made = 4.
        var a = factory.Show(table);
        var b = factory.Show(table);
        var c = factory.Show(table);

        Assert.NotSame(second, a);
        Assert.Same(first, b);
        Assert.Equal(3, new HashSet<Node>([a, b, c]).Count);
        Assert.All(new[] { a, b, c }, chip => Assert.True(chip.IsLive() && chip.ActiveInHierarchy && chip.Parent == table));
        Assert.Equal(0, factory.Free);
        Assert.Equal(4, factory.Made);
    }
}
