namespace Cardlume.Engine;

/// <summary>
/// A button that shows the chosen option in <see cref="CaptionText"/> and, when clicked, opens a
/// list made from <see cref="Template"/> (a hidden child holding one item: a node with a
/// <see cref="Toggle"/> and, under it, the item's label). The list is drawn above everything
/// (sorting order 30000) over a full-screen blocker; choosing an item sets <see cref="Value"/>
/// and closes the list, a click on the blocker closes it unchanged.
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    public const int ListSortingOrder = 30000;

    private List<DropdownOption> _options = new();
    private int _value;
    private Node? _list;
    private Node? _blocker;
    private UiEvent<int> _onValueChanged = new();

    public List<DropdownOption> Options => _options;

    /// <summary>The hidden list template (child "Template").</summary>
    public Node? Template { get; set; }

    public Text? CaptionText { get; set; }

    public Image? CaptionImage { get; set; }

    /// <summary>The label of the template's item; found under the item's toggle when not set.</summary>
    public Text? ItemText { get; set; }

    public UiEvent<int> OnValueChanged => _onValueChanged;

    public bool IsExpanded => _list is not null && _list.IsLive();

    /// <summary>The shown list while open, else null.</summary>
    public Node? List => IsExpanded ? _list : null;

    public int Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public void SetValueWithoutNotify(int value) => Set(value, notify: false);

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var text in texts)
        {
            _options.Add(new DropdownOption(text));
        }
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        var option = _value >= 0 && _value < _options.Count ? _options[_value] : null;
        if (CaptionText is { } caption && caption.IsLive())
        {
            caption.Content = option?.Text ?? string.Empty;
        }
        if (CaptionImage is { } image && image.IsLive())
        {
            image.SpriteName = option?.SpriteName;
            image.Enabled = option?.SpriteName is not null;
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsExpanded)
        {
            Hide();
        }
        else
        {
            Show();
        }
    }

    /// <summary>Opens the list (nothing when not interactable, already open or without a template).</summary>
    public void Show()
    {
        if (!IsInteractable() || IsExpanded || Template is null || !Template.IsLive())
        {
            return;
        }
        var rootCanvas = Node.GetComponentInParent<Canvas>()?.RootCanvas.Node ?? Node;
        _blocker = Ui.Node("Blocker").Stretch()
            .With<Canvas>(c =>
            {
                c.OverrideSorting = true;
                c.SortingOrder = ListSortingOrder - 1;
            })
            .With<Image>(i => i.Color = Color.Clear)
            .With<Button>(b => b.OnClick.AddListener(Hide))
            .Build(rootCanvas);

        var list = EngineObject.Instantiate(Template, Template.Parent, false);
        list.Name = "Dropdown List";
        var canvas = list.GetOrAddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = ListSortingOrder;
        list.SetActive(true);
        _list = list;

        var prototype = list.GetComponentInChildren<Toggle>(includeInactive: true);
        if (prototype is null)
        {
            return;
        }
        var itemNode = prototype.Node;
        var templateItem = Template.GetComponentInChildren<Toggle>(includeInactive: true)?.Node;
        string? labelPath = ItemText is { } itemText && templateItem is not null && itemText.Node.IsChildOf(templateItem)
            ? RelativePath(templateItem, itemText.Node)
            : null;
        for (int i = 0; i < _options.Count; i++)
        {
            var item = EngineObject.Instantiate(itemNode, itemNode.Parent, false);
            item.Name = "Item " + i + ": " + _options[i].Text;
            item.SetActive(true);
            var label = labelPath is not null ? item.Find(labelPath)?.GetComponent<Text>() : null;
            label ??= item.GetComponentInChildren<Text>(includeInactive: true);
            if (label is not null)
            {
                label.Content = _options[i].Text;
            }
            var toggle = item.GetComponent<Toggle>()!;
            toggle.SetIsOnWithoutNotify(i == _value);
            int index = i;
            toggle.OnValueChanged.AddListener(_ => Choose(index));
        }
        itemNode.SetActive(false);
    }

    public void Hide()
    {
        if (_list is not null && _list.IsLive())
        {
            EngineObject.Destroy(_list);
        }
        if (_blocker is not null && _blocker.IsLive())
        {
            EngineObject.Destroy(_blocker);
        }
        _list = null;
        _blocker = null;
    }

    protected override void OnWake()
    {
        base.OnWake();
        Template ??= Node.FindChild("Template");
        if (Template is not null && Template.ActiveSelf)
        {
            Template.SetActive(false);
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        RefreshShownValue();
    }

    protected override void OnHide()
    {
        Hide();
        base.OnHide();
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        _options = new List<DropdownOption>(_options);
        _onValueChanged = new UiEvent<int>();
        _list = null;
        _blocker = null;
    }

    private void Choose(int index)
    {
        Set(index, notify: true);
        Hide();
    }

    private void Set(int value, bool notify)
    {
        value = _options.Count == 0 ? 0 : Math.Clamp(value, 0, _options.Count - 1);
        bool changed = value != _value;
        _value = value;
        RefreshShownValue();
        if (changed && notify)
        {
            _onValueChanged.Invoke(value);
        }
    }

    /// <summary>The child path from an ancestor down to a node.</summary>
    private static string RelativePath(Node ancestor, Node node)
    {
        var path = node.Name;
        for (var n = node.Parent; n is not null && n != ancestor; n = n.Parent)
        {
            path = n.Name + "/" + path;
        }
        return path;
    }
}
