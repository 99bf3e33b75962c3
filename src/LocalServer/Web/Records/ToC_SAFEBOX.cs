namespace Cardlume.LocalServer.Web.Records;

/// <summary>The safe transfer echoed; the new amounts travel in the player block.</summary>
public class ToC_SAFEBOX : ToC_PACKETBASE
{
    public string? move;
    public long amount;
}
