using Cardlume.Lobby;

namespace Cardlume.CardLobbyServices;

/// <summary>
/// An on/off settings switch. Its position is stored as 0 or 1 under <see cref="key"/> (inverted when
/// <see cref="isRevers"/>), read with <see cref="defaultValue"/> while nothing is stored; a press flips it,
/// stores it, plays the switch sound and raises <see cref="OnChange"/>. Faces "on" and "off", each with a title
/// "tf_title" and a caption "tf".
/// </summary>
public sealed class SettingItemToggle : Component
{
    public string key = "";
    public int defaultValue = 1;
    public bool isRevers;

    private Node? _on;
    private Node? _off;
    private Action<Node>? _onClick;

    public event Action? OnChange;

    /// <summary>The switch's position: on or off.</summary>
    public bool GetValue() => (KeyValueStore.Default.GetInt(key, defaultValue) != 0) != isRevers;

    /// <summary>Sets the title on both faces and the on and off captions.</summary>
    public void InitText(string title, string onText, string offText)
    {
        Find();
        SetText(_on?.Find("tf_title"), title);
        SetText(_off?.Find("tf_title"), title);
        SetText(_on?.Find("tf"), onText);
        SetText(_off?.Find("tf"), offText);
    }

    /// <summary>Flips the switch as a press does.</summary>
    public void Toggle()
    {
        bool value = !GetValue();
        KeyValueStore.Default.SetInt(key, value != isRevers ? 1 : 0);
        SoundManager.GetInstance().PlaySFX(value ? "toggleSwitch" : "toggleSwitchReverse");
        Display();
        OnChange?.Invoke();
    }

    public void Display()
    {
        Find();
        bool value = GetValue();
        _on?.SetActive(value);
        _off?.SetActive(!value);
    }

    protected override void OnWake() => Find();

    protected override void OnShow()
    {
        _onClick ??= _ => Toggle();
        EventListenerCanvas.Get(Node).onClick += _onClick;
        Display();
    }

    protected override void OnHide()
    {
        if (GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onClick;
        }
    }

    protected override void OnClone(Component source, CloneContext context)
    {
        base.OnClone(source, context);
        OnChange = null;
    }

    private void Find()
    {
        _on ??= Node.Find("on");
        _off ??= Node.Find("off");
    }

    private static void SetText(Node? node, string text)
    {
        if (node?.GetComponent<Text>() is { } label)
        {
            label.Content = text;
        }
    }
}
