namespace Cardlume.LocalServer.Web.Records;

/// <summary>A safe transfer: "CHIP_TO_SAFE", "COIN_TO_SAFE", "CHIP_TO_GAME" or "COIN_TO_GAME", and the amount.</summary>
public class ToS_SAFEBOX : ToS_PACKETBASE
{
    public string? move;
    public long amount;
}
