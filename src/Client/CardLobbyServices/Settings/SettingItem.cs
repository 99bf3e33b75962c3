using Cardlume.Lobby;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// A row of option buttons bound to one stored integer under <see cref="key"/>: the option at the stored index
/// shows its "on" highlight. The options are the row's children in child order, reversed with
/// <see cref="isRevers"/>. The stored value is the only truth; it is read again at every display.
/// </summary>
public class SettingItem : Component
{
    public string key = "";
    public int defaultValue = 1;
    public bool isRevers;
    public List<Node> list_go = [];
    public List<Node?> list_spr = [];

    private bool _created;
    private Action<Node>? _onClickBtn;

    /// <summary>Raised by every <see cref="SetIndex"/>, also when the index did not change.</summary>
    public event Action? OnChange;

    /// <summary>Raised only after a player's click changed the index.</summary>
    public event Action? OnClick;

    public int GetIndex() => GetIndexToStoredSettings();

    /// <summary>Stores the index, raises <see cref="OnChange"/> and redraws.</summary>
    public void SetIndex(int index)
    {
        SetIndexToStoredSettings(index);
        OnChange?.Invoke();
        Display();
    }

    /// <summary>Shows the highlight of the stored option only; a stored index outside the row shows none.</summary>
    public void Display()
    {
        Create();
        int index = GetIndex();
        for (int i = 0; i < list_spr.Count; i++)
        {
            list_spr[i]?.SetActive(i == index);
        }
    }

    /// <summary>A click on an option: stores its position unless it is the stored one already.</summary>
    public void OnClickBtn(Node option)
    {
        Create();
        int position = list_go.IndexOf(option);
        if (position < 0 || position == GetIndex())
        {
            return;
        }
        SetIndex(position);
        OnClick?.Invoke();
    }

    protected virtual int GetIndexToStoredSettings() => KeyValueStore.Default.GetInt(key, defaultValue);

    protected virtual void SetIndexToStoredSettings(int index) => KeyValueStore.Default.SetInt(key, index);

    protected override void OnWake() => Create();

    protected override void OnShow()
    {
        Create();
        _onClickBtn ??= OnClickBtn;
        foreach (var option in list_go)
        {
            EventListenerCanvas.Get(option).onClick += _onClickBtn;
        }
        Display();
    }

    protected override void OnHide()
    {
        foreach (var option in list_go)
        {
            if (option.IsLive() && option.GetComponent<EventListenerCanvas>() is { } listener)
            {
                listener.onClick -= _onClickBtn;
            }
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        OnChange = null;
        OnClick = null;
        list_go = [];
        list_spr = [];
        _onClickBtn = null;
        _created = false;
    }

    private void Create()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        list_go.Clear();
        list_spr.Clear();
        for (int i = 0; i < Node.ChildCount; i++)
        {
            var option = Node.GetChild(i);
            list_go.Add(option);
            list_spr.Add(option.Find("on"));
        }
        if (isRevers)
        {
            list_go.Reverse();
            list_spr.Reverse();
        }
    }
}
