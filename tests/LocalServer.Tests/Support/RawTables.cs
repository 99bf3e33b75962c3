/*
 * Builds the client's message bodies and reads the server's directly on the FlatBuffers runtime,
 * with field numbers written out by hand. RawGameClient enciphers the enter-game table before
 * sending it and reads system errors through here. Both readers start at Root and treat a field
 * missing from the table as its default, 0 or null.
 */
using Google.FlatBuffers;

namespace Cardlume.LocalServer.Tests.Support;

/// <summary>The message tables the tests build and read, written field by field on the FlatBuffers runtime.</summary>
public static class RawTables
{
    public static byte[] EnterGame(string? credential, ushort voice = 0, bool move = false)
    {
        var builder = new FlatBufferBuilder(1);
        // The string must be finished before StartTable, because FlatBuffers refuses to create one
        // while a table is open.
        var credentialOffset = credential is null ? default : builder.CreateString(credential);
        builder.StartTable(3);
        if (credential is not null)
        {
            builder.AddOffset(0, credentialOffset.Value, 0);
        }

        // A value equal to the default passed last is not stored, so voice 0 leaves field 1
        // absent.
        builder.AddUshort(1, voice, 0);
        builder.AddBool(2, move, false);
        builder.Finish(builder.EndTable());
        return builder.SizedByteArray();
    }

    public static byte[] ClientHeartbeat(long timeMs)
    {
        var builder = new FlatBufferBuilder(1);
        builder.StartTable(1);
        builder.AddLong(0, timeMs, 0);
        builder.Finish(builder.EndTable());
        return builder.SizedByteArray();
    }

    /// <summary>Time (0) and ReceiverId (1) of a server heartbeat.</summary>
    public static (long Time, string? ReceiverId) ReadHeartbeat(byte[] body)
    {
        var table = Root(body);
        // Field n has its vtable slot at 4 + 2n, so fields 0 and 1 are at 4 and 6; a result of 0
        // means absent.
        var time = table.__offset(4);
        var receiver = table.__offset(6);
        return (time != 0 ? table.bb.GetLong(table.bb_pos + time) : 0,
            receiver != 0 ? table.__string(table.bb_pos + receiver) : null);
    }

    /// <summary>Title (0) and Message (1) of a system error.</summary>
    public static (string? Title, string? Message) ReadNotiError(byte[] body)
    {
        var table = Root(body);
        var title = table.__offset(4);
        var message = table.__offset(6);
        return (title != 0 ? table.__string(table.bb_pos + title) : null,
            message != 0 ? table.__string(table.bb_pos + message) : null);
    }

    /// <summary>
    /// A finished buffer begins with the offset of its root table.
    /// </summary>
    private static Table Root(byte[] body)
    {
        var buffer = new ByteBuffer(body);
        return new Table(buffer.GetInt(0), buffer);
    }
}
