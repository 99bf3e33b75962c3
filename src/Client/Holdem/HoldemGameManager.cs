namespace Cardlume.Holdem;

/// <summary>
/// The Hold'em table's manager. So far it holds what the card lobby and the lounge reach: the quick entry into a
/// channel, the room creation, the room-list request's flag, the card choice's first-click mark, and the steps of
/// the table that the lounge moves call (the table fills them in).
/// </summary>
public sealed class HoldemGameManager : cSingletonObject<HoldemGameManager>
{
    /// <summary>Seats of the largest table.</summary>
    public const int MAX = 9;

    /// <summary>Set by the first big-card click of a Hold'em card choice; the Hold'em table clears it.</summary>
    public bool isChoiceCard;

    /// <summary>Set by the quick entry and the room creation, cleared by the room-list request; nothing reads it.</summary>
    public bool isFastIngame;

    /// <summary>The room-list button of a Hold'em channel: the room list comes from the lounge data, so nothing is sent.</summary>
    public void SendGetHoldemList(string channel)
    {
        isFastIngame = false;
    }

    /// <summary>Quick entry: the server seats the player in a room of the channel.</summary>
    public void SendHoldemFastIngame(string channel)
    {
        isFastIngame = true;
        WebServerManager.GetInstance()?.EnterGame("CHANNEL", channel, -1, "");
    }

    /// <summary>Room creation (or another entry by type and room text) as a quick entry.</summary>
    public void SendHoldemRoomCreateAndFastIngame(string type, string roomText)
    {
        isFastIngame = true;
        WebServerManager.GetInstance()?.EnterGame(type, "", -1, roomText);
    }

    /// <summary>Registers the table's entry handlers; the Hold'em table brings them.</summary>
    public void InitEvent_EnterGameComplete() =>
        NotBuilt.Skip("HoldemGameManager.InitEvent_EnterGameComplete", "the Hold'em table");

    /// <summary>Removes the table's entry handlers when they are registered; none are until the Hold'em table is built.</summary>
    public void RemoveEvent_EnterGameComplete()
    {
    }

    /// <summary>Leaves the table for the lobby; the Hold'em table brings it.</summary>
    public void GoLobby() => NotBuilt.Skip("HoldemGameManager.GoLobby", "the Hold'em table");

    /// <summary>Leaves the table for another room of the channel; the Hold'em table brings it.</summary>
    public void RoomMove() => NotBuilt.Skip("HoldemGameManager.RoomMove", "the Hold'em table");
}
