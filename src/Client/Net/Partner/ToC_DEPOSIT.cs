namespace Cardlume.Net.Pellam;

public class ToC_DEPOSIT : ToC_PACKETBASE
{
    public int memberCode;
    public int balance;
    public string? reference;
}
