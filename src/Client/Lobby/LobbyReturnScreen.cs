using Cardlume.Widgets;

namespace Cardlume.Lobby;

/// <summary>The lobby scene's opening on the sub-screen a table returns to.</summary>
public static class LobbyReturnScreen
{
    /// <summary>
    /// A table's return: when the table was entered from a sub-screen with a way of its own back to the tables (the
    /// card lobby), the lobby opens on it in place of the main sub-screen, whose entry (tutorials, start popups)
    /// then waits for the player's way back to it; the in-game loading cover ends as the main sub-screen ends it.
    /// </summary>
    public static void Show(Node root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (LobbyTableHooks.ReturnScreen() is not { Length: > 0 } name || name == SceneLobby.SceneName
            || !LobbySubScreens.Names.Contains(name) || root.Find(name) is not { } screen)
        {
            return;
        }
        root.Find(SceneLobby.SceneName)?.SetActive(false);
        screen.SetActive(true);
        GameSceneManager.sceneName = name;
        ScenePopupManager.GetInstance()?.DeActieveGameLoading(null);
    }
}
