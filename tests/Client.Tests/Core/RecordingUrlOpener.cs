using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core;

/// <summary>A browser stand-in that keeps the addresses it was asked to open, in order.</summary>
public sealed class RecordingUrlOpener(List<string> opened) : IUrlOpener
{
    public void Open(string url) => opened.Add(url);
}
