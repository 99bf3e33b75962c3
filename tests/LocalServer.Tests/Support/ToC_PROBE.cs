using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Tests.Support;

/// <summary>The reply to <see cref="ToS_PROBE"/>.</summary>
public class ToC_PROBE : ToC_PACKETBASE
{
    public string? echo;
    public int seenSeq;
}
