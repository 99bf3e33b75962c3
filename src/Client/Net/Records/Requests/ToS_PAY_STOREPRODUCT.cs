namespace Cardlume.Net;

/// <summary>
/// Completion of a store purchase: datas the store receipt as key and value texts, signature included.
/// </summary>
public class ToS_PAY_STOREPRODUCT : ToS_PACKETBASE
{
    public Dictionary<string, string>? datas;
}
