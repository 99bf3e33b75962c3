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
        OnLoaded();
        return Scenes.FindFirst<T>()!;
    }

    /// <summary>What a test class needs once its scene has loaded; nothing here.</summary>
    protected virtual void OnLoaded()
    {
    }
}
