using System.Globalization;

namespace Cardlume.Net;

/// <summary>
/// Table entry: the enter-game request by channel or room under the five-second re-entry lock, and the choice
/// of the table scene for the connection data that its reply (or a "GAME" init) brings.
/// </summary>
public sealed partial class WebServerManager
{
    /// <summary>The entry kind of the room list screens.</summary>
    public const string ROOMLIST = "ROOMLIST";

    /// <summary>The entry kind that creates a room; its data is the channel name followed by "#!".</summary>
    public const string CREATE = "CREATE";

    private const string RoomDigits = "D5";

    /// <summary>Raised when a table entry brought no connection data.</summary>
    public Action? OnEnterGameFail;

    /// <summary>Raised after the table scene for an entry has been chosen and its load started.</summary>
    public Action? OnEnterGameComplete;

    /// <summary>
    /// Enters a table: locks entry for five seconds, selects the channel, keeps the room index and sends the
    /// enter-game request (dimmed) whose data is the channel, else the room text, else the room index as five
    /// digits ("00042"), else empty. The reply unlocks entry and connects. None, and nothing sent, while entry
    /// is locked.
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
        return SendEnterGame(type, EnterGameData(str_channel, room_idx, str_room_idx));
    }

    /// <summary>
    /// Enters a table of the Baccarat and Blackjack table lists with the given texts: the same lock, the channel
    /// selected, the request sent with <paramref name="str_type"/> and <paramref name="str_data"/> as they are.
    /// </summary>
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
    /// Chooses and loads the table scene for a connection. Without connection data the entry failed
    /// (<see cref="OnEnterGameFail"/>). Otherwise the data is kept for the table's connect, the channel and its
    /// game type become current, the card rooms take the joined channel, and the table of the game type is entered;
    /// then <see cref="OnEnterGameComplete"/>.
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
        TableEntries.Joining(channels.GetChannelName() ?? "");
        TableEntries.Enter(gameType, isReconnect);
        OnEnterGameComplete?.Invoke();
    }

    /// <summary>The enter-game data: the channel, else the room text, else the room index as five digits, else empty.</summary>
    public static string EnterGameData(string? str_channel, int room_idx, string? str_room_idx)
    {
        if (!string.IsNullOrEmpty(str_channel))
        {
            return str_channel;
        }
        if (!string.IsNullOrEmpty(str_room_idx))
        {
            return str_room_idx;
        }
        return room_idx >= 0 ? room_idx.ToString(RoomDigits, CultureInfo.InvariantCulture) : "";
    }

    private RequestObject SendEnterGame(string type, string data)
    {
        var request = Io().Request(new ToS_ENTER_GAME { type = type, data = data }, true);
        request.OnComplete += reply =>
        {
            ResetTimeLockEntergame();
            ConnectFunc((reply as ToC_ENTER_GAME)?.connectGame, false);
        };
        return request;
    }
}
