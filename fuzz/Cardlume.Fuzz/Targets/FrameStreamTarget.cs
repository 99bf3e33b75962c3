using System.Buffers.Binary;
using Cardlume.Net;
using Quenzor.Protocol;

namespace Cardlume.Fuzz.Targets;

/// <summary>
/// The game-server receive path: bytes arrive in reads of any size, the connection's cutter cuts them
/// into frames and the frame reader deciphers and opens each one, in the order of the read loop.
/// </summary>
/// <remarks>
/// Input: one control byte, then the rest. With the control byte's low bit set the rest is the raw
/// stream. Otherwise the rest is a list of hostile frames (message id, a length byte whose top bit asks
/// for the body to be enciphered under the session key, the body), each sent behind a valid message,
/// so the valid ones must all come through, in order, whatever the hostile ones hold.
/// </remarks>
public sealed class FrameStreamTarget : FuzzTarget
{
    /// <summary>The key the stand-in session deciphers under.</summary>
    public const string SessionKey = "fuzz-session-key";

    private const int ReadSize = 8192;
    private const int LargestFrame = GameServerIO.HEADER_SIZE + ushort.MaxValue;

    public override string Name => "frames";

    public override void Run(ReadOnlySpan<byte> data)
    {
        if (data.Length == 0)
        {
            return;
        }
        if ((data[0] & 1) == 1)
        {
            RunRaw(data[0], data[1..]);
        }
        else
        {
            RunFramed(data[0], data[1..]);
        }
    }

    public override IEnumerable<(string Name, byte[] Data)> Samples()
    {
        var heartbeat = MessageBody.Build(b => GS2C_HEARTBEAT.CreateGS2C_HEARTBEAT(b, 1_700_000_000_000));
        var error = MessageBody.Build(b => GS2C_NOTI_ERROR.CreateGS2C_NOTI_ERROR(b, b.CreateString("Notice"), b.CreateString("room closed")));
        var exit = MessageBody.Build(b => GS2C_NOTI_PLAYER_EXIT.CreateGS2C_NOTI_PLAYER_EXIT(b, 1_700_000_000_000, b.CreateString("player-2")));

        // Hostile-list form: a heartbeat, a plain error and an exit notice enciphered on the wire.
        var framed = new List<byte> { 0 };
        AddHostile(framed, MessageId.GS2C_Heartbeat, heartbeat, encipher: true);
        AddHostile(framed, MessageId.GS2C_NotiError, error, encipher: false);
        AddHostile(framed, MessageId.GS2C_NotiPlayerExit, exit, encipher: true);
        yield return ("three-messages", [.. framed]);

        // Raw form: the same messages as the server puts them on the wire.
        var raw = new List<byte> { 1 };
        raw.AddRange(GameFrameCutter.Frame((ushort)MessageId.GS2C_Heartbeat, Crypt.EncryptBytes(heartbeat, SessionKey)));
        raw.AddRange(GameFrameCutter.Frame((ushort)MessageId.GS2C_NotiError, error));
        raw.AddRange(GameFrameCutter.Frame((ushort)MessageId.GS2C_NotiPlayerExit, Crypt.EncryptBytes(exit, SessionKey)));
        yield return ("wire-stream", [.. raw]);
    }

    private static void AddHostile(List<byte> input, MessageId id, byte[] body, bool encipher)
    {
        // Hostile bodies are at most 127 bytes in this form; the samples fit.
        input.Add((byte)((ushort)id & 0xFF));
        input.Add((byte)((ushort)id >> 8));
        input.Add((byte)(body.Length | (encipher ? 0x80 : 0)));
        input.AddRange(body);
    }

    // Any bytes at all: every byte is either in a cut frame or still held, nothing is invented, and
    // the reader never throws for what it is given.
    private static void RunRaw(byte control, ReadOnlySpan<byte> stream)
    {
        var cutter = new GameFrameCutter();
        var chunks = new Chunker(control, stream.Length);
        long consumed = 0;
        int offset = 0;
        while (offset < stream.Length)
        {
            int size = chunks.Next(stream.Length - offset);
            cutter.Append(stream.Slice(offset, size));
            offset += size;
            while (cutter.TryCut(out var messageId, out var body))
            {
                consumed += GameServerIO.HEADER_SIZE + body.Length;
                GameFrameReader.TryRead(messageId, body, SessionKey, out _, out _);
            }
            Check(consumed + cutter.BufferedCount == offset, "every received byte is cut or held");
            Check(cutter.BufferedCount < LargestFrame, "no more than one incomplete frame is held");
        }
        if (stream.Length >= GameServerIO.HEADER_SIZE)
        {
            // What is held is exactly the incomplete frame at the point the cutting stopped.
            int rest = (int)(stream.Length - consumed);
            if (rest >= GameServerIO.HEADER_SIZE)
            {
                int length = BinaryPrimitives.ReadUInt16LittleEndian(stream[(int)consumed..]);
                Check(rest < GameServerIO.HEADER_SIZE + length, "a complete frame is never held back");
            }
        }
    }

