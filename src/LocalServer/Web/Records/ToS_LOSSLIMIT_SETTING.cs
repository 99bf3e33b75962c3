namespace Cardlume.LocalServer.Web.Records;

/// <summary>Reading ("RESULT") or changing ("CHANGE") the player's loss limit.</summary>
public class ToS_LOSSLIMIT_SETTING : ToS_PACKETBASE
{
    public string? action;
    public string? limitType;
    public string? blockHour;
}
