using System.Globalization;
using System.Text;
using System.Text.Json;
using Google.FlatBuffers;
using Quenzor.Protocol;

namespace Cardlume.Baccarat;

/// <summary>
/// A stored Baccarat round read from its replay text: standard Base64 of a raw DEFLATE stream of a UTF-8 JSON
/// array of strings, each "id|seconds|Base64 body". Reading is strict, since the text comes from outside: the
/// inflated size and the number of messages are capped, only the table's own round messages are kept, every
/// body must read whole as its message's table, and any fault refuses the whole record with a reason.
/// </summary>
public sealed class BaccaratReplayRecord
{
    /// <summary>A replay of one round is a few kilobytes; this leaves ample room and refuses inflation bombs.</summary>
    public const int MaxInflatedBytes = 1024 * 1024;

    /// <summary>The most messages a record may hold.</summary>
    public const int MaxMessages = 4096;

    /// <summary>The messages a recorded round may replay: the table's state, the round, the seats' bets and their seats.</summary>
    public static readonly MessageId[] Playable =
    [
        MessageId.GS2C_BaccaratRoomData,
        MessageId.GS2C_BaccaratGameData,
        MessageId.GS2C_BaccaratBetting,
        MessageId.GS2C_BaccaratEmotion,
        MessageId.GS2C_BaccaratExitReserved,
        MessageId.GS2C_BaccaratPlayerEnter,
        MessageId.GS2C_BaccaratPlayerSitOut,
    ];

    private BaccaratReplayRecord()
    {
    }

    public List<MessageId> Ids { get; } = [];

    public List<long> Times { get; } = [];

    public List<ByteBuffer> Bodies { get; } = [];

    public int Count => Ids.Count;

    /// <summary>Reads a record; false with a reason (for the log, never shown with the data) and no message when it is refused.</summary>
    public static bool TryParse(string? data, out BaccaratReplayRecord record, out string reason)
    {
        var read = new BaccaratReplayRecord();
        bool ok = TryRead(read, data, out reason);
        record = ok ? read : new BaccaratReplayRecord();
        return ok;
    }

    private static bool TryRead(BaccaratReplayRecord record, string? data, out string reason)
    {
        reason = "";
        if (string.IsNullOrEmpty(data))
        {
            reason = "the record is empty";
            return false;
        }
        byte[] json;
        try
        {
            json = ZipUtil.Decompress(Convert.FromBase64String(data), MaxInflatedBytes);
        }
        catch (FormatException)
        {
            reason = "the record is not Base64";
            return false;
        }
        catch (InvalidDataException)
        {
            reason = "the record does not inflate (corrupt or too large)";
            return false;
        }
        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                reason = "the record is not a list of messages";
                return false;
            }
            if (document.RootElement.GetArrayLength() > MaxMessages)
            {
                reason = "the record holds too many messages";
                return false;
            }
            int n = 0;
            foreach (var element in document.RootElement.EnumerateArray())
            {
                if (element.ValueKind != JsonValueKind.String || !record.TryAdd(element.GetString()!, out reason))
                {
                    reason = "message " + n.ToString(CultureInfo.InvariantCulture) + ": " + (reason.Length > 0 ? reason : "not a text");
                    return false;
                }
                n++;
            }
        }
        catch (JsonException)
        {
            reason = "the record is not JSON";
            return false;
        }
        if (record.Count == 0)
        {
            reason = "the record holds no message";
            return false;
        }
        return true;
    }

    /// <summary>A record text of messages (the inverse of <see cref="TryParse"/>), for recordings made in tests and developer scenes.</summary>
    public static string Encode(IEnumerable<(MessageId Id, long Time, byte[] Body)> messages)
    {
        var lines = new List<string>();
        foreach (var (id, time, body) in messages)
        {
            lines.Add(((int)id).ToString(CultureInfo.InvariantCulture) + "|" + time.ToString(CultureInfo.InvariantCulture) + "|" + Convert.ToBase64String(body));
        }
        var json = JsonSerializer.Serialize(lines, BaccaratReplayJson.Default.ListString);
        return Convert.ToBase64String(ZipUtil.Compress(Encoding.UTF8.GetBytes(json)));
    }

    private bool TryAdd(string line, out string reason)
    {
        reason = "";
        var fields = line.Split('|');
        if (fields.Length != 3)
        {
            reason = "not three fields";
            return false;
        }
        if (!int.TryParse(fields[0], NumberStyles.None, CultureInfo.InvariantCulture, out int id) || Array.IndexOf(Playable, (MessageId)id) < 0)
        {
            reason = "not a message of the table";
            return false;
        }
        if (!long.TryParse(fields[1], NumberStyles.None, CultureInfo.InvariantCulture, out long time)
            || (Times.Count > 0 && time != 0 && Times[^1] != 0 && time < Times[^1]))
        {
            reason = "its time is not a time after the one before";
            return false;
        }
        byte[] body;
        try
        {
            body = Convert.FromBase64String(fields[2]);
        }
        catch (FormatException)
        {
            reason = "its body is not Base64";
            return false;
        }
        var buffer = MessageBody.Open(body);
        if (!MessageBodyCheck.IsReadable((MessageId)id, buffer))
        {
            reason = "its body does not read as its message";
            return false;
        }
        Ids.Add((MessageId)id);
        Times.Add(time);
        Bodies.Add(buffer);
        return true;
    }
}
