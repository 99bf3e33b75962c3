using System.Globalization;
using Cardlume.Holdem;
using Quenzor.Protocol;

namespace Cardlume.Net;

/// <summary>Entering a table: the enter-game request under the five-second lock, and the hand-over of its reply to the table.</summary>
public sealed partial class WebServerManager
{
    /// <summary>Raised after a table entry reply has been handed to its table.</summary>
    public Action? OnEnterGameComplete;

    /// <summary>
    /// Table entry by channel or room: none (and nothing sent) while entry is locked. The data sent is the
    /// channel when given, else the room text when given, else the room index as five digits when it is 0 or
    /// more, else empty.
    /// </summary>
    public RequestObject? EnterGame(string type, string str_channel, int room_idx, string str_room_idx)
    {
        if (CheckTimeLockEntergame())
        {
            return null;
        }
        SetTimeLockEntergame();
        ChannelData.GetInstance().SetChannelName(str_channel);
        GameServerData.GetInstance().room_idx = room_idx;
        string data = !string.IsNullOrEmpty(str_channel) ? str_channel
            : !string.IsNullOrEmpty(str_room_idx) ? str_room_idx
            : room_idx >= 0 ? room_idx.ToString("D5", CultureInfo.InvariantCulture)
            : "";
        return SendEnterGame(type, data);
    }

    /// <summary>Table entry of the Baccarat and Blackjack lists: the same lock and reply, with the data and type given.</summary>
    public RequestObject? EnterGameBylo(string channel, string str_data, string str_type)
    {
        if (CheckTimeLockEntergame())
        {
            return null;
        }
        SetTimeLockEntergame();
        ChannelData.GetInstance().SetChannelName(channel);
        return SendEnterGame(str_type, str_data);
    }

    /// <summary>
    /// Hands a table connection to its table: keeps the connection data for the table's connect, selects the
    /// channel and its game type, tells the lounge the joined channel, then enters the table of that game type.
    /// Without connection data <see cref="OnEnterGameFail"/> is raised instead.
    /// </summary>
    public void ConnectFunc(P_ConnectGame? connectGame, bool isReconnect)
    {
        if (connectGame is null)
        {
            OnEnterGameFail?.Invoke();
            return;
        }
        GameServerManager.connectGame_save = connectGame;
        var channels = ChannelData.GetInstance();
        channels.SetChannelName(connectGame.chnl);
        var gameType = channels.GetGameType(connectGame.chnl);
        GameServerData.GetInstance().game_type = gameType;
        var lounge = LoungeGameManager.GetInstance();
        if (lounge is not null)
        {
            lounge.curJoinChannelName = connectGame.chnl ?? "";
            lounge.ingameLoungePlaying = false;
            lounge.LoungeGameDataClear();
        }
        EnterTable(gameType, channels.IsCoin(connectGame.chnl), isReconnect, lounge);
        OnEnterGameComplete?.Invoke();
    }

    private static void EnterTable(GameType gameType, bool coinChannel, bool isReconnect, LoungeGameManager? lounge)
    {
        switch (gameType)
        {
            case GameType.Poker7:
                TableEntryHooks.LoadTableScene(TableEntryHooks.Poker7Scene);
                break;
            case GameType.Baduki:
                if (lounge is not null)
                {
                    lounge.ingameLounge = coinChannel;
                    lounge.exitGame = coinChannel ? LOUNGE_ENTER_TYPE.BADUKI : LOUNGE_ENTER_TYPE.NONE;
                }
                TableEntryHooks.LoadTableScene(TableEntryHooks.BadukiScene);
                break;
            case GameType.Holdem:
                if (!TableEntryHooks.IsOpen(TableEntryHooks.HoldemScene))
                {
                    // Connecting to a table that nothing in this client would play is pointless.
                    DropConnection(TableEntryHooks.HoldemScene);
                    break;
                }
                if (lounge is not null)
                {
                    lounge.ingameLounge = true;
                    lounge.exitGame = LOUNGE_ENTER_TYPE.HOLDEM;
                }
                TableEntryHooks.EnterHoldem(isReconnect);
                if (!isReconnect)
                {
                    GameServerManager.ConnectNew();
                    PopupManager.ShowDimmed();
                }
                break;
            case GameType.BlackJack:
                if (!TableEntryHooks.IsOpen(TableEntryHooks.BlackjackScene))
                {
                    DropConnection(TableEntryHooks.BlackjackScene);
                    break;
                }
                if (lounge is not null)
                {
                    lounge.exitGame = LOUNGE_ENTER_TYPE.BLACKJACK;
                }
                TableEntryHooks.EnterBlackjack(isReconnect);
                break;
            case GameType.Baccarat:
                if (!TableEntryHooks.IsOpen(TableEntryHooks.BaccaratScene))
                {
                    DropConnection(TableEntryHooks.BaccaratScene);
                    break;
                }
                TableEntryHooks.EnterBaccarat(isReconnect);
                break;
        }
    }

    private static void DropConnection(string sceneName)
    {
        GameServerManager.connectGame_save = null;
        TableEntryHooks.ShowNotOpen(sceneName);
    }

    private RequestObject SendEnterGame(string type, string data)
    {
        var request = Io().Request(new ToS_ENTER_GAME { type = type, data = data }, true);
        request.OnComplete = reply =>
        {
            ResetTimeLockEntergame();
            ConnectFunc((reply as ToC_ENTER_GAME)?.connectGame, false);
        };
        return request;
    }
}
