/*
 * Checks how player statistics become comparison rows and panel titles. PlayerCompareData.Parse
 * turns a player info reply into numbers keyed by row, and Compare sets two such sets side by side
 * as formatted text with a highlight. The tests look rows up by their localized label or by
 * position, covering missing records, rates and weekly ranks. The constructor registers the card
 * tables first, because the Blackjack and Baccarat rows and the panel order come from their
 * definitions.
 */
using Cardlume.Engine;
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Net;
using Cardlume.Social;

namespace Cardlume.Client.Tests.Social;

/// <summary>
/// The comparison rows of two players' Blackjack statistics, one of them without any; the card tables' panels as the
/// tables' definitions give them, after the slot machines'.
/// </summary>
public sealed class PlayerComparisonTests : HostTest
{
    public PlayerComparisonTests() => CardTablesOfTheBuild.Register();

    private static ToC_PLAYER_INFO Player(P_PlayerInfo group) => new() { playerInfo = [group] };

    [Fact]
    public void Two_players_blackjack_rows_read_their_records_rates_and_weeks_and_mark_the_better_one()
    {
        var ann = Player(new P_PlayerInfo
        {
            type = "BLACKJACK",
            gameRecords = new Dictionary<string, long>(StringComparer.Ordinal)
            {
                ["HAND_CNT"] = 1500, ["WIN"] = 1234, ["DRAW"] = 1200, ["LOSE"] = 66, ["WIN_RATE"] = 82,
                ["BEST_RANK"] = 3,
            },
            topCoinThisWeek = 2_500_000,
            rankThisWeek = 14,
        });
        // Bob lacks draws, losses, the win rate and the weekly values, so his rows show what
        // stands in for a missing record.
        var bob = Player(new P_PlayerInfo
        {
            type = "BLACKJACK",
            gameRecords = new Dictionary<string, long>(StringComparer.Ordinal) { ["HAND_CNT"] = 20, ["WIN"] = 9, ["BEST_RANK"] = 7 },
        });

        var rows = PlayerCompareData.Compare(PlayerCompareData.Parse(ann, "BLACKJACK"), PlayerCompareData.Parse(bob, "BLACKJACK"), "BLACKJACK");

        // Finds a row by its localized label rather than its position; Single fails when the label
        // is missing or appears twice.
        PlayerCompareData Row(int label) => rows.Single(row => row.key == LocalizingManager.GetStr("r_pop_friendcompare_blackjack_" + label));
        // A highlight of 1 marks the first player as the better one; 0, as in the test without a
        // group, marks neither.
        Assert.Equal(("1,500", "20", 1), (Row(0).value1, Row(0).value2, Row(0).highlight));
        // Wins, draws and losses share one row, and the records Bob lacks read 0.
        Assert.Equal(("1234/1,200/66", "9/0/0", 1), (Row(1).value1, Row(1).value2, Row(1).highlight));
        Assert.Equal(("1,234(82%)", "9(0%)", 1), (Row(5).value1, Row(5).value2, Row(5).highlight));
        // The best rank ranks better the lower it is.
        Assert.Equal(("3", "7", 1), (Row(11).value1, Row(11).value2, Row(11).highlight));
        // The weekly row joins the rank with the shortened coins, 2,500,000 as 2.5M. Without a
        // rank it reads "-", and the ranked player is highlighted.
        Assert.Equal(("14(2.5M)", "-", 1), (Row(12).value1, Row(12).value2, Row(12).highlight));
    }

    [Fact]
    public void A_player_without_a_group_of_the_game_reads_zero_everywhere()
    {
        var ann = Player(new P_PlayerInfo { type = PlayerCompareData.Slot, slotMachine = new() { ["TOTAL_SPIN_COUNT"] = 40 } });
        // This reply has no player info set, so Parse has to cope with a player who lacks the
        // group.
        var nobody = new ToC_PLAYER_INFO();

        var rows = PlayerCompareData.Compare(PlayerCompareData.Parse(ann, "SLOTMACHINE"), PlayerCompareData.Parse(nobody, "SLOTMACHINE"), "SLOTMACHINE");

        Assert.All(rows, row => Assert.Equal("0", row.value2));
        Assert.Equal(("40", 1), (rows[0].value1, rows[0].highlight));
        // Outside the first row both players have zero, and a tie highlights nobody.
        Assert.All(rows.Skip(1), row => Assert.Equal(0, row.highlight));
    }

    [Fact]
    public void A_baccarat_panel_reads_the_record_the_bet_areas_with_their_rates_and_the_week_and_stands_after_blackjacks()
    {
        var ann = Player(new P_PlayerInfo
        {
            type = "BACCARAT",
            gameRecords = new Dictionary<string, long>(StringComparer.Ordinal)
            {
                ["TOTAL_ROUND"] = 300, ["WIN"] = 120, ["DRAW"] = 30, ["LOSE"] = 150, ["BANKER_HANDS_WIN"] = 64, ["BANKER_HANDS_WIN_RATE"] = 53,
                ["BEST_RANK"] = 2,
            },
            topCoinThisWeek = 7_000_000,
            rankThisWeek = 5,
        });
        var vector = PlayerCompareData.Parse(ann, "BACCARAT");

        // An empty set of numbers serves as the second player, so the rows here are judged by the
        // first player's values.
        var rows = PlayerCompareData.Compare(vector, new Dictionary<int, long>(), "BACCARAT");

        PlayerCompareData Row(int label) => rows.Single(row => row.key == LocalizingManager.GetStr("r_pop_friendcompare_baccarat_" + label));
        Assert.Equal(("300", 1), (Row(0).value1, Row(0).highlight));
        Assert.Equal("120/30/150", Row(2).value1);
        // A bet area's row puts the rate behind its wins: 64 wins at 53 give "64(53%)".
        Assert.Equal("64(53%)", Row(9).value1);
        Assert.Equal("2", Row(15).value1);
        Assert.Equal(("5(7M)", "-"), (Row(16).value1, Row(16).value2));
        // Baccarat stands in the order through the registration done in the constructor.
        Assert.Equal(["SLOTMACHINE", "BLACKJACK", "BACCARAT"], PopPlayerComparison.defaultOrder);
    }

    /// <summary>
    /// The title is localized while the node name is not. The slot panel's node is named "Slot",
    /// whereas the card tables' nodes carry their key unchanged.
    /// </summary>
    [Theory]
    [InlineData(PlayerCompareData.Slot, "슬롯", "Slot")]
    [InlineData("BLACKJACK", "블랙잭", "BLACKJACK")]
    [InlineData("BACCARAT", "바카라", "BACCARAT")]
    public void A_game_panel_reads_the_game_in_the_clients_language_and_is_named_by_the_game(string key, string title, string name)
    {
        var popup = EngineObject.Instantiate(PopPlayerComparisonLayout.Build());
        // The argument true includes inactive panels, so the first one is found even if the layout
        // starts hidden.
        var panel = popup.GetComponentsInChildren<ViewPlayerComparePanel>(true)[0];

        panel.InitKey(key);

        Assert.Equal((title, name), (panel.tf_title!.Content, panel.Node.Name));
    }
}
