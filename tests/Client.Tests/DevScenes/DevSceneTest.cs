using Cardlume.Client.Tests.Lobby;
using Cardlume.Engine;
using Cardlume.SlotEngine;

namespace Cardlume.Client.Tests.DevScenes;

/// <summary>A developer scene loaded in developer mode over the lobby's host, and found by its component.</summary>
public abstract class DevSceneTest : LobbyTest
{
    protected DevSceneTest() => SlotDeveloperMode.IsOn = true;

    protected T Load<T>(string scene)
        where T : Component
    {
        Host.LoadScene(scene);
        Host.Step(2);
        return Scenes.FindFirst<T>()!;
    }
}
