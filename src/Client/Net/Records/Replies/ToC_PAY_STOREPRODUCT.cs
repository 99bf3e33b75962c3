namespace Cardlume.Net;

/// <summary>
/// datas echoed.
/// </summary>
public class ToC_PAY_STOREPRODUCT : ToC_PACKETBASE
{
    public Dictionary<string, string>? datas;
}
