namespace Cardlume.Baccarat;

/// <summary>One table of a Baccarat table list: its room, players, channel row, big road and the shares of the winners.</summary>
public sealed class BCR_NL_TableData
{
    public string channelID = "";
    public string roomID = "";
    public int roomNum;
    public int playCount;
    public int maxCount;
    public bool enterable;
    public TableRowChannel? channelData;

    /// <summary>The table's big road, filled from the list entry's scoreboard record.</summary>
    public readonly BCR_NL_ScoreboardData scoreboard = new(BCR_NL_ScoreboardData.TYPE.bigRoad);

    public float playerWinRate;
    public float tieWinRate;
    public float bankerWinRate;

    /// <summary>A table of the list, or none for a room that is closed and empty.</summary>
    public static BCR_NL_TableData? Parse(string str_data, P_RoomData info)
    {
        if (!info.enterable && info.playerCnt == 0)
        {
            return null;
        }
        var data = new BCR_NL_TableData
        {
            channelID = info.channel ?? "",
            roomID = str_data,
            roomNum = info.roomNo,
            playCount = info.playerCnt,
            maxCount = info.maxPlayer,
            enterable = info.enterable,
            channelData = ChannelData.GetInstance().GetData(info.channel),
        };
        data.scoreboard.AddDatas(BCR_NL_ScoreboardData.Parsing(info.options));
        data.Init();
        return data;
    }

    /// <summary>The shares of player wins, ties and banker wins (Super Six wins count as banker wins) in the road.</summary>
    public void Init()
    {
        int p = scoreboard.player;
        int t = scoreboard.tie;
        int b = scoreboard.banker + scoreboard.super6;
        int n = p + t + b;
        playerWinRate = GetRate(p, n);
        tieWinRate = GetRate(t, n);
        bankerWinRate = GetRate(b, n);
    }

    public static float GetRate(int n, int sum) => n > 0 ? (float)n / sum : 0f;
}
