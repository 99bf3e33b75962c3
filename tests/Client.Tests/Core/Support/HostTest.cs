using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core;

/// <summary>A test on a fresh headless engine; the engine reset also returns the client's singletons and bus to their start.</summary>
public abstract class HostTest : IDisposable
{
    protected HostTest()
    {
        Host = HeadlessHost.Start();
    }

    protected HeadlessHost Host { get; }

    /// <summary>Developer log lines that name the text.</summary>
    protected List<string> LogLinesWith(string text)
    {
        var lines = new List<string>();
        foreach (var entry in Host.Logs)
        {
            if (entry.Message.Contains(text, StringComparison.Ordinal))
            {
                lines.Add(entry.Message);
            }
        }
        return lines;
    }

    public virtual void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
