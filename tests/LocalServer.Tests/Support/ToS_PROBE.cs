using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Tests.Support;

/// <summary>A session request of the tests' own.</summary>
public class ToS_PROBE : ToS_PACKETBASE
{
    public string? echo;
}
