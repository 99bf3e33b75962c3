namespace Cardlume.LocalServer.Web.Records;

/// <summary>A play: its grade ("G1" the best), the price paid, "success", and the drawn numbers, the group wheel's first.</summary>
public class ToC_PLAY_ROULETTE : ToC_PACKETBASE
{
    public string? grade;
    public string? price;
    public string? result;
    public string? resultNumber;
}
