namespace Cardlume.LocalServer.Web.Records;

/// <summary>datingId echoed; the dating, costume and player blocks carry the reward.</summary>
public class ToC_DATING_REWARD : ToC_PACKETBASE
{
    public string? datingId;
}
