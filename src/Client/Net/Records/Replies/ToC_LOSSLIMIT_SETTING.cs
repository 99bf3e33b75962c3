namespace Cardlume.Net;

/// <summary>
/// action echoed; resultDatas: "LIMIT_TYPE", "BLOCK_HOUR", "LEFT_COUNT", "LIMIT_TYPE_LIST",
/// "BLOCK_HOUR_LIST".
/// </summary>
public class ToC_LOSSLIMIT_SETTING : ToC_PACKETBASE
{
    public string? action;
    public Dictionary<string, string>? resultDatas;
}
