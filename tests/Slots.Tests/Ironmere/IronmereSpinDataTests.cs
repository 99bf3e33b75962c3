/*
 * Feeds small JSON texts straight to C_SlotSpinData_Ironmere and to two static converters, with no
 * scene opened. The two flags at the end of the constructor choose what is read: both false reads
 * spinResult, the first reads prevWindow and the second prevResult. Absent or misshapen parts come
 * out as empty lists, zero counts and empty labels rather than exceptions.
 */
using Cardlume.Slots.Ironmere;

namespace Cardlume.Slots.Tests.Ironmere;

/// <summary>The theme's spin view read from a reply's text: the window labels, the respin block and its counts, the previous window and result.</summary>
public sealed class IronmereSpinDataTests
{
    [Fact]
    public void A_spin_block_gives_its_window_labels_and_a_respin_block_its_board_and_counts()
    {
        var spin = new C_SlotSpinData_Ironmere(null, """{"spinResult":{"spin":{"windowLabel":[["","5","MINI"],["","",""]]}}}""", false, false);
        Assert.Equal("MINI", spin.GetWindowLabel(0, 2));
        Assert.Equal(3, spin.CountWindowLabel(1));
        // A column past the end counts as zero rows.
        Assert.Equal(0, spin.CountWindowLabel(5));

        // Left comes as text here and as a number in other replies; both are read as a count.
        var respin = new C_SlotSpinData_Ironmere(null, """{"spinResult":{"respin":{"ReelDisplay":[[10,12],[12,12]],"Label":[["7",""],["",""]],"Left":"2","Mega":0,"CashSymbolNum":1}}}""", false, false);
        Assert.Equal((2, 1, false), (respin.Left, respin.CashSymbolNum, respin.IsWinMegaRespin()));
        Assert.Equal("7", respin.GetWindowLabelRespin(0, 0));
        Assert.Equal(string.Empty, respin.GetWindowLabelRespin(0, 1));
        Assert.Equal([10, 12], respin.GetListReelDisplay[0]);
    }

    /// <summary>
    /// In order: a spin block keeps the respin block beside it from being read; a Left that is no
    /// number gives 0 but the display is still read; a spinResult that is an array, labels that are
    /// numbers and an empty text each give nothing.
    /// </summary>
    [Theory]
    [InlineData("""{"spinResult":{"spin":{"windowLabel":[["1"]]},"respin":{"ReelDisplay":[[10]],"Left":2}}}""", 1, 0, 0)]
    [InlineData("""{"spinResult":{"respin":{"ReelDisplay":[[10]],"Left":"two"}}}""", 0, 1, 0)]
    [InlineData("""{"spinResult":[1,2]}""", 0, 0, 0)]
    [InlineData("""{"spinResult":{"spin":{"windowLabel":[[1,2]]}}}""", 0, 0, 0)]
    [InlineData("", 0, 0, 0)]
    public void A_reply_reads_only_the_blocks_it_holds_in_their_shapes(string json, int labelColumns, int displayColumns, int left)
    {
        var view = new C_SlotSpinData_Ironmere(null, json, false, false);

        Assert.Equal((labelColumns, displayColumns, left), (view.listWindowLabel.Count, view.listReelDisplay.Count, view.Left));
        Assert.Equal(string.Empty, view.GetWindowLabel(-1, 0));
    }

    [Fact]
    public void The_rules_give_the_previous_window_and_the_previous_result_views_of_their_own()
    {
        const string rules = """{"prevWindow":{"spin":{"windowLabel":[["3"]]}},"prevResult":{"respin":{"ReelDisplay":[[10],[110],[12]],"Label":[["3"],["2"],[""]],"Left":1}}}""";

        // Both views are built from the same text, and the flags alone separate them.
        var window = new C_SlotSpinData_Ironmere(null, rules, true, false);
        var result = new C_SlotSpinData_Ironmere(null, rules, false, true);

        Assert.Equal(("3", false), (window.GetWindowLabel(0, 0), window.IsVaildReelDisplay));
        Assert.Equal((1, 3, false), (result.Left, result.listReelDisplay.Count, result.IsVaildWindowLabel));
    }

    /// <summary>
    /// The multiples are 100 for MAJOR, 30 for MINI and 1,000 for MEGA, so a bet of 2 on MEGA gives
    /// 2,000. The match is case-sensitive, and a plain number is no jackpot word and gives 0.
    /// </summary>
    [Theory]
    [InlineData("MAJOR", 500, 50_000)]
    [InlineData("MINI", 500, 15_000)]
    [InlineData("MEGA", 2, 2_000)]
    [InlineData("mega", 500, 0)]
    [InlineData("25", 500, 0)]
    public void A_jackpot_word_is_worth_its_multiple_of_the_total_bet(string label, long totalBet, long value)
    {
        Assert.Equal(value, SlotManager_Ironmere.GetConvertImageCash(label, totalBet));
    }

    /// <summary>
    /// A value outside the asked type's range gives the default, not a wrapped number: -3 is 0 as
    /// ulong, and the largest ulong is 0 as int.
    /// </summary>
    [Theory]
    [InlineData("42", 42, 42UL)]
    [InlineData("-3", -3, 0UL)]
    [InlineData("18446744073709551615", 0, ulong.MaxValue)]
    [InlineData("4.5", 0, 0UL)]
    [InlineData("", 0, 0UL)]
    [InlineData(null, 0, 0UL)]
    public void A_text_is_read_as_a_number_of_the_asked_type_or_gives_the_type_s_default(string? text, int asInt, ulong asUnsigned)
    {
        Assert.Equal(asInt, C_SlotSpinData_Ironmere.SafeParse<int>(text));
        Assert.Equal(asUnsigned, C_SlotSpinData_Ironmere.SafeParse<ulong>(text));
        // For string and long the result is the type's default whatever the text, even for "42".
        Assert.Null(C_SlotSpinData_Ironmere.SafeParse<string>(text));
        Assert.Equal(0L, C_SlotSpinData_Ironmere.SafeParse<long>(text));
    }
}
