namespace Cardlume.Net;

/// <summary>
/// Setting change: changeSettingDatas maps setting keys (such as "ALLOW_PUSH", "NIGHT_PUSH", "DEVICETOKEN",
/// "CARDPACK", "GIRLCHAR") to new values (and the inventory screens).
/// </summary>
public class ToS_CHANGE_SETTING : ToS_PACKETBASE
{
    public Dictionary<string, string>? changeSettingDatas;
}
