namespace Cardlume.Net;

/// <summary>
/// As ToC_OPEN_MAGNETBOX. Not read.
/// </summary>
public class ToC_TEST_OPEN_MAGNETBOX : ToC_PACKETBASE
{
    public List<string>? getMagnet;
    public int gain_point;
}
