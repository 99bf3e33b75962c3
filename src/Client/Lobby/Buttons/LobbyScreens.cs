namespace Cardlume.Lobby;

/// <summary>How the lobby's buttons reach the sub-screens and the popups of other screens.</summary>
public static class LobbyScreens
{
    /// <summary>Through the fade transition, switches the lobby to the named sub-screen; a sub-screen the lobby does not hold is a not-built skip.</summary>
    public static void FadeTo(string screen) => SceneTransition.GetInstance().Run(() => Go(screen));

    /// <summary>Switches the lobby to the named sub-screen at once.</summary>
    public static void Go(string screen)
    {
        if (GameSceneManager.GetInstance()?.Go(screen) is null)
        {
            NotBuilt.Skip("Lobby screen " + screen, "that screen");
        }
    }

    /// <summary>Opens a popup of another screen by its class name, through the screens registered with the dispatcher.</summary>
    public static void Open(string popup, string? argument = null) => ServerPopupRoutes.OpenPopup(popup, argument);
}
