namespace Cardlume.Net;

/// <summary>
/// Recommended players, no members of its own.
/// </summary>
public class ToS_RECOMMENDED_FRIENDS : ToS_PACKETBASE
{
}
