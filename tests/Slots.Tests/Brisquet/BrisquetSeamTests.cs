/*
 * Checks when a symbol placed on a Brisquet reel, or the one it meets, is hidden, and how the
 * opening layout is read from the strip. The tests call the reel's methods directly, without
 * running a spin, so they set by hand the state a spin would leave: isResult, check_symbol,
 * symbol_index and the head of list_symbol.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Brisquet;

namespace Cardlume.Slots.Tests.Brisquet;

/// <summary>The blank spacing where symbols newly placed on a Brisquet reel meet the symbol shown on top.</summary>
public sealed class BrisquetSeamTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the scene is open by the time the
    /// constructor takes reel 0 from it.
    /// </summary>
    private readonly BrisquetRig _rig = BrisquetRig.Open();
    private readonly Reel_Wild _reel;

    public BrisquetSeamTests()
    {
        _reel = (Reel_Wild)_rig.Reel(0).reel;
    }

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(0, 2, false)]
    [InlineData(1, 0, false)]
    public void The_first_spinning_symbol_of_a_spin_hides_when_it_meets_a_symbol_on_top(int top, int placed, bool hidden)
    {
        Top(top);
        _reel.isResult = false;
        _reel.check_symbol = false;

        var first = Symbol(placed);
        _reel.CheckSpiningSymbolAction(first);
        // With top 1 and placed 2, the second symbol now meets a 2 on top and would hide as well;
        // it stays shown because the first call has set check_symbol, even when that call hid
        // nothing.
        Top(placed);
        var second = Symbol(2);
        _reel.CheckSpiningSymbolAction(second);

        Assert.Equal(hidden, first.IsHidden);
        Assert.False(second.IsHidden);
        Assert.True(_reel.check_symbol);
    }

    [Fact]
    public void The_lowest_result_symbol_hides_a_symbol_shown_on_top_and_the_next_spin_checks_again()
    {
        var top = Top(3);
        _reel.isResult = true;
        _reel.check_symbol = true;
        _reel.symbol_index = 0;

        _reel.ResultSymbolDepth(Symbol(4));

        Assert.True(top.IsHidden);
        Assert.False(_reel.check_symbol);
        top.ResetAnimation();
        Assert.False(top.IsHidden);
    }

    [Fact]
    public void A_result_symbol_above_the_lowest_leaves_the_top_symbol_shown()
    {
        var top = Top(3);
        _reel.isResult = true;
        _reel.symbol_index = 1;

        _reel.ResultSymbolDepth(Symbol(4));

        Assert.False(top.IsHidden);
    }

    [Fact]
    public void The_opening_layout_holds_the_visible_and_two_buffer_rows_each_side_from_the_strip_top_first()
    {
        _reel.InitReel();

        var data = SlotClientDataManager.Get();
        // Seven is 3 visible rows plus 2 buffer rows at both ends, so the heights run from 2 down
        // to 2 - 6 = -4 item heights.
        Assert.Equal(7, _reel.list_symbol.Count);
        var ids = _reel.list_symbol.Select(symbol => symbol.symbol_id).ToList();
        var strip = _reel.list_dummy_data;
        Assert.Equal(Enumerable.Range(0, 7).Select(k => strip[(_reel.symbol_index + k) % strip.Count]), ids);
        Assert.Equal(2f * data.itemHeight, _reel.list_symbol[0].Node.LocalPosition.Y);
        Assert.Equal(-4f * data.itemHeight, _reel.list_symbol[^1].Node.LocalPosition.Y);
        Assert.Equal(-4f * data.itemHeight, _reel.check_pos_y);
    }

    private Symbol_Wild Top(int id)
    {
        // Index 0 is the top of the reel, so the inserted symbol becomes the one that the next
        // placed symbol meets.
        var symbol = Symbol(id);
        _reel.list_symbol.Insert(0, symbol);
        return symbol;
    }

    private Symbol_Wild Symbol(int id)
    {
        var symbol = (Symbol_Wild)SymbolPoolManager.Instance!.GetSymbolOff(id)!;
        symbol.Node.SetParent(_reel.Node, false);
        symbol.Node.SetActive(true);
        return symbol;
    }
}
