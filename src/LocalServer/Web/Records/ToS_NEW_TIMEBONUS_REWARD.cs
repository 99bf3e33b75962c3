namespace Cardlume.LocalServer.Web.Records;

/// <summary>Collects a reward event: <c>type</c> is its kind in decimal ("1" daily, "2" turbo, "3" instant).</summary>
public class ToS_NEW_TIMEBONUS_REWARD : ToS_PACKETBASE
{
    public string? type;
}
