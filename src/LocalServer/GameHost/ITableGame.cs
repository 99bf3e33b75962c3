namespace Cardlume.LocalServer.GameHost;

/// <summary>
/// A table game served on the game-server port. The host does the framing, the cipher, the
/// enter-game check and the heartbeats; a game sees deciphered bodies and answers through the
/// connection. Calls for one connection come one at a time and in arrival order; calls for
/// different connections may come at the same time, so a game guards the state they share.
/// An exception thrown by a call closes that connection with an error message.
/// </summary>
public interface ITableGame
{
    /// <summary>The connection has shown a valid ticket for this game.</summary>
    void OnEnter(ITableClient connection, TableEntry entry);

    /// <summary>A deciphered message of an entered connection (heartbeats excepted).</summary>
    void OnMessage(ITableClient connection, ushort messageId, byte[] body);

    /// <summary>The connection has ended, for whatever reason; nothing more can be sent on it.</summary>
    void OnLeave(ITableClient connection);
}
