namespace Cardlume.LocalServer.Web.Records;

/// <summary>A store receipt (or a paid payment page) to be credited, as key and value texts.</summary>
public class ToS_PAY_STOREPRODUCT : ToS_PACKETBASE
{
    public Dictionary<string, string>? datas;
}
