namespace Cardlume.Baccarat;

/// <summary>The table list driver: a second after it shows, ten full tables of "BCR1K" with random roads fill the list.</summary>
public sealed class TestBCR_NL_UIRoomList : BaccaratTestDriver
{
    public const string Channel = "BCR1K";

    private Action? _fill;

    protected override void OnWake()
    {
        if (Node.Find("BCR_NL_UITableList")?.GetComponent<BCR_NL_UITableList>() is { } list)
        {
            list.select_channel = Channel;
        }
    }

    protected override void OnShow()
    {
        _fill ??= TestRoomList;
        StartRoutine(CommonCallback.SetTimeout(_fill, 1f));
    }

    /// <summary>Ten tables, rooms 1 to 10, six of six players, enterable, each with its own random road.</summary>
    public static void TestRoomList()
    {
        var tables = BCR_NL_TableListManager.Instance;
        tables.list_roomData_filtered.Clear();
        for (int room = 1; room <= 10; room++)
        {
            var table = new BCR_NL_TableData
            {
                roomNum = room,
                channelID = Channel,
                channelData = ChannelData.GetInstance().GetData(Channel),
                playCount = 6,
                maxCount = 6,
                enterable = true,
            };
            table.scoreboard.AddDatas(TestData());
            table.Init();
            tables.list_roomData_filtered.Add(table);
        }
        tables.RaiseRoomList();
    }

    /// <summary>
    /// 30 to 199 rounds, each with a total from 1 to 8 and exactly one pair; a tie is drawn again once, and a second
    /// tie once more, whose side stands (a tie has the chance 1/27).
    /// </summary>
    public static List<BCR_NL_ScoreboardCellData> TestData()
    {
        int count = Dice.Next(30, 200);
        var rounds = new List<BCR_NL_ScoreboardCellData>(count);
        for (int n = 0; n < count; n++)
        {
            int side = Dice.Next(1, 4);
            if (side == BCR_NL_ScoreboardCellData.TYPE_TIE)
            {
                side = Dice.Next(1, 4);
                if (side == BCR_NL_ScoreboardCellData.TYPE_TIE)
                {
                    side = Dice.Next(1, 4);
                }
            }
            bool playerPair = Dice.Next(2) == 0;
            rounds.Add(new BCR_NL_ScoreboardCellData(side, Dice.Next(1, 9), playerPair, !playerPair));
        }
        return rounds;
    }
}
