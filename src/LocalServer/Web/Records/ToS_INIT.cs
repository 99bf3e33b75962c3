namespace Cardlume.LocalServer.Web.Records;

/// <summary>Session start (always sequence number 1); the player's table settings.</summary>
public class ToS_INIT : ToS_PACKETBASE
{
    public Dictionary<string, string>? initParams;
}
