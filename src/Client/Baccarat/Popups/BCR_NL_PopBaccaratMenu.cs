/*
 * Runs the side menu as a small state machine around a slide of the node "go". Create opens the
 * popup and starts the slide in; Close slides it out and only then closes the popup and raises the
 * static OnClose. While shown, it listens to the BCR_NL_UIMenu panel, whose OnClose event leads to
 * the slide and whose OnQuickClose event leads to the immediate hide. The back button takes the
 * same way as Close.
 */
using Cardlume.Widgets;

namespace Cardlume.Baccarat;

/// <summary>The side menu of the table, sliding in from the right; a quick close hides it at once.</summary>
public sealed class BCR_NL_PopBaccaratMenu : PopupBase
{
    public const string TEMPLATE = "pop_baccaratMenu";
    public const float SLIDE = 0.25f;

    /// <summary>
    /// The slide runs between this offset and the resting place X_INIT, so opening moves x from 600
    /// to -8 and closing moves it back.
    /// </summary>
    public const float x_MOVE = 600f;
    public const float X_INIT = -8f;
    private static readonly SessionValue<BCR_NL_PopBaccaratMenu?> s_instSession = new();

    public static BCR_NL_PopBaccaratMenu? inst
    {
        get => s_instSession.Value;
        set => s_instSession.Value = value;
    }

    private static readonly SessionValue<Action?> s_onClose = new();

    public enum State
    {
        CLOSE = 0,
        OPENING = 1,
        OPEN = 2,
    }

    public Node? go;
    public BCR_NL_UIMenu? uiBaccaratMenu;
    public Node? btn_back;
    public State state = State.CLOSE;

    private Action? _close;
    private Action? _quickClose;
    private Action<Node>? _onBack;

    /// <summary>The menu has closed.</summary>
    public static new event Action? OnClose
    {
        add => s_onClose.Value += value;
        remove => s_onClose.Value -= value;
    }

    /// <summary>Opens the menu popup and slides it in.</summary>
    public static BCR_NL_PopBaccaratMenu? Create()
    {
        var menu = PopupManager.GetInstance()?.Open(TEMPLATE).GetComponent<BCR_NL_PopBaccaratMenu>();
        menu?.Open();
        return menu;
    }

    public void Open()
    {
        // Only a closed menu slides in, so a second call during or after the slide does not
        // restart it.
        if (state != State.CLOSE || go is null)
        {
            return;
        }
        state = State.OPENING;
        PopupSlide.MoveX(go, x_MOVE, X_INIT, SLIDE, () => state = State.OPEN);
    }

    public override void Close()
    {
        // A close request during the slide in is ignored, because the state becomes OPEN only when
        // that slide has ended.
        if (state != State.OPEN || go is null)
        {
            return;
        }
        state = State.CLOSE;
        PopupSlide.MoveX(go, X_INIT, x_MOVE, SLIDE, () =>
        {
            // The popup is closed after the slide, as closing it earlier would cut the movement
            // short; listeners of OnClose hear of it last.
            base.Close();
            s_onClose.Value?.Invoke();
        });
    }

    /// <summary>Hides the menu at once, without the slide or the close sound.</summary>
    public void OnQuickClose()
    {
        // Unlike Close, this works in any state, and setting CLOSE lets the next Open slide in
        // again.
        state = State.CLOSE;
        if (go is not null)
        {
            Tweens.Kill(go, false);
        }
        Node.SetActive(false);
        s_onClose.Value?.Invoke();
    }

    public void OnClickBack() => Close();

    protected override void OnWake()
    {
        inst = this;
        go = Node.Find("VL/go");
        uiBaccaratMenu = go?.Find("uiBaccaratMenu")?.GetComponent<BCR_NL_UIMenu>();
        btn_back = go?.Find("btn_back");
    }

    protected override void OnShow()
    {
        base.OnShow();
        // The delegates are kept in fields so that OnHide removes the same ones that were added
        // here.
        _close ??= Close;
        _quickClose ??= OnQuickClose;
        _onBack ??= _ => Close();
        if (uiBaccaratMenu is not null)
        {
            uiBaccaratMenu.OnClose += _close;
            uiBaccaratMenu.OnQuickClose += _quickClose;
        }
        if (btn_back is not null)
        {
            EventListenerCanvas.Get(btn_back).onClick += _onBack;
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (uiBaccaratMenu is not null)
        {
            uiBaccaratMenu.OnClose -= _close;
            uiBaccaratMenu.OnQuickClose -= _quickClose;
        }
        if (btn_back?.GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onBack;
        }
    }
}
