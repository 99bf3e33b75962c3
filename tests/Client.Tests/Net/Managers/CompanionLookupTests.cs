/*
 * Checks the look-ups that lead from a character to its picture index, costume, skeleton and
 * spoken lines. The constructor fills three small tables in RecordingRoad.Tables, and the managers
 * answer from these plus the player's character data. GirlTextManager also keeps a current
 * situation and a static random source, so the tests that change them rely on Dispose to put them
 * back.
 */
using Cardlume.Core;
using Cardlume.Net;
using TypeEvent = Cardlume.Net.GirlTextManager.TypeEvent;

namespace Cardlume.Client.Tests.Net.Managers;

public sealed class CompanionLookupTests : IDisposable
{
    private readonly RecordingRoad _road = new();

    public CompanionLookupTests()
    {
        RecordingRoad.Tables.TABLE_COSTUME_ITEM =
        [
            new TableRowCostumeItem { ID = "C1", GIRLCHAR = "GCR01", SKELETON = "sk1" },
            new TableRowCostumeItem { ID = "C2", GIRLCHAR = "GCR01", SKELETON = "sk2" },
        ];
        RecordingRoad.Tables.TABLE_DATING = [new TableRowDating { ID = "D1", GIRLCHAR = "GCR01", COSTUME = "C2" }];
        RecordingRoad.Tables.TABLE_GIRLTEXT =
        [
            new TableRowGirlText { ID = 10, ID_GIRL = "GCR01", ET = (int)TypeEvent.Dating, ID_COSTUME = "C1", EMO = 1, FILE_NAME = "v10" },
            new TableRowGirlText { ID = 11, ID_GIRL = "GCR01", ET = (int)TypeEvent.Dating, ID_COSTUME = "C2", EMO = 1, FILE_NAME = "" },
            new TableRowGirlText { ID = 12, ID_GIRL = "GCR01", ET = (int)TypeEvent.Lobby, ID_COSTUME = "C2", EMO = 1, FILE_NAME = "v12" },
        ];
    }

    public void Dispose()
    {
        // Both settings outlive the test object. A situation left at Dating would change the first
        // result of the emotion test, which expects no costume filter.
        GirlTextManager.GetInstance().SetType(TypeEvent.Lobby);
        GirlTextManager.RandomIndex = Random.Shared.Next;
        _road.Dispose();
    }

    [Theory]
    [InlineData("GCR01", 2)]
    [InlineData("GCR02", 1)]
    [InlineData("GCR03", 3)]
    [InlineData("GCR1x", 0)]
    [InlineData("", 0)]
    public void A_character_id_gives_its_picture_index(string id, int index) =>
        Assert.Equal(index, GirlCharManager.GetInstance().IdToIndex(id));

    [Fact]
    public void Costume_look_ups_fall_back_in_their_stated_order()
    {
        var girls = GirlCharManager.GetInstance();
        var costumes = CostumeItemManager.GetInstance();
        // Without character data the answer is the character's first costume row, C1; once the
        // player's record names C2, that wins. An unknown character gives an empty text, not null.
        Assert.Equal("C1", girls.GetCostume("GCR01"));
        RecordingRoad.Data.girlCharData.Init(new() { ["GCR01"] = new P_GirlChar { costume = "C2" } });
        Assert.Equal("C2", girls.GetCostume("GCR01"));
        Assert.Equal("", girls.GetCostume("GCR05"));
        Assert.Equal("C2", girls.GetCostumeInGame("GCR01", ""));
        // A costume passed in is returned as it is, even though C9 has no table row; the worn one
        // is used when the argument is empty.
        Assert.Equal("C9", girls.GetCostumeInGame("GCR01", "C9"));
        Assert.Equal("", girls.GetCostumeInGame("GCR05", ""));
        Assert.Equal("sk2", girls.GetSkeletonFildName("C2"));
        Assert.Equal("", girls.GetSkeletonFildName("C9"));
        Assert.Equal(GirlCharInfoData.DEFAULT, costumes.GetGirl("C9"));
        Assert.Equal("C1", costumes.GetRowDatas_SkeletonName("sk1")!.ID);
        Assert.NotNull(girls.GetRowData("nope"));
    }

    [Theory]
    [InlineData(TypeEvent.Dating, "C1", new[] { 10 })]
    [InlineData(TypeEvent.Dating, "", new[] { 10, 11 })]
    [InlineData(TypeEvent.Lobby, "C1", new[] { 12 })]
    [InlineData(TypeEvent.Mission, "", new int[0])]
    public void Lines_are_filtered_by_costume_only_in_the_dating_situations(TypeEvent type, string costume, int[] ids)
    {
        var lines = GirlTextManager.GetInstance();
        Assert.Equal(ids, lines.GetRowDatas("GCR01", type, costume).Select(row => row.ID));
        // With no match the data list is null and the random id is -1, so callers have to test for
        // both.
        Assert.Equal(ids.Length == 0, lines.GetGirlTextDataList("GCR01", type, costume) is null);
        var random = lines.GetRandomGirlTextID("GCR01", type, costume);
        Assert.True(ids.Length == 0 ? random == -1 : ids.Contains(random));
    }

    [Fact]
    public void A_single_matching_line_is_always_the_random_one_and_positions_outside_the_table_find_nothing()
    {
        var lines = GirlTextManager.GetInstance();
        GirlTextManager.RandomIndex = max => max - 1;
        Assert.Equal(10, lines.GetRandomGirlTextID("GCR01", TypeEvent.Dating, "C1"));
        Assert.Null(lines.Find(3));
        Assert.Null(lines.Find(-1));
        Assert.Equal(12, lines.Find(2)!.ID);
    }

    [Fact]
    public void Voiced_lines_of_an_emotion_take_the_costume_filter_from_the_stored_situation()
    {
        var lines = GirlTextManager.GetInstance();
        Assert.Equal([10, 12], lines.GetRowDatas_EMO("GCR01", 1, "C1").Select(row => row.ID));
        lines.SetType(TypeEvent.Dating);
        Assert.Equal([10], lines.GetRowDatas_EMO("GCR01", 1, "C1").Select(row => row.ID));
        Assert.Null(lines.GetGirlTextDataList_EMO("GCR01", 2, ""));
    }
}
