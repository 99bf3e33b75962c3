using System.Diagnostics;
using Cardlume.Engine;

namespace Cardlume.App;

/// <summary>Opens a web address in the desktop's own browser (the engine has already refused anything but http and https).</summary>
public sealed class SystemBrowser : IUrlOpener
{
    public void Open(string url)
    {
        var start = OperatingSystem.IsLinux()
            ? new ProcessStartInfo("xdg-open") { ArgumentList = { url } }
            : new ProcessStartInfo(url) { UseShellExecute = true };
        start.UseShellExecute = !OperatingSystem.IsLinux();
        using var process = Process.Start(start);
    }
}
