/*
 * Places a hand-built example sub-screen in the running lobby, leaves it by its close button or
 * its back handler, and waits for the lobby's main sub-screen to become current.
 */
using Cardlume.Client.Tests.Lobby;
using Cardlume.Core;
using Cardlume.Dating;
using Cardlume.Engine;
using Cardlume.Lobby;

namespace Cardlume.Client.Tests.Dating;

/// <summary>The smallest lobby sub-screen: its close and the back key both lead to the lobby's main sub-screen.</summary>
public sealed class SceneExampleTests : LobbyTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_close_and_the_back_key_go_back_to_the_lobby(bool byClose)
    {
        EnterLobby();
        GameSceneManager.GetInstance()!.Go(ScenePlayerProfile.SceneName);
        Host.Step(3);
        var root = Scenes.FindNode(Screen, includeInactive: true)!.Parent!;
        var screen = Ui.Node("SceneExample").Stretch().Child(Ui.Image("btn_close", Cardlume.Core.Art.ArtNames.Button("red"), ImageType.Sliced).Size(80f, 80f)).Build();
        screen.SetParent(root);
        var example = screen.AddComponent<SceneExample>();
        example.btn_close = screen.Find("btn_close");
        // Switched off and on so that the component is enabled again, this time with its close
        // button assigned.
        screen.SetActive(false);
        screen.SetActive(true);
        Host.Step();

        if (byClose)
        {
            Click(example.btn_close!);
        }
        else
        {
            BackManager.GetInstance()!.dic_event[screen]();
        }
        // The change of scene takes several frames; the limit of 120 makes a change that never
        // happens fail instead of hanging.
        for (var frame = 0; frame < 120 && GameSceneManager.sceneName != SceneLobby.SceneName; frame++)
        {
            Host.Step();
        }

        Assert.Equal(SceneLobby.SceneName, GameSceneManager.sceneName);
    }
}
