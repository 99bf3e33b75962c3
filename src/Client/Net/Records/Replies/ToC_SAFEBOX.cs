namespace Cardlume.Net;

/// <summary>
/// move, amount echoed.
/// </summary>
public class ToC_SAFEBOX : ToC_PACKETBASE
{
    public string? move;
    public long amount;
}
