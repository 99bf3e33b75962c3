namespace Cardlume.LocalServer.GameHost;

/// <summary>
/// A client connection as a table game sees it: the ticket it entered with, and the way to answer it.
/// Sending never blocks; a send to a connection that is closing is dropped.
/// </summary>
public interface ITableClient
{
    /// <summary>A number unique among the connections of this server run.</summary>
    long Id { get; }

    /// <summary>The ticket shown by the enter-game message; null until the connection has entered.</summary>
    TableTicket? Ticket { get; }

    /// <summary>Enciphers and queues one message; false when the connection is closing.</summary>
    bool Send(ushort messageId, ReadOnlySpan<byte> body);

    /// <summary>Sends a system error message (shown as a popup by the client's table).</summary>
    bool SendError(string? title, string? message, string? button = null);

    /// <summary>Stops reading; what was queued is still sent, then the connection is closed.</summary>
    void Close();
}
