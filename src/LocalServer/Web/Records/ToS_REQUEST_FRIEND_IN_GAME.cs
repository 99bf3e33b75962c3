namespace Cardlume.LocalServer.Web.Records;

/// <summary>A friend action sent from a table game; answered as <see cref="ToS_FRIEND_ACTION"/>.</summary>
public class ToS_REQUEST_FRIEND_IN_GAME : ToS_PACKETBASE
{
    public string? action;
    public string? targetId;
}
