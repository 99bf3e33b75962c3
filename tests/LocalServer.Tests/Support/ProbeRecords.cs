using Cardlume.LocalServer.Web.Records;

namespace Cardlume.LocalServer.Tests.Support;

#pragma warning disable CA1707 // web record names are wire names

/// <summary>A session request of the tests' own, and its reply.</summary>
public class ToS_PROBE : ToS_PACKETBASE
{
    public string? echo;
}

public class ToC_PROBE : ToC_PACKETBASE
{
    public string? echo;
    public int seenSeq;
}
