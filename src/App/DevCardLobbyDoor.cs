using Cardlume.CardLobby;
using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;

namespace Cardlume.App;

/// <summary>
/// The developer door to the card lobby (<c>--cards</c>): the first time the lobby has loaded, it switches to the
/// card lobby sub-screen, from which the player picks a tab and a channel as in any other visit (the player's own
/// way there is the card games button of the lobby's side bar). Only offered with the embedded server, which runs in
/// developer mode.
/// </summary>
public static class DevCardLobbyDoor
{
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
            if (GameSceneManager.GetInstance()?.Go(SceneCardLobby.SceneName) is null)
            {
                Log.Warning("Developer card lobby door: the card lobby is not in the lobby scene.");
            }
        };
    }
}
