namespace Cardlume.Net.Pellam;

public class ToS_WITHDRAW : ToS_PACKETBASE
{
    public int memberCode;
}
