using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.Net;

namespace Cardlume.App;

/// <summary>
/// The developer door to a seven-card poker table (<c>--table</c>): the first time the lobby has loaded, the
/// player enters the first seven-card channel through the enter-game road, as the card lobby's channel list will.
/// Only offered with the embedded server, which runs in developer mode.
/// </summary>
public static class DevTableDoor
{
    public const string Channel = "POKER7_01";

    public static void Watch()
    {
        bool opened = false;
        Scenes.SceneLoaded += (scene, _) =>
        {
            if (opened || scene.Name != SceneLobbyLayout.SceneName)
            {
                return;
            }
            opened = true;
            if (WebServerManager.GetInstance()?.EnterGame("CHANNEL", Channel, -1, "") is null)
            {
                Log.Warning("Developer table door: the enter-game request was not sent.");
            }
        };
    }
}
