namespace Cardlume.Net;

/// <summary>
/// girlCharId, costumeId echoed.
/// </summary>
public class ToC_CHANGE_COSTUME : ToC_PACKETBASE
{
    public string? girlCharId;
    public string? costumeId;
}
