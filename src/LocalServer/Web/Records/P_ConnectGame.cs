namespace Cardlume.LocalServer.Web.Records;

/// <summary>The game server of a table visit; <c>key</c> is the table's session key (a secret).</summary>
public class P_ConnectGame
{
    public string? host;
    public string? port;
    public string? key;
    public string? chnl;
}
