namespace Cardlume.Net.Pellam;

public class ToC_BALANCE : ToC_PACKETBASE
{
    public int memberCode;
    public int balance;
}
