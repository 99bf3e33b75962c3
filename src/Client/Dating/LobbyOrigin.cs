namespace Cardlume.Dating;

/// <summary>
/// The lobby a player page goes back to: the card lobby when the page was opened there, otherwise the lobby's
/// main screen. Read while the page shows itself, when the lobby's current screen is still the one it came from.
/// </summary>
internal static class LobbyOrigin
{
    public const string CardLobby = "SceneCardLobby";
    public const string MainLobby = "SceneLobby";

    /// <summary>The screen the page <paramref name="self"/> was opened from.</summary>
    public static string From(string self) => GameSceneManager.sceneName == self ? GameSceneManager.GetPrevScene() : GameSceneManager.sceneName;

    /// <summary>
    /// The lobby to go back to: the one the page was opened from when that is a lobby, otherwise <paramref name="kept"/>
    /// (a page shown again from a page of its own keeps its lobby).
    /// </summary>
    public static string Lobby(string self, string kept) => From(self) switch
    {
        CardLobby => CardLobby,
        MainLobby => MainLobby,
        _ => kept,
    };
}
