namespace Cardlume.LocalServer.Web.Records;

/// <summary>The changed settings come back in <c>C_SettingData</c>.</summary>
public class ToC_CHANGE_SETTING : ToC_PACKETBASE
{
}
