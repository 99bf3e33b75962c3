namespace Cardlume.Net;

/// <summary>
/// No members of its own.
/// </summary>
public class ToC_MAGNET_BOARD_REWARD : ToC_PACKETBASE
{
}
