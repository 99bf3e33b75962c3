namespace Cardlume.CardLobbyServices;

/// <summary>
/// One roulette play: price the chosen price as a goods type word, ":" and an amount.
/// </summary>
public class ToS_PLAY_ROULETTE : ToS_PACKETBASE
{
    public string? price;
}
