using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.DevScenes;

/// <summary>
/// Base of the developer scenes whose buttons are named children: each path of <see cref="Buttons"/> is bound
/// through the canvas pointer listener while the controller is shown.
/// </summary>
public abstract class NamedButtons : Component
{
    private readonly List<(Node Button, Action<Node> Click)> _bound = new();

    /// <summary>The child paths of the buttons and what each press does.</summary>
    protected abstract IEnumerable<(string Path, Action Click)> Buttons();

    /// <summary>A press of the button at the path, as a click would make it; false when the scene has no such button.</summary>
    public bool Press(string path)
    {
        foreach (var (button, click) in _bound)
        {
            if (button.IsLive() && Node.Find(path) == button)
            {
                click(button);
                return true;
            }
        }
        return false;
    }

    protected override void OnShow()
    {
        foreach (var (path, click) in Buttons())
        {
            if (Node.Find(path) is not { } button)
            {
                continue;
            }
            Action<Node> handler = _ => click();
            EventListenerCanvas.Get(button).onClick += handler;
            _bound.Add((button, handler));
        }
    }

    protected override void OnHide()
    {
        foreach (var (button, click) in _bound)
        {
            if (button.IsLive() && button.GetComponent<EventListenerCanvas>() is { } listener)
            {
                listener.onClick -= click;
            }
        }
        _bound.Clear();
    }

    /// <summary>The buttons of a scene layout: one per path, in a grid under the popups.</summary>
    public static UiNode[] Grid(IReadOnlyList<string> paths, float width = 220f)
    {
        var buttons = new UiNode[paths.Count];
        for (int i = 0; i < paths.Count; i++)
        {
            string name = paths[i][(paths[i].LastIndexOf('/') + 1)..];
            buttons[i] = Ui.Button(name, Core.Art.ArtNames.Button("purple"), name, 18f)
                .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(-(Math.Min(paths.Count, 5) - 1) * (width + 8f) / 2f + i % 5 * (width + 8f), 16f + i / 5 * 56f)
                .Size(width, 48f);
        }
        return buttons;
    }
}
