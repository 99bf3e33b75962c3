namespace Cardlume.Net;

/// <summary>
/// Lobby entry, no members of its own (also the lounge switch of the card rooms).
/// </summary>
public class ToS_LOBBY : ToS_PACKETBASE
{
}
