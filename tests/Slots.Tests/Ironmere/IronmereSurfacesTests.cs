/*
 * Checks how the Ironmere manager picks the surface for the coming sub-game, raises a coin's
 * sorting, forces the free board into view and caches animation lengths, and how a reel machine
 * swaps one visible symbol. xUnit builds the class anew for each case, so each case opens its own
 * rig in the field initialiser and closes it in Dispose. The tests also reach the scene through
 * the engine's static instances, which is why the rig has to be open before a test body runs.
 */
using Cardlume.SlotEngine;
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>The surface the coming sub-game shows, the free board forced into view, the animation-length cache and a reel's list replaced by row.</summary>
public sealed class IronmereSurfacesTests : IDisposable
{
    private readonly IronmereRig _rig = IronmereRig.Open();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("base", false, "1000")]
    [InlineData("free_basic", false, "0100")]
    [InlineData("bonus_cash_respin", false, "0010")]
    [InlineData("bonus_cash_respin", true, "0001")]
    [InlineData("something_else", false, "1000")]
    public void The_coming_sub_game_names_one_surface(string next, bool freeRespin, string shown)
    {
        // The flag decides only between the two respin surfaces: with bonus_cash_respin, false
        // gives "0010" and true "0001". A key the manager does not know falls back to the base
        // surface.
        SlotRuleManager.Instance!.NextSlotSubGameKey = next;
        _rig.SpinState.SetRespinFlagFree(freeRespin);

        var (b, f, r, fr) = _rig.Manager.GetShowState();

        // Joining all four flags into one text also proves that no second surface is on.
        Assert.Equal(shown, string.Concat(new[] { b, f, r, fr }.Select(on => on ? '1' : '0')));
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(0, false)]
    public void The_manager_raises_and_lowers_only_a_coin_s_sorting(int id, bool follows)
    {
        var symbol = SymbolPoolManager.Instance!.GetSymbol(id)!;
        Assert.NotNull(symbol.canvas);
        // Each call starts from the opposite state, so a coin (10) has to flip it while symbol 0
        // has to leave it as it was.
        symbol.canvas!.OverrideSorting = false;

        _rig.Manager.SetOnCashSorting(symbol);
        Assert.Equal(follows, symbol.canvas.OverrideSorting);

        symbol.canvas.OverrideSorting = true;
        _rig.Manager.SetOffCashSorting(symbol);
        Assert.Equal(!follows, symbol.canvas.OverrideSorting);
    }

    [Fact]
    public void The_free_board_forced_into_view_hides_the_other_three()
    {
        var manager = _rig.Manager;
        // Switched on first, so that finding it hidden afterwards must be the work of the call.
        manager.rollingRespin_Ironmere!.Node.SetActive(true);

        manager.ForcedActiveReelMachineFree();

        Assert.True(manager.ReelMachine_IronmereFree!.Node.ActiveSelf);
        Assert.False(manager.ReelMachine_IronmereBase!.Node.ActiveSelf);
        Assert.False(manager.rollingRespin_Ironmere.Node.ActiveSelf);
        Assert.False(manager.rollingRespinFree_Ironmere!.Node.ActiveSelf);
    }

    [Fact]
    public void The_length_cache_keeps_the_first_length_of_an_animation_of_a_symbol()
    {
        var manager = _rig.Manager;
        string key = SlotManager_Ironmere.MakeAniKey("win", 8);

        Assert.Equal("win__8", key);
        Assert.False(manager.Validkey(key));
        Assert.Equal(0f, manager.GetSymbolDuration(key));
        manager.AddSymbolDuration(key, 1.5f);
        // The second length for the same key is dropped, so 1.5 stands and not 3.
        manager.AddSymbolDuration(key, 3f);

        Assert.Equal(1.5f, manager.GetSymbolDuration(key));
    }

    [Theory]
    [InlineData(1, 2, true)]
    [InlineData(5, 0, false)]
    [InlineData(-1, 0, false)]
    public void A_visible_row_of_a_reel_s_list_is_replaced_only_inside_the_board(int col, int row, bool replaced)
    {
        var machine = _rig.Manager.ReelMachine_IronmereBase!;
        var symbol = machine.reelControllList[0].reel.GetSymbolTrim(0)!;
        var before = Cells(machine);

        machine.ChangeListSymbolTrim(col, row, symbol);

        var after = Cells(machine);
        // Cells are compared by reference, since two symbols may share an id. Reel 1, row 2 is
        // flat index 1 * 3 + 2 = 5; a reel of 5 or -1 must change nothing.
        var changed = Enumerable.Range(0, before.Count).Where(i => !ReferenceEquals(before[i], after[i])).ToList();
        Assert.Equal(replaced ? [col * 3 + row] : [], changed);
    }

    /// <summary>
    /// Copies the five reels of three rows into a new list, so a later swap does not alter the
    /// snapshot taken before it.
    /// </summary>
    private static List<Symbol?> Cells(ReelMachine_Ironmere machine) =>
        [.. Enumerable.Range(0, 15).Select(i => machine.GetSymbolTrim(i / 3, i % 3))];
}
