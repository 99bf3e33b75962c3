namespace Cardlume.Net;

public sealed partial class WebServerManager
{
    /// <summary>Requests a game's ranking and initialises the ranking screen with the reply.</summary>
    public void SendRequestRanking(short gameType, HistoryType historyType)
    {
        var data = new ToS_HISTORY_DATA { gameType = gameType, historyType = (int)historyType };
        Io().Request(data, true).OnComplete = reply =>
        {
            if (reply is ToC_HISTORY_DATA history)
            {
                NamedScreens.InitRanking(history);
            }
        };
    }

    /// <summary>Requests a played game's record and hands the reply to <paramref name="callBack"/>.</summary>
    public void SendRequestReplay(string gameId, Action<ToC_RECORD_DATA>? callBack)
    {
        Io().Request(new ToS_RECORD_DATA { gameId = gameId }, true).OnComplete = reply =>
        {
            if (reply is ToC_RECORD_DATA record)
            {
                callBack?.Invoke(record);
            }
        };
    }

    /// <summary>Requests the slot big-win banners without the waiting screen.</summary>
    public void SendRequestRankingBigWinList()
    {
        Io().Request(new ToS_GAME_BANNER_DATA(), false).OnComplete = reply =>
        {
            if (reply is ToC_GAME_BANNER_DATA banners)
            {
                NamedScreens.InitBigWinList(banners.banner);
            }
        };
    }
}
