namespace Cardlume.CardLobbyServices;

/// <summary>
/// Asks for the lottery roulette data of the mini-game screen; no members of its own.
/// </summary>
public class ToS_ROULETTE_INFO : ToS_PACKETBASE
{
}
