namespace Cardlume.Core;

/// <summary>
/// The short full-screen fade that hides a screen switch: fade to opaque, run an action, fade back. One instance
/// for the process, made from its template on first use under "[CANVAS_TRANSITION]/Canvas" and kept across scene
/// loads; shown only during a run.
/// </summary>
public class SceneTransition : Component
{
    /// <summary>Resource path of the template.</summary>
    public const string TEMPLATE = "02_template/SceneTransition";

    /// <summary>Object name of the instance.</summary>
    public const string ObjectName = "[SceneTransition]";

    /// <summary>Path of the canvas the instance is placed under.</summary>
    public const string CanvasPath = "[CANVAS_TRANSITION]/Canvas";

    /// <summary>Seconds of each half of the fade (game time).</summary>
    public const float FadeSeconds = 0.1f;

    /// <summary>Above every popup and the scene popup layer.</summary>
    public const int SortingOrder = 30000;

    private static readonly SessionValue<SceneTransition?> s_instanceSession = new();

    private static SceneTransition? instance
    {
        get => s_instanceSession.Value;
        set => s_instanceSession.Value = value;
    }

    public CanvasGroup? canvasGroup;

    private enum Phase
    {
        Idle,
        In,
        Out,
    }

    private readonly List<Action?> _pending = [];
    private readonly List<Action?> _running = [];
    private Phase _phase;
    private Action? _covered;

    /// <summary>The single instance, made on first use.</summary>
    /// <exception cref="NullReferenceException">No template is registered.</exception>
    public static SceneTransition GetInstance()
    {
        if (instance.IsLive())
        {
            return instance;
        }
        var parent = Scenes.FindNode(CanvasPath, includeInactive: true) ?? MakeCanvas();
        var made = Resources.InstantiateTemplate(TEMPLATE, parent)
            ?? throw new NullReferenceException($"No template \"{TEMPLATE}\".");
        made.Name = ObjectName;
        instance = made.GetComponent<SceneTransition>()
            ?? throw new NullReferenceException($"The template \"{TEMPLATE}\" has no {nameof(SceneTransition)}.");
        made.SetActive(false);
        return instance;
    }

    /// <summary>
    /// Shows the overlay and fades it to opaque, runs <paramref name="func"/> (an error inside it is dropped so
    /// that the fade back always follows), fades back and hides the overlay. A run asked for while another fades
    /// in runs its action at the same full cover; one asked for while the overlay fades back turns the fade round
    /// from where it stands.
    /// </summary>
    public void Run(Action? func)
    {
        _pending.Add(func);
        if (_phase == Phase.In)
        {
            return;
        }
        float from = _phase == Phase.Out ? canvasGroup?.Alpha ?? 0f : 0f;
        Tweens.Kill(this);
        Node.SetActive(true);
        _phase = Phase.In;
        SetAlpha(from);
        Tweens.Value(this, from, 1f, FadeSeconds * (1f - from), SetAlpha).OnComplete(_covered ??= Covered);
    }

    /// <summary>Sets the fade alpha.</summary>
    public void SetAlpha(float a)
    {
        if (canvasGroup is not null)
        {
            canvasGroup.Alpha = a;
        }
    }

    protected override void OnWake() => canvasGroup ??= GetComponent<CanvasGroup>();

    protected override void OnHide()
    {
        Tweens.Kill(this);
        _phase = Phase.Idle;
        _pending.Clear();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    // Full cover: the actions asked for so far run (and any they ask for in turn), then the fade back.
    private void Covered()
    {
        while (_pending.Count > 0)
        {
            _running.AddRange(_pending);
            _pending.Clear();
            foreach (var action in _running)
            {
                try
                {
                    action?.Invoke();
                }
                catch (Exception error)
                {
                    Log.Warning($"Scene transition action failed: {error.Message}");
                }
            }
            _running.Clear();
        }
        FadeBack();
    }

    private void FadeBack()
    {
        if (!Node.IsLive() || !Node.ActiveSelf)
        {
            return;
        }
        _phase = Phase.Out;
        SetAlpha(1f);
        Tweens.Value(this, 1f, 0f, FadeSeconds, SetAlpha).OnComplete(() =>
        {
            _phase = Phase.Idle;
            Node.SetActive(false);
        });
    }

    // The kept canvas that holds the fade above everything when the application supplies none.
    private static Node MakeCanvas()
    {
        var root = Scenes.FindNode("[CANVAS_TRANSITION]", includeInactive: true) ?? new Node("[CANVAS_TRANSITION]");
        root.KeepAcrossSceneLoads();
        var canvas = Ui.Canvas("Canvas", SortingOrder).Build(root);
        return canvas;
    }
}
