/*
 * Takes symbols from the shared pool, sizes them with SetSymbolInfo and checks everything that
 * follows from the column's symbol count and the wild multiplier. The Sizes table feeds the main
 * test, which compares positions through ToleranceComparer. The remaining tests cover the
 * scatter's mask, the reset, and the Korean texts, which come from static methods and need no
 * symbol.
 */
using System.Numerics;
using Cardlume.SlotEngine;
using Cardlume.Slots.Esparon;

namespace Cardlume.Slots.Tests.Esparon;

/// <summary>An Esparon symbol sized for its column: size index, animation names, skeleton place and the display names.</summary>
public sealed class EsparonSymbolTests : IDisposable
{
    private readonly EsparonRig _rig = EsparonRig.Open();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The size index is the count less 2, and it becomes the two-digit number in the names. A wild
    /// of count 7 and multiplier 3 has index 5, hence "3x/05_stop_3x". Multiplier 4 has no
    /// animation names, so both are empty, yet size and place are still set.
    /// </summary>
    public static TheoryData<int, int, int, int, string, string, float, float> Sizes => new()
    {
        // id, count, multiplier, size index, resting name, win name, skeleton x, skeleton y
        { Consts_Esparon.SYMBOL_WILD, 2, 1, 0, "wild/00_stop", "wild/00_win", 0f, -252f },
        { Consts_Esparon.SYMBOL_WILD, 7, 3, 5, "3x/05_stop_3x", "3x/05_win_3x", 0f, -54f },
        { Consts_Esparon.SYMBOL_WILD, 4, 2, 2, "2x/02_stop_2x", "2x/02_win_2x", 0f, -137.7f },
        { Consts_Esparon.SYMBOL_WILD, 5, 4, 3, "", "", 0f, -78f },
        { Consts_Esparon.SYMBOL_SCATTER, 6, 0, 4, "04_stop", "04_win", -2.8f, -68.8f },
        { Consts_Esparon.SYMBOL_HIGH_7, 3, 0, 1, "01_stop", "01_win", 0f, -137.26f },
    };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void A_symbol_takes_the_size_of_its_column_and_the_animation_names_of_that_size(
        int id, int count, int multiplier, int size, string stop, string win, float x, float y)
    {
        var symbol = Take(id);
        symbol.SetSymbolInfo(count, true, multiplier);
        Assert.Equal((size, count), (symbol.symbol_size_index, symbol.GetCount));
        Assert.Equal((stop, win), (symbol.GetAniStopName, symbol.GetAniWinName));
        Assert.Equal(new Vector3(x, y, 0f), symbol.GetSkeletonPos(), new ToleranceComparer());
        // Symbols of one count together fill the reel exactly: seven of them are each a seventh of
        // its height.
        Assert.Equal(Symbol_Esparon.ReelHeight / count, symbol.GetHeight(), 3);
    }

    [Fact]
    public void The_scatter_has_its_mask_picture_only_in_the_short_cells_and_a_reset_symbol_is_neutral()
    {
        var scatter = Take(Consts_Esparon.SYMBOL_SCATTER);
        scatter.SetSymbolInfo(6, true, 0);
        Assert.Equal(new Vector2(146.5f, 69f), scatter.ScatterMaskSize);
        scatter.SetSymbolInfo(3, true, 0);
        Assert.Equal(0f, scatter.ScatterMaskSize.Y);

        // The count is 3 and the flag is raised at this point, so the reset has to change both to
        // give 2 and false.
        scatter.FreeSpinWildFake = true;
        scatter.ResetSymbol();
        Assert.Equal((2, false), (scatter.GetCount, scatter.FreeSpinWildFake));
    }

    /// <summary>
    /// Ids without a display name, and the out-of-range -1, give an empty text instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(6, "기타")]
    [InlineData(10, "당나귀")]
    [InlineData(12, "스캐터")]
    [InlineData(11, "")]
    [InlineData(13, "")]
    [InlineData(-1, "")]
    public void Display_names_of_the_symbols(int id, string name) => Assert.Equal(name, Consts_Esparon.GetNameSymbol(id));

    /// <summary>
    /// The ways are written only when there is more than one; the amount is grouped by thousands.
    /// </summary>
    [Theory]
    [InlineData(1, "새 5개 = 1,500")]
    [InlineData(3, "새 5개 (3방향) = 1,500")]
    public void The_bottom_bar_names_the_count_symbol_ways_and_amount_in_the_clients_language(int ways, string line) =>
        Assert.Equal(line, SubGameStateManager_Esparon.BottomText(5, Consts_Esparon.SYMBOL_HIGH_7, ways, 1500));

    private static Symbol_Esparon Take(int id)
    {
        var symbol = (Symbol_Esparon)SymbolPoolManager.Instance!.GetSymbolOff(id)!;
        symbol.Node.SetActive(true);
        return symbol;
    }

    private sealed class ToleranceComparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.01f;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and two within the tolerance can
        /// differ in their bits, so one constant serves all.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
