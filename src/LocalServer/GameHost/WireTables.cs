using Google.FlatBuffers;

namespace Cardlume.LocalServer.GameHost;

/// <summary>
/// The few message tables the connection host reads and writes itself (enter-game, heartbeat,
/// system error), built and read field by field on the FlatBuffers runtime. Field n of a table has
/// its vtable entry at offset 4 + 2n; absent fields read as their defaults.
/// </summary>
internal static class WireTables
{
    /// <summary>GS2C_NOTI_ERROR: Title (0), Message (1), Button (2), all strings.</summary>
    public static byte[] NotiError(string? title, string? message, string? button)
    {
        var builder = new FlatBufferBuilder(64);
        var buttonOffset = button is null ? default : builder.CreateString(button);
        var messageOffset = message is null ? default : builder.CreateString(message);
        var titleOffset = title is null ? default : builder.CreateString(title);
        builder.StartTable(3);
        if (button is not null)
        {
            builder.AddOffset(2, buttonOffset.Value, 0);
        }

        if (message is not null)
        {
            builder.AddOffset(1, messageOffset.Value, 0);
        }

        if (title is not null)
        {
            builder.AddOffset(0, titleOffset.Value, 0);
        }

        builder.Finish(builder.EndTable());
        return builder.SizedByteArray();
    }

    /// <summary>GS2C_HEARTBEAT: Time (0, long, Unix milliseconds), ReceiverId (1, string).</summary>
    public static byte[] Heartbeat(long timeMs, string? receiverId)
    {
        var builder = new FlatBufferBuilder(64);
        var receiverOffset = receiverId is null ? default : builder.CreateString(receiverId);
        builder.StartTable(2);
        builder.AddLong(0, timeMs, 0);
        if (receiverId is not null)
        {
            builder.AddOffset(1, receiverOffset.Value, 0);
        }

        builder.Finish(builder.EndTable());
        return builder.SizedByteArray();
    }

    /// <summary>C2GS_ENTER_GAME: Credential (0, string), Voice (1, 16-bit enumeration), Move (2, bool).</summary>
    public static bool TryReadEnterGame(byte[] body, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out EnterGameFields? fields)
    {
        fields = null;
        try
        {
            if (!TryOpenRoot(body, out var table))
            {
                return false;
            }

            var credentialAt = table.__offset(4);
            var voiceAt = table.__offset(6);
            var moveAt = table.__offset(8);
            fields = new EnterGameFields(
                credentialAt != 0 ? table.__string(table.bb_pos + credentialAt) : null,
                voiceAt != 0 ? table.bb.GetUshort(table.bb_pos + voiceAt) : (ushort)0,
                moveAt != 0 && table.bb.Get(table.bb_pos + moveAt) != 0);
            return true;
        }
        catch (Exception exception) when (exception is ArgumentException or IndexOutOfRangeException or InvalidOperationException)
        {
            // Offsets pointing outside the body: the table is malformed.
            return false;
        }
    }

    private static bool TryOpenRoot(byte[] body, out Table table)
    {
        table = default;
        if (body.Length < 4)
        {
            return false;
        }

        var buffer = new ByteBuffer(body);
        var root = buffer.GetInt(0);
        if (root < 4 || root > body.Length - 4)
        {
            return false;
        }

        table = new Table(root, buffer);
        var vtable = root - buffer.GetInt(root);
        if (vtable < 0 || vtable > body.Length - 4 || vtable + buffer.GetUshort(vtable) > body.Length)
        {
            return false;
        }

        return true;
    }
}
