/*
 * Turns one room of the web reply into a table the list can show. Parse copies the plain fields,
 * reads the shoe from the options text, then expands the players into one preview per seat held,
 * keyed by seat index in dic_info. BJ_TableListManager calls it for rooms whose channel is known,
 * then sorts and filters the results.
 */
using System.Globalization;

namespace Cardlume.Blackjack;

/// <summary>One table of the web room list: its key, channel, room number, seats, shoe and the players on its seats.</summary>
public sealed class BJ_C_TableData
{
    /// <summary>The room key the list names the table by; sent back to enter it.</summary>
    public string str_data = "";
    public string? channel;
    public TableRowChannel? channelData;
    public int roomNo;
    public int playerCnt;
    public int maxPlayer;
    public bool enterable;
    public readonly Dictionary<int, BJ_C_PlayerPreview> dic_info = new();
    public int card_current;
    public int card_total;

    public static BJ_C_TableData Parse(string key, P_RoomData room)
    {
        ArgumentNullException.ThrowIfNull(room);
        var table = new BJ_C_TableData
        {
            str_data = key,
            channel = room.channel,
            roomNo = room.roomNo,
            playerCnt = room.playerCnt,
            maxPlayer = room.maxPlayer,
            enterable = room.enterable,
            channelData = ChannelData.GetInstance().GetData(room.channel),
        };
        // Options of "120/312" give card_current 120 and card_total 312. Without exactly two
        // parts, or with a non-numeric first part, both stay 0; a non-numeric second part zeroes
        // only the total.
        var shoe = (room.options ?? "").Split('/');
        if (shoe.Length == 2 && int.TryParse(shoe[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int current))
        {
            table.card_current = current;
            table.card_total = int.TryParse(shoe[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int total) ? total : 0;
        }
        if (room.playerInfos is null)
        {
            return table;
        }
        foreach (var (playerId, texts) in room.playerInfos)
        {
            if (BJ_C_PlayerPreviewRaw.Parse(texts) is not { } raw)
            {
                continue;
            }
            raw.playerId = playerId;
            for (int i = 0; i < raw.list_seatIndex.Count; i++)
            {
                var preview = BJ_C_PlayerPreview.Parse(raw);
                preview.index_seat = raw.list_seatIndex[i];
                // Seats "2,0" give two previews, and the one for seat 2, listed first, is the main
                // seat.
                preview.isMainSeat = i == 0;
                // The indexer overwrites, so a seat listed twice keeps the last preview instead of
                // throwing.
                table.dic_info[preview.index_seat] = preview;
            }
        }
        return table;
    }
}
