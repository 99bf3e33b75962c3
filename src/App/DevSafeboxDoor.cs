using Cardlume.Core;
using Cardlume.Engine;
using Cardlume.Lobby;
using Cardlume.CardLobbyServices;

namespace Cardlume.App;

/// <summary>
/// The developer door to the safe (<c>--safebox</c>): the first time the lobby has loaded, the coin safe popup
/// opens, as the card lobby's safe button opens it. Only offered with the embedded server, which runs in developer mode.
/// </summary>
public static class DevSafeboxDoor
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
            if (PopupManager.GetInstance()?.Open(PopSafebox.TEMPLATE).GetComponent<PopSafebox>() is { } safe)
            {
                safe.SetType(PopSafebox.E_TYPE.Coin);
            }
            else
            {
                Log.Warning("Developer safe door: the safe popup is not in the lobby scene.");
            }
        };
    }
}
