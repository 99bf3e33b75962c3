namespace Cardlume.Net;

/// <summary>
/// Client check: store "playstore", version as in ToS_HELLO, device the device model, osVer the
/// operating-system version.
/// </summary>
public class ToS_CHECK_CLIENT
{
    public string? store;
    public string? version;
    public string? device;
    public string? osVer;
}
