namespace Cardlume.Net;

/// <summary>
/// No members of its own; the changed settings come back in C_SettingData.
/// </summary>
public class ToC_CHANGE_SETTING : ToC_PACKETBASE
{
}
