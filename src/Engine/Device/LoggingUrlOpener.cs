namespace Cardlume.Engine;

/// <summary>The default opener: it only logs, so that nothing leaves the machine until a host plugs in a browser.</summary>
public sealed class LoggingUrlOpener : IUrlOpener
{
    public void Open(string url) => Log.Info("Open URL: " + url);
}
