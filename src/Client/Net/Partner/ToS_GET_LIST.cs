namespace Cardlume.Net.Pellam;

public class ToS_GET_LIST : ToS_PACKETBASE
{
}
