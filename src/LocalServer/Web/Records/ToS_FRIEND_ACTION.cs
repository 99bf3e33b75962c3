namespace Cardlume.LocalServer.Web.Records;

/// <summary>A friend action ("REQUEST", "CANCEL", "ACCEPT", "REFUSE", "DELETE", "SENDGIFT") on the player targetId.</summary>
public class ToS_FRIEND_ACTION : ToS_PACKETBASE
{
    public string? action;
    public string? targetId;
}
