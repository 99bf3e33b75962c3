namespace Cardlume.Net.Pellam;

public class ToC_PLAY : ToC_PACKETBASE
{
    public string? url;
    public string? msg;
}
