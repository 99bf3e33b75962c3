/*
 * Checks how GameSceneManager tracks the current and previous scene names and switches between the
 * lobby's sub-screens. The constructor registers a lobby whose root carries LobbySceneControl over
 * three child nodes, and Go picks a child by name, leaves it as the one active screen and makes
 * its name current. The name and the change callback are static, so tests set known names first
 * and Dispose clears the callback.
 */
using Cardlume.Core;
using Cardlume.Engine;

namespace Cardlume.Client.Tests.Core;

public sealed class GameSceneManagerTests : HostTest
{
    private int _changes;

    public GameSceneManagerTests()
    {
        GameSceneManager.OnSChangeceneName = () => _changes++;
        Scenes.Register("SceneLobby", _ =>
        {
            var root = new Node("Lobby");
            foreach (var name in new[] { "SceneLobby", "SceneShop", "SceneFriend" })
            {
                new Node(name, root);
            }
            root.AddComponent<LobbySceneControl>();
        });
        // Has no LobbySceneControl, so GameSceneControl is null while this scene is loaded.
        Scenes.Register("Elsewhere", _ => new Node("Elsewhere"));
    }

    public override void Dispose()
    {
        GameSceneManager.OnSChangeceneName = null;
        base.Dispose();
    }

    private static GameSceneManager Manager => GameSceneManager.GetInstance()!;

    [Fact]
    public void Setting_the_current_name_again_raises_nothing_and_keeps_the_previous_name()
    {
        GameSceneManager.sceneName = "SceneIntro";
        GameSceneManager.sceneName = "SceneLobby";
        Assert.Equal(2, _changes);

        // An equal name must be ignored: otherwise the previous name would be overwritten with
        // SceneLobby itself and SceneIntro would be lost.
        GameSceneManager.sceneName = "SceneLobby";
        Assert.Equal(2, _changes);
        Assert.Equal("SceneIntro", GameSceneManager.GetPrevScene());
        Assert.Equal("SceneLobby", GameSceneManager.sceneName);
    }

    [Fact]
    public void Go_leaves_exactly_one_sub_screen_active_and_makes_it_current()
    {
        Host.LoadScene("SceneLobby");
        GameSceneManager.sceneName = "SceneLobby";

        var shop = Manager.Go("SceneShop");

        Assert.Same(Host.Get("Lobby/SceneShop"), shop);
        Assert.Equal(new[] { false, true, false },
            new[] { "SceneLobby", "SceneShop", "SceneFriend" }.Select(name => Host.Get("Lobby/" + name).ActiveSelf));
        Assert.Equal("SceneShop", GameSceneManager.sceneName);
        Assert.Equal("SceneLobby", GameSceneManager.GetPrevScene());

        // Going to the screen already shown keeps SceneLobby as the previous name, by the same
        // rule as for setting an equal name.
        Manager.Go("SceneShop");
        Assert.Equal("SceneLobby", GameSceneManager.GetPrevScene());
    }

    /// <summary>
    /// Covers two ways to fail: the lobby root is there but has no such child, and the child's name
    /// is right but no lobby root is loaded.
    /// </summary>
    [Theory]
    [InlineData("SceneLobby", "SceneRanking")]
    [InlineData("Elsewhere", "SceneShop")]
    public void Go_to_a_name_that_is_no_sub_screen_here_changes_nothing(string scene, string target)
    {
        Host.LoadScene(scene);
        GameSceneManager.sceneName = "Before";
        // Setting "Before" raised a change itself, so the count restarts here.
        _changes = 0;

        Assert.Null(Manager.Go(target));
        Assert.Equal("Before", GameSceneManager.sceneName);
        Assert.Equal(0, _changes);
        if (scene == "SceneLobby")
        {
            Assert.True(Host.Get("Lobby/SceneLobby").ActiveSelf);
        }
    }

    [Fact]
    public void The_lobby_root_of_a_new_lobby_visit_is_found_again()
    {
        Host.LoadScene("SceneLobby");
        var first = Manager.GameSceneControl;
        Host.LoadScene("Elsewhere");
        // The manager outlives the lobby scene but the control does not, so a reference kept from
        // the first visit must not be returned, neither here nor in the second lobby.
        Assert.Null(Manager.GameSceneControl);

        Host.LoadScene("SceneLobby");
        var second = Manager.GameSceneControl;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
        Assert.Same(Host.Get("Lobby/SceneFriend"), Manager.Get("SceneFriend"));
    }
}
