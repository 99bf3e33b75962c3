/*
 * Fills the shared filtered table list with random rows one second after each showing, then raises
 * OnRoomList so that listeners read it. Waking selects the same channel in the list view that the
 * rows carry.
 */
namespace Cardlume.Blackjack;

/// <summary>The table list filled with fifty made-up tables of one channel, each with one to four players on distinct seats.</summary>
public sealed class TestUITableList_blackjack : Component
{
    public const string SceneName = nameof(TestUITableList_blackjack);
    public const string Channel = "BJ10K";
    public const float ListDelay = 1f;

    private const int Tables = 50;
    private const int Seats = 4;

    private Action? _testRoomList;

    protected override void OnWake()
    {
        if (Node.Find("BJ_UITableList")?.GetComponent<BJ_UITableList>() is { } list)
        {
            list.select_channel = Channel;
        }
    }

    protected override void OnShow()
    {
        _testRoomList ??= TestRoomList;
        StartRoutine(CommonCallback.SetTimeout(_testRoomList, ListDelay));
    }

    /// <summary>Fifty tables numbered 1 to 50 become the filtered list, and the list is told.</summary>
    public void TestRoomList()
    {
        if (BJ_TableListManager.GetInstance() is not { } tables)
        {
            return;
        }
        // Fetched once, so all fifty tables refer to the same channel data.
        var row = ChannelData.GetInstance().GetData(Channel);
        // Emptied in place, so another showing replaces the rows instead of adding fifty more.
        tables.list_roomData_filtered.Clear();
        for (int number = 1; number <= Tables; number++)
        {
            // The current card count stays between 1 and 416, below the total of 417: a random
            // value of 0.5 gives 209, and a value of 1 is held at 416 by the cap.
            var table = new BJ_C_TableData
            {
                roomNo = number,
                maxPlayer = 6,
                card_current = 1 + (int)Math.Min(UtilHooks.RandomValue() * 416f, 415f),
                card_total = 417,
                enterable = true,
                channel = Channel,
                channelData = row,
            };
            var seats = ArrayFunc.Range(Seats);
            ArrayFunc.Shuffle(seats);
            // Gives 1 to 4 players: 0.6 makes 2.4, cut to 2, so 3 players. The cap keeps a random
            // value of 1 from giving 5 and running past the seats array.
            int players = 1 + (int)Math.Min(UtilHooks.RandomValue() * Seats, Seats - 1);
            // Taking the first entries of the shuffled array gives distinct seats without drawing
            // again, so no dictionary key is overwritten and playerCnt equals players.
            for (int i = 0; i < players; i++)
            {
                table.dic_info[seats[i]] = new BJ_C_PlayerPreview
                {
                    index_seat = seats[i],
                    playerId = "",
                    nickname = "ID_" + seats[i],
                    avatar = BJ_TestFabric.GetRandomAvatar(),
                    money = BJ_TestFabric.GetRandomMoney(),
                    isMainSeat = true,
                };
            }
            table.playerCnt = table.dic_info.Count;
            tables.list_roomData_filtered.Add(table);
        }
        tables.OnRoomList?.Invoke();
    }
}
