namespace Cardlume.CardLobbyServices;

/// <summary>
/// rouletteInfo: the drawn numbers, the roulette number lists and the prizes of the mini-game screen.
/// </summary>
public class ToC_ROULETTE_INFO : ToC_PACKETBASE
{
    public P_RouletteInfo? rouletteInfo;
}
