using Cardlume.Core.Art;

namespace Cardlume.DevScenes;

/// <summary>
/// The start screen's launcher of the developer scenes (developer mode only): a "TEST SCENES" button at the lower
/// left opens a panel with one button per group on the left and the chosen group's scenes on the right. A scene
/// this build has is a button that loads it; one it does not have is a line saying it is not built.
/// </summary>
public sealed class DevSceneLauncher : Component
{
    public const string CanvasName = "[DevSceneLauncher]";
    public const string NotBuilt = "not built";
    public const float RowHeight = 34f;

    public Button? btn_open;
    public Button? btn_close;
    public Node? panel;
    public readonly List<Node> pages = new();

    /// <summary>The group shown, an index of <see cref="DevSceneCatalog.Groups"/>.</summary>
    public int page;

    private Action? _open;
    private Action? _close;
    private readonly List<(Button Button, Action Action)> _bound = new();

    /// <summary>Adds the launcher to the start screen when it loads in developer mode.</summary>
    public static void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (DevSceneMode.IsOn && scene.Name == SceneIntro.SceneName && ReferenceEquals(Scenes.ActiveScene, scene))
        {
            Build(DevSceneCatalog.Groups);
        }
    }

    public static Node Build(IReadOnlyList<DevSceneGroup> groups)
    {
        ArgumentNullException.ThrowIfNull(groups);
        var tabs = new UiNode[groups.Count];
        var pageNodes = new UiNode[groups.Count];
        for (int g = 0; g < groups.Count; g++)
        {
            tabs[g] = Ui.Button("group_" + g, ArtNames.Button("purple"), groups[g].Title, 16f)
                .Anchor(0f, 1f).Pivot(0f, 1f).Pos(0f, -g * (RowHeight + 2f)).Size(300f, RowHeight);
            var rows = new UiNode[groups[g].Scenes.Count];
            for (int i = 0; i < rows.Length; i++)
            {
                string scene = groups[g].Scenes[i];
                // Two columns of rows, so the longest group fits the screen's height.
                float x = i < 16 ? 0f : 420f;
                float y = -(i % 16) * (RowHeight + 4f);
                rows[i] = (DevSceneCatalog.IsBuilt(scene)
                        ? Ui.Button(scene, ArtNames.Button("gold"), scene, 18f)
                        : Ui.Text(scene, scene + ": " + NotBuilt, 18f, TextAnchor.MiddleLeft).Color(0.7f, 0.7f, 0.7f))
                    .Anchor(0f, 1f).Pivot(0f, 1f).Pos(x, y).Size(400f, RowHeight);
            }
            pageNodes[g] = Ui.Node("page_" + g).Stretch().Active(g == 0).Children(rows);
        }
        var root = Ui.Canvas(CanvasName, 901).Children(
                Ui.Button("btn_open", ArtNames.Button("gold"), "TEST SCENES", 22f).Anchor(0f, 0f).Pivot(0f, 0f).Pos(16f, 16f).Size(240f, 56f),
                Ui.Node("panel").Stretch().Active(false).Children(
                    Ui.Image("bg").Stretch().Color(0.05f, 0.05f, 0.1f, 0.94f),
                    Ui.Node("groups").Stretch(16f, 16f, 0f, 16f).Children(tabs),
                    Ui.Node("pages").Stretch(340f, 16f, 16f, 16f).Children(pageNodes),
                    Ui.Button("btn_close", ArtNames.Button("purple"), "CLOSE", 20f).Anchor(1f, 0f).Pivot(1f, 0f).Pos(-16f, 16f).Size(160f, 48f)))
            .Build();
        root.AddComponent<DevSceneLauncher>();
        return root;
    }

    protected override void OnWake()
    {
        btn_open = Node.Find("btn_open")?.GetComponent<Button>();
        btn_close = Node.Find("panel/btn_close")?.GetComponent<Button>();
        panel = Node.Find("panel");
        pages.Clear();
        var holder = Node.Find("panel/pages");
        for (int i = 0; holder is not null && i < holder.ChildCount; i++)
        {
            pages.Add(holder.GetChild(i));
        }
    }

    protected override void OnShow()
    {
        _open ??= () => panel?.SetActive(true);
        _close ??= () => panel?.SetActive(false);
        btn_open?.OnClick.AddListener(_open);
        btn_close?.OnClick.AddListener(_close);
        var groups = Node.Find("panel/groups");
        for (int g = 0; groups is not null && g < groups.ChildCount; g++)
        {
            int index = g;
            Bind(groups.GetChild(g).GetComponent<Button>(), () => ShowPage(index));
        }
        foreach (var page in pages)
        {
            for (int i = 0; i < page.ChildCount; i++)
            {
                string scene = page.GetChild(i).Name;
                Bind(page.GetChild(i).GetComponent<Button>(), () => Scenes.Load(scene));
            }
        }
    }

    protected override void OnHide()
    {
        if (_open is not null)
        {
            btn_open?.OnClick.RemoveListener(_open);
        }
        if (_close is not null)
        {
            btn_close?.OnClick.RemoveListener(_close);
        }
        foreach (var (button, action) in _bound)
        {
            if (button.IsLive())
            {
                button.OnClick.RemoveListener(action);
            }
        }
        _bound.Clear();
    }

    /// <summary>Shows the page of one group and hides the others.</summary>
    public void ShowPage(int index)
    {
        page = Math.Clamp(index, 0, Math.Max(0, pages.Count - 1));
        for (int i = 0; i < pages.Count; i++)
        {
            pages[i].SetActive(i == page);
        }
    }

    private void Bind(Button? button, Action action)
    {
        if (button is null)
        {
            return;
        }
        button.OnClick.AddListener(action);
        _bound.Add((button, action));
    }
}
