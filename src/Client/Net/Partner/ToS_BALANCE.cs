namespace Cardlume.Net.Pellam;

public class ToS_BALANCE : ToS_PACKETBASE
{
    public int memberCode;
}
