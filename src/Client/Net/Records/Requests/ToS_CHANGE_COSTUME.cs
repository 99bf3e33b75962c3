namespace Cardlume.Net;

/// <summary>
/// Costume change of a dating character: girlCharId, costumeId.
/// </summary>
public class ToS_CHANGE_COSTUME : ToS_PACKETBASE
{
    public string? girlCharId;
    public string? costumeId;
}
