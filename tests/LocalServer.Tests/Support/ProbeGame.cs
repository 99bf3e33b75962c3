using System.Collections.Concurrent;
using Cardlume.LocalServer.GameHost;

namespace Cardlume.LocalServer.Tests.Support;

/// <summary>
/// A table game that answers its entry with message 5001 "entered", echoes every message under
/// its own id, and throws on the body "boom".
/// </summary>
public sealed class ProbeGame : ITableGame
{
    public const ushort Entered = 5001;

    private int _left;

    public ConcurrentQueue<TableEntry> Entries { get; } = new();

    public int Left => Volatile.Read(ref _left);

    public void OnEnter(TableConnection connection, TableEntry entry)
    {
        Entries.Enqueue(entry);
        connection.Send(Entered, "entered"u8);
    }

    public void OnMessage(TableConnection connection, ushort messageId, byte[] body)
    {
        if (body.AsSpan().SequenceEqual("boom"u8))
        {
            throw new InvalidOperationException("probe failure");
        }

        connection.Send(messageId, body);
    }

    public void OnLeave(TableConnection connection) => Interlocked.Increment(ref _left);
}
