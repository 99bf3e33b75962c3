namespace Cardlume.LocalServer.Web.Records;

/// <summary>The receipt's acceptance: its transaction and product, and whether this request credited it.</summary>
public class ToC_PAY_STOREPRODUCT : ToC_PACKETBASE
{
    public Dictionary<string, string>? datas;
}
