namespace Cardlume.CardRooms;

/// <summary>
/// Which lobby a table returns to: the lobby the player entered it from. A table entered from the card lobby or from
/// one of its room lists returns to the card lobby (<see cref="RoomListScreens.BackScreen"/>); any other entry
/// returns to the lobby's main screen. Each table connection made from the lobby scene records its lobby (a room
/// move or a reconnection keeps the one recorded); the next lobby scene takes it once.
/// </summary>
public static class TableReturn
{
    private static readonly SessionValue<string?> s_screen = new();

    /// <summary>A table connection: made from the lobby scene, it records the lobby sub-screen to return to.</summary>
    public static void Joined()
    {
        if (Scenes.ActiveScene.Name != Consts.SCENE_LOBBY)
        {
            return;
        }
        string from = GameSceneManager.sceneName;
        bool cardLobby = from == RoomListScreens.BackScreen || from == RoomListScreens.Baduki || from == RoomListScreens.Holdem;
        s_screen.Value = cardLobby && RoomListScreens.BackScreen != Consts.SCENE_LOBBY ? RoomListScreens.BackScreen : null;
    }

    /// <summary>The lobby sub-screen a table returns to, once: none for the lobby's main screen.</summary>
    public static string? Take()
    {
        var screen = s_screen.Value;
        s_screen.Value = null;
        return screen;
    }
}
