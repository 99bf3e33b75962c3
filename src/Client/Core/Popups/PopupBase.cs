namespace Cardlume.Core;

/// <summary>
/// Base of every popup of the lobby layers and the card tables. While shown, the popup is registered with the
/// back key (unless <see cref="useBackButton"/> is off) and announced through <see cref="OnOpen"/>, on which
/// the scene's <see cref="PopupManager"/> gives it the next drawing depth and moves the one visible dimmer
/// under it; hiding it announces <see cref="OnClose"/>. Derived popups that override the show or hide hook
/// call the base hook first.
/// </summary>
public class PopupBase : Component
{
    /// <summary>Register with the back key while shown.</summary>
    public bool useBackButton = true;

    /// <summary>The popup's own canvas, looked up each time it is shown; its sorting order is the popup's depth.</summary>
    public Canvas? canvas;

    /// <summary>The highest sorting order used inside the popup; the next popup is placed above it.</summary>
    public int highDepth;

    /// <summary>Run after the next show, then forgotten.</summary>
    public Action? OnPopupOpen;

    /// <summary>Run by the next <see cref="Close"/>, then forgotten.</summary>
    public Action? OnPopupClose;

    private Action? _onBack;

    private static readonly SessionValue<Action<Node>?> s_onOpenSession = new();

    /// <summary>Raised with the popup's object each time any popup is shown.</summary>
    public static event Action<Node>? OnOpen
    {
        add => s_onOpenSession.Value += value;
        remove => s_onOpenSession.Value -= value;
    }

    private static readonly SessionValue<Action<Node>?> s_onCloseSession = new();

    /// <summary>Raised with the popup's object each time any popup is hidden.</summary>
    public static event Action<Node>? OnClose
    {
        add => s_onCloseSession.Value += value;
        remove => s_onCloseSession.Value -= value;
    }

    /// <summary>Plays the popup-close sound, hides the popup, then runs and forgets <see cref="OnPopupClose"/>.</summary>
    public virtual void Close()
    {
        SoundManager.GetInstance().PlayButton(ButtonSoundType.PopupCloseBtn);
        Node.SetActive(false);
        var onClose = OnPopupClose;
        OnPopupClose = null;
        onClose?.Invoke();
    }

    /// <summary>The back key's action: <see cref="Close"/>.</summary>
    public virtual void OnBack() => Close();

    public int GetHighDepth() => highDepth;

    /// <summary>Sets the sorting order of the popup's canvas.</summary>
    public void SetDepth(int depth)
    {
        if (canvas is not null)
        {
            canvas.SortingOrder = depth;
        }
    }

    protected override void OnShow()
    {
        canvas = GetComponent<Canvas>();
        if (useBackButton)
        {
            // One delegate per popup, so that the key always reaches the latest override of OnBack.
            _onBack ??= OnBack;
            BackManager.GetInstance()?.AddEvent(Node, _onBack);
        }
        s_onOpenSession.Value?.Invoke(Node);
        var onOpen = OnPopupOpen;
        OnPopupOpen = null;
        onOpen?.Invoke();
    }

    protected override void OnHide()
    {
        // The back-key handler may already be gone while the application quits.
        if (BackManager.GetInstance() is { } back)
        {
            back.RemoveEvent(Node);
        }
        s_onCloseSession.Value?.Invoke(Node);
    }
}
