namespace Cardlume.Net.Pellam;

public class ToS_PLAY : ToS_PACKETBASE
{
    public int memberCode;
    public int gameId;
}
