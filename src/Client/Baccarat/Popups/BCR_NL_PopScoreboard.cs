using System.Numerics;
using Cardlume.Widgets;

namespace Cardlume.Baccarat;

/// <summary>
/// The popup with all five roads, sliding up from below. It opens from the table's panel or, in automatic mode,
/// by itself at the start of every betting time; an automatic opening closes itself after five seconds. That
/// timer ends with any close, so it never closes a popup the player opened afterwards.
/// </summary>
public sealed class BCR_NL_PopScoreboard : PopupBase
{
    public const string TEMPLATE = "pop_scoreboard_nl";
    public const string AutoKey = "baccarat_scoreboard_auto";
    public const float SLIDE = 0.25f;
    public const float AUTO_CLOSE = 5f;

    public enum State
    {
        CLOSE = 0,
        TWEENING = 1,
        OPEN = 2,
    }

    private static readonly SessionValue<bool> s_isAutoModeSession = new();

    public static bool IsAutoMode
    {
        get => s_isAutoModeSession.Value;
        set => s_isAutoModeSession.Value = value;
    }
    public const float Y_MOVE = -400f;
    public const float Y_INIT = 0f;

    private static readonly SessionValue<BCR_NL_PopScoreboard?> s_instance = new();

    public Node? go;
    public Node? btn_close;
    public Node? toggle;
    public readonly BCR_NL_ViewScoreboard?[] views = new BCR_NL_ViewScoreboard?[5];
    public State state = State.CLOSE;

    private Routine? _autoClose;
    private Action? _close;
    private Action<Node>? _onClose;
    private Action<Node>? _onToggle;

    /// <summary>The popup of the scene, made (hidden) on first use; none without a popup manager or template.</summary>
    public static BCR_NL_PopScoreboard? GetInstance()
    {
        if (s_instance.Value.IsLive())
        {
            return s_instance.Value;
        }
        s_instance.Value = PopupManager.GetInstance()?.Get(TEMPLATE)?.GetComponent<BCR_NL_PopScoreboard>();
        return s_instance.Value;
    }

    /// <summary>Slides the popup in (only when closed); an automatic opening starts the five-second close.</summary>
    public void Open(bool isAutoOpened)
    {
        if (state != State.CLOSE)
        {
            return;
        }
        state = State.TWEENING;
        _autoClose?.Stop();
        _autoClose = null;
        Node.SetActive(true);
        if (go is not null)
        {
            go.LocalPosition = new Vector3(go.LocalPosition.X, Y_MOVE, go.LocalPosition.Z);
            Tweens.Kill(go, false);
            go.TweenLocalMoveY(Y_INIT, SLIDE).SetEase(Ease.InOutExpo).OnComplete(() =>
            {
                state = State.OPEN;
                go.LocalPosition = Vector3.Zero;
            });
        }
        else
        {
            state = State.OPEN;
        }
        if (isAutoOpened)
        {
            _close ??= Close;
            _autoClose = StartRoutine(CommonCallback.SetTimeout(_close, AUTO_CLOSE));
        }
    }

    /// <summary>Slides the popup out (only when open), then closes it.</summary>
    public override void Close()
    {
        if (state != State.OPEN)
        {
            return;
        }
        state = State.TWEENING;
        _autoClose?.Stop();
        _autoClose = null;
        if (go is null)
        {
            state = State.CLOSE;
            base.Close();
            return;
        }
        go.LocalPosition = new Vector3(go.LocalPosition.X, Y_INIT, go.LocalPosition.Z);
        Tweens.Kill(go, false);
        go.TweenLocalMoveY(Y_MOVE, SLIDE).SetEase(Ease.InOutExpo).OnComplete(() =>
        {
            state = State.CLOSE;
            base.Close();
        });
    }

    protected override void OnWake()
    {
        go = Node.Find("go");
        btn_close = go?.Find("btn_close");
        toggle = go?.Find("toggle");
        var game = BCR_NL_GameData.GetInstance();
        for (int i = 0; i < views.Length; i++)
        {
            views[i] = go?.Find("scoreboard" + (i + 1) + "/scrollview/Viewport/Content/viewScoreboard")?.GetComponent<BCR_NL_ViewScoreboard>();
            views[i]?.Init(game.GetScoreboard(i));
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onClose ??= _ => Close();
        _onToggle ??= OnToggle;
        if (btn_close is not null)
        {
            EventListenerCanvas.Get(btn_close).onClick += _onClose;
        }
        if (toggle is not null)
        {
            EventListenerCanvas.Get(toggle).onClick += _onToggle;
            if (toggle.Find("tf")?.GetComponent<Text>() is { } label)
            {
                label.Content = LocalizingManager.GetStr(AutoKey);
            }
        }
        ShowToggle();
    }

    protected override void OnHide()
    {
        base.OnHide();
        if (btn_close?.GetComponent<EventListenerCanvas>() is { } close)
        {
            close.onClick -= _onClose;
        }
        if (toggle?.GetComponent<EventListenerCanvas>() is { } listener)
        {
            listener.onClick -= _onToggle;
        }
        // A hide that did not come through the slide (a scene change, the popup layer cleared) ends closed.
        state = State.CLOSE;
    }

    private void OnToggle(Node node)
    {
        IsAutoMode = !IsAutoMode;
        ShowToggle();
        SoundManager.GetInstance().PlaySFX("Sys_Mouse_Click");
    }

    private void ShowToggle()
    {
        toggle?.Find("on")?.SetActive(IsAutoMode);
        toggle?.Find("off")?.SetActive(!IsAutoMode);
    }
}
