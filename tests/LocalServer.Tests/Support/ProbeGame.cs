using System.Collections.Concurrent;
using Cardlume.LocalServer.GameHost;

namespace Cardlume.LocalServer.Tests.Support;

/// <summary>
/// A table game that answers its entry with message 5001 "entered" (or throws on an entry with voice
/// <see cref="ThrowingVoice"/>), echoes every message under its own id, throws on the body "boom",
/// and answers the body "flood" with <see cref="FloodCount"/> messages of 16,000 bytes.
/// </summary>
public sealed class ProbeGame : ITableGame
{
    public const ushort Entered = 5001;
    public const ushort ThrowingVoice = 99;
    public const int FloodCount = 4_000;

    private int _left;
    private int _refusedSends;

    public ConcurrentQueue<TableEntry> Entries { get; } = new();

    public int Left => Volatile.Read(ref _left);

    /// <summary>Sends the connection turned down because it was closing.</summary>
    public int RefusedSends => Volatile.Read(ref _refusedSends);

    public void OnEnter(ITableClient connection, TableEntry entry)
    {
        if (entry.Voice == ThrowingVoice)
        {
            throw new InvalidOperationException("probe entry failure");
        }

        Entries.Enqueue(entry);
        connection.Send(Entered, "entered"u8);
    }

    public void OnMessage(ITableClient connection, ushort messageId, byte[] body)
    {
        if (body.AsSpan().SequenceEqual("boom"u8))
        {
            throw new InvalidOperationException("probe failure");
        }

        if (body.AsSpan().SequenceEqual("flood"u8))
        {
            var big = new byte[16_000];
            for (var i = 0; i < FloodCount; i++)
            {
                if (!connection.Send(messageId, big))
                {
                    Interlocked.Increment(ref _refusedSends);
                }
            }

            return;
        }

        connection.Send(messageId, body);
    }

    public void OnLeave(ITableClient connection) => Interlocked.Increment(ref _left);
}