    private static void RunFramed(byte control, ReadOnlySpan<byte> rest)
    {
        var sent = new List<(ushort Id, byte[] Body, string? Tag)>();
        int index = 0;
        int k = 0;
        while (index + 3 <= rest.Length)
        {
            ushort id = BinaryPrimitives.ReadUInt16LittleEndian(rest[index..]);
            int n = rest[index + 2] & 0x7F;
            bool encipher = (rest[index + 2] & 0x80) != 0;
            index += 3;
            n = Math.Min(n, rest.Length - index);
            var hostile = rest.Slice(index, n).ToArray();
            index += n;

            // A valid message in front of each hostile frame; every other one travels plain as a system error.
            var tag = "valid:" + k;
            sent.Add(k % 2 == 0
                ? ((ushort)MessageId.GS2C_NotiGameError, Crypt.EncryptBytes(MessageBody.Build(b =>
                    GS2C_NOTI_GAME_ERROR.CreateGS2C_NOTI_GAME_ERROR(b, k, etypeOffset: b.CreateString(tag))), SessionKey), tag)
                : ((ushort)MessageId.GS2C_NotiError, MessageBody.Build(b =>
                    GS2C_NOTI_ERROR.CreateGS2C_NOTI_ERROR(b, messageOffset: b.CreateString(tag))), tag));
            sent.Add((id, encipher ? Crypt.EncryptBytes(hostile, SessionKey) : hostile, null));
            k++;
        }
        // A valid message last of all, so that a hostile frame at the end is followed too.
        var lastTag = "valid:last";
        sent.Add(((ushort)MessageId.GS2C_NotiError,
            MessageBody.Build(b => GS2C_NOTI_ERROR.CreateGS2C_NOTI_ERROR(b, messageOffset: b.CreateString(lastTag))), lastTag));

        var stream = new List<byte>();
        foreach (var (id, body, _) in sent)
        {
            stream.AddRange(GameFrameCutter.Frame(id, body));
        }
        var wire = stream.ToArray();

        var cutter = new GameFrameCutter();
        var chunks = new Chunker(control, wire.Length);
        var queue = new Queue<SocketRequestObject>();
        var expectedQueue = new Queue<string>();
        int cut = 0;
        int offset = 0;
        while (offset < wire.Length)
        {
            int size = chunks.Next(wire.Length - offset);
            cutter.Append(wire.AsSpan(offset, size));
            offset += size;
            while (cutter.TryCut(out var messageId, out var body))
            {
                Check(cut < sent.Count, "no frame is cut that was not sent");
                var expected = sent[cut++];
                Check(messageId == expected.Id && body.AsSpan().SequenceEqual(expected.Body),
                    "frames are cut whole and in the order sent");
                bool read = GameFrameReader.TryRead(messageId, body, SessionKey, out var request, out _);
                if (expected.Tag is not null)
                {
                    Check(read, "a valid message behind a bad frame is still read");
                    expectedQueue.Enqueue(expected.Tag);
                }
                if (read)
                {
                    queue.Enqueue(request!);
                }
            }
        }
        Check(cut == sent.Count, "every sent frame is cut");
        Check(cutter.BufferedCount == 0, "nothing is held once every frame is complete");

        // The receive queue keeps the arrival order: the valid messages come off it in the order sent,
        // whatever hostile frames were read between them.
        while (queue.Count > 0)
        {
            var request = queue.Dequeue();
            if (expectedQueue.Count > 0 && IsValidTag(request, expectedQueue.Peek()))
            {
                expectedQueue.Dequeue();
            }
        }
        Check(expectedQueue.Count == 0, "the queue hands out the valid messages in arrival order");
    }

    private static bool IsValidTag(SocketRequestObject request, string tag)
    {
        // Only bodies that read whole reach the queue, so reading the tag cannot fail.
        return request.message_id switch
        {
            MessageId.GS2C_NotiError => GS2C_NOTI_ERROR.GetRootAsGS2C_NOTI_ERROR(request.buffer).Message == tag,
            MessageId.GS2C_NotiGameError => GS2C_NOTI_GAME_ERROR.GetRootAsGS2C_NOTI_GAME_ERROR(request.buffer).Etype == tag,
            _ => false,
        };
    }

    /// <summary>Read sizes from 1 to the socket's read size, drawn from the control byte.</summary>
    private struct Chunker(byte control, int total)
    {
        private uint _state = (uint)(control * 2654435761u) ^ (uint)total;

        public int Next(int left)
        {
            _state = _state * 1664525u + 1013904223u;
            // Mostly small reads, now and then a whole socket buffer.
            int size = (_state >> 28) switch
            {
                0 => ReadSize,
                < 8 => 1 + (int)((_state >> 8) % 16),
                _ => 1 + (int)((_state >> 8) % 600),
            };
            return Math.Min(size, left);
        }
    }
}
