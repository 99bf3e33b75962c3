namespace Cardlume.Net;

/// <summary>
/// datingId echoed.
/// </summary>
public class ToC_DATING_REWARD : ToC_PACKETBASE
{
    public string? datingId;
}
