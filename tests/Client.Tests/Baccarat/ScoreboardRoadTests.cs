using Cardlume.Baccarat;
using Cardlume.Client.Tests.Core;
using static Cardlume.Baccarat.BCR_NL_ScoreboardData.TYPE;

namespace Cardlume.Client.Tests.Baccarat;

public sealed class ScoreboardRoadTests : HostTest
{
    public static TheoryData<BCR_NL_ScoreboardData.TYPE, string, string> Roads => new()
    {
        // A dragon runs down to row 5 and turns right along the bottom.
        { bigRoad, "8B", "0,0:B 0,1:B 0,2:B 0,3:B 0,4:B 0,5:B 1,5:B 2,5:B" },
        // The second banker line turns above the first line's tail and again beside it.
        { bigRoad, "8B 3P 8B", "0,0:B 0,1:B 0,2:B 0,3:B 0,4:B 0,5:B 1,5:B 2,5:B 1,0:P 1,1:P 1,2:P 2,0:B 2,1:B 2,2:B 2,3:B 3,3:B 3,4:B 4,4:B 4,5:B" },
        // Ties open the road at the top of the first column; the first winner's line continues below them.
        { bigRoad, "T T B B P B", "0,0:T 0,1:T 0,2:B 0,3:B 1,0:P 2,0:B" },
        // A tie inside a line is the next cell of that line.
        { bigRoad, "B T B P", "0,0:B 0,1:T 0,2:B 1,0:P" },
        { bigEyeBoy, "B B P B B B P P B", "0,0:b 0,1:b 1,0:r 2,0:b 3,0:r 4,0:b" },
        // A tie neither advances a derived road nor opens a big-road column.
        { bigEyeBoy, "B B P T B B B T P P B", "0,0:b 0,1:b 1,0:r 2,0:b 3,0:r 4,0:b" },
        // The derived roads start at the second cell of column k + 1, or the first cell of column k + 2.
        { bigEyeBoy, "B P", "" },
        { bigEyeBoy, "B P P", "0,0:b" },
        { bigEyeBoy, "B P B", "0,0:r" },
        { smallRoad, "B P B", "" },
        { smallRoad, "B P B B", "0,0:b" },
        { smallRoad, "B P B P", "0,0:r" },
        { cockroachPig, "B P B P", "" },
        { cockroachPig, "B P B P P", "0,0:b" },
        { cockroachPig, "B P B P B", "0,0:r" },
        // The bead plate places every round, ties included, column after column without limit.
        { beadPlate, "B P T B P T B", "0,0:B 0,1:P 0,2:T 0,3:B 0,4:P 0,5:T 1,0:B" },
    };

    [Theory]
    [MemberData(nameof(Roads))]
    public void A_shoe_places_each_road_s_cells_where_the_road_rules_put_them(BCR_NL_ScoreboardData.TYPE kind, string shoe, string expected)
    {
        Assert.Equal(expected, Shoes.Placed(kind, shoe));
    }

    [Fact]
    public void A_record_decodes_one_round_per_byte_and_a_bad_record_is_an_empty_shoe()
    {
        var cells = BCR_NL_ScoreboardData.Parsing("Rgel");

        Assert.Collection(cells,
            c => Assert.Equal((3, 6, false, false), (c.type, c.number, c.ppair, c.bpair)),
            c => Assert.Equal((2, 7, false, false), (c.type, c.number, c.ppair, c.bpair)),
            c => Assert.Equal((1, 5, true, false), (c.type, c.number, c.ppair, c.bpair)));
        Assert.Empty(BCR_NL_ScoreboardData.Parsing("not base64!"));
        Assert.Empty(BCR_NL_ScoreboardData.Parsing(null));
        Assert.Equal("Rgel", BaccaratMessages.Record(cells));
    }

    [Fact]
    public void Thirteen_rounds_fill_the_bead_plate_in_columns_of_six_six_and_one()
    {
        var game = BCR_NL_GameData.GetInstance();
        int[] rows = new int[3];
        game.scoreboard1.OnDraw += (column, _, _) => rows[column]++;

        game.UpdateScoreboard(BaccaratMessages.Record(Shoes.Parse("13B")));

        Assert.Equal([6, 6, 1], rows);
        Assert.Equal(13, game.list_scoreboard.Count);
    }

    [Theory]
    [InlineData(true, 1, 1)]
    [InlineData(false, 2, 0)]
    public void A_banker_six_counts_as_a_super_six_win_only_at_a_super_six_table(bool isSuper6, int banker, int super6)
    {
        BCR_NL_GameData.GetInstance().isSuper6 = isSuper6;
        var road = new BCR_NL_ScoreboardData(bigRoad);

        road.AddDatas(Shoes.Parse("B6 B7 P2p T3b"));

        Assert.Equal((banker, super6, 1, 1, 1, 1), (road.banker, road.super6, road.player, road.tie, road.ppair, road.bpair));
    }

    [Theory]
    [InlineData("")]
    [InlineData("B B P")]
    [InlineData("B P B P B")]
    [InlineData("B B P B B B P P")]
    [InlineData("P P B T B P B B B P P P B")]
    [InlineData("8B 3P 8B P")]
    public void The_prediction_is_what_the_next_banker_win_adds_to_each_derived_road_and_a_player_win_the_other_colour(string shoe)
    {
        foreach (var kind in new[] { bigEyeBoy, smallRoad, cockroachPig })
        {
            var road = new BCR_NL_ScoreboardData(kind);
            road.AddDatas(Shoes.Parse(shoe));
            int predicted = road.GetNextIsRed();

            Assert.Equal(predicted, NextEntry(kind, shoe + " B"));
            Assert.Equal(predicted switch { 3 => 1, 1 => 3, _ => 0 }, NextEntry(kind, shoe + " P"));
        }
    }

    /// <summary>The entry the last round of the shoe placed on the road, or 0 when it placed none.</summary>
    private static int NextEntry(BCR_NL_ScoreboardData.TYPE kind, string shoe)
    {
        var rounds = Shoes.Parse(shoe);
        var road = new BCR_NL_ScoreboardData(kind);
        road.AddDatas(rounds.GetRange(0, rounds.Count - 1));
        int entry = 0;
        road.OnDraw += (_, _, cell) => entry = cell.type;
        road.AddData(rounds[^1]);
        return entry;
    }

    [Fact]
    public void Rebuilding_a_road_announces_the_clear_and_places_every_round_again()
    {
        var road = new BCR_NL_ScoreboardData(bigRoad);
        road.AddDatas(Shoes.Parse("B B P"));
        int clears = 0;
        var placed = new List<(int, int)>();
        road.OnClear += () => clears++;
        road.OnDraw += (column, row, _) => placed.Add((column, row));

        road.SetData(road.list);

        Assert.Equal(1, clears);
        Assert.Equal([(0, 0), (0, 1), (1, 0)], placed);
    }
}
