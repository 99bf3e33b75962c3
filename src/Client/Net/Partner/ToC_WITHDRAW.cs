namespace Cardlume.Net.Pellam;

public class ToC_WITHDRAW : ToC_PACKETBASE
{
    public int memberCode;
    public int balance;
    public string? reference;
}
