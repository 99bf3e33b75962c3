/*
 * Checks how SlotOptionReaders reads the loosely typed option map of a spin. Option parses a small
 * JSON text through the same SlotJson path as a spin, so the readers meet the value types that
 * parsing really produces. Boards, single values and raw values each have a reader, and bad or
 * missing input gives an empty list, a default or no call.
 */
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.SlotEngine;

/// <summary>The readers of a spin's option map, as the spin JSON arrives: they answer empty or default, never raise.</summary>
public sealed class SlotOptionReaderTests
{
    /// <summary>
    /// The fragment is wrapped in a spin object, so it must itself be a valid JSON object.
    /// </summary>
    private static Dictionary<string, object?> Option(string json) =>
        SlotJson.Deserialize<S_SlotSpinData>("{\"option\":" + json + "}")!.option!;

    /// <summary>
    /// A board is taken whole or not at all: one "x" in the second row also drops the valid row
    /// [1,2]. Fractions are not rounded, and a flat list of numbers is not a board.
    /// </summary>
    public static TheoryData<string, int[][]> Boards => new()
    {
        { """{"OVERLAY":[[0,0,0,0],[0,1,0,0]]}""", [[0, 0, 0, 0], [0, 1, 0, 0]] },
        { """{"OVERLAY":[]}""", [] },
        { """{"OTHER":[[1]]}""", [] },
        { """{"OVERLAY":[[1,2],[3,"x"]]}""", [] },
        { """{"OVERLAY":[[1,2.5]]}""", [] },
        { """{"OVERLAY":"1,2"}""", [] },
        { """{"OVERLAY":[1,2]}""", [] },
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void A_board_reads_as_its_rows_or_as_empty_when_it_is_not_one(string option, int[][] expected)
    {
        var board = SlotOptionReaders.GetListListByJson<int>(Option(option), "OVERLAY");

        Assert.Equal(expected.Select(row => row.ToList()), board);
    }

    [Fact]
    public void A_missing_map_reads_as_an_empty_board()
    {
        // Asking for a log does not change the answer for a null map.
        Assert.Empty(SlotOptionReaders.GetListListByJson<int>(null, "OVERLAY", log: true));
    }

    [Fact]
    public void Single_values_convert_to_the_asked_type_or_give_its_default()
    {
        var option = Option("""{"n":7,"f":1.5,"b":true,"t":"text"}""");

        Assert.Equal(7, SlotOptionReaders.GetDataByJSon<int>(option, "n"));
        // The same stored 7 can be read as int or as long.
        Assert.Equal(7L, SlotOptionReaders.GetDataByJSon<long>(option, "n"));
        Assert.Equal(1.5, SlotOptionReaders.GetDataByJSon<double>(option, "f"));
        Assert.True(SlotOptionReaders.GetDataByJSon<bool>(option, "b"));
        Assert.Equal(0, SlotOptionReaders.GetDataByJSon<int>(option, "t"));
        // This reader does not hand out text: even asked for as a string, the entry gives null,
        // the default of that type.
        Assert.Null(SlotOptionReaders.GetDataByJSon<string>(option, "t"));
        Assert.Equal(0, SlotOptionReaders.GetDataByJSon<int>(option, "missing"));
        Assert.Equal(0, SlotOptionReaders.GetDataByJSon<int>(null, "n"));
    }

    [Fact]
    public void The_raw_value_goes_to_the_parser_only_when_the_key_is_there()
    {
        var option = Option("""{"MOVEPATH":"2,1=3,1"}""");
        var seen = new List<object?>();

        // The parser runs during the call and gets the value unsplit. A missing key leads to no
        // call at all, not to a call with null, so the list holds one item.
        SlotOptionReaders.GetSplitByJSon(option, "MOVEPATH", seen.Add);
        SlotOptionReaders.GetSplitByJSon(option, "OTHER", seen.Add);

        Assert.Equal(["2,1=3,1"], seen);
    }
}
