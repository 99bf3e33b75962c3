namespace Cardlume.CardLobbyServices;

/// <summary>
/// The roulette play result: grade, price, result ("success" when the play is valid) and resultNumber.
/// </summary>
public class ToC_PLAY_ROULETTE : ToC_PACKETBASE
{
    public string? grade;
    public string? price;
    public string? result;
    public string? resultNumber;
}
