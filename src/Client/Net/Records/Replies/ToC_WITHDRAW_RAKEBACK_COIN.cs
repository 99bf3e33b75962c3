namespace Cardlume.Net;

/// <summary>
/// No members of its own.
/// </summary>
public class ToC_WITHDRAW_RAKEBACK_COIN : ToC_PACKETBASE
{
}
