namespace Cardlume.LocalServer.Web.Records;

/// <summary>Setting changes by key.</summary>
public class ToS_CHANGE_SETTING : ToS_PACKETBASE
{
    public Dictionary<string, string>? changeSettingDatas;
}
