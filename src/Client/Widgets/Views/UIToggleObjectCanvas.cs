namespace Cardlume.Widgets;

/// <summary>
/// Shows the objects of <see cref="activate"/> and hides those of <see cref="deactivate"/> while its toggle is
/// on, and the reverse while it is off. It follows value changes only while it is enabled and does not apply
/// the toggle's state when it is created; owners call <see cref="Toggle(bool)"/> to apply a remembered state.
/// </summary>
public sealed class UIToggleObjectCanvas : Component
{
    public List<Node> activate = [];
    public List<Node> deactivate = [];
    public Toggle? toggle;

    /// <summary>A single-object shortcut: it joins <see cref="activate"/> (or <see cref="deactivate"/> with
    /// <see cref="inverse"/>) when both lists are empty at creation, and is dropped otherwise.</summary>
    public Node? target;
    public bool inverse;

    private Action<bool>? _onToggle;

    /// <summary>Applies a toggle state to both lists.</summary>
    public void Toggle(bool value)
    {
        if (!Enabled)
        {
            return;
        }
        foreach (var node in activate)
        {
            Set(node, value);
        }
        foreach (var node in deactivate)
        {
            Set(node, !value);
        }
    }

    /// <summary>Shows or hides one object; a missing one is skipped.</summary>
    public static void Set(Node? node, bool shown)
    {
        if (node.IsLive())
        {
            node!.SetActive(shown);
        }
    }

    protected override void OnWake()
    {
        if (target is not null && activate.Count == 0 && deactivate.Count == 0)
        {
            (inverse ? deactivate : activate).Add(target);
        }
        target = null;
        toggle = GetComponent<Toggle>();
        _onToggle = Toggle;
        toggle?.OnValueChanged.AddListener(_onToggle);
    }
}
