namespace Cardlume.Widgets;

/// <summary>
/// A tab group: the toggles under it (those active when it is created, in hierarchy order) share one
/// mutual-exclusion group on its own object, and turning one on reports its position through
/// <see cref="OnChange"/> while the group is shown. Setting <see cref="Index"/> turns that toggle on; when it
/// was on already nothing changes and nothing is raised.
/// </summary>
public sealed class UIToggleHandler : Component
{
    /// <summary>Raised with the position of the toggle just turned on.</summary>
    public Action<int>? OnChange;

    public List<Toggle> list = [];

    public ToggleGroup? toggleGroup;

    private int _index;
    private bool _built;
    private Action<bool>? _onValueChanged;

    /// <summary>The selected position; setting it turns that toggle on (an index out of range changes no toggle).</summary>
    public int Index
    {
        get => _index;
        set
        {
            _index = value;
            DisplayIndex(value);
        }
    }

    /// <summary>Turns the toggle at <paramref name="index"/> on; any other index does nothing.</summary>
    public void DisplayIndex(int index)
    {
        Build();
        if (index >= 0 && index < list.Count)
        {
            list[index].IsOn = true;
        }
    }

    protected override void OnWake() => Build();

    protected override void OnShow()
    {
        _onValueChanged ??= OnValueChanged;
        foreach (var toggle in list)
        {
            toggle.OnValueChanged.AddListener(_onValueChanged);
        }
    }

    protected override void OnHide()
    {
        if (_onValueChanged is null)
        {
            return;
        }
        foreach (var toggle in list)
        {
            toggle.OnValueChanged.RemoveListener(_onValueChanged);
        }
    }

    private void Build()
    {
        if (_built)
        {
            return;
        }
        _built = true;
        toggleGroup = Node.GetOrAddComponent<ToggleGroup>();
        foreach (var toggle in Node.GetComponentsInChildren<Toggle>())
        {
            if (toggle.Node != Node)
            {
                list.Add(toggle);
                toggle.Group = toggleGroup;
            }
        }
    }

    // The group has already turned the previous toggle off, so the first one on is the one just turned on.
    private void OnValueChanged(bool isOn)
    {
        if (!isOn)
        {
            return;
        }
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].IsOn)
            {
                _index = i;
                OnChange?.Invoke(i);
                return;
            }
        }
    }
}
