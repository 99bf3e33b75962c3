using Cardlume.Core;

namespace Cardlume.DevScenes;

/// <summary>The table's exit button: it loads the lobby in place of the current scene.</summary>
public sealed class TestInGameETC : NamedButtons
{
    public const string SceneName = nameof(TestInGameETC);
    public const string ExitPath = "scene/BG_UI/autoAlign/btn_exit";

    protected override IEnumerable<(string Path, Action Click)> Buttons() =>
        [(ExitPath, static () => Scenes.LoadAsync(Consts.SCENE_LOBBY, LoadSceneMode.Single))];
}
