/*
 * Checks how the lobby's table list is built from a server reply and how a table's road is summed
 * up and drawn. The first two tests read the shared Reply: one feeds it whole to the list
 * manager's singleton, the other parses single entries of it. The last test builds a real list
 * item and steps the Host frame by frame, because the road view fills in over several frames.
 * State set on the singletons has to be in place before the reply is parsed.
 */
using Cardlume.Baccarat;
using Cardlume.Client.Tests.Core;
using Cardlume.Core;
using Cardlume.Net;

namespace Cardlume.Client.Tests.Baccarat;

public sealed class TableListTests : HostTest
{
    /// <summary>
    /// Keys are out of number order so that sorting shows. Entries 5, 6, 8 and 9 each break one
    /// rule for a BCR1K player: the super-six kind, a second server prefix, an unknown channel, and
    /// a table both empty and closed. Table 7 is closed as well but has players, so it stays.
    /// </summary>
    private static readonly Dictionary<string, P_RoomData> Reply = new()
    {
        ["GS1_BCR1K_012"] = new P_RoomData { channel = "BCR1K", roomNo = 12, playerCnt = 2, maxPlayer = 7, enterable = true },
        ["GS1_BCR1K_003"] = new P_RoomData { channel = "BCR1K", roomNo = 3, playerCnt = 0, maxPlayer = 7, enterable = true, options = "gICAgIACQEBAQA==" },
        ["GS1_BCR1K_007"] = new P_RoomData { channel = "BCR1K", roomNo = 7, playerCnt = 4, maxPlayer = 7, enterable = false },
        ["GS1_BCR1K_009"] = new P_RoomData { channel = "BCR1K", roomNo = 9, playerCnt = 0, maxPlayer = 7, enterable = false },
        ["GS1_BCR10K_004"] = new P_RoomData { channel = "BCR10K", roomNo = 4, playerCnt = 1, maxPlayer = 7, enterable = true },
        ["GS1_SBCR10K_005"] = new P_RoomData { channel = "SBCR10K", roomNo = 5, playerCnt = 1, maxPlayer = 7, enterable = true },
        ["GS2_BCR1K_006"] = new P_RoomData { channel = "BCR1K", roomNo = 6, playerCnt = 1, maxPlayer = 7, enterable = true },
        ["GS1_BCRX_008"] = new P_RoomData { channel = "NOPE", roomNo = 8, playerCnt = 1, maxPlayer = 7, enterable = true },
    };

    [Theory]
    [InlineData("BCR1K", new[] { 3, 4, 7, 12 }, new[] { 3, 7, 12 })]
    [InlineData("SBCR10K", new[] { 5 }, new[] { 5 })]
    public void A_reply_keeps_the_first_server_s_tables_of_the_kind_in_play_sorted_and_filtered_by_channel(string channel, int[] kept, int[] shown)
    {
        var tables = BCR_NL_TableListManager.Instance;
        tables.str_channel = channel;
        // The kind in play decides which tables survive parsing, so the flag must match the
        // channel before ParseData runs.
        BCR_NL_GameData.GetInstance().isSuper6 = channel.Contains("SBCR", StringComparison.Ordinal);

        tables.ParseData(new ToC_ROOM_DATA { roomData = Reply });

        // For BCR1K the full list still holds table 4 of BCR10K, the same kind in another channel;
        // the filtered list drops it.
        Assert.Equal(kept, tables.list_roomData.Select(t => t.roomNum));
        Assert.Equal(shown, tables.list_roomData_filtered.Select(t => t.roomNum));
    }

    [Fact]
    public void A_table_s_shares_of_winners_come_from_its_road_and_a_table_without_rounds_has_none()
    {
        var table = BCR_NL_TableData.Parse("GS1_BCR1K_003", Reply["GS1_BCR1K_003"])!;
        var empty = BCR_NL_TableData.Parse("GS1_BCR1K_012", Reply["GS1_BCR1K_012"])!;

        // Shares are fractions of one, here 0.5 + 0.1 + 0.4. Entry 12 carries no options, and its
        // shares must come out as zeros.
        Assert.Equal((0.5f, 0.1f, 0.4f), (table.playerWinRate, table.tieWinRate, table.bankerWinRate));
        Assert.Equal((0f, 0f, 0f), (empty.playerWinRate, empty.tieWinRate, empty.bankerWinRate));
    }

    [Fact]
    public void A_table_list_road_shows_its_last_fifteen_columns_one_column_a_frame()
    {
        TestClient.Register();
        var node = BaccaratPopupLayouts.TableItem(900f).Build();
        Host.Step();
        var board = node.Find("go/board/viewScoreboard")!.GetComponent<BCR_NL_ViewScoreboard_R>()!;
        var road = new BCR_NL_ScoreboardData(BCR_NL_ScoreboardData.TYPE.bigRoad);
        // Twenty alternating winners make twenty columns of one cell, since a change of winner
        // starts a new column in a big road. The cell count therefore equals the column count.
        road.AddDatas(Shoes.Parse(string.Join(" ", Enumerable.Range(0, 20).Select(i => i % 2 == 0 ? "B" : "P"))));

        board.Init(road);
        Host.Step(3);
        // After three frames the road must be started but unfinished; a view that built everything
        // at once would already hold 15 cells.
        Assert.InRange(board.list_go.Count, 1, 5);
        Host.Step(20);

        // 20 columns less the 15 shown leaves column 5 as the first, and its cell must sit at x 0,
        // not at its place in the full road.
        Assert.Equal(5, board.FirstColumn());
        Assert.Equal(15, board.list_go.Count);
        Assert.Equal(0f, board.list_go.Min(cell => cell.LocalPosition.X));
    }
}
