namespace Cardlume.Widgets;

/// <summary>
/// A tab group without a mutual-exclusion group: it keeps exactly one of the toggles under it on by its own
/// rule and locks that one (not clickable), so that a click always comes from another tab. Setting
/// <see cref="Index"/> to a position in range always ends in <see cref="OnChange"/>, even when that tab was
/// selected already. The list is built once, and the handler stays subscribed for the component's whole life.
/// </summary>
public sealed class UIToggleHandlerEx : Component
{
    /// <summary>Raised with the selected position after every selection, clicked or coded.</summary>
    public Action<int>? OnChange;

    public List<Toggle> list = [];

    /// <summary>The next turn-on comes from setting <see cref="Index"/>, not from a click.</summary>
    public bool is_display_index;

    private int _index;
    private bool _built;
    private Action<bool>? _onValueChanged;

    /// <summary>
    /// The selected position. Setting it marks a coded change only when the position is in range: an index out
    /// of range turns no toggle on, so it leaves no mark behind, and the next turn-on is the player's tap.
    /// </summary>
    public int Index
    {
        get => _index;
        set
        {
            SetList();
            is_display_index = value >= 0 && value < list.Count;
            _index = value;
            DisplayIndex(value);
        }
    }

    /// <summary>Selects and locks the toggle at <paramref name="index"/>; an index out of range changes no toggle.</summary>
    public void DisplayIndex(int index)
    {
        SetList();
        if (index < 0 || index >= list.Count)
        {
            return;
        }
        // Off first, so that the turn-on is always a change and always reaches the handler.
        var toggle = list[index];
        toggle.IsOn = false;
        toggle.Interactable = true;
        toggle.IsOn = true;
        toggle.Interactable = false;
    }

    /// <summary>Builds the list from the toggles under the component that are active now, once.</summary>
    public void SetList()
    {
        if (_built)
        {
            return;
        }
        _built = true;
        _onValueChanged = OnValueChanged;
        foreach (var toggle in Node.GetComponentsInChildren<Toggle>())
        {
            if (toggle.Node != Node)
            {
                list.Add(toggle);
                toggle.OnValueChanged.AddListener(_onValueChanged);
            }
        }
    }

    protected override void OnWake() => SetList();

    protected override void OnDestroy()
    {
        if (_onValueChanged is null)
        {
            return;
        }
        foreach (var toggle in list)
        {
            if (toggle.IsLive())
            {
                toggle.OnValueChanged.RemoveListener(_onValueChanged);
            }
        }
    }

    private void OnValueChanged(bool isOn)
    {
        if (!isOn)
        {
            return;
        }
        if (is_display_index)
        {
            // The selected toggle is locked by DisplayIndex right after this returns.
            for (int i = 0; i < list.Count; i++)
            {
                if (i != _index)
                {
                    list[i].IsOn = false;
                    list[i].Interactable = true;
                }
            }
            is_display_index = false;
        }
        else
        {
            int selected = -1;
            for (int i = 0; i < list.Count; i++)
            {
                var toggle = list[i];
                if (selected < 0 && i != _index && toggle.IsOn)
                {
                    selected = i;
                    toggle.Interactable = false;
                }
                else
                {
                    toggle.IsOn = false;
                    toggle.Interactable = true;
                }
            }
            _index = selected < 0 ? 0 : selected;
        }
        OnChange?.Invoke(_index);
    }
}
