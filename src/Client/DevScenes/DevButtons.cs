using Cardlume.Lobby;
using Cardlume.Widgets;

namespace Cardlume.DevScenes;

/// <summary>
/// Base of the developer scenes driven by numbered buttons: the children "btn_test1", "btn_test2", ... of the
/// controller's own object, bound through the canvas pointer listener while the controller is shown.
/// </summary>
public abstract class DevButtons : Component
{
    private readonly List<(Node Button, Action<Node> Click)> _bound = new();

    /// <summary>The number of buttons the scene has.</summary>
    protected abstract int ButtonCount { get; }

    /// <summary>A press of button <paramref name="number"/> (from 1).</summary>
    public abstract void OnButton(int number);

    /// <summary>The button of that number, when the scene has it.</summary>
    public Node? ButtonNode(int number) => Node.Find("btn_test" + number);

    protected override void OnShow()
    {
        for (int n = 1; n <= ButtonCount; n++)
        {
            if (ButtonNode(n) is not { } button)
            {
                continue;
            }
            int number = n;
            Action<Node> click = _ => OnButton(number);
            EventListenerCanvas.Get(button).onClick += click;
            _bound.Add((button, click));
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

    /// <summary>The row of numbered buttons of a scene layout, at the bottom of the screen.</summary>
    public static UiNode[] Row(int count, float width = 72f)
    {
        var buttons = new UiNode[count];
        float left = -(count - 1) * (width + 6f) / 2f;
        for (int i = 0; i < count; i++)
        {
            buttons[i] = Ui.Button("btn_test" + (i + 1), Core.Art.ArtNames.Button("purple"), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 20f)
                .Anchor(0.5f, 0f).Pivot(0.5f, 0f).Pos(left + i * (width + 6f), 16f).Size(width, 48f);
        }
        return buttons;
    }
}
