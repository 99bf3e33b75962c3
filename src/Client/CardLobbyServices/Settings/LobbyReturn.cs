namespace Cardlume.CardLobbyServices;

/// <summary>
/// Where the card lobby's sub-screens go back to: the card lobby when they were opened from it (the casino lobby
/// has no way into the card lobby), otherwise the casino lobby.
/// </summary>
internal static class LobbyReturn
{
    public const string CardLobby = "SceneCardLobby";

    /// <summary>
    /// The screen to go back to, read when the sub-screen <paramref name="self"/> is shown: the lobby's current
    /// screen is then still the one it came from (or, shown again as the current one, the previous screen).
    /// </summary>
    public static string Target(string self)
    {
        var from = GameSceneManager.sceneName == self ? GameSceneManager.GetPrevScene() : GameSceneManager.sceneName;
        return from == CardLobby ? CardLobby : Consts.SCENE_LOBBY;
    }

    public static void Go(string target) =>
        SceneTransition.GetInstance().Run(() => GameSceneManager.GetInstance()?.Go(target));
}
