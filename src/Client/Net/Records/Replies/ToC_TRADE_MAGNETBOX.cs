namespace Cardlume.Net;

/// <summary>
/// No members of its own.
/// </summary>
public class ToC_TRADE_MAGNETBOX : ToC_PACKETBASE
{
}
