namespace Cardlume.LocalServer.Web.Records;

/// <summary>Dresses an owned character in an owned costume of its own.</summary>
public class ToS_CHANGE_COSTUME : ToS_PACKETBASE
{
    public string? girlCharId;
    public string? costumeId;
}
