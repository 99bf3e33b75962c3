namespace Cardlume.LocalServer.Web.Records;

/// <summary>The client check of every start.</summary>
public class ToS_CHECK_CLIENT
{
    public string? store;
    public string? version;
    public string? device;
    public string? osVer;
}
