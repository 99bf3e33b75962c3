namespace Cardlume.Net.Pellam;

public class ToS_DEPOSIT : ToS_PACKETBASE
{
    public int memberCode;
    public int point;
    public string? transactionID;
}
