namespace Cardlume.LocalServer.Web.Records;

/// <summary>The encoded record and its table's settings.</summary>
public class ToC_RECORD_DATA : ToC_PACKETBASE
{
    public string? data;
    public string? channelData;
}
