using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Platform;

namespace Cardlume.App;

/// <summary>
/// The developer door to the platform services (<c>--platform</c>): whenever the lobby loads, the platform
/// services' developer panel shows at its right (settings, store purchases, ads, review, console, notifications,
/// desktop sign-in), since the lobby has no buttons of its own for most of them yet. Only offered with the
/// embedded server, which runs in developer mode.
/// </summary>
public static class DevPlatformDoor
{
    public static void Watch() => Scenes.SceneLoaded += static (scene, _) =>
    {
        if (scene.Name == SceneLobbyLayout.SceneName)
        {
            PlatformDevPanel.Show();
        }
    };
}
