namespace Cardlume.Net;

/// <summary>
/// Loss limit: action "RESULT" reads the setting, "CHANGE" saves limitType and blockHour.
/// </summary>
public class ToS_LOSSLIMIT_SETTING : ToS_PACKETBASE
{
    public string? action;
    public string? limitType;
    public string? blockHour;
}
