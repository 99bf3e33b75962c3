namespace Cardlume.Widgets;

/// <summary>
/// The top toast ("pop_toast"): a one-line strip that slides down under the top bar, stays 2.5 s of game time
/// and slides back. Messages shown with <see cref="Create"/> appear at once; those given to <see cref="AddList"/>
/// follow one another. Every close moves the server popup queue on, except at the card tables.
/// </summary>
public sealed class PopToast : PopupBase
{
    public const string TEMPLATE = "pop_toast";
    public const string SOUND = "EffectLobbyPopupToastCheck";
    public const float SHOW_SECONDS = 2.5f;
    public const float SLIDE_SECONDS = 0.5f;
    public const float SHOWN_Y = -1.4f;

    /// <summary>Local y of the strip while hidden.</summary>
    public const float MOVE = 200f;

    private static readonly SessionValue<List<string>> s_listSession = new(static () => []);

    /// <summary>Messages given to <see cref="AddList"/>; the head is the one on screen.</summary>
    public static List<string> list => s_listSession.Value;

    private static readonly SessionValue<PopToast?> s_instanceSession = new();

    private static PopToast? instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    public Node? go;
    public Node? go_normal;
    public Text? tf_oneline;
    public Text? tf_oneline_normal;
    public string oneline = "";
    public Node? bg;
    public Node? line1;
    public float line_offset = 1.59f;
    public float bg_offset = 10f;

    private Routine? _stay;
    private Action? _close;
    private Action? _open;
    private Action? _closed;
    private Action? _onSceneName;

    /// <summary>Shows a message now; nothing for an empty one. The queue is not touched.</summary>
    public static PopToast? Create(string? message)
    {
        if (string.IsNullOrEmpty(message) || PopupManager.GetInstance() is not { } manager || manager.Get(TEMPLATE) is null)
        {
            return null;
        }
        var toast = manager.Open(TEMPLATE).GetComponent<PopToast>();
        toast?.Init(message);
        return toast;
    }

    /// <summary>Queues a message; the first one shows at once, each close shows the next.</summary>
    public static void AddList(string? message)
    {
        // An empty message would never show, so it would never close and never let the next one through.
        if (string.IsNullOrEmpty(message))
        {
            return;
        }
        if (!instance.IsLive())
        {
            list.Clear();
        }
        list.Add(message);
        if (list.Count == 1)
        {
            Create(message);
        }
    }

    /// <summary>Drops the head of the queue and shows the next one, if any.</summary>
    public static void NextMessage()
    {
        if (list.Count > 0)
        {
            list.RemoveAt(0);
        }
        if (list.Count > 0)
        {
            Create(list[0]);
        }
    }

    public static int PopCount() => list.Count;

    /// <summary>Shows the message: the strip (only in landscape) fitted at the end of the frame, then slid in.</summary>
    public void Init(string message)
    {
        oneline = "<color=#FFFFFF>" + message + "</color>";
        bool landscape = Screen.Width > Screen.Height;
        go?.SetActive(landscape);
        tf_oneline?.Node.SetActive(landscape);
        if (go is not null)
        {
            var position = go.LocalPosition;
            go.LocalPosition = position with { Y = MOVE };
        }
        if (tf_oneline is not null)
        {
            tf_oneline.Content = oneline;
        }
        Canvas.ForceUpdateCanvases();
        _open ??= FitAndOpen;
        StartRoutine(CommonCallback.SetEndOfFrame(_open));
        SoundManager.GetInstance().PlaySFXBundle(SOUND, 1f, false, null);
    }

    /// <summary>Slides the strip out, then hides the toast, shows the next queued message and moves the server queue on.</summary>
    public override void Close()
    {
        if (go is null)
        {
            Closed();
            return;
        }
        var position = go.LocalPosition;
        go.LocalPosition = position with { Y = SHOWN_Y };
        Tweens.Kill(go, false);
        _closed ??= Closed;
        go.TweenLocalMoveY(MOVE, SLIDE_SECONDS).SetEase(Ease.InOutCubic).OnComplete(_closed);
    }

    protected override void OnWake()
    {
        instance = this;
        useBackButton = false;
        go_normal = Node.Find("TC/go");
        tf_oneline_normal = go_normal?.Find("bg/tf_oneline")?.GetComponent<Text>();
        go = go_normal;
        tf_oneline = tf_oneline_normal;
        bg = go?.Find("bg");
        line1 = go?.Find("line1");
        Node.Position = TopBarAnchor.Position();
    }

    protected override void OnShow()
    {
        base.OnShow();
        _onSceneName ??= Close;
        GameSceneManager.OnSChangeceneName += _onSceneName;
    }

    protected override void OnHide()
    {
        base.OnHide();
        GameSceneManager.OnSChangeceneName -= _onSceneName;
    }

    private void FitAndOpen()
    {
        if (bg is not null && tf_oneline is not null)
        {
            var size = bg.Rect.SizeDelta;
            bg.Rect.SizeDelta = size with { Y = tf_oneline.PreferredHeight + bg_offset };
        }
        if (line1 is not null && bg is not null)
        {
            var position = line1.LocalPosition;
            line1.LocalPosition = position with { Y = -(MathF.Abs(bg.Rect.Rect.Height) + line_offset) };
        }
        Open();
    }

    private void Open()
    {
        if (go is not null)
        {
            Tweens.Kill(go, false);
            go.TweenLocalMoveY(SHOWN_Y, SLIDE_SECONDS).SetEase(Ease.InOutCubic);
        }
        if (_stay is not null)
        {
            StopRoutine(_stay);
        }
        _close ??= Close;
        _stay = StartRoutine(CommonCallback.SetTimeout(_close, SHOW_SECONDS));
    }

    private void Closed()
    {
        _stay = null;
        base.Close();
        NextMessage();
        if (!ServerPopupManager.TopToastKeepsQueue(GameSceneManager.sceneName))
        {
            ServerPopupManager.GetInstance()?.SystemPopNext();
        }
    }
}
