namespace Cardlume.Net;

/// <summary>
/// Big-win banner list, no members of its own.
/// </summary>
public class ToS_GAME_BANNER_DATA : ToS_PACKETBASE
{
}
