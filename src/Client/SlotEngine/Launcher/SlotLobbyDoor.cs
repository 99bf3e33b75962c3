using System.Collections;
using Cardlume.Lobby;

namespace Cardlume.SlotEngine;

/// <summary>
/// The lobby's way into a machine: a tile of a machine that a theme plays loads the launcher in place of the
/// lobby; any other machine keeps the lobby's own answer (it is not available).
/// </summary>
public static class SlotLobbyDoor
{
    public static void Install()
    {
        var notAvailable = LobbyHooks.LoadSlotLauncher;
        LobbyHooks.LoadSlotLauncher = (gameId, isReplay) => Open(gameId, isReplay, notAvailable);
    }

    private static IEnumerator Open(string gameId, bool isReplay, Func<string, bool, IEnumerator> notAvailable) =>
        SlotMachineScenes.IsAvailable(gameId) ? SceneLauncher.LoadSceneAsync(gameId, isReplay) : notAvailable(gameId, isReplay);
}
