namespace Cardlume.Net;

/// <summary>
/// Completion of a dating: datingId, price the price text paid.
/// </summary>
public class ToS_COMPLETE_DATING : ToS_PACKETBASE
{
    public string? datingId;
    public string? price;
}
