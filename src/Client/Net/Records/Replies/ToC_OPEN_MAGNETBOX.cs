namespace Cardlume.Net;

/// <summary>
/// getMagnet: the magnets received; gain_point: points gained. Not read.
/// </summary>
public class ToC_OPEN_MAGNETBOX : ToC_PACKETBASE
{
    public List<string>? getMagnet;
    public int gain_point;
}
