namespace Cardlume.Net;

/// <summary>
/// Session start, always sent with seq 1: initParams the player's table settings as key and value texts.
/// </summary>
public class ToS_INIT : ToS_PACKETBASE
{
    public Dictionary<string, string>? initParams;
}
