/*
 * Binds one button to each entry of Screens, in the order the layout numbers them.
 */
using Cardlume.Core;

namespace Cardlume.DevScenes;

/// <summary>Switches the lobby's sub-screens (lobby, friends, information) behind the full-screen fade.</summary>
public sealed class TestGameSceneManager : NamedButtons
{
    public const string SceneName = nameof(TestGameSceneManager);

    public static readonly string[] Screens = [Consts.SCENE_LOBBY, Consts.SCENE_FRIEND, "SceneInfo"];

    protected override IEnumerable<(string Path, Action Click)> Buttons() =>
        Screens.Select((screen, i) => ("grid/btn_test" + (i + 1), (Action)(() => Go(screen))));

    /// <summary>
    /// The switch is handed to the transition as a callback, so without a SceneTransition instance
    /// no switch happens at all.
    /// </summary>
    public static void Go(string screen) => SceneTransition.GetInstance()?.Run(() => GameSceneManager.GetInstance()?.Go(screen));
}
