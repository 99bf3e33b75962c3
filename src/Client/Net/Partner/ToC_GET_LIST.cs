namespace Cardlume.Net.Pellam;

public class ToC_GET_LIST : ToC_PACKETBASE
{
    public List<P_LIST>? list;
}
