namespace Cardlume.Net;

/// <summary>
/// Magnet box trade, no members of its own. No sender in the client.
/// </summary>
public class ToS_TRADE_MAGNETBOX : ToS_PACKETBASE
{
}
