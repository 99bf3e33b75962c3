namespace Cardlume.SlotEngine;

/// <summary>
/// The start screen's developer-scene launcher (developer mode only): a "DEV SCENES" button at the screen's lower
/// right that unfolds one button per developer scene; a button loads its scene by name.
/// </summary>
public sealed class DeveloperSceneLauncher : Component
{
    public const string CanvasName = "[DeveloperSceneLauncher]";
    public const float ButtonHeight = 52f;

    public Button? btn_open;
    public Node? list;

    private Action? _toggle;

    /// <summary>Adds the launcher to the start screen when it loads in developer mode.</summary>
    public static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (SlotDeveloperMode.IsOn && scene.Name == SceneIntro.SceneName && ReferenceEquals(Scenes.ActiveScene, scene))
        {
            Build(SlotRoomListScenes.DeveloperScenes);
        }
    }

    public static Node Build(IReadOnlyList<string> sceneNames)
    {
        ArgumentNullException.ThrowIfNull(sceneNames);
        var buttons = new UiNode[sceneNames.Count];
        for (int i = 0; i < buttons.Length; i++)
        {
            buttons[i] = Ui.Button(sceneNames[i], Core.Art.ArtNames.Button("purple"), sceneNames[i], 20f)
                .Anchor(1f, 0f).Pivot(1f, 0f).Pos(0f, i * (ButtonHeight + 6f)).Size(320f, ButtonHeight);
        }
        var root = Ui.Canvas(CanvasName, 900).Children(
                Ui.Node("launcher").Anchor(1f, 0f).Pivot(1f, 0f).Pos(-16f, 16f).Size(320f, 60f).Children(
                    Ui.Button("btn_open", Core.Art.ArtNames.Button("gold"), "DEV SCENES", 22f).Stretch(),
                    Ui.Node("list").Anchor(1f, 1f).Pivot(1f, 0f).Pos(0f, 8f).Size(320f, 10f).Active(false).Children(buttons)))
            .Build();
        var launcher = root.Find("launcher")!.AddComponent<DeveloperSceneLauncher>();
        foreach (var name in sceneNames)
        {
            string scene = name;
            launcher.list?.Find(scene)?.GetComponent<Button>()?.OnClick.AddListener(() => Scenes.Load(scene));
        }
        return root;
    }

    protected override void OnWake()
    {
        btn_open = Node.Find("btn_open")?.GetComponent<Button>();
        list = Node.Find("list");
    }

    protected override void OnShow()
    {
        _toggle ??= () => list?.SetActive(!list.ActiveSelf);
        btn_open?.OnClick.AddListener(_toggle);
    }

    protected override void OnHide()
    {
        if (_toggle is not null)
        {
            btn_open?.OnClick.RemoveListener(_toggle);
        }
    }
}
