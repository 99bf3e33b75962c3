namespace Cardlume.Net;

/// <summary>
/// data: the encoded replay record that the replay views play back; channelData: the table's settings as
/// "&amp;"-joined key and value pairs ("GAME", "MONEY", "RULE", "BET_MIN", "BET_MAX", ...).
/// </summary>
public class ToC_RECORD_DATA : ToC_PACKETBASE
{
    public string? data;
    public string? channelData;
}
