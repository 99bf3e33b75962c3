/*
 * Slides a mission panel in and out, driven by one shared state and one shared change event.
 * Buttons and the game-entry event lead to Open or Close, which go through SetState; SetState
 * stores the state and raises the event, and each shown panel then animates its own body in
 * OnChangeState. OPENING becomes OPEN only when the slide-in completes, while CLOSE is set before
 * the slide-out begins. OnWake must have found the nodes before the handlers can move anything.
 */
using System.Numerics;

namespace Cardlume.Rewards;

/// <summary>
/// The mission bar's sliding panel: closed, only its open button shows; opening slides the body in from the side
/// and refreshes the mission. The state is shared by every panel in the process, and the panel opens by itself
/// shortly after a game is entered. The body holds the bar and the weekly rank badge.
/// </summary>
public sealed class UIInGameMission : Component
{
    protected override void OnClone(Component source, CloneContext context) => OverlayClone.Rebind(this, source);

    public enum State
    {
        CLOSE = 0,
        OPENING = 1,
        OPEN = 2,
    }

    public const float OpenDelay = 0.1f;

    private static readonly SessionValue<Action?> s_onChangeUIStateSession = new();

    public static event Action? OnChangeUIState
    {
        add => s_onChangeUIStateSession.Value += value;
        remove => s_onChangeUIStateSession.Value -= value;
    }

    private static readonly SessionValue<State> s_stateSession = new(static () => State.CLOSE);

    public static State state
    {
        get => s_stateSession.Value;
        set => s_stateSession.Value = value;
    }
    public const float x_MOVE = 600f;
    public const float X_INIT = 0f;
    public const float TW_SPEED = 0.25f;

    public Node? siedUI;
    public Node? go;
    public Button? btn_open;
    public Button? btn_close;
    public ViewInGameMission? viewMission;
    public ViewInGameRank? viewRank;

    /// <summary>
    /// The delegates are kept in fields so that OnHide removes the same instances OnShow added.
    /// This matters most for _initGame, whose lambda would not match a second one written out at
    /// the removal.
    /// </summary>
    private readonly Action _clickOpen;
    private readonly Action _clickClose;
    private readonly Action _changeState;
    private readonly Action _initGame;
    private readonly Action _display;

    public UIInGameMission()
    {
        _clickOpen = OnClickOpen;
        _clickClose = OnClickClose;
        _changeState = OnChangeState;
        _display = Display;
        _initGame = () => StartRoutine(CommonCallback.SetTimeout(_display, OpenDelay));
    }

    protected override void OnWake()
    {
        // Written directly rather than through SetState, so no change event is raised and no slide
        // plays; the body is hidden by hand at the end of this method to match.
        state = State.CLOSE;
        siedUI = Node.Find("siedUI");
        go = siedUI?.Find("go");
        btn_open = Node.Find("btn_open")?.GetComponent<Button>();
        btn_close = go?.Find("btn_close")?.GetComponent<Button>();
        viewMission = Node.GetComponentInChildren<ViewInGameMission>(includeInactive: true);
        viewRank = Node.GetComponentInChildren<ViewInGameRank>(includeInactive: true);
        siedUI?.SetActive(false);
    }

    protected override void OnShow()
    {
        if (InGameMissionManager.GetInstance() is { } manager)
        {
            manager.OnInitGame += _initGame;
        }
        btn_open?.OnClick.AddListener(_clickOpen);
        btn_close?.OnClick.AddListener(_clickClose);
        s_onChangeUIStateSession.Value += _changeState;
    }

    protected override void OnHide()
    {
        if (InGameMissionManager.GetInstance() is { } manager)
        {
            manager.OnInitGame -= _initGame;
        }
        btn_open?.OnClick.RemoveListener(_clickOpen);
        btn_close?.OnClick.RemoveListener(_clickClose);
        s_onChangeUIStateSession.Value -= _changeState;
    }

    /// <summary>Opens the panel and asks for fresh mission data.</summary>
    public void Display()
    {
        Open();
        InGameMissionManager.GetInstance()?.RequestMission();
    }

    public void Open()
    {
        // A call while the panel is opening or open changes nothing, though Display still requests
        // the mission data in that case.
        if (state == State.CLOSE)
        {
            SetState(State.OPENING);
        }
    }

    public void Close()
    {
        // Works only from OPEN, so a close click during the 0.25 second slide-in is ignored
        // instead of reversing it.
        if (state == State.OPEN)
        {
            SetState(State.CLOSE);
        }
    }

    public static void SetState(State s)
    {
        // Repeating the current state raises no event, so several panels finishing their slide-in
        // and each setting OPEN notify the subscribers just once.
        if (s == state)
        {
            return;
        }
        // Stored before the event is raised, because the handlers take no argument and read the
        // new value from the shared state.
        state = s;
        s_onChangeUIStateSession.Value?.Invoke();
    }

    private void OnClickOpen()
    {
        Display();
        SoundManager.GetInstance().PlayButton(ButtonSoundType.NormalBtn);
    }

    private void OnClickClose()
    {
        Close();
        SoundManager.GetInstance().PlayButton(ButtonSoundType.NormalBtn);
    }

    private void OnChangeState()
    {
        if (go is null)
        {
            return;
        }
        // OPEN has no case, since the body already rests at its final place when that state is
        // set.
        switch (state)
        {
            case State.OPENING:
                // The body is moved 600 units aside before it is activated, so it does not appear
                // at its resting place first and then jump.
                PlaceAt(x_MOVE);
                btn_open?.Node.SetActive(false);
                siedUI?.SetActive(true);
                Slide(X_INIT).OnComplete(static () => SetState(State.OPEN));
                break;
            case State.CLOSE:
                PlaceAt(X_INIT);
                // The body stays active until the slide-out ends, otherwise the movement would not
                // be seen; only then does the open button return.
                Slide(x_MOVE).OnComplete(() =>
                {
                    btn_open?.Node.SetActive(true);
                    siedUI?.SetActive(false);
                });
                break;
        }
    }

    private float SlideY => go?.Rect?.AnchoredPosition.Y ?? 0f;

    private void PlaceAt(float x)
    {
        if (go?.Rect is { } rect)
        {
            rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
        }
    }

    private Tween Slide(float x)
    {
        // Ends a slide still running on the body, so that reopening during a slide-out does not
        // leave two tweens pulling at the same position. Callers must have checked that go is not
        // null, as OnChangeState does.
        Tweens.Kill(go!);
        return go!.TweenAnchorPos(new Vector2(x, SlideY), TW_SPEED).SetEase(Ease.InOutExpo);
    }
}
