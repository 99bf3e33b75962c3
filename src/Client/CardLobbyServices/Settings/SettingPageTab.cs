namespace Cardlume.CardLobbyServices;

/// <summary>
/// A tab of the settings screen: a toggle of the tab group's bar that shows its page (a child of the tab group,
/// named <see cref="page"/>) exactly while it is on.
/// </summary>
public sealed class SettingPageTab : Component
{
    public string page = "";

    private Toggle? _toggle;
    private Action<bool>? _onValueChanged;

    /// <summary>The page this tab shows: the tab group's child of that name.</summary>
    public Node? Page => Node.Parent?.Parent?.Find(page);

    protected override void OnWake()
    {
        _toggle = GetComponent<Toggle>();
        _onValueChanged = ShowPage;
        _toggle?.OnValueChanged.AddListener(_onValueChanged);
    }

    protected override void OnShow() => ShowPage(_toggle?.IsOn ?? false);

    protected override void OnDestroy()
    {
        if (_onValueChanged is not null && _toggle.IsLive())
        {
            _toggle!.OnValueChanged.RemoveListener(_onValueChanged);
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        _toggle = null;
        _onValueChanged = null;
    }

    private void ShowPage(bool isOn) => Page?.SetActive(isOn);
}
