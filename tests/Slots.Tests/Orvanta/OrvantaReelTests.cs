/*
 * Checks that the symbols on Orvanta's reels are laid, landed and spun as whole groups whose size
 * sets each symbol's height. The tests drive the scene opened by OrvantaRig: some read the reels
 * as they stand after opening, others start a spin, answer it or leave it waiting, and read the
 * symbol lists afterwards. In those lists `list_symbol` starts at the window's top, and
 * `list_symbolUp` holds the group waiting above it. The last tests call the group-size rules and a
 * pooled symbol directly, without a spin.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Orvanta;

namespace Cardlume.Slots.Tests.Orvanta;

/// <summary>Orvanta's reels of stacked groups: the layouts, the landing of a result group and the groups while spinning.</summary>
public sealed class OrvantaReelTests : IDisposable
{
    private readonly OrvantaRig _rig = OrvantaRig.Open();

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void Every_reel_of_both_boards_lays_a_window_group_with_a_group_waiting_above_it()
    {
        foreach (var machine in new[] { _rig.BaseReels, _rig.FreeReels })
        {
            foreach (var controller in machine.reelControllList)
            {
                var reel = (Reel_Orvanta)controller.reel;
                Assert.True(reel.IsInitReelBase);
                Assert.NotEmpty(reel.list_symbolUp);
                var top = (Symbol_Orvanta)reel.list_symbol[0];
                Assert.Equal(0f, top.Node.LocalPosition.Y);
                // The last symbol is left out because `list_symbol` runs one past the window's
                // group, and that extra symbol may belong to a group of another size.
                Assert.All(reel.list_symbol.Take(reel.list_symbol.Count - 1), symbol => Assert.Equal(top.SymbolGroup, ((Symbol_Orvanta)symbol).SymbolGroup));
            }
        }
        Assert.True(_rig.BaseReels.Node.ActiveSelf);
        Assert.False(_rig.FreeReels.Node.ActiveSelf);
        Assert.Empty(_rig.Host.Errors);
    }

    /// <summary>
    /// Each row is the column sent, the group size expected and the height of one symbol. Size
    /// times height stays near 432: 3 x 144, 2 x 216, 7 x 61 = 427.
    /// </summary>
    public static TheoryData<int[], int, float> Groups => new()
    {
        { new[] { 5, 6, 7 }, 3, 144f },
        { new[] { 1, 2, 3, 4, 5, 6, 7 }, 7, 61f },
        // A column longer than any group falls back to groups of two while every id is still laid.
        { new[] { 1, 2, 3, 4, 5, 6, 7, 8 }, 2, 216f },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void A_result_column_lands_as_one_group_from_the_windows_top_with_a_group_of_its_size_above(int[] column, int group, float height)
    {
        var reel = _rig.Reel(0);
        // Only reel 0 gets the column under test; the other four land a plain group of three.
        var window = Enumerable.Range(0, 5).Select(i => i == 0 ? column : new[] { 0, 1, 2 }).ToArray();
        SlotManager_Base.Instance!.SlotSpinData(false);
        _rig.Answer(OrvantaRig.Result(window));
        _rig.Until(() => _rig.AtRest, "the spin to rest");

        Assert.Equal(column, reel.list_symbol.Take(column.Length).Select(symbol => symbol.symbol_id));
        // Y falls from 0 at the window's top, so the group of three must stand at 0, -144 and
        // -288.
        Assert.Equal(Enumerable.Range(0, column.Length).Select(k => -k * height), reel.list_symbol.Take(column.Length).Select(symbol => symbol.Node.LocalPosition.Y));
        Assert.All(reel.list_symbol.Take(column.Length), symbol => Assert.Equal(group, ((Symbol_Orvanta)symbol).SymbolGroup));
        Assert.Equal(column.Length + 1, reel.list_symbol.Count);
        Assert.Equal(group, reel.list_symbolUp.Count);
        Assert.Equal(column[1], _rig.BaseReels.GetSymbolTrim(0, 1)!.symbol_id);
        Assert.Empty(_rig.Host.Errors);
    }

    [Fact]
    public void While_the_reel_spins_a_group_leaves_the_window_only_whole()
    {
        // No reply is given, so the reel keeps spinning for all 120 frames.
        var reel = _rig.Reel(2);
        SlotManager_Base.Instance!.SlotSpinData(false);
        for (int frame = 0; frame < 120; frame++)
        {
            _rig.Host.Step();
            // Counts distinct sizes, not groups: two neighbouring groups of the same size count as
            // one.
            var groups = reel.list_symbol.Where(reel.IsVisibleSymbol).Select(symbol => ((Symbol_Orvanta)symbol).SymbolGroup).Distinct().Count();
            Assert.True(groups <= 2, $"frame {frame}: {groups} groups in the window");
            Assert.All(reel.list_symbolUp, symbol => Assert.Equal(reel.list_symbolUp.Count, ((Symbol_Orvanta)symbol).SymbolGroup));
        }
    }

    /// <summary>
    /// Sizes 2 to 7 come back unchanged, as the row for 5 shows; 1 and 8 lie just outside and
    /// become 2.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(8, 2)]
    [InlineData(5, 5)]
    public void A_count_outside_the_groups_makes_a_group_of_two(int count, int group) =>
        Assert.Equal(group, SlotManager_Orvanta.GetGroupSymbolByCount(count));

    [Fact]
    public void Random_groups_are_the_six_sizes_about_equally()
    {
        var counts = Enumerable.Range(0, 6000).Select(_ => SlotManager_Orvanta.GetRandomGroupSymbol()).GroupBy(g => g).ToDictionary(g => g.Key, g => g.Count());

        Assert.Equal([2, 3, 4, 5, 6, 7], counts.Keys.Order());
        // An even draw gives about 1000 of each size with a deviation near 29, so a band of 200
        // either way hardly ever fails by chance.
        Assert.All(counts.Values, n => Assert.InRange(n, 800, 1200));
    }

    /// <summary>
    /// A size without a height, such as 9, yields 0 rather than an error.
    /// </summary>
    [Theory]
    [InlineData(5, 87)]
    [InlineData(7, 61)]
    [InlineData(9, 0)]
    public void A_symbol_takes_the_height_of_its_group(int group, int height)
    {
        var symbol = (Symbol_Orvanta)SymbolPoolManager.Instance!.GetSymbolOff(3)!.GetComponent<Symbol_Orvanta>()!;
        symbol.SetSymbolGroup(group);

        Assert.Equal(height, symbol.GetSymbolHeight());
        Assert.Equal(height, symbol.Rect!.SizeDelta.Y);
    }
}
