namespace Cardlume.LocalServer.Web.Records;

/// <summary>girlCharId and costumeId echoed; the characters block carries the change.</summary>
public class ToC_CHANGE_COSTUME : ToC_PACKETBASE
{
    public string? girlCharId;
    public string? costumeId;
}
