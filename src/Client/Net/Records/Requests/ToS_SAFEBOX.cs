namespace Cardlume.Net;

/// <summary>
/// Safe box transfer: move "COIN_TO_SAFE", "CHIP_TO_SAFE", "COIN_TO_GAME" or "CHIP_TO_GAME", amount (safe box
/// screen).
/// </summary>
public class ToS_SAFEBOX : ToS_PACKETBASE
{
    public string? move;
    public long amount;
}
