namespace Cardlume.CardRooms;

/// <summary>
/// The lobby sub-screens of the room lists, and the screen their close button goes back to: the lobby's main
/// screen unless the subsystem that opens the room lists names its own (the card lobby does).
/// </summary>
public static class RoomListScreens
{
    public const string Baduki = "SceneBadukiRoomList";
    public const string Holdem = "SceneHoldemRoomList";

    private static readonly Seam<string> s_backScreen = new(Consts.SCENE_LOBBY);

    /// <summary>The lobby sub-screen shown when a room list closes.</summary>
    public static string BackScreen
    {
        get => s_backScreen.Value;
        set => s_backScreen.Value = value;
    }
}
