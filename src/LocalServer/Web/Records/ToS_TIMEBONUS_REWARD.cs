namespace Cardlume.LocalServer.Web.Records;

/// <summary>Claims the time bonus; no members of its own.</summary>
public class ToS_TIMEBONUS_REWARD : ToS_PACKETBASE
{
}
