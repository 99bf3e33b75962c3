namespace Cardlume.Net;

/// <summary>
/// The friend action sent from the Baccarat and Blackjack tables in place of ToS_FRIEND_ACTION: action,
/// targetId. It has no reply class of its own.
/// </summary>
public class ToS_REQUEST_FRIEND_IN_GAME : ToS_PACKETBASE
{
    public string? action;
    public string? targetId;
}
