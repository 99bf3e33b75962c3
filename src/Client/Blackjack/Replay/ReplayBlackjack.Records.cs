using System.Globalization;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Blackjack;

public sealed partial class ReplayBlackjack
{
    /// <summary>The channel keys a stored round must carry.</summary>
    public static readonly string[] RequiredKeys =
        ["GAME", "MONEY", "RULE", "BET_MIN", "BET_MAX", "BCR_TIE_MIN", "BCR_TIE_MAX", "BLACKJACK_SURRENDER", "BETLIST"];

    /// <summary>
    /// The replay's own channel and room: a channel row from the stored settings under the id "REPLAY", made current,
    /// and a room record of its own. False when a required key is missing.
    /// </summary>
    public bool InitChannelData()
    {
        var text = relplay_data?.channelData;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }
        var pairs = StringUtil.ParseTypeValue(text, '&', '=');
        foreach (var key in RequiredKeys)
        {
            if (!pairs.ContainsKey(key))
            {
                return false;
            }
        }
        var row = new TableRowChannel
        {
            ID = ReplayChannel,
            GT = Int(pairs, "GAME"),
            MT = Int(pairs, "MONEY"),
            RT = Int(pairs, "RULE"),
            BET_MIN = Long(pairs, "BET_MIN"),
            BET_MAX = Long(pairs, "BET_MAX"),
            BCR_TIE_MIN = Long(pairs, "BCR_TIE_MIN"),
            BCR_TIE_MAX = Long(pairs, "BCR_TIE_MAX"),
            BLACKJACK_SURRENDER = Int(pairs, "BLACKJACK_SURRENDER"),
            BETLIST = pairs["BETLIST"],
        };
        if (pairs.ContainsKey("CHANNEL_TYPE"))
        {
            row.CHANNEL_TYPE = Int(pairs, "CHANNEL_TYPE");
        }
        var channels = ChannelData.GetInstance();
        channels.dic[ReplayChannel] = row;
        channels.SetChannelName(ReplayChannel);
        var data = BJ_GameData.GetInstance();
        data.Init();
        data.data_loginInfo = new C_GameRoomInfo
        {
            channelId = ReplayChannel,
            roomId = ReplayRoomId,
            gameType = row.GT,
            roomIdx = BJ_GameData.GetRoomNumber(ReplayRoomId),
            maxPlayerCnt = ReplayMaxPlayers,
        };
        GameServerData.GetInstance().game_type = GameType.BlackJack;
        return true;
    }

    /// <summary>
    /// The stored messages: Base64, then raw DEFLATE (under the client's inflation bound), then length-prefixed
    /// records; a record that does not read whole as an action message is left out. False when the text cannot
    /// be read at all.
    /// </summary>
    public bool ParseReplayData()
    {
        list_resp.Clear();
        var text = relplay_data?.data;
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }
        List<byte[]> records;
        try
        {
            records = ZipUtil.DecompressDataList(Convert.FromBase64String(text));
        }
        catch (Exception e) when (e is FormatException or InvalidDataException)
        {
            Log.Warning("Blackjack replay: the stored round does not read: " + e.Message);
            return false;
        }
        foreach (var record in records)
        {
            var buffer = new ByteBuffer(record);
            if (MessageBodyCheck.IsReadable(MessageId.GS2C_BlackJackAction, buffer))
            {
                list_resp.Add(buffer);
            }
            else
            {
                Log.Warning("Blackjack replay: a stored message does not read as an action message and is left out.");
            }
        }
        return true;
    }

    private static int Int(Dictionary<string, string> pairs, string key) =>
        int.TryParse(pairs.GetValueOrDefault(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    private static long Long(Dictionary<string, string> pairs, string key) =>
        long.TryParse(pairs.GetValueOrDefault(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : 0;
}
