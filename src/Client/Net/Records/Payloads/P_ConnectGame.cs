namespace Cardlume.Net;

/// <summary>
/// The game server of a table visit: host, port (as text), key (the session key of the table, a secret used
/// for the socket encryption), chnl (the channel).
/// </summary>
public class P_ConnectGame
{
    public string? host;
    public string? port;
    public string? key;
    public string? chnl;
}
