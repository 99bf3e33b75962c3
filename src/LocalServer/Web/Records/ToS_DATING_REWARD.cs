namespace Cardlume.LocalServer.Web.Records;

/// <summary>Collects the reward of a finished dating.</summary>
public class ToS_DATING_REWARD : ToS_PACKETBASE
{
    public string? datingId;
}
